/*
 * Plays the street jobs in the city: when agents and nemeses turn up, how an offer is opened,
 * declined and taken by keys, mouse and pad, and whether the jobs can be finished. Most tests
 * bring the player to an agent with MeetAgentFor and press F to open the offer, then check the
 * canvases, the pause and the active mission. The flag nuBabaMissionsOpened is set where the
 * introductory call should not come between the press and the offer. The last class runs the same
 * jobs through the shared mishap table.
 */
using Varno.Content.Missions.Street;
using Varno.Game.Missions;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Story;
using Varno.Game.Missions.Street;
using Varno.Game.Player.Life;
using Varno.Game.Player.Purse;
using Varno.Game.Rivals;
using Varno.Game.Rivals.Nemeses;
using Varno.Game.Session.Pause;

namespace Varno.Tests.Game.Missions;

public sealed class StreetMissionTests
{
    const int FirstJob = 301;

    static MissionManager Missions => MissionManager.manager!;
    static RandomEventController Events => RandomEventController.shared!;

    [Fact]
    public void NobodyTurnsUpUntilTheStoryAllowsAndThenBothDo()
    {
        using var game = Playtest.InCity();
        // Spawns are hurried before the first wait, so three seconds span several intervals and
        // the empty lists show that the story holds both back, not that their time had yet to
        // come.
        Hurry();
        PlayerPurse.current!.addReputation(350, shouldSave: false);
        game.Run(3);
        Assert.Empty(Missions.nuBabaAgents);
        Assert.Empty(NemesisManager.manager!.nemeses);

        // All are done but the first and those that need more reputation.
        Missions.listOfCompletedIds.AddRange([StreetMissions.OpeningMission, 302, 303, 304, 305]);
        Missions.setMissionWithIdAsActive(FirstJob);
        Missions.cancelCurrentMission();
        game.Run(3);
        Assert.Equal(FirstJob, Assert.Single(Missions.nuBabaAgents).GetInChildren<NuBabaAgentTrigger>()!.missionId);
        var nemesis = Assert.Single(NemesisManager.manager.nemeses);

        // With the only nemesis removed, the count can return to 1 only if another is spawned.
        NemesisManager.manager.immediatelyDespawnNemesis(nemesis);
        game.RunUntil(() => NemesisManager.manager.nemeses.Count == 1, 5);

        Missions.setMissionWithIdAsActive(FirstJob);
        // Six seconds are several of the shortened intervals, so empty lists also show that no
        // replacement came during the job.
        game.Tap(Key.Backspace).Run(6);
        Assert.Empty(Missions.nuBabaAgents);
        Assert.Empty(NemesisManager.manager.nemeses);
    }

    [Fact]
    public void TheFirstOfferIsIntroducedByRadioWhoseKeysDoNotAnswerIt()
    {
        using var game = Playtest.InCity().MeetAgentFor(FirstJob).Tap(Key.F).Run(1);
        Assert.True(WireChatCanvas.isShowing && GamePauseController.paused);

        // F and Return would open or accept an offer, yet here they must only carry the call to
        // its end, leaving the offer unanswered.
        game.Tap(Key.F).Run(0.5f).Tap(Key.Return).Run(0.5f).Tap(Key.Return).Run(1);
        Assert.False(WireChatCanvas.isShowing);
        Assert.True(NuBabaAgentCanvas.isShowing);

        game.Tap(Key.Escape).Run(0.5f);
        Assert.False(NuBabaAgentCanvas.isShowing || GamePauseController.paused);

        // The call is not repeated at the second meeting, so a single Return now reaches the offer
        // and takes the job.
        game.Tap(Key.F).Run(1);
        Assert.False(WireChatCanvas.isShowing);
        game.Tap(Key.Return).Run(0.5f);
        Assert.Equal(FirstJob, MissionManager.activeMissionDetails!.missionId);
        Assert.False(GamePauseController.paused);
    }

    /// <summary>
    /// The offer stands whole under the call, and its button lit under the mouse but did nothing until the call was
    /// over: a click takes the job, and only the keys that carry the call on are kept from answering it.
    /// </summary>
    [Fact]
    public void TheFirstOfferTakesAClickWhileItsCallPlays()
    {
        using var game = Playtest.InCity().MeetAgentFor(FirstJob).Tap(Key.F).Run(1);
        // Return and the pad's South button both accept an offer when no call is playing. Here
        // neither may, and the call must still be running when the click comes.
        game.Tap(Key.Return).Run(0.5f).Tap(PadButton.South).Run(0.5f);
        Assert.True(WireChatCanvas.isShowing && NuBabaAgentCanvas.isShowing);
        Assert.Null(MissionManager.activeMissionDetails);

        game.Click("Take the job").Run(0.5f);
        Assert.Equal(FirstJob, MissionManager.activeMissionDetails!.missionId);
        Assert.False(NuBabaAgentCanvas.isShowing || GamePauseController.paused);
    }

    /// <param name="agentFirst">Whether the agent came out before the story's walk-in, and so hears the press first.</param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnePressAtAWalkInBesideAnAgentStartsTheStoryAndShowsNoOffer(bool agentFirst)
    {
        const int Story = 19;
        const int JobAtTheSameTee = 306;
        using var game = new Playtest().StartAtMission(Story);
        StoryEventController.controller!.nuBabaMissionsOpened = true;
        // Cancelling the story mission brings out its walk-in, so doing it before or after
        // spawnMission decides which of the two is there first.
        if (!agentFirst)
            Missions.cancelCurrentMission();
        Events.spawnMission(Missions.getMissionForMissionId(JobAtTheSameTee)!);
        if (agentFirst)
            Missions.cancelCurrentMission();
        var walkIn = Missions.currentStoryWalkInTrigger!.Position;
        // The agent is moved onto the walk-in so that one press is within reach of both.
        Assert.Single(Missions.nuBabaAgents).Position = walkIn;

        game.Place(walkIn).Run(1).Tap(Key.F).Run(1);

        Assert.Equal(Story, MissionManager.activeMissionDetails.OrNull()?.missionId);
        Assert.False(NuBabaAgentCanvas.isShowing || GamePauseController.paused);
    }

