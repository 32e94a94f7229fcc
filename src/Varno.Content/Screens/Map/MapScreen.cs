/*
 * Builds the map as one template: a pivot carrying a MapCameraController and its sounds, a camera
 * held at an offset from that pivot, and an overlay canvas that starts inactive. The parameterless
 * Rig supplies the city's bounds and district names to the general Rig, which also accepts fly
 * buttons and side-bar places. Overlay creates the MapCanvas and passes it to SideBar, so that the
 * buttons on the bar and in the warnings reach the same object. Controls are handed to their
 * components through fields while the templates are built.
 */
using Varno.Content.City;
using Varno.Content.Levels;
using Varno.Content.Screens.Hud;
using Varno.Content.Screens.Kit;
using Varno.Content.Sounds;
using Varno.Content.Sounds.Kit;
using Varno.Game.Hud.Map;
using Varno.Game.Hud.Markers;
using Varno.Game.Missions.Screens;
using Varno.Game.Session.Pause;
using Varno.Game.World.SpawnPoints;
using static Varno.Content.Screens.Kit.Ui;

namespace Varno.Content.Screens.Map;

/// <summary>The city's map: its camera, and the overlay with the districts' names, the spawn pads and the side bar.</summary>
public static class MapScreen
{
    /// <summary>
    /// Lower than the game-end screen's 450 and the toast's 600, which therefore draw over the map.
    /// </summary>
    const int SortOrder = 200;
    const float SideBarWidth = 480;
    const float PadSize = 54;
    const float LegendWidth = 520;
    const float LegendDiscSize = 32;
    const float NameHeight = 20; // metres above the ground

    /// <summary>Too small to make out from up there, and dear to draw.</summary>
    static readonly LayerMask Detail =
        Layer.UI | Layer.Agents | Layer.PanicAgent | Layer.BodyGuard | Layer.Ragdoll | Layer.PlayerInteractOnly;

    /// <summary>
    /// The patch that the next three sounds vary. It must stay above them, because static fields
    /// are initialised in the order they are written.
    /// </summary>
    static readonly Patch Air = Patches.Whoosh with { Attack = 0.2f, Decay = 0.4f, SweepTime = 1 };
    /// <summary>
    /// Played for zooming out: the cutoff starts high, at 1800, and the negative sweep brings it
    /// down. The sound for zooming in mirrors it, rising from 350.
    /// </summary>
    static readonly Sound Up = Synth.Effect("MapUp", 0.3f, (Air with { Cutoff = 1800, Sweep = -2.5f }).Play(0, 0.5f));
    static readonly Sound Down = Synth.Effect("MapDown", 0.3f, (Air with { Cutoff = 350, Sweep = 2.5f }).Play(0, 0.5f));
    /// <summary>
    /// Sustain 1 holds the note at full level and Sweep 0 keeps the cutoff at 420, so the slow
    /// tremolo is what gives the held wind its movement.
    /// </summary>
    static readonly Sound Wind = Synth.Loop(
        "MapWind",
        0.1f,
        6,
        (
            Air with
            {
                Attack = 2,
                Sustain = 1,
                Release = 2,
                Sweep = 0,
                Cutoff = 420,
                Tremolo = 0.4f,
                TremoloRate = 0.5f,
            }
        ).Play(0, 6)
    );
    static readonly Sound Travel = Synth.Effect("MapTravel", 0.4f, echo: 0.8f, Patches.Bell.Run("D5 A5 D6", 0.06f));

    /// <summary>
    /// The negative growth shrinks the map's rectangle, which keeps the flight short of its edges.
    /// The bounds are flat and centred on the world's origin.
    /// </summary>
    public static Template Rig() =>
        Rig(
            Bounds.Around(Vector3.Zero, Places.Map.Grown(-70).Size.AtHeight(0)),
            Group("Districts", Places.Districts.Select(DistrictName))
        );

    /// <summary>Buttons in the side bar that fly the map to fixed places, and the places, which stand in the world.</summary>
    public sealed record FlyButtons(
        Template Group,
        Template Places,
        MapLocationButton Left,
        MapLocationButton Top,
        MapLocationButton Right
    );

    /// <summary>The grounds the side bar's title names, the first that holds the player, and its name anywhere else.</summary>
    public sealed record SideBarPlaces(MapPlace[] Places, string Elsewhere);

