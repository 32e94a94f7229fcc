using Varno.Dev.Playing.Bots;

namespace Varno.Dev.Playing;

public sealed partial class Playtest
{
    /// <summary>Plays missions and fights by keys and mouse.</summary>
    public Bot Bot => field ??= new(this);
}
