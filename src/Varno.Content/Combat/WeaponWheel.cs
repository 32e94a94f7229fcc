/*
 * Assembles the weapon wheel: a ring of segments around a hub of weapon details, a needle, a scrim
 * and key hints. Screen creates the WeaponWheelCanvas and the hub first, because the segments need
 * the hub's centre, and then fills the ring's fields as the templates are built. The visible
 * canvas starts inactive inside an outer canvas, which carries the enabler and the controller.
 * Appearing fades the wheel in and out and tells the ring when it has finished hiding.
 */
using Varno.Content.Screens.Kit;
using Varno.Content.Sounds;
using Varno.Game.Input.Prompts;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Player.Wheel;
using Varno.Game.Session.Widgets;
using Varno.Game.Weapons;
using static Varno.Content.Screens.Kit.Ui;
using static Varno.Game.Player.Wheel.WeaponWheelCanvas;

namespace Varno.Content.Combat;

/// <summary>The weapon wheel. It works while the game is paused, so all its animators run on real time.</summary>
public static partial class WeaponWheel
{
    /// <summary>
    /// Scales the whole canvas, so lengths in this class are before scaling: the hub's radius of
    /// 150 comes out as 210.
    /// </summary>
    const float Size = 1.4f;
    const float HubRadius = 150;
    const float HintsBelow = 36;

    /// <summary>Clockwise from twelve o'clock.</summary>
    static readonly WeaponType[] RightHalf = [WeaponType.rifle, WeaponType.sniper, WeaponType.special];
    /// <summary>
    /// Also clockwise, going on from the pet segment at the lower left up to twelve o'clock, so the
    /// pistol ends up next to the rifle.
    /// </summary>
    static readonly WeaponType[] LeftHalf = [WeaponType.unarmed, WeaponType.melee, WeaponType.pistol];

    public static Template Screen()
    {
        var ring = new WeaponWheelCanvas();
        var hub = Hub(out var centre);
        // The position in this list is the position on the wheel, clockwise from the top, as
        // Segment works out its angle from the index. The three special segments fill the bottom,
        // with clothing at six o'clock.
        ring.segments =
        [
            .. RightHalf.Select(ForClass),
            ForSpecial(SpecialSegmentType.grenade, Icons.Grenade),
            ForSpecial(SpecialSegmentType.clothing, Icons.Shirt),
            ForSpecial(SpecialSegmentType.pet, Icons.Cat),
            .. LeftHalf.Select(ForClass),
        ];
        // The box is as large as the hub and its chevron sits at the top edge, so turning the box
        // about its middle carries the chevron round the hub's rim.
        var needle = Box("Needle")
            .Sized(2 * HubRadius, 2 * HubRadius)
            .Child(Icon(Icons.ChevronUp, 22, Theme.Amber).Pin(Anchor.Top, 0, -1));
        ring.needle = needle;
        // The ring component and its animator share this template, so the clip's end event can
        // reach hidingFinished. The scrim and hints stay outside "Ring": they fade with the rest
        // but don't grow with it.
        var canvas = Box("WeaponWheelCanvas", ring)
            .Sized(2 * OuterRadius, 2 * OuterRadius)
            .Scaled(Size)
            .Fading()
            .With(new Animator(Appearing()) { Unscaled = true }, out ring.anim)
            .Child(
                Block(Theme.Dusk.WithAlpha(0.68f)).Named("Scrim").Sized(4000, 2400),
                Group("Ring", [.. ring.segments.Select((segment, i) => Segment(segment, i, centre)), hub, needle]),
                Hints()
            )
            .Inactive();
        var wrapper = new ChildCanvasEnabler { childTransform = canvas };
        var controller = new WeaponWheelController
        {
            wheelCanvasWrapper = wrapper,
            ring = ring,
            speaker = Speakers.Interface(),
            openSound = CombatSounds.WheelOpen,
            closeSound = CombatSounds.WheelClose,
            pointSound = CombatSounds.WheelPoint,
            stepSound = CombatSounds.WheelStep,
        };
        // The wrapper and the controller belong on this outer canvas, since the inner one is
        // inactive until it is shown and could not open itself.
        return Canvas("WeaponWheelWrapper", sortOrder: 12, canvas).With(wrapper, controller, controller.speaker);

        // The cast uses the weapon type as an index, so WeaponClasses.Signs must keep the order of
        // the enum and have an entry for each type used here.
        static WeaponWheelSegment ForClass(WeaponType type) =>
            new() { weaponType = type, emptyImage = WeaponClasses.Signs[(int)type] };

        static WeaponWheelSegment ForSpecial(SpecialSegmentType type, Sprite sign) =>
            new() { specialSegmentType = type, emptyImage = sign };
    }

