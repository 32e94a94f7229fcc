/*
 * Plays the first story missions in the city and checks that each can be finished, by a play
 * script or after a mishap, and that it leaves the player in control with camera, light and screen
 * as they should be. In most tests Begin places the player and starts the mission, PlayUpTo has
 * the bot finish objectives, and FinishMission sees the ending out. Suffer brings on the mishap
 * and AssertHandedBack examines what is left behind. A few tests hook FrameRan instead, to catch
 * tips, banners or shots that show only for a while.
 */
using Varno.Content.City;
using Varno.Content.Screens.Hud;
using Varno.Dev.Scripts;
using Varno.Game.Crowd.Civilians;
using Varno.Game.Hud.Markers;
using Varno.Game.Hud.Prompts;
using Varno.Game.Hud.Shop;
using Varno.Game.Missions;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Objectives;
using Varno.Game.Missions.Screens;
using Varno.Game.Missions.Scripts;
using Varno.Game.Missions.Scripts.M_1;
using Varno.Game.Missions.Scripts.M_2;
using Varno.Game.Missions.Terminals;
using Varno.Game.Player.Cameras;
using Varno.Game.Player.Life;
using Varno.Game.Rivals.Police;
using Varno.Game.Rivals.Wanted;
using Varno.Game.Weapons.Bullets;
using Varno.Game.World.Effects;
using Varno.Tests.Game.Session;

namespace Varno.Tests.Game.Missions;

public class OpeningTests
{
    const int Escape = 1;
    /// <summary>
    /// Follows straight after the escape, in spite of its number.
    /// </summary>
    const int Intro = 39;
    const int FirstHit = 2;
    const int Audience = 8;

    /// <summary>
    /// SkipsEverything breaks nothing off: the bot skips the talks from the beginning and Suffer
    /// only lets time pass. The other three interrupt the mission.
    /// </summary>
    public enum Mishap
    {
        SkipsEverything,
        Dies,
        Restarts,
        Cancels,
    }

    static MissionManager Missions => MissionManager.manager!;

    [Theory]
    [InlineData(Escape)]
    [InlineData(Intro)]
    [InlineData(FirstHit)]
    [InlineData(Audience)]
    public void ItsPlayScriptFinishesIt(int id)
    {
        using var script = new ScriptRunner();

        // Script names have two digits, so mission 1 is read from 01.play.
        script.RunFile($"playtests/missions/{id:00}.play");

        Assert.Equal(1, Missions.getNumberOfTimesMissionCompleted(id));
        AssertHandedBack(script.Game);
    }

    // After the last objective, the mishap falls in the cut scene that follows it.
    [Theory]
    [InlineData(Escape, Mishap.SkipsEverything, 0)]
    [InlineData(Escape, Mishap.Dies, 1)]
    [InlineData(Escape, Mishap.Cancels, 2)]
    [InlineData(Intro, Mishap.Dies, 1)]
    [InlineData(Intro, Mishap.Cancels, 0)]
    [InlineData(FirstHit, Mishap.SkipsEverything, 0)]
    [InlineData(FirstHit, Mishap.Dies, 1)]
    [InlineData(FirstHit, Mishap.Dies, 2)]
    [InlineData(FirstHit, Mishap.Restarts, 3)]
    [InlineData(FirstHit, Mishap.Cancels, 3)]
    [InlineData(Audience, Mishap.SkipsEverything, 0)]
    [InlineData(Audience, Mishap.Dies, 1)]
    [InlineData(Audience, Mishap.Restarts, 2)]
    [InlineData(Audience, Mishap.Cancels, 2)]
    public void ItCanBeFinishedAfterAMishap(int id, Mishap mishap, int afterObjective)
    {
        using var game = Playtest.InCity();
        // Must be set before the mission begins, so that its first talk is skipped too.
        game.Bot.SkipsConversations = mishap == Mishap.SkipsEverything;
        Begin(game, id);
        PlayUpTo(game, id, afterObjective);

        Suffer(game, mishap);
        // Only a cancel leaves no mission running. The world has to be in order at that point
        // already, and the mission must be begun anew, while after a death or a restart it is
        // still active.
        if (mishap == Mishap.Cancels)
        {
            AssertHandedBack(game);
            Begin(game, id);
        }
        // Plays again whatever the mishap undid, up to the last objective.
        PlayUpTo(game, id, MissionManager.activeMissionDetails!.primaryObjectives.Length - 1);
        game.Bot.FinishMission();

        Assert.Equal(1, Missions.getNumberOfTimesMissionCompleted(id));
        AssertHandedBack(game);
    }

