using Varno.Content.City;
using Varno.Content.Screens.Hud;
using Varno.Dev.Scenes;
using Varno.Game.Hud.Prompts;
using Varno.Game.Input.Controls;
using Varno.Game.Missions;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Objectives;
using Varno.Game.Missions.Screens;
using Varno.Game.Missions.Scripts.M_23;
using Varno.Game.Platform.Localisation;
using Varno.Game.Player.Difficulty;
using Varno.Game.Rivals.Nemeses;
using Varno.Game.Rivals.Targets;
using Varno.Game.Rivals.Trackers;
using Varno.Game.World.Coffee;

namespace Varno.Tests.Game.Missions;

/// <summary>Tiffany at the flower market, Siva in the maze, and the tracker cat that finds him.</summary>
public sealed class TiredOfWaitingTests : IDisposable
{
    const int Id = 23;

    readonly Playtest game = new Playtest().StartAtMission(Id);

    public TiredOfWaitingTests() => game.Bot.SkipsConversations = true;

    static readonly Vector3 OutsideTheMazesGate = new(19, 0, 135);
    static readonly Vector3 ByTheStatue = new(27, 0, 162);

    static M_23_MissionActions Script => (M_23_MissionActions)MissionManager.ActiveMission!;
    static TrackaCatButton Button => TrackaCatButton.shared!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void ACatAlreadyOutCountsAsLaunchedTwoAndAHalfSecondsLaterAndFindingSivaSetsHimOnThePlayer()
    {
        game.Bot.Listen();
        TrackerSamples.Own(0);
        game.Tap(Key.Z).RunUntil(() => Button.catActive, 2);

        game.Bot.FinishObjective(M_23_MissionActions.SivaArrives);
        var siva = Script.nemesisArm!.Require<NemesisPathing>();
        Assert.True(siva.behaviourLock);
        game.Run(2.3f);
        Assert.Equal(ObjectiveState.inProgress, Script.getStateForObjectiveId(M_23_MissionActions.CatLaunched));
        game.Run(0.4f);
        Assert.Equal(ObjectiveState.complete, Script.getStateForObjectiveId(M_23_MissionActions.CatLaunched));

        game.RunUntil(
            () => Script.getStateForObjectiveId(M_23_MissionActions.SivaFound) == ObjectiveState.complete,
            60
        );
        Assert.False(siva.behaviourLock);
        Assert.Contains(game.Player.Object, siva.Require<NemesisBallistics>().enemies);
    }

    // The cat walks the player right up to him, and one who stood there was down in two seconds: for a moment his shots
    // go over the player's head, long enough to see who is under the skull and draw, and then he means them.
    [Fact]
    public void SivaFoundOpensFireOverThePlayersHeadForAMomentAndThenInEarnest()
    {
        TrackerSamples.Own(0);
        game.Bot.FinishObjective(M_23_MissionActions.SivaArrives);
        game.Tap(Key.Z).RunUntil(() => Button.catActive, 2);
        game.Bot.FinishObjective(M_23_MissionActions.SivaFound);
        var (siva, shield) = (Script.nemesisArm!.Require<NemesisBallistics>(), PlayerShield.InForce!);
        Assert.Equal(PlayerShield.maxShield, shield.currentShield);

        game.Run(M_23_MissionActions.StartledFor - 0.3f);
        Assert.True(siva.IsAfterThePlayer);
        Assert.Equal((PlayerShield.maxShield, false), (shield.currentShield, game.Player.isRagdolling));

        game.Run(3);
        Assert.True(game.Player.isRagdolling || shield.currentShield < PlayerShield.maxShield);
    }

    // The cat outruns the player to him, and his moment of wild shots, counted from the cat's arrival, was over before the
    // player, still going round the market, came in sight of him: it counts from his first sight of the player, here as
    // he comes out of the maze's gate to hunt one who waits for him beyond it.
    [Fact]
    public void SivasWildShotsWaitForHisFirstSightOfThePlayer()
    {
        TrackerSamples.Own(0);
        game.Bot.FinishObjective(M_23_MissionActions.SivaArrives);
        game.Tap(Key.Z).RunUntil(() => Button.catActive, 2);
        TrackaCat.currentCat!.nemesisFoundAction!();
        var (siva, shield) = (Script.nemesisArm!.Require<NemesisBallistics>(), PlayerShield.InForce!);
        game.Run(M_23_MissionActions.StartledFor + 2);
        Assert.False(siva.canSeeTarget);

        game.Place(OutsideTheMazesGate).RunUntil(() => siva.canSeeTarget, 8);
        game.Run(M_23_MissionActions.StartledFor - 0.3f);
        Assert.Equal((PlayerShield.maxShield, false), (shield.currentShield, game.Player.isRagdolling));

        game.Run(3);
        Assert.True(game.Player.isRagdolling || shield.currentShield < PlayerShield.maxShield);
    }

