using Varno.Content;
using Varno.Game.Platform;
using Varno.Game.Platform.Saving;

namespace Varno.Dev.Playing;

// What the desktop tells the game through its window, besides the devices; the next frame sees it.
public sealed partial class Playtest
{
    /// <summary>The size of the desktop that full screen fills.</summary>
    static readonly (int Width, int Height) Display = (1920, 1080);

    (int Width, int Height)? windowed;

    public bool IsFullScreen => windowed != null;

    /// <summary>The window takes a new size, in pixels.</summary>
    public Playtest Resize(int width, int height)
    {
        windowed = null;
        Screen.Resize(width, height);
        return this;
    }

    /// <summary>As Alt+Enter: the window fills the desktop, or goes back to the size it had.</summary>
    public Playtest ToggleFullScreen()
    {
        var (width, height) = windowed ?? Display;
        windowed = windowed == null ? (Screen.Width, Screen.Height) : null;
        Screen.Resize(width, height);
        return this;
    }

    /// <summary>Another window takes the keyboard, or gives it back.</summary>
    public Playtest Focus(bool focused)
    {
        Host.SetFocus(focused);
        return this;
    }

    /// <summary>Has the game save, and runs until the file is written.</summary>
    public Playtest Save()
    {
        GameSaveManager.Instance.RequestAutoSave();
        return RunUntil(() => PLManager.sm_eAutoSaveStatus == PLManager.EAutoSaveStatus.SaveFinished, seconds: 30);
    }

    /// <summary>Quits and starts the program again on the same data folder, which loads the save.</summary>
    public Playtest Relaunch() => Restart().Load(GameContent.FirstScene);
}