    [Fact]
    public void TheStreetCameraShowsAKillingThatIsNotHeldAgainstThePlayer()
    {
        using var game = Playtest.InCity();
        Begin(game, FirstHit);
        PlayUpTo(game, FirstHit, 3);
        // Taken from the running script before the ending, since no mission may be active
        // afterwards.
        var victim = ((M_2_MissionActions)MissionManager.ActiveMission!).cinematicCivTarget.Require<AgentPathing>();

        // Waits for the victim to fall before skipping, so that the killing has really happened
        // when the wanted level is read.
        game.RunUntil(() => victim.IsDown, seconds: 60).Tap(Key.Backspace).Bot.FinishMission();

        Assert.Equal(0, WantedSystem.shared!.wantedLevel);
        Assert.True(TerminalController.controller!.getTerminalForId(1)!.terminalActive);
        AssertHandedBack(game);
    }

    /// <summary>
    /// A relaunch in the middle of the escape must begin it again, and one after its end must leave
    /// the player near the drop-off with the intro on offer. Each relaunch hands back the game to
    /// go on with, so the variable is replaced each time.
    /// </summary>
    [Fact]
    public void ARelaunchStartsTheEscapeAgainUntilItIsDoneAndThenOffersWhatFollows()
    {
        using var script = new ScriptRunner();
        const string launch = "launch; until PlayerMovement.current != null 60";
        script.Run(launch);
        var game = script.Game.Go();
        PlayUpTo(game, Escape, 1);

        game = Relaunch();
        Assert.Equal(Escape, MissionManager.activeMissionDetails!.missionId);
        PlayUpTo(game, Escape, 2);
        game.Bot.FinishMission();
        // Without the save on record, the next launch would begin the escape once more.
        game.UntilSaved();

        game = Relaunch();
        Assert.InRange(Vector3.Distance(game.Player.Position, Places.DropOff.Position), 0, 5);
        game.Bot.Take(Intro);
        Assert.Equal(Intro, MissionManager.activeMissionDetails!.missionId);

        // Goes in through the main menu and the first slot, as a player would, with a second for
        // the slot to open before Start is clicked.
        Playtest Relaunch() =>
            script.Game.Restart().AtMainMenu().Click("Play").Click("Slot 1").Run(1).Click("Start").Go();
    }

    [Fact]
    public void TheTipThatBulletsCanBeDodgedIsUpWhenThePoliceFirstFire()
    {
        using var game = Playtest.InCity();
        Begin(game, Escape);
        PlayUpTo(game, Escape, 0);

        // Stops on the first frame with a live bullet, so the tip must be up by then and not some
        // time later.
        game.RunUntil(() => Stage.FindAll<BasicBulletTrigger>().Any(bullet => bullet.Object.IsActive), seconds: 10);

        Assert.True(TipsCanvas.shared!.isShowing);
        Assert.Equal((float)Tip.Cover, TipsCanvas.shared.lastShown);
    }

    [Fact]
    public void ThePoliceShoutHasTheScreenToItselfAndTheWayOutFollowsIt()
    {
        using var game = Playtest.InCity();
        Begin(game, Escape);
        // Leaves the room by hand, because PlayUpTo would go on to finish objective 0 before the
        // watcher below is in place.
        game.RunUntil(() => InWorldConversationCanvas.isShowing).Bot.Listen();
        game.GoTo(Places.ApartmentDoor.Offset(0, -2.8f)).Tap(Key.F);
        var script = (M_1_MissionActions)MissionManager.ActiveMission!;
        var (shoutFrames, crowded) = (0, new List<string>());
        game.FrameRan += () =>
        {
            // Only frames that show the police shout count. At other times a banner, tip or shot
            // is allowed.
            if (
                !InWorldConversationCanvas.isShowing
                || InWorldConversationCanvas.shared!.convo != script.policeShoutConversation
            )
                return;
            shoutFrames++;
            if (MissionUpdate.shared!.objectivePopup.Object.IsActive)
                crowded.Add("banner");
            if (TipsCanvas.shared!.isShowing)
                crowded.Add("tip");
            if (Stage.FindAll<BasicBulletTrigger>().Any(bullet => bullet.Object.IsActive))
                crowded.Add("shot");
        };

        game.RunUntil(() => script.getStateForObjectiveId(1) == ObjectiveState.inProgress, seconds: 30).Run(0.5f);

        // An empty list proves nothing if the shout never showed, so it must have been up for more
        // than 60 frames.
        Assert.True(shoutFrames > 60);
        // An intruder is noted again on each frame it stays, so Distinct keeps a failure readable.
        Assert.Empty(crowded.Distinct());
        Assert.True(MissionUpdate.shared!.objectivePopup.Object.IsActive);
        Assert.Equal((float)Tip.Cover, TipsCanvas.shared!.lastShown);
    }

