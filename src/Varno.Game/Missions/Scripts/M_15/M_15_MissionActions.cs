using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Waves;
using Varno.Game.Player.Aggro;
using Varno.Game.Player.Movement;
using Varno.Game.Rivals.BodyGuards;
using Varno.Game.Rivals.Stealth;
using Varno.Game.Rivals.Targets;
using Varno.Game.Weapons;

namespace Varno.Game.Missions.Scripts.M_15;

/// <summary>
/// A scientist to keep alive through three waves, which the objectives let loose. Each wave is sent for him as well
/// as for the player, and the sight of it sends him to ground.
/// </summary>
public sealed class M_15_MissionActions : MissionActions
{
    public SceneObject targetArmature = null!;
    public Conversation sashaOnTheWire = null!;

    TargetPathing Scientist => targetArmature.Require<TargetPathing>();

    public override void startMission()
    {
        if (WireChatCanvas.shared != null && !mission.checkPointActive)
            WireChatCanvas.shared.Play(sashaOnTheWire);
        // A restart needs the ally as much as the first run, or the scientist would hide from his own rescuer.
        var player = PlayerMovement.current!.Object;
        if (!Scientist.armaturesToTreatAsAllies.Contains(player))
            Scientist.armaturesToTreatAsAllies.Add(player);
        base.startMission();
    }

    public override void WaveReleased(int wave)
    {
        if (wave > 0)
            LastSeenController.controller.OrNull()?.clearAllObservers();
        Scientist.ShowSkull(true);
    }

    public override void WaveTurned(int wave)
    {
        var group = Require<MissionWaves>().waves[wave].group;
        if (group.GetInChildren<TargetPathing>() is { } leader)
            Scientist.protectFromDanger(leader.Object, true);
        foreach (var guard in group.GetAllInChildren<BodyGuardBallistics>())
            Hunt(guard);
    }

    void Hunt(BodyGuardBallistics guard)
    {
        if (guard.Get<BodyGuardPathing>()?.targetsPathing.OrNull() is { } leader)
            PlayerAggroManager.manager.OrNull()?.setTargetAggroOnPlayer(leader);
        var scientist = targetArmature.Parent!;
        if (!guard.enemies.Contains(scientist))
            guard.enemies.Add(scientist);
    }
}
