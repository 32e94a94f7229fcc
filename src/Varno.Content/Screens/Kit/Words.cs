namespace Varno.Content.Screens.Kit;

/// <summary>What a label says. A string is a text id; <see cref="Ui.Plain"/> is for words that are never translated.</summary>
public readonly record struct Words(string? Text, bool IsId)
{
    public static implicit operator Words(string id) => new(id, id.Length > 0);
}
