namespace Varno.Engine.Navigation;

/// <summary>
/// Keeps agents out of each other: they swerve from those they are about to meet and are eased apart where they
/// overlap. Both are soft, so a crowd squeezes through a doorway rather than jamming in it.
/// </summary>
sealed class Avoidance
{
    /// <summary>Metres beyond touching at which agents take notice of each other.</summary>
    const float Notice = 3;
    const float Storey = 2;

    /// <summary>Seconds ahead within which a meeting is worth avoiding.</summary>
    const float Horizon = 1;

    /// <summary>The share of an overlap that is undone per second.</summary>
    const float Firmness = 8;

    /// <summary>How much harder than just enough they swerve, since they cannot turn at once.</summary>
    const float Caution = 2.5f;

    static readonly Comparison<NavAgent> WestToEast = (a, b) => (a.Feet.X, a.Id).CompareTo((b.Feet.X, b.Id));

    readonly List<NavAgent> sorted = [];

    public void Resolve(List<NavAgent> agents)
    {
        sorted.Clear();
        var widest = 0f;
        foreach (var agent in agents)
        {
            if (!agent.IsWalking || !agent.Avoids || agent.IsSqueezing)
                continue;
            sorted.Add(agent);
            widest = MathF.Max(widest, agent.Radius);
        }
        sorted.Sort(WestToEast);

        for (var i = 0; i < sorted.Count; i++)
        {
            var (agent, range) = (sorted[i], sorted[i].Radius + widest + Notice);
            for (var j = i + 1; j < sorted.Count && sorted[j].Feet.X - agent.Feet.X < range; j++)
                if (
                    MathF.Abs(sorted[j].Feet.Z - agent.Feet.Z) < range
                    && MathF.Abs(sorted[j].Feet.Y - agent.Feet.Y) < Storey
                )
                    Separate(agent, sorted[j]);
        }
    }

    static void Separate(NavAgent a, NavAgent b)
    {
        var offset = (b.Feet - a.Feet).XZ;
        var touching = a.Radius + b.Radius;
        var shareOfA =
            a.Priority == b.Priority ? 0.5f
            : a.Priority > b.Priority ? 1
            : 0;

        var overlap = touching - offset.Length();
        if (overlap > 0.05f)
        {
            var apart = offset.IsNearZero ? Vector3.FromYaw(a.Serial * 137.5f).XZ : offset.Normalized;
            var shove = apart * overlap * MathF.Min(1, Firmness * Clock.Delta);
            a.Shove -= shove * shareOfA;
            b.Shove += shove * (1 - shareOfA);
        }

        var closing = (a.DesiredVelocity - b.DesiredVelocity).XZ;
        var untilNearest = Vector2.Dot(offset, closing) / MathF.Max(closing.LengthSquared(), 1e-4f);
        var miss = offset - closing * untilNearest;
        if (untilNearest is <= 0 or > Horizon || miss.Length() >= touching)
            return;

        // Meeting head on, both keep to their right.
        var aside = miss.Length() < 0.05f ? new Vector2(-closing.Y, closing.X).Normalized : miss.Normalized;
        var swerve = aside * (touching - miss.Length()) * Caution / MathF.Max(untilNearest, 0.3f);
        if (a.DesiredVelocity.IsNearZero != b.DesiredVelocity.IsNearZero)
            shareOfA = a.DesiredVelocity.IsNearZero ? 0 : 1;
        a.Swerve -= swerve.ClampLength(a.Speed) * shareOfA * Patience(a);
        b.Swerve += swerve.ClampLength(b.Speed) * (1 - shareOfA) * Patience(b);
    }

    /// <summary>Falls to 0 near its goal, which it would otherwise circle when somebody stands there.</summary>
    static float Patience(NavAgent agent) => Scalar.Unmix(1, Notice, Vector3.Distance(agent.Destination, agent.Feet));
}
