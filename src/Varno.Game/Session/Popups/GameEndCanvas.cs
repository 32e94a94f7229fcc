using Varno.Game.Session.Widgets;

namespace Varno.Game.Session.Popups;

/// <summary>Offered at the end of the story: play on, or empty the slot and go back to the menu.</summary>
public sealed class GameEndCanvas : Behaviour
{
    public static bool isShowing
    {
        get => LocalSession.Current.gameEndShows;
        set => LocalSession.Current.gameEndShows = value;
    }

    public Animator anim = null!;
    public SceneObject clearWarning = null!;

    public void continuePlaying() => anim.SetTrigger("close");

    public void startOverPressed() => clearWarning.SetActive(true);

    public void startOverCanceled() => clearWarning.SetActive(false);

    public void backToMenu() => GameShortcuts.shortcuts.OrNull()?.clearSaveData(shouldQuit: true);

    public void finishFadeOut() => GetInParents<ChildCanvasEnabler>()?.setShouldShow(false);

    protected override void OnEnable() => isShowing = true;

    protected override void OnDisable() => isShowing = false;
}
