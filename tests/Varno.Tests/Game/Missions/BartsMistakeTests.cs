using Varno.Content.Screens.Hud;
using Varno.Dev.Scripts;
using Varno.Game.AI.Cover;
using Varno.Game.Crowd.Virtual;
using Varno.Game.Events;
using Varno.Game.Hud.Prompts;
using Varno.Game.Missions;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Screens;
using Varno.Game.Missions.Scripts.M_34;
using Varno.Game.Missions.Waves;
using Varno.Game.Player.Aggro;
using Varno.Game.Player.Cameras;
using Varno.Game.Player.Life;
using Varno.Game.Player.Movement;
using Varno.Game.Rivals.BodyGuards;
using Varno.Game.Rivals.Nemeses;
using Varno.Game.Rivals.Wanted;
using Varno.Game.Weapons;

namespace Varno.Tests.Game.Missions;

/// <summary>Bart's three waves in the clock square, and his two scenes there.</summary>
public class BartsMistakeTests
{
    const int Id = 34;

    public enum Moment
    {
        BriefingFade,
        Briefing,
        DebriefingFade,
        Debriefing,
        DebriefingLastFade,
    }

    static M_34_MissionActions Script => (M_34_MissionActions)MissionManager.ActiveMission!;
    static InWorldConversationCanvas Talk => InWorldConversationCanvas.shared!;

    [Fact]
    public void ItsScriptFinishesTheMission()
    {
        using var script = new ScriptRunner();
        script.RunFile($"playtests/missions/{Id}.play");

        Assert.Equal(1, MissionManager.manager!.getNumberOfTimesMissionCompleted(Id));
    }

    // Abandoned at any moment of either scene, the mission gives back the zoom, the player, the camera and the screen,
    // and nothing of the scene runs on after it.
    [Theory]
    [InlineData(Moment.BriefingFade)]
    [InlineData(Moment.Briefing)]
    [InlineData(Moment.DebriefingFade)]
    [InlineData(Moment.Debriefing)]
    [InlineData(Moment.DebriefingLastFade)]
    public void AbandoningTheMissionDuringAScenePutsBackAllItChanged(Moment moment)
    {
        using var game = new Playtest().StartAtMission(Id).Run(0.1f);
        var view = MainCameraController.controller!;
        var normal = view.mainCam.Object.LocalPosition;
        if (moment == Moment.Briefing)
            game.RunUntil(() => Talk.IsPlaying, seconds: 5);
        if (moment >= Moment.DebriefingFade)
        {
            SkipTheBriefing(game);
            Script.completeMission();
            game.Run(0.1f);
        }
        if (moment >= Moment.Debriefing)
        {
            game.RunUntil(() => Talk.IsPlaying, seconds: 5);
            Assert.Equal(M_34_MissionActions.DebriefingZoom, view.currentZoomFactor);
        }
        if (moment == Moment.DebriefingLastFade)
        {
            Talk.endButtonPressed();
            game.Run(0.1f);
        }

        MissionManager.manager!.cancelCurrentMission();
        game.Run(5);

        Assert.Equal((1f, normal), (view.currentZoomFactor, view.mainCam.Object.LocalPosition));
        Assert.False(game.Player.frozenInAnim);
        Assert.False(PlayerRotation.current!.cinematicCameraActive);
        Assert.True(Stage.Find("00_BasicFunctionality")!.At("CanvasSinglePlayer").IsActiveSelf);
        Assert.False(Talk.IsPlaying);
        Assert.Equal(0, MissionManager.manager.getNumberOfTimesMissionCompleted(Id));
    }

    // The job's card and Bart's first line both showed F, and one press closed the one and passed over the other.
    [Fact]
    public void OnePressClosesTheCardAndTheNextGoesOnFromBartsFirstLine()
    {
        using var game = new Playtest().StartAtMission(Id);
        var card = MissionAcceptedScreen.shared!;
        game.RunUntil(() => Talk.AwaitsPlayer, seconds: 5).Run(0.3f);
        var first = Talk.leftCard.lineText.Text;
        Assert.True(card.IsShowing);

        game.Tap(Key.F).Run(0.3f);
        Assert.False(card.IsShowing);
        Assert.Equal(first, Talk.leftCard.lineText.Text);

        game.Tap(Key.F).Run(0.3f);
        Assert.NotEqual(first, Talk.leftCard.lineText.Text);
    }

