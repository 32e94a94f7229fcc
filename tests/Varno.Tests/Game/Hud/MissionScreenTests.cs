using Varno.Dev.Scenes;
using Varno.Game.Hud;
using Varno.Game.Hud.Death;
using Varno.Game.Hud.Markers;
using Varno.Game.Hud.Prompts;
using Varno.Game.Missions;
using Varno.Game.Missions.Objectives;
using Varno.Game.Missions.Screens;
using Varno.Game.Platform.Menus;
using Varno.Game.Player.Cameras;
using Varno.Game.Player.Purse;
using Varno.Game.Rivals.Wanted;
using Varno.Game.Session;
using Varno.Game.Session.Pause;
using Varno.Game.World.Prompts;

namespace Varno.Tests.Game.Hud;

public sealed class MissionScreenTests : IDisposable
{
    readonly Playtest game = Playtest.InRange();
    readonly Vector3 start;

    public MissionScreenTests()
    {
        start = game.Player.Position;
        HudSamples.OfferErrand();
        game.Run(0.6f);
    }

    static MissionUpdate Hud => MissionUpdate.shared!;

    static int? Objective => MissionManager.ActiveMission.OrNull()?.activeObjective?.objectiveId;

    static Vector3 Marked => Assert.Single(Stage.FindAll<MissionMarker>()).Position;

    public void Dispose() => game.Dispose();

    [Fact]
    public void AnErrandLeadsThePlayerFromItsOfferToItsPayAndPaysHalfForAReplay()
    {
        var cash = PlayerPurse.current!.playerMoney;
        Assert.Near(start, Marked, 0.1f);
        Assert.True(InteractPromptController.controller!.detailsGroup.IsActive);

        game.Tap(Key.F).Run(0.5f);
        Assert.True(MissionAcceptedScreen.shared!.IsShowing);
        Assert.Near(Stop(0), Marked, 0.1f);
        Assert.Near(Vector3.Right, ObjectiveCompass.shared!.arrow.Object.Forward, 0.05f);
        game.Tap(Key.F).Run(0.1f);
        Assert.True(Hud.objectiveLine.IsActive && !InteractPromptController.controller.isVisible);

        Finish();
        Assert.Equal(("1,000", "40"), (Hud.success.summary.yen.Text, Hud.success.summary.reputation.Text));
        Assert.Equal([true, false, false], Hud.success.grades.Select(grade => grade.IsActive));
        game.Place(start).Click("Replay").RunUntil(() => Objective == 0);
        Finish();
        Assert.Equal(("500", "0"), (Hud.success.summary.yen.Text, Hud.success.summary.reputation.Text));
        game.Click("Continue").Run(0.5f);

        AssertPlaying();
        Assert.Equal(cash + 1500, PlayerPurse.current.playerMoney);
        Assert.Empty(Stage.FindAll<MissionMarker>());
    }

    // Played again from its success screen, a job began where its last run had left the player, at its pay: Counter-Logic
    // began with him on the tank's bay in the middle of the yard. It begins where it began.
    [Fact]
    public void AReplayBeginsWhereTheJobBegan()
    {
        game.Tap(Key.F).Run(0.5f).Tap(Key.F).Run(0.1f);
        Finish();
        game.Click("Replay").RunUntil(() => Objective == 0);
        Assert.Near(start, game.Player.Position, 0.1f);
        Assert.Near(Stop(0), Marked, 0.1f);
    }

    // Walking in from above on the screen, the player went under the pin for the last metres before its ring.
    [Fact]
    public void APinGivesWayToThePlayerNearItsRingOnly()
    {
        static float Pin() =>
            Assert.Single(Stage.FindAll<MissionMarker>()).guiMarker!.Object.Get<CanvasGroup>()?.Alpha ?? 1;
        game.Tap(Key.F).Run(0.5f).Tap(Key.F).Run(0.1f);
        Assert.Equal(1, Pin());
        game.Place(Stop(0) + Vector3.Forward * 3).Run(0.2f);
        Assert.InRange(Pin(), 0.2f, 0.5f);

        game.Place(Stop(0)).RunUntil(() => Objective == 1).Place(Stop(1) + Vector3.Forward * 3).Run(0.2f);
        Assert.Equal(1, Pin());
    }

