namespace Varno.Game.Player.Bike;

/// <summary>A band of forward speed, over which the engine's pitch climbs.</summary>
public sealed record Gear(float lowerSpeedLimit, float upperSpeedLimit, float bottomPitch, float topPitch)
{
    public float getPitchForSpeed(float speed) =>
        Scalar.Mix(bottomPitch, topPitch, Scalar.Unmix(lowerSpeedLimit, upperSpeedLimit, speed));
}

/// <summary>Gears from the lowest up. Bands that overlap keep it from hunting between two.</summary>
public sealed class GearBox(params Gear[] gears)
{
    public int currentGearIndex { get; private set; }

    /// <summary>Changes by at most one gear a call.</summary>
    public Gear getGearForSpeed(float speed)
    {
        var gear = gears[currentGearIndex];
        var change =
            speed < gear.lowerSpeedLimit ? -1
            : speed > gear.upperSpeedLimit ? 1
            : 0;
        return gears[currentGearIndex = Math.Clamp(currentGearIndex + change, 0, gears.Length - 1)];
    }
}
