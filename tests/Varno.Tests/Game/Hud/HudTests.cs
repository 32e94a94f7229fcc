using Varno.Content.Screens.Hud;
using Varno.Content.Screens.Kit;
using Varno.Content.Story;
using Varno.Dev.Scenes.Range;
using Varno.Game.Characters;
using Varno.Game.Hud;
using Varno.Game.Hud.Death;
using Varno.Game.Hud.Markers;
using Varno.Game.Hud.Prompts;
using Varno.Game.Hud.Speech;
using Varno.Game.Input.Controls;
using Varno.Game.Missions;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Screens;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Player.Belt;
using Varno.Game.Player.Cameras;
using Varno.Game.Player.Wardrobe;
using Varno.Game.Player.Wheel;
using Varno.Game.Rivals.Trackers;
using Varno.Game.Rivals.Wanted;
using Varno.Game.Session;
using Varno.Game.Weapons;
using Varno.Game.Weapons.Pads;
using Varno.Game.Weapons.Popups;
using Varno.Game.World.Prompts;

namespace Varno.Tests.Game.Hud;

public sealed class HudTests : IDisposable
{
    readonly Playtest game = Playtest.InRange();

    public void Dispose() => game.Dispose();

    // Off easy there are no charges, and the first hit is the last.
    [Theory]
    [InlineData(GameDifficulty.easy, false)]
    [InlineData(GameDifficulty.normal, true)]
    [InlineData(GameDifficulty.hard, true)]
    public void WithoutAShieldTheHudSaysThatOneHitKills(GameDifficulty difficulty, bool warned)
    {
        GameDifficultyController.shared!.setDifficulty(difficulty);
        game.RunFrames(2);

        Assert.Equal(warned ? 1 : 0, Stage.Find("Shieldless")!.Require<CanvasGroup>().Alpha);
        Assert.Equal(warned ? 0 : 1, Stage.Find("Shields")!.Require<CanvasGroup>().Alpha);
    }

    // A gun comes out only while aiming, and "Empty hands" beside one just picked up was all the HUD said.
    [Fact]
    public void WithEmptyHandsAndAGunInTheBeltTheHudSaysHowToDrawIt()
    {
        var hint = Stage.Find("DrawHint")!.Require<CanvasGroup>();
        game.RunFrames(2);
        Assert.Equal(0, hint.Alpha);

        game.Arm("pistol").Run(1);
        Assert.Equal(1, hint.Alpha);

        game.Hold(Key.Mouse1).Run(1);
        Assert.Equal((false, 0f), (PlayerWeaponInventory.current!.weaponHolstered, hint.Alpha));

        game.Release(Key.Mouse1).Run(1);
        Assert.Equal(1, hint.Alpha);

        // The use prompt's widest words reach the hint's place at the foot of the screen.
        var prompt = InteractPromptController.controller!;
        prompt.setInteractPromptVisible(true);
        game.RunFrames(2);
        Assert.Equal(0, hint.Alpha);
        prompt.setInteractPromptVisible(false);
        game.RunFrames(2);
        Assert.Equal(1, hint.Alpha);

        // It asked to draw with the sabre in hand, which has nothing to draw.
        game.Arm("sword").Run(1);
        Assert.Equal((WeaponType.melee, 0f), (PlayerWeaponInventory.current.holsteredWeaponType, hint.Alpha));
    }

