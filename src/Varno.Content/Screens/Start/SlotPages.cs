/*
 * Builds the pages between "Play" and a game: the save slots, the warning before a slot is
 * deleted, and the choice of content and difficulty. Each page takes its canvas component from the
 * caller, binds buttons to its handlers and stores in it the parts that it changes later. A slot
 * holds two looks, one for a saved game and one for an empty slot, and its component switches
 * between them. NewToggles and Difficulties are public and go together: the first makes the array
 * that the second fills.
 */
using Varno.Content.Screens.Kit;
using Varno.Content.Screens.Title;
using Varno.Game.Platform.Saving;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Session;
using Varno.Game.Session.Start;
using Varno.Game.World;
using static Varno.Content.Screens.Kit.Ui;

namespace Varno.Content.Screens.Start;

/// <summary>The way from "Play" to a game: a slot, then what to play and how hard.</summary>
public static class SlotPages
{
    public static Template Slots(SaveGameCanvas canvas)
    {
        // The components must exist before the row below, which builds one card for each of them.
        // Spreading them into the collection makes them once, so the canvas and the cards share
        // the same objects.
        canvas.slotButtons =
        [
            .. Enumerable.Range(0, (int)GameSaveManager.k_uMaxSaveSlots).Select(_ => new SaveGameSlotButton()),
        ];
        return Menus
            .SubPage(
                "SLOTS_TITLE",
                canvas.backButtonPressed,
                Spacer(),
                Row(canvas.slotButtons.Select(Slot)).Gap(32),
                Spacer()
            )
            .Out(out canvas.page);
    }

    public static Template DeleteWarning(DeleteSaveWarningCanvas warning)
    {
        var page = Menus.Warning(
            "SLOTS_DELETE_TITLE",
            "SLOTS_DELETE_MESSAGE",
            "SLOTS_DELETE_ACCEPT",
            warning.acceptPressed,
            warning.cancelPressed
        );
        // The path follows the layout that Menus.Warning builds, so a change of names there breaks
        // this line. Only the buttons get the fading, apart from the page, and the whole page is
        // still what is returned.
        page.Part("Panel/Buttons").Fading().Out(out warning.buttons);
        return page;
    }

    public static Template ContentSelect(MainMenuDLCMenuCanvas canvas)
    {
        // The assignment stores the new array in the canvas and passes the same array on, so the
        // canvas sees the toggles that Difficulties puts into it.
        var difficulties = Difficulties(canvas.toggles = NewToggles(), canvas.difficultyToggled);
        return Menus.SubPage(
            "START_TITLE",
            canvas.backButtonPressed,
            Spacer(),
            Row(
                    // Equal shares: the row must stay clear of the back button at 1280×720 in the longest language,
                    // and the difficulties' notes run as long as the contents' blurbs.
                    Content(DLCCode.Base, "START_CITY", "START_CITY_ABOUT", "START_GO", CityLook).Grow(),
                    Panel(Header("START_DIFFICULTY"), difficulties, Spacer(), Note("START_DIFFICULTY_NOTE"))
                        .Gap(16)
                        .Grow(),
                    Content(
                            DLCCode.BrovantisCastles,
                            "START_CASTLES",
                            "START_CASTLES_ABOUT",
                            "START_CASTLES_GO",
                            CastlesLook
                        )
                        .Grow()
                )
                .Gap(32)
                .Stretched(),
            Spacer()
        );
    }