    // His eye is above a hedge that a man can shoot over, and the maze's were such: he saw a player across the whole
    // maze and his rounds cleared the hedges at one who was hidden from the eye, while the player's struck them. Only
    // one who stands in the open with him, by the statue, is in his sight.
    [Theory]
    [InlineData(21, 144, false)] // in the corridor inside the south gate, two hedges south of him
    [InlineData(5.5f, 160, false)] // in the west corridor
    [InlineData(34, 160, false)] // in the east corridor
    [InlineData(27, 162, true)] // by the statue, in the open with him
    public void InTheMazeSivaSeesOnlyOneWhoIsInTheOpenWithHim(float x, float z, bool seen)
    {
        TrackerSamples.Own(0);
        game.Bot.FinishObjective(M_23_MissionActions.SivaArrives);
        game.Tap(Key.Z).RunUntil(() => Button.catActive, 2);
        var siva = Script.nemesisArm!.Require<NemesisBallistics>();
        game.Place(new Vector3(x, 0, z)).Run(0.5f);

        TrackaCat.currentCat!.nemesisFoundAction!();
        for (var frame = 0; frame < 2 * Clock.FramesPerSecond && !siva.canSeeTarget; frame++)
            game.RunFrames(1);

        Assert.Equal(seen, siva.canSeeTarget);
    }

    // As the cat found Siva, Tiffany's call and the new objective's banner stood at the top of the screen over him by
    // the statue, and his pins, laid off them, hung on the hedge between him and one coming up from the south, who shot
    // the hedge. With Siva up the screen, both stand at its foot while she speaks.
    [Fact]
    public void TiffanysWordThatTheCatHasFoundSivaAndItsBannerStandClearOfHimUpTheScreen()
    {
        TrackerSamples.Own(0);
        game.Bot.FinishObjective(M_23_MissionActions.SivaArrives);
        game.Tap(Key.Z).RunUntil(() => Button.catActive, 2);
        game.Place(OutsideTheMazesGate).Run(0.5f);
        game.Bot.SkipsConversations = false;

        TrackaCat.currentCat!.nemesisFoundAction!();
        game.RunUntil(() => WireChatCanvas.isShowing, 4).Run(0.5f);

        var (radio, update) = (WireChatCanvas.shared!, MissionUpdate.shared!);
        Assert.True(radio.IsLow, "her call stands at the top");
        Assert.True(update.objectivePopup.Object.IsActive && update.PopupIsLow, "the banner stands at the top");
    }

    // His grenade's ring lay round a newcomer in the hedges, a red outline with no grenade to be seen at that scale, and
    // he took it for Siva's sight and stayed in it. Once the cat has found him, the maze says what the ring is.
    [Fact]
    public void OnceSivaIsFoundATipInTheMazeSaysWhatHisGrenadesRingIs()
    {
        TrackerSamples.Own(0);
        game.Bot.FinishObjective(M_23_MissionActions.SivaArrives);
        game.Tap(Key.Z).RunUntil(() => Button.catActive, 2);
        bool Told() => TipsCanvas.shared!.isShowing && TipsCanvas.shared.lastShown == (int)Tip.GrenadeRing;
        game.Place(OutsideTheMazesGate + new Vector3(0, 0, 7)).Run(1);
        Assert.False(Told(), "told before he was found");

        TrackaCat.currentCat!.nemesisFoundAction!();
        game.GoTo(OutsideTheMazesGate + new Vector3(5, 0, 9)).Run(0.5f); // on along the corridor, after the cat
        Assert.True(Told());

        Script.nemesisArm!.Require<NemesisReactions>().hitByGrenade(Vector3.Up * 20, NetId.None);
        game.Run(1);
        Assert.False(Told());
    }

