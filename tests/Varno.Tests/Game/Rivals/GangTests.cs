/*
 * Plays out the life of street gangs in the city: size, meetings with rivals, cash, simple mode,
 * guarded areas and kills of the player. Raise makes a chosen spawner produce its gang at once, so
 * a test need not wait for one to turn up. Tests then move the player or act on members directly,
 * run the game until a state is reached and check the group. Time limits on the waits are part of
 * what is tested.
 */
using Varno.Content.City;
using Varno.Game.AI.Enforcers;
using Varno.Game.AI.Factions;
using Varno.Game.AI.Patrols;
using Varno.Game.Characters;
using Varno.Game.Player.Life;
using Varno.Game.Player.Purse;
using Varno.Game.Rivals.BodyGuards;
using Varno.Game.Rivals.Gangs;
using Varno.Game.Rivals.GuardPosts;
using Varno.Game.World.Pickups;

namespace Varno.Tests.Game.Rivals;

public sealed class GangTests
{
    static GangSpawnerManager Manager => GangSpawnerManager.manager!;

    [Theory]
    [InlineData(299, 3)]
    [InlineData(300, 4)]
    [InlineData(9000, 6)]
    public void GangsGrowWithReputationAndMakeWayForMissions(int reputation, int size)
    {
        using var game = Playtest.InCity();
        PlayerPurse.current!.playerReputation = reputation;
        var gang = Raise(game, Faction.Suits, Places.GalaForecourt.Position);
        // A gang has 3 members at reputation 299, 4 from 300 on, and 6 at 9000.
        Assert.Equal(size, gang.Members.Count);
        Assert.StartsWith("a gang member", gang.gangLeaderPathing.sync.Require<CharacterDetails>().FullName);

        Manager.pauseSpawners();
        // With the last death set far in the past, no delay is left to hold the spawners back, so
        // the empty street must come from the pause.
        Manager.scalingSpawners.ForEach(spawner => spawner.timeGangDied = -1000);
        game.Run(6);
        Assert.Empty(Stage.FindAll<GangGroup>());

        Manager.restartSpawners();
        game.Run(6);
        Assert.Equal(Stage.FindAll<GangSource>().Count, Stage.FindAll<GangGroup>().Count);
    }

    [Fact]
    public void RivalsWhoMeetFightAndTheLosersAreClearedAway()
    {
        using var game = Playtest.InCity().Place(new(80, 0, 108));
        // The player stands between the two gangs' homes and has to outlast their fight.
        game.Player.Require<PlayerReactions>().godMode = true;
        GangGroup[] gangs =
        [
            Raise(game, Faction.Commandos, new(166, 0, 100)),
            Raise(game, Faction.Bikers, new(10, 0, 100)),
        ];

        // Meeting and dying have separate limits, so a failure shows whether the gangs missed each
        // other or fought without an end.
        game.RunUntil(() => Array.TrueForAll(gangs, gang => gang.rivalGangMet), 90);
        game.RunUntil(() => Array.Exists(gangs, gang => gang.allDead), 90);

        var (losers, winners) = gangs[0].allDead ? (gangs[0], gangs[1]) : (gangs[1], gangs[0]);
        Assert.Equal(150, FactionManager.shared!.getFundsForFaction(winners.faction));
        // The player had no hand in these deaths, so no gang cash may lie about.
        Assert.Null(Dropped);
        // The local is not assigned again, so the comparison comes true when the group itself
        // counts as destroyed.
        game.RunUntil(() => losers == null, 15);
    }

    [Theory]
    [InlineData(0, 0, 1000)]
    [InlineData(2, 0, 333)]
    [InlineData(2, 2, 41)]
    public void ThePlayerGetsAShareOfTheCash(int rivals, int deaths, int yen)
    {
        using var game = Playtest.InCity().Place(Places.GalaForecourt.Offset(0, -14));
        var gang = Raise(game, Faction.Suits, Places.GalaForecourt.Position);
        gang.cashToDrop = 1000;
        // Adding i to the enum value names a different faction on each pass.
        for (int i = 0; i < rivals; i++)
            gang.tryAddFactionToEncounteredEnemies(Faction.Punks + i);
        for (int i = 0; i < deaths; i++)
            game.Player.Require<PlayerReactions>()
                .playerKilledByCharacter(gang.Members[0].GetInParents<CharacterDetails>());

        // The blast carries the player's network id, so the deaths are put down to him.
        gang.Members.ForEach(member =>
            member.reactions.hitByGrenade(Vector3.Up, game.Player.GetInParents<NetIdentity>()!.NetId)
        );
        game.RunUntil(() => gang.allDead, 6);

        // The full 1000 is paid with no rivals met. Two rivals leave him one share in three, 333,
        // and two deaths at the gang's hands bring that down to 41.
        Assert.Equal(yen, Dropped!.amountOfMoneyToAdd);
    }

