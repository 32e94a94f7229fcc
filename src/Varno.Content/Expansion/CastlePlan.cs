using Varno.Content.City;
using Varno.Game.Missions.Challenges.CombatCastle;

namespace Varno.Content.Expansion;

/// <summary>A rectangle of level ground, (west, south, east, north) in metres.</summary>
public readonly record struct Lot(float West, float South, float East, float North)
{
    public Vector3 Centre => new((West + East) / 2, 0, (South + North) / 2);

    public Vector3 Size(float height) => new(East - West, height, North - South);

    public bool Contains(Vector3 point) => point.X >= West && point.X <= East && point.Z >= South && point.Z <= North;
}

/// <summary>
/// A gap in a curtain wall: the side of the lot it opens in, and its middle along that side (z on the west and east
/// sides, x on the south and north).
/// </summary>
public readonly record struct Gate(Compass Side, float Middle);

/// <summary>
/// Where everything of the three castles stands: the court in the middle with the three doors on its north side, the
/// combat castle to the west, the parkour castle to the north and the stealth castle to the east, each joined to the
/// court by a causeway over the water. The ground is at y = 0 throughout.
/// </summary>
public static class CastlePlan
{
    public const float WaterLevel = -5.5f;
    public const float NetLevel = -10;
    public const float CurtainHeight = 5;
    public const float CurtainThickness = 2;
    public const float GateWidth = 10;
    public const float CausewayWidth = 12;

    public static readonly Lot CourtLot = new(-28, 10, 28, 74);
    public static readonly Lot HallLot = new(-16, 76, 16, 92);
    public static readonly Lot CombatLot = new(-150, 0, -40, 84);
    public static readonly Lot StealthLot = new(40, 0, 150, 84);
    public static readonly Lot ParkourLot = new(-55, 96, 55, 186);

    public static readonly Lot WestCauseway = new(-40, 40, -28, 52);
    public static readonly Lot EastCauseway = new(28, 40, 40, 52);

    /// <summary>The combat and stealth castles' gates, each in line with its causeway.</summary>
    public static readonly Gate CombatGate = new(Compass.East, WestCauseway.Centre.Z);
    public static readonly Gate StealthGate = new(Compass.West, EastCauseway.Centre.Z);

    /// <summary>Round the hall, between the court and the parkour castle's gate.</summary>
    public static readonly Lot Forecourt = new(-28, 74, 28, 96);

    /// <summary>Where a new visitor stands: in the court, facing the castles, his back to the doors.</summary>
    public static readonly Vector3 Start = new(0, 0, 26);

    /// <summary>The middles of the three doors in the hall's south face, at their feet, from the west; they face the court.</summary>
    public static readonly Vector3[] Doors = [new(-10, 0, 76), new(0, 0, 76), new(10, 0, 76)];
    public const float DoorWidth = 6;
    public const float DoorHeight = 8;

    /// <summary>The host's fountain in the middle of the court, where the castles' ways set out from.</summary>
    public static readonly Vector3 CourtFountain = new(0, 0, 44);
    public const float FountainHalf = 3.5f; // metres from the fountain's middle to its rim

    /// <summary>Where the parkour castle's way turns off for the hall's west side, and the middle of that side.</summary>
    public static readonly float ParkourTurn = HallLot.South - 4;
    public static readonly float HallSide = (HallLot.West + Forecourt.West) / 2;

    /// <summary>The parkour castle's gate, up the hall's west side, where the hall hides none of it from the court.</summary>
    public static readonly Gate ParkourGate = new(Compass.South, HallSide);

    /// <summary>
    /// The paved ways from the fountain through each castle's gate (the side of the court the castle lies to), in
    /// straight runs from the fountain outward: west and east over the causeways, north up the hall's west side.
    /// </summary>
    public static readonly (Compass Castle, Vector2 From, Vector2 To)[] CourtWays = CourtWaysFromFountain();

    /// <summary>Just inside each castle's gate, and in the court: where the coffee machines and the pads stand.</summary>
    public static readonly Vector3 CourtStop = new(-16, 0, 34);
    public static readonly Vector3 CombatStop = new(-70, 0, 50.5f);
    public static readonly Vector3 StealthStop = new(52, 0, 36);
    public static readonly Vector3 ParkourStop = new(-14, 0, 108);

    /// <summary>Where the bike is kept: at the bailey's west end, past every doorway and off every way.</summary>
    public static readonly Vector3 BikeParking = new(-141, 0, 46);

    /// <summary>What the map's castle buttons fly to.</summary>
    public static readonly Vector3 CombatView = CombatLot.Centre;
    public static readonly Vector3 StealthView = StealthLot.Centre;
    public static readonly Vector3 ParkourView = ParkourLot.Centre;

    /// <summary>The combat castle's yard, which runs from its gate to the west wall, and its five walled areas.</summary>
    public static readonly Lot Bailey = new(-148, 40, -42, 52);
    public static readonly (CombatArea Area, Lot Lot)[] CombatAreas =
    [
        (CombatArea.left, new(-148, 2, -114, 40)),
        (CombatArea.bottomMiddle, new(-114, 2, -78, 40)),
        (CombatArea.bottomRight, new(-78, 2, -42, 40)),
        (CombatArea.largeTop, new(-148, 52, -80, 82)),
        (CombatArea.Right, new(-80, 52, -42, 82)),
    ];
    public const float AreaWallHeight = 3.5f;
    public const float AreaDoorway = 6;

    /// <summary>Every lot that can be stood on.</summary>
    public static readonly Lot[] Grounds =
    [
        CourtLot,
        CombatLot,
        StealthLot,
        ParkourLot,
        WestCauseway,
        EastCauseway,
        Forecourt,
    ];

    static (Compass, Vector2, Vector2)[] CourtWaysFromFountain()
    {
        var reach = FountainHalf + 0.5f;
        const float inside = CurtainThickness + 1; // metres past the gate
        return
        [
            (Compass.West, new(-reach, CombatGate.Middle), new(WestCauseway.West - inside, CombatGate.Middle)),
            (Compass.East, new(reach, StealthGate.Middle), new(EastCauseway.East + inside, StealthGate.Middle)),
            (Compass.North, new(0, CourtFountain.Z + reach), new(0, ParkourTurn)),
            (Compass.North, new(0, ParkourTurn), new(HallSide, ParkourTurn)),
            (Compass.North, new(HallSide, ParkourTurn), new(ParkourGate.Middle, ParkourLot.South + inside)),
        ];
    }

    /// <summary>All of it, with the water round it.</summary>
    public static readonly Lot Map = new(-170, -30, 170, 200);
}