    /// <summary>
    /// The index comes from Select and starts at 0, while the titles start at 1: the first slot is
    /// named by SLOTS_SLOT_1.
    /// </summary>
    static Template Slot(SaveGameSlotButton slot, int index)
    {
        var ring = Ring(Theme.Teal, 260)
            .Pin(Anchor.Center)
            .Child(Heading().FontSize(40).Pin(Anchor.Center).Out(out slot.percentageText));
        // The image named "Fill" is the part of the ring that the slot can change with the
        // percentage. Require is used because the slot cannot show its progress without it.
        slot.percentageRing = ring.At("Fill").Require<Image>();
        var game = Group(
            "Game",
            ring,
            Caption().FontSize(22).Pin(Anchor.Top).Out(out slot.medalsText),
            Caption("SLOTS_CONTINUE").Colored(Theme.Teal).FontSize(26).Pin(Anchor.Bottom)
        );
        // Uses a ring of the same 260 with no fill, so both looks have the same shape. This one
        // starts visible and the game's look inactive, so a slot appears empty until its component
        // says otherwise.
        var empty = Group(
            "Empty",
            Ring(Theme.Teal, 260, fill: 0)
                .Pin(Anchor.Center)
                .Child(Icon(Icons.Play, 84, Theme.Muted).Pin(Anchor.Center, 6)),
            Caption("SLOTS_NEW").FontSize(26).Pin(Anchor.Bottom)
        );
        (slot.gameLook, slot.emptyLook) = (game.Inactive(), empty);
        // Both looks lie in one box with a fixed height of 400, so the card keeps its size when
        // they are switched.
        var card = ListRow(
            slot.slotButtonPressed,
            Column(Heading($"SLOTS_SLOT_{index + 1}").Centered(), Box("State").Tall(400).Child(game, empty))
                .Pad((0, 28))
                .Grow()
        );
        // Stands below the card and not in it, because the card is itself a button. The slot keeps
        // a reference, so it can change the button later.
        var delete = Button("SLOTS_DELETE", slot.deleteSlotPressed, Icons.Trash).Centered();
        slot.deleteButton = delete;
        return Column(card, delete).Gap(16).Grow().With(slot);
    }

    /// <summary>The colours at the top and the bottom of a content's picture, what it shows, and whether its start is selected first.</summary>
    readonly record struct Look(uint Sky, uint Horizon, Sprite Picture, bool IsFirst = false);

    static readonly Look CityLook = new(0xB85C78, 0xFFC36B, HarbourPicture.Town, IsFirst: true);
    /// <summary>
    /// IsFirst is left false, so that only the city's start button asks for the first selection on
    /// this page.
    /// </summary>
    static readonly Look CastlesLook = new(0x2C3060, 0xC86A7A, CastlesPicture.Castles);

    static Template Content(DLCCode code, Words name, Words about, Words go, Look look)
    {
        var start = new DLCButton { dlc = code };
        // The mask cuts off whatever part of the picture reaches beyond the block, which is 230
        // tall.
        var picture = Block(Color.Hex(look.Sky))
            .Set<Image>(image => image.GradientTo = Color.Hex(look.Horizon))
            .Tall(230)
            .With<Mask>()
            .Child(Icon(look.Picture, 220, Color.White).Pin(Anchor.Bottom));
        var header = Header(name);
        // Changes the title inside the header in place. The result is the title and not the
        // header, which is why the header has a variable of its own.
        header.Part("Title").OneLine();
        return Panel(
                picture,
                header,
                Text(about),
                Spacer(),
                Start(PrimaryButton(go, start.buttonPressed, Icons.Play).Centered().Tall(76).With(start), look.IsFirst)
            )
            .Gap(20);
    }

    /// <summary>The city's start button is the one selected when the page opens.</summary>
    static Template Start(Template button, bool isFirst) => isFirst ? button.First() : button;

    /// <summary>One toggle for each difficulty, indexed by difficulty.</summary>
    public static Toggle[] NewToggles() => new Toggle[Enum.GetValues<GameDifficulty>().Length];

    /// <summary>The difficulties from the easiest, each with what it means; fills <paramref name="toggles"/>.</summary>
    public static Template Difficulties(Toggle[] toggles, Action<GameDifficulty, bool> toggled) =>
        Choices(GameDifficultyController.FromEasiest.Select(difficulty => Difficulty(toggles, toggled, difficulty)))
            .Gap(14);

    static Template Difficulty(Toggle[] toggles, Action<GameDifficulty, bool> toggled, GameDifficulty difficulty)
    {
        // The ids come from the enum's name in capitals, so a value named Abc would need START_ABC
        // and START_ABC_ABOUT. The invariant form keeps the ids the same under any system
        // language; Turkish rules, for example, would turn i into a dotted capital.
        var id = $"START_{difficulty.ToString().ToUpperInvariant()}";
        var choice = Choice(id, changed: isOn => toggled(difficulty, isOn));
        // The toggle is stored by the difficulty's number, not by its place on the screen, which
        // follows FromEasiest. The numbers must therefore run from 0 without gaps: with three
        // values the array has places 0 to 2, and a value of 3 would throw.
        return Column(choice.Out(out toggles[(int)difficulty]), Column(Note($"{id}_ABOUT")).Pad((24, 4))).Gap(6);
    }
}
