/*
 * Shows a target's skull only while it lives, then reports it found, ignoring objects without
 * TargetPathing.
 */
namespace Varno.Game.Rivals.Targets;

/// <summary>Marks a target as found.</summary>
public static class PlayerTarget
{
    public static void setTarget(SceneObject newTarget)
    {
        if (!newTarget.TryGet(out TargetPathing? target))
            return;
        target.ShowSkull(!target.IsDead);
        target.locateObjective?.Found();
    }
}
