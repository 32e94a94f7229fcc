/*
 * Builds the marks that show the player's aim: laser lines, a footprint and pole in the world, a
 * ring at the firing height, a line on the ground and the screen crosshair. Build makes one
 * MouseCursorScript first, and the helpers both read its renderers and store their own parts in
 * it. Two state graphs show, hide and tint the marks by flags, and find them by child name, so a
 * renamed template needs its clip paths changed too. ThrowArc stands apart and returns a line for
 * its caller to place.
 */
using Varno.Content.Kit;
using Varno.Content.Screens.Kit;
using Varno.Game.Player.Aiming;

namespace Varno.Content.Input;

/// <summary>Everything that shows where the player aims.</summary>
public static class AimCursors
{
    const int DownLines = 8;

    static readonly Color Laser = Color.Hex(0xFF3048);
    /// <summary>
    /// Opaque over the first 55 percent of its width and clear after that, which makes one dash and
    /// one gap. It is white so that the tint of a line's material decides the colour.
    /// </summary>
    static readonly Texture Dashes = new(16, 2, uv => Color.White.WithAlpha(uv.X < 0.55f ? 1 : 0));
    /// <summary>
    /// The band is white so that a tint colours it: Marks tints the footprint, and the material in
    /// FiringPoint tints the floating ring.
    /// </summary>
    static readonly Mesh Ring = new MeshBuilder()
        .Paint(Theme.Ink.WithAlpha(0.35f))
        .Disc(Vector3.Zero, 0.38f, 24)
        .Paint(Color.White)
        .Ring(Vector3.Zero, 0.38f, 0.5f)
        .Build();
    static readonly Mesh Pole = new MeshBuilder().Glow(Theme.Cream).Cylinder(Vector3.Zero, 0.03f, 1, 4).Build();

    /// <summary>
    /// Each sphere is smaller and centred higher than the one before, so the teal and then the dark
    /// one break through the top, and the eye looks upwards.
    /// </summary>
    static readonly Mesh Eye = new MeshBuilder()
        .Glow(Theme.Cream)
        .Sphere(Vector3.Zero, new Vector3(0.45f, 0.2f, 0.45f))
        .Glow(Theme.Teal)
        .Sphere(new(0, 0.12f, 0), 0.22f)
        .Glow(Theme.Ink)
        .Sphere(new(0, 0.27f, 0), 0.11f)
        .Build();

    public static Template Build()
    {
        // The lines must be set before WorldCursor runs, as it hangs these very renderers on
        // templates. The spread makes the down lines once, so the script and the templates hold
        // the same eight. A blocked shot has two lines: a dark one that walls hide, and a thinner
        // dashed one that is drawn over them.
        var cursor = new MouseCursorScript
        {
            laserSight = Line(Laser.WithAlpha(0.8f), 0.13f),
            laserSightDotted = Line(Color.Hex(0xFFD9D0), 0.05f, Dashes),
            laserSightBlocked = Line(Theme.Ink.WithAlpha(0.45f), 0.11f),
            laserSightBlockedOverlay = Line(Theme.Cream.WithAlpha(0.5f), 0.07f, Dashes, throughWalls: true),
            downLines = [.. Enumerable.Range(0, DownLines).Select(_ => Line(Color.White, 0.07f, Dashes))],
            clearDownColor = Laser.WithAlpha(0.6f),
            obstructedDownColor = Theme.Muted.WithAlpha(0.6f),
            followerEyeTemplate = Assets.Shared(FollowerEye),
        };
        // The ground line starts with a length of 0, so it has no extent until it is given one.
        return new Template("Aiming").Child(
            WorldCursor(cursor),
            FiringPoint(cursor),
            new Template("AimUnderline").With(
                new Decal
                {
                    Width = 0.1f,
                    Length = 0,
                    ReachesForward = true,
                    Tint = Theme.Ink.WithAlpha(0.22f),
                },
                out cursor.groundLine
            ),
            Crosshair.Build().Out(out cursor.screenCursor)
        );
    }

    /// <summary>The line that shows where a grenade will fly.</summary>
    public static LineRenderer ThrowArc()
    {
        var arc = Line(Color.Hex(0xFF7A1A), 0.15f, Dashes, throughWalls: true);
        // Scales the pattern by 24 along the arc to cut it into many short dashes. Line makes a
        // new material at each call, so the other dashed lines keep their own scale, and it always
        // sets one, hence the "!".
        arc.Material!.TextureScale = new(24, 1);
        return arc;
    }

