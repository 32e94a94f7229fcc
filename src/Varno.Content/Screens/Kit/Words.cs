namespace Varno.Content.Screens.Kit;

/// <summary>
/// What a label says. A string is a text id, looked up when the label first runs; a label that code writes to takes
/// <see cref="Ui.Plain"/> or nothing.
/// </summary>
public readonly record struct Words(string? Text, bool IsId)
{
    public static implicit operator Words(string id) => new(id, id.Length > 0);
}
