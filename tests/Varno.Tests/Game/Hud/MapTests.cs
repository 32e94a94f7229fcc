/*
 * Drives the city scene through a scripted playtest and checks the full-screen map: its pins,
 * district names and panels, travel and waking at a spawn point, and the progress kept over a
 * restart. The constructor runs before each case and leaves the player on the market square, with
 * the spawn point nearest the fountain square remembered as the pad. A test then presses keys,
 * lets the game run and reads the outcome from the stage and from static controllers. Layout is
 * compared in screen pixels through ScreenRect, so a test that sets a resolution does so before it
 * opens the map.
 */
using Varno.Content.City;
using Varno.Content.Screens.Kit;
using Varno.Content.Story;
using Varno.Dev.Scenes;
using Varno.Game.Hud.Death;
using Varno.Game.Hud.Map;
using Varno.Game.Hud.Markers;
using Varno.Game.Missions;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Progress;
using Varno.Game.Missions.Screens;
using Varno.Game.Player.Cameras;
using Varno.Game.Player.Markers;
using Varno.Game.Player.Movement;
using Varno.Game.Rivals.Wanted;
using Varno.Game.Session;
using Varno.Game.World.SpawnPoints;

namespace Varno.Tests.Game.Hud;

public sealed class MapTests : IDisposable
{
    readonly Playtest game = Playtest.InCity();
    readonly Vector3 pad;

    public MapTests()
    {
        pad = SpawnPointController
            .controller!.spawnPoints.MinBy(each => Vector3.Distance(each.Position, Places.FountainSquare.Position))!
            .Position;
        // The player stands on the pad for a second and then moves off, so that being near the pad
        // at the end of a test proves he was taken there.
        game.Place(pad).Run(1).Place(Places.MarketSquare.Position).Run(1);
    }

    /// <summary>
    /// Scaled by Screen.Height / 1080 wherever it is used: 30 pixels at a height of 1080, 20 at
    /// 720.
    /// </summary>
    const float PinRadius = 30; // canvas units at full height

    static MapCameraController Map => MapCameraController.controller!;

    /// <summary>Active, and under canvases that are all switched on.</summary>
    static bool IsDrawn(Component display)
    {
        // The walk starts at the display's own object, so a canvas on it counts too. An ancestor
        // without a Canvas does not match the pattern and is passed over.
        for (var each = display.Object; each != null; each = each.Parent)
            if (each.Get<Canvas>() is { Enabled: false })
                return false;
        return display.Object.IsActive;
    }

