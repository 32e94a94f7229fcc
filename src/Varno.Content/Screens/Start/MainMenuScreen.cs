/*
 * Builds the main menu's canvas: a first page with the logo and the commands, and five pages that
 * animator flags bring up. Build makes the components first, passes each to the builder of its
 * page, which binds buttons to it, and at the end attaches them all to the canvas. The menu itself
 * receives the first page, the animator, the version label and the party button, which are what it
 * needs to change the screen later.
 */
using Varno.Content.Screens.Kit;
using Varno.Content.Screens.Options;
using Varno.Content.Screens.Title;
using Varno.Game.Platform.Localisation;
using Varno.Game.Platform.Menus;
using Varno.Game.Session.Start;
using Varno.Game.Session.Volumes;
using static Varno.Content.Screens.Kit.Ui;

namespace Varno.Content.Screens.Start;

/// <summary>The main menu: its first page beside the view of the city, and the pages that open from it.</summary>
public static class MainMenuScreen
{
    /// <summary>
    /// The volumes come from the caller and go only to the sound page. They are not among the
    /// components attached to the canvas below.
    /// </summary>
    public static Template Build(MenuAudioController volumes)
    {
        var menu = new MainMenu();
        var (slots, warning) = (new SaveGameCanvas(), new DeleteSaveWarningCanvas());
        var (content, languages) = (new MainMenuDLCMenuCanvas(), new LanguageSelectionScreen());
        (string, Template Page)[] pages =
        [
            (MainMenu.SaveSlotsFlag, SlotPages.Slots(slots)),
            (MainMenu.DeleteWarningFlag, SlotPages.DeleteWarning(warning)),
            (MainMenu.ContentSelectFlag, SlotPages.ContentSelect(content)),
            (MainMenu.LanguageFlag, Languages(languages)),
            (MainMenu.SoundFlag, SoundPanel.Build(volumes, menu.soundClosed)),
        ];
        // The first page has no flag in the list, so the menu gets a direct reference to it.
        // MultiplayerFlag has no page on this canvas, so Showing is not told of it and it is
        // declared by hand. That has to come after Showing, when the animator and its graph are
        // there.
        return Canvas("MainMenu", 10, FirstPage(menu).Out(out menu.firstPage))
            .Child(pages.Select(each => each.Page))
            .Fading()
            .Showing(pages)
            .Set<Animator>(animator => animator.Graph.Declare(ParameterKind.Bool, MainMenu.MultiplayerFlag))
            .Out(out menu.mainCanvasAnimator)
            .With(menu, slots, warning, content, languages);
    }

    /// <summary>
    /// The back action is null because no page lies behind this one. The tagline enters 0.08 after
    /// the logo, and the version label stays without words until the menu fills it.
    /// </summary>
    static Template FirstPage(MainMenu menu) =>
        Group(
                "FirstPage",
                Shade(),
                Icon(Logos.Varno, 180, Color.White).Pin(Anchor.TopLeft, 96, -130).Enter(-40),
                Caption("MENU_TAGLINE").FontSize(25).Pin(Anchor.TopLeft, 120, -330).Enter(-40, delay: 0.08f),
                Column(
                        MenuButton("MENU_PLAY", menu.singlePlayerButtonPressed),
                        MenuButton("MENU_MULTIPLAYER", menu.multiplayerButtonPressed),
                        PartyButton(menu),
                        MenuButton("MENU_SOUND", menu.soundPressed),
                        MenuButton("MENU_LANGUAGE", menu.languagePressed),
                        MenuButton("MENU_QUIT", menu.exitGameButtonPressed)
                    )
                    .Wide(480)
                    .Pin(Anchor.Left, 96, -110)
                    .Wrapping()
                    .Cascade(),
                Note().Pin(Anchor.BottomLeft, 120, 96).Out(out menu.versionText)
            )
            .AsPage(back: null);

    /// <summary>
    /// Starts inactive and is stored in the menu, which can then offer it when it applies. The
    /// column of commands holds its place in the order meanwhile.
    /// </summary>
    static Template PartyButton(MainMenu menu)
    {
        var button = MenuButton("MENU_PARTY", menu.OnButton_CheckOnlineStateAndLoadMultiplayerMenu)
            .Named("PartyButton")
            .Inactive();
        menu.partyButton = button;
        return button;
    }

    // Dark behind the words, clear over the city.
    static Template Shade() =>
        Row(
                Block(Theme.Dusk.WithAlpha(0.9f)).Wide(480),
                Block(Theme.Dusk.WithAlpha(0.9f))
                    .Wide(760)
                    .Set<Image>(image =>
                        (image.GradientTo, image.GradientDirection) = (Theme.Dusk.WithAlpha(0), Vector2.UnitX)
                    )
            )
            .Gap(0)
            .Stretched()
            .Fill();

    static Template Languages(LanguageSelectionScreen screen)
    {
        // Made ahead of the modal because it is used twice: as the back button's control and as
        // the fixed entry in the selectable parent. The language buttons are not listed there.
        var back = new PLUI_DynamicMenuButton();
        return Modal(
                "MENU_LANGUAGE",
                [
                    // Two to a row, so that ten languages stand in the modal at 1280×720.
                    Grid(2, PL_LocalisationManager.AvailableLanguages.Select(Language)).Named("Languages"),
                    ButtonRow(Button("ID_BACK", screen.backButtonPressed, Icons.Back, back)).Pad(new(0, 16, 0, 0)),
                ]
            )
            .AsPage(screen.backButtonPressed, isModal: true)
            .With(new PLUI_ControlledMenu_DynamicSelectableParent { m_StaticChildUIObjects = [back] });
    }

    /// <summary>
    /// The label's id is built from the name of the enum value, so each available language needs a
    /// text called LANGUAGE_ followed by exactly that name.
    /// </summary>
    static Template Language(PL_LocalisationManager.ESupportedLanguages language)
    {
        // Each button has its own component that remembers its language, which lets one callback
        // serve them all.
        var choice = new LanguageSelectionButton { language = language };
        return Button($"LANGUAGE_{language}", choice.Callback_ButtonPressed, Icons.Globe, new PLUI_DynamicMenuButton())
            .With(choice);
    }
}
