/*
 * Gathers the city's finds into one array of templates, some built by sibling classes and the rest
 * here. Supplies and the hoop are given as wanted points and pass through Ground, which shifts
 * them to a nearby open spot, so a change to the layout around them can move them. Drop markers
 * follow the layout's edges, and zoom areas sit exactly on their named places.
 */
using Varno.Content.City;
using Varno.Content.Combat;
using Varno.Content.Player.Dress;
using Varno.Content.Player.Life;
using Varno.Game.Characters;
using Varno.Game.Player.Cameras;
using Varno.Game.Weapons;
using static Varno.Game.WeaponType;

namespace Varno.Content.Finds;

/// <summary>Everything there is to find and use in the city. None of it is culled, since totals are counted from it.</summary>
public static class CityFinds
{
    /// <summary>
    /// The hoop reaches along its own +z, so the turn of 270 decides which way the ring faces.
    /// </summary>
    public static Template[] All() =>
        [
            CityCoffee.Machines(),
            CityTips.Zones(),
            CityCollectibles.All(),
            CitySecrets.Doors(),
            CityRides.Portals(),
            CityRides.Machinery(),
            Supplies(),
            Drops(),
            ZoomAreas(),
            BallHoop.Create().At(Ground(-114.5f, 36)).Turned(270),
        ];

    /// <summary>The clear ground nearest to a point, so that a thing steps aside for the street's clutter.</summary>
    internal static Vector3 Ground(float x, float z)
    {
        // Serves as both the point to measure from and the fallback: with no open spot in the lot,
        // DefaultIfEmpty hands it back unmoved, and MinBy never meets an empty sequence. Where the
        // plan has no ground, sea level stands in for the height. Distance counts height too, so a
        // level spot 3 m away beats one 2 m away but 4 m higher, which is about 4.5 m off.
        var wanted = new Vector3(x, CityPlan.Layout.GroundAt(x, z) ?? Places.SeaLevel, z);
        return CityPlan
            .Layout.OpenSpots(Lot.Around(new(x, z), new(11)), spacing: 1, radius: 1.5f)
            .DefaultIfEmpty(wanted)
            .MinBy(spot => Vector3.Distance(spot, wanted));
    }

    /// <summary>Each district has ammunition, a juice station, and its own people's outfit at the edge of their ground.</summary>
    static Template Supplies() =>
        new Template("Supplies").Child(
            Ammo(pistol, -141, -139),
            Ammo(pistol, -160, -212),
            Ammo(rifle, -178, -134),
            Juice(-119, -128),
            Ammo(pistol, -26, -41),
            Ammo(rifle, 48, -46),
            Ammo(grenade, 47, 22),
            Juice(-14, -59),
            Juice(-44, 4),
            Ammo(pistol, 38, -131),
            Ammo(sniper, 93, -182),
            Juice(-50, -189),
            Outfit(Faction.SortOfNaked, -24, -189),
            Outfit(Faction.MiniGolfers, 64, -176),
            Ammo(pistol, -102, 128),
            Ammo(special, -160, 146),
            Ammo(rifle, -66, 128),
            Juice(-71, 86),
            Outfit(Faction.YakuzaMonks, -113, 72),
            Ammo(rifle, 106, 154),
            Ammo(sniper, 54, 154),
            Juice(80, 73),
            Outfit(Faction.Commandos, 160, 132),
            Ammo(grenade, -135, 27),
            Ammo(pistol, -176, -78),
            Juice(-186, 10),
            Outfit(Faction.Punks, -118, -28),
            Outfit(Faction.Bikers, -118, -86),
            Ammo(rifle, 192, -190),
            Ammo(special, 208, -192),
            Ammo(grenade, 136, -130),
            Juice(146, -161),
            Outfit(Faction.FactoryGoons, 114, -182),
            Ammo(rifle, 155, -24),
            Ammo(sniper, 212, -60),
            Juice(107, 6),
            Outfit(Faction.Suits, 132, -86)
        );

    /// <summary>
    /// Ground looks only at the layout, not at pads already placed, so points in Supplies should be
    /// kept well apart or two could settle on the same spot.
    /// </summary>
    static Template Ammo(WeaponType type, float x, float z) => Pads.Ammo(type).At(Ground(x, z));

    static Template Juice(float x, float z) => JuiceStation.Create().At(Ground(x, z));

    static Template Outfit(Faction faction, float x, float z) => WardrobePads.Outfit(faction).At(Ground(x, z));

    /// <summary>
    /// Each edge gets one marker as long as the edge, set at its midpoint and turned outward: an
    /// edge from x 0 to x 10 gives a 10 m marker at x 5.
    /// </summary>
    static Template Drops() =>
        new Template("Drops").Child(
            CityPlan.Layout.DropEdges.Select(edge =>
                PlayerMarkers
                    .Drop(Vector3.Distance(edge.From, edge.To))
                    .At((edge.From + edge.To) / 2)
                    .Turned(edge.Outward.Yaw)
            )
        );

    /// <summary>The camera draws back for a view, and comes close in the maze.</summary>
    static Template ZoomAreas() =>
        new Template("ZoomAreas").Child(
            Zoom(Places.MountainTop, 24, 1.4f),
            Zoom(Places.Helipad, 22, 1.3f),
            Zoom(Places.Lighthouse, 14, 1.25f),
            Zoom(Places.RadioTower, 22, 1.3f),
            Zoom(Places.HedgeMaze, 30, 0.85f)
        );

    /// <summary>
    /// The far plane scales with the zoom, so a camera drawn back by 1.4 also sees 1.4 times as
    /// far, and the maze's 0.85 shortens both. The area is a square of the given width but only 6
    /// high, so it covers the place's own level and not everything above it.
    /// </summary>
    static Template Zoom(Place place, float width, float factor) =>
        new Template("ZoomArea")
            .At(place.Position)
            .Sensing(width, width, height: 6)
            .With(
                new CameraZoomProfileArea
                {
                    zoomLevelForArea = factor,
                    farClipPlaneForArea = MainCameraController.NormalFarPlane * factor,
                }
            );
}