    // The pin of the objective to kill him stood over the statue where he had hidden, with a ring round it, while he
    // came out through the maze after the player: it stands over him.
    [Fact]
    public void ThePinThatNamesSivaStandsOverHimOnceHeLeavesTheStatue()
    {
        TrackerSamples.Own(0);
        game.Bot.FinishObjective(M_23_MissionActions.SivaArrives);
        game.Tap(Key.Z).RunUntil(() => Button.catActive, 2);
        game.Place(OutsideTheMazesGate).Run(0.5f);
        TrackaCat.currentCat!.nemesisFoundAction!();
        var siva = Script.nemesisArm!;
        var start = siva.Position;
        game.RunUntil(() => Vector3.Distance(siva.Position, start) > 4, 20).Run(0.5f);

        var objective = Script.mission.primaryObjectives[M_23_MissionActions.SivaKilled];
        Assert.Equal(ObjectiveState.inProgress, objective.objectiveState);
        var pin = siva.GetInChildren<MissionMarker>();
        Assert.NotNull(pin);
        Assert.True(Vector3.Distance(pin.Position.Flat, siva.Position.Flat) < 0.5f, $"pin at {pin.Position.Flat}");
        Assert.Equal(0, objective.mapMarkerRadius);
    }

    // A second cat sent out after the first had bolted found him again, in the middle of the fight, and his rounds went
    // wide once more: only the find that lets him loose startles him.
    [Fact]
    public void OnlyTheCatsFirstFindStartlesSiva()
    {
        TrackerSamples.Own(0);
        game.Bot.FinishObjective(M_23_MissionActions.SivaArrives);
        game.Tap(Key.Z).RunUntil(() => Button.catActive, 2);
        var (siva, found) = (
            Script.nemesisArm!.Require<NemesisBallistics>(),
            TrackaCat.currentCat!.nemesisFoundAction!
        );
        found();
        game.Place(ByTheStatue).RunUntil(() => siva.canSeeTarget, 2).Run(M_23_MissionActions.StartledFor + 0.5f);
        Assert.False(siva.alwaysMiss);

        found();
        game.Run(0.5f);

        Assert.False(siva.alwaysMiss);
    }

    /// <summary>
    /// The objectives before it are done with it, although the first of them may not be skipped, and the objective line
    /// that asked for the cat goes with them.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SivasDeathCompletesTheHuntWhereverTheCatIs(bool catSentOut)
    {
        TrackerSamples.Own(0);
        game.Bot.FinishObjective(M_23_MissionActions.SivaArrives);
        game.Run(1.5f);
        if (catSentOut)
            game.Tap(Key.Z).RunUntil(() => Button.catActive, 2).Run(1.5f);
        Assert.Equal(catSentOut ? 2 : 1, Script.activeObjective!.objectiveId);

        Script.nemesisArm!.Require<NemesisReactions>().hitByGrenade(Vector3.Up * 20, NetId.None);
        game.Run(0.5f);

        Assert.All(
            Script.mission.primaryObjectives,
            objective => Assert.Equal(ObjectiveState.complete, objective.objectiveState)
        );
        // Nor does the line go on asking for the cat.
        Assert.False(MissionUpdate.shared!.objectiveLine.IsActive, MissionUpdate.shared.currentObjectiveText.Text);
    }

    // Tiffany's ask for the cat has no skip button and waits on no key: sent out at once, the cat was on its way and her
    // "send out your cat" stood over the screen until its time ran out.
    [Fact]
    public void TheCatSentOutWhileTiffanyAsksForItEndsTheAsking()
    {
        TrackerSamples.Own(0);
        game.Bot.SkipsConversations = false;
        game.Bot.FinishObjective(M_23_MissionActions.SivaArrives);
        var talk = InWorldConversationCanvas.shared!;
        game.Run(0.5f);
        Assert.True(talk.IsPlaying);
        Assert.Same(Script.launchCatChat, talk.convo);

        game.Tap(Key.Z).RunUntil(() => Button.catActive, 2).Run(0.5f);

        Assert.Equal(ObjectiveState.complete, Script.getStateForObjectiveId(M_23_MissionActions.CatLaunched));
        Assert.False(talk.IsPlaying && talk.convo == Script.launchCatChat);
    }

    [Fact]
    public void ARestartAtTheCheckpointCutsTheTalkPutsTiffanyBackAndSendsSivaAgain()
    {
        game.Bot.FinishObjective(M_23_MissionActions.SivaArrives);
        var (first, tiffany) = (Script.nemesisArm!, Script.tiffany.Object.Parent!);
        tiffany.Position += new Vector3(40, 0, 0);
        game.Run(1).Die().Run(1.5f).Click("Respawn");
        game.RunUntil(() => !game.Player.isRagdolling).Run(1);

        var script = Script;
        Assert.True(first == null);
        Assert.True(script.nemesisArm!.Require<NemesisPathing>().behaviourLock);
        // She is on her way again, but not from where she was.
        Assert.True(Vector3.Distance(script.tiffany.Position, script.tiffanyRespawnPoint.Position) < 12);
        Assert.Equal(6, script.tiffany.Require<NavAgent>().Speed);
        Assert.Equal(M_23_MissionActions.CatLaunched, script.activeObjective!.objectiveId);
        Assert.Same(Button.catSpawnedAction?.Target, script);
    }

