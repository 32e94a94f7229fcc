namespace Varno.Engine.Networking.Wire;

/// <summary>Turns a name into the number that stands for it on the wire.</summary>
static class NameHash
{
    public static uint Of(string text)
    {
        var hash = 0u;
        foreach (var character in text)
            hash = unchecked(hash * 31 + character);
        return hash;
    }
}
