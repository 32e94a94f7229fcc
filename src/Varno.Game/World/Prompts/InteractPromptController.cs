using Varno.Game.Platform.Localisation;
using Varno.Game.Session;

namespace Varno.Game.World.Prompts;

/// <summary>
/// Says that something nearby can be used, or why not. What the player stands by offers itself and withdraws when he
/// leaves, and the prompt shows while anything is offered: of the offers that come first, the latest, so that walking
/// out of one of two zones leaves the other's prompt up. What it shows is what the use key does there, and nothing else
/// takes the key. Hiding it outright takes back every offer.
/// </summary>
public sealed class InteractPromptController : Behaviour
{
    [WorldSetup]
    static void TellTheScreens() => ScreensShown.Tell(Shown.UsePrompt, () => controller.OrNull()?.isVisible == true);

    public static InteractPromptController? controller
    {
        get => LocalWorld.Current.interactPrompt;
        private set => LocalWorld.Current.interactPrompt = value;
    }

    public SceneObject prompt = null!;
    public SceneObject useGroup = null!;

    /// <summary>The key and what it does there, in the words of the offer shown.</summary>
    public PLL_UITextLocaliser useText = null!;

    public SceneObject lockedGroup = null!;
    public SceneObject detailsGroup = null!;
    public Label reasonLockedText = null!;
    public Label missionNameText = null!;
    public Label missionDetailsText = null!;

    public bool isVisible { get; private set; }

    readonly List<IUseOffer> offers = [];

    IUseOffer? shown;

    /// <summary>Hiding it also takes back the lock and the mission's details.</summary>
    public void setInteractPromptVisible(bool visible)
    {
        if (!visible)
        {
            shown = null;
            offers.Clear();
        }
        else if (shown == null)
            Say(IUseOffer.PlainUse);
        Show(visible);
    }

    public void Offer(IUseOffer offer)
    {
        offers.Remove(offer);
        offers.Add(offer);
        ShowOffered();
    }

    public void Withdraw(IUseOffer offer)
    {
        if (offers.Remove(offer))
            ShowOffered();
    }

    /// <summary>Something else offered here is shown in its place, and takes the key.</summary>
    public bool IsOutranked(IUseOffer offer) => Chosen(offer) != offer;

    /// <summary>The offer shown, of those standing and one that asks, which may have been taken back.</summary>
    IUseOffer? Chosen(IUseOffer? asking = null)
    {
        var chosen = asking != null && !offers.Contains(asking) ? asking : null;
        foreach (var offer in offers)
        {
            if (
                chosen == null
                || chosen.GivesWay && !offer.GivesWay
                || !offer.GivesWay && offer.Precedence >= chosen.Precedence
            )
                chosen = offer;
        }
        return chosen;
    }

    // Whether the bike gives way changes as he walks up to it or away.
    protected override void OnFrame()
    {
        if (offers.Count > 1 && Chosen() != shown)
            ShowOffered();
    }

    void ShowOffered()
    {
        shown = Chosen();
        Show(false);
        if (shown == null)
            return;
        Say(shown.UseText);
        shown.Describe(this);
        Show(true);
    }

    void Show(bool visible)
    {
        isVisible = visible;
        prompt.SetActive(visible);
        if (visible)
            return;
        ShowLock(false);
        detailsGroup.SetActive(false);
    }

    /// <summary>The mission's name and description, in the player's language.</summary>
    public void setMissionDetails(string name, string description)
    {
        missionNameText.Text = name;
        missionDetailsText.Text = description;
    }

    public void setShowMission() => detailsGroup.SetActive(true);

    public void setLockedText(string reasonLocked) => reasonLockedText.Text = reasonLocked;

    public void setLocked() => ShowLock(true);

    protected override void OnCreate() => controller = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(controller, this))
            controller = null;
    }

    void Say(string textId)
    {
        if (useText.m_LocalisedStringID == textId)
            return;
        useText.m_LocalisedStringID = textId;
        useText.ApplyLocalisationToUIText();
    }

    void ShowLock(bool locked)
    {
        lockedGroup.SetActive(locked);
        useGroup.SetActive(!locked);
    }
}
