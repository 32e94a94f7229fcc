using Varno.Game.Events;
using Varno.Game.Session;
using Varno.Game.Session.Widgets;
using Varno.Game.World.Effects;
using Varno.Game.World.Music;

namespace Varno.Game.Missions.Castles;

/// <summary>
/// The full-screen overlay that the intro and the ending share: each castle's title, the closing title, the choice of
/// castle that ends the intro and the last message of the ending. Its animator decides what shows; this sets its
/// triggers and answers its buttons.
/// </summary>
public sealed class BrovantisCastleTitleOverlayCanvas : Behaviour
{
    // Seconds.
    const float ChoiceDelay = 1;
    const float HideAfterBackToGame = 2;

    public static BrovantisCastleTitleOverlayCanvas? shared
    {
        get => LocalMissions.Current.castleTitles;
        private set => LocalMissions.Current.castleTitles = value;
    }

    public bool isShowing;
    public ChildCanvasEnabler parentEnabler { get; private set; } = null!;
    public Animator canvasAnim { get; private set; } = null!;
    public CastleDesignation castlePressed;

    public void setShowing(bool show)
    {
        if (show != isShowing)
            parentEnabler.setShouldShow(show);
    }

    public void setAnimTrigger(string trigger) => canvasAnim.SetTrigger(trigger);

    public void CALLBACK_combatCastleButtonPressed() => CastlePressed(CastleDesignation.combat);

    public void CALLBACK_stealthCastleButtonPressed() => CastlePressed(CastleDesignation.stealth);

    public void CALLBACK_parkourCastleButtonPressed() => CastlePressed(CastleDesignation.parkour);

    /// <summary>
    /// The end of the closing title. Only the intro goes on to the choice of castle, which the screen clears behind to
    /// show the island it chooses from.
    /// </summary>
    public void CALLBACK_EndAnimFinished()
    {
        if (BrovantiIntro.shared == null)
            return;
        ScreenBlock
            .shared.OrNull()
            ?.fadeIn(() =>
            {
                setAnimTrigger("selectSection");
                BrovantiIntro.shared.OrNull()?.showIslandBehindChoice();
            });
    }

    public void CALLBACK_backToGamePressed()
    {
        setAnimTrigger("idle");
        BrovantiEnding.shared.OrNull()?.backToGamePressed();
        After(HideAfterBackToGame, () => setShowing(false));
    }

    public void CALLBACK_backToMainMenuPressed() => GameShortcuts.shortcuts.OrNull()?.exitToMain();

    protected override void OnCreate()
    {
        shared = this;
        canvasAnim = Require<Animator>();
        parentEnabler = Object.Parent!.Require<ChildCanvasEnabler>();
        GameEvents<CinematicCue>.Listen(this, HearCamera);
    }

    protected override void OnEnable() => isShowing = true;

    protected override void OnDisable() => isShowing = false;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(shared, this))
            shared = null;
    }

    // The ending's camera shows the closing title over its last shot; the ending hears the end of the shot itself.
    void HearCamera(CinematicCue cue)
    {
        switch (cue)
        {
            case CinematicCue.BrovantiEndingPopOverlay:
                setAnimTrigger("end");
                break;
            case CinematicCue.BrovantiEndingFinished:
                setAnimTrigger("idle");
                break;
        }
    }

    // A second press before the first has taken effect would release the player twice.
    void CastlePressed(CastleDesignation castle)
    {
        if (HasTimer(ReleaseAtChosenCastle))
            return;
        SoundLoopController.controller.OrNull()?.menuClickSound();
        castlePressed = castle;
        setAnimTrigger("idle");
        After(ChoiceDelay, ReleaseAtChosenCastle);
    }

    void ReleaseAtChosenCastle()
    {
        BrovantiIntro.shared.OrNull()?.endAnimAndFreePlayer(castlePressed);
        ChallengeDLCSoundLoopController.shared.OrNull()?.beginAmbientAudio();
    }
}
