/*
 * Plays a bike time trial of three gates in the city, from the offer to its failure. The mission
 * is built as a template, taken through ChallengeOffer and then read from MissionManager as the
 * live script, whose checkpointHit the test calls directly instead of riding through the gates.
 * The steps share one run and one clock, so their order and the lengths of the waits matter.
 */
using Varno.Content.City;
using Varno.Content.Missions;
using Varno.Game.Missions;
using Varno.Game.Missions.Challenges;
using Varno.Game.Missions.Challenges.Bikes;
using Varno.Game.Missions.Screens;
using Varno.Game.Platform.Localisation;
using Varno.Game.Player.Bike;
using Varno.Game.Player.Life;
using static Varno.Game.Platform.Saving.Records.ScoreMetricType;

namespace Varno.Tests.Game.Missions.Challenges;

/// <summary>A trail of three gates along the ring road, each with one road marker.</summary>
public sealed class BikeTrialRunTests : IDisposable
{
    const int Trail = 994;
    const float Apart = 40; // metres between gates

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each gets its own city, which
    /// Dispose closes.
    /// </summary>
    readonly Playtest game = Playtest.InCity();

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheRiderStartsOnAFreshBikeTheMarkersLeadTwoGatesAheadAndGettingOffFailsInWords()
    {
        // A death would complete the run, whereas the test needs it to go on until the rider gets
        // off.
        PlayerReactions.current!.godMode = true;
        var start = Places.RaceStart.Position;
        var ahead = Places.RaceStart.Forward;
        var mission = new MissionBuilder(Trail, Places.RaceStart, new BikeTimeTrialScoreAttack()).Challenge(
            DeathActionType.completeMission,
            MissionBuilder.Medals(time, 20, 30, 60),
            MissionBuilder.Medals(playerDeaths, 0, 0, 0)
        );
        mission.Section("StartLine").At(start);
        mission.Section("Facing").At(start + ahead * 10);
        // Puts the gates 40, 80 and 120 m ahead of the start, each a trigger of 4 m radius with
        // its marker as a child.
        for (int i = 0; i < 3; i++)
            mission.Add(
                new Template($"Gate{i}")
                    .At(start + ahead * Apart * (i + 1))
                    .With(new SphereCollider { IsTrigger = true, Radius = 4 }, new BikeTrailCheckPointTrigger())
                    .Child(new Template("Marker").With(new BikeMissionRoadMarker()))
            );
        var root = mission.ToTemplate();
        // The script's two scene references are set on the template, and so must be in place
        // before the challenge is taken.
        var script = root.Require<BikeTimeTrialScoreAttack>();
        (script.startPosition, script.facingObject) = (root.Find("StartLine"), root.Find("Facing"));
        var score = ChallengeOffer.Take(root, Trail);
        var live = (BikeTimeTrialScoreAttack)MissionManager.ActiveMission!;
        bool[] Lit() =>
            [.. live.checkPoints.Select(gate => gate.roadMarkersToActivateForCheckpoint[0].Object.IsActiveSelf)];

        game.RunUntil(() => score.missionStartedFlag, seconds: 8);
        Assert.True(game.Player.onBike);
        // From the start the first two gates are lit. Each gate reached lights the one two further
        // on, so hitting gate 0 lights gate 2.
        Assert.Equal([true, true, false], Lit());
        Assert.Equal(3, MissionManager.activeMissionDetails!.primaryObjectives.Length);

        live.checkpointHit(live.checkPoints[0]);
        Assert.Equal([true, true, true], Lit());
        game.Run(2.9f);
        live.checkpointHit(live.checkPoints[0]); // a second pass puts the switch-off back by 3 s
        // By now 5.8 s have passed since the first hit but only 2.9 s since the second, so gate 0
        // is still lit. The next 0.2 s takes it to 3.1 s, past the 3 s delay.
        game.Run(2.9f);
        Assert.True(Lit()[0]);
        game.Run(0.2f);
        Assert.Equal([false, true, true], Lit());

        Assert.NotNull(BikeMovement.playerBike!.getOffBikeAction);
        // The press that closes the run's card goes no further; the next one gets him off.
        Assert.True(MissionAcceptedScreen.shared!.IsShowing);
        game.Tap(Key.F).Run(0.2f).Tap(Key.F).Run(0.5f);
        Assert.True(MissionUpdate.shared!.missionFailed);
        Assert.Equal(
            LocalizableStrings.Get(BikeTimeTrialScoreAttack.GotOffReason),
            MissionUpdate.shared.failedReason.Text
        );
    }
}
