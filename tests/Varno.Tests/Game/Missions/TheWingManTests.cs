using Varno.Content.Screens.Hud;
using Varno.Game.AI.Enforcers;
using Varno.Game.Hud.Prompts;
using Varno.Game.Input.Controls;
using Varno.Game.Missions;
using Varno.Game.Missions.Scripts.M_25;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Session;
using Varno.Game.Weapons;

namespace Varno.Tests.Game.Missions;

/// <summary>The tower's security fight on Normal, where one hit kills, as a newcomer fights it.</summary>
public sealed class TheWingManTests
{
    const float Chest = 1.4f; // metres, his and a guard's risen to shoot
    const float MiddleOfTheFigure = 1.05f; // metres, where a hand on the mouse points at a guard who stands

    static readonly Vector3 BehindTheNorthPlanter = new(204.2f, 3, -14);
    static readonly Vector3 BehindTheSouthPlanter = new(204.2f, 3, -18);
    static readonly Vector3 DownTheSteps = new(176, 0, -14);

    // On Normal, as sure as the city's sharpest pistols, the pair risen before a newcomer felled him on one draw in
    // eight as he fought as Tycho says: down behind the machine's planters, rising only to drop a guard who was up. He
    // is slow, so long from seeing a guard to the shot, and shoots at the middle of him, so that a guard low behind his
    // planter takes a round in the planter now and then; once nobody has shown himself for a few seconds he goes over
    // to the other planter. One who points at the middle of a guard's figure, as a hand does, points lower than the
    // middle of his body: the line of fire passed under his planter's top, and in a minute of it he dropped one of them.
    [Theory]
    [InlineData(1, 0.9f, false, false)] // fell before, with three of them down
    [InlineData(6, 0.9f, false, false)] // fell before, with three of them down
    [InlineData(5, 1.3f, false, false)] // fell before, with three of them down
    [InlineData(2, 1.3f, false, false)]
    [InlineData(7, 0.9f, true, false)] // fell before, with one of them down
    [InlineData(4, 1.3f, true, false)]
    [InlineData(3, 0.9f, false, true)]
    [InlineData(6, 1.3f, false, true)]
    [InlineData(2, 0.9f, true, true)]
    public void ANewcomerWhoFightsFromACrouchBehindTheMachinesPlantersWins(
        int seed,
        float aim,
        bool afterAFall,
        bool atTheFigure
    )
    {
        const float Fought = 60; // seconds
        const float Waited = 4;
        using var game = new Playtest(seed).StartAtMission(25).Run(1);
        GameDifficultyController.shared!.setDifficulty(GameDifficulty.normal);
        var guards = afterAFall ? SecurityAfterAFall(game) : SecurityAsWingLeavesThem(game);
        var spot = afterAFall ? BehindTheSouthPlanter : BehindTheNorthPlanter;
        WalkTo(game, spot);
        game.Tap(Key.C).Run(0.5f);

        var shots = new List<string>();
        var waited = 0f;
        for (var fought = 0f; fought < Fought && !game.Player.isRagdolling; )
        {
            var living = guards.Where(guard => !guard.IsReportedDead).ToList();
            if (living.Count == 0)
                break;
            var chest = game.Player.Position + Vector3.Up * Chest;
            var risen = living
                .Where(guard => !guard.crouching)
                .Where(guard =>
                    !Cast.Line(chest, guard.Position + Vector3.Up * Chest, out _, WeaponLayers.Walls, triggers: false)
                )
                .MinBy(guard => Vector3.Distance(guard.Position, game.Player.Position));
            if (risen == null)
            {
                game.StopAiming().Run(0.3f);
                (fought, waited) = (fought + 0.3f, waited + 0.3f);
                if (waited < Waited)
                    continue;
                spot = spot == BehindTheNorthPlanter ? BehindTheSouthPlanter : BehindTheNorthPlanter;
                WalkTo(game, spot);
                waited = 0;
                continue;
            }
            waited = 0;
            _ = atTheFigure ? game.AimAt(risen.Position + Vector3.Up * MiddleOfTheFigure, aim) : game.AimAt(risen, aim);
            if (!game.Player.isRagdolling)
                game.Fire().Run(0.3f);
            fought += aim + 0.35f;
            shots.Add($"{fought:0.0} s {(risen.IsReportedDead ? "down" : "miss")}");
        }

        var down = guards.Count(guard => guard.IsReportedDead);
        Assert.True(
            !game.Player.isRagdolling && down == guards.Count,
            $"{down} of {guards.Count} down, {(game.Player.isRagdolling ? "he fell" : "he stands")}: "
                + string.Join(", ", shots)
        );
    }

