/*
 * Builds the touch controls as a canvas and wires them into a TouchInputController. The Spots
 * table drives it: each entry becomes a button, and its position in the table must equal its
 * GamepadButton value, because the code casts that enum to index the table, the built buttons and
 * the controller's list. Build makes the buttons, sticks and swipe strip first, then IconSwaps
 * adds alternative icons to the finished buttons. Style reads the same table, so prompts show the
 * icons that the buttons carry.
 */
using Varno.Content.Screens.Kit;
using Varno.Game.Input.OnScreen;
using static Varno.Content.Screens.Kit.Strokes;
using static Varno.Game.Input.OnScreen.TouchInputController;
using static Varno.Game.Input.OnScreen.TouchInputController.GamepadButton;

namespace Varno.Content.Input;

/// <summary>The on-screen pad: a stick under each thumb, buttons round the right one, and a strip on top that turns the view.</summary>
static class TouchControls
{
    const int SortOrder = 8;
    const float StickSize = 300;

    static readonly Sprite Jump = Icons.Icon(Line("M6 12l6-6 6 6M6 19l6-6 6 6", 2.8f));
    static readonly Sprite Crouch = Icons.Icon(Line("M6 7l6 6 6-6M5 19h14", 2.8f));
    static readonly Sprite Run = Icons.Icon(Line("M5 6l6 6-6 6M13 6l6 6-6 6", 2.8f));
    static readonly Sprite Use = Icons.Icon(Solid(Circle(12, 12, 4)), Line(Circle(12, 12, 9), 2.2f));

    // In the order of GamepadButton.
    static readonly Spot[] Spots =
    [
        new(DPadRight, "dpad_right", Icons.Shirt, Anchor.Left, 110, 170, 120),
        new(DPadLeft, "dpad_left", Icons.Cat, Anchor.Left, 110, 30, 120),
        new(DPadUp, "dpad_up", Icons.Ammo, Anchor.BottomRight, -110, 760, 130),
        new(DPadDown, "dpad_down", Icons.Target, Anchor.BottomRight, -110, 600, 130),
        new(ButtonA, "face_bottom", Jump, Anchor.BottomRight, -150, 150, 190),
        new(ButtonB, "face_right", Icons.Person, Anchor.BottomRight, -540, 100, 130),
        new(ButtonX, "face_left", Crouch, Anchor.BottomRight, -360, 110, 150),
        new(ButtonY, "face_top", Run, Anchor.BottomRight, -330, 300, 140),
        new(LeftTrigger, "shoulder_left_bottom", Icons.Grenade, Anchor.BottomRight, -300, 480, 130),
        new(LeftShoulder, "shoulder_left_top", Icons.ChevronLeft, Anchor.Top, -420, -90, 120),
        new(RightTrigger, "shoulder_right_bottom", Use, Anchor.BottomRight, -130, 390, 190),
        new(RightShoulder, "shoulder_right_top", Icons.ChevronRight, Anchor.Top, 420, -90, 120),
        new(Command, "pause", Icons.Map, Anchor.Left, 110, 310, 120),
    ];

    public static Template Build()
    {
        var controller = new TouchInputController();
        var buttons = Array.ConvertAll(Spots, Button);
        // The numbers are left edges as fractions of the width, so Move takes the left half and
        // Aim the right.
        var (move, aim) = (Stick("Move", 0), Stick("Aim", 0.5f));
        controller._buttons = [.. buttons.Select(button => button.Require<TouchInputButton>())];
        controller._thumbsticks = [move.Require<TouchThumbstick>(), aim.Require<TouchThumbstick>()];

        // While aiming, the thumb that steers the cursor is busy, so the other hand gets a trigger too.
        var secondTrigger = Disc("AimModeTrigger", Icons.Crosshair, 190).Pin(Anchor.Left, 240, 130).Inactive();
        // Needs the button list filled above. The extra disc has no TouchInputButton of its own;
        // its rectangle is attached to the RightTrigger button instead.
        controller._buttons[(int)RightTrigger]._connectedRects = [secondTrigger.Require<UiRect>()];
        // Takes the top quarter of the height, starting at 0.75 where the stick zones end, so the
        // two do not overlap.
        var strip = Zone("Swipe", new(0, 0.75f), Vector2.One)
            .With(new TouchInputDragToRotate(), out controller._dragInput);
        var controls = Ui.Group("Controls", [strip, move, aim, .. buttons, secondTrigger])
            .With(IconSwaps(buttons, secondTrigger))
            .Inactive();
        // The container starts inactive, while the controller sits on the canvas above it and so
        // is not switched off along with the controls.
        controller._controlsContainer = controls;
        return Ui.Canvas("TouchControls", SortOrder, controls).With<ScaleMethodBasedOnAspect>().With(controller);
    }

