using Varno.Desktop;

namespace Varno.Dev.Scripts;

/// <summary>Shows a scripted game in the real window, at the size the script has given the screen.</summary>
sealed class Viewer(bool showsEveryFrame) : IDisposable
{
    GameWindow window = new(waitsForDisplay: showsEveryFrame);
    Vector2 size = new(1280, 720);

    public void OnFrame()
    {
        if (showsEveryFrame)
            Fitted().Draw();
    }

    public void Save(string path) => Fitted().SaveScreenshot(path);

    public void Dispose() => window.Dispose();

    GameWindow Fitted()
    {
        if (size == Screen.Size)
            return window;
        size = Screen.Size;
        window.Dispose();
        return window = new(Screen.Width, Screen.Height, waitsForDisplay: showsEveryFrame);
    }
}