    // A gun walked over goes into the belt unchosen, and aiming with nothing chosen points at people rather than drawing,
    // so the hint that said to aim left a newcomer aiming at his target with empty hands.
    [Fact]
    public void AGunPickedUpIsChosenOnTheWheelBeforeTheHintSaysToAim()
    {
        var hint = Stage.Find("DrawHint")!;
        var (shown, words) = (hint.Require<CanvasGroup>(), hint.GetInChildren<Label>()!);
        var pad = Stage.FindAll<WeaponSpawnPad>().First(pad => pad.weaponUsed?.weaponName == "pistol");
        var belt = PlayerWeaponInventory.current!;

        game.Run(3).Place(pad.Position).Run(1.5f);
        Assert.True(belt.holsterSlots.Exists(slot => slot.holsterType == WeaponType.pistol));
        Assert.Equal((1f, "Choose a gun"), (shown.Alpha, words.Text[..12]));

        game.Hold(Key.Mouse1).Run(1).Release(Key.Mouse1).Run(0.5f);
        Assert.Equal(WeaponType.unarmed, belt.selectedWeaponType);

        game.Bot.Choose(WeaponType.pistol);
        game.Run(1);
        Assert.Equal((1f, "Hold"), (shown.Alpha, words.Text[..4]));
        game.Hold(Key.Mouse1).Run(1);
        Assert.Equal((WeaponType.pistol, 0f), (belt.selectedWeaponType, shown.Alpha));

        // A club taken with the pistol chosen waited on the wheel while the hint said to draw the pistol.
        var club = Stage.FindAll<WeaponSpawnPad>().First(pad => pad.weaponUsed?.weaponName == "golfClub");
        game.Release(Key.Mouse1).Run(1).Place(club.Position).Run(1.5f);
        Assert.Equal((1f, "Choose your new weapon"), (shown.Alpha, words.Text[..22]));
        // The open wheel's own words say how to choose, and the hint lay across them.
        game.Tap(Key.Tab).Run(0.5f);
        Assert.Equal((true, 0f), (WeaponWheelCanvas.isShowing, shown.Alpha));
        game.Tap(Key.Tab).RunUntil(() => !WeaponWheelCanvas.isShowing, seconds: 2).Run(0.5f);
        Assert.Equal(1f, shown.Alpha);
        game.Bot.Choose(WeaponType.melee);
        game.Run(1);
        Assert.Equal((WeaponType.melee, 0f), (belt.holsteredWeaponType, shown.Alpha));
    }

    // A cut scene puts the HUD away, and the weapon panel's animator starts over when it comes back, so the rounds of the
    // gun in the belt read as endless until another weapon was chosen. A mission that ends in a cut scene brings the HUD
    // back as it finishes, in the frame in which its success screen stops the game, and there they read as endless
    // until the player went on.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheRoundsOfTheGunInTheBeltStillShowAfterACutSceneHidTheHud(bool asTheMissionEnds)
    {
        game.Arm("pistol", ammo: 40).Run(1);
        RangeHideout.Start();
        game.Run(1);
        var panel = PlayerWeaponInventory.current!.weaponButtons.First(panel => panel.Object.IsActive);
        var (rounds, endless) = (panel.ammoText.Object, panel.Object.Find("Endless")!);
        Assert.True(rounds.IsActive && !endless.IsActive);

        var mission = (MissionActions)MissionManager.ActiveMission!;
        mission.hideGuiStuff();
        game.Run(1);
        if (asTheMissionEnds)
            mission.After(
                0,
                () =>
                {
                    mission.completeMission();
                    mission.showGuiStuff();
                }
            );
        else
            mission.showGuiStuff();
        game.Run(1);

        Assert.Equal(asTheMissionEnds, MissionUpdate.completeShowing);
        Assert.True(rounds.IsActive && !endless.IsActive);
        Assert.Equal("40", panel.ammoText.Text);
    }

    // The tracker bolted at the shot that finished the job, and "Your tracker has bolted" stood over the success screen
    // for as long as it showed, since the stopped game held the alert's clock.
    [Fact]
    public void AnAlertStandingAsTheMissionEndsGoesUnderItsSuccessScreen()
    {
        RangeHideout.Start();
        game.Run(1);
        var alert = Stage.Find("TrackaCatPanel")!.At("TrackacatScared");
        TrackaCatCanvasController.Announce("TrackacatScared");
        game.Run(0.5f);
        Assert.True(alert.IsActive && CanvasGroup.Over(alert).Alpha > 0);

        ((MissionActions)MissionManager.ActiveMission!).completeMission();
        game.Run(1);

        Assert.True(MissionUpdate.completeShowing);
        Assert.True(alert.IsActive, "the stopped game holds the alert");
        Assert.Equal(0, CanvasGroup.Over(alert).Alpha);
    }

