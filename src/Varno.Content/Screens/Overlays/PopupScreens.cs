/*
 * Builds the toast with its spinner, the speech bubbles and the game-end question, each on its own
 * canvas. Buttons are bound to methods of the component that owns the screen, and that component
 * gets the labels and hidden parts it needs through its fields. Two static state graphs describe
 * the fades, and the game-end screen and each bubble wrap theirs in an Animator of their own.
 */
using Varno.Content.Screens.Kit;
using Varno.Content.Screens.Pause;
using Varno.Game.Hud.Speech;
using Varno.Game.Session.Popups;
using Varno.Game.Session.Widgets;
using static Varno.Content.Screens.Kit.Ui;

namespace Varno.Content.Screens.Overlays;

/// <summary>The small screens that come up over a menu or the game.</summary>
public static class PopupScreens
{
    const int BubbleOrder = 3; // over the markers, under the objectives and the blackout
    /// <summary>
    /// Over the map's 200 and under the toast's 600.
    /// </summary>
    const int GameEndOrder = 450;
    const int ToastOrder = 600;

    /// <summary>
    /// Each clip holds one alpha, 0 or 1, so the visible fade comes from the 0.2 blend between the
    /// states.
    /// </summary>
    static readonly StateGraph BubbleGraph = new StateGraph()
        .State("Hidden", Menus.Fade("", 0, 0, 0.1f))
        .State("Shown", Menus.Fade("", 1, 1, 0.1f))
        .Toggle("Hidden", "Shown", "show", fade: 0.2f);

    /// <summary>
    /// The "close" trigger starts a fade from 1 to 0 over 0.4, and the event at its end calls
    /// finishFadeOut by name. Using nameof keeps the two tied when the method is renamed.
    /// </summary>
    static readonly StateGraph GameEndGraph = new StateGraph()
        .State("Shown")
        .State("Closing", Menus.Fade("", 1, 0, 0.4f).WithEndEvent(nameof(GameEndCanvas.finishFadeOut)))
        .Go("Shown", "Closing", 0, When.Trigger("close"));

    public static Template ToastAndSpinner()
    {
        // The OK button and going back both run hideToast. The spinner shares the canvas but has
        // its own component, so either can show without the other.
        var toast = new MenuToast();
        var dialog = Dialog("IDTITLE_NOTIFICATION", default, PrimaryButton("ID_OK", toast.hideToast));
        toast.toastText = dialog.At("Panel/Message").Require<Label>();
        toast.dialog = dialog.AsPage(toast.hideToast, isModal: true).Inactive();
        var busy = PlatformOverlays.Busy("IDMSG_SYSTEM_PLEASEWAIT_DIALOG");
        return Canvas("MenuToast", ToastOrder, dialog, busy).With(toast, new MenuSpinner { indicator = busy });
    }

    public static Template SpeechBubbles() =>
        Canvas("PopupDialogCanvas", BubbleOrder)
            .With(
                new PopupDialogCanvas
                {
                    blueSpeechBubble = Bubble(Color.Hex(0x1673C9)),
                    pinkSpeechBubble = Bubble(Color.Hex(0xD12F7C)),
                }
            );

    /// <summary>Shown by asking the enabler on "GameEndEnabler".</summary>
    public static Template GameEnd()
    {
        // Unscaled time lets the closing fade run even while the game's time is stopped.
        var end = new GameEndCanvas { anim = new(GameEndGraph) { Unscaled = true } };
        var warning = EscapeMenuScreen.Warning("ERASE", end.backToMenu, end.startOverCanceled);
        var question = Dialog(
            "END_TITLE",
            "END_MESSAGE",
            PrimaryButton("END_CONTINUE", end.continuePlaying),
            Button("END_START_OVER", end.startOverPressed, Icons.Trash)
        );
        end.clearWarning = warning.Inactive();
        // The screen starts inactive under an active canvas that carries the enabler, as an
        // inactive object couldn't react and switch itself on.
        var screen = Group("GameEnd", question.AsPage(end.continuePlaying), warning).Fading().With(end.anim, end);
        return Canvas("GameEndEnabler", GameEndOrder, screen.Inactive())
            .With(new ChildCanvasEnabler { childTransform = screen });
    }

    static Template Bubble(Color accent)
    {
        var popup = new DialoguePopup();
        var card = Column(
                Caption().Colored(accent).Out(out popup.dialogTitle),
                Text().Colored(Theme.Navy).FontSize(25).Out(out popup.dialogText)
            )
            .Gap(2)
            .Pad((24, 16))
            .Wide(420)
            .Pin(Anchor.Bottom, y: 14)
            .Out(out popup.card)
            .With(
                new Image
                {
                    Color = Theme.Cream,
                    Radius = 16,
                    Shadow = 10,
                }
            );
        // A square of 22 turned by 45 degrees reaches about 15.6 below its centre (22 × 0.707).
        // With the centre at 14, level with the card's lower edge, the bottom corner points at the
        // bubble's anchor and the upper half merges with the card, which has the same colour.
        var tail = Block(Theme.Cream, 3)
            .Sized(22, 22)
            .Pin(Anchor.Center, y: 14)
            .Turned(0, roll: 45)
            .Out(out popup.tail);
        // The box of 1 by 1 is only an anchor point for the card and the tail. Alpha starts at 0
        // to match the graph's first state, "Hidden".
        return Box("SpeechBubble", new CanvasGroup { Alpha = 0 }, new Animator(BubbleGraph), popup)
            .Sized(1, 1)
            .Child(card, tail);
    }
}