    [Fact]
    public void AGangIsSimpleOffScreenUnlessItIsFightingAndOutlivesItsLeader()
    {
        using var game = Playtest.InCity();
        var gang = Raise(game, Faction.Suits, Places.GalaForecourt.Position);
        var (leader, member) = (gang.gangLeaderPathing, gang.Members.Find(one => one.Object != gang.gangLeader)!);
        game.RunUntil(() => gang.simpleMode, 10).Run(10);
        // Out of sight the members are not drawn, yet they must keep up with the leader, so that
        // they are in place when the player comes near.
        Assert.False(member.skin!.Enabled);
        Assert.InRange(Vector3.Distance(member.Position, leader.Position), 0, 6);

        game.Place(leader.Position + Vector3.Right * 4).Run(0.5f);
        Assert.True(member.skin.Enabled && member.CanWalk);

        member.Engage(game.Player.Object);
        // One fighting member is enough to refuse simple mode for the whole gang.
        gang.setSimpleMode(true);
        Assert.All(gang.Members, one => Assert.False(one.isSimple));
        member.dangerPassed();

        leader.LayDown();
        // The player is sent away and the wait ends when another member has taken the lead.
        game.Place(Places.Start.Position).RunUntil(() => gang.gangLeaderPathing != leader, 90);
        var start = gang.gangLeader.Position;
        game.Run(8);
        Assert.Equal(2, gang.Members.Count);
        // The place is taken from the new leader, so more than 5 covered in eight seconds shows
        // that the gang walks on under him.
        Assert.True(Vector3.Distance(start, gang.gangLeader.Position) > 5);
    }

    [Fact]
    public void AGangThatGuardsAnAreaWatchesItThroughItsMembersAndAnswersForThemThroughItsLeader()
    {
        using var game = Playtest.InCity();
        var spawner = Stage.FindAll<GangSpawner>().Single(one => one.areaToGuard != null);
        // The wait asks for more than one member because the check on the followers below would
        // pass on an empty list.
        game.RunUntil(() => spawner.activeGangGroup.OrNull() is { Members.Count: > 1 }, 5);
        var (gang, area) = (spawner.activeGangGroup!, spawner.areaToGuard!);

        // The indexer throws for a missing key, so this also proves that the leader was entered as
        // the guards' boss.
        Assert.False(area.guardsAlertedPerBoss[gang.gangLeaderPathing]);
        Assert.DoesNotContain(gang.gangLeader.Parent!, area.guards);
        Assert.All(
            gang.Members.Where(member => member.Object != gang.gangLeader),
            member => Assert.Contains(member.Object.Parent!, area.guards)
        );
    }

    [Fact]
    public void ALongTourLeavesNobodyStuck()
    {
        using var game = Playtest.InCity();
        game.Player.Require<PlayerReactions>().godMode = true;
        var watch = new StuckWatch();
        game.FrameRan += () =>
        {
            if (Clock.Frame % 120 == 0)
                watch.CheckRounds();
        };

        foreach (var district in Places.Districts)
            game.Place(district.Centre.Position).Run(40);
        // The posts are copied first, since the game runs inside the loop and a change to the live
        // list would break the enumeration.
        foreach (var post in GuardPostManager.manager!.activePosts.ToList())
            if (Nav.Nearest(post.Centre + Vector3.Back * 26, 20, out var outside))
                game.Place(outside).Run(25);
    }

    static MoneyPickup? Dropped => Stage.FindAll<MoneyPickup>().Find(cash => cash.fromGangMember);

    [Fact]
    public void OnlyTheGangWhoseMemberKilledThePlayerCountsIt()
    {
        using var game = Playtest.InCity();
        var killers = Raise(game, Faction.Suits, Places.GalaForecourt.Position);
        var others = Raise(game, Faction.Bikers, new(10, 0, 100));
        var reactions = game.Player.Require<PlayerReactions>();

        reactions.playerKilledByCharacter(killers.gangLeaderPathing.sync.Require<CharacterDetails>());
        // A death without a killer must be accepted and counted against neither gang.
        reactions.playerKilledByCharacter(null);

        Assert.Equal((1, 0), (killers.timesKilledPlayer, others.timesKilledPlayer));
    }

    /// <summary>
    /// Exactly one spawner of the faction must lie near the given home, or Single throws. The
    /// spawner is told to check and spawn now, and three frames pass before its group is read.
    /// </summary>
    static GangGroup Raise(Playtest game, Faction faction, Vector3 home)
    {
        var spawner = Manager.scalingSpawners.Single(one => one.faction == faction && one.Position.IsNear(home));
        spawner.checkRPAndSpawnApproriate();
        game.RunFrames(3);
        return spawner.activeGangGroup!;
    }
}