    // The briefing left the player on the open side of Bart's planters, and the first wave, coming out of the east
    // lane, took his three charges there in a second before a newcomer knew where to stand. Crouched where he is put,
    // a planter is between him and each of its men as they come.
    [Fact]
    public void TheBriefingLeavesThePlayerBehindAPlanterFromTheFirstWave()
    {
        using var game = new Playtest().StartAtMission(Id);
        SkipTheBriefing(game);
        var chest = game.Player.Position + Vector3.Up * PlayerMovement.crouchCenter;
        var guards = Script.wave1.GetAllInChildren<BodyGuardBallistics>(includeInactive: true);

        Assert.NotEmpty(guards);
        Assert.All(
            guards,
            guard =>
                Assert.True(
                    Cast.Line(chest, guard.Position + Vector3.Up * 1.6f, out var hit, Layer.LowWallCollider)
                        && Vector3.Distance(hit.Point, chest) < 3,
                    $"open to {guard.Position} at {chest}"
                )
        );
    }

    // From where the briefing leaves him, the coffee machine stood between the player and the first wave's men
    // behind the café's crates, and took his rounds while the sights showed blocked. Standing, he has a clear line to
    // each place where they first crouch, as a man rises there to shoot.
    [Fact]
    public void FromTheBriefingThePlayerCanShootAtTheFirstWavesCover()
    {
        using var game = new Playtest().StartAtMission(Id);
        SkipTheBriefing(game);
        var chest = game.Player.Position + Vector3.Up * 1.3f;
        var points = Script
            .wave1.GetAllInChildren<CoverScript>(includeInactive: true)
            .SelectMany(cover => cover.priorityCoverZones)
            .Distinct()
            .SelectMany(zone => zone.Require<CoverZone>().edgePoints)
            .Select(point => point.Position + Vector3.Up * 1.6f)
            .ToList();

        Assert.NotEmpty(points);
        Assert.All(
            points,
            head =>
                Assert.False(
                    Cast.Line(chest, head, out var hit, WeaponLayers.Walls) && Vector3.Distance(hit.Point, head) > 3,
                    $"{head} shut off at {hit.Point}"
                )
        );
    }

    // A retry puts the player at the coffee machine, which stood open to the street and the terrace: three rifles
    // behind the second wave's cars took a newcomer's three charges there in 0.65 s. Crouched where he is put, a
    // planter is between him and each man of the wave that was due, as the man comes and where he first crouches.
    [Theory]
    [InlineData(M_34_MissionActions.FirstWaveCleared, 2)]
    [InlineData(M_34_MissionActions.SecondWaveCleared, 3)]
    public void ARetryPutsThePlayerBehindAPlanterFromTheWaveThatWasDue(int checkpoint, int wave)
    {
        using var game = new Playtest().StartAtMission(Id);
        game.Bot.SkipsConversations = true;
        SkipTheBriefing(game);
        game.Bot.FinishObjective(checkpoint);
        game.Run(1).Die().Run(1.5f).Click("Respawn");
        game.RunUntil(() => !game.Player.isRagdolling).RunFrames(1);
        var chest = game.Player.Position + Vector3.Up * PlayerMovement.crouchCenter;
        var script = Script;
        var covers = new[] { script.wave1, script.wave2, script.wave3 }[wave - 1]
            .GetAllInChildren<CoverScript>(includeInactive: true);
        var heads = covers
            .Select(cover => cover.Position)
            .Concat(covers.SelectMany(cover => cover.priorityCoverZones).Select(zone => zone.Position))
            .Distinct()
            .Select(spot => spot + Vector3.Up * 1.6f)
            .ToList();

        Assert.NotEmpty(heads);
        Assert.All(
            heads,
            head =>
                Assert.True(
                    Cast.Line(chest, head, out var hit, Layer.LowWallCollider)
                        && Vector3.Distance(hit.Point, chest) < 3,
                    $"open to {head} at {chest}"
                )
        );
    }

