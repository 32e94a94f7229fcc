namespace Varno.Game.Rivals.GuardPosts;

/// <summary>How a guard post has fared.</summary>
public enum GuardPostState
{
    fresh = 0,

    /// <summary>It has been alerted, or has lost a guard.</summary>
    changed = 1,
    cleared = 2,
}
