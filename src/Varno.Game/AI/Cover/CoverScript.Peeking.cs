/*
 * Runs the cycle of hiding and peeking while an agent is in cover. Peek acts on peekState:
 * startPeek hides the agent, and peeking sends it to the edge's peek point or, behind low cover
 * without one, stands it up. Timed routines make the other changes, from waitingToPeek to peeking
 * and from a finished look back to startPeek. Subclasses add aiming and the like through the
 * virtual hooks.
 */
using Varno.Game.AI.Enforcers;

namespace Varno.Game.AI.Cover;

public partial class CoverScript
{
    public PeekState peekState;
    public bool firstPeek = true;

    // Whole seconds, the top excluded.
    public int waitBeforePeekMin = 1;
    /// <summary>
    /// With 1 and 5 the wait is 1, 2, 3 or 4 seconds.
    /// </summary>
    public int waitBeforePeekMax = 5;
    public int waitBeforeHideMin = 2;
    public int waitBeforeHideMax = 6;

    public virtual Vector3 peekFromCover() => Peek(watchesStanding: false);

    /// <summary>
    /// One who watches standing never crouches to hide, and without a peek point only stands up once, to stay out
    /// looking until it leaves cover.
    /// </summary>
    protected Vector3 Peek(bool watchesStanding)
    {
        // Without an edge or a peek state there is nothing to act on, so the agent is told to stay
        // where it is.
        if (Edge.OrNull() is not { } edge || peekState == PeekState.none)
            return Position;
        if (peekState == PeekState.startPeek)
            Hide(crouches: !watchesStanding);
        else if (peekState == PeekState.peeking && edge.peekPoint != null)
        {
            movingToPeek();
            return edge.peekPoint.Position;
        }
        else if (peekState == PeekState.peeking && IsCoverLow && watchesStanding)
            stopCrouchingInCover();
        else if (peekState == PeekState.peeking && IsCoverLow)
            standingToPeek();
        return edge.Position;
    }

    public virtual void movingToPeek() { }

    public virtual void justReachedPeekPoint() { }

    public virtual void standingToPeek()
    {
        stopCrouchingInCover();
        HideSoon();
    }

    void Hide(bool crouches)
    {
        // Peeking may have set the override, so hiding releases it.
        if (TryGet(out AgentEnforcerBallistics? brain))
            brain.aimingOverride = false;
        int wait = Rng.Range(waitBeforePeekMin, waitBeforePeekMax);
        // The first peek follows at once with no timer; later ones pass through waitingToPeek
        // until the wait is over.
        peekState = firstPeek ? PeekState.peeking : PeekState.waitingToPeek;
        if (!firstPeek)
            Run(ChangeAfter(wait, PeekState.peeking));
        firstPeek = false;
        if (IsCoverLow && crouches)
            startCrouchingInCover();
    }

    void NoticePeekPoint(SceneObject entered)
    {
        var point = Edge.OrNull()?.peekPoint;
        // Entering the point counts only during a peek, but already standing at it counts in any
        // state.
        if (point == null || !((entered == point && peekState == PeekState.peeking) || IsAt(point)))
            return;
        justReachedPeekPoint();
        HideSoon();
    }

    /// <summary>
    /// Ends the look by returning to startPeek, on which the next Peek call hides the agent.
    /// </summary>
    void HideSoon() => Run(ChangeAfter(Rng.Range(waitBeforeHideMin, waitBeforeHideMax), PeekState.startPeek));

    IEnumerator ChangeAfter(float seconds, PeekState next)
    {
        yield return Wait.Seconds(seconds);
        peekState = next;
    }
}