    // The market pistol's ring was drawn 2 m round it, and the player stood in it waiting to come within 0.6 m.
    [Fact]
    public void AGroundRingIsNoWiderThanTheGroundThatCompletesIt()
    {
        game.Tap(Key.F).Run(0.5f).Tap(Key.F).Run(0.1f);
        var ring = Assert.Single(Stage.FindAll<MissionMarker>()).Object.At("WorldMarker");
        Assert.Equal(1, ring.LocalScale.X);

        MissionManager.ActiveMission!.activeObjective!.mapMarkerRadius = 0.6f;
        MissionUpdate.shared!.processMapMarkers();
        game.RunFrames(1);
        ring = Assert.Single(Stage.FindAll<MissionMarker>()).Object.At("WorldMarker");
        Assert.Equal(0.3f, ring.LocalScale.X, 0.001f);
    }

    // The way round the factory's flats turned within 1.5 m of its corner, under a ring drawn 2 m round it: the player
    // stood in the ring and the marker stayed where it was.
    [Fact]
    public void OnAWayRoundTheRingIsNoWiderThanTheTurnsReach()
    {
        game.Tap(Key.F).Run(0.5f).Tap(Key.F).Run(0.1f);
        var objective = MissionManager.ActiveMission!.activeObjective!;
        var corner = start + Vector3.Forward * 6;
        var near = new Bounds(start - new Vector3(10), start + new Vector3(10));
        objective.mapMarkerLocation = new Template("Way")
            .With(new ObjectiveWay { objective = objective, turns = [new(near, corner, 1)] })
            .Instantiate(objective.mapMarkerLocation!.Position, Quaternion.Identity);
        Hud.processMapMarkers();
        static float Ring() => Assert.Single(Stage.FindAll<MissionMarker>()).Object.At("WorldMarker").LocalScale.X;

        game.Place(corner + Vector3.Right * 1.6f).Run(0.2f);
        Assert.Near(corner, Marked, 0.1f);
        Assert.Equal(0.5f, Ring(), 0.001f);

        game.Place(corner + Vector3.Right * 0.9f).Run(0.2f);
        Assert.Near(Stop(0), Marked, 0.1f);
        Assert.Equal(1, Ring(), 0.001f);
    }

    // A display in a corner lets the ring of a turn that lies under it show through, but the clock is read at a
    // glance: on the delivery a ring under it faded its time left to a ghost.
    [Theory]
    [InlineData("Timer", false)]
    [InlineData("Purse", true)]
    public void ARingUnderADisplayShowsThroughItButNotThroughTheClock(string name, bool showsThrough)
    {
        game.Tap(Key.F).Run(0.5f).Tap(Key.F).Run(0.1f);
        CountDownTimer.shared!.showCountDownTimerWithTime(60, () => { });
        game.Run(1);
        var widget = Stage.FindAll<UiRect>().First(rect => rect.Object.Name == name).Object;
        var display = MarkerShelter.shown.Single(shown => widget == shown.Object || widget.IsWithin(shown.Object));
        Assert.Equal(0, display.Require<UiRect>().Fade);

        var ray = MainCameraController.controller!.mainCam.ScreenPointToRay(display.ScreenRect.Center);
        Assert.True(ray.HitsPlane(game.Player.Position, Vector3.Up, out var distance));
        var objective = MissionManager.ActiveMission!.activeObjective!;
        objective.mapMarkerLocation = SceneObject.Create("UnderTheDisplay");
        objective.mapMarkerLocation.Position = ray.At(distance);
        Hud.processMapMarkers();
        game.Run(0.5f);

        Assert.Equal(showsThrough, display.Require<UiRect>().Fade > 0);
    }

    // A mission on offer has its pin to say where it is: after a mission's end the player stood by a walk-in whose ring
    // lay under the purse, and the purse stayed a ghost of itself for as long as he stood there.
    [Fact]
    public void TheRingOfAMissionOnOfferLeavesTheDisplayOverItWhole()
    {
        var widget = Stage.FindAll<UiRect>().First(rect => rect.Object.Name == "Purse").Object;
        var purse = MarkerShelter.shown.Single(shown => widget == shown.Object || widget.IsWithin(shown.Object));
        var view = MainCameraController.controller!.mainCam;
        var ray = view.ScreenPointToRay(purse.ScreenRect.Center);
        Assert.True(ray.HitsPlane(game.Player.Position, Vector3.Up, out var distance));
        game.Place(start - (ray.At(distance) - game.Player.Position).Flat).Run(1.5f);

        Assert.True(
            purse.ScreenRect.Contains(view.WorldToScreenPoint(start).XY),
            "the offer's ring is under the purse"
        );
        Assert.Equal(0, purse.Require<UiRect>().Fade);
    }

