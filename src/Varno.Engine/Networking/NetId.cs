using System.Globalization;

namespace Varno.Engine.Networking;

/// <summary>Names one networked object on every machine. The default value names nothing.</summary>
public readonly record struct NetId(uint Value)
{
    public static NetId None => default;

    public bool IsNone => Value == 0;

    public override string ToString() => Value.ToString(CultureInfo.InvariantCulture);
}
