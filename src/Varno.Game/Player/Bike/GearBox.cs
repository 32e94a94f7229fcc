namespace Varno.Game.Player.Bike;

/// <summary>A band of forward speed, with the sample that the engine plays in it and the pitch that climbs over it.</summary>
public sealed record Gear(
    Sound midSample,
    float lowerSpeedLimit,
    float upperSpeedLimit,
    float bottomPitch,
    float topPitch
)
{
    public bool isFirstGear => lowerSpeedLimit == 0;

    public float getPitchForSpeed(float speed) =>
        Scalar.Clamp(
            bottomPitch + (speed - lowerSpeedLimit) / (upperSpeedLimit - lowerSpeedLimit) * (topPitch - bottomPitch),
            bottomPitch,
            topPitch
        );
}

/// <summary>Gears from the lowest up. Bands that overlap keep it from hunting between two.</summary>
public sealed class GearBox(params Gear[] gears)
{
    public Gear[] gears { get; } = gears;
    public Gear? currentGear { get; private set; }
    public int currentGearIndex { get; private set; }

    /// <summary>Changes by at most one gear a call; the first call finds the first gear.</summary>
    public Gear getGearForSpeed(float speed)
    {
        if (currentGear == null)
            return currentGear = gears[currentGearIndex = 0];
        var change =
            speed < currentGear.lowerSpeedLimit ? -1
            : speed > currentGear.upperSpeedLimit ? 1
            : 0;
        currentGearIndex = Math.Clamp(currentGearIndex + change, 0, gears.Length - 1);
        return currentGear = gears[currentGearIndex];
    }
}
