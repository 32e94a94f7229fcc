using Varno.Content.Shops;
using Varno.Dev.Scripts;
using Varno.Game.Hud;
using Varno.Game.Hud.Shop;
using Varno.Game.Missions;
using Varno.Game.Missions.Objectives;
using Varno.Game.Missions.Screens;
using Varno.Game.Missions.Scripts.M_10;
using Varno.Game.Missions.Scripts.M_9;
using Varno.Game.Platform.Localisation;
using Varno.Game.Player.Aggro;
using Varno.Game.Player.Cameras;
using Varno.Game.Player.Movement;
using Varno.Game.Player.Purse;
using Varno.Game.Rivals.Nemeses;
using Varno.Game.Rivals.Targets;

namespace Varno.Tests.Game.Missions;

public class SecondActTests
{
    static MissionManager Missions => MissionManager.manager!;

    [Theory]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(14)]
    [InlineData(13)]
    [InlineData(15)]
    [InlineData(16)]
    [InlineData(17)]
    [InlineData(18)]
    [InlineData(19)]
    [InlineData(20)]
    public void ItsScriptFinishesAMission(int id)
    {
        using var script = new ScriptRunner();
        script.RunFile($"playtests/missions/{id:00}.play");

        Assert.Equal(1, Missions.getNumberOfTimesMissionCompleted(id));
    }

    [Fact]
    public void BartsOwnShotLosesTheRaceOnceHisHalfMinuteIsUp()
    {
        using var game = new Playtest().StartAtMission(9);
        BartArrives(game);
        game.Run(25);
        Assert.True(CountDownTimer.shared!.isCountingDown);

        game.RunUntil(() => MissionUpdate.shared!.missionFailed, 90);

        Assert.Equal(LocalizableStrings.Get(M_9_MissionActions.BeatenReason), MissionUpdate.shared!.failedReason.Text);
        Assert.Empty(NemesisManager.manager!.nemeses);
        Assert.False(CountDownTimer.shared.isShowing);
    }

    /// <summary>The seller is pointed out by keys and mouse, the way the bot and a player do it, with a pistol on the belt.</summary>
    [Fact]
    public void PointingTheSellerOutFiresNoShotAndLeavesBartHisHalfMinute()
    {
        using var game = new Playtest().StartAtMission(9);
        game.Bot.Listen().FinishObjective(M_9_MissionActions.Arrive);
        game.Run(2);

        var bart = ((M_9_MissionActions)MissionManager.ActiveMission!).nemesisArm!.Require<NemesisPathing>();
        Assert.True(CountDownTimer.shared!.isCountingDown);
        Assert.False(bart.IsEngaging);
    }

    public enum Killer
    {
        Bart,
        Player,
        Unknown,
    }

    /// <summary>The killer is looked up by its id on the network, which a game alone keeps too.</summary>
    [Theory]
    [InlineData(Killer.Bart, true)]
    [InlineData(Killer.Player, false)]
    [InlineData(Killer.Unknown, false)]
    public void OnlyAKillerWithABodyOtherThanThePlayersLosesTheRace(Killer killer, bool loses)
    {
        using var game = new Playtest().StartAtMission(9);
        var script = BartArrives(game);
        var bart = script.nemesisArm!;
        var id = killer switch
        {
            Killer.Bart => bart.Parent!.Require<NetIdentity>().NetId,
            Killer.Player => PlayerMovement.current!.Object.Parent!.Require<NetIdentity>().NetId,
            _ => new NetId(uint.MaxValue),
        };

        script.tryToCompleteKillObjective(M_9_MissionActions.TheKill, KillObjectiveType.bulletKill, id);
        game.Run(0.5f);

        Assert.Equal(loses, MissionUpdate.shared!.missionFailed);
        Assert.False(CountDownTimer.shared!.isShowing);
        if (loses)
            return;
        Assert.Equal(ObjectiveState.complete, script.getStateForObjectiveId(M_9_MissionActions.TheKill));
        var pathing = bart.Require<NemesisPathing>();
        Assert.Equal(NemesisBehaviour.engaging, pathing.currentBehaviour);
        Assert.Equal(PlayerMovement.current!.Object, pathing.ballistics.target);
    }

    /// <summary>
    /// Bart set on the seller by a fright is already engaging when the player's kill turns him: he must be listed among
    /// the player's hunters then as well, or he hunts the player unannounced and the mission keeps its Ninja. One whom
    /// the player felled first stays down, and off the list.
    /// </summary>
    /// <param name="frightened">Whether the seller was frightened before the kill, which sends Bart in at him.</param>
    /// <param name="felled">Whether the player shot Bart before the kill.</param>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ThePlayersKillListsBartAmongHisHuntersUnlessHeFellFirst(bool frightened, bool felled)
    {
        using var game = new Playtest().StartAtMission(9);
        var script = BartArrives(game);
        var bart = script.nemesisArm!.Require<NemesisPathing>();
        if (frightened)
            script.target.Require<M_9_TargetPathing>().protectFromDanger(PlayerMovement.current!.Object, true);
        if (felled)
            game.Gun(bart).Run(1);
        var player = PlayerMovement.current!.Object.Parent!.Require<NetIdentity>().NetId;

        script.tryToCompleteKillObjective(M_9_MissionActions.TheKill, KillObjectiveType.bulletKill, player);
        var listed = PlayerAggroManager.manager!.nemesisAggroList.Contains(bart);
        game.Run(0.5f);

        Assert.Equal(!felled, listed);
        Assert.Equal(felled, MissionManager.activeMissionDetails!.ninjaAchieved);
    }

    /// <param name="bartsDeath">Whether Bart is shot; otherwise the seller is frightened.</param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFrightenedSellerSendsBartInAtOnceAndBartsDeathStopsTheClock(bool bartsDeath)
    {
        using var game = new Playtest().StartAtMission(9);
        var script = BartArrives(game);
        Assert.True(CountDownTimer.shared!.isCountingDown);
        var bart = script.nemesisArm!.Require<NemesisPathing>();

        if (bartsDeath)
            game.Gun(bart);
        else
            script.target.Require<M_9_TargetPathing>().protectFromDanger(PlayerMovement.current!.Object, true);

        Assert.False(CountDownTimer.shared!.isShowing);
        Assert.True(bartsDeath ? bart.IsDown : bart.IsEngaging);
    }

    /// <param name="midScene">Whether the meeting with Sasha has begun: the screen is black and the player held.</param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACancelledMeetingLetsGoOfTheShopTheCameraAndThePlayer(bool midScene)
    {
        using var game = new Playtest().StartAtMission(10).Run(1);
        var script = (M_10_MissionActions)MissionManager.ActiveMission!;
        if (midScene)
        {
            script.tryToCompleteObjective(M_10_MissionActions.Shopping);
            game.Run(2);
            Assert.False(script.tryToCompleteObjective(M_10_MissionActions.Meeting));
            game.RunUntil(() => CinematicCamera.frozenForCinematic, 5);
        }

        Missions.cancelCurrentMission();
        game.Run(1);

        var shop = ShopCanvas.shared!;
        Assert.True(shop.postShopAction == null && !shop.shouldHideAfterParticularPurchase);
        Assert.True(LerpFollowTarget.shared!.uiCam.Enabled && !CinematicCamera.frozenForCinematic);
        Assert.False(game.Player.frozenInAnim || PlayerRotation.current!.cinematicCameraActive);
    }

    [Fact]
    public void ARifleBoughtBeforehandIsTheShoppingDoneAtOnce()
    {
        using var game = new Playtest().StartAtMission(9);
        Missions.cancelCurrentMission();
        Assert.True(Till.TrySell(CityShops.QuietRifle));

        Missions.setMissionWithIdAsActive(10);
        game.Run(2);

        var script = MissionManager.ActiveMission!;
        Assert.Equal(ObjectiveState.complete, script.getStateForObjectiveId(M_10_MissionActions.Shopping));
        Assert.Null(ShopCanvas.shared!.postShopAction);
    }

    /// <summary>As the player picks the seller out, without a shot that would frighten him.</summary>
    static M_9_MissionActions BartArrives(Playtest game)
    {
        var script = (M_9_MissionActions)MissionManager.ActiveMission!;
        game.Run(1);
        script.tryToCompleteObjective(M_9_MissionActions.Arrive);
        game.Run(1.5f);
        return script;
    }
}