    // It went on asking for what was done, under the pop-up that said so.
    [Fact]
    public void TheObjectiveLineGoesWithItsObjectiveDoneAndComesBackWithTheNext()
    {
        game.Tap(Key.F).Run(0.5f).Tap(Key.F).Run(0.1f);
        var first = Hud.currentObjectiveText.Text;
        Assert.True(Hud.objectiveLine.IsActive);

        game.Place(Stop(0)).RunUntil(() => Hud.objectiveTick.IsActive).RunFrames(1);
        Assert.False(Hud.objectiveLine.IsActive);

        game.RunUntil(() => Hud.objectiveLine.IsActive);
        Assert.Equal(1, Objective);
        Assert.NotEqual(first, Hud.currentObjectiveText.Text);
    }

    // A second passes between one objective done and the next begun, and with no marker and no arrow to follow in it a
    // rider on the bike went 25 m on past the turn he wanted. They show the next at once; the next still begins later.
    [Fact]
    public void TheNextObjectivesMarkerAndArrowShowTheMomentTheLastIsDone()
    {
        game.Tap(Key.F).Run(0.5f).Tap(Key.F).Run(0.1f);
        game.Place(Stop(0)).RunUntil(() => Hud.objectiveTick.IsActive).RunFrames(1);

        Assert.False(Hud.objectiveLine.IsActive);
        Assert.Near(Stop(1), Marked, 0.1f);
        var arrow = ObjectiveCompass.shared!.arrow.Object;
        Assert.True(arrow.IsActive);
        Assert.Near(Vector3.Right, arrow.Forward, 0.05f);

        game.RunUntil(() => Hud.objectiveLine.IsActive);
        Assert.Equal(1, Objective);
        Assert.Near(Stop(1), Marked, 0.1f);
    }

    [Theory]
    [InlineData("Return")]
    [InlineData("Escape")]
    [InlineData("South")]
    public void OnePressClosesTheAcceptedAndTheSuccessScreen(string button)
    {
        game.Tap(Key.F).Run(0.5f);
        Press();
        Assert.False(MissionAcceptedScreen.shared!.IsShowing);
        AssertPlaying();

        Finish();
        Press();
        AssertPlaying();

        void Press() =>
            (Enum.TryParse<Key>(button, out var key) ? game.Tap(key) : game.Tap(Enum.Parse<PadButton>(button))).Run(
                0.5f
            );
    }

    [Fact]
    public void AFailedRunGivesItsFirstReasonAndCanBeRetriedFromTheCheckpointOrGivenUp()
    {
        ReachCheckpoint();
        var expired = false;
        CountDownTimer.shared!.showCountDownTimerWithTime(1, () => expired = true);
        Hud.failMission("First");
        Hud.failMission("Second");
        Assert.Equal("First", Hud.failedReason.Text);

        game.Run(2).Click("Retry").Run(2);
        AssertPlaying();
        Assert.Equal((1, false), (Objective, expired));
        Assert.Near(Stop(1), Marked, 0.1f);

        Hud.failMission("Again");
        game.Click("Cancel mission").Run(0.5f);
        AssertPlaying();
        Assert.Near(start, Marked, 0.1f);
        Assert.False(Hud.objectiveLine.IsActive || ObjectiveCompass.shared!.arrow.Object.IsActive);
    }