    // The wheel stays open once its key is let go, so it says how it closes.
    static Template Hints() =>
        Row(
                Row(
                        Note(Plain(QuadManager.Prompt(V77_KeyAction.eWeaponWheel))),
                        Note("WHEEL_CLOSE").Colored(Theme.Cream)
                    )
                    .Gap(8),
                Row(Note(Plain("<quad class=\"action_fire\">")), Note("WHEEL_CHOOSE").Colored(Theme.Cream)).Gap(8)
            )
            .Named("WheelHints")
            .Gap(36)
            .Pin(Anchor.Bottom, 0, -HintsBelow);

    static StateGraph Appearing()
    {
        // The scale follows the alpha: at 0 the ring is 0.88 of its size and at 1 it is full size.
        // Entering grows it and leaving shrinks it, from the same two numbers.
        static Clip Fade(string name, float seconds, float from, float to) =>
            new Clip(name, seconds)
                .Eased(Ease.Out)
                .Key("", (CanvasGroup group) => group.Alpha, (0, from), (seconds, to))
                .Scale("Ring", (0, Scalar.Mix(0.88f, 1, from)), (seconds, Scalar.Mix(0.88f, 1, to)));

        // Entering is a plain state, while leaving waits for the "exitWheel" trigger. The names
        // are what the animator is asked for, so they can't be changed here alone.
        return new StateGraph()
            .State("enterWheel", Fade("Enter", 0.14f, 0, 1))
            .Triggered("exitWheel", Fade("Exit", 0.12f, 1, 0).WithEndEvent(nameof(WeaponWheelCanvas.hidingFinished)));
    }

    /// <summary>
    /// Hands out the centre that it fills, so that each segment can be given the same one.
    /// </summary>
    static Template Hub(out WeaponWheelCentre centre)
    {
        centre = new();
        var meters = Column(
                Meter("WHEEL_FIRE_RATE", out centre.fireRateSlider),
                Meter("WHEEL_BULLET_SPEED", out centre.bulletSpeedSlider),
                Meter("WHEEL_LOUDNESS", out centre.loudnessSlider)
            )
            .Gap(7);
        // The meters and the description are pinned to the same spot, so they would overlap if
        // both were shown. Handing over the meters as one group lets them be switched as a whole.
        centre.fullDetailsGroup = meters;
        // The texts are sized to fit the circle: the name's upper edge is 86 above the middle,
        // where a circle of radius 150 is about 246 wide, enough for its 216.
        return Block(Theme.Navy.WithAlpha(0.96f), Theme.Round)
            .Set<Image>(image => image.Rim = Theme.Hairline)
            .Named("CentralDetailsGroup")
            .Sized(2 * HubRadius, 2 * HubRadius)
            .With(centre)
            .Child(
                Heading()
                    .FontSize(25)
                    .OneLine()
                    .Centered()
                    .Sized(216, 32)
                    .Pin(Anchor.Center, 0, 70)
                    .Out(out centre.weaponNameText),
                Text()
                    .FontSize(16)
                    .Colored(Theme.Muted)
                    .Centered()
                    .Sized(236, 108)
                    .Pin(Anchor.Center, 0, -6)
                    .Set<Label>(label => label.ShrinkToFit = true)
                    .Out(out centre.weaponDescriptionText),
                meters.Wide(210).Pin(Anchor.Center, 0, -6),
                Row(
                        Strong().FontSize(20).Colored(Color.White).Out(out centre.previousHint),
                        Strong().FontSize(18).Out(out centre.weaponNumberText),
                        Strong().FontSize(20).Colored(Color.White).Out(out centre.nextHint)
                    )
                    .Gap(12)
                    .Pin(Anchor.Center, 0, -88)
            );
    }

    static Template Meter(string textId, out Image fill)
    {
        // The bar takes what the caption leaves: of the hub's 210, 62 go to the caption and 8 to
        // the gap, so 140 remain.
        var bar = Bar(Theme.Teal).Tall(9).Grow();
        // Relies on Bar having a child named "Fill"; its image is what the centre changes to show
        // a value.
        fill = bar.At("Fill").Require<Image>();
        return Row(Caption(textId).FontSize(14).Colored(Theme.Muted).OneLine().Wide(62), bar).Gap(8);
    }
}