    // A player who had sent the cat out and fell pressed the cat key after the restart, and nothing came.
    [Fact]
    public void AfterAFallWithTheCatOutOnePressSendsItAgain()
    {
        TrackerSamples.Own(0);
        game.Bot.FinishObjective(M_23_MissionActions.SivaArrives);
        game.Run(1).Tap(Key.Z).RunUntil(() => Button.catActive, 2);
        game.Die().Run(1.5f).Click("Respawn");
        game.RunUntil(() => !game.Player.isRagdolling).Run(1);

        game.Tap(Key.Z).RunUntil(() => Button.catActive, 2).Run(0.5f);
        Assert.Equal(ObjectiveState.complete, Script.getStateForObjectiveId(M_23_MissionActions.CatLaunched));
    }

    // The north-west stalls stood across the way the cat takes out of the market, and the shrub west of the coffee
    // machine beside it: one who walked at the leaving cat from where a fallen player gets up, or from north of the
    // machine, ran into a stall's corner or end or the shrub's side and stood there while the cat went on. Set back
    // to the square's north edge, they leave him his pace until he is past the stalls' west end.
    [Theory]
    [InlineData(null, null, false)] // where a fallen player gets up, south of the machine
    [InlineData(78f, 88f, false)] // north of the machine, by the shrub
    [InlineData(80f, 88f, true)]
    [InlineData(76f, 88f, false)] // by the stalls' east end
    public void OneWhoWalksAtTheLeavingCatKeepsHisPaceOutOfTheMarket(float? x, float? z, bool runs)
    {
        const int Window = 12; // frames
        const float PastTheStalls = 59; // metres east, the north-west stalls' west end
        TrackerSamples.Own(0);
        game.Bot.FinishObjective(M_23_MissionActions.SivaArrives);
        var getsUp = CoffeeMachineController.MachineNear(Places.FlowerMarket.Position)!.spawnLocation.Position;
        game.Place(x is { } east && z is { } north ? new(east, 0, north) : getsUp).Run(0.5f);
        if (runs != GameControls.controls.runToggle)
            game.Tap(Key.LeftShift);
        var pace = runs ? game.Player.sprintSpeed : game.Player.walkSpeed;
        game.Tap(Key.Z).RunUntil(() => Button.catActive, 2);

        var (last, slowest, where) = (game.Player.Position, float.PositiveInfinity, Vector3.Zero);
        for (var frame = 0; frame < 10 * Clock.FramesPerSecond && game.Player.Position.X > PastTheStalls; frame++)
        {
            game.Steer(TrackaCat.currentCat!.Position - game.Player.Position).RunFrames(1);
            if (frame % Window != Window - 1)
                continue;
            var speed = (game.Player.Position - last).Flat.Length() * Clock.FramesPerSecond / Window;
            if (frame > Window && speed < slowest)
                (slowest, where) = (speed, game.Player.Position);
            last = game.Player.Position;
        }

        Assert.True(game.Player.Position.X <= PastTheStalls, $"held at {game.Player.Position.Flat}");
        Assert.True(slowest >= pace * 2 / 3, $"slowed to {slowest:0.0} m/s at {where.Flat}");
    }

    [Fact]
    public void TiffanysDeathFailsTheMissionInWords()
    {
        game.Run(1);
        Script.tiffany.Require<TargetReactions>().hitByGrenade(Vector3.Up * 20, NetId.None);
        game.Run(0.5f);

        Assert.True(MissionUpdate.shared!.missionFailed);
        Assert.Equal(
            LocalizableStrings.Get(M_23_MissionActions.TiffanyKilledReason),
            MissionUpdate.shared.failedReason.Text
        );
    }

    /// <summary>A hook left behind would complete objectives of a mission that is gone, the next time a cat goes out.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CancellingLeavesNoHookOnTheCatButtonOrTheCat(bool catSentOut)
    {
        TrackerSamples.Own(0);
        game.Bot.FinishObjective(M_23_MissionActions.SivaArrives);
        Assert.NotNull(Button.catSpawnedAction);
        if (catSentOut)
        {
            game.Tap(Key.Z).RunUntil(() => Button.catActive, 2);
            Assert.NotNull(TrackaCat.currentCat!.nemesisFoundAction);
        }

        MissionManager.manager!.cancelCurrentMission();
        game.Run(1);

        Assert.Null(Button.catSpawnedAction);
        Assert.Null(TrackaCat.currentCat.OrNull()?.nemesisFoundAction);
    }
}
