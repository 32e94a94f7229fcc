using Varno.Game.Platform.Saving.Records;

namespace Varno.Game.Session;

/// <summary>One match's settings: the map, the crowd, the kills that win, and the loadout.</summary>
public sealed class MultiplayerGameData
{
    public MapCode eMapCode;
    public int iCivCount;
    public int iKillLimit;

    /// <summary>Absent in a freshly made record.</summary>
    public MultiplayerMapDetails? cMapDetails;
}
