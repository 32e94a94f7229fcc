namespace Varno.Game.Platform.Commands;

/// <summary>A command that can be told apart from the others in its queue by its type.</summary>
public class CommandWithData : IEnumerator
{
    IEnumerator? m_cEnumerator;

    public object? Current => Work.Current;

    IEnumerator Work => m_cEnumerator ??= VCommand();

    public bool MoveNext() => Work.MoveNext();

    public void Reset() => Work.Reset();

    public CommandWithData Initialise()
    {
        m_cEnumerator ??= VCommand();
        return this;
    }

    protected virtual IEnumerator VCommand()
    {
        yield break;
    }
}
