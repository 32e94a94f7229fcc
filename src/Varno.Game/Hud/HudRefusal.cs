using Varno.Game.Events;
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

    string? shownId;

    /// <summary>The features below the HUD say it with <see cref="KeyRefused"/>.</summary>
    public static void Say(string textId) => shared.OrNull()?.Show(textId);

    void Show(string textId)
    {
        text.Text = LocalizableStrings.Get(shownId = textId);
        notice.Show();
    }

    protected override void OnCreate()
    {
        shared = this;
        GameEvents<KeyRefused>.Listen(this, refused => Show(refused.TextId));
        GameEvents<KeyRefusalLifted>.Listen(
            this,
            lifted =>
            {
                if (lifted.TextId == shownId)
                    notice.Hide();
            }
        );
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(shared, this))
            shared = null;
    }
}
