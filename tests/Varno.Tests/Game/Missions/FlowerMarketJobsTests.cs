using Varno.Dev.Scripts;
using Varno.Game.AI.Patrols;
using Varno.Game.Characters;
using Varno.Game.Hud;
using Varno.Game.Hud.Shop;
using Varno.Game.Missions;
using Varno.Game.Missions.Screens;
using Varno.Game.Missions.Scripts.S_14;
using Varno.Game.Missions.Scripts.S_15;
using Varno.Game.Missions.Scripts.S_4;
using Varno.Game.Missions.Scripts.S_6;
using Varno.Game.Player.Belt;
using Varno.Game.Player.Bike;
using Varno.Game.Player.Life;
using Varno.Game.Rivals.Gangs;
using Varno.Game.Rivals.Tanks;

namespace Varno.Tests.Game.Missions;

/// <summary>The short jobs on the terminal by the flower market.</summary>
public class FlowerMarketJobsTests
{
    const int LowTide = 103;
    const int HomeTurf = 104;
    const int HighGround = 106;
    const int ScrapMetal = 114;
    const int Bouquet = 115;

    static MissionManager Missions => MissionManager.manager!;

    // Home Turf also from games in which a beat cop took up the chase by the tank farm.
    [Theory]
    [InlineData(LowTide, null)]
    [InlineData(HomeTurf, null)]
    [InlineData(HomeTurf, 7)] // lost seven times before
    [InlineData(HomeTurf, 12)] // lost seven times before
    [InlineData(HighGround, null)]
    [InlineData(108, null)]
    [InlineData(ScrapMetal, null)]
    [InlineData(Bouquet, null)]
    public void ItsPlayScriptDoesTheJob(int id, int? seed)
    {
        using var script = new ScriptRunner();
        if (seed != null)
            script.Run($"seed {seed}");
        script.RunFile($"playtests/missions/{id}.play");

        Assert.Equal(1, Missions.getNumberOfTimesMissionCompleted(id));
        if (id == LowTide)
            Assert.Contains(1, ShopBargeSpawnManager.shared!.unlockedBarges);
    }

    static T Begin<T>(Playtest game, int id)
        where T : MissionActions
    {
        game.StartAtMission(id).RunUntil(() => MissionManager.ActiveMission is T, 5).Run(1.5f);
        return (T)MissionManager.ActiveMission!;
    }

    static void Respawn(Playtest game)
    {
        var before = MissionManager.ActiveMission;
        game.Die().Run(1).Click("Respawn");
        game.RunUntil(() => MissionManager.ActiveMission != before && !game.Player.isRagdolling, 10).Run(1.5f);
    }

    /// <summary>
    /// Straying from the top counts only once it has been reached; the clock runs while the hold is open, and on a
    /// restart past the hold it does not start again.
    /// </summary>
    [Theory]
    [InlineData(-1, false, false)]
    [InlineData(0, true, true)]
    [InlineData(1, true, false)]
    public void TheTopIsHeldOnlyOnceReachedAndAgainstTheClockOnlyWhileTheHoldIsOpen(
        int doneUpTo,
        bool strayingFails,
        bool counting
    )
    {
        using var game = new Playtest();
        var script = Begin<S_6_MissionActions>(game, HighGround);
        for (var objective = 0; objective <= doneUpTo; objective++)
        {
            Assert.True(script.tryToCompleteObjective(objective));
            game.Run(1.5f);
        }
        Assert.Equal(counting, CountDownTimer.shared!.isCountingDown);

        if (doneUpTo >= 0)
        {
            Respawn(game);
            Assert.Equal(counting, CountDownTimer.shared!.isCountingDown);
        }

        game.Place(script.topOfMountain!.Position + new Vector3(S_6_MissionActions.HoldRadius + 5, 0, 0));
        game.Run(S_6_MissionActions.CheckPeriod + 0.5f);
        Assert.Equal(strayingFails, MissionUpdate.shared!.missionFailed);
    }