    // Somebody standing where the police are sent moved their landing ten metres or more off it, as often toward the
    // player as not: the team then walked up to him while the loudhailer spoke and, on Normal, shot him as the way out
    // came up, at every retry from the door.
    [Fact]
    public void ThePoliceLandWhereTheyAreSentAndOffThePlayerThoughSomebodyStandsThere()
    {
        using var game = Playtest.InCity();
        Begin(game, Escape);
        var asked = ((M_1_MissionActions)MissionManager.ActiveMission!).policeSpawnPos.Position;
        var loiterer = SceneObject.Create("Loiterer");
        (loiterer.Position, loiterer.Layer) = (asked + Vector3.Up, Layer.Agents);
        // The collider on the agents' layer makes the loiterer count as somebody standing on the
        // landing place.
        loiterer.Add(new SphereCollider { Radius = 0.7f });
        var ship = DropShipManager.manager!.currentShip!.Object.Root;

        PlayUpTo(game, Escape, 0);
        // Below a height of 100 the ship is on its way down, and its place over the ground shows
        // where it will land.
        game.RunUntil(() => ship.Position.Y < 100, seconds: 20);

        // Heights are dropped, so both distances are over the ground. The ship must come down
        // nearer than ClearOfTarget to the point asked for, yet at least that far from the place
        // outside the apartment.
        Assert.InRange(Vector3.Distance(ship.Position.Flat, asked.Flat), 0, DropShipManager.ClearOfTarget - 1);
        Assert.True(
            Vector3.Distance(ship.Position.Flat, Places.OutsideApartment.Position.Flat) >= DropShipManager.ClearOfTarget
        );
    }

    [Fact]
    public void TheBridgesRingShowsThroughTheDisplaysItLiesUnder()
    {
        using var game = Playtest.InCity();
        Begin(game, Escape);
        PlayUpTo(game, Escape, 0);
        var script = MissionManager.ActiveMission!;
        game.RunUntil(() => script.getStateForObjectiveId(1) == ObjectiveState.inProgress, seconds: 10).Run(0.5f);

        // A fade above zero marks a display that has been made see-through.
        var seenThrough = MarkerShelter.shown.Where(shelter => shelter.Require<UiRect>().Fade > 0).ToList();

        // The bridge lies at the foot of the screen's right side, under the weapon's display; nothing else fades.
        Assert.NotEmpty(seenThrough);
        // This check passes on an empty list, so the one before it is needed. Y counts up from the
        // foot of the screen, so the lowest third is below Height / 3.
        Assert.All(
            seenThrough,
            shelter =>
                Assert.True(
                    shelter.ScreenRect.Center.X > Screen.Width / 2f && shelter.ScreenRect.Center.Y < Screen.Height / 3f,
                    shelter.Object.Name
                )
        );
    }

    [Fact]
    public void NoTipOfTheEscapeComesAgainInTheIntro()
    {
        using var game = Playtest.InCity();
        var shown = new List<HashSet<float>>();
        game.FrameRan += () =>
        {
            // The last set belongs to the mission being played. The loop adds it before Begin, so
            // that a tip on the first frame has somewhere to go.
            if (TipsCanvas.shared.OrNull() is { isShowing: true } tips)
                shown[^1].Add(tips.lastShown);
        };

        foreach (var id in (int[])[Escape, Intro])
        {
            shown.Add([]);
            Begin(game, id);
            // The intro is asked for objective 1 because only then does PlayUpTo press the key
            // that follows its objective 0.
            PlayUpTo(game, id, id == Intro ? 1 : 0);
            game.Bot.FinishMission();
        }

        // Shows that tips were recorded at all, without which the empty overlap would mean
        // nothing.
        Assert.Contains((float)Tip.Objective, shown[0]);
        Assert.Empty(shown[0].Intersect(shown[1]));
    }

