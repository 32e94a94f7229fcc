namespace Varno.Game.Multiplayer.Royale;

/// <summary>One stretch of the ring's closing.</summary>
public sealed class DeathCircleStage
{
    public float timeInStage; // seconds of game time

    /// <summary>Times the shrinking clip's own pace; 0 holds the ring where it stands.</summary>
    public float speedForStage;
}
