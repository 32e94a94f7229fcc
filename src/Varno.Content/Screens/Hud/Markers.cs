/*
 * Builds the templates of the on-screen markers, and the discs and objective badges that other
 * displays can reuse. Layers makes one template for each marker type through For and gives them to
 * the manager, with two canvases to put markers on. For picks between an objective, a medal
 * terminal, a plain pin from the Pins table, and a marker whose picture follows a mood. All of
 * them are a Marker box with an optional arrow and a disc. Animation clips find children by name,
 * so a name changed in a template must change in its clip too.
 */
using Varno.Content.Screens.Kit;
using Varno.Game.Hud;
using Varno.Game.Hud.Markers;
using Varno.Game.Missions.Screens;
using Varno.Game.Missions.Terminals;
using Varno.Game.Rivals.Tanks;
using static Varno.Content.Screens.Kit.Ui;
using static Varno.Game.Hud.Markers.OnScreenMarkerType;

namespace Varno.Content.Screens.Hud;

/// <summary>The screen markers: a disc with a picture, and a point that turns toward what it marks.</summary>
public static class Markers
{
    /// <summary>
    /// Large is also the size of the box that Marker makes, whatever the size of the disc in it.
    /// </summary>
    const float Large = 60;
    const float Small = 42;
    const float TallyWidth = 84;
    const float TallyHeight = 56;

    static readonly Color Sky = Color.Hex(0x6CC4FF);
    static readonly Color Violet = Color.Hex(0xC08BFF);
    /// <summary>
    /// Drawn with its tip downward, to suit Arrow, which hangs it below the centre.
    /// </summary>
    static readonly Sprite Point = Icons.Icon(
        Strokes.Line("M3 3h18l-9 15z", 5, Color.White.Shade(0.1f)),
        Strokes.Solid("M3 3h18l-9 15z")
    );
    static readonly Sprite Lens = Icons.Icon(Strokes.Line(Strokes.Circle(10, 10, 6.5f) + "M15 15l6 6", 3));
    static readonly Sprite Exclamation = Icons.Icon(Strokes.Line("M12 4v10M12 20v.1", 4.4f));

    /// <summary>Each mood's trigger, with what it shows.</summary>
    static readonly (string Trigger, Sprite? Picture, Color Color)[] Moods =
    [
        ("Chill", null, Theme.Muted),
        ("Scanning", Lens, Theme.Cream),
        ("Searching", Lens, Theme.Amber),
        ("Spotting", Icons.Eye, Theme.Amber),
        ("Protective", Icons.Shield, Theme.Amber),
        ("Aggro", Exclamation, Theme.Red),
        ("Scared", Exclamation, Sky),
        ("Dead", null, Color.Clear),
    ];

    /// <summary>The markers that are a picture on a disc, with the name that the map's legend gives them.</summary>
    public static readonly (OnScreenMarkerType Type, Sprite Picture, Color Color, string Name, bool OnMap)[] Pins =
    [
        (player, Icons.Person, Theme.Cream, "MAP_PIN_PLAYER", true),
        (guardPost, Icons.Flag, Theme.Red, "MAP_PIN_GUARD_POST", true),
        (refillStation, Icons.Ammo, Theme.Cream, "MAP_PIN_AMMO", true),
        (shop, Icons.Bag, Sky, "MAP_PIN_SHOP", true),
        (bike, Icons.Bike, Sky, "MAP_PIN_BIKE", true),
        (activeTerminal, Icons.Terminal, Theme.Teal, "MAP_PIN_TERMINAL", true),
        (medalTerminal, Icons.Medal, Theme.Amber, "MAP_PIN_MEDALS", true),
        (nuBabaAgentType, Icons.Chat, Violet, "MAP_PIN_AGENT", true),
        (secret, Icons.Star, Violet, "MAP_PIN_SECRET", true),
        (secretButton, Icons.Power, Violet, "MAP_PIN_SWITCH", true),
        (cash, Icons.Coin, Theme.Amber, "MAP_PIN_CASH", false),
        (miniTarget, Icons.Crosshair, Theme.Red, "MAP_PIN_TARGET", false),
        (nemesis, Icons.Skull, Theme.Red, "MAP_PIN_NEMESIS", false),
        (nemesisAlly, Icons.Heart, Theme.Teal, "MAP_PIN_ALLY", false),
    ];

    public static Template Layers()
    {
        // The templates follow the order of Enum.GetValues, one for each type. A type that neither
        // For nor Pins names still gets one, the person with moods.
        var manager = new OnScreenMarkerManager { templates = [.. Enum.GetValues<OnScreenMarkerType>().Select(For)] };
        // Both lie over the HUD's displays, or a marker in a corner would be lost.
        // They point into the play, so they go with it under the pause menu, a result and the death screen: each
        // layer is a canvas of its own, which a group over both would not reach.
        var (bottom, top) = (Canvas("Bottom", sortOrder: 1), Canvas("Top", sortOrder: 2));
        // The results are dropped because With changes the template in place.
        foreach (var layer in (Template[])[bottom, top])
            layer.With(new CanvasGroup(), new HiddenUnderScreens());
        (manager.bottomMarkerParent, manager.topMarkerParent) = (bottom, top);
        return new Template("OnScreenMarkerCanvas").With(manager).Child(bottom, top);
    }