    /// <param name="bounds">Where the map may fly.</param>
    /// <param name="names">The names of the places, pinned over them.</param>
    /// <param name="fly">The castle buttons, where the level has them.</param>
    /// <param name="places">What the side bar's title names where the player stands, and its name elsewhere.</param>
    public static Template Rig(Bounds bounds, Template names, FlyButtons? fly = null, SideBarPlaces? places = null)
    {
        // Starts disabled, so it draws nothing until it is switched on. The inverted mask leaves
        // out the layers listed in Detail and draws the others.
        var camera = new Camera
        {
            Enabled = false,
            FieldOfView = CameraRig.FieldOfView,
            Layers = ~Detail,
            Depth = 1,
        };
        var rig = new MapCameraController
        {
            mapCamera = camera,
            mapCanvas = Overlay(names, fly, places),
            cameraBounds = bounds,
            zoomInSource = new() { Sound = Down, Group = Mixers.Map },
            zoomOutSource = new() { Sound = Up, Group = Mixers.Map },
            windLoopSource = new()
            {
                Sound = Wind,
                Group = Mixers.Map,
                Loops = true,
            },
        };
        // The camera stands at CameraRig.Offset from the pivot and looks back along it, so the
        // pivot lies in the middle of the view. With an offset of (0, 30, -20), say, it would look
        // along (0, -30, 20). Moving the pivot therefore moves the view without changing its
        // angle.
        var pivot = new Template("MapPivot")
            .With(rig, rig.zoomInSource, rig.zoomOutSource, rig.windLoopSource)
            .Child(
                new Template("MapCamera") { LocalRotation = Quaternion.Look(-CameraRig.Offset) }
                    .At(CameraRig.Offset)
                    .With(camera)
            );
        var root = new Template("Map").Child(pivot, (Template)rig.mapCanvas);
        // The places stand at fixed spots in the world, so they go under the root and not under
        // the pivot, which would carry them along when it moves.
        return fly == null ? root : root.Child(fly.Places);
    }

    static Template Overlay(Template names, FlyButtons? fly, SideBarPlaces? places)
    {
        // Created before the rest because the buttons and warnings below bind to its methods. The
        // pad button is a pattern, and the SpawnPoints group starts empty.
        var map = new MapCanvas { spawnPointTemplate = PadButton() };
        // Without fly buttons, the selector and the three button fields keep their defaults, so
        // code that reads them has to allow for that.
        if (fly != null)
            (map.castleSelector, map.leftButton, map.topButton, map.rightButton) = (
                fly.Group,
                fly.Left,
                fly.Top,
                fly.Right
            );
        var (pads, sign) = (
            Group("SpawnPoints"),
            Chip(Icon(Icons.Lock, 30, Theme.Red), Strong().Out(out map.inactiveText))
                .Dock(Anchor.Top)
                .With<MarkerShelter>()
        );
        var buttons = Column(
            Button("MAP_RESTART", map.restartMissionPressed, Icons.Refresh),
            Button("MAP_CANCEL", map.cancelMissionPressed, Icons.Cross)
        );
        // The handlers come in pairs: the mission buttons call the Pressed methods, while the
        // warnings, hidden at first, call the accept methods or DismissWarnings.
        var restart = Menus
            .Warning(
                "MAP_RESTART",
                "MAP_RESTART_WARNING",
                "MAP_RESTART",
                map.acceptRestartMissionPressed,
                map.DismissWarnings
            )
            .Inactive();
        var cancel = Menus
            .Warning(
                "MAP_CANCEL",
                "MAP_CANCEL_WARNING",
                "MAP_CANCEL",
                map.acceptCancelMissionPressed,
                map.DismissWarnings
            )
            .Inactive();
        (map.spawnPointGroup, map.inactiveSign, map.missionButtons, map.restartWarning, map.cancelWarning) = (
            pads,
            sign,
            buttons,
            restart,
            cancel
        );

        var page = Group("MapGroup", names, pads, sign, SideBar(buttons, map, fly?.Group, places), Legend())
            .AsPage(() => map.Close());
        // The canvas starts inactive as a whole. The two warnings stand beside the page and are
        // hidden on their own as well, so activating the canvas doesn't bring them up.
        return Canvas("MapMenuCanvasWrapper", SortOrder, page, restart, cancel).With(map).Inactive();
    }

    /// <summary>
    /// The text key is built from the zone, so each zone in Places.Districts needs a DISTRICT_
    /// text. The height of 0 doesn't matter, as PlaceName replaces it with NameHeight.
    /// </summary>
    static Template DistrictName(DistrictSite district) =>
        PlaceName($"DISTRICT_{district.Zone}", district.Bounds.Centre.AtHeight(0));