    [Fact]
    public void TheAudienceOpensTheCity()
    {
        using var game = Playtest.InCity();
        Begin(game, Audience);

        game.Bot.FinishMission();

        // The list must match exactly, so a barge too many fails as well as one too few.
        Assert.Equal([10, 11, 12], ShopBargeSpawnManager.shared!.unlockedBarges);
        Assert.All([4, 5], id => Assert.True(TerminalController.controller!.getTerminalForId(id)!.terminalActive));
    }

    /// <summary>
    /// Starts the mission by id, without its offer or walk-in. The player is put at its spawn
    /// first, so that it begins with him in place.
    /// </summary>
    static void Begin(Playtest game, int id)
    {
        game.Place(Missions.getMissionForMissionId(id)!.defaultSpawnObject!.Position);
        Missions.setMissionWithIdAsActive(id);
    }

    /// <summary>
    /// Has the bot bring the mission through the objective with this index, counted from zero,
    /// after the steps that the escape and the intro need from the player himself.
    /// </summary>
    static void PlayUpTo(Playtest game, int id, int objective)
    {
        // The talk and the door belong to the escape's room, so a later call passes them by once
        // the room is gone.
        if (id == Escape && Stage.Find("EscapeRoom") != null)
        {
            game.RunUntil(() => InWorldConversationCanvas.isShowing).Bot.Listen();
            game.GoTo(Places.ApartmentDoor.Offset(0, -2.8f)).Tap(Key.F);
        }
        if (id == Intro && objective >= 1)
        {
            // Objective 0 has to be finished separately, as the X key is wanted between it and the
            // next, 1.2 seconds on.
            game.Bot.FinishObjective(0);
            game.Run(1.2f).Tap(Key.X);
        }
        game.Bot.FinishObjective(objective);
    }

    static void Suffer(Playtest game, Mishap mishap)
    {
        // With the last objective done, the mishap has to strike inside the closing scene. The
        // interface camera going off marks its start, and five seconds more lead well into it.
        if (MissionManager.activeMissionDetails!.primaryObjectives[^1].objectiveState == ObjectiveState.complete)
            game.RunUntil(() => !LerpFollowTarget.shared!.uiCam.Enabled, seconds: 60).Run(5);
        if (mishap == Mishap.Dies)
        {
            // A fall off the world kills him wherever he is, and two seconds bring up the button
            // to click.
            PlayerReactions.current!.respawnAfterPlayerFallsOffWorld();
            game.Run(2).Click("Respawn");
        }
        if (mishap == Mishap.Restarts)
            Missions.hardRestartCurrentMission();
        if (mishap == Mishap.Cancels)
            Missions.cancelCurrentMission();
        // Gives each kind of mishap the same time to settle before play goes on.
        game.Run(2);
    }

    /// <summary>
    /// Checks what a scene or mission may have altered: cameras, zoom, the single-player canvas,
    /// the screen block, light and the player's own flags.
    /// </summary>
    static void AssertHandedBack(Playtest game)
    {
        var (player, view) = (game.Player, MainCameraController.controller!);
        Assert.True(view.mainCam.Enabled && view.uiCam.Enabled && !CinematicCamera.shared!.cineCamera.Enabled);
        Assert.Equal(1, view.currentZoomFactor);
        Assert.InRange(Vector3.Distance(view.Position, player.Position), 0, 20);
        Assert.NotNull(Stage.Find("CanvasSinglePlayer"));
        Assert.False(ScreenBlock.shared!.isShowing);
        Assert.True(Lighting.Ambient.R > 0.9f);
        Assert.Equal(Sun.Warm, Lighting.SunColor);
        Assert.False(player.onFirstMission || player.playerCapsule.IsTrigger || WantedSystem.IsPlayerWanted);

        // Flags alone do not prove that he obeys the keys, so half a second of S must move him by
        // more than 0.5.
        var before = player.Position;
        game.Hold(Key.S).Run(0.5f).Release(Key.S);
        Assert.True(Vector3.Distance(before, player.Position) > 0.5f);
    }
}
