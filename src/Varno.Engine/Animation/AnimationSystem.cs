namespace Varno.Engine.Animation;

/// <summary>Runs every enabled animator and clip player of a world, in the order they were enabled.</summary>
sealed class AnimationSystem : WorldSystem<AnimationSystem>
{
    readonly List<ClipDriver> drivers = [];

    public void Add(ClipDriver driver)
    {
        if (driver.IsListed)
            return;
        driver.IsListed = true;
        drivers.Add(driver);
    }

    public void RunFrame()
    {
        // By index: a driver that a clip or an event enables is posed in the same frame.
        for (int i = 0; i < drivers.Count; i++)
            if (drivers[i].IsRunning)
            {
                var lap = FrameProfile.Start();
                Component.Guarded(drivers[i], static driver => driver.RunFrame());
                FrameProfile.Lap(lap, drivers[i] is Animator ? "animator" : "clip player", drivers[i].Object.Name);
            }
        DropStopped();
    }

    // Those that stopped during the frame as well: one that is started again is listed again.
    void DropStopped()
    {
        var kept = 0;
        for (int i = 0; i < drivers.Count; i++)
        {
            var driver = drivers[i];
            if (!(driver.IsListed = driver.IsRunning))
                continue;
            if (kept != i)
                drivers[kept] = driver;
            kept++;
        }
        drivers.RemoveRange(kept, drivers.Count - kept);
    }
}
