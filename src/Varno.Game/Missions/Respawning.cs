using Varno.Game.Hud.Death;
using Varno.Game.Rivals.GuardPosts;
using Varno.Game.Rivals.Nemeses;
using Varno.Game.Rivals.Trackers;
using Varno.Game.Rivals.Wanted;

namespace Varno.Game.Missions;

/// <summary>What the story and the rivals do as the player respawns, at the death screen's points.</summary>
static class Respawning
{
    [WorldSetup]
    static void TellTheDeathScreen() => RespawnSteps.Tell(Leave, WantedForgets, CallOffHunters, ComeBack);

    static void Leave(RespawnType choice)
    {
        MissionManager.ActiveMission.OrNull()?.FinishWithoutTheCall();
        // Given up first, so that the player comes back at a save point and not where they fell.
        if (choice == RespawnType.cancel)
            MissionManager.manager.OrNull()?.cancelCurrentMission();
    }

    static void WantedForgets() => WantedSystem.shared.OrNull()?.playerRespawning();

    static void CallOffHunters()
    {
        TrackaCat.currentCat.OrNull()?.destroyCat();
        if (MissionManager.activeMissionDetails == null)
            NemesisManager.manager.OrNull()?.clearAllNemeses();
    }

    static void ComeBack(RespawnType choice)
    {
        if (choice != RespawnType.cancel)
            MissionManager.manager.OrNull()?.RetryCurrentMission();
        GuardPostManager.manager.OrNull()?.ResetAfterRespawn();
    }
}
