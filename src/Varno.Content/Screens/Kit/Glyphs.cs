/*
 * Draws input glyphs as layered vector sprites, chosen by a class name such as "key_enter" or
 * "btn_face_left". Draw splits off the prefix and passes the rest to DrawKey, DrawButton or a
 * stick or pad picture, which pick a shape and put it together from a few shared bases. Of looks a
 * name up in the shared sheet and throws where there is no picture. Words on key caps come from
 * the localised texts, so those caps depend on the language loaded when they are drawn.
 */
using System.Globalization;
using Varno.Content.Texts;
using Varno.Game.Platform.Localisation;
using static Varno.Content.Screens.Kit.Strokes;

namespace Varno.Content.Screens.Kit;

/// <summary>Pictures of keys, mouse buttons and pad controls, in their own colours, by glyph class.</summary>
public static class Glyphs
{
    /// <summary>
    /// The darker edge under a key cap, and the seams between the mouse's buttons.
    /// </summary>
    static readonly Color KeySide = Color.Hex(0xA99F88);

    /// <summary>What the kit's labels resolve glyph tags with: "key_" and a key's name, "btn_" and "stk_" classes.</summary>
    public static GlyphSheet Sheet => Assets.Shared(NewSheet);

    /// <summary>
    /// Makes a separate sheet on every call, where Sheet goes through Assets.Shared.
    /// </summary>
    public static GlyphSheet NewSheet() => new(Draw);

    /// <summary>
    /// Draw answers an unknown class with null, and here that becomes an exception, so a misspelt
    /// name shows at once rather than as a missing picture.
    /// </summary>
    public static Sprite Of(string className) =>
        Sheet[className] ?? throw new ArgumentException($"No glyph {className}.");

    public static Sprite Of(Key key) => Of($"key_{key.ToString().ToLowerInvariant()}");

    /// <summary>
    /// Splits at the first underscore only, so "btn_face_bottom" gives "btn" and "face_bottom", and
    /// DrawButton splits the remainder itself. A bare "stk" class draws the control at rest, with
    /// no direction.
    /// </summary>
    static Sprite? Draw(string className) =>
        className.Split('_', 2) switch
        {
            ["key", var key] => DrawKey(key),
            ["btn", var button] => DrawButton(button),
            ["stk", "primary"] => Stick("L"),
            ["stk", "secondary"] => Stick("R"),
            ["stk", "dpad"] => DirectionPad(default),
            _ => null,
        };

    /// <summary>
    /// Names without a picture of their own fall through to a cap with a legend, so this gives no
    /// null. The first three mouse buttons are drawn as a mouse, while "mouse3" becomes a cap that
    /// carries the number 4.
    /// </summary>
    static Sprite DrawKey(string name) =>
        name switch
        {
            "mouse0" => MouseWith(Solid("M9 2.5V11H2.5V9Q2.5 3 9 2.5z", Theme.Red)),
            "mouse1" => MouseWith(Solid("M10 2.5V11h6.5V9Q16.5 3 10 2.5z", Theme.Red)),
            "mouse2" or "wheel" => MouseWith(Line("M9.5 5v4", 4, Theme.Red)),
            "mouse" => MouseWith(),
            "uparrow" => ArrowKey("M12 16V6M8 10l4-4 4 4"),
            "downarrow" => ArrowKey("M12 6v10M8 12l4 4 4-4"),
            "leftarrow" => ArrowKey("M17 11H7M11 7l-4 4 4 4"),
            "rightarrow" => ArrowKey("M7 11h10M13 7l4 4-4 4"),
            _ => KeyCap(Legend(name)),
        };

