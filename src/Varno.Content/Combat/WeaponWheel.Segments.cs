/*
 * Draws one segment of the weapon wheel and the animations that go with it. Segment places a wedge
 * by its index, builds the picture and ammo count on top, and stores the animators, image and
 * label in the WeaponWheelSegment. SegmentLooks drives highlight, stock and use from three
 * booleans, while Cycling slides one weapon's picture out and the next one in. The clips address
 * their targets by name or path, so the names given in Segment have to match those in the clips.
 */
using Varno.Content.Screens.Kit;
using Varno.Game.Player.Wheel;
using static Varno.Content.Screens.Kit.Ui;
using static Varno.Game.Player.Wheel.WeaponWheelCanvas;

namespace Varno.Content.Combat;

public static partial class WeaponWheel
{
    /// <summary>
    /// The wheel has nine segments, and 9 * 40 = 360. Adding or removing one means changing this
    /// angle too.
    /// </summary>
    const float SegmentDegrees = 40;
    const float WedgeInner = HubRadius + 8;
    /// <summary>
    /// The path from the segment's box down to its picture; each part is a name given in Segment.
    /// </summary>
    const string Picture = "WeaponDisplay/WeaponDisplayAnimator/WeaponImage";

    /// <summary>
    /// This must stay above the two sprites: static fields are set in the order they are written,
    /// and Band reads the size while the sprites are being made.
    /// </summary>
    static readonly Vector2 WedgeSize = new(220, 170);
    static readonly Sprite Wedge = new(WedgeSize, Strokes.Solid(Band(WedgeInner, OuterRadius)));
    static readonly Sprite WedgeRim = new(WedgeSize, Strokes.Solid(Band(OuterRadius - 7, OuterRadius)));

    static Template Segment(WeaponWheelSegment segment, int index, WeaponWheelCentre centre)
    {
        // Half a step is added so that twelve o'clock falls between two segments: index 0 is
        // centred on 20 degrees, index 4 on 180 and index 8 on 340.
        float heading = (index + 0.5f) * SegmentDegrees;
        // The sprite's centre lies half its height inside the outer radius, so the top of the
        // wedge touches the rim once it is turned.
        var at = Outward(heading, OuterRadius - WedgeSize.Y / 2);
        bool isClass = segment.specialSegmentType == SpecialSegmentType.none;
        segment.centre = centre;
        var display = Group(
                "WeaponDisplayAnimator",
                Icon(segment.emptyImage, 66, Color.White)
                    .Named("WeaponImage")
                    .Wide(116)
                    .Pin(Anchor.Center, 0, 10)
                    .Out(out segment.weaponImage)
            )
            .With(new WeaponWheelCycleAnimation())
            .With(new Animator(Cycling()) { Unscaled = true }, out segment.weaponAnim);
        // Only the wedge and its rim are turned to the heading. The picture and the count are
        // merely moved there, so they stay upright all the way round.
        return Box(isClass ? $"{segment.weaponType}" : $"{segment.specialSegmentType}", segment)
            .Sized(WedgeSize.X, WedgeSize.Y)
            .Pin(Anchor.Center, at.X, at.Y)
            .With(new Animator(SegmentLooks()) { Unscaled = true }, out segment.segAnim)
            .Child(
                Icon(Wedge).Named("Wedge").Sized(WedgeSize.X, WedgeSize.Y).Turned(0, roll: -heading),
                Icon(WedgeRim, color: Theme.Teal)
                    .Named("InUse")
                    .Sized(WedgeSize.X, WedgeSize.Y)
                    .Turned(0, roll: -heading),
                Group("WeaponDisplay", display),
                Heading()
                    .Named("Ammo")
                    .FontSize(21)
                    .Centered()
                    .Sized(90, 26)
                    .Pin(Anchor.Center, 0, -35)
                    .Out(out segment.ammoAmount)
            );
    }

