namespace Varno.Game.World.Music;

public enum LoopState
{
    normal = 0,
    action = 1,

    /// <summary>A change of district is being applied.</summary>
    transition = 2,
}

/// <summary>A district's music.</summary>
public sealed class CityZoneSoundScape
{
    public CityZone zone;
    public Sound ambientLoop = null!;

    /// <summary>Without one, the ambient loop goes on while the player is hunted.</summary>
    public Sound? actionLoop;
    public Sound? actionLoopTransitionIn;
    public Sound? actionLoopTransitionOut;
    public Sound[] additionalCinematicLoops = [];
    public Sound? firstEntryCinematicSample;
    public bool hasBeenEnteredOnce;
}
