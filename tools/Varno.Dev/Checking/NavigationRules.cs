using Varno.Content.City;

namespace Varno.Dev.Checking;

static class NavigationRules
{
    [CheckRule]
    static void EveryPlaceCanBeWalkedTo(Inspection inspection)
    {
        inspection.LoadCityStreets();
        foreach (var (name, place) in Places.All)
            inspection.RequireWalkable(place.Position, $"Places.{name}");
    }

    extension(Inspection inspection)
    {
        /// <summary>Starts a world that holds only the city's colliders and navigation mesh.</summary>
        public void LoadCityStreets()
        {
            inspection.Game.Restart();
            Catalogue.Current.AddScene("Streets", () => [CityScenery.Solids(), CityNavigation.Mesh()]);
            inspection.Game.Load("Streets");
        }

        /// <summary>Requires that a point lies on the mesh and can be walked to from the start.</summary>
        public void RequireWalkable(Vector3 point, object what, float within = 1)
        {
            var isOnMesh = Nav.Nearest(point, within, out var nearest);
            inspection.Require(isOnMesh, what, $"{point} is off the navigation mesh");
            if (isOnMesh)
                inspection.Require(
                    Nav.FindPath(Places.Start.Position, nearest).Status == PathStatus.Complete,
                    what,
                    $"{point} cannot be walked to"
                );
        }
    }
}
