using Varno.Game.Input.Controls;
using Varno.Game.Platform.Localisation;
using Varno.Game.Session;

namespace Varno.Game.Hud.Prompts;

/// <summary>Shows one tip at a time: the text "TIP_" and its number.</summary>
public sealed class TipsCanvas : Behaviour
{
    public const float MovementTip = 10;

    /// <summary>Its words follow the run key's mode: "TIP_4" while the key switches, "TIP_4_HELD" while it is held.</summary>
    public const float RunTip = 4;
    const float NeverShown = 24;

    public static TipsCanvas? shared
    {
        get => LocalHud.Current.tips;
        private set => LocalHud.Current.tips = value;
    }

    public UiRect panel = null!;
    public Label text = null!;
    public SceneObject moveTutorialElements = null!;

    /// <summary>Where the panel stands with and without the touch controls around it.</summary>
    public Vector2 touchPosition,
        gamepadPosition;

    public float preventTapPeriod = 1; // real seconds

    float timeShown;

    /// <summary>There is a tip, though it may be suspended.</summary>
    public bool isShowing { get; private set; }

    public float lastShown { get; private set; } = -1;

    public void setTip(float tipNum)
    {
        if (tipNum == NeverShown)
            return;
        (lastShown, timeShown) = (tipNum, Clock.RealTime);
        if (tipNum == MovementTip && GameShortcuts.isTouch())
            moveTutorialElements.SetActive(true);
        text.Text = LocalizableStrings.Get(TextFor(tipNum));
        Show(true);
    }

    /// <summary>Leaves alone a tip that has replaced this one.</summary>
    public void hideTip(float tipNum)
    {
        if (lastShown == tipNum)
            Show(false);
    }

    public void suspendTip() => panel.Object.SetActive(false);

    public void resumeTip() => panel.Object.SetActive(isShowing);

    public void dismissTip()
    {
        if (Clock.RealTime > timeShown + preventTapPeriod)
            Show(false);
    }

    protected override void OnCreate() => shared = this;

    static string TextFor(float tipNum) =>
        tipNum == RunTip && GameControls.controls.OrNull()?.runToggleModeOn == false
            ? $"TIP_{(int)tipNum}_HELD"
            : $"TIP_{(int)tipNum}";

    protected override void OnFrame()
    {
        if (isShowing)
            panel.AnchoredPosition = GameShortcuts.isTouch() ? touchPosition : gamepadPosition;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(shared, this))
            shared = null;
    }

    void Show(bool shown)
    {
        isShowing = shown;
        resumeTip();
    }
}