    /// <summary>
    /// What a key's cap says: a mark or a letter as it stands, and a word as the current language's keyboards name
    /// the key, from a text "KEY_" and the key's name.
    /// </summary>
    static string Legend(string name) =>
        name switch
        {
            "comma" => ",",
            "period" => ".",
            "slash" or "divide" => "/",
            "backslash" => "\\",
            "semicolon" => ";",
            "colon" => ":",
            "quote" => "'",
            "doublequote" => "\"",
            "backquote" => "`",
            "minus" => "-",
            "plus" => "+",
            "multiply" or "asterisk" => "*",
            "equals" => "=",
            "leftbracket" => "[",
            "rightbracket" => "]",
            "leftparen" => "(",
            "rightparen" => ")",
            "exclaim" => "!",
            "question" => "?",
            "hash" => "#",
            "dollar" => "$",
            "ampersand" => "&",
            "less" => "<",
            "greater" => ">",
            "at" => "@",
            "caret" => "^",
            "underscore" => "_",
            "enter" => Words("KEY_RETURN"),
            _ when name.StartsWith("keypad") => Words("KEY_KEYPAD").Replace("{0}", Legend(name["keypad".Length..])),
            _ when name.StartsWith("mouse") => Words("KEY_MOUSE").Replace("{0}", MouseButton(name)),
            _ when name.StartsWith("digit") => name[^1..],
            _ when name.Length == 1 || IsFunctionKey(name) => name.ToUpperInvariant(),
            _ => Words($"KEY_{name.ToUpperInvariant()}"),
        };

    /// <summary>The text of an id, or its English one where no language is loaded, as in the widgets' gallery.</summary>
    static string Words(string id) =>
        LocalizableStrings.shared != null
            ? LocalizableStrings.Get(id)
            : TextResources.English.GetValueOrDefault(id, id);

