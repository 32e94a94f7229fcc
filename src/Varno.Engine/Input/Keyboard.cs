namespace Varno.Engine.Input;

public sealed class Keyboard : Buttons<Key>
{
    string fedText = "";

    /// <summary>The printable characters typed since the previous frame.</summary>
    public string Typed { get; private set; } = "";

    public void FeedText(string text) => fedText += text;

    internal void AdvanceText() => (Typed, fedText) = (fedText, "");
}
