using Varno.Game.AI.Enforcers;
using Varno.Game.AI.Factions;
using Varno.Game.Missions.Screens;
using Varno.Game.Platform.Localisation;
using Varno.Game.Rivals.Stealth;
using Varno.Game.Weapons;

namespace Varno.Game.Missions.Scripts.M_26;

/// <summary>
/// A way through guarded ground where being seen fails at once. Two sets of runners wait out of sight, each sent off
/// the first time the player crosses its trigger.
/// </summary>
public sealed class M_26_MissionActions : MissionActions
{
    public const string SpottedReason = "V77_MISSIONFAILED_26_0";
    public const float RunnerSpeed = 8; // metres a second

    public SceneObject[] firstRunners = [];
    public SceneObject[] secondRunners = [];
    public RestrictedArea? restrictedArea;
    public bool firstRunnersSet;
    public bool secondRunnersSet;

    public override void startMission()
    {
        // The factory's machine, stood down while the yard is the goons' alone, lest it follow the player in.
        StandDownTheWatches();
        if (restrictedArea != null)
            restrictedArea.playerSpottedAction = () =>
                MissionUpdate.shared.OrNull()?.failMission(LocalizableStrings.Get(SpottedReason));
        base.startMission();
    }

    public void setOffRunners(bool isFirstRunners)
    {
        ref bool released = ref isFirstRunners ? ref firstRunnersSet : ref secondRunnersSet;
        if (released)
            return;
        released = true;
        foreach (var runner in isFirstRunners ? firstRunners : secondRunners)
            SetOff(runner);
    }

    static void SetOff(SceneObject runner)
    {
        if (runner.Find(Shooters.Armature) is not { } armature)
            return;
        runner.SetActive(true);
        if (armature.Get<AgentEnforcerPathing>() is { } pathing && armature.Get<NavAgent>() is { } agent)
            pathing.walkSpeed = agent.Speed = RunnerSpeed;
        armature.Get<EmotionalController>()?.setScanning();
    }
}
