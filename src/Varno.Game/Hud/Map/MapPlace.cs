namespace Varno.Game.Hud.Map;

/// <summary>A named stretch of ground, from west-south to east-north, that the map's side bar names when the player is on it.</summary>
public readonly record struct MapPlace(string nameId, Vector2 min, Vector2 max)
{
    public bool Holds(Vector3 point) => point.X >= min.X && point.X <= max.X && point.Z >= min.Y && point.Z <= max.Y;
}
