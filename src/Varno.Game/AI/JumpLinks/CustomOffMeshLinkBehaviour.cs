/*
 * Takes over link crossings from the navigation agent and moves the object itself. Watch runs
 * while the behaviour is enabled, picks the motion for the link found, and completes the link
 * afterwards. Cross wraps that motion, Walk or Jump, in the hooks and delays, and steps it one
 * frame at a time. Subclasses override the hooks and can read the link in data.
 */
namespace Varno.Game.AI.JumpLinks;

/// <summary>Carries its agent across jump links, with hooks for animation and sound at either end.</summary>
public class CustomOffMeshLinkBehaviour : Behaviour
{
    const float JumpSeconds = 0.5f;
    const float ParabolaHeight = 2;

    /// <summary>Whatever a profile's speed curve says, a crossing ends within five seconds.</summary>
    const float SlowestSpeed = 0.1f;

    public OffMeshLinkAgentType type;

    // Seconds. Those of the last profile used, which links without profiles inherit.
    public float startDelay;
    public float endDelay;

    /// <summary>The link being crossed.</summary>
    [Transient]
    protected LinkCrossing data;

    protected override void OnEnable() => Run(Watch(Require<NavAgent>()));

    protected override void OnDisable() => StopRoutines();

    protected virtual void offMeshLinkStarted() { }

    protected virtual void offMeshLinkFinished() { }

    IEnumerator Watch(NavAgent agent)
    {
        // Otherwise the agent would cross links by its own means, against the movement made here.
        agent.CrossesLinks = false;
        for (; ; )
        {
            if (agent != null && agent.Link is { } link)
            {
                data = link;
                // A link without curves is walked. One with curves but no profile for this type,
                // or a Teleport profile, skips Cross and its hooks and is completed at once.
                if (link.Link.OrNull()?.Get<OffMeshLinkCustomCurve>() is not { } curves)
                    yield return Cross(agent, Walk(agent));
                else if (curves.getCurveForType(type) is { method: not OffMeshLinkMoveMethod.Teleport } profile)
                {
                    (startDelay, endDelay) = (profile.startDelay, profile.endDelay);
                    bool walks = profile.method == OffMeshLinkMoveMethod.NormalSpeed;
                    yield return Cross(agent, walks ? Walk(agent) : Jump(agent, profile));
                }
                agent.OrNull()?.CompleteLink();
            }
            yield return null;
        }
    }

    IEnumerator Cross(NavAgent agent, IEnumerator motion)
    {
        offMeshLinkStarted();
        if (startDelay != 0)
            yield return Wait.Seconds(startDelay);
        // An agent that is shot down in mid-air has left the link, and belongs to its ragdoll.
        while (agent != null && agent.IsOnLink && motion.MoveNext())
            yield return null;
        // This also runs when the crossing was cut short, so what the start hook set can be
        // undone.
        offMeshLinkFinished();
        if (endDelay != 0)
            yield return Wait.Seconds(endDelay);
    }

    IEnumerator Walk(NavAgent agent)
    {
        var end = EndFor(agent);
        while (!Position.IsNear(end))
        {
            Position = Vector3.MoveTowards(Position, end, agent.Speed * Clock.Delta);
            yield return null;
        }
    }

    IEnumerator Jump(NavAgent agent, CurveProfile profile)
    {
        var (start, end) = (Position, EndFor(agent));
        // A level link counts as uphill.
        var speed = data.End.Y < data.Start.Y ? profile.downhillSpeedCurve : profile.uphillSpeedCurve;
        bool isParabola = profile.method == OffMeshLinkMoveMethod.Parabola;
        for (float t = 0; t < 1; )
        {
            // The parabola is 0 at both ends and peaks halfway: at t = 0.5 it gives 4 * 2 * (0.5 -
            // 0.25) = 2 metres.
            float height = isParabola ? 4 * ParabolaHeight * (t - t * t) : profile.curve.Evaluate(1 - t);
            Position = Vector3.Mix(start, end, t) + Vector3.Up * height;
            // At a speed of 2, t reaches 1 in a quarter of a second. The floor keeps a curve that
            // gives 0 from stalling the loop.
            t += MathF.Max(speed.Evaluate(isParabola ? 1 - t : t), SlowestSpeed) * Clock.Delta / JumpSeconds;
            yield return null;
        }
        // The last step seldom lands on t = 1 exactly, so the end is set outright.
        Position = end;
    }

    /// <summary>
    /// Link ends lie on the ground, while the agent's position sits its base offset higher.
    /// </summary>
    Vector3 EndFor(NavAgent agent) => data.End + Vector3.Up * agent.BaseOffset;
}
