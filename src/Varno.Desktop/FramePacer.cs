namespace Varno.Desktop;

/// <summary>Turns the time that has passed into whole game frames.</summary>
sealed class FramePacer
{
    /// <summary>Beyond this a slow machine slows the game, rather than showing ever fewer pictures.</summary>
    const int MostFramesPerPicture = 4;

    /// <summary>
    /// The part of a frame that may be run early. Without it a 60 Hz display, whose beat wavers around the game's own,
    /// would now and then get no frame and then two.
    /// </summary>
    const double Leeway = 0.25;

    double owed; // frames

    public int FramesDue(TimeSpan passed)
    {
        owed += passed.TotalSeconds * Clock.FramesPerSecond;
        var due = owed < 1 - Leeway ? 0 : Math.Max(1, (int)Math.Min(owed - Leeway, MostFramesPerPicture));
        owed = Math.Min(owed - due, 1 + Leeway);
        return due;
    }
}
