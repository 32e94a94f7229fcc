namespace Varno.Content.Characters;

/// <summary>Bakes stances into clips that fit every skeleton. A clip keys all of the body unless given some parts.</summary>
public static class StanceClip
{
    const float KeysPerSecond = 60;
    const int MostKeys = 120;

    public static readonly BodyPart[] RightArm = [BodyPart.RightUpperArm, BodyPart.RightForearm, BodyPart.RightHand];
    public static readonly BodyPart[] Arms = [BodyPart.LeftUpperArm, BodyPart.LeftForearm, .. RightArm];
    public static readonly BodyPart[] UpperBody = [BodyPart.Chest, BodyPart.Head, .. Arms];

    public static Clip Still(string name, Stance stance, BodyPart[]? parts = null) =>
        Bake(new(name, 1, loops: true), [(0, stance)], parts);

    /// <summary>A loop from a function of its phase, which runs once round from 0 to 360 degrees.</summary>
    public static Clip Cycle(string name, float seconds, Func<float, Stance> at) =>
        Sample(new(name, seconds, loops: true), time => at(time / seconds * 360), null);

    /// <summary>Eases from stance to stance, and from the last back to the first.</summary>
    public static Clip Loop(string name, float seconds, params (float Time, Stance Stance)[] keys) =>
        Sample(new(name, seconds, loops: true), time => Between([.. keys, (seconds, keys[0].Stance)], time), null);

    /// <summary>Eases from stance to stance and ends on the last.</summary>
    public static Clip Once(string name, BodyPart[]? parts, params (float Time, Stance Stance)[] keys) =>
        Sample(new(name, keys[^1].Time), time => Between(keys, time), parts);

    static Stance Between((float Time, Stance Stance)[] keys, float time)
    {
        int next = 1;
        while (next < keys.Length - 1 && keys[next].Time < time)
            next++;
        float share = Scalar.Unmix(keys[next - 1].Time, keys[next].Time, time);
        return Stance.Mix(keys[next - 1].Stance, keys[next].Stance, Scalar.Smooth(share));
    }

    static Clip Sample(Clip clip, Func<float, Stance> at, BodyPart[]? parts)
    {
        int steps = Math.Min(Scalar.CeilToInt(clip.Length * KeysPerSecond), MostKeys);
        var times = Enumerable.Range(0, steps + 1).Select(step => clip.Length * step / steps);
        return Bake(clip, [.. times.Select(time => (time, at(time)))], parts);
    }

    static Clip Bake(Clip clip, (float Time, Stance Stance)[] keys, BodyPart[]? parts)
    {
        clip.Eased(Ease.Linear);
        if (parts == null)
            clip.Move(nameof(BodyPart.Hips), [.. keys.Select(key => (key.Time, key.Stance.Hips))]);
        var solved = Array.ConvertAll(keys, key => (key.Time, Joints: StanceSolver.Solve(key.Stance)));
        foreach (var part in parts ?? Enum.GetValues<BodyPart>())
            clip.Rotate(part.ToString(), Array.ConvertAll(solved, key => (key.Time, key.Joints[(int)part])));
        return clip;
    }
}