    /// <summary>The badge of an objective, for a marker or a line of text.</summary>
    public static Template ObjectiveBadge(float size, params Graphic[] alsoColored)
    {
        var icon = new ObjectiveIcon
        {
            pictures = [Icons.Diamond, Icons.Chat, Icons.Crosshair, Lens, Icons.Clock, Icons.Coin, Icons.Terminal],
            storyColor = Theme.Amber,
            sideColor = Theme.Teal,
            optionalColor = Theme.Cream,
        };
        // The sizes scale with the badge: at 60 the padlock is 33 across and the portrait's
        // corners have a radius of 10.
        var disc = Disc(Icons.Diamond, Theme.Amber, size).Named("IconWrapper");
        var padlock = Disc(Icons.Lock, Theme.Red, size * 0.55f).Named("LockedWrapper").Pin(Anchor.TopRight, 10, 8);
        var frame = Block(Theme.Amber, size / 6).Named("Portrait").Fill().Inactive();
        frame.Child(Icon(null, size).Fill(2).Out(out icon.portrait), Edge(size / 6));
        icon.picture = disc.At("Icon").Require<Image>();
        // These graphics take the objective's colour together; a caller adds its own, as Objective
        // does with its arrow. The padlock is left out and so stays red.
        icon.colored = [disc.Require<Image>(), frame.Require<Image>(), .. alsoColored];
        (icon.portraitFrame, icon.padlock) = (frame, padlock.Inactive());
        // The frame comes before the padlock, so that the lock is drawn over a portrait as well as
        // over the plain picture.
        return disc.With(icon).Child(frame, padlock);
    }

    /// <summary>A picture on a coloured disc with a dark edge, which reads against any street.</summary>
    public static Template Disc(Sprite picture, Color color, float size) =>
        Block(color, Theme.Round)
            .Named("Disc")
            .Sized(size, size)
            .Child(Edge(Theme.Round), Icon(picture, size * 0.6f, color == Theme.Red ? Theme.Cream : Theme.Navy));

    /// <summary>
    /// The negative inset lets the outline reach 2 units beyond its parent, so 1 of its 3 units
    /// lies over the disc.
    /// </summary>
    static Template Edge(float radius) =>
        Box(
                "Edge",
                new Image
                {
                    Color = Theme.Ink,
                    Radius = radius,
                    Border = 3,
                }
            )
            .Fill(-2);

    /// <summary>
    /// The order of the arms matters. The medal terminal is in Pins too, for its name on the map,
    /// so its own arm must come before the lookup or it would lose its tally. Cash, for example,
    /// matches no earlier arm, is found in Pins and becomes a small amber coin.
    /// </summary>
    static Template For(OnScreenMarkerType type) =>
        type switch
        {
            mission => Objective(),
            medalTerminal => MedalTerminal(),
            _ when Array.FindIndex(Pins, pin => pin.Type == type) is >= 0 and var index => Pin(
                Pins[index].Picture,
                Pins[index].Color,
                type is nemesis or player ? Large : Small
            ),
            cat => Moody(Icons.Cat),
            protectTarget => Moody(Icons.Shield),
            logicMini => Moody(Icons.Gear),
            maxLogic => Moody(Icons.Gear).Child(HealthBar()),
            _ => Moody(Icons.Person),
        };

    /// <summary>A pip for each of the spider tank's lives, which go out as "maxLogicLives" falls.</summary>
    static Template HealthBar()
    {
        const int Pips = 9;
        const float Pip = 7;
        // Ten clips, for 0 to 9 lives, in the order of their number, since the blend picks them by
        // it. With 3 lives, Pip0 to Pip2 are shown and Pip3 to Pip8 hidden.
        var shown = Enumerable
            .Range(0, Pips + 1)
            .Select(lives =>
                Enumerable
                    .Range(0, Pips)
                    .Aggregate(new Clip($"Lives{lives}", 0.1f), (clip, pip) => clip.Show($"Pip{pip}", (0, pip < lives)))
            );
        // The parameter starts at the full count, so the bar is whole until a value is set.
        var graph = new StateGraph()
            .State("Lives", Blend.Numbered("maxLogicLives", [.. shown]))
            .Declare(new Parameter("maxLogicLives", ParameterKind.Float, Pips));
        // Nine pips at a pitch of 9 give a width of 85. The first starts at 3 and the last ends at
        // 82, which leaves 3 on either side. The bar hangs 40 below the top of a marker 42 high,
        // so it overlaps its foot by 2.
        return Block(Theme.Ink, 3)
            .Named(TankEmotionController.HealthBarName)
            .With(new Animator(graph))
            .Sized(Pips * (Pip + 2) + 4, Pip + 6)
            .Pin(Anchor.Top, 0, -Small + 2)
            .Child(
                Enumerable
                    .Range(0, Pips)
                    .Select(pip =>
                        Block(Theme.Red, 1).Named($"Pip{pip}").Sized(Pip, Pip).Pin(Anchor.Left, 3 + pip * (Pip + 2), 0)
                    )
            );
    }