    /// <summary>
    /// Fills in the script's remaining world marks, then mounts them, the script and its lines
    /// under one animated template.
    /// </summary>
    static Template WorldCursor(MouseCursorScript cursor)
    {
        (cursor.staticReticule, cursor.targetReticule) = (
            new Template("StaticReticule"),
            new Template("TargettingReticule")
        );
        cursor.aimEndingNub = new Template("AimHeightObject");
        cursor.downPole = new Template("Pole").With(new MeshRenderer { Mesh = Pole, CastsShadow = false });
        cursor.footprint = new Template("Footprint").With(
            new Decal
            {
                Shape = Ring,
                Width = 1.3f,
                Length = 1.3f,
            }
        );
        // Either flag alone hides the marks at once, but showing them takes both: aiming, and not
        // off. Hidden leads only to Clear, so a shot that is obstructed from the start passes
        // through Clear and then blends to Blocked in 0.08 seconds.
        var graph = CursorFlags
            .Graph("isOff")
            .Declare(ParameterKind.Float, "isOffGround")
            .State("Hidden", Marks(false, Theme.Cream))
            .State("Clear", Marks(true, Theme.Cream))
            .State("Blocked", Marks(true, Theme.Red))
            .Go(["Clear", "Blocked"], "Hidden", 0, When.Off("isAiming"))
            .Go(["Clear", "Blocked"], "Hidden", 0, When.On("isOff"))
            .Go("Hidden", "Clear", 0, When.On("isAiming"), When.Off("isOff"))
            .Toggle("Clear", "Blocked", "isObstructed", 0.08f);
        // The animator runs on unscaled time, so the marks keep responding when game time is
        // slowed or stopped.
        return new Template("MouseCursor")
            .With(new Animator(graph) { Unscaled = true }, out cursor.animator)
            .With(cursor)
            .Child(
                new[]
                {
                    cursor.staticReticule,
                    cursor.targetReticule,
                    cursor.aimEndingNub,
                    cursor.downPole,
                    cursor.footprint,
                }.Cast<Template>()
            )
            .Child(
                new Template("LaserSight").With(cursor.laserSight),
                new Template("LaserSightDotted").With(cursor.laserSightDotted),
                new Template("LaserSightBlocked").With(cursor.laserSightBlocked),
                new Template("LaserSightBlockedOverlay").With(cursor.laserSightBlockedOverlay)
            )
            .Child(cursor.downLines.Select(line => new Template("DownLine").With(line)));
    }

    /// <summary>
    /// The footprint is shown or hidden as a whole, while the pole loses only its renderer and its
    /// object stays active. Every key is at time 0, so the clip holds one fixed look, and the
    /// graph's transitions do the blending.
    /// </summary>
    static Clip Marks(bool shown, Color color) =>
        new Clip("Marks", 0.1f)
            .Show("Footprint", (0, shown))
            .Enable<MeshRenderer>("Pole", (0, shown))
            .Key("Footprint", (Decal ring) => ring.Tint, (0, color.WithAlpha(0.85f)));

    // While the shot is kept level, a ring floats at the height it will fly.
    static Template FiringPoint(MouseCursorScript cursor)
    {
        var ring = new Template("MissingPlaneContainer").Child(
            new Template("Ring")
                .Scaled(0.9f)
                .With(
                    new MeshRenderer
                    {
                        Mesh = Ring,
                        Material = Material.Unlit(Theme.Cream.WithAlpha(0.7f)),
                        CastsShadow = false,
                    }
                )
        );
        // The clips switch the inner ring and leave its container active. Their paths start at the
        // template that carries the animator, so the container has to stay its direct child.
        var graph = CursorFlags
            .Graph()
            .State("Hidden", new Clip("Hidden", 0.1f).Show("MissingPlaneContainer/Ring", (0, false)))
            .State("Level", new Clip("Level", 0.1f).Show("MissingPlaneContainer/Ring", (0, true)))
            .Toggle("Hidden", "Level", "isPlanar");
        var point = new Template("ModifiedFiringPosition")
            .With(new Animator(graph) { Unscaled = true }, out cursor.modifiedAnimator)
            .Child(ring);
        cursor.modifiedFiringPosition = point;
        return point;
    }

    static Template FollowerEye() => new Template("FollowerEye").Model(Eye);

    /// <summary>
    /// Without a pattern the line is solid. Transparent is set for every line because the tints and
    /// the gaps between dashes rely on alpha.
    /// </summary>
    static LineRenderer Line(Color color, float width, Texture? pattern = null, bool throughWalls = false) =>
        new()
        {
            Width = width,
            Material = new()
            {
                Tint = color,
                Shading = Shading.Unlit,
                Transparent = true,
                Texture = pattern,
                AlwaysOnTop = throughWalls,
            },
        };
}
