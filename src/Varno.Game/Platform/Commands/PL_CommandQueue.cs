namespace Varno.Game.Platform.Commands;

/// <summary>A queue of plain enumerators.</summary>
public sealed class PL_CommandQueue(int reservedSize = 0) : CommandQueue<IEnumerator>(reservedSize);