    // A restart without a checkpoint skips the briefing; one at a checkpoint brings back the wave that was due.
    [Theory]
    [InlineData(null, 1)]
    [InlineData(M_34_MissionActions.FirstWaveCleared, 2)]
    [InlineData(M_34_MissionActions.SecondWaveCleared, 3)]
    public void ARestartSetsBartAndTheGuardsOnEachOtherAtTheWaveThatWasDue(int? checkpoint, int wave)
    {
        using var game = new Playtest().StartAtMission(Id);
        game.Bot.SkipsConversations = true;
        SkipTheBriefing(game);
        if (checkpoint is { } reached)
            game.Bot.FinishObjective(reached);
        game.Run(1).Die().Run(1.5f).Click("Respawn");
        game.RunUntil(() => !game.Player.isRagdolling);
        // Left standing before the wave, the player would fall to it; and with him and Bart both down, it would stand
        // down. Bart may fall to it too, and is looked at once he is up and on it again.
        PlayerReactions.current!.godMode = true;
        var bart = Script.bartArm.Require<NemesisPathing>();
        game.Run(5).RunUntil(() => !bart.IsDown && bart.IsEngaging, 15);

        var script = Script;
        var waves = script.Require<MissionWaves>().waves;
        Assert.Equal([1 == wave, 2 == wave, 3 == wave], waves.Select(each => each.group.IsActiveSelf));
        Assert.False(Talk.IsPlaying);
        Assert.Equal(wave, script.CurrentWave);
        AssertBartIsOn(script, wave);
    }

    // From cover anywhere within sixty metres of where they stood, the waves' men went behind roofs, across the canal
    // and into the bikers' sunken plaza, up to 90 m from the square, and shot at the player from past the edge of the
    // view; a newcomer who followed their markers out met another gang.
    [Theory]
    [InlineData(null, 1)]
    [InlineData(M_34_MissionActions.FirstWaveCleared, 2)]
    [InlineData(M_34_MissionActions.SecondWaveCleared, 3)]
    public void EachWavesMenTakeCoverNearTheSquare(int? checkpoint, int wave)
    {
        const float Farthest = 56; // metres from Bart: the way down from the terrace is itself 51 m off
        using var game = new Playtest().StartAtMission(Id);
        var square = Script.bartArm.Position;
        var farthest = 0f;

        WatchTheCoverOf(
            game,
            checkpoint,
            wave,
            cover =>
            {
                if (cover.coverObjectToUse.OrNull() is { } zone)
                    farthest = MathF.Max(farthest, (zone.Position - square).Flat.Length());
            }
        );

        Assert.True(farthest is > 0 and < Farthest, $"cover {farthest:0.0} m from the square");
    }

    // The second wave crouched behind the cars parked under the houses across the street, which the view looks down
    // over, and rose to shoot at the player from 27 m, shown to him only as outlines through the roofs; the first
    // wave's last two sat behind the planter at the lane's end, in the shadow of the house south of it, for half a
    // minute. Nowhere in any wave's cover does a house stand between a man's head and the view.
    [Theory]
    [InlineData(null, 1)]
    [InlineData(M_34_MissionActions.FirstWaveCleared, 2)]
    [InlineData(M_34_MissionActions.SecondWaveCleared, 3)]
    public void EachWaveTakesCoverInSight(int? checkpoint, int wave)
    {
        using var game = new Playtest().StartAtMission(Id);
        var view = MainCameraController.controller!.mainCam.Object;
        var hidden = new HashSet<Vector3>();

        WatchTheCoverOf(
            game,
            checkpoint,
            wave,
            cover =>
            {
                var head = cover.Position + Vector3.Up * 1.6f;
                var across = Vector3.Cross(view.Forward, Vector3.Up).Normalized * 0.4f;
                bool IsHidden(Vector3 point) => Cast.Line(point, view.Position, out _, Layer.WorldCollider);
                if (
                    cover.coverObjectToUse.OrNull() is { } zone
                    && (zone.Position - cover.Position).Flat.Length() < 2
                    && IsHidden(head)
                    && IsHidden(head + across)
                    && IsHidden(head - across)
                )
                    hidden.Add(zone.Position);
            }
        );

        Assert.Empty(hidden);
    }

