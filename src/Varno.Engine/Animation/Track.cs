namespace Varno.Engine.Animation;

/// <summary>The keys of one value in a clip. Times are shares of the clip's length, in ascending order.</summary>
sealed class Track(string path, KeyedValue value, float[] times, Vector4[] keys, Ease ease)
{
    const float Overshoot = 1.7f;

    public string Path { get; } = path;
    public KeyedValue Value { get; } = value;

    /// <summary>The keys are Euler angles and not quaternions, so that two of them can span whole turns.</summary>
    public bool InDegrees { get; init; }

    public Vector4 Sample(float time)
    {
        var sample = Interpolate(time);
        return InDegrees ? Quaternion.Euler(sample.X, sample.Y, sample.Z).AsVector4() : sample;
    }

    Vector4 Interpolate(float time)
    {
        if (time >= times[^1])
            return keys[^1];
        if (time <= times[0])
            return keys[0];

        // Most tracks are evenly keyed, which makes the first guess right.
        int key = Math.Min((int)(time * (times.Length - 1)), times.Length - 2);
        while (time < times[key])
            key--;
        while (time >= times[key + 1])
            key++;

        float share = (time - times[key]) / (times[key + 1] - times[key]);
        return ease == Ease.Flowing ? Flow(key, share) : Vector4.Lerp(keys[key], keys[key + 1], Shape(share));
    }

    float Shape(float t) =>
        ease switch
        {
            Ease.Smooth => t * t * (3 - 2 * t),
            Ease.In => t * t,
            Ease.Out => t * (2 - t),
            Ease.Overshoot => 1 + (t - 1) * (t - 1) * ((Overshoot + 1) * (t - 1) + Overshoot),
            Ease.Step => 0,
            _ => t,
        };

    Vector4 Flow(int key, float t)
    {
        float span = times[key + 1] - times[key];
        var slopes = Slope(key) * (1 - t) - Slope(key + 1) * t;
        return Vector4.Lerp(keys[key], keys[key + 1], t * t * (3 - 2 * t)) + slopes * (span * t * (1 - t));
    }

    Vector4 Slope(int key)
    {
        int before = Math.Max(key - 1, 0);
        int after = Math.Min(key + 1, keys.Length - 1);
        return (keys[after] - keys[before]) / (times[after] - times[before]);
    }
}
