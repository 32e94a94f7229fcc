namespace Varno.Dev.Playing;

public sealed partial class Playtest
{
    /// <summary>The control with that text which the pointer can reach now, if there is one.</summary>
    public static Selectable? FindControl(string text) =>
        Stage
            .FindAll<Label>()
            .Where(label => label.Text.Equals(text, StringComparison.OrdinalIgnoreCase))
            .Select(label => label.GetInParents<Selectable>())
            .FirstOrDefault(control =>
                control != null
                && UiSystem.Current.ObjectAt(control.UiRect.ScreenCenter).OrNull()?.IsWithin(control.Object) == true
            );

    /// <summary>Waits for the control with that text to show, then clicks it through the real mouse.</summary>
    public Playtest Click(string text) =>
        RunUntil(() => FindControl(text) != null, what: $"a button \"{text}\" shows").Click(FindControl(text)!);
}
