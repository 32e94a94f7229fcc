/*
 * Holds a string and a caret index, and edits both from the keyboard. StartEditing selects the
 * control and opens editing; OnUpdateSelected then feeds typed characters and editing keys through
 * Text, whose setter raises Changed, until StopEditing raises EditEnded. OnLateFrame copies the
 * result to the label, placeholder and caret mark. The caret stays between 0 and the text's
 * length, which inserting and removing rely on.
 */
namespace Varno.Engine.UI.Controls;

/// <summary>One line of typed text. A click or a submit starts editing; Return, Escape or leaving ends it.</summary>
public class InputField : Selectable, IClickHandler
{
    const float BlinkSeconds = 1;
    const float RepeatDelay = 0.4f;
    const float RepeatInterval = 0.035f;

    /// <summary>Pinned to the left edge of a masked parent, inside which it slides to keep the caret in view.</summary>
    public Label? Display;

    public Graphic? Placeholder;

    /// <summary>A child of the display, pinned to its left edge.</summary>
    public UiRect? Caret;

    public int MaxLength = 200;
    public Action<string>? Changed;
    public Action<string>? EditEnded;

    string text = "";

    [Transient]
    int caret;

    [Transient]
    float lastKeyTime,
        repeatTime;

    /// <summary>Setting a new value raises <see cref="Changed"/>.</summary>
    public string Text
    {
        get => text;
        set
        {
            // Compared after trimming: with MaxLength 3 and "abc" held, setting "abcd" raises
            // nothing.
            var before = text;
            SetSilently(value);
            if (text != before)
                Changed?.Invoke(text);
        }
    }

    [field: Transient]
    public bool IsEditing { get; private set; }

    public override bool ShowsOn => IsEditing;

    public void SetSilently(string value)
    {
        text = value.Length > MaxLength ? value[..MaxLength] : value;
        // A shorter text pulls the caret back to its end; otherwise the caret stays put.
        caret = Math.Min(caret, text.Length);
    }

    public void StartEditing()
    {
        if (!IsInteractable)
            return;
        Select();
        (IsEditing, caret, lastKeyTime) = (true, text.Length, Clock.RealTime);
    }

    public void StopEditing()
    {
        if (!IsEditing)
            return;
        // Cleared before the event, so a handler that ends editing again does not raise it twice.
        IsEditing = false;
        EditEnded?.Invoke(text);
    }

    public void OnClick(Pointer pointer) => StartEditing();

    public override void OnSubmit() => StartEditing();

    public override void OnDeselect()
    {
        base.OnDeselect();
        StopEditing();
    }

    public override bool OnUpdateSelected()
    {
        if (!IsEditing)
            return false;
        // Typing comes before the check for Return, so characters of the same frame are in the
        // text that EditEnded receives. Escape keeps the text too.
        Type(Devices.Keyboard.Typed);
        Edit();
        if (
            Devices.Keyboard.WentDown(Key.Return)
            || Devices.Keyboard.WentDown(Key.KeypadEnter)
            || Devices.Keyboard.WentDown(Key.Escape)
        )
            StopEditing();
        return true;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Unlike StopEditing, this ends editing without raising EditEnded.
        IsEditing = false;
    }

    protected override void OnLateFrame()
    {
        if (Placeholder != null)
            Placeholder.Enabled = text.Length == 0 && !IsEditing;
        if (Display == null)
            return;
        Display.Text = text;
        if (Caret != null)
            PlaceCaret(Display, Caret);
    }

    void Type(string typed)
    {
        // Surrogates are skipped because the caret moves by single chars and could split a pair.
        foreach (var character in typed)
            if (!char.IsControl(character) && !char.IsSurrogate(character) && text.Length < MaxLength)
            {
                lastKeyTime = Clock.RealTime;
                // The caret advances before the setter runs, so a Changed handler sees it past the
                // new character.
                Text = text.Insert(caret++, character.ToString());
            }
    }

    void Edit()
    {
        if (Struck(Key.Backspace) && caret > 0)
            Text = text.Remove(--caret, 1);
        if (Struck(Key.Delete) && caret < text.Length)
            Text = text.Remove(caret, 1);
        if (Struck(Key.LeftArrow))
            caret = Math.Max(0, caret - 1);
        if (Struck(Key.RightArrow))
            caret = Math.Min(text.Length, caret + 1);
        if (Struck(Key.Home))
            caret = 0;
        if (Struck(Key.End))
            caret = text.Length;
    }

    /// <summary>Whether a key went down, or has been held long enough to repeat.</summary>
    bool Struck(Key key)
    {
        var fresh = Devices.Keyboard.WentDown(key);
        if (!fresh && !(Devices.Keyboard.IsHeld(key) && Clock.RealTime >= repeatTime))
            return false;
        lastKeyTime = Clock.RealTime;
        // One timer serves every key: a key held from 2.0 s strikes again at 2.4 s, then about
        // every 0.035 s, at most once per call.
        repeatTime = lastKeyTime + (fresh ? RepeatDelay : RepeatInterval);
        return true;
    }

    void PlaceCaret(Label display, UiRect mark)
    {
        var glyphs = display.GlyphsIn(display.UiRect.Rect);
        var x = 0f;
        // Outside editing the sum stays 0, so the label slides back to show its start.
        for (var i = 0; IsEditing && i < caret && i < glyphs.Length; i++)
            x += glyphs[i].Advance;
        mark.AnchoredPosition = new(x, 0);
        mark.Fade = IsEditing && (Clock.RealTime - lastKeyTime) % BlinkSeconds < BlinkSeconds / 2 ? 0 : 1;
        var room = display.Object.Parent!.Get<UiRect>()!.Width - mark.Width;
        // With room 200 and the caret at 260 the label moves to -60; at 150 it stays at 0.
        display.UiRect.AnchoredPosition = new(Math.Min(0, room - x), 0);
    }
}