    /// <summary>
    /// Picking the fight is the first objective; the punks' going ends the job well only once they have met the Goons,
    /// and fails it before, which the spawner's news of it must still be able to tell apart. Punks who go down on the
    /// Goons' yard before their leader has turned on the player, as when he ran there from the first shots, end it
    /// well too: the spawner tells of their going once, and the job had waited on the first objective for good.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(true, false)]
    public void ThePunksGoingCountsOnlyOnceTheyHaveMetTheGoons(bool metFirst, bool turnedFirst)
    {
        using var game = new Playtest();
        var script = Begin<S_4_MissionActions>(game, HomeTurf);
        var gang = script.punkSpawner.activeGangGroup!;
        Assert.False(script.tryToCompleteObjective(S_4_MissionActions.LeadThemOn + 1));
        if (turnedFirst)
        {
            gang.gangLeaderPathing.protectFromPlayerEvent!.Invoke();
            game.Run(1);
            Assert.Equal(S_4_MissionActions.LeadThemOn, script.activeObjective!.objectiveId);
        }

        gang.rivalGangMet = metFirst;
        while (gang.Members.Count > 0)
            gang.Members[0].LayDown();
        game.Run(12); // the spawner looks every 5 s, and Fran's word on it takes 5

        Assert.Equal(!metFirst, MissionUpdate.shared!.missionFailed);
        Assert.Equal(metFirst ? 1 : 0, Missions.getNumberOfTimesMissionCompleted(HomeTurf));
    }

    /// <summary>
    /// Once the Goons have shot the punks' leader, the rest give up the fight and walk home, where the Goons never
    /// follow: a player who waited in the yard for them to finish it waited for good.
    /// </summary>
    [Fact]
    public void ThePunksWhoGoHomeOnceTheGoonsHaveShotTheirLeaderAreHuntedDownThere()
    {
        using var script = new ScriptRunner();
        script.Run("begin 104; read\nobjective 0");
        var gang = ((S_4_MissionActions)MissionManager.ActiveMission!).punkSpawner.activeGangGroup!;
        gang.rivalGangMet = true;
        gang.gangLeaderPathing.LayDown();
        script.Game.Run(0.5f);
        gang.checkLeaderStatusAndChill(gang.Members);
        script.Run("place 162,0,-147");

        script.Run("finish");

        Assert.Equal(1, Missions.getNumberOfTimesMissionCompleted(HomeTurf));
    }

    /// <summary>
    /// The Goons mind the player's shots and not his drawn gun, in a fresh try and in one after a fall alike: the job
    /// sends him into their yard with the gun he picked the fight with. A round into one of them still turns them.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheGoonsLetAPlayerWithHisGunOutIntoTheirYardUntilHeShootsOne(bool afterAFall)
    {
        using var game = new Playtest();
        Begin<S_4_MissionActions>(game, HomeTurf);
        game.Bot.Listen();
        if (afterAFall)
            Respawn(game);
        game.Arm("pistol");
        if (game.Belt.weaponHolstered)
            game.Player.Require<PlayerWeaponSwitch>().holsterToggle();
        game.RunUntil(() => !game.Belt.weaponHolstered && game.Belt.HoldsAGun, 3);
        var goons = Stage.FindAll<GangGroup>().Single(gang => gang.faction == Faction.FactoryGoons);
        // The beat that walks the tank farm's west side sees a drawn gun too, fresh try or not.
        foreach (var officer in Stage.FindAll<AgentPatrolScript>())
            if (
                officer.Get<FactionDetails>() is { faction: Faction.Police }
                && Vector3.Distance(officer.Position, GoonsYard) < 60
            )
                officer.Object.SetActive(false);

        game.Place(GoonsYard + new Vector3(0, 0, -12)).GoTo(GoonsYard + new Vector3(0, 0, -2)).Run(10);
        Assert.False(game.Player.isRagdolling);
        Assert.DoesNotContain(goons.Members, goon => goon.ballistics.isHunting);

        var nearest = goons.Members.MinBy(goon => Vector3.Distance(goon.Position, game.Player.Position))!;
        for (var shot = 0; shot < 3 && !nearest.IsDown; shot++)
            game.AimAt(nearest).Fire().Run(0.3f);
        game.StopAiming().Run(1);
        Assert.True(nearest.IsDown);
        Assert.Contains(goons.Members, goon => goon.ballistics.target == game.Player.Object);
    }

    static readonly Vector3 GoonsYard = new(162, 0, -147);

    public enum TankStart
    {
        PlatformReached,
        RestartedThere,
        GivenUp,
    }