    /// <summary>
    /// The three are asked together, so a map that closes but leaves the clock stopped or the main
    /// camera off still fails.
    /// </summary>
    static bool IsBackInPlay =>
        !MapCameraController.isShowing && Clock.Scale == 1 && MainCameraController.controller!.mainCam.Enabled;
    /// <summary>
    /// Found by the nearness of its spawn point to the pad, and searched for afresh at each read,
    /// so the tests read it once the map is up.
    /// </summary>
    SpawnPointMapButton PadButton =>
        Stage.FindAll<SpawnPointMapButton>().MinBy(button => Vector3.Distance(button.spawnPoint.worldPosition, pad))!;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(Key.M)]
    [InlineData(Key.Escape)]
    public void ItPausesTheGamePansByKeysAndDraggingAndClosesOnOnePress(Key close)
    {
        game.Tap(Key.M).Run(1);
        Assert.Equal(0, Clock.Scale);
        var opened = Map.Position;
        game.Hold(Key.D).Run(0.2f).Release(Key.D).RunFrames(2);
        // The move is projected on the map's own right axis: the sign proves the direction, and a
        // drift along another axis adds nothing.
        Assert.True(Vector3.Dot(Map.Position - opened, Map.Object.Right) > 30);

        // The pointer is brought to its place before the button goes down, so that this first jump
        // is no part of the drag.
        game.MoveMouse(new(900, 40)).RunFrames(2).Hold(Key.Mouse0).RunFrames(2);
        // The world's origin serves as a fixed mark on the ground. A drag from 900 to 1000 must
        // carry it 100 pixels along, give or take 10.
        var grabbed = Map.mapCamera.WorldToScreenPoint(Vector3.Zero).X;
        game.MoveMouse(new(1000, 40)).RunFrames(2).Release(Key.Mouse0);
        Assert.Equal(grabbed + 100, Map.mapCamera.WorldToScreenPoint(Vector3.Zero).X, 10.0);

        game.Tap(close).Run(1);
        // Escape must close the map without the same press bringing up the game's menu.
        Assert.True(IsBackInPlay && !GameShortcuts.menuShown);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void NoPinLiesOverADisplayOfTheHudAndTheDisplaysComeBackAfter(int width, int height)
    {
        Screen.Resize(width, height);
        game.Place(Places.FountainSquare.Position).Run(1);
        // Copied before the map opens, so that the same displays can be asked for again after it
        // closes.
        var displays = MarkerShelter.shown.ToList();
        Assert.NotEmpty(displays);

        game.Tap(Key.M).Run(1);
        var pins = Stage
            .FindAll<GuiMarker>()
            .Select(pin => pin.Position.XY)
            .Where(new Rect(Vector2.Zero, Screen.Size).Contains)
            .ToList();
        // Without a fair number of pins on the screen the loop below would pass with nothing to
        // compare.
        Assert.True(pins.Count > 10, $"{pins.Count} pins on the map");
        foreach (var display in displays.Where(IsDrawn))
        {
            // Growing the display by a pin's radius turns the overlap of a disc into a test of its
            // centre. FindIndex gives -1 when no pin is inside.
            var under = pins.FindIndex(display.ScreenRect.Grown(PinRadius * Screen.Height / 1080).Contains);
            Assert.True(under < 0, $"a pin at {(under < 0 ? default : pins[under])} covers {display.Object.Name}");
        }

        game.Tap(Key.M).Run(1);
        Assert.All(displays, display => Assert.True(IsDrawn(display), display.Object.Name));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void ADistrictsNameIsNeverCutByTheEdgeAndFadesOnceItsDistrictIsOffTheScreen(int width, int height)
    {
        Screen.Resize(width, height);
        var screen = new Rect(Vector2.Zero, Screen.Size);
        var (wouldBeCut, faded) = (0, 0);

        // The keys stay held through the loop, so each look, six frames after the last, finds the
        // map panned a little further.
        game.Tap(Key.M).Run(1).Hold(Key.D, Key.S);
        for (var look = 0; look < 40; look++)
        {
            game.RunFrames(6);
            foreach (var name in Stage.FindAll<MapPin>().Where(pin => pin.keepsInView))
            {
                // The point is where the name's place in the world falls on the screen, the area
                // is where the name is drawn. The two part when the name is held back from an
                // edge.
                var (point, area) = (Map.mapCamera.WorldToScreenPoint(name.worldPosition).XY, ScreenRect(name));
                var fade = name.Require<UiRect>().Fade;
                // Fade 0 is fully drawn and 1 is gone. For a name 200 pixels wide, a point 50
                // pixels off the screen may have any fade, but one 250 pixels off must have 1.
                if (screen.Contains(point))
                    Assert.Equal(0, fade);
                else if (!screen.Grown(area.Width).Contains(point))
                    Assert.Equal(1, fade);
                if (fade < 1)
                    Assert.True(IsWhole(area, screen), $"{area} is cut by the edge of {screen}");
                // Counts names still visible that would cross an edge if centred on their point:
                // 200 pixels wide at X 40, one would begin at -60.
                wouldBeCut += fade < 1 && !IsWhole(new(point - area.Size / 2, area.Size), screen) ? 1 : 0;
                faded += fade is > 0 and < 1 ? 1 : 0;
            }
        }
        // Proves that the pan brought names to the edges and caught some half faded, without which
        // the checks above would show little.
        Assert.True(wouldBeCut > 5 && faded > 0, $"{wouldBeCut} names came by an edge, {faded} were fading");
    }

    // Shopping has the longest description and Getting Settled the most marks: all four objectives and three grades,
    // under which the bar's last buttons ran off the foot of the screen.
    [Theory]
    [InlineData(1280, 720, 3)]
    [InlineData(1920, 1080, 3)]
    [InlineData(1280, 720, 4)]
    [InlineData(1920, 1080, 4)]
    public void ItsPanelsFitTheScreenAndNeitherANameNorTheJobsCardLiesUnderThem(int width, int height, int job)
    {
        Screen.Resize(width, height);
        MissionManager.manager!.cancelCurrentMission();
        MissionManager.manager.setMissionWithIdAsActive(job);
        MissionAcceptedScreen.shared!.Show(MissionManager.activeMissionDetails!);
        game.Run(1);
        var card = MissionAcceptedScreen.shared.card;
        // Read before the map opens, so that an alpha of 0 later means the map hid the card and
        // not that it never showed.
        var cardShowed = card.IsActive && CanvasGroup.Over(card).Alpha > 0;

        game.Tap(Key.M).Run(1);
        var (bar, legend) = (
            ScreenRect(Stage.Find<DetailsSideBar>()!),
            ScreenRect(Stage.Find("Legend")!.Require<UiRect>())
        );
        // A negative growth shrinks the screen by the theme's margin at this height, and the 1
        // gives back a pixel for rounding.
        var inside = new Rect(Vector2.Zero, Screen.Size).Grown(-Theme.ScreenMargin * Screen.Height / 1080 + 1);
        Assert.True(IsWhole(bar, inside) && IsWhole(legend, inside), $"{bar} and {legend} within {inside}");
        Assert.False(bar.Overlaps(legend));
        Assert.True(cardShowed && CanvasGroup.Over(card).Alpha == 0, "the job's card makes way for the map");

        game.Hold(Key.A, Key.W);
        for (var look = 0; look < 30; look++)
        {
            game.RunFrames(6);
            foreach (
                var name in Stage.FindAll<MapPin>().Where(pin => pin.keepsInView && pin.Require<UiRect>().Fade < 1)
            )
                Assert.False(
                    ScreenRect(name).Overlaps(bar) || ScreenRect(name).Overlaps(legend),
                    $"{name.Object.Name} under a panel"
                );
        }
        game.Release(Key.A, Key.W).Tap(Key.M).Run(1);
        Assert.Equal(1, CanvasGroup.Over(card).Alpha);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void NoNameLiesUnderTheSignThatSaysWhyThePlayerCannotTravel(int width, int height)
    {
        Screen.Resize(width, height);
        WantedSystem.shared!.addWantedPoints(40);
        game.Place(Places.FountainSquare.Position).Run(1).Tap(Key.M).Run(1);
        var sign = MapCanvas.shared!.inactiveSign;
        // Were the sign not up, the search below could find nothing wrong for want of a sign.
        Assert.True(sign.IsActive);

        var under = Stage
            .FindAll<MapPin>()
            .Where(name =>
                name.keepsInView
                && name.Require<UiRect>().Fade < 1
                && ScreenRect(name).Overlaps(ScreenRect(sign.Require<UiRect>()))
            )
            .Select(name => $"{ScreenRect(name)} under {ScreenRect(sign.Require<UiRect>())}")
            .ToList();
        Assert.True(under.Count == 0, string.Join("\n", under));
    }

    /// <summary>
    /// The intersection equals the area just when nothing is cut off: -10 to 50 against a screen
    /// from 0 comes back as 0 to 50, which differs.
    /// </summary>
    static bool IsWhole(Rect area, Rect screen) => area.Intersection(screen) == area;

    static Rect ScreenRect(Component display)
    {
        var rect = display.Require<UiRect>();
        // Both corners are converted and then sorted by axis, since the conversion may swap which
        // of them is the lower.
        var (low, high) = (rect.LocalToScreen(rect.Rect.Min), rect.LocalToScreen(rect.Rect.Max));
        return Rect.Between(Vector2.Min(low, high), Vector2.Max(low, high));
    }

    [Fact]
    public void ThePlayersMarkerShowsOnlyOnTheMapWhereItWaitsAtTheEdgeOnceThePlayerIsPannedOutOfView()
    {
        var marker = game.Player.Object.GetInChildren<PlayerMarker>()!.guiMarker!;
        var screen = new Rect(Vector2.Zero, Screen.Size);
        // Off the map the marker is kept outside the screen, so its position tells whether it
        // shows.
        Assert.False(screen.Contains(marker.Position.XY));

        game.Tap(Key.M).Run(1);
        Assert.True(screen.Contains(marker.Position.XY) && !marker.IsAtEdge);

        // Panning far to the right leaves the player off to the left, which is why the marker is
        // expected at the left margin below.
        Map.moveMapToLocation(game.Player.Position + Map.Object.Right * 2000);
        game.Run(2);
        var (at, margin) = (marker.Position.XY, 50 * Screen.Height / 1080f);
        Assert.True(marker.IsAtEdge, $"the marker is at {at}");
        Assert.Equal(margin, at.X, 0.5f);
        Assert.InRange(at.Y, margin, Screen.Height - margin);
    }

    /// <summary>
    /// The job's panel stands the map's whole height: an objective under it beside its right edge once waited at the
    /// panel's foot, 300 pixels off, as if it lay out at sea.
    /// </summary>
    [Theory]
    [InlineData("Panel", 0.9f, true)]
    [InlineData("Panel", 0.1f, true)] // the screen's edge leaves no room on its left
    [InlineData("Legend", 0.1f, false)]
    public void AnObjectiveUnderAPanelOfTheMapWaitsBesideItAtItsOwnHeight(string panelName, float across, bool right)
    {
        game.Tap(Key.M).Run(1);
        var panel = MarkerShelter.shown.Single(each => each.Object.Name == panelName).ScreenRect;
        var under = new Vector2(panel.Min.X + panel.Size.X * across, panel.Center.Y);
        var ray = Map.mapCamera.ScreenPointToRay(under);
        // Solves for the ray's meeting with height 0: from a height of 300 with a direction of
        // -0.5 down, the distance is 600.
        var goal = new SceneObject("Goal") { Position = ray.At(-ray.Origin.Y / ray.Direction.Y) };
        var pin = OnScreenMarkerManager.manager!.addMarkerType(OnScreenMarkerType.mission, goal);
        game.RunFrames(2);

        var point = Map.mapCamera.WorldToScreenPoint(goal.Position + pin.offset).XY;
        var at = pin.Position.XY;
        // The pin's offset shifts its point from the goal, so the test first makes sure that the
        // point itself lies under the panel.
        Assert.True(panel.Contains(point), $"the objective's point {point} is not under the {panelName}");
        Assert.False(panel.Contains(at), $"the pin at {at} lies on the {panelName}");
        Assert.Equal(point.Y, at.Y, 1.0);
        // The gap is measured outward from the expected side, so a pin on the wrong side gives a
        // negative number. At most two radii are allowed: 60 pixels at a height of 1080.
        Assert.InRange(right ? at.X - panel.Max.X : panel.Min.X - at.X, 0, 2 * PinRadius * Screen.Height / 1080);
        goal.Destroy();
    }

    /// <summary>
    /// A call at the top of the street's view goes on under the map, where nothing of it shows: the district names along
    /// the map's top stepped round it all the same, and one came to lie over the next.
    /// </summary>
    [Fact]
    public void ACallGoingOnUnderTheMapMovesNoPinAside()
    {
        WireChatCanvas.shared!.Play(new Talk(210).Say(StoryCast.Tiffany, SpeakerMood.Sad, 6).End());
        game.Run(1);
        var card = WireChatCanvas.shared.leftCard.Object;
        // The card may be a listed display itself or sit inside one, and Single insists on exactly
        // one match.
        var call = MarkerShelter.shown.Single(shown => shown.Object == card || card.IsWithin(shown.Object)).ScreenRect;

        game.Tap(Key.M).Run(1);
        var ray = Map.mapCamera.ScreenPointToRay(call.Center);
        var goal = new SceneObject("Goal") { Position = ray.At(-ray.Origin.Y / ray.Direction.Y) };
        var pin = OnScreenMarkerManager.manager!.addMarkerType(OnScreenMarkerType.mission, goal);
        game.RunFrames(2);

        var point = Map.mapCamera.WorldToScreenPoint(goal.Position + pin.offset).XY;
        Assert.True(call.Contains(point), $"the pin's point {point} is not where the call stands, {call}");
        Assert.True(
            Vector2.Distance(point, pin.Position.XY) < 1,
            $"the pin at {pin.Position.XY} stepped aside from {point}"
        );
        goal.Destroy();
    }

    [Fact]
    public void OnlyAPadsKeysOpenTheWarningsOfTheRunningMission()
    {
        HudSamples.OfferErrand();
        // The first F accepts the errand, the second closes the accepted screen, and M then opens
        // the map with the mission running.
        game.Run(0.6f).Tap(Key.F).Run(0.5f).Tap(Key.F).Run(0.5f).Tap(Key.M).Run(1);
        Assert.True(MissionManager.activeMissionDetails != null && MapCameraController.isShowing);

        game.Tap(Key.C).Tap(Key.F).Run(0.3f);
        Assert.False(MapCanvas.shared!.isBusyInWarning());

        // The full name is needed because PadButton alone means this class's own property here.
        game.Tap(Varno.Engine.Input.PadButton.West).Run(0.3f);
        Assert.True(MapCanvas.shared.cancelWarning.IsActiveSelf);
    }

    [Fact]
    public void APadTakesThePlayerThereUnlessTheyAreWanted()
    {
        WantedSystem.shared!.isWanted = true;
        // PadButton is evaluated after the calls before it in the chain, so the map is already
        // open when the button is looked up.
        game.Tap(Key.M).Run(1).Click(PadButton).Run(1);
        Assert.True(MapCameraController.isShowing);

        WantedSystem.shared.isWanted = false;
        // The refused click left the map open: the first M closes it and the second opens it again
        // with the player no longer wanted.
        game.Tap(Key.M).Run(1).Tap(Key.M).Run(1).Click(PadButton).Run(1);

        Assert.True(IsBackInPlay);
        Assert.Near(pad, game.Player.Position, 2);
    }

    [Fact]
    public void TheDeadCanChooseWhereToWakeAndTheGameGoesOn()
    {
        game.Place(new(0, Places.SeaLevel, 0)).RunUntil(() => GameShortcuts.DeathScreenShows).Run(3);
        // The pad is then given the view after this one (3 gives 4, 8 gives 1), which can't equal
        // the present view, so an unchanged view at the end shows that the pad's was not applied.
        var view = PlayerMovement.current!.cameraPos;
        game.Click(DeathScreenController.controller!.chooseSpawnButton).Run(1);
        (PadButton.spawnPoint.shouldRotateCamera, PadButton.spawnPoint.cameraRotationInt) = (true, view % 8 + 1);

        game.Click(PadButton).Run(3);

        Assert.True(IsBackInPlay && game.Player.IsOnOwnFeet);
        Assert.Near(pad, game.Player.Position, 2);
        Assert.Equal(view, PlayerMovement.current!.cameraPos); // waking is not arriving by the map
    }

    [Fact]
    public void ASightCountsOnceAndRaisesTheSavedProgress()
    {
        var tourism = VarnoTourismController.shared!;
        // Brings the stored percentage up to date first, so that the rise measured at the end is
        // not left over from earlier progress.
        GameProgressHandler.shared!.updateCompletionState();
        var before = GameProgressHandler.shared.storedCompletedPercentage;

        // The sight is shot at twice, and the count of one at the end shows that the second shot
        // added nothing.
        game.Place(Places.ClockSquare.Position)
            .Run(1)
            .AimAt(tourism.tourismTriggers[1].Position + Vector3.Up * 8)
            .Fire()
            .Run(0.5f)
            .Fire()
            .StopAiming();
        GameShortcuts.shortcuts!.forceSaveData();
        game.Run(3).Restart().Start(CityScene.Name);

        // The controllers are looked up again after the restart, so these values come from the
        // relaunched game and not from the objects held before it.
        Assert.Equal("1/12", VarnoTourismController.shared!.getVarnoTourismString());
        Assert.True(GameProgressHandler.shared!.storedCompletedPercentage > before);
    }

    [Theory]
    [InlineData(false, "12/12")]
    [InlineData(true, "11/12")]
    public void TheCompletionCheatsOutlastARelaunch(bool leaveOne, string sights)
    {
        if (leaveOne)
            GameShortcuts.shortcuts!.forceSaveAlmostCompletedDataAndQuit();
        else
            GameShortcuts.shortcuts!.forceSaveCompletedDataAndQuit();
        game.Run(3).Restart().Start(CityScene.Name).Run(1);
        GameProgressHandler.shared!.updateCompletionState();

        Assert.Equal(sights, VarnoTourismController.shared!.getVarnoTourismString());
        // The sight left out is the one with id 0, so its absence tells the two cheats apart as
        // well as the count does.
        Assert.Equal(!leaveOne, VarnoTourismController.shared.touredTriggerIds.Contains(0));
        if (leaveOne)
            Assert.InRange(GameProgressHandler.shared.storedCompletedPercentage, 85, 99);
        else
            Assert.Equal(100, GameProgressHandler.shared.storedCompletedPercentage);
    }
}
