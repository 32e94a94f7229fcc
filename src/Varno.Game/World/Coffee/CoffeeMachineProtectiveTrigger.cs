namespace Varno.Game.World.Coffee;

/// <summary>Tells its machine when a player who was put down there has walked away.</summary>
public sealed class CoffeeMachineProtectiveTrigger : Behaviour
{
    const float CheckPeriod = 0.5f; // seconds

    /// <summary>Starts looking for the player, who may be moved away again before ever entering the trigger.</summary>
    public void setActive()
    {
        CancelTimers();
        Every(CheckPeriod, CheckPeriod, checkIfPlayerInBox);
    }

    // The collider that the player has in the air leaves at every landing, so the position decides.
    protected override void OnTriggerExit(Collider other)
    {
        if (PlayerBody.IsLocal(other))
            checkIfPlayerInBox();
    }

    void checkIfPlayerInBox()
    {
        var player = PlayerBody.Local;
        if (player == null || Require<BoxCollider>().Bounds.Contains(player.Position))
            return;
        CancelTimers();
        GetInParents<CoffeeMachine>()!.exitTriggerWasExited();
    }
}
