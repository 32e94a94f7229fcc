/*
 * Checks which doors of the host's hall open for the medal points held, how the opening is shown,
 * and what ends up in the records. Most tests start a Playtest in the castle scene, let Records
 * overwrite the shared ScoreAttackRecords with a made-up score, then call
 * evaluateBrovantiCentralDoorStatus, which returns true when it begins a shot or the ending. Game
 * time has to run after that, since unlockedDoors is still unchanged three seconds into a shot.
 * What the player sees is read separately through ShownOpen, because a door can stand open without
 * being listed in the records.
 */
using Varno.Content.Expansion;
using Varno.Game.Missions;
using Varno.Game.Missions.Castles;
using Varno.Game.Missions.Challenges;
using Varno.Game.Platform.Saving;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Player.Cameras;
using Varno.Game.Player.Difficulty;
using Varno.Game.Player.Life;
using Varno.Tests.Game.Session;
using static Varno.Game.Platform.Saving.Records.CentralDoorDesignation;

namespace Varno.Tests.Game.Missions.Castles;

/// <summary>The doors in the host's hall, as the records decide after a challenge, and the court they leave.</summary>
public sealed class CentralDoorTests
{
    /// <summary>
    /// Each challenge gives 0 to 3 points, the numeric value of its medal, so a third of the total
    /// is 12 and two thirds is 24.
    /// </summary>
    const int Challenges = 12; // 36 points

    static readonly CentralDoorDesignation[] None = [];

    static BrovantiCentralDoors Doors => BrovantiCentralDoors.shared!;

    /// <summary>Twelve listed challenges, and records worth so many points from the first of them on.</summary>
    static ScoreAttackRecords Records(int points, params CentralDoorDesignation[] opened)
    {
        // The shared records are changed in place, so a Playtest must be running first, and the
        // scores it started with are lost.
        var records = ScoreAttackRecords.shared!;
        var listed = Enumerable
            .Range(0, Challenges)
            .Select(index => new Template($"Challenge{index}").With(new ScoreAttackMission(), out var mission))
            .Select(template => template.Require<ScoreAttackMission>());
        records.missionsToCount = [new() { scoreMissions = [.. listed] }];
        // Points are dealt out three at a time from id 0. With 13 points, ids 0 to 3 get gold (12
        // points), id 4 gets the last point as its medal, and the rest clamp to 0. The sum equals
        // the points asked for from 0 to 36.
        records.missionScores = Enumerable
            .Range(0, Challenges)
            .ToDictionary(
                id => id,
                id => new MissionScore { medalAchieved = (ScoreMedal)Math.Clamp(points - 3 * id, 0, 3) }
            );
        records.unlockedDoors = opened;
        // Shuts the doors on screen whatever was passed as opened, so that ShownOpen reports only
        // what is opened after this call.
        foreach (var door in (CentralDoorDesignation[])[few, lots, all])
            Doors.animForDoor(door).SetBool(BrovantiCentralDoors.OpenParameter, false);
        return records;
    }

    /// <summary>
    /// The result comes in the fixed order few, lots, all, whatever order the doors opened in, so
    /// expected lists must be written that way too.
    /// </summary>
    static CentralDoorDesignation[] ShownOpen() =>
        [
            .. ((CentralDoorDesignation[])[few, lots, all]).Where(door =>
                Doors.animForDoor(door).GetBool(BrovantiCentralDoors.OpenParameter)
            ),
        ];

    /// <summary>
    /// The rows sit on both sides of each threshold: 12 and 13 around one third, 24 and 25 around
    /// two thirds. The row at 36 already has each door recorded, because opening the last one plays
    /// the ending, which has its own test.
    /// </summary>
    public static TheoryData<
        int,
        CentralDoorDesignation[],
        CentralDoorDesignation[],
        CentralDoorDesignation[]
    > Openings =>
        new()
        {
            // points of 36, opened before, opened after, shown open after
            { 12, None, None, None },
            { 13, None, [few], [few] },
            { 24, [few], [few], [few] }, // 36 times two thirds is 24 in single precision, which is not more
            { 25, [few], [few, lots], [few, lots] },
            { 25, None, [lots], [few, lots] }, // the bronze door was passed over, and opens with the silver
            { 30, [lots], [lots], [few, lots] }, // and is never asked for afterwards
            { 36, [few, lots, all], [few, lots, all], [few, lots, all] },
        };