    // Mouse buttons count from 0 in the game and from 1 on the caps, as players number them.
    static string MouseButton(string name) =>
        (int.Parse(name["mouse".Length..], CultureInfo.InvariantCulture) + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The pattern asks for at least one character after the f, since All is true of an empty rest.
    /// "f12" passes and "forward" does not.
    /// </summary>
    static bool IsFunctionKey(string name) => name is ['f', _, ..] && name[1..].All(char.IsAsciiDigit);

    /// <summary>
    /// Expects the name without its "btn_" prefix. Roles and positions share a picture: "confirm"
    /// and "face_bottom" both give the green A.
    /// </summary>
    static Sprite? DrawButton(string name) =>
        name.Split('_') switch
        {
            ["confirm"] or ["face", "bottom"] => Face("A", Color.Hex(0x5FDB7A)),
            ["cancel"] or ["face", "right"] => Face("B", Color.Hex(0xFF6672)),
            ["face", "left"] => Face("X", Color.Hex(0x62B4FF)),
            ["face", "top"] => Face("Y", Color.Hex(0xFFD23E)),
            ["start" or "pause"] => Round(Line("M8 8.5h8M8 12h8M8 15.5h8", 1.8f, Theme.Cream)),
            ["select" or "map"] => Round(Line(Box(7.5f, 8.5f, 9, 7, 1), 1.8f, Theme.Cream)),
            ["home"] => Round(Solid("M12 6l6 5.5h-2V17H8v-5.5H6z", Theme.Cream)),
            ["shoulder", var side, var row] => Shoulder(side == "left" ? "L" : "R", row == "top"),
            ["stickclick", var side] => Face(side == "left" ? "L3" : "R3", Theme.Cream),
            ["dpad", var way] => DirectionPad(Direction(way)),
            ["primary", var way] => Stick("L", Direction(way)),
            ["secondary", var way] => Stick("R", Direction(way)),
            _ => null,
        };

    /// <summary>
    /// Y grows downwards in these drawings, so up is negative. Whatever is not up, down or left
    /// counts as right.
    /// </summary>
    static Vector2 Direction(string name) =>
        name switch
        {
            "up" => -Vector2.UnitY,
            "down" => Vector2.UnitY,
            "left" => -Vector2.UnitX,
            _ => Vector2.UnitX,
        };

    /// <summary>
    /// One character gets a square cap of 24. A longer legend gets 12 for the margins and a width
    /// for each letter: "ESC" comes to 12 + 3 × 7.5 = 34.5.
    /// </summary>
    static Sprite KeyCap(string legend)
    {
        var single = legend.Length == 1;
        // Japanese and Chinese characters stand nearly a whole em wide, Latin capitals about two thirds.
        var width = single ? 24 : 12 + legend.Sum(letter => LineBreaking.IsIdeographic(letter) ? 11.5f : 7.5f);
        // The legend is centred at height 11, near the middle of the cap's upper face and not of
        // the whole picture, which includes the edge below.
        return Cap(width, Letters(legend, width / 2, 11, single ? 14 : 11.5f, Theme.Navy, width - 7));
    }

    static Sprite ArrowKey(string path) => Cap(24, Line(path, 2.2f, Theme.Navy));

    /// <summary>
    /// The two boxes are the same size, the cream one 2.5 units higher, so a strip of the side
    /// colour shows beneath it. The order of the layers makes the key look raised.
    /// </summary>
    static Sprite Cap(float width, SpriteLayer legend) =>
        new(
            new(width, 24),
            Solid(Box(0.5f, 3, width - 1, 20.5f, 4.5f), KeySide),
            Solid(Box(0.5f, 0.5f, width - 1, 20.5f, 4.5f), Theme.Cream),
            legend
        );

    /// <summary>
    /// The marks come last, over the body and its seams. The red button shapes stop at 9 and start
    /// again at 10, which leaves the one-unit seam at 9.5 visible between them.
    /// </summary>
    static Sprite MouseWith(params SpriteLayer[] marks) =>
        new(
            new(19, 24),
            [Solid(Box(1, 1, 17, 22, 8), Theme.Cream), Line("M9.5 1.5v10M1.5 11.5h16", 1, KeySide), .. marks]
        );

    /// <summary>
    /// Without a rim colour the ring is cream; Face passes the letter's colour so that both match.
    /// </summary>
    static Sprite Round(SpriteLayer mark, Color? rim = null) =>
        Icons.Icon(Solid(Circle(12, 12, 11), Theme.Ink), Line(Circle(12, 12, 10.7f), 1.7f, rim ?? Theme.Cream), mark);

    static Sprite Face(string letter, Color color) => Round(Letters(letter, 12, 12, 13.5f, color, 13), color);

    /// <summary>
    /// With the default push of zero the cap sits in the middle, which is how a stick without a
    /// direction is drawn.
    /// </summary>
    static Sprite Stick(string letter, Vector2 push = default)
    {
        // A push of up moves the cap from (12, 12) to (12, 8). Its radius is 7.7, so it still ends
        // 0.3 inside the 24-unit picture; a longer push would be cut off.
        var top = new Vector2(12) + push * 4;
        return Icons.Icon(
            Solid(Circle(12, 12, 11), Theme.Ink),
            Line(Circle(12, 12, 10.8f), 1.2f, Theme.Muted),
            Solid(Circle(top.X, top.Y, 7.7f), Theme.Cream),
            Letters(letter, top.X, top.Y, 11, Theme.Navy)
        );
    }

    /// <summary>
    /// The top row is the bumper and any other row the trigger, so "shoulder_left_top" reads LB and
    /// "shoulder_left_bottom" LT. The trigger's letters sit lower because its shape narrows towards
    /// the top.
    /// </summary>
    static Sprite Shoulder(string side, bool isBumper) =>
        new(
            new(30, 24),
            Solid(isBumper ? Box(0.5f, 3.5f, 29, 17, 6) : "M3 23V11Q3 1 15 1t12 10v12z", Theme.Cream),
            Letters(side + (isBumper ? "B" : "T"), 15, isBumper ? 12 : 13.5f, 12, Theme.Navy)
        );

    static Sprite DirectionPad(Vector2 way)
    {
        const string Plus = "M8.5 1.5h7v7h7v7h-7v7h-7v-7h-7v-7h7z";
        // The arms are 7 wide around a centre square that starts at 8.5, so a step of 7 lands
        // exactly on an arm: left gives (1.5, 8.5).
        var lit = new Vector2(8.5f) + way * 7;
        // With no direction the square stays in the centre in the colour of the pad itself, so
        // nothing looks lit.
        return Icons.Icon(
            Solid(Plus, Theme.Ink),
            Line(Plus, 1.5f, Theme.Cream),
            Solid(Box(lit.X, lit.Y, 7, 7), way == default ? Theme.Ink : Theme.Amber)
        );
    }
}