    // The tracker's tile showed its key and the disguise's none, though each is one press away.
    [Theory]
    [InlineData("ClothingButton", Key.X)]
    [InlineData("TrackaCatButton", Key.Z)]
    public void EachButtonTileShowsTheKeyThatPressesIt(string tile, Key key)
    {
        game.RunFrames(2);
        var caption = Stage.Find(tile)!.GetAllInChildren<Label>(includeInactive: true).Single();

        var shown = caption.GlyphsIn(caption.UiRect.Rect).ToArray().Select(glyph => glyph.Sprite);
        Assert.Contains(Glyphs.Of(key), shown);
        Assert.True(caption.FitsIn(caption.UiRect.Rect), $"{caption.Text} runs out of its tile");
    }

    // Both buttons are out of sight until there is something to use, so a press that did nothing said nothing.
    [Theory]
    [InlineData(Key.X, "No disguise yet")]
    [InlineData(Key.Z, "No tracker animal yet")]
    public void AKeyWithNothingToUseSaysWhy(Key key, string words)
    {
        var refusal = HudRefusal.shared!.notice.Object;
        Assert.False(refusal.IsActive);

        game.Tap(key).Run(0.5f);

        Assert.True(refusal.IsActive);
        Assert.StartsWith(words, refusal.GetInChildren<Label>()!.Text);
        game.Run(4);
        Assert.False(refusal.IsActive);
    }

    // Told there was no disguise yet, one who then picked up the monks' robe and put it on read the refusal under his
    // robed self for a few seconds more.
    [Fact]
    public void NoDisguiseYetGoesAsSoonAsThereIsOne()
    {
        var refusal = HudRefusal.shared!.notice.Object;
        game.Tap(Key.X).Run(0.5f);
        Assert.True(refusal.IsActive);

        var robe = OutfitRegistry.registry!.getOutfitWithId((int)Faction.YakuzaMonks)!;
        PlayerClothing.current!.addOutfitToWardrobe(robe, shouldSave: false);
        game.RunFrames(1);

        Assert.False(refusal.IsActive);
    }

    [Theory]
    [InlineData(true, "change between walking and running")]
    [InlineData(false, "let go to walk")]
    public void TheRunTipSaysWhatTheRunKeyDoesInItsMode(bool runKeySwitches, string words)
    {
        GameControls.controls.setRunToggle(runKeySwitches);

        TipsController.showTipForId((int)Tip.Run);

        Assert.Contains(words, TipsCanvas.shared!.text.Text);
    }

    [Fact]
    public void AMarkerFollowsItsObjectWaitsAtTheEdgeAndGoesWithIt()
    {
        var (spot, view) = (SceneObject.Create("Spot"), MainCameraController.controller!.mainCam);
        spot.Position = game.Player.Position;
        var marker = OnScreenMarkerManager.manager!.addMarkerType(OnScreenMarkerType.bike, spot);
        var shop = spot.Add<ShopMarker>().guiMarker!;
        var screen = new Rect(Vector2.Zero, Screen.Size);
        game.RunFrames(2);
        Assert.Near(view.WorldToScreenPoint(spot.Position + marker.offset) with { Z = 0 }, marker.Position, 0.5f);
        Assert.False(screen.Contains(shop.Position.XY));

        spot.Position += view.Object.Right * 200;
        game.RunFrames(2);
        Assert.InRange(marker.Position.X, Screen.Width * 0.9f, Screen.Width - 30);
        Assert.Near(Vector3.Right, -marker.arrow!.Up, 0.1f);

        spot.Destroy();
        game.RunFrames(3);
        Assert.True(marker == null && shop == null);
    }

    [Fact]
    public void TheArrowAtThePlayersFeetStaysLevelTowardTheObjectiveAndGoesWithIt()
    {
        var (goal, arrow) = (SceneObject.Create("Goal"), Stage.Find("ObjectiveCompass")!.At("PrimaryObjective"));
        goal.Position = game.Player.Position + new Vector3(-30, 12, 0);
        MissionManager.PointCompassAt(goal);

        foreach (var step in new[] { Vector3.Zero, new(0, 0, 25), new(50, 0, 0) })
        {
            game.Place(game.Player.Position + step).RunFrames(2);
            var toGoal = (goal.Position - arrow.Position).WithY(0);
            Assert.True(arrow.IsActive);
            Assert.Near(Vector3.Normalize(toGoal), arrow.Forward, 0.01f);
        }

        goal.Destroy();
        game.RunFrames(2);
        Assert.False(arrow.IsActive);
    }