    /// <summary>The pad's glyph classes, drawn as these buttons.</summary>
    public static GlyphSheet Style() =>
        new(name => Array.Find(Spots, spot => name == $"btn_{spot.Glyph}")?.Icon ?? Glyphs.Sheet[name]);

    /// <summary>
    /// RightTrigger ends up with three icons: its usual one, a crosshair and a bike. Only the usual
    /// icons start active.
    /// </summary>
    static TouchUIController IconSwaps(Template[] buttons, Template secondTrigger)
    {
        SceneObject Usual(GamepadButton button) => buttons[(int)button].At("Icon");
        SceneObject Other(GamepadButton button, Sprite sprite)
        {
            // Renamed so that looking up "Icon" on a button still finds the usual one.
            var icon = Icon(sprite, Spots[(int)button].Size).Named("OtherIcon").Inactive();
            // The result is dropped, so this relies on Child changing the template in place; the
            // button is already in the controls group by now.
            buttons[(int)button].Child(icon);
            return icon;
        }

        return new()
        {
            useIcon = Usual(RightTrigger),
            fireIcon = Other(RightTrigger, Icons.Crosshair),
            runIcon = Usual(ButtonY),
            zoomIcon = Other(ButtonY, Icons.Eye),
            nonBikeControls = [Usual(ButtonA), Usual(ButtonX), Usual(LeftTrigger)],
            bikeControls =
            [
                Other(ButtonA, Icons.Bolt),
                Other(ButtonX, Icons.Minus),
                Other(LeftTrigger, Jump),
                Other(RightTrigger, Icons.Bike),
            ],
            aimModeTriggers = [secondTrigger],
        };
    }

    static Template Button(Spot spot)
    {
        // Lies between the plate and the icon, hidden until something activates it through the
        // button's active field.
        var lit = Ui.Block(Theme.Amber.WithAlpha(0.6f), Theme.Round).Named("Lit").Fill().Inactive();
        var button = Disc(spot.Button.ToString(), spot.Icon, spot.Size, lit).Pin(spot.Anchor, spot.X, spot.Y);
        // Set after Pin, so that the offsets run to the button's centre: ButtonA, at (-150, 150)
        // and 190 across, spans 55 to 245 from both edges of its corner.
        return button.Set<UiRect>(rect => rect.Pivot = Anchor.Center).With(new TouchInputButton { active = lit });
    }

    static Template Stick(string name, float left)
    {
        var knob = Ui.Block(Theme.Cream.WithAlpha(0.75f), Theme.Round)
            .Named("Knob")
            .Sized(StickSize * 0.42f, StickSize * 0.42f);
        // The knob is a child of the plate, so hiding the plate hides both; at 300 across, it
        // holds a knob of 126.
        var plate = Plate("Base", StickSize).Child(knob).Inactive();
        return Zone(name, new(left, 0), new(left + 0.5f, 0.75f))
            .Child(plate)
            .With(new TouchThumbstick { _image = plate.Require<UiRect>(), _imageThumb = knob.Require<UiRect>() });
    }

    /// <summary>
    /// The corners are fractions of the parent, so a zone scales with the screen.
    /// </summary>
    static Template Zone(string name, Vector2 min, Vector2 max) =>
        Ui.Group(name).Set<UiRect>(rect => (rect.AnchorMin, rect.AnchorMax) = (min, max));

    /// <summary>
    /// The icon is added last, after whatever is passed to go under it.
    /// </summary>
    static Template Disc(string name, Sprite icon, float size, params Template[] under) =>
        Plate(name, size).Child([.. under, Icon(icon, size)]);

    static Template Plate(string name, float size) =>
        Ui.Block(Theme.Navy.WithAlpha(0.55f), Theme.Round)
            .Named(name)
            .Sized(size, size)
            .Set<Image>(image => image.Rim = Theme.Cream.WithAlpha(0.5f));

    static Template Icon(Sprite sprite, float buttonSize) =>
        Ui.Icon(sprite, buttonSize * 0.52f).Named("Icon").Pin(Anchor.Center);

    /// <summary>
    /// Offsets run from the anchor, negative X to the left and negative Y down. Being a class, it
    /// gives Style a null when no glyph matches, which is what makes the shared sheet take over.
    /// </summary>
    sealed record Spot(GamepadButton Button, string Glyph, Sprite Icon, Vector2 Anchor, float X, float Y, float Size);
}
