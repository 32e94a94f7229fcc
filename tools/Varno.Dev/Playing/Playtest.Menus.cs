using Varno.Content.Texts;
using Varno.Game.Platform.Localisation;

namespace Varno.Dev.Playing;

public sealed partial class Playtest
{
    /// <summary>
    /// The control with that text which the pointer can reach now, if there is one. An English text also finds its
    /// translation, so that a script clicks the same buttons in every language.
    /// </summary>
    public static Selectable? FindControl(string text) =>
        Stage
            .FindAll<Label>()
            .Where(label => Says(label.Text, text))
            .Select(label => label.GetInParents<Selectable>())
            .FirstOrDefault(control =>
                control != null
                && UiSystem.Current.ObjectAt(control.UiRect.ScreenCenter).OrNull()?.IsWithin(control.Object) == true
            );

    /// <summary>Waits for the control with that text to show, then clicks it through the real mouse.</summary>
    public Playtest Click(string text) =>
        RunUntil(() => FindControl(text) != null, what: $"a button \"{text}\" shows").Click(FindControl(text)!);

    static bool Says(string shown, string text) =>
        shown.Equals(text, StringComparison.OrdinalIgnoreCase)
        || TextResources
            .English.Where(english => english.Value.Equals(text, StringComparison.OrdinalIgnoreCase))
            .Any(english => shown.Equals(LocalizableStrings.Get(english.Key), StringComparison.OrdinalIgnoreCase));
}