    [Theory]
    [MemberData(nameof(Openings))]
    public void EachEvaluationOpensAtMostTheOneDoorTheTotalsCallForInAShotThatEndsInTheRecords(
        int points,
        CentralDoorDesignation[] before,
        CentralDoorDesignation[] after,
        CentralDoorDesignation[] shown
    )
    {
        using var game = new Playtest().Start(CastleScene.Name);
        var records = Records(points, before);
        // Has to follow Records, which has just shut the doors; this call puts them as a load with
        // these records would.
        Doors.initialiseDoorStatus(before);

        var began = records.evaluateBrovantiCentralDoorStatus();
        // Before and after differ in length just in the rows where a door is due, which gives the
        // expected return value without another column.
        Assert.Equal(after.Length > before.Length, began);
        if (began)
        {
            // Three seconds in, the shot is still running: the player is held and the records
            // don't list the new door yet.
            game.Run(3);
            Assert.True(game.Player.frozenInAnim);
            Assert.Equal(before, records.unlockedDoors);
        }
        // Also runs in the rows without a shot, where it shows that nothing opens late.
        game.Run(8);

        Assert.False(game.Player.frozenInAnim);
        Assert.Equal(after, records.unlockedDoors);
        // Reads the records back through the save manager, to show that the shot stored its result
        // there as well as in the shared instance.
        if (began)
            Assert.Equal(after, GameSaveManager.Instance.GetMissionScoreRecords().unlockedDoors);
        Assert.Equal(shown, ShownOpen());
        // Asking again with the same points must start nothing. In the row that goes from none to
        // lots at 25 points, this shows that the passed-over few door is not made up for with a
        // second shot.
        Assert.False(records.evaluateBrovantiCentralDoorStatus());
    }

    [Fact]
    public void DoorsTheSlotHoldsStandOpenAtLoadWithoutAShot()
    {
        using var game = new Playtest().Start(CastleScene.Name);
        // Only lots is recorded, so the load has to work out for itself that few stands open too.
        Records(25, lots).saveStatus();

        game.Save().Restart().Arrive(CastleScene.Name).Run(1);
        // With no intro playing, the check below that the player is free concerns the doors alone.
        Assert.Null(BrovantiIntro.shared);

        Assert.Equal([few, lots], ShownOpen());
        Assert.Null(BrovantiEnding.shared);
        Assert.False(game.Player.frozenInAnim);
    }

    [Fact]
    public void TheLastGoldPlaysTheEndingOnceWhichOpensTheGoldDoorAndGivesThePlayerBackAfterTheLastMessage()
    {
        using var game = new Playtest().Start(CastleScene.Name);
        var records = Records(36, lots);
        var overlay = BrovantisCastleTitleOverlayCanvas.shared!;

        Assert.True(records.evaluateBrovantiCentralDoorStatus());
        Assert.NotNull(BrovantiEnding.shared);
        var states = new HashSet<string?>();
        // The condition doubles as a probe: each time it is polled it notes the overlay's state,
        // so the two checks on states cover the whole ending and not just its last frame.
        game.RunUntil(
            () =>
            {
                states.Add(overlay.canvasAnim.StateName);
                return MenuVerbs.Shows("Back to the castles");
            },
            seconds: 60
        );
        Assert.Contains("end", states);
        Assert.DoesNotContain("selectSection", states);
        // The few door is shown open but stays out of the records, as it was passed over before
        // the ending began.
        Assert.Equal([lots, all], records.unlockedDoors);
        Assert.Equal([few, lots, all], ShownOpen());
        Assert.True(game.Player.frozenInAnim);

        // The overlay outlives the click by more than a second, so one check comes at 1 s and the
        // other at 2.5 s.
        game.Click("Back to the castles").Run(1);
        Assert.True(overlay.isShowing);
        game.Run(1.5f);
        Assert.False(overlay.isShowing);
        Assert.Null(BrovantiEnding.shared);
        Assert.False(game.Player.frozenInAnim);
        Assert.False(records.evaluateBrovantiCentralDoorStatus());
    }

