/*
 * Plays missions 3 to 7 and the jobs 140 to 144 to their end from script files, and checks single
 * behaviours of missions 3, 4, 6 and 7 by steering a playtest by hand. Each test starts a game of
 * its own and disposes of it at the end, so no test builds on what another left behind. Within a
 * test the order of steps matters: the game is driven through the playtest, while its state is
 * read back through the game's own static entry points.
 */
using Varno.Content.City;
using Varno.Content.Shops;
using Varno.Dev.Scripts;
using Varno.Game.Characters;
using Varno.Game.Hud.Markers;
using Varno.Game.Hud.Prompts;
using Varno.Game.Hud.Shop;
using Varno.Game.Missions;
using Varno.Game.Missions.Objectives;
using Varno.Game.Player.Life;
using Varno.Game.Player.Purse;
using Varno.Game.Rivals;
using Varno.Game.Rivals.GuardPosts;

namespace Varno.Tests.Game.Missions;

public class FirstActTests
{
    /// <summary>
    /// Looked up at each use and not kept in a field, so it follows the manager of whichever game
    /// the running test has started.
    /// </summary>
    static MissionManager Missions => MissionManager.manager!;

    /// <summary>
    /// True for unseen also demands that the mission counts as ninjad; false leaves that unchecked
    /// and does not demand that the player was seen.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(6, false)]
    [InlineData(7, true)]
    [InlineData(140, false)]
    [InlineData(141, false)]
    [InlineData(142, false)]
    [InlineData(143, false)]
    [InlineData(144, false)]
    public void ItsScriptFinishesAMission(int id, bool unseen)
    {
        using var script = new ScriptRunner();
        // The number is padded to two digits: mission 3 plays 03.play, job 140 plays 140.play.
        script.RunFile($"playtests/missions/{id:00}.play");

        Assert.Equal(1, Missions.getNumberOfTimesMissionCompleted(id));
        Assert.True(!unseen || Missions.checkIfMissionWithIdIsNinjad(id));
    }

    // The blade's tip by the east stairs stood over the collectors it told the player to cut down: their markers slid
    // off it and left the men under it.
    [Fact]
    public void TheCollectorsShowThroughTheBladesTipOnTheWayToThem()
    {
        using var game = new Playtest().StartAtMission(3);
        game.Bot.Listen();
        var tip = TipsCanvas.shared!.panel;
        var (longestHidden, shownThrough) = (0, 0);
        Dictionary<SceneObject, int> hiddenFor = [];
        // Must be hooked up before the walk below, since the counting happens frame by frame while
        // the player moves.
        game.FrameRan += () =>
        {
            var view = Camera.Main;
            // Only a fully opaque tip counts as up, so frames of its group fading in or out are
            // ignored. No camera also means not up, which keeps the null view from being used
            // below.
            var up = tip.Object.IsActive && CanvasGroup.Over(tip.Object).Alpha == 1 && view != null;
            var rect = tip.Require<MarkerShelter>().ScreenRect;
            foreach (var marker in Stage.FindAll<GuiMarker>())
            {
                if (marker.type != OnScreenMarkerType.miniTarget || marker.worldTransform.OrNull() is not { } man)
                    continue;
                var under = up && rect.Contains(view!.WorldToScreenPoint(man.Position).XY);
                shownThrough += under && tip.Fade > 0 ? 1 : 0;
                // Counts frames in a row for each man: hidden, hidden, faded gives 1, 2, 0 and a
                // longest of 2. A single hidden frame is enough to fail the test.
                hiddenFor[man] = under && tip.Fade == 0 ? hiddenFor.GetValueOrDefault(man) + 1 : 0;
                longestHidden = Math.Max(longestHidden, hiddenFor[man]);
            }
        };
        game.GoTo(new(23, 0, -23.5f)).GoTo(new(8, 0, -22));

        Assert.True(longestHidden == 0, $"a collector stood under the tip for {longestHidden} frames running");
        // Without this the test would pass on a walk where no marker ever met the tip.
        Assert.True(shownThrough > 0, "the collectors never came under the tip: the walk shows nothing");
    }

