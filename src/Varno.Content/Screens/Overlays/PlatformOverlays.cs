/*
 * Builds the platform layer's canvases, namely the save and load indicator, the message dialog,
 * the help bar and the loading view, plus the object that carries the menu's input components.
 * Each canvas stays active while its visible part starts inactive, so the component on the canvas
 * can go on running and switch that part on.
 */
using Varno.Content.Screens.Kit;
using Varno.Content.Screens.Title;
using Varno.Game.Platform.Boot;
using Varno.Game.Platform.Dialogs;
using Varno.Game.Platform.Menus;
using Varno.Game.Platform.Overlays;
using static Varno.Content.Screens.Kit.Ui;

namespace Varno.Content.Screens.Overlays;

/// <summary>What the platform layer draws over every scene, and the input that works all screens.</summary>
public static class PlatformOverlays
{
    public static Template MenuNavigation() =>
        new Template("MenuNavigation").With<PLUI_NavigationMode>().With<UiEvents>().With<PLUI_InputModule>();

    public static Template SaveIndicator()
    {
        var (loading, saving) = (Busy("ID_LOADING"), Busy("ID_SAVING"));
        return Canvas("SaveIndicator", Constants.k_CanvasSortOrder_SaveLoadUI, loading, saving)
            .With(new PLUI_LoadAndSave { m_LoadingUI = loading, m_SavingUI = saving });
    }

    public static Template MessageDialog()
    {
        // Created first because both buttons bind to its methods. The title, message and button
        // captions are left at their defaults, to be filled through the view's fields.
        var view = new PLUI_MessageDialog_View();
        var dialog = Dialog(
            default,
            default,
            PrimaryButton(default, view.UIEventCB_OnButtonOneSelected).Out(out view.m_ButtonOne),
            Button(default, view.UIEventCB_OnButtonTwoSelected).Out(out view.m_ButtonTwo)
        );
        view.m_DialogUI = dialog.Inactive();
        // These paths depend on the node names that Dialog produces, so renaming a node there
        // breaks the lookup here.
        view.m_Title = dialog.At("Panel/Header/Title").Require<Label>();
        view.m_Message = dialog.At("Panel/Message").Require<Label>();
        // The flag has to agree with the UiEvents below, which also starts disabled. The dialog
        // thus has an event component of its own, apart from the one in MenuNavigation, that stays
        // off until it is enabled.
        view.m_UIInputModule = new() { m_ParentEventSystemStartsEnabled = false, cancelled = view.OnCancelled };
        return Canvas("MessageDialog", Constants.k_CanvasSortOrder_MessageDialogUI, dialog)
            .With(new UiEvents { Enabled = false }, view.m_UIInputModule, view);
    }

    public static Template HelpBar()
    {
        // Each label is handed to the bar as it is made. The username label has rich text off, so
        // tags in a name show as typed.
        var bar = new PLUI_ButtonHelpBar();
        var strip = Row(
                Item(out bar.m_NavigationText),
                Item(out bar.m_ConfirmText),
                Item(out bar.m_CancelText),
                Item(out bar.m_BackText),
                Item(out bar.m_CustomText),
                Spacer(),
                Note().Set<Label>(name => name.RichText = false).Out(out bar.m_UsernameAndPickerText)
            )
            .Named("Strip")
            .Gap(44)
            .Pad((96, 0))
            .Across(Anchor.Bottom)
            .Tall(68)
            .With(new Image { Color = Theme.Ink.WithAlpha(0.72f) })
            .Enter();
        // The bar is given the strip, not the canvas that carries the bar itself, so hiding the
        // strip leaves the component active.
        bar.m_Canvas = strip.Inactive();
        return Canvas("HelpBar", Constants.k_CanvasSortOrder_UIButtonHelperBar, strip).With(bar);
    }

    public static Template LoadingView()
    {
        // The scrim is at full strength, so the scene doesn't show behind the logo and the
        // spinner.
        var view = Group(
            "View",
            Scrim(1).Colored(Theme.Ink),
            Icon(Logos.Varno, 150, Color.White).Pin(Anchor.Center, y: 30).Enter(),
            Row(Spinner(30), Caption("ID_LOADING").Colored(Theme.Muted)).Pin(Anchor.Center, y: -110).Enter()
        );
        return Canvas("LoadingView", Constants.k_CanvasSortOrder_LoadingScreen, view.Inactive())
            .With(new PLUI_LoadingScreen { m_LoadingScreenCanvas = view });
    }

    /// <summary>A spinner and a word in the top right corner, hidden at first.</summary>
    public static Template Busy(Words words) =>
        Chip(Spinner(30), Strong(words).FontSize(24)).Named("Busy").Dock(Anchor.TopRight).Enter(24).Inactive();

    static Template Item(out Label label) => Strong().FontSize(25).Out(out label);
}
