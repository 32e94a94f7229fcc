namespace Varno.Game.Player.Bike;

/// <summary>Where somebody in the way of the motorbike coming on at speed goes to stand clear of it.</summary>
public static class BikeWay
{
    public const float AsideFor = 1; // seconds after the bike last came at one
    const float ClearOfTheBike = 4.5f; // metres from the bike's way to where one stands aside
    const float SideSpotWithin = 1.5f; // metres from the mesh

    /// <summary>
    /// A spot off the nearest point of the bike's way, on the side of it where one already is, or on the other when a
    /// wall stands there.
    /// </summary>
    /// <param name="heading">The bike's heading at that point.</param>
    public static bool TryStandAside(Vector3 from, Vector3 nearest, Vector3 heading, out Vector3 spot)
    {
        var away = (from - nearest).Flat;
        away -= heading * Vector3.Dot(away, heading);
        var side = away.Length() > 0.1f ? away.Normalized : Vector3.Cross(Vector3.Up, heading).Normalized;
        foreach (var way in (ReadOnlySpan<Vector3>)[side, -side])
            if (Nav.Nearest(nearest + way * ClearOfTheBike, SideSpotWithin, out spot) && IsClear(spot))
                return true;
        spot = from;
        return false;

        bool IsClear(Vector3 at)
        {
            var off = (at - nearest).Flat;
            return (off - heading * Vector3.Dot(off, heading)).Length() > ClearOfTheBike - SideSpotWithin;
        }
    }
}
