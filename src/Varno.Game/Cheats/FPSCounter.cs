/*
 * Keeps a running average of picture times and writes it to a label on demand.
 */
namespace Varno.Game.Cheats;

/// <summary>Shows the smoothed time between pictures.</summary>
public sealed class FPSCounter : Behaviour
{
    const float Smoothing = 0.1f;

    public static FPSCounter? shared
    {
        get => LocalCheats.Current.counter;
        private set => LocalCheats.Current.counter = value;
    }

    public Label label = null!;
    public bool shouldShow;

    float deltaTime = Clock.RealDelta;

    protected override void OnFirstRun() => shared = this;

    protected override void OnFrame()
    {
        // From 16 ms, one picture of 26 ms gives 17. Hidden or not, the average stays current.
        deltaTime += (Screen.SecondsPerPicture - deltaTime) * Smoothing;
        label.Text = shouldShow ? $"{deltaTime * 1000:0.0} ms ({1 / deltaTime:0.} fps)" : "";
    }
}