    // A job's script after one whose bot had fallen began with that one's falls counted against it.
    [Fact]
    public void MeetingAnAgentGivesTheBotAllItsLivesForTheJob()
    {
        using var game = Playtest.InCity().Die();
        // The count has to stand at 1 before the meeting, or the 0 at the end would prove nothing.
        game.Bot.Travel(game.Ahead(3), seconds: 10);
        Assert.Equal(1, game.Bot.Deaths);

        game.MeetAgentFor(FirstJob);

        Assert.Equal(0, game.Bot.Deaths);
    }

    [Fact]
    public void APadDeclinesAndAccepts()
    {
        using var game = Playtest.InCity().MeetAgentFor(FirstJob);
        // Keeps the introductory call away, so the pad's buttons go to the offer itself.
        StoryEventController.controller!.nuBabaMissionsOpened = true;

        game.Tap(Key.F).Run(1).Tap(PadButton.Up).Tap(PadButton.East).Run(0.5f);
        Assert.False(NuBabaAgentCanvas.isShowing || GamePauseController.paused);

        // Opens the offer again at the same agent, so declining must have left him there with the
        // job still to give.
        game.Tap(Key.F).Run(1).Tap(PadButton.Up).Tap(PadButton.South).Run(0.5f);
        Assert.Equal(FirstJob, MissionManager.activeMissionDetails!.missionId);
    }

    [Fact]
    public void EveryJobCanBeTakenFromItsAgentAndFinished()
    {
        using var game = Playtest.InCity().Arm("rifle", 999);
        StoryEventController.controller!.nuBabaMissionsOpened = PlayerReactions.current!.godMode = true;
        // Guards the loop below: with an empty or shortened list it would pass having checked
        // little or nothing.
        Assert.True(Events.missionsForRandomSpawn.Length >= 12);

        foreach (var job in Events.missionsForRandomSpawn)
        {
            // One game runs through all the jobs and money carries over, so each reward is
            // measured from the purse just before its job. With 500 in hand and a reward of 200,
            // at least 700 must be there afterwards; other earnings on the way are allowed.
            int purse = PlayerPurse.current!.playerMoney;
            game.MeetAgentFor(job.missionId).Tap(Key.F).Run(1).Click("Take the job").Run(0.5f);
            game.Bot.FinishMission();
            Assert.True(Missions.checkIfMissionIsCompleted(job.missionId));
            Assert.True(PlayerPurse.current.playerMoney >= purse + job.reward);
        }
    }

    [Fact]
    public void ARunnerDownedAfterTheWholeEscortWithNobodyHuntingEarnsRoninja()
    {
        const int LateRent = 302;
        using var game = Playtest.InCity().Arm("pistolSilenced", 99);
        StoryEventController.controller!.nuBabaMissionsOpened = true;
        game.MeetAgentFor(LateRent).Tap(Key.F).Run(1).Click("Take the job").Run(0.5f);
        game.Bot.Listen();
        var runner = MissionManager.ActiveMission!.Require<MissionAgentTracker>().targets[0];
        // Waits until the runner has guards, since the loop below would otherwise find none and
        // the job would end with them still standing.
        game.RunUntil(() => runner.guardScripts.Count > 0);

        // Goes through a copy, because a list that changes while it is being enumerated throws,
        // and a guard's death may take him off it.
        foreach (var guard in runner.guardScripts.ToList())
            game.Bot.Kill(guard.Object);
        // The guards are already down, so the bot finishes the job with the runner left for last.
        game.Bot.FinishMission();

        Assert.Equal(1, Missions.getNumberOfTimesMissionCompleted(LateRent));
        Assert.True(Missions.checkIfMissionWithIdIsNinjad(LateRent), "seen");
        Assert.True(Missions.checkIfMissionWithIdIsRonined(LateRent), "somebody left standing");
        Assert.True(Missions.checkIfMissionWithIdIsRoninjad(LateRent));
    }

    /// <summary>
    /// Sets the spawn delays to one second with no random deviation, which makes short waits
    /// dependable. The two calls at the end come after the new values so that the next spawns are
    /// scheduled from them.
    /// </summary>
    static void Hurry()
    {
        Events.missionSpawnInterval = Events.nemesisSpawnInterval = Events.postMissionSpawnDelay = 1;
        Events.missionMaxTimeDeviation = Events.nemesisMaxTimeDeviation = 0;
        Events.setFutureMissionSpawn();
        Events.setFutureNemesisSpawn();
    }
}

/// <summary>The street jobs, with a row for each checkpoint and one for each other mishap, read from the mission table.</summary>
public class StreetJobMishapTests : ActMishapTable
{
    /// <summary>
    /// Rows is read when the tests run and not at discovery, so the mission table isn't needed just
    /// to list the tests.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rows), DisableDiscoveryEnumeration = true)]
    public void AJobSurvives(int id, Mishap mishap, int after, int? resumesAt) => Survive(id, mishap, after, resumesAt);

    /// <summary>
    /// Must stay public and static, as xUnit requires of a member named in MemberData.
    /// </summary>
    public static TheoryData<int, Mishap, int, int?> Rows() => RowsOfTheAct(MishapSpans.StreetJobs);
}
