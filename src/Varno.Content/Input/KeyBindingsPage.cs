/*
 * Builds the key rebinding page as one template group: rows of keys with buttons below them, and a
 * prompt dialog that starts inactive. The KeyBindingList has to exist first, because the buttons
 * take its methods as callbacks and building the prompt fills in its text fields. The group's
 * Animator runs the state graph made here, which opens, closes and shakes the dialog in answer to
 * the bool showInputScreen and two failure triggers.
 */
using Varno.Content.Screens.Kit;
using Varno.Game.Input.Options;
using Varno.Game.Input.Prompts;
using Varno.Game.Platform.Saving.Records;
using static Varno.Content.Screens.Kit.Ui;
using static Varno.Game.Platform.Saving.Records.V77_KeyAction;

namespace Varno.Content.Input;

/// <summary>The page on which keys are rebound, for a menu to put on its canvas.</summary>
public static class KeyBindingsPage
{
    /// <summary>
    /// The clips find the messages by name under this path, so renaming one in Build means renaming
    /// it in the clips too.
    /// </summary>
    const string Card = "Dialog/Panel";

    // Read down the three columns: moving, acting, the rest.
    static readonly V77_KeyAction[][] Columns =
    [
        [eUp, eLeft, eDown, eRight, eRun, eJump],
        [eCrouch, eUse, eGrenade, eWeaponWheel, eCSpin, eCCSpin],
        [eMap, eSkin, eCoat, eClothing, eCat],
    ];

    public static Template Build(Action back)
    {
        var list = new KeyBindingList { Back = back };
        var page = Page(
            "KEYS_TITLE",
            Grid(Columns.Length, Columns.Select(column => Column(column.Select(KeyRow)).Gap(10))).Gap(28),
            Text("KEYS_FIXED").Centered(),
            Spacer(),
            ButtonRow(
                Button("CONTROLS_BACK", list.backFromKeyBindingsPressed, Icons.Back).Named("Back"),
                Button("CONTROLS_RESET", list.resetToDefaultsPressed, Icons.Refresh).Named("Reset"),
                Row() // the button that opens this page is here, and a double click must not reset the keys
            )
        );
        var prompt = Modal(
            "KEYS_PROMPT_TITLE",
            Heading().Centered().Colored(Theme.Amber).Out(out list.editedAction),
            Text("KEYS_PROMPT").Named("Hint").Centered(),
            Text(Plain("")).Named("Taken").Centered().Colored(Theme.Red).Out(out list.takenText).Inactive(),
            Text("KEYS_UNUSABLE").Named("Unusable").Centered().Colored(Theme.Red).Inactive(),
            ButtonRow(Button("KEYS_CANCEL", list.cancelInputScreenPressed).Named("Cancel"))
        );
        return Group("KeyBindings", page, prompt.Inactive())
            .With(new Animator(Prompting()) { Unscaled = true }, out list.validationAnim)
            .With(list);
    }

    /// <summary>
    /// The bound key is read once, while the row is being built.
    /// </summary>
    static Template KeyRow(V77_KeyAction action)
    {
        var key = new KeyBindingKey { thisKeyAction = action };
        return ListRow(
                key.EditThisKeyBind,
                Text(KeyBindingList.TextIdOf(action)).OneLine().Grow(),
                Text(Plain(QuadManager.BoundKey(action))).FontSize(38).OneLine()
            )
            .Named(action.ToString())
            .With(key);
    }

    /// <summary>
    /// Both refusal states must be listed in the last transition, or a prompt that had just refused
    /// a key would stay open when showInputScreen goes off.
    /// </summary>
    static StateGraph Prompting() =>
        new StateGraph()
            .State("Closed", new Clip("Closed", 0.1f).Show("Dialog", (0, false)))
            .State("Waiting", Saying("Hint"))
            .Triggered("failKeyAlreadySet", Refusing("Taken"))
            .Triggered("failKeyCannotBeUsed", Refusing("Unusable"))
            .Go("Closed", "Waiting", 0, When.On("showInputScreen"))
            .Go(["Waiting", "failKeyAlreadySet", "failKeyCannotBeUsed"], "Closed", 0, When.Off("showInputScreen"));

    /// <summary>
    /// Sets all three messages, not just one, so nothing is left over from the previous state:
    /// "Taken" turns Hint off, Taken on and Unusable off.
    /// </summary>
    static Clip Saying(string message) =>
        ((string[])["Hint", "Taken", "Unusable"]).Aggregate(
            new Clip(message, 0.3f).Show("Dialog", (0, true)),
            (clip, each) => clip.Show($"{Card}/{each}", (0, each == message))
        );

    /// <summary>
    /// Shakes the message sideways, 14 left and then 10 right, and brings it back to zero at 0.3,
    /// the length Saying gives the clip.
    /// </summary>
    static Clip Refusing(string message) =>
        Saying(message)
            .Key(
                $"{Card}/{message}",
                (UiRect rect) => rect.Shift,
                (0, default),
                (0.06f, new(-14, 0)),
                (0.16f, new(10, 0)),
                (0.3f, default)
            );
}
