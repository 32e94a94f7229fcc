using Varno.Content.Kit;
using Varno.Content.Screens.Kit;
using Varno.Content.Sounds;
using Varno.Content.Story;
using Varno.Game.Hud;
using Varno.Game.Hud.Map;
using Varno.Game.Hud.Markers;
using Varno.Game.Missions.Screens;
using static Varno.Content.Screens.Kit.Ui;

namespace Varno.Content.Screens.Hud;

/// <summary>What shows of a mission during play: the objective, the clock, and the marks on the ground.</summary>
public static class MissionHud
{
    public const float AboveTheWeapon = 162;
    const float BelowTheRadio = 250;

    /// <summary>The result screens have a canvas of their own, so that a script that hides the HUD cannot hide them.</summary>
    public static Template[] Canvases()
    {
        var (update, timer) = (new MissionUpdate(), new CountDownTimer { urgentTint = Color.Hex(0xFF5C66) });
        update.generalMapMissionMarkerTemplate = GroundMarker();
        update.objectiveCompleteSource = Speakers.Interface(HudSounds.Objective);
        // In the saddle, where the radio's card stands then, between the displays in the two corners.
        update.inTheSaddle = new Vector2(-ConversationScreens.InTheSaddleAside, Theme.ScreenMargin);
        return
        [
            Canvas("ObjectivesCanvas", sortOrder: 4, Line(update), PopUp(update), ClockFace(timer))
                .Fading()
                .With<HiddenUnderScreens>()
                .With<HiddenUnderMap>(),
            Canvas(
                    "MissionScreens",
                    sortOrder: 20,
                    MissionScreens.Accepted(),
                    MissionScreens.Success(update),
                    MissionScreens.Failed(update)
                )
                .With(update, timer, update.objectiveCompleteSource),
            ChallengeHud.Canvas(),
            RaceHud.Canvas(),
        ];
    }

    /// <summary>Slides in when it is shown, and fades after a while.</summary>
    public static Template AsNotice(this Template widget, out HudNotice notice) =>
        widget.Fading().Enter(0, 24).With(new HudNotice(), out notice).Inactive();

    /// <summary>A ring with a beam of light, and the faint disc of the area to search.</summary>
    public static Template GroundMarker()
    {
        var paint = new Material { Shading = Shading.Unlit, Transparent = true };
        var area = new Decal
        {
            Shape = Shapes.Area,
            Width = 2,
            Length = 2,
            Material = paint,
        };
        var ring = new Decal
        {
            Shape = Shapes.Ring,
            Width = 4,
            Length = 4,
            Material = paint,
        };
        var beacon = new MeshRenderer
        {
            Mesh = Shapes.Beacon,
            Material = paint,
            CastsShadow = false,
        };
        var pulse = new Clip("Pulse", 1.6f, loops: true).Scale("Ring", (0, 1f), (0.8f, 1.14f), (1.6f, 1f));
        return new Template("MissionMarker")
            .With(new MissionMarker { groundParts = [area, ring, beacon] })
            .Child(
                new Template("RadialPlane").With(area),
                new Template("WorldMarker")
                    .With(new Animator(new StateGraph().State("Pulse", pulse)))
                    .Child(new Template("Ring").With(ring), new Template("Beacon").With(beacon))
                    .Inactive()
            );
    }

    static Template Line(MissionUpdate update)
    {
        var line = Chip(
                Markers.ObjectiveBadge(44).Out(out update.objectiveIcon),
                Strong().FontSize(26).Out(out update.currentObjectiveText)
            )
            .Named("BotRightObjective")
            .Pad(new(14, 12, 24, 12))
            .Pin(Anchor.BottomRight, -Theme.ScreenMargin, AboveTheWeapon)
            .With<MarkerShelter>()
            .Enter(40, 0);
        update.objectiveLine = line;
        return line.Inactive();
    }

    static Template PopUp(MissionUpdate update)
    {
        var tick = Markers.Disc(Icons.Check, Theme.Teal, 52);
        update.objectiveTick = tick;
        return Chip(
                tick,
                Column(
                        Caption().Out(out update.objectivePopupCaption),
                        Heading().FontSize(34).Out(out update.objectivePopupText)
                    )
                    .Gap(2)
            )
            .Named("ObjectivePopup")
            .Pad((30, 16))
            .Pin(Anchor.Top, 0, -BelowTheRadio)
            .With<TopLane>()
            .With<MarkerShelter>()
            .AsNotice(out update.objectivePopup);
    }

    static Template ClockFace(CountDownTimer timer)
    {
        var face = Chip(
                Icon(Icons.Clock, 40, Theme.Amber),
                Heading().FontSize(50).Wide(140).OneLine().Centered().Out(out timer.timeText)
            )
            .Named("Timer")
            .Pad((22, 10))
            .Dock(Anchor.TopLeft)
            // The time left is read at a glance, and on the delivery the ring of a turn up the screen to the left lay
            // under it and faded it to a ghost of itself. The marker beside it says where the turn is.
            .With(new MarkerShelter { staysSolid = true })
            .Enter(0, 30);
        timer.face = face;
        return face.Inactive();
    }

    static class Shapes
    {
        public static readonly Mesh Area = Paint(0.16f)
            .Disc(Vector3.Zero, 0.49f, 48)
            .Paint(Color.White.WithAlpha(0.7f))
            .Ring(Vector3.Zero, 0.49f, 0.5f, 48)
            .Build("MissionArea");
        public static readonly Mesh Ring = Paint(1)
            .Ring(Vector3.Zero, 0.42f, 0.5f, 40)
            .Ring(Vector3.Zero, 0.27f, 0.3f, 32)
            .Build("MissionRing");
        public static readonly Mesh Beacon = Beam();

        static MeshBuilder Paint(float alpha) => new MeshBuilder().Paint(Color.White.WithAlpha(alpha));

        static Mesh Beam()
        {
            const int Bands = 8;
            const float Radius = 1.7f;
            const float BandHeight = 0.35f;
            var beam = new MeshBuilder();
            for (var i = 0; i < Bands; i++)
                beam.Paint(Color.White.WithAlpha(0.42f * (Bands - i) / Bands))
                    .Lathe(Vector3.Up * (i * BandHeight), 24, new(Radius, 0), new(Radius, BandHeight));
            return beam.Build("MissionBeacon");
        }
    }
}