    // The coffee machine's tip stood over the bottom left of the screen all through the defence, where the last wave
    // comes in, offering a cup that the machine refused while the player was hunted; and a retry put him back inside
    // its square. It is away whenever a wave is on him, from the briefing and from a retry alike.
    [Theory]
    [InlineData(null)]
    [InlineData(M_34_MissionActions.SecondWaveCleared)]
    public void TheCoffeeMachinesTipIsAwayWhileAWaveIsOn(int? retriedAfter)
    {
        using var game = new Playtest().StartAtMission(Id);
        game.Bot.SkipsConversations = true;
        SkipTheBriefing(game);
        if (retriedAfter is { } reached)
        {
            game.Bot.FinishObjective(reached);
            game.Run(1).Die().Run(1.5f).Click("Respawn");
            game.RunUntil(() => !game.Player.isRagdolling);
        }
        PlayerReactions.current!.godMode = true;
        var tips = TipsCanvas.shared!;
        // The zone hears of the hunt in the frame after it starts.
        game.RunUntil(() => PlayerWanted.IsHuntedOrWanted, 15).RunFrames(1);
        var shown = 0;

        for (var frame = 0; frame < 10 * Clock.FramesPerSecond && PlayerWanted.IsHuntedOrWanted; frame++)
        {
            if (tips.isShowing && tips.lastShown == (int)Tip.Save)
                shown++;
            game.RunFrames(1);
        }

        Assert.Equal(0, shown);
    }

    // Between Bart's planter by the machine and the retry's planter south of it the way was 1.8 m wide, and a player who
    // went through it to or from the machine was caught on the planters' corners: held still, or slowed to half his pace.
    // Held straight for the far side, in the eight ways the keys go, he keeps at least four fifths of his pace.
    [Theory]
    [InlineData(-125.5f, -140.5f, -123.8f, -134.5f, false)] // up from the street to the machine
    [InlineData(-123.8f, -134.5f, -125.5f, -140.5f, false)] // and back down
    [InlineData(-123.8f, -134.5f, -125.5f, -140.5f, true)] // running
    public void ThePlayerGoesBetweenBartsPlanterAndTheRetrysUncaught(
        float fromX,
        float fromZ,
        float toX,
        float toZ,
        bool runs
    )
    {
        const float warmUp = 0.4f; // seconds to come up to speed
        const int window = 12; // frames
        using var game = new Playtest().StartAtMission(Id);
        SkipTheBriefing(game);
        PlayerReactions.current!.godMode = true;
        var (from, to) = (new Vector3(fromX, 0, fromZ), new Vector3(toX, 0, toZ));
        game.Place(from).Run(0.5f);
        if (runs)
            game.Hold(Key.LeftShift);
        var pace = runs ? 7.5f : 3.5f;
        var (last, slowest) = (from, float.PositiveInfinity);

        for (var frame = 1; (to - game.Player.Position).Flat.Length() > 0.6f; frame++)
        {
            Assert.True(frame < 3 * Clock.FramesPerSecond, $"held at {game.Player.Position}");
            game.Steer((to - game.Player.Position).Flat.Normalized).RunFrames(1);
            if (frame % window != 0)
                continue;
            if (frame > warmUp * Clock.FramesPerSecond)
                slowest = MathF.Min(
                    slowest,
                    (game.Player.Position - last).Flat.Length() * Clock.FramesPerSecond / window
                );
            last = game.Player.Position;
        }

        Assert.True(slowest >= 0.8f * pace, $"slowed to {slowest} m/s");
    }

