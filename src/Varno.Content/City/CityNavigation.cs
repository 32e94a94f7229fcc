/*
 * Makes one navigation surface over the whole map, from sea level up to Ceiling, out of three
 * collider layers, among them the WorldCollider layer that the city's stalls and coffee machines
 * stand on.
 */
namespace Varno.Content.City;

/// <summary>Where the city's people can walk.</summary>
public static class CityNavigation
{
    const float Ceiling = 40;

    public static Template Mesh() =>
        new Template("NavigationMesh").With(
            new NavSurface
            {
                Layers = Layer.WorldCollider | Layer.LowWallCollider | Layer.CursorIgnoreWorldCollider,
                Limits = new Bounds(
                    new(Places.Map.West, Places.SeaLevel, Places.Map.South),
                    new(Places.Map.East, Ceiling, Places.Map.North)
                ),
            }
        );
}
