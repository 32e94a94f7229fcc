using Varno.Content.City;
using Varno.Dev.Scripts;
using Varno.Game.AI.Enforcers;
using Varno.Game.Characters;
using Varno.Game.Missions;
using Varno.Game.Player.Aggro;
using Varno.Game.Player.Life;
using Varno.Game.Player.Wardrobe;
using Varno.Game.Rivals;
using Varno.Game.Rivals.Police;
using Varno.Game.Rivals.Tanks;
using Varno.Game.Rivals.Wanted;

namespace Varno.Tests.Game.AI;

/// <summary>The police kill a player who stands still, and lose one who breaks their sight and changes outfit.</summary>
public class EscapeTests
{
    /// <summary>Metres from where the team lands: far enough to run, near enough to be seen.</summary>
    const float HeadStart = 25;

    const float EyeHeight = 1.6f;
    const int Headings = 16;

    static readonly Dictionary<string, Place> Squares = new()
    {
        [nameof(Places.FountainSquare)] = Places.FountainSquare,
        [nameof(Places.MarketSquare)] = Places.MarketSquare,
        [nameof(Places.ClockSquare)] = Places.ClockSquare,
        [nameof(Places.WheelSquare)] = Places.WheelSquare,
        [nameof(Places.BasinGarden)] = Places.BasinGarden,
        [nameof(Places.FishMarket)] = Places.FishMarket,
    };

    /// <summary>A player with a disguise on the wheel, whom the police have just been sent after.</summary>
    static Playtest Wanted(int seed, string square)
    {
        var game = Playtest.InCity(seed).Place(Squares[square].Position).Run(2);
        var suit = OutfitRegistry.staticlyGetOutfitWithId((int)Faction.Suits)!;
        PlayerClothing.current!.addOutfitToWardrobe(suit, shouldSave: false);
        WantedSystem.shared!.addWantedPoints(WantedSystem.PointsForPolice * 2);
        return game;
    }

    static List<AgentEnforcerPathing> Team(Playtest game)
    {
        game.RunUntil(() => WantedSystem.shared!.currentResponseTeam != null, 12);
        return [.. WantedSystem.shared!.currentResponseTeam!.guards];
    }

    /// <summary>
    /// Open ground some way off the landing and in its view, so that the team sees the player there from afar. It looks
    /// first beyond the player, since one who hears the siren runs away from the landing rather than past it.
    /// </summary>
    static Vector3 OpenGroundAway(Vector3 landing, Vector3 from)
    {
        var path = new NavPath();
        var beyond = (from - landing).Flat.IsNearZero ? 0 : (from - landing).Yaw;
        for (int i = 0; i < Headings; i++)
        {
            var turn = (i + 1) / 2 * (i % 2 == 0 ? 1 : -1) * 360f / Headings; // straight on, then either side in turn
            if (
                Nav.Nearest(landing + Vector3.FromYaw(beyond + turn) * HeadStart, 4, out var point, NavAreas.Walkable)
                && Vector3.Distance(point, landing) > HeadStart - 4
                && Nav.FindPath(from, point, path, NavAreas.Walkable)
                && path.Status == PathStatus.Complete
                && IsInView(landing, point)
            )
                return point;
        }
        throw new PlaytestException($"There is no open ground {HeadStart} m from {landing}.");
    }

    static bool IsInView(Vector3 from, Vector3 point) =>
        !Cast.Line(
            from + Vector3.Up * EyeHeight,
            point + Vector3.Up * EyeHeight,
            out _,
            AgentEnforcerBallistics.worldColliderAndLowWallLayerMask,
            triggers: false
        );

    [Theory]
    [InlineData(1, nameof(Places.FountainSquare))]
    [InlineData(2, nameof(Places.MarketSquare))]
    [InlineData(3, nameof(Places.ClockSquare))]
    [InlineData(4, nameof(Places.WheelSquare))]
    [InlineData(5, nameof(Places.BasinGarden))]
    [InlineData(6, nameof(Places.FishMarket))]
    public void APlayerWhoBreaksSightAndChangesOutfitGetsAway(int seed, string square)
    {
        using var game = Wanted(seed, square);
        var landing = DropShipManager.manager!.currentShip!.Object.Root.Position;
        game.Bot.Travel(OpenGroundAway(landing, game.Player.Position));
        var team = Team(game);
        game.RunUntil(() => team.Exists(guard => guard.ballistics.canSeeTarget), 20);
        var looks = new HashSet<OutfitProfile?> { PlayerClothing.current!.currentProfile };
        game.FrameRan += () => looks.Add(PlayerClothing.current.OrNull()?.currentProfile);

        game.Bot.Lives = 0;
        game.Bot.ShakeOff(seconds: 150);

        Assert.False(MissionPlayer.IsHuntedOrWanted);
        Assert.True(looks.Count > 1, "the player changed outfit");
        game.RunUntil(() => team.TrueForAll(guard => guard == null), 5);
    }

    [Fact]
    public void APlayerWhoStandsStillIsKilled()
    {
        using var game = Wanted(1, nameof(Places.FountainSquare));
        Team(game);
        game.RunUntil(() => game.Player.isRagdolling, 30);
    }

    // The logic tank's last round fells the player as the tank goes up, with two of the yard's goons set on him: they
    // leave off a fallen man, so nobody hunts him, but he has got away from nobody. Getting away sees the fall out, and
    // he is up again before it is done.
    [Fact]
    public void APlayerStruckDownAsTheHuntEndsHasNotGotAway()
    {
        using var script = new ScriptRunner();
        script.Run("begin 24; read");
        PlayerReactions.current!.godMode = true;
        script.Run("travel 173,0,-160; objective 0");
        var game = script.Game;
        foreach (var goon in MissionManager.ActiveMission!.Require<MissionAgentTracker>().agents.Take(2))
            goon.ballistics.setHunting(game.Player.Object);
        var tank = Stage.FindAll<MiniTankDamage>().Single();
        while (!tank.behaviour.IsDead)
            tank.loseLife();
        game.RunUntil(() => PlayerAggroManager.manager!.logicMiniAggroList.Count == 0, 10);
        PlayerReactions.current!.godMode = false;
        game.Die();

        game.Bot.ShakeOff();

        Assert.Equal(1, game.Bot.Deaths);
        Assert.False(game.Player.isRagdolling || PlayerReactions.current!.ragdollSet, "still down");
    }
}
