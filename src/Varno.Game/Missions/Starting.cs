/*
 * Hands a start routine to the loading sequence, along with a way to read the story blurb. The
 * routine starts either the opening mission or the ambient sound, then goes on to the nemesis
 * timer, gangs, completion state, story changes, weapon skins and collectibles. Managers reached
 * through OrNull are skipped where there is none.
 */
using Varno.Game.Missions.Progress;
using Varno.Game.Missions.Story;
using Varno.Game.Missions.Street;
using Varno.Game.Player.Belt;
using Varno.Game.Rivals.Gangs;
using Varno.Game.Session.Loading;
using Varno.Game.World.Collectibles;
using Varno.Game.World.Levels;
using Varno.Game.World.Music;

namespace Varno.Game.Missions;

/// <summary>What the story, the street and the rivals do as a single-player game starts behind the loading card.</summary>
static class Starting
{
    [WorldSetup]
    static void TellTheLoadingCard() => StartSteps.Tell(Go, () => MissionManager.manager.OrNull()?.StoryBlurb);

    static void Go(bool cameFromAMenu)
    {
        const int firstMission = 1;
        var missions = MissionManager.manager;
        // Mission 1 starts by itself only for a player who came from a menu with it current and
        // not yet completed; in any other case the ambient sound starts instead.
        if (
            cameFromAMenu
            && missions != null
            && missions.currentStoryMission.OrNull()?.missionId == firstMission
            && !missions.checkIfMissionIsCompleted(firstMission)
        )
            missions.setMissionWithIdAsActive(firstMission);
        else
            SoundLoopController.controller.OrNull()?.startAmbient();
        RandomEventController.shared.OrNull()?.setFutureNemesisSpawn();
        GangSpawnerManager.manager.OrNull()?.initSpawners();
        GameProgressHandler.shared.OrNull()?.updateCompletionState();
        if (
            Level.getCurrentAssociatedDLC() == DLCCode.BrovantisCastles
            && StoryEventController.controller.OrNull() is { brovantiCastlesIntroWatched: false } story
        )
            story.playBrovantiIntro();
        StoryEventController.controller.OrNull()?.initWorldState();
        PlayerWeaponInventory.current.OrNull()?.validateWeaponSkinsFromPurchasesAndCollections();
        CollectibleRegistry.tryUpdateCollectibleStatus(false);
    }
}
