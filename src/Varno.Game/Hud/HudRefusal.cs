using Varno.Game.Platform.Localisation;

namespace Varno.Game.Hud;

/// <summary>A short line over the HUD's buttons that says why a key did nothing. It stays active; its notice comes and goes.</summary>
public sealed class HudRefusal : Behaviour
{
    public static HudRefusal? shared
    {
        get => LocalHud.Current.refusal;
        private set => LocalHud.Current.refusal = value;
    }

    public HudNotice notice = null!;
    public Label text = null!;

    public static void Say(string textId)
    {
        if (shared.OrNull() is not { } refusal)
            return;
        refusal.text.Text = LocalizableStrings.Get(textId);
        refusal.notice.Show();
    }

    protected override void OnCreate() => shared = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(shared, this))
            shared = null;
    }
}
