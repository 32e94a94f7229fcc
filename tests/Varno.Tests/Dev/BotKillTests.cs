using Varno.Content.Agents;
using Varno.Dev.Scenes.Range;
using Varno.Dev.Scripts;
using Varno.Game.AI.Enforcers;
using Varno.Game.Characters;
using Varno.Game.Missions;
using Varno.Game.Missions.Scripts.M_30;
using Varno.Game.Player.Life;
using Varno.Game.Rivals.Tanks;

namespace Varno.Tests.Dev;

/// <summary>The bot's hunts: by a path, which several of a kind share, and of a machine among gunmen.</summary>
public sealed class BotKillTests
{
    // Officers of one kind have one path, so a second hunt by it must not stop at the first one's body.
    [Fact]
    public void EachHuntByASharedPathDownsTheNearestOfThemStillStanding()
    {
        using var script = new ScriptRunner();
        script.Run($"start {RangeScene.Name}\narm pistol 60");
        var game = script.Game;
        PlayerReactions.current!.godMode = true;
        var near = game.Spawn(Agents.Police, game.Ahead(8));
        var far = game.Spawn(Agents.Police, game.Ahead(14));

        script.Run("kill Police_(Clone)");
        Assert.Equal((true, false), (near.IsDown, far.IsDown));

        script.Run("kill Police_(Clone)");
        Assert.True(far.IsDown);
        var error = Assert.Throws<PlaytestException>(() => script.Run("kill Police_(Clone)"));
        Assert.Contains("nobody standing", error.Message);
    }

    // Wing waits on his mark after the talk and can be shot from the bridge, as the gate's tip tells; down the bridge's
    // middle the crate at its foot stands in the line to him, and the bot walked onto the platform, where he had the
    // first shot from close by.
    [Fact]
    public void WingLosesHisFirstLifeToTheBridgeBeforeTheBotSetsFootOnHisPlatform()
    {
        using var script = new ScriptRunner();
        script.Run("seed 1\nbegin 30; read\nset GameDifficultyController.Chosen normal; choose sniper");
        var mission = (M_30_MissionActions)MissionManager.ActiveMission!;
        var wing = mission.wingArmObj.Require<M_30_WingReactions>();

        script.Game.Bot.PlayUntil(() => wing.lives < M_30_WingReactions.StartingLives, 60);

        Assert.Equal((0, 0), (mission.playerArea, script.Game.Bot.Deaths));
    }

    // A hit in Wing's rain ends it and hands him his pistol back while he sparks: the bot that shot him from under his
    // arm fell to him there, a few metres off, before it was clear. Waited out, the rain ends with the bot steady on him,
    // and its hit then brings on the next, in which he fires nothing.
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(8)]
    public void TheBotLivesThroughWingsFirstRainAndTheSparksOfTheHitThatFollowsIt(int seed)
    {
        using var script = new ScriptRunner();
        script.Run($"seed {seed}\nbegin 30; read\nset GameDifficultyController.Chosen normal; choose sniper");
        var wing = ((M_30_MissionActions)MissionManager.ActiveMission!).wingArmObj.Require<M_30_WingReactions>();
        var bot = script.Game.Bot;

        // A fall brings a fresh Wing with the restart, and this one is gone.
        bot.PlayUntil(
            () => bot.Deaths > 0 || wing.lives <= M_30_WingReactions.StartingLives - 2 && !wing.isInvulnerable,
            60
        );

        Assert.Equal(0, bot.Deaths);
    }

    // A machine takes a dozen rounds and a gunman one or two: with only the rifle for it, away from a stand, the bot
    // fells the gunmen in its reach first, though the machine is the nearer, as in the logic tank's yard, where it
    // circled the tank while the goons closed in and fell to them time after time.
    [Fact]
    public void ItFellsTheGunmenBeforeAMachineItHasOnlyRoundsFor()
    {
        var start = RangeScene.Start;
        using var script = new ScriptRunner();
        script.Run($"start {RangeScene.Name}\narm crapRifle 300");
        var game = script.Game.Place(start, heading: 0);
        PlayerReactions.current!.godMode = true;
        script.Run($"minitank {start.X - 12},0,{start.Z} yes");
        var tank = Stage.FindAll<MiniTankBehaviour>().Single();
        AgentEnforcerPathing[] gunmen =
        [
            game.Spawn(Agents.Of(Faction.Punks, "pistol"), start + new Vector3(10, 0, 15)),
            game.Spawn(Agents.Of(Faction.Punks, "pistol"), start + new Vector3(-4, 0, 18)),
        ];
        game.RunFrames(2);
        foreach (var gunman in gunmen)
        {
            gunman.agent.Enabled = false; // each keeps his spot, further off than the machine keeps
            gunman.Object.Require<AgentEnforcerBallistics>().setHunting(game.Player.Object);
        }
        Assert.Equal(game.Player.Object, tank.ballistics.targetTransform);

        for (var turn = 0; turn < 60 && !gunmen.All(gunman => gunman.IsDown) && !tank.IsDead; turn++)
            Record.Exception(() => game.Bot.Fight(1)); // a second at a time, to see who goes down first

        Assert.True(gunmen.All(gunman => gunman.IsDown), "a gunman still standing");
        Assert.False(tank.IsDead, "the machine went down first");
    }
}
