namespace Varno.Game.World.Scenery;

/// <summary>Drops onto the ground below it when it first runs, so that it can be placed roughly.</summary>
public sealed class FindGroundOnStart : Behaviour
{
    /// <summary>Metres above its place from which it looks down, so that ground a little above still counts.</summary>
    public const float RayRise = 0.8f;

    protected override void OnFirstRun()
    {
        if (Cast.Ray(Position + Vector3.Up * RayRise, Vector3.Down, out var ground, mask: Layer.WorldCollider))
            Position = ground.Point;
    }
}
