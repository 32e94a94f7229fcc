/*
 * Turns the hunter lists into one state, hunted or calm, and passes its changes on to the camera,
 * music, coffee machines and mission hooks. updateStatusBasedOnList refreshes both halves:
 * updateGeneralStatus acts when isAggroed has to change, while updateScreenEdgeStatus sends the
 * outline its state afresh. An empty list does not bring calm while PlayerWanted.IsWanted holds.
 */
using Varno.Game.Events;
using Varno.Game.Player.Cameras;
using Varno.Game.Player.Life;
using Varno.Game.Player.Markers;
using Varno.Game.World.Coffee;
using Varno.Game.World.Music;

namespace Varno.Game.Player.Aggro;

public sealed partial class PlayerAggroManager
{
    const float ZoomBackSeconds = 0.5f;

    bool initAggroStatus;

    public bool isAggroed { get; private set; }

    public void updateStatusBasedOnList()
    {
        updateGeneralStatus();
        updateScreenEdgeStatus();
    }

    public void updateGeneralStatus()
    {
        if (getTotalAggroers() > 0)
        {
            if (!isAggroed)
                BecomeHunted();
            return;
        }
        // The first call with nobody hunting passes this test although isAggroed is already false,
        // so that the level is put into its calm state once at the start.
        if (!isAggroed && initAggroStatus)
            return;
        initAggroStatus = true;
        // While the player is wanted isAggroed keeps its value, and calm waits for a later call.
        if (!PlayerWanted.IsWanted)
            BecomeCalm();
    }

    public void updateScreenEdgeStatus()
    {
        var outline = ScreenEdgeOutlineCanvas.shared;
        int hunters = getTotalAggroers();
        if (outline == null || (hunters == 0 && PlayerWanted.IsWanted))
            return;
        outline.setAggroed(hunters > 0);
        // Incognito needs every listed hunter to be a group that has lost the player: two such
        // groups and one turret give 2 against 3, so false.
        outline.setIncognito(
            targetAggroList.Count(static leader => !IsGone(leader) && leader.HoldsPlayerIncognito) == hunters
        );
    }

    /// <summary>A checkpoint that was reached with hunters about counts once they are shaken off.</summary>
    void BecomeHunted()
    {
        isAggroed = true;
        if (MainCameraController.controller.OrNull() is { currentZoomFactor: not 1 } camera)
            camera.setCameraZoomFarPlaneProfileToNormalOverTime(ZoomBackSeconds);
        CoffeeMachineController.controller.OrNull()?.updateAllMachinesState(CoffeeMachineState.lockedAggro);

        SoundLoopController.controller.OrNull()?.transitionToState(LoopState.action);
    }

    void BecomeCalm()
    {
        isAggroed = false;
        SoundLoopController.controller.OrNull()?.transitionToState(LoopState.normal);

        GameEvents<PlayerCalmed>.Raise(default);

        MissionHooks.HuntEnded();

        CoffeeMachineController.controller.OrNull()?.CalmDown();
    }
}
