using Varno.Game.Missions.Objectives;

namespace Varno.Game.Missions.Waves;

/// <summary>One group of a mission's waves: switched off until it is let loose, and then turned on the player.</summary>
public sealed class MissionWave
{
    public SceneObject group = null!;

    /// <summary>Lets it loose once done. Without one it follows the wave before it, or the start, by a timer.</summary>
    public MissionObjective? releasedBy;

    /// <summary>Game seconds after the wave before it, or the start, when no objective lets it loose.</summary>
    public float secondsAfter;

    /// <summary>The script lets it loose itself, after a scene of its own; a restart at its checkpoint does not wait.</summary>
    public bool heldForScript;

    /// <summary>Game seconds from being let loose to turning on the player.</summary>
    public float secondsToTurn = 1;

    public bool IsTimed => releasedBy == null && !heldForScript;
}
