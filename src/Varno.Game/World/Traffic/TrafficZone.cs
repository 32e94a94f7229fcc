namespace Varno.Game.World.Traffic;

/// <summary>A trigger from which some of the traffic can be seen.</summary>
public sealed class TrafficZone : PlayerTrigger
{
    protected override void OnPlayerEnter() => TrafficController.shared.OrNull()?.playerEnteredZone(this);
}