    /// <summary>A place's name, pinned over it.</summary>
    public static Template PlaceName(Words name, Vector3 ground) =>
        Heading(name)
            .Outlined()
            .Pin(Anchor.Center)
            .With(new MapPin { worldPosition = ground.WithY(NameHeight), keepsInView = true });

    static Template PadButton()
    {
        var pad = new SpawnPointMapButton { playerTeleportSource = Speakers.Interface(Travel) };
        // It hangs below its point, clear of the markers that stand on one.
        return IconButton(Icons.Teleporter, pad.teleportButtonPressed)
            .Named("SpawnPoint")
            .Sized(PadSize, PadSize)
            .Pin(Anchor.Top)
            .Child(
                Box(
                        "Rim",
                        new Image
                        {
                            Color = Theme.Teal,
                            Border = 4,
                            Radius = Theme.ControlRadius,
                        }
                    )
                    .Fill()
                    .Floating()
            )
            .With(pad, pad.playerTeleportSource);
    }

    static Template SideBar(Template missionButtons, MapCanvas map, Template? flyButtons, SideBarPlaces? places)
    {
        var bar = new DetailsSideBar();
        if (places != null)
            (bar.places, bar.levelNameId) = (places.Places, places.Elsewhere);
        // Gathered in one column so that the mission's details can be shown or hidden together
        // through bar.missionGroup. The offers note and the mission buttons lie outside it and
        // have to be handled separately.
        var mission = Column(
            Caption().Out(out bar.captionText),
            Heading().Out(out bar.titleText),
            Note().Out(out bar.descriptionText),
            Strong().Colored(Theme.Red).Out(out bar.lockedText),
            Strong().Colored(Theme.Amber).Out(out bar.rewardText),
            Checklist(out bar.checklist),
            Divider()
        );
        bar.missionGroup = mission;
        return Panel(
                Header(default(Words)).Out(out bar.placeText),
                flyButtons ?? new Template("NoPlaces"),
                mission,
                Note().Out(out bar.offersText),
                missionButtons,
                Button("V77_ID_HELPBAR_RETURN", () => map.Close(), Icons.Back)
            )
            .Wide(SideBarWidth)
            .Dock(Anchor.TopLeft)
            .Enter(x: -60)
            .With(bar)
            .With<MarkerShelter>();
    }

    /// <summary>What the map's pictures stand for, in the corner that the side bar leaves free.</summary>
    static Template Legend()
    {
        static Template Entry(Sprite picture, Color color, Words name) =>
            Row(Markers.Disc(picture, color, LegendDiscSize), Note(name).Colored(Theme.Cream)).Gap(10);
        // The objective and the pads have fixed entries. The rest come from Markers.Pins, so a pin
        // marked OnMap gains its legend entry without a change here.
        Template[] entries =
        [
            Entry(Icons.Diamond, Theme.Amber, "MAP_PIN_OBJECTIVE"),
            Entry(Icons.Teleporter, Theme.Teal, "MAP_PIN_PAD"),
            .. Markers.Pins.Where(pin => pin.OnMap).Select(pin => Entry(pin.Picture, pin.Color, pin.Name)),
        ];
        // Rounds up, so an odd entry goes to the left column: 5 entries give (5 + 1) / 2 = 3 on
        // the left and 2 on the right, while 4 give 2 and 2.
        var half = (entries.Length + 1) / 2;
        return Panel(
                Caption("MAP_LEGEND"),
                Row(Column(entries.Take(half)).Gap(8).Grow(), Column(entries.Skip(half)).Gap(8).Grow()).Gap(20),
                Note("MAP_HELP")
            )
            .Named("Legend")
            .Gap(14)
            .Pad(24)
            .Wide(LegendWidth)
            .Dock(Anchor.BottomRight)
            .Enter(x: 60)
            .With<MarkerShelter>();
    }

    static Template Checklist(out ChecklistView view)
    {
        var box = Block(Theme.Well, 6)
            .Sized(30, 30)
            .Child(Icon(Icons.Check, 24, Theme.Teal).Named("Earned").Pin(Anchor.Center));
        // The list starts without rows. The itemTemplate below is a pattern that the view keeps,
        // and isn't placed in the column itself.
        var (list, empty) = (Column().Gap(6), new Template("Empty"));
        view = new()
        {
            itemTemplate = Row(Row(box).Named("Marks"), Text().FontSize(24).Named("Name").Grow()),
            listParent = list,
            emptyNote = empty,
        };
        return Column(list, empty).With(view);
    }
}