    [Fact]
    public void AMarkerAtTheEdgeSlidesPastTheDisplaysInTheCornersTowardItsObject()
    {
        var view = MainCameraController.controller!.mainCam.Object;
        TipsController.showTipForId((int)Tip.Move);
        (Vector2 Direction, Func<Vector2, bool> OnEdge)[] corners =
        [
            (new(1, 1), at => at.X > Screen.Width * 0.9f),
            (new(1, -1), at => at.X > Screen.Width * 0.9f),
            (new(-1, -1), at => at.X < Screen.Width * 0.1f),
            (new(-1, 0.02f), at => at.X < Screen.Width * 0.1f),
            (new(0.1f, -1), at => at.Y < Screen.Height * 0.1f),
        ];
        var markers = corners
            .Select(corner =>
            {
                var spot = SceneObject.Create("Spot");
                spot.Position =
                    game.Player.Position + (view.Right * corner.Direction.X + view.Up * corner.Direction.Y) * 300;
                return OnScreenMarkerManager.manager!.addMarkerType(OnScreenMarkerType.nemesis, spot);
            })
            .ToArray();
        game.Run(0.5f);

        Assert.True(MarkerShelter.shown.Count >= 7, "the displays in the corners are not all known");
        foreach (var (marker, corner) in markers.Zip(corners))
        {
            var at = marker.Position.XY;
            Assert.True(marker.IsAtEdge && corner.OnEdge(at), $"{corner.Direction} waits at {at}");
            var covered = MarkerShelter.shown.Find(shelter => shelter.ScreenRect.Grown(10).Contains(at));
            Assert.True(covered == null, $"{corner.Direction} covers {covered.OrNull()?.Object.Name}");
        }
    }

    // A rival's skull hangs well over his head, and for one standing just under a call at the top of the screen it
    // lay in the call: slid down clear of the call, it came to rest over the rival himself and hid him. Slid on down
    // past him, it hung under his feet pointing up at him, on the hedge between Siva and the player, who took it for
    // where Siva stood and shot the hedge: it stands beside him, and under him only where his head is in the call, and
    // only until he comes out from under it.
    [Theory]
    [InlineData(-0.2f, 4, true, null)]
    [InlineData(0.1f, 4, true, null)]
    [InlineData(0.1f, 40, false, null)] // his head under the call's edge
    [InlineData(0.1f, 4, true, 40f)] // come down out from under it
    public void ARivalsSkullUnderACallStandsBesideHimNeitherOverNorUnderHim(
        float aside,
        float intoTheCall,
        bool beside,
        float? cameFrom
    )
    {
        var view = MainCameraController.controller!.mainCam;
        WireChatCanvas.shared!.Play(new Talk(210).Say(StoryCast.Tiffany, SpeakerMood.Sad, 6).End());
        game.Run(1);
        var card = WireChatCanvas.shared.leftCard.Object;
        var call = MarkerShelter.shown.Single(shown => shown.Object == card || card.IsWithin(shown.Object)).ScreenRect;
        var rival = SceneObject.Create("Rival");
        var marker = OnScreenMarkerManager.manager!.addMarkerType(OnScreenMarkerType.nemesis, rival);
        void StandWithTheSkull(float into)
        {
            var ray = view.ScreenPointToRay(new(call.Center.X + aside * call.Width, call.Min.Y + into));
            Assert.True(ray.HitsPlane(game.Player.Position + marker.offset, Vector3.Up, out var distance));
            rival.Position = ray.At(distance) - marker.offset;
            game.RunFrames(3);
        }
        if (cameFrom is { } under)
            StandWithTheSkull(under);
        StandWithTheSkull(intoTheCall);

        var body = MarkerShelter.BodyOnScreen(rival.Position)!.Value;
        var pin = marker.Require<UiRect>();
        var drawn = Rect.Between(pin.LocalToScreen(pin.Rect.Min), pin.LocalToScreen(pin.Rect.Max));
        Assert.True(new Rect(Vector2.Zero, Screen.Size).Contains(body.Center), $"he stands off the screen, at {body}");
        Assert.False(drawn.Overlaps(body), $"the skull at {drawn} lies over him at {body}");
        Assert.False(drawn.Overlaps(call), $"the skull at {drawn} lies under the call at {call}");
        Assert.True(beside != drawn.Max.Y < body.Min.Y, $"the skull at {drawn}, he at {body}");
    }