    // Tycho bids him drop them while they're up, so a newcomer puts the pointer on one low behind his planter and waits
    // with it still for him to rise: the pointer kept the low point where it had found him, and each round went into
    // the planter however long the guard stood there shooting back.
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void AGuardWaitedForUnderAStillPointerIsDroppedAsHeRises(int seed)
    {
        const float Waited = 30; // seconds
        using var game = new Playtest(seed).StartAtMission(25).Run(1);
        GameDifficultyController.shared!.setDifficulty(GameDifficulty.normal);
        var guards = SecurityAsWingLeavesThem(game);
        WalkTo(game, BehindTheNorthPlanter);
        game.Tap(Key.C).Run(0.5f);
        var northHold = guards.Where(guard => guard.Position.Z > BehindTheNorthPlanter.Z).ToList();
        game.AimAt(northHold[0], 0.9f).Fire().Run(0.3f); // and they go to their holds

        var rises = new List<string>();
        for (var waited = 0f; waited < Waited && !game.Player.isRagdolling; )
        {
            var low = northHold.Where(guard => !guard.IsReportedDead && guard.crouching).FirstOrDefault();
            if (low == null)
            {
                game.Run(0.1f);
                waited += 0.1f;
                continue;
            }
            game.AimAt(low, 0.3f);
            for (; low.crouching && waited < Waited; waited += 0.1f)
                game.Run(0.1f);
            game.Run(0.3f).Fire().Run(0.4f);
            waited += 0.7f;
            rises.Add(low.IsReportedDead ? "down" : "miss");
            if (low.IsReportedDead)
                return;
        }
        Assert.Fail($"{(game.Player.isRagdolling ? "he fell" : "he stands")} after {string.Join(", ", rises)}");
    }

    // Tycho says to get down, and nothing said that one who aims from a crouch stays low until he fires: a newcomer who
    // stood up to shoot over the planters stood up to the whole hold before him. The tip came up only behind the
    // machine's planters, so one who fought from where Wing's scene had left him read it only after his first fall.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnHisSideOfTheForecourtATipTellsHowToShootFromACrouch(bool afterAFall)
    {
        using var game = new Playtest().StartAtMission(25).Run(1);
        _ = afterAFall ? SecurityAfterAFall(game) : SecurityAsWingLeavesThem(game);
        game.Run(0.5f);
        var tips = TipsCanvas.shared!;
        Assert.True(
            tips.isShowing && tips.lastShown == (float)Tip.LowCover,
            $"no tip as the fight begins, at {game.Player.Position}"
        );
        Assert.Contains("action_crouch", tips.text.Text);

        foreach (var spot in new[] { BehindTheNorthPlanter, BehindTheSouthPlanter })
        {
            WalkTo(game, spot);
            game.Run(0.5f);
            Assert.Equal((true, (float)Tip.LowCover), (tips.isShowing, tips.lastShown));
        }
        WalkTo(game, DownTheSteps);
        game.Run(0.5f);
        Assert.False(tips.isShowing && tips.lastShown == (float)Tip.LowCover, $"the tip at {game.Player.Position}");
    }

    // The checkpoint's machine stood hard against the back of the south planter: one who crouched south along the
    // planters from the north one stopped against its north face, and standing to shoot south, at a guard fallen back
    // from the south hold, he had his gun inside it, and not a round left. Wherever along their back he stops, his rounds
    // leave for the south hold, its corner and the garden walk beyond.
    [Theory]
    [InlineData(202.5f)]
    [InlineData(203f)] // where a newcomer stopped
    [InlineData(203.5f)]
    public void OneWhoCrouchesSouthBehindTheMachinesPlantersFiresSouthFromWhereHeStops(float along)
    {
        using var game = new Playtest().StartAtMission(25).Run(1);
        GameDifficultyController.shared!.setDifficulty(GameDifficulty.easy);
        SecurityAsWingLeavesThem(game);
        WalkTo(game, new(along, 3, -14.5f));
        game.Tap(Key.C).Run(0.5f);
        WalkTo(game, new(along, 3, -19.5f));
        game.Tap(Key.C).Run(0.5f);
        var stopped = game.Player.Position;

        foreach (var (x, z) in ((float, float)[])[(214, -20.5f), (213, -30), (203, -34)])
        {
            int rounds = game.Belt.getAmmoOfType(WeaponType.pistol);
            game.AimAt(new Vector3(x, 3 + Chest, z), 0.9f).Fire().Run(0.3f);
            Assert.True(
                game.Belt.getAmmoOfType(WeaponType.pistol) < rounds,
                $"no round left for ({x}, {z}) from {stopped}{(game.Player.isRagdolling ? ", and he fell" : "")}"
            );
        }
    }

    static void WalkTo(Playtest game, Vector3 spot)
    {
        for (var frame = 0; frame < 6 * Clock.FramesPerSecond; frame++)
        {
            if (Vector3.Distance(game.Player.Position.Flat, spot.Flat) < 0.3f)
                break;
            game.Steer(spot - game.Player.Position).RunFrames(1);
        }
        game.Release(Key.W, Key.A, Key.S, Key.D).RunFrames(2);
    }

    /// <summary>The tower's security at their posts, as Wing's scene leaves them and the player.</summary>
    static List<AgentEnforcerPathing> SecurityAsWingLeavesThem(Playtest game)
    {
        game.Bot.SkipsConversations = true;
        game.Bot.FinishObjective(M_25_MissionActions.WingsWord);
        game.Run(1);
        return Security();
    }

    static List<AgentEnforcerPathing> SecurityAfterAFall(Playtest game)
    {
        SecurityAsWingLeavesThem(game);
        game.DieAndGetUp();
        return Security();
    }

    static List<AgentEnforcerPathing> Security()
    {
        var guards = ((M_25_MissionActions)MissionManager.ActiveMission!)
            .Object.GetAllInChildren<AgentEnforcerPathing>()
            .Where(guard => guard.Object.IsActive)
            .ToList();
        Assert.Equal(4, guards.Count);
        return guards;
    }
}
