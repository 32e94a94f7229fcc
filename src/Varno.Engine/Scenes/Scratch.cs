namespace Varno.Engine.Scenes;

/// <summary>A borrowed empty list, safe across callbacks that borrow their own: <c>using var x = Scratch.Rent()</c>.</summary>
public readonly struct Scratch<T> : IDisposable
{
    [ThreadStatic]
    static Stack<List<T>>? spare;

    Scratch(List<T> list) => List = list;

    public List<T> List { get; }

    public static Scratch<T> Rent() => new(spare is { Count: > 0 } ? spare.Pop() : []);

    public void Dispose()
    {
        List.Clear();
        (spare ??= []).Push(List);
    }
}