    /// <summary>
    /// The machines lie still until two seconds after the platform is reached, and so again after a restart there;
    /// given up in the middle of the fight, the job takes them with it.
    /// </summary>
    [Theory]
    [InlineData(TankStart.PlatformReached)]
    [InlineData(TankStart.RestartedThere)]
    [InlineData(TankStart.GivenUp)]
    public void TheTanksWakeTwoSecondsAfterThePlatformIsReached(TankStart start)
    {
        using var game = new Playtest();
        var script = Begin<S_14_MissionActions>(game, ScrapMetal);
        Assert.False(FactoryWatchIsOut());
        PlayerReactions.current!.godMode = true;
        Assert.True(script.tryToCompleteObjective(S_14_MissionActions.ReachTheGround));
        if (start == TankStart.RestartedThere)
        {
            game.Run(S_14_MissionActions.SecondsToWake + 1);
            Assert.True(Awake(script));
            PlayerReactions.current!.godMode = false;
            game.Die().Run(1).Click("Respawn");
            game.RunUntil(() => MissionManager.ActiveMission is S_14_MissionActions again && again != script, 10);
            script = (S_14_MissionActions)MissionManager.ActiveMission!;
            Assert.Equal(S_14_MissionActions.ReachTheGround + 1, script.activeObjective!.objectiveId);
        }

        game.Run(S_14_MissionActions.SecondsToWake - 0.5f);
        Assert.False(Awake(script) || script.logicMinis.Any(mini => Awake(mini.behaviour.currentBehaviour)));
        game.Run(1);
        Assert.True(Awake(script) && script.logicMinis.All(mini => Awake(mini.behaviour.currentBehaviour)));

        if (start == TankStart.GivenUp)
        {
            Missions.cancelCurrentMission();
            game.Run(1);
            Assert.True(script.maxLogic == null && script.logicMinis.All(mini => mini == null));
            Assert.DoesNotContain(Stage.FindAll<TankBehaviour>(), Awake);
            Assert.DoesNotContain(Stage.FindAll<MiniTankBehaviour>(), tank => Awake(tank.currentBehaviour));
        }
        Assert.Equal(start == TankStart.GivenUp, FactoryWatchIsOut());
    }

    // The city's own spider in the factory yard, which would hear the fight from the platform's north row.
    static bool FactoryWatchIsOut() =>
        Stage.FindAll<TankBehaviour>().Any(tank => tank.Object.Root.Name == "FactoryWatch");

    static bool Awake(S_14_MissionActions script) => Awake(script.maxLogic!.behaviour);

    static bool Awake(TankBehaviour tank) => Awake(tank.currentBehaviour);

    static bool Awake(TankBehaviourState state) => state == TankBehaviourState.engaging;

    /// <summary>
    /// The bouquet's bike stands by the market's coffee machine, and from the machine's side the key uses the machine:
    /// the bot, as a player, steps up against the bike to get on.
    /// </summary>
    [Fact]
    public void TheBotGetsOnTheBouquetsBikeFromTheCoffeeMachinesSide()
    {
        using var game = new Playtest();
        Begin<S_15_MissionActions>(game, Bouquet);
        game.Place(new Vector3(82.6f, 0, 85.6f)).Run(0.5f);

        game.Bot.FinishObjective(seconds: 20);

        Assert.True(game.Player.onBike);
    }

    public enum Ending
    {
        GivenUpBeforeMounting,
        Done,
    }

    /// <summary>However the ride ends, the bike it leaves behind may be boarded and left without a word from it.</summary>
    [Theory]
    [InlineData(Ending.GivenUpBeforeMounting)]
    [InlineData(Ending.Done)]
    public void TheBikeOutlivesTheRideWithNothingOfIt(Ending ending)
    {
        using var game = new Playtest();
        var script = Begin<S_15_MissionActions>(game, Bouquet);
        var bike = script.bikeUsed!;
        Assert.NotNull(bike.getOnBikeOnceAction);
        Assert.NotNull(bike.getOffBikeAction);
        if (ending == Ending.Done)
            script.completeMission();
        else
            Missions.cancelCurrentMission();
        game.Run(1);

        Assert.Null(bike.getOnBikeOnceAction);
        Assert.Null(bike.getOffBikeAction);
    }
}

public class FlowerMarketMishapTests : ActMishapTable
{
    [Theory]
    [MemberData(nameof(Rows), DisableDiscoveryEnumeration = true)]
    public void AJobSurvives(int id, Mishap mishap, int after, int? resumesAt) => Survive(id, mishap, after, resumesAt);

    public static TheoryData<int, Mishap, int, int?> Rows() => RowsOfTheAct(MishapSpans.FlowerMarket);
}
