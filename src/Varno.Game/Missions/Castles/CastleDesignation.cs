namespace Varno.Game.Missions.Castles;

/// <summary>The three castles, as the title overlay's buttons name them.</summary>
public enum CastleDesignation
{
    combat = 0,
    stealth = 1,
    parkour = 2,
}