    // Two offers far off in much the same way waited at one place at the screen's edge, and only the marker drawn last
    // showed: after Tired of Waiting, Tiffany's offer of her next job lay beyond Nu-Baba's, and only the map showed it.
    // The small mood markers of men just off the left or the right side were once stepped in off the side, over the
    // play, or left on one another.
    [Theory]
    [InlineData(1, -0.4f, OnScreenMarkerType.mission)] // toward the corner under the weapon's display
    [InlineData(1, 1, OnScreenMarkerType.mission)]
    [InlineData(-1, 0.1f, OnScreenMarkerType.mission)]
    [InlineData(0.2f, -1, OnScreenMarkerType.mission)]
    [InlineData(-1, 1, OnScreenMarkerType.mission)]
    [InlineData(-1, 0.1f, OnScreenMarkerType.agentEmotion)]
    [InlineData(1, 0.1f, OnScreenMarkerType.agentEmotion)]
    [InlineData(0.2f, 1, OnScreenMarkerType.agentEmotion)]
    [InlineData(-0.2f, -1, OnScreenMarkerType.agentEmotion)]
    [InlineData(-1, -1, OnScreenMarkerType.agentEmotion)]
    [InlineData(1, 1, OnScreenMarkerType.agentEmotion)]
    public void MarkersWaitingAtTheEdgeForThingsInMuchTheSameWayShowSideBySide(
        float right,
        float up,
        OnScreenMarkerType type
    )
    {
        var view = MainCameraController.controller!.mainCam.Object;
        var markers = new[] { 0f, 4, -4, 8 }
            .Select(turn =>
            {
                var spot = SceneObject.Create("Spot");
                var way = Quaternion.Around(view.Forward, turn) * (view.Right * right + view.Up * up);
                spot.Position = game.Player.Position + way * 300;
                return OnScreenMarkerManager.manager!.addMarkerType(type, spot);
            })
            .ToArray();
        game.Run(0.5f);

        var screen = new Rect(Vector2.Zero, Screen.Size);
        var margin = 50 * Screen.Height / 1080f;
        var boxes = markers
            .Select(marker => marker.Require<UiRect>())
            .Select(rect => Rect.Between(rect.LocalToScreen(rect.Rect.Min), rect.LocalToScreen(rect.Rect.Max)))
            .ToArray();
        for (var one = 0; one < boxes.Length; one++)
        {
            Assert.True(markers[one].IsAtEdge && screen.Contains(boxes[one].Center), $"{one} waits at {boxes[one]}");
            var (low, high) = (boxes[one].Center, Screen.Size - boxes[one].Center);
            var fromTheSide = MathF.Min(MathF.Min(low.X, low.Y), MathF.Min(high.X, high.Y));
            Assert.True(MathF.Abs(fromTheSide - margin) < 1, $"{one} at {boxes[one].Center} has left the edge");
            for (var other = one + 1; other < boxes.Length; other++)
                Assert.False(boxes[one].Overlaps(boxes[other]), $"{boxes[one]} lies on {boxes[other]}");
            var covered = MarkerShelter.shown.Find(shelter => shelter.ScreenRect.Overlaps(boxes[one]));
            Assert.True(covered == null, $"{one} covers {covered.OrNull()?.Object.Name}");
        }
    }

