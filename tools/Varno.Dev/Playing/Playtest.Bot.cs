using Varno.Content.City;
using Varno.Content.Missions;
using Varno.Dev.Playing.Bots;
using Varno.Game.Hud.Shop;
using Varno.Game.Missions;
using Varno.Game.Missions.Scripts;
using Varno.Game.Missions.Scripts.M_14;
using Varno.Game.Missions.Scripts.M_21;
using Varno.Game.Missions.Scripts.M_7;
using Varno.Game.Missions.Scripts.S_17;
using Varno.Game.Missions.Story;
using Varno.Game.Missions.Terminals;
using Varno.Game.Player.Inventory;
using Varno.Game.Rivals.Trackers;

namespace Varno.Dev.Playing;

public sealed partial class Playtest
{
    const int RifleMission = 4;
    const int SashasTerminal = 2;
    const int FransChampionship = 117;
    const int MeetingSasha = 10;
    const int MakingFriends = 14;
    const int OutForDelivery = 29;
    const int SacredArt = 28;

    /// <summary>
    /// Side missions that a player of the story comes to later than their line offers them, by the story mission he
    /// has just done. Tycho offers the delivery from Choke Point on, but the third act leaves it to its end, since the
    /// bike it gives would be ridden through the rest of the act: begun there, it is the act's last mission, and its
    /// end the act's end.
    /// </summary>
    static readonly Dictionary<int, int> PlayedAfter = new() { [OutForDelivery] = SacredArt };

    /// <summary>Plays missions and fights by keys and mouse.</summary>
    public Bot Bot => field ??= new(this);

    /// <summary>A game in the city that has just begun a mission, with the pay and the gear of the story before it.</summary>
    public Playtest StartAtMission(int id)
    {
        Restart().Start(CityScene.Name);
        var manager = MissionManager.manager!;
        var mission =
            manager.getMissionForMissionId(id).OrNull() ?? throw new PlaytestException($"There is no mission {id}.");
        manager.cancelCurrentMission();
        var line = manager.sideQuestLines.FirstOrDefault(line => line.sideQuestIds.Contains(id));
        var opener = LineOpening(mission.terminalId);
        SkipTheStoryUpTo(
            opener != null ? StoryAfter(opener.triggerMissionId)
            : PlayedAfter.TryGetValue(id, out var story) ? StoryAfter(story)
            : mission.isStory ? mission.storyMissionSequence
            : line != null ? StoryOpening(line)
            : StoryBeforeTerminal(mission.terminalId)
        );
        if (line != null && manager.getMissionForMissionId(line.triggerMissionId).OrNull() is { isStory: false } job)
            Complete(job);
        if (line != null)
            CompleteTheLineUpTo(line, id);
        if (opener != null)
        {
            CompleteTheLineUpTo(opener, SideQuestBranch.NoMission);
            TerminalController.controller!.setTerminalWithIdActive(mission.terminalId, true, true);
        }
        StoryEventController.controller!.hearCallsAlreadyDue();
        Place((mission.walkInTriggerLocation.OrNull() ?? mission.defaultSpawnObject!).Position);
        manager.setMissionWithIdAsActive(id);
        return this;
    }

    /// <summary>The place in the story just after a story mission, from which a side line it opens is offered.</summary>
    static int StoryAfter(int storyMission) =>
        MissionManager.manager!.getMissionForMissionId(storyMission)!.storyMissionSequence + 1;

    /// <summary>
    /// The place in the story from which a side line is offered: just after the story mission that opens it, or, for
    /// a line that a job opens, as Running Late opens Illy's, from where that job's terminal offers it.
    /// </summary>
    static int StoryOpening(SideQuestBranch line)
    {
        var opener = MissionManager.manager!.getMissionForMissionId(line.triggerMissionId)!;
        return opener.isStory ? StoryAfter(opener.missionId) : StoryBeforeTerminal(opener.terminalId);
    }

    /// <summary>Plays, as it were, the side missions of a line that come before one of them, with their pay.</summary>
    static void CompleteTheLineUpTo(SideQuestBranch line, int id)
    {
        var manager = MissionManager.manager!;
        foreach (var earlier in line.sideQuestIds.TakeWhile(each => each != id))
        {
            if (manager.getMissionForMissionId(earlier).OrNull() is not { } done)
                continue;
            manager.listOfCompletedIds.Add(earlier);
            MissionPlayer.Pay(done.reputationEarned, done.reward);
            if (done.Get<M_21_MissionActions>().OrNull() is { } lostCat)
                PlayerTrackaInventory.current!.addTrackaToInventory(
                    TrackaRegistry.registry!.getTrackaWithId(lostCat.catItem.trackaId)!,
                    shouldSave: true
                );
        }
        manager.saveStatus();
    }

    /// <summary>The side line whose last mission opens a terminal, as Fran's championship opens hers.</summary>
    static SideQuestBranch? LineOpening(int terminal) =>
        terminal == S_17_MissionActions.OpensTerminal
            ? MissionManager.manager!.sideQuestLines.First(line => line.sideQuestIds.Contains(FransChampionship))
            : null;

    /// <summary>The place in the story from which a mission at the terminal is offered.</summary>
    static int StoryBeforeTerminal(int terminal) =>
        terminal == SashasTerminal
            ? MeetingSasha * MissionBuilder.SequencePerChapter + 1
            : MissionManager.manager!.getMissionForMissionId(RifleMission)!.storyMissionSequence;

    /// <param name="next">The place in the story of the mission that is to be played.</param>
    void SkipTheStoryUpTo(int next)
    {
        var manager = MissionManager.manager!;
        bool IsPast(int chapter) => next > chapter * MissionBuilder.SequencePerChapter;
        foreach (var done in manager.availableMissionDetails)
        {
            if (done.isStory && done.storyMissionSequence < next)
                Complete(done);
        }
        // Tycho's introduction is offered only once Sasha's three jobs are done.
        if (next >= MakingFriends * MissionBuilder.SequencePerChapter)
        {
            foreach (var job in M_14_MissionPrerequisites.SashasJobs)
                Complete(manager.getMissionForMissionId(job)!);
        }
        if (IsPast(MeetingSasha))
        {
            TerminalController.controller!.setTerminalWithIdActive(SashasTerminal, active: true, shouldSave: true);
            ShopBargeSpawnManager.shared!.spawnBargeForShop(SashasTerminal, shouldSave: true);
        }
        if (IsPast(6))
            MissionPlayer.Pay(Math.Max(0, M_7_MissionPrerequisites.ReputationNeeded - MissionPlayer.Reputation), 0);
        if (IsPast(RifleMission))
            Arm("sniper", 40);
        if (IsPast(3))
            ShopBargeSpawnManager.shared!.spawnBargeForShop(0, shouldSave: true);
        if (IsPast(2))
        {
            TerminalController.controller!.setTerminalWithIdActive(1, active: true, shouldSave: true);
            Arm("pistol", 25);
        }
        // As the game does on loading this save: the story's next mission is the one after the furthest done, rather
        // than the first of a new game, which it would offer again after a mission of a side line.
        manager.currentStoryMission = null;
        manager.setFurthestCompletedStoryMission();
        manager.setNextStoryMissionWalkIn(afterStoryMissionCompletion: true);
        Belt.saveInventoryStatus();
        manager.saveStatus();
    }

    static void Complete(MissionDetails mission)
    {
        MissionManager.manager!.listOfCompletedIds.Add(mission.missionId);
        MissionPlayer.Pay(mission.reputationEarned, mission.reward);
    }
}
