namespace Varno.Game.Rivals.Targets;

/// <summary>
/// The objective that a target completes by being found or by being killed. A mission's objective fills it in, so that
/// a target names no mission; one whose mission has gone completes nothing.
/// </summary>
public interface ITargetObjective
{
    /// <summary>How the target must be killed.</summary>
    KillObjectiveType KillType { get; }

    /// <summary>The target has been found.</summary>
    void Found();

    /// <summary>The target has been killed so, by him.</summary>
    void Killed(KillObjectiveType how, NetId killer);
}
