/*
 * Begins parkour challenges in the castles' scene and checks what the player meets at the start
 * line. Begin accepts a challenge and returns while the count is still running; each test then
 * waits for missionStartedFlag before it looks at the kites, the clock, the camera or the tip.
 */
using Varno.Content.Expansion;
using Varno.Game.Hud;
using Varno.Game.Hud.Prompts;
using Varno.Game.Missions;
using Varno.Game.Missions.Challenges.Parkour;
using Varno.Game.Missions.Screens;
using Varno.Game.Player.Cameras;

namespace Varno.Tests.Content.Expansion;

/// <summary>The parkour castle's timed circuit, begun as every challenge begins.</summary>
public sealed class ParkourChallengeTests : IDisposable
{
    const int SandstoneStair = 520;
    const int GrandCircuit = 524;

    /// <summary>
    /// The test framework makes a new instance of the class for each test, so every test has a
    /// fresh game, which Dispose ends.
    /// </summary>
    readonly Playtest game = new Playtest().Start(CastleScene.Name);

    public void Dispose() => game.Dispose();

    ParkourScoreAttack Begin(int challenge = GrandCircuit)
    {
        // Setting the mission only brings up the accepted screen, so the key is pressed once that
        // shows and 0.6 s have passed.
        MissionManager.manager!.setMissionWithIdAsActive(challenge);
        game.RunUntil(() => MissionAcceptedScreen.shared!.IsShowing, seconds: 3).Run(0.6f).Tap(Key.F);
        return (ParkourScoreAttack)MissionManager.ActiveMission!;
    }

    [Fact]
    public void TheKitesGoUpOnlyOnceTheCountEndsAtTheStartLine()
    {
        var run = Begin();
        // Before the count ends there are no points yet, and an objective cannot be completed
        // early.
        Assert.Empty(run.parkourPoints);
        Assert.False(run.tryToCompleteObjective(0));

        game.RunUntil(() => run.scoreMission!.missionStartedFlag, seconds: 10);
        Assert.Equal(ParkourCourses.GrandCircuit.Floors.Length, run.parkourPoints.Length);
        // The kite to reach next is shown solid and the one after it transparent.
        Assert.True(run.parkourPoints[0].visualGroup!.IsActiveSelf);
        Assert.True(run.parkourPoints[1].transparentVisualGroup!.IsActiveSelf);
        Assert.True(Vector3.Distance(ParkourCourses.GrandCircuit.Start, game.Player.Position) < 1);
        Assert.True(CountDownTimer.shared!.isCountingDown);
    }

    [Fact]
    public void TheFirstRunStartsInTheCamerasSightWithTheJumpTipUpBesideItsFirstKite()
    {
        var run = Begin(SandstoneStair);
        game.RunUntil(() => run.scoreMission!.missionStartedFlag, seconds: 10).Run(0.5f);

        var camera = MainCameraController.controller!.mainCam.Object.Position;
        var first = ParkourCourses.SandstoneStair.Floors[0];
        // Both lines aim 1 m above the ground, at the body and not the floor, and anything solid
        // between fails the test by name.
        foreach (
            var (what, spot) in new[]
            {
                ("runner", game.Player.Position + Vector3.Up),
                ("first kite", first + Vector3.Up),
            }
        )
            if (Cast.Line(camera, spot, out var hit, Layer.WorldCollider, triggers: false))
                Assert.Fail(
                    $"The {what} at {spot} is hidden from the camera by {hit.Object.Parent?.Name} at {hit.Point}"
                );
        Assert.True(TipsCanvas.shared!.isShowing);
        Assert.Contains("jump", TipsCanvas.shared.text.Text);
    }
}