    // A call stands over the middle of the screen's top, where the way ahead lies when it runs up the screen. A marker
    // whose object lay beyond the call a little right of its middle waited at the call's left end, and swung over to
    // its right end and back as a rider's heading wavered by a few degrees.
    [Theory]
    [InlineData(-0.3f)]
    [InlineData(-0.05f)]
    [InlineData(0.05f)]
    [InlineData(0.3f)]
    public void AMarkerBeyondACallAtTheTopWaitsBesideTheCallsNearerEnd(float aside)
    {
        var view = MainCameraController.controller!.mainCam;
        WireChatCanvas.shared!.Play(new Talk(210).Say(StoryCast.Tiffany, SpeakerMood.Sad, 6).End());
        game.Run(1);
        var card = WireChatCanvas.shared.leftCard.Object;
        var call = MarkerShelter.shown.Single(shown => shown.Object == card || card.IsWithin(shown.Object)).ScreenRect;
        var spot = SceneObject.Create("Spot");
        var marker = OnScreenMarkerManager.manager!.addMarkerType(OnScreenMarkerType.mission, spot);
        var ray = view.ScreenPointToRay(new(call.Center.X + aside * call.Width, Screen.Height * 1.2f));
        Assert.True(ray.HitsPlane(game.Player.Position, Vector3.Up, out var distance));
        spot.Position = ray.At(distance) - marker.offset;
        game.RunFrames(3);

        var at = marker.Position.XY;
        Assert.True(marker.IsAtEdge && at.Y > Screen.Height * 0.9f, $"it waits at {at}");
        Assert.True(aside < 0 ? at.X < call.Min.X : at.X > call.Max.X, $"it waits at {at}, beside the call at {call}");
    }

    // The kill score once had no say, and a marker sat on its number.
    [Theory]
    [InlineData("MainWeaponCanvasGroup")]
    [InlineData("ScoreGroup")]
    public void AMarkerWhoseObjectIsUnderADisplayIsLiftedClearOfItAndStaysOverTheObject(string name)
    {
        var view = MainCameraController.controller!.mainCam;
        WantedSystem.shared!.addPlayerScore(10);
        game.Run(0.5f);
        var rect = Stage.Find(name)!.Require<UiRect>();
        var display = Rect.Between(rect.LocalToScreen(rect.Rect.Min), rect.LocalToScreen(rect.Rect.Max));
        var spot = SceneObject.Create("Spot");
        var marker = OnScreenMarkerManager.manager!.addMarkerType(OnScreenMarkerType.nemesis, spot);
        var ray = view.ScreenPointToRay(display.Center);
        Assert.True(ray.HitsPlane(game.Player.Position, Vector3.Up, out var distance));
        spot.Position = ray.At(distance) - marker.offset;
        game.Run(0.5f);

        var (at, middle) = (marker.Position.XY, Screen.Height / 2f);
        var towardTheMiddle =
            display.Center.Y < middle ? display.Max.Y < at.Y && at.Y < middle : middle < at.Y && at.Y < display.Min.Y;
        Assert.False(marker.IsAtEdge);
        Assert.True(towardTheMiddle, $"it waits at {at}");
        Assert.Equal(display.Center.X, at.X, 1.0);
    }

    [Fact]
    public void AMarkerMakesWayForTheNameOfANewWeapon()
    {
        var view = MainCameraController.controller!.mainCam;
        var popup = game
            .Belt.weaponPickupPopupTemplate.Instantiate(game.Player.Position, Quaternion.Identity)
            .Require<WeaponPickupPopup>();
        popup.setDisplayWithTypeAndAmount(WeaponType.rifle, 0);
        game.Run(0.6f);
        var name = view.WorldToScreenPoint(popup.nameText.Object.Position).XY;
        var ray = view.ScreenPointToRay(name);
        Assert.True(ray.HitsPlane(game.Player.Position, Vector3.Up, out var distance));
        var spot = SceneObject.Create("Spot");
        var marker = OnScreenMarkerManager.manager!.addMarkerType(OnScreenMarkerType.mission, spot);
        spot.Position = ray.At(distance) - marker.offset;
        game.Run(0.3f);

        name = view.WorldToScreenPoint(popup.nameText.Object.Position).XY;
        var clearance = NameClearance * Screen.Height / 1080;
        Assert.True(
            MathF.Abs(marker.Position.Y - name.Y) > clearance,
            $"the marker at {marker.Position.XY} covers {name}"
        );
    }

    const float NameClearance = 60; // canvas units: half the marker and half the name

    [Fact]
    public void ATipOutlivesTheZoneBeforeItAndIsClickedAwayOnlyOnceItCouldBeRead()
    {
        var (tips, start) = (TipsCanvas.shared!, game.Player.Position);
        Prompts.TipZone(Tip.Jump, new(6)).Instantiate(start, Quaternion.Identity);
        Prompts.TipZone(Tip.Crouch, new(6)).Instantiate(start + Vector3.Right * 5, Quaternion.Identity);
        game.Run(0.2f).Place(start + Vector3.Right * 2.5f).Run(0.1f).Place(start + Vector3.Right * 6).Run(0.3f);
        game.Click(tips.panel);
        Assert.True(tips.isShowing);
        Assert.Contains("action_crouch", tips.text.Text);

        game.Run(1).Click(tips.panel);
        Assert.False(tips.panel.Object.IsActive);
    }