    [Fact]
    public void TheShopOpensAgainForWhoeverLeftWithoutBuyingAndForgetsACancelledMission()
    {
        using var game = new Playtest().StartAtMission(4).Run(5);
        var counter = CityShops.MooringOf(0);
        // The second visit is the real check: leaving through Back must not use up the shop's
        // opening.
        for (var visit = 0; visit < 2; visit++)
        {
            game.Place(counter.Position).Run(0.5f);
            Assert.True(ShopCanvas.isShowing);
            game.Click("Back").Run(0.5f).Place(Places.FirstTerminal.Offset(0, 8)).Run(0.5f);
        }
        Assert.Equal(ObjectiveState.inProgress, MissionManager.ActiveMission!.getStateForObjectiveId(0));

        Missions.cancelCurrentMission();
        // With the mission cancelled, the shop is opened with a key press, where the visits above
        // needed only standing at the counter.
        game.Run(0.5f).Place(counter.Position).Run(0.5f).Tap(Key.F).Run(0.5f).Click("Buy").Click("Pay up").Run(1);
        Assert.True(ShopCanvas.isShowing && CityShops.FirstRifle.checkIfItemIsOwnedByPlayer());

        var rounds = game.Click("Back").Run(0.5f).Place(Places.FirstTerminal.Offset(0, 8)).Belt.sniperAmmo;
        Missions.setMissionWithIdAsActive(4);
        game.Run(0.5f).Place(counter.Position).Run(0.5f);
        Missions.restartCurrentMission();
        game.Run(0.5f).Place(counter.Position).Run(0.5f);
        Assert.False(ShopCanvas.isShowing);
        // The counter is reached both before and after the restart, yet one lot of 50 is expected:
        // 10 rounds become 60, not 110.
        Assert.Equal(
            (1, rounds + 50),
            (MissionManager.ActiveMission.activeObjective!.objectiveId, game.Belt.sniperAmmo)
        );
    }

    [Fact]
    public void TheBikersComeBackToThePitOnlyOnceThePlayerHasLeftIt()
    {
        using var game = new Playtest().StartAtMission(6).Place(Places.FightingArena.Offset(10, 0));
        bool IsManned() =>
            Stage
                .FindAll<GuardPost>()
                .Exists(post =>
                    post.faction == Faction.Bikers && Vector3.Distance(post.Centre, Places.FightingArena.Position) < 20
                );
        Assert.False(IsManned());

        Missions.cancelCurrentMission();
        game.Run(3);
        // The player still stands 10 m from the pit's centre, so three seconds after the
        // cancelling the post must still be empty.
        Assert.False(IsManned());
        game.Place(Places.BusStop.Position).RunUntil(IsManned, 3);
    }

    [Fact]
    public void TheTempleAsksForThreeHundredAndAnswersAnAlarmWithFourMoreMonks()
    {
        using var game = new Playtest().StartAtMission(7);
        var needs = Missions.getMissionForMissionId(7)!.Require<MissionPrerequisites>();
        // Both sides of the threshold, so that a limit one too high or too low fails.
        foreach (var (reputation, isMet) in new[] { (299, false), (300, true) })
        {
            PlayerPurse.current!.playerReputation = reputation;
            Assert.Equal(isMet, needs.getPrerequisitesMet());
        }

        var guards = MissionManager.ActiveMission!.Require<MissionAgentTracker>();
        var before = guards.agents.Length;
        game.Run(12);
        Assert.Equal(before, guards.agents.Length);
        PlayerReactions.current!.godMode = true;
        // The counter is also the index the next monk will take: with 6 at first, it waits for a
        // length above 6 and then checks agents[6], up to agents[9].
        for (var monk = before; monk < before + 4; monk++)
        {
            // Shots shove even a player whom they cannot hurt.
            game.Place(new(-84, 6, 170)).RunUntil(() => guards.agents.Length > monk).Run(1);
            Assert.True(guards.agents[monk].ballistics.isHunting);
        }
        // Stays on for six more seconds to show that no fifth monk follows.
        game.Place(new(-84, 6, 170)).Run(6);
        Assert.Equal(before + 4, guards.agents.Length);
    }
}
