namespace Varno.Game.Platform.Localisation;

/// <summary>Puts the text of an id into the label on its object, and again when the language changes.</summary>
public class PLL_UITextLocaliser : Behaviour
{
    public string m_LocalisedStringID = "STRINGID_NOT_SET";

    public void ApplyLocalisationToUIText()
    {
        if (PL_LocalisationManager.Instance != null)
            Require<Label>().Text = PL_LocalisationManager.Instance.GetLocalisedStringForStringID(m_LocalisedStringID);
    }

    protected virtual bool VShouldLocaliseAttachedTextObject() => true;

    protected override void OnCreate()
    {
        if (VShouldLocaliseAttachedTextObject())
            return;
        Enabled = false;
        DestroyComponent();
    }

    protected override void OnFirstRun() =>
        PLL_UITextLocalisationDeferrer.OnStart_HandlePotentiallyDeferredLocalisation(this);

    protected override void OnDestroy() => PLL_UITextLocalisationDeferrer.OnDestroy_NotifyOfDestroyedLocaliser(this);
}