    [Theory]
    [InlineData("Respawn", 1)]
    [InlineData("Cancel mission", null)]
    public void DeathInAMissionLeadsBackToItsCheckpointOrOutOfIt(string choice, int? objective)
    {
        ReachCheckpoint();
        HudSamples.Die();
        Hud.failMission("Not over the death screen");

        game.Run(11).Click(choice).Run(1);

        AssertPlaying();
        Assert.Equal(objective, Objective);
        Assert.Equal(objective != null, Vector3.Distance(Stop(0), game.Player.Position) < 1);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void KeysAndPadReachTheSecondChoiceAfterAVisitToThePauseMenu(bool dies, bool onPad)
    {
        ReachCheckpoint();
        if (dies)
            HudSamples.Die();
        else
            Hud.failMission("Too slow");
        game.Run(1.5f);
        Assert.True(Screen.ShowsPointer);
        game.Tap(Key.Escape).Run(0.5f).Tap(Key.Escape).Run(0.5f);
        Assert.True(GamePauseController.paused && !GameShortcuts.menuShown);

        if (onPad)
            game.Tap(PadButton.Right).Run(0.3f).Tap(PadButton.South);
        else
            game.Tap(Key.RightArrow).Run(0.3f).Tap(Key.Return);
        game.Run(1);

        AssertPlaying();
        Assert.Null(Objective);
    }

    [Fact]
    public void TheDeathScreenTalliesOneLifeIgnoresEarlyPressesAndRespawnsWhereChosen()
    {
        var score = PlayerScore.shared!;
        (score.civiliansKilled, score.copsKilled) = (3, 1);
        HudSamples.Die();
        var tally = Stage.Find<DeathScreenScoreGroup>()!;
        Assert.Equal(["0 x 5 = 0", "0 x 15 = 0"], Stats(tally));
        Assert.Equal("20", tally.totalScoreComp.Text);
        game.Run(0.3f).Tap(Key.Space).Run(1);
        Assert.Equal(["3 x 5 = 15", "1 x 15 = 15"], Stats(tally));
        Assert.Equal("30", tally.totalScoreComp.Text);
        game.Tap(Key.Space).Run(1);
        AssertPlaying();

        HudSamples.Die();
        game.Run(1.5f);
        Assert.False(tally.sheet.IsActive);
        DeathScreenController.controller!.RespawnAt(Stop(1));
        game.Run(1);
        AssertPlaying();
        Assert.Near(Stop(1), game.Player.Position, 0.5f);
    }

    // A round or a grenade of the player's may fell somebody while he lies dead, after his tally has been read: the
    // next life's tally and the kill score by the stars both start from none.
    [Theory]
    [InlineData(false, "Respawn")]
    [InlineData(true, "Respawn")]
    [InlineData(true, "Cancel mission")]
    [InlineData(false, null)]
    public void AKillThatLandsWhileThePlayerLiesDeadIsNoPartOfTheNextLife(bool inMission, string? choice)
    {
        var score = PlayerScore.shared!;
        if (inMission)
            ReachCheckpoint();
        score.gangsterKilled();
        score.gangsterKilled();
        HudSamples.Die();
        game.Run(2);
        Assert.Equal(["2 x 10 = 20"], Stats(Stage.Find<DeathScreenScoreGroup>()!));
        score.gangsterKilled();
        if (choice == null)
            DeathScreenController.controller!.RespawnAt(Stop(1));
        else
            game.Click(choice);
        game.Run(1);
        AssertPlaying();

        score.gangsterKilled();
        HudSamples.Die();
        game.Run(2);
        var tally = Stage.Find<DeathScreenScoreGroup>()!;
        Assert.Equal(["1 x 10 = 10"], Stats(tally));
        Assert.Equal(("10", 10), (tally.totalScoreComp.Text, WantedSystem.shared!.playerScore));
    }

    static IEnumerable<string> Stats(DeathScreenScoreGroup tally) =>
        tally.scoreLayoutGroup.Children.Select(row => row.At("Stat").Require<Label>().Text);

    Vector3 Stop(int index) => start + Vector3.Right * (HudSamples.Leg * (index + 1));

    void ReachCheckpoint() =>
        game.Tap(Key.F).Run(0.5f).Place(Stop(0)).Run(1.5f).Place(start + Vector3.Back * 5).Run(0.1f);

    void Finish()
    {
        game.Place(Stop(0)).Run(1.5f).Place(Stop(1)).RunUntil(() => MissionUpdate.completeShowing).Run(0.5f);
        Assert.Equal(0, Clock.Scale);
    }

    void AssertPlaying()
    {
        Assert.Equal(1, Clock.Scale);
        Assert.False(GameShortcuts.anyMenuShown() || game.Player.isRagdolling);
        Assert.True(PLUI_MenuController.GetTopOfMenuStack() == null);
    }
}
