namespace Varno.Engine.Networking.Wire;

/// <summary>What a spawned object is to one machine.</summary>
enum Ownership : byte
{
    NotOwned,
    Owned,
    OwnPlayer,
}
