using Varno.Game.Characters;

namespace Varno.Game.Rivals.Targets;

/// <summary>A gang or a guard post, as a side in a street fight.</summary>
public interface IFightingGroup
{
    Faction Side { get; }
    Vector3 Centre { get; }
    bool CanBeFought { get; }

    /// <summary>The root objects of its members.</summary>
    IReadOnlyList<SceneObject> Fighters { get; }
}
