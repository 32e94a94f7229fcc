using Varno.Game.AI.JumpLinks;

namespace Varno.Content.Tactics;

/// <summary>Makes the links over which agents jump.</summary>
public static class JumpLinks
{
    /// <summary>Metres above the straight line: enough to vault a parapet on the way.</summary>
    public const float ArcHeight = 3;

    static readonly Curve Arc = new(new(0, 0, 0, 4 * ArcHeight), new(1, 0, -4 * ArcHeight, 0));
    static readonly Curve Up = Curve.Linear((0, 0.7f), (1, 0.5f));
    static readonly Curve Down = Curve.Linear((0, 0.5f), (1, 0.75f));

    /// <summary>A leap either way between two points of the ground, for every kind of agent.</summary>
    public static Template Between(Vector3 from, Vector3 to) =>
        new Template("JumpLink")
            .At(from)
            .With(new NavLink { End = to - from })
            .With(
                new OffMeshLinkCustomCurve { curveProfiles = [.. Enum.GetValues<OffMeshLinkAgentType>().Select(Leap)] }
            );

    static CurveProfile Leap(OffMeshLinkAgentType type) =>
        new()
        {
            type = type,
            method = OffMeshLinkMoveMethod.Curve,
            curve = Arc,
            uphillSpeedCurve = Up,
            downhillSpeedCurve = Down,
            startDelay = 0.1f,
            endDelay = 0.2f,
        };
}
