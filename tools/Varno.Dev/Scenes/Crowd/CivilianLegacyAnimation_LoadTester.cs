namespace Varno.Dev.Scenes.Crowd;

/// <summary>Copies its own civilian, so that every copy plays the clip for itself.</summary>
public sealed class CivilianLegacyAnimation_LoadTester : CrowdLoadTester
{
    // The copies inherit it, and so build no grids of their own.
    bool hasBeenInitialised;

    protected override void OnCreate()
    {
        if (hasBeenInitialised)
            return;
        hasBeenInitialised = true;
        FillGrid(Object);
    }
}
