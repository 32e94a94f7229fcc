/*
 * Rebinds the key of one action at a time. A row calls editBindingForKey, which opens the prompt;
 * from then on OnFrame passes each key that goes down to Offer. Offer ignores the key, refuses it
 * with an animation, or binds it and closes the prompt through cancelInputScreenPressed. The row
 * being edited and the isCurrentlyEditing flag change together, both in SetEditing and in
 * OnDisable.
 */
using Varno.Game.Input.Controls;
using Varno.Game.Platform;
using Varno.Game.Platform.Localisation;
using Varno.Game.Platform.Menus;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Session;

namespace Varno.Game.Input.Options;

/// <summary>The screen on which keys are rebound: choose a row, then press the new key. Whoever shows it handles Escape.</summary>
public sealed class KeyBindingList : Behaviour
{
    /// <summary>
    /// Kept because Enum.GetValues builds a new array at each call, and OnFrame walks the list.
    /// </summary>
    static readonly Key[] AllKeys = Enum.GetValues<Key>();

    public static KeyBindingList? shared
    {
        get => LocalInput.Current.keyBindings;
        private set => LocalInput.Current.keyBindings = value;
    }

    /// <summary>Kept by whoever shows the list.</summary>
    public static bool isShowing
    {
        get => LocalSession.Current.keyBindingsShow;
        set => LocalSession.Current.keyBindingsShow = value;
    }
    public static bool isCurrentlyEditing
    {
        get => LocalPlatform.Current.keyBindingEdited;
        set => LocalPlatform.Current.keyBindingEdited = value;
    }

    public Animator validationAnim = null!;
    public Label editedAction = null!;

    /// <summary>Says which action holds a key that is refused.</summary>
    public Label takenText = null!;
    public Action? Back;

    KeyBindingKey? currentlyEditingKey;
    int openedFrame;

    static PCKeyBindings Bindings => GameControls.controls.keyBindings;

    /// <summary>
    /// eRun gives KEYS_ACTION_eRun, so renaming an action also changes the text that is looked up.
    /// </summary>
    public static string TextIdOf(V77_KeyAction action) => $"KEYS_ACTION_{action}";

    public static bool checkIfShouldIgnoreKey(Key code) => code is Key.RightAlt or Key.AltGr;

    /// <summary>The digits, Enter, Escape and the two main mouse buttons have fixed uses.</summary>
    public static bool checkKeyIsValid(Key code) =>
        !checkIfShouldIgnoreKey(code)
        && code
            is not (
                Key.None
                or Key.Return
                or Key.KeypadEnter
                or Key.Escape
                or Key.Mouse0
                or Key.Mouse1
                or (>= Key.Digit0 and <= Key.Digit9)
            );

    public bool checkKeyIsFree(Key code) => HolderOf(code) == null;

    public void editBindingForKey(KeyBindingKey key)
    {
        // While one row waits for its key, another cannot take over the prompt.
        if (isCurrentlyEditing)
            return;
        openedFrame = Clock.Frame;
        editedAction.Text = NameOf(key.thisKeyAction);
        SetEditing(key);
        PLUI_InputModule.ManuallySelectWithFallback(null); // so that Space and the arrows work no button
    }

    public void cancelInputScreenPressed()
    {
        // Has to come before SetEditing(null), which forgets the row. With no edit open the
        // selection is left alone.
        if (currentlyEditingKey != null)
            PLUI_InputModule.ManuallySelectWithFallback(currentlyEditingKey.Object);
        SetEditing(null);
    }

    public void resetToDefaultsPressed() => GameControls.controls.resetKeyBindings();

    public void backFromKeyBindingsPressed() => Back?.Invoke();

    protected override void OnCreate() => shared = this;

    protected override void OnEnable() =>
        PLUI_InputModule.ManuallySelectWithFallback(GetInChildren<KeyBindingKey>()?.Object);

    protected override void OnDisable() => (currentlyEditingKey, isCurrentlyEditing) = (null, false);

    protected override void OnDestroy()
    {
        // If another list has since put itself in shared, its entry and isShowing are left as they
        // are.
        if (ReferenceEquals(shared, this))
            (shared, isShowing) = (null, false);
    }

    // Only fresh presses count, so the key that opened the prompt does not answer it.
    protected override void OnFrame()
    {
        if (!Devices.Keyboard.AnyWentDown || Clock.Frame == openedFrame)
            return;
        // The row is tested again for every key because Offer may end the edit: of two good keys
        // pressed in one frame, the earlier in AllKeys is bound and the other ignored.
        foreach (var key in AllKeys)
            if (currentlyEditingKey != null && Devices.Keyboard.WentDown(key))
                Offer(key, currentlyEditingKey.thisKeyAction);
    }

    void Offer(Key key, V77_KeyAction action)
    {
        // These leave the prompt open without a message. The test must precede checkKeyIsValid,
        // which refuses them too and would play the failure, as it does for Return or a digit.
        if (key is Key.Escape or Key.Mouse0 || checkIfShouldIgnoreKey(key))
            return;
        if (!checkKeyIsValid(key))
        {
            validationAnim.SetTrigger("failKeyCannotBeUsed");
            return;
        }
        if (!checkKeyIsFree(key))
        {
            // HolderOf cannot be null here, since checkKeyIsFree has just found a holder.
            takenText.Text = LocalizableStrings.Get("KEYS_TAKEN").Replace("<action>", NameOf(HolderOf(key)!.Value));
            validationAnim.SetTrigger("failKeyAlreadySet");
            return;
        }
        // Only a valid key that no other action holds gets this far.
        Bindings.setKeyCodeForAction(key, action);
        cancelInputScreenPressed();
    }

    /// <summary>The other action that the key is bound to, if any.</summary>
    V77_KeyAction? HolderOf(Key code)
    {
        // The edited action is skipped, so pressing the key it already has counts as free and just
        // closes the prompt. With no edit open this is null, which no index equals, so every
        // binding is checked.
        var edited = (int?)currentlyEditingKey.OrNull()?.thisKeyAction;
        // An index in aKeyBindings is the number of its action, on which the cast below relies.
        for (var i = 0; i < Bindings.aKeyBindings.Length; i++)
            if (i != edited && Bindings.aKeyBindings[i] == code)
                return (V77_KeyAction)i;
        return null;
    }

    static string NameOf(V77_KeyAction action) => LocalizableStrings.Get(TextIdOf(action));

    void SetEditing(KeyBindingKey? key)
    {
        currentlyEditingKey = key;
        isCurrentlyEditing = key != null;
        // The animator's flag follows the edit, so passing null also closes the prompt.
        validationAnim.SetBool("showInputScreen", isCurrentlyEditing);
    }
}