    [Fact]
    public void TheClockNeverReadsSixtyAndItsActionMayStartTheNextCountdown()
    {
        var (timer, expiries) = (CountDownTimer.shared!, 0);
        foreach (var (seconds, text) in new[] { (125.3f, "2:05"), (59.6f, "0:59"), (119.7f, "1:59") })
        {
            timer.showCountDownTimerWithTime(seconds, () => expiries += 100);
            Assert.Equal(text, timer.timeText.Text);
        }
        timer.showCountDownTimerWithTime(1, () => timer.showCountDownTimerWithTime(1, () => expiries++));

        game.Run(1.5f);
        Assert.Equal((true, 0), (timer.isShowing, expiries));
        game.Run(2);
        Assert.Equal((false, 1), (timer.isShowing, expiries));
    }

    // Death slows the game to a stop, and with it a remark's timer: one made just before stood over the epitaph.
    [Fact]
    public void APassersByRemarkGoesWhenThePlayerDies()
    {
        var bubbles = PopupDialogCanvas.shared!;
        bubbles.showBubbleForText("", "Mind the canal.", false, 4, game.Player.Object, Vector3.Up * 2.6f);
        game.RunFrames(2);
        Assert.Single(Stage.FindAll<DialoguePopup>());

        game.Die().Run(1.5f);
        Assert.True(DeathScreenController.controller!.isVisible);
        Assert.Empty(Stage.FindAll<DialoguePopup>());
        Assert.Empty(bubbles.activeBubbles);
    }

    // A weapon picked up just before a fall had its name stand over the epitaph until the respawn, whether its sign was
    // up already or still on its way (the pickup flies into the player first).
    [Theory]
    [InlineData(0.6f)]
    [InlineData(0.1f)]
    public void ANewWeaponsNameGoesWhenThePlayerDies(float before)
    {
        var pad = Stage.Find("WeaponPad_sniper")!;
        game.RunUntil(() => !pad.Require<SpawnPad>().waitingToSpawn).Place(pad.Position).Run(before);

        game.Die().Run(1.5f);
        Assert.True(DeathScreenController.controller!.isVisible);
        Assert.Empty(Stage.FindAll<WeaponPickupPopup>());
    }

    // The gala's shouts have no name, and stood under an empty line where one would be.
    [Fact]
    public void ABubbleWithoutANameIsOnlyAsTallAsItsWords()
    {
        var bubbles = PopupDialogCanvas.shared!;
        bubbles.showBubbleForText("", "Mind the canal.", true, 4, game.Player.Object, Vector3.Up * 2.6f);
        bubbles.showBubbleForText("Tycho", "Mind the canal.", true, 4, game.Player.Object, Vector3.Up * 2.6f);
        game.RunFrames(2);

        var (unnamed, named) = (
            bubbles.activeBubbles[0].Require<DialoguePopup>().card,
            bubbles.activeBubbles[1].Require<DialoguePopup>().card
        );
        Assert.True(unnamed.Height < named.Height - 10, $"{unnamed.Height} against {named.Height}");
    }

    // A passer-by's cry lay over the objective's banner, and even over the black of a fade.
    [Theory]
    [InlineData("OnScreenMarkerCanvas/Top", "PopupDialogCanvas")]
    [InlineData("PopupDialogCanvas", "ObjectivesCanvas")]
    [InlineData("PopupDialogCanvas", "ScreenBlock")]
    [InlineData("ObjectivesCanvas", "ScreenBlock")]
    [InlineData("ScoreMetricCanvas", "ScreenBlock")]
    public void SpeechBubblesDrawOverTheMarkersAndUnderTheBannersAndTheBlackout(string under, string over)
    {
        int Order(string name) => Stage.Find(name)!.Require<Canvas>().SortOrder;
        Assert.True(Order(under) < Order(over), $"{under} ({Order(under)}) is not drawn under {over} ({Order(over)})");
    }
}
