namespace Varno.Content.City.Building;

/// <summary>A ground surface: two colours and how they are laid.</summary>
sealed record Paving(Color Main, Color Second, Bond Bond)
{
    public static readonly Paving Lawn = new(0x86B85A, 0x7CAF54, Bond.Turf);
    public static readonly Paving Meadow = new(0x8FB266, 0x83A862, Bond.Wild);
    public static readonly Paving Sand = new(0xF4DFA8, 0xEED69C, Bond.Wild);
    public static readonly Paving Planks = new(0xC0905C, 0xB28250, Bond.Boards);
    public static readonly Paving Asphalt = new(0x8C8A90, 0x88868C, Bond.Poured);
    public static readonly Paving Parquet = new(0xD2A06A, 0xC08C58, Bond.Boards);

    public Paving(uint main, uint second, Bond bond)
        : this(Color.Hex(main), Color.Hex(second), bond) { }
}

/// <summary>The pattern of a paving.</summary>
enum Bond
{
    Flags,
    Chequer,
    Lattice,
    Setts,
    Boards,
    Poured,
    Turf,

    /// <summary>Open country, which ends in bare rock instead of a wall.</summary>
    Wild,
}
