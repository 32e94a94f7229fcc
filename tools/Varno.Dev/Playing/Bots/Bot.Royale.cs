using Varno.Game.Multiplayer.Royale;

namespace Varno.Dev.Playing.Bots;

// A royale: keeping well inside the ring as it closes, and fighting whoever else still stands.
public sealed partial class Bot
{
    const float RingMargin = 12; // metres inside the edge, where it turns back for the middle

    void FightInTheRing()
    {
        if (DeathCircleAnimator.shared.OrNull() is { } ring && IsNearTheEdge(ring))
            HeadFor(ring.Position);
        else
            Attack(Nearest(Rivals));
    }

    // In a tight ring the middle half is room enough.
    bool IsNearTheEdge(DeathCircleAnimator ring)
    {
        var radius = ring.Radius;
        var room = MathF.Max(radius - RingMargin, radius / 2);
        return Vector3.Distance(Player.Position.Flat, ring.Position.Flat) > room;
    }
}