    /// <summary>
    /// The ending fades to black and holds the player only two seconds later: a round that found him on his last life
    /// in that time struck him down on a black screen with the ending begun. Nothing does, until he is given back.
    /// </summary>
    [Fact]
    public void NothingStrikesThePlayerDownFromTheLastGoldUntilHeIsGivenBack()
    {
        using var game = new Playtest().Start(CastleScene.Name);
        var player = PlayerReactions.current!;
        // Repeats until the call returns false, so that no shield is left to absorb the hits below
        // and hide a missing protection.
        while (PlayerShield.current!.protectWithShield()) { }

        Assert.True(Records(36, lots).evaluateBrovantiCentralDoorStatus());
        // One frame runs per pass, with a hit on every tenth. The check comes straight after the
        // hit, so a failure names the moment at which he fell. The limit of 60 game seconds keeps
        // a missing message from looping for ever.
        for (var frame = 0; !MenuVerbs.Shows("Back to the castles"); frame++)
        {
            Assert.True(frame < 60 * Clock.FramesPerSecond, "the last message never came");
            if (frame % 10 == 0)
                player.hitByBullet(
                    player.Position + Vector3.Up,
                    Vector3.Forward * 40,
                    1,
                    NetId.None,
                    WeaponType.rifle,
                    0
                );
            Assert.False(player.ragdollSet, $"a hit {frame / (float)Clock.FramesPerSecond:0.00} s into the ending");
            game.RunFrames(1);
        }

        game.Click("Back to the castles").Run(1);
        // The protection must end with the ending, or he could not be struck down in later play.
        Assert.False(player.isSpared);
    }

    [Fact]
    public void LeavingAChallengesSuccessScreenOpensTheDoorItsMedalEarnedOnceOnly()
    {
        const int LampYard = 424; // the camera walk across the stealth castle's lamp yard
        using var game = new Playtest().Start(CastleScene.Name);
        var records = ScoreAttackRecords.shared!;
        var listed = records.missionsToCount.SelectMany(terminal => terminal.scoreMissions).ToList();
        var others = listed
            .Select(mission => mission.Get<MissionDetails>()!.missionId)
            .Where(id => id != LampYard)
            .ToList();
        // As many points as a third of those possible, not more: any medal from the walk tips it over.
        var points = listed.Count;
        records.missionScores = others
            .Select((id, index) => (id, medal: (ScoreMedal)Math.Clamp(points - 3 * index, 0, 3)))
            .ToDictionary(entry => entry.id, entry => new MissionScore { medalAchieved = entry.medal });

        game.Bot.Take(LampYard);
        game.Bot.FinishMission();
        // The door is recorded as its shot ends, so waiting for the record also waits out the
        // shot.
        game.RunUntil(() => records.unlockedDoors.Length > 0, seconds: 20);
        Assert.Equal([few], records.unlockedDoors);
        game.Run(1);
        Assert.False(game.Player.frozenInAnim);

        // The same medal won again adds no points, so neither a new door nor a held player may
        // follow.
        game.Bot.Take(LampYard);
        game.Bot.FinishMission();
        game.Run(5);
        Assert.Equal([few], records.unlockedDoors);
        Assert.False(game.Player.frozenInAnim);
    }

    [Fact]
    public void ADoorsShotGivesTheCameraBackAsThePlayerLeftItWithHimInSightAtTheMazesEntrance()
    {
        using var game = new Playtest().Start(CastleScene.Name);
        game.Place(StealthMaze.Entrance).Run(2);
        var view = game.Player.cameraPos;
        // Guards the test itself: if the player's view were already the doors' view, the later
        // comparisons would prove nothing.
        Assert.NotEqual(BrovantiCentralDoors.DoorsView, view);

        Assert.True(Records(13).evaluateBrovantiCentralDoorStatus());
        game.Run(3);
        Assert.Equal(BrovantiCentralDoors.DoorsView, game.Player.cameraPos);
        game.Run(8);

        Assert.False(game.Player.frozenInAnim);
        Assert.Equal(view, game.Player.cameraPos);
        var camera = MainCameraController.controller!.mainCam.Object.Position;
        var chest = game.Player.Position + Vector3.Up;
        // The line runs from the camera to a point 1 m above the player's position and meets only
        // world colliders, with triggers left out. A hit means that scenery hides him, and the
        // message names the parent of what was hit.
        if (Cast.Line(camera, chest, out var hit, Layer.WorldCollider, triggers: false))
            Assert.Fail($"The player at {chest} is hidden from the camera by {hit.Object.Parent?.Name}");
    }
}