    // Between the first wave's last man and the second wave's turn the player is hunted by nobody for a second, and the
    // tip came back over the square for that second.
    [Fact]
    public void TheCoffeeMachinesTipStaysAwayBetweenWaves()
    {
        using var game = new Playtest().StartAtMission(Id);
        game.Bot.SkipsConversations = true;
        SkipTheBriefing(game);
        PlayerReactions.current!.godMode = true;
        game.Bot.FinishObjective(M_34_MissionActions.FirstWaveCleared);
        var tips = TipsCanvas.shared!;
        // Where the briefing left him, inside the tip's square.
        game.Place(Script.playerPosition.Position);
        var (shown, quiet) = (0, 0);

        for (var frame = 0; frame < 4 * Clock.FramesPerSecond; frame++)
        {
            if (tips.isShowing && tips.lastShown == (int)Tip.Save)
                shown++;
            if (!PlayerWanted.IsHuntedOrWanted)
                quiet++;
            game.RunFrames(1);
        }

        Assert.True(quiet > 0, "the second wave was on him at once");
        Assert.Equal(0, shown);
    }

    // Plays the wave that was due from the briefing or a checkpoint for 20 s, with each of its men's cover each frame.
    static void WatchTheCoverOf(Playtest game, int? checkpoint, int wave, Action<CoverScript> look)
    {
        game.Bot.SkipsConversations = true;
        SkipTheBriefing(game);
        if (checkpoint is { } reached)
            game.Bot.FinishObjective(reached);
        PlayerReactions.current!.godMode = true;
        var script = Script;
        var covers = new[] { script.wave1, script.wave2, script.wave3 }[wave - 1]
            .GetAllInChildren<CoverScript>(includeInactive: true);
        for (var frame = 0; frame < 20 * Clock.FramesPerSecond; frame++)
        {
            foreach (var cover in covers)
                look(cover);
            game.RunFrames(1);
        }
    }

    // Passers-by in the lane where the first wave comes in took the rounds fired at it, and a few of them were enough
    // to set the police on the player in the middle of the defence.
    [Fact]
    public void TheWavesComeOnOverGroundClearedOfPassersBy()
    {
        using var game = new Playtest().StartAtMission(Id);
        game.Bot.Listen();
        var script = Script;
        var ground = CivilianRegister.shared!.boxBounds;
        var fallen = new List<Vector3>();
        GameEvents<KillCredited>.Listen(
            script,
            kill =>
            {
                if (kill.Kind == KillKind.Civilian)
                    fallen.Add(kill.Victim.Position);
            }
        );

        var waves = new[] { script.wave1, script.wave2, script.wave3 };
        var guards = waves.SelectMany(wave => wave.GetAllInChildren<BodyGuardBallistics>(includeInactive: true));
        Assert.All(guards, guard => Assert.True(ground.Contains(guard.Position), $"{guard.Position}"));
        game.Bot.FinishObjective(M_34_MissionActions.FirstWaveCleared);

        Assert.Empty(fallen);
        Assert.False(WantedSystem.IsPlayerWanted);
    }

    static void SkipTheBriefing(Playtest game)
    {
        game.RunUntil(() => Talk.IsPlaying, seconds: 5);
        Talk.endButtonPressed();
        game.RunUntil(() => !game.Player.frozenInAnim, seconds: 5);
    }

    // Bart turns from one of them to another as he shoots, and loses his aim with each fall, so it is the wave that he
    // is set on, not one of it.
    static void AssertBartIsOn(M_34_MissionActions script, int wave)
    {
        var bart = script.bartArm.Require<NemesisPathing>();
        var leader = new[] { script.wave1Leader, script.wave2Leader, script.wave3Leader }[wave - 1];
        var group = leader.Object.Parent!.Parent!;
        Assert.True(bart.IsEngaging);
        if (bart.ballistics.target != null)
            Assert.Equal(group, bart.ballistics.target.Parent?.Parent);
        var guards = group.GetAllInChildren<BodyGuardBallistics>().Where(guard => !guard.pathing.IsDown).ToList();
        Assert.NotEmpty(guards);
        Assert.All(guards, guard => Assert.Contains(script.bartArm.Parent!, guard.enemies));
        Assert.All(guards, guard => Assert.Contains(guard.Object, bart.ballistics.enemies));
    }
}
