namespace Varno.Game.Player.Bike;

/// <summary>Where somebody in the way of the motorbike coming on at speed goes to stand clear of it.</summary>
public static class BikeWay
{
    public const float AsideFor = 1; // seconds after the bike last came at one
    const float SideSpotWithin = 1.5f; // metres from the mesh

    /// <summary>Metres from the bike's way to where one stands aside, as far as there is room on one's own side of it.</summary>
    static ReadOnlySpan<float> ClearOfTheBike => [5.5f, 4.5f, 3.5f];

    /// <summary>
    /// A spot off the nearest point of the bike's way, on the side of it where one already is, nearer it where a wall
    /// stands there, or only when there is no room at all on that side, on the other. One already on his way to a spot
    /// aside keeps to it while it stays clear on his side: as a rider's line swung to and fro, one who turned back for
    /// the other side each time it passed him stood in the middle of it when the bike came.
    /// </summary>
    /// <param name="heading">The bike's heading at that point.</param>
    /// <param name="keeping">Where one is already stepping aside to, if anywhere.</param>
    public static bool TryStandAside(Vector3 from, Vector3 nearest, Vector3 heading, Vector3? keeping, out Vector3 spot)
    {
        var away = Across(from);
        var side = away.Length() > 0.1f ? away.Normalized : Vector3.Cross(Vector3.Up, heading).Normalized;
        if (keeping is { } kept && Vector3.Dot(Across(kept), side) > ClearOfTheBike[^1] - SideSpotWithin)
        {
            spot = kept;
            return true;
        }
        // One by a wall beside the Corso or the West Ring went for the far side, across the bike's way, and met it there.
        foreach (var clear in ClearOfTheBike)
            if (TryStandOff(side, clear, out spot))
                return true;
        if (TryStandOff(-side, ClearOfTheBike[0], out spot))
            return true;
        spot = from;
        return false;

        // The way is drawn flat; the spot is looked for at one's own level, since up on the terrace over the market
        // square it was looked for on the square below, and nobody there stepped aside.
        bool TryStandOff(Vector3 way, float clear, out Vector3 at)
        {
            return Nav.Nearest((nearest + way * clear).WithY(from.Y), SideSpotWithin, out at)
                && Vector3.Dot(Across(at), way) > clear - SideSpotWithin;
        }

        // How far off the way, and to which side.
        Vector3 Across(Vector3 point)
        {
            var off = (point - nearest).Flat;
            return off - heading * Vector3.Dot(off, heading);
        }
    }
}