    /// <summary>
    /// Three layers, so that the three booleans combine freely. Highlight scales "WeaponDisplay"
    /// and stock scales the picture inside it, so neither overwrites the other: a highlighted but
    /// empty segment shows its picture at 1.14 * 0.62, about 0.71 of full size.
    /// </summary>
    static StateGraph SegmentLooks()
    {
        static Clip Lit(Color wedge, Color count, float scale) =>
            new Clip("Lit", 0.1f)
                .Key("Wedge", (Image image) => image.Color, (0, wedge))
                .Key("Ammo", (Label label) => label.Color, (0, count))
                .Scale("WeaponDisplay", (0, scale));

        static Clip Stocked(float alpha, float scale) =>
            new Clip("Stocked", 0.1f)
                .Key(Picture, (Image image) => image.Color, (0, Color.White.WithAlpha(alpha)))
                .Scale(Picture, (0, scale));

        return new StateGraph()
            .State("Rest", Lit(Theme.Slate.WithAlpha(0.94f), Theme.Cream, 1))
            .State("Lit", Lit(Theme.Amber, Theme.Navy, 1.14f))
            .Toggle("Rest", "Lit", "isHighlighted", 0.06f)
            .Layer()
            .State("Empty", Stocked(0.22f, 0.62f))
            .State("Stocked", Stocked(1, 1))
            .Toggle("Empty", "Stocked", "isAvailable")
            .Layer()
            .State("Spare", new Clip("Spare", 0.1f).Show("InUse", (0, false)))
            .State("InUse", new Clip("InUse", 0.1f).Show("InUse", (0, true)))
            .Toggle("Spare", "InUse", "isSelected");
    }

    static StateGraph Cycling()
    {
        const float Half = 0.07f; // seconds
        // The old picture moves off by -way as it fades, jumps to the other side while it can't be
        // seen, and the new one comes in from there. With 30 it leaves to the left and returns
        // from the right.
        static Clip Slide(float way) =>
            new Clip("Slide", 2 * Half)
                .Key("WeaponImage", (UiRect rect) => rect.Fade, (0, 0), (Half, 1), (2 * Half, 0))
                .Key(
                    "WeaponImage",
                    (UiRect rect) => rect.Shift,
                    (0, Vector2.Zero),
                    (Half, new(-way, 0)),
                    (Half + 0.01f, new(way, 0)),
                    (2 * Half, Vector2.Zero)
                )
                .WithEvent(Half, nameof(WeaponWheelCycleAnimation.switchOutWeaponImage))
                .WithEndEvent(nameof(WeaponWheelCycleAnimation.switchAnimationFinished));

        // Puts the picture back in its place and in full view, whatever a slide had done to it.
        var still = new Clip("Still", 0.1f)
            .Key("WeaponImage", (UiRect rect) => rect.Fade, (0, 0))
            .Key("WeaponImage", (UiRect rect) => rect.Shift, (0, Vector2.Zero));
        return new StateGraph().Triggered("reset", still).Triggered("left", Slide(-30)).Triggered("right", Slide(30));
    }

    static Vector2 Outward(float degrees, float radius) => Vector3.FromYaw(degrees).XZ * radius;

    /// <summary>The outline of a segment that points up, between two radii, with an even gap to its neighbours.</summary>
    static string Band(float inner, float outer)
    {
        // The gap is a length and not an angle, so it takes more degrees near the hub: 3 units at
        // radius 158 are about 1.1 degrees, which puts that corner at 18.9 instead of 20.
        const float HalfGap = 3;
        static string Corner(float radius, float side)
        {
            var at = Outward(side * (SegmentDegrees / 2 - HalfGap / radius * Scalar.RadiansToDegrees), radius);
            // Path coordinates start at the sprite's top left and run downward, hence the half
            // width added to X and the Y taken from the outer radius.
            return $"{WedgeSize.X / 2 + at.X} {OuterRadius - at.Y}";
        }

        return $"M{Corner(outer, -1)}A{outer} {outer} 0 0 1 {Corner(outer, 1)}L{Corner(inner, 1)}A{inner} {inner} 0 0 0 {Corner(inner, -1)}z";
    }
}