    static Template Objective()
    {
        // The arrow's image goes to the badge as well, so that the point changes colour with the
        // disc.
        var arrow = Arrow(Theme.Amber, Large).Out<Image>(out var point);
        return Marker(arrow).Child(ObjectiveBadge(Large, point));
    }

    /// <summary>
    /// Beside the medal, the medals held of those the terminal offers and how many of its challenges are open; hung
    /// under it, the count covered the player at the terminal.
    /// </summary>
    static Template MedalTerminal()
    {
        var counts = new MedalTerminalGuiMarker();
        // The fixed size is needed for the offset: moved right by its own width and 4 more, the
        // chip stands clear of the marker's right edge by 4.
        var tally = Chip(
                Column(
                        Count(Icons.Medal, Theme.Amber, "Text_Medals", out counts.medalsText),
                        Count(Icons.Check, Theme.Teal, "Text_Unlocked", out counts.missionsText)
                    )
                    .Gap(2)
            )
            .Named("IconWrapper")
            .Pad((8, 4))
            .Sized(TallyWidth, TallyHeight)
            .Pin(Anchor.Right, TallyWidth + 4, 0);
        var pin = Pin(Icons.Medal, Theme.Amber);
        // A terminal at the screen's foot would leave its count's lower line below it.
        pin.Require<GuiMarker>().keptWhole = tally.Require<UiRect>();
        return pin.With(counts).Child(tally);

        static Template Count(Sprite picture, Color color, string name, out Label text) =>
            Row(Icon(picture, 18, color), Strong().FontSize(20).OneLine().Named(name).Out(out text)).Gap(4);
    }

    /// <summary>
    /// The arrow goes in first, through Marker, and the disc after it, so the disc covers the base
    /// of the point.
    /// </summary>
    static Template Pin(Sprite picture, Color color, float size = Small) =>
        Marker(Arrow(color, size)).Child(Disc(picture, color, size));

    /// <summary>
    /// The same arrow is both the child and the object that GuiMarker refers to, so what the marker
    /// does to it is what shows.
    /// </summary>
    static Template Marker(Template arrow) =>
        Box("Marker", new GuiMarker { arrow = arrow }).Sized(Large, Large).Child(arrow);

    /// <summary>
    /// The point hangs off the centre of a box as large as the disc, so turning the box swings the
    /// point around the rim. At size 60 it is 30 high and centred 34.8 below the middle, so it
    /// reaches from 19.8 to 49.8 while the disc ends at 30.
    /// </summary>
    static Template Arrow(Color color, float size) =>
        Box("Arrow").Sized(size, size).Child(Icon(Point, size * 0.5f, color).Pin(Anchor.Center, 0, -size * 0.58f));

    /// <summary>
    /// Makes one child for each mood and lets the animator show one at a time. The calm picture is
    /// used where a mood has none of its own, which among the visible moods is "Chill".
    /// </summary>
    static Template Moody(Sprite calm)
    {
        var graph = new StateGraph().State("Start", Only("Chill"));
        foreach (var mood in Moods)
            graph.Triggered(mood.Trigger, Only(mood.Trigger));
        // A layer of its own, so that the friend's heart is switched by "isFriendly" and stays as
        // it is when the mood changes.
        graph
            .Layer()
            .State("Stranger", new Clip("Stranger", 0.1f).Show("Friend", (0, false)))
            .State("Friend", new Clip("Friend", 0.1f).Show("Friend", (0, true)))
            .Toggle("Stranger", "Friend", "isFriendly");
        // The animator must be the one that is attached to the box below, or triggers sent through
        // the marker would reach nothing on screen.
        var marker = new GuiMarker { showsOnlyAtEdge = true, anim = new(graph) };
        // A mood with a clear colour, "Dead", gets an empty box in place of a disc. It still needs
        // the child, because the clips address every mood by name.
        return Box("Marker", marker, marker.anim)
            .Sized(Small, Small)
            .Child(
                Moods.Select(mood =>
                    (mood.Color.A > 0 ? Disc(mood.Picture ?? calm, mood.Color, Small) : Box(""))
                        .Named(mood.Trigger)
                        .Inactive()
                )
            )
            .Child(Disc(Icons.Heart, Theme.Teal, 22).Named("Friend").Pin(Anchor.TopRight, 6, 6).Inactive());

        // Sets every mood's child and not just the shown one, so a clip is right whichever mood
        // came before it. Only("Aggro") turns "Aggro" on and the other seven off.
        static Clip Only(string shown) =>
            Moods.Aggregate(new Clip(shown, 0.1f), (clip, mood) => clip.Show(mood.Trigger, (0, mood.Trigger == shown)));
    }
}
