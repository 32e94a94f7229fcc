using Varno.Content.Levels;
using Varno.Content.Levels.Royale;
using Varno.Content.Screens.Hud;
using Varno.Game.Multiplayer.Setup;
using static Varno.Content.Levels.Royale.RoyaleRing;

namespace Varno.Content.City;

/// <summary>
/// The royale in the city, for eight: spawns on the squares and terraces about the Grand Basin, and a ring that starts
/// round all of them and closes on one square near the middle, in some four minutes.
/// </summary>
public static class CityRoyale
{
    /// <summary>Metres: from each centre it reaches past every spawn, with room to spare.</summary>
    public const float StartRadius = 150;

    public const float LastRadius = 4;

    public static readonly Place[] Spawns =
    [
        Places.FountainSquare,
        Places.BikeParking,
        Places.BusStop,
        Places.MarketSquare,
        Places.MarketHall,
        Places.BasinGarden,
        Places.Pizzeria,
        Places.FirstTerminal,
        Places.WestTerrace,
        Places.EastTerrace,
    ];

    /// <summary>The squares that the ring may close on, each open ground.</summary>
    public static readonly Place[] Ends = [Places.FountainSquare, Places.MarketSquare, Places.BasinGarden];

    // Holds to find arms and make for the middle, then closes at a walk that slows as the ring gets tight, so the last
    // players are drawn together rather than run down. The last circle then stays.
    static readonly Stretch[] Closing =
    [
        new(45, StartRadius),
        new(40, 95),
        new(25, 95),
        new(35, 50),
        new(20, 50),
        new(30, 20),
        new(15, 20),
        new(25, LastRadius),
    ];

    public static Template Ring() => Circle(StartRadius, LastRadius, Closing);

    public static Template Objects()
    {
        var ends = new Template("RoyaleEndPoints");
        foreach (var (index, end) in Ends.Index())
            ends.Child(new Template($"RoyaleEnd_{index + 1}").At(end.Position));
        var controller = new MultiplayerObjectController
        {
            royaleEndPointsParent = ends,
            deathCircleTemplate = Ring(),
            royaleCanvasTemplate = RoyaleHud.Canvas(),
        };
        return MatchKit.Objects([.. Spawns.Select(spawn => spawn.Position)], controller).Child(ends);
    }
}
