/*
 * Picks a nemesis's destination on each pathing update, according to its behaviour. While lurking
 * it creeps towards its target or to cover, and the same step may start the fight; while engaging,
 * its cover logic steers it; while escaping, it runs to an edge and leaps. A mission's override
 * goes before all of these.
 */
using Varno.Game.Characters;
using Varno.Game.Platform.Helpers;

namespace Varno.Game.Rivals.Nemeses;

// Where each state takes it.
public partial class NemesisPathing
{
    const float AtEdgeWithin = 0.5f;
    const float LeapImpulse = 3;

    public bool jumpingOffEdge;

    protected override float SafeDistance => 15;

    /// <summary>Metres within which a clear view of the target brings it out.</summary>
    float PouncingRange =>
        type switch
        {
            NemesisType.melee => 8,
            NemesisType.sniper => 50,
            _ => 10,
        };

    public override void pathingUpdate(float dt)
    {
        base.pathingUpdate(dt);
        if (IsSuspended || !sync.isLocalBool || IsDown || target == null || isThreatenedByGrenade)
            return;
        cover.threatPosition = target.Position;
        // With no override object, or a destroyed one, it is told to hold its own position.
        if (pathingOverride)
            setNewDestination(overrideDestinationObj.OrNull()?.Position ?? Position, true);
        else if (IsLurking)
            setNewDestination(findStealthPosition(), true);
        else if (IsEngaging)
            setNewDestination(cover.interactWithCover(), true);
        else if (currentBehaviour == NemesisBehaviour.escape && !jumpingOffEdge)
            RunForTheEdge();
    }

    /// <summary>The next place to creep to. A gunman fights only from cover, unless there is none to be had.</summary>
    public Vector3 findStealthPosition()
    {
        var destination = type == NemesisType.melee ? cover.threatPosition : cover.interactWithCover();
        bool isInTheOpen = type == NemesisType.melee || cover.coverObjectToUse == null;
        // A gunman with cover to use does not pounce in stealth, only once it is waiting; a melee
        // nemesis, or a gunman without cover, may pounce in either state.
        if ((isInTheOpen || currentBehaviour == NemesisBehaviour.waiting) && CanPounce(target!))
            setBehaviour(NemesisBehaviour.engaging);
        return isInTheOpen ? cover.threatPosition : destination;
    }

    /// <summary>It has reached the net under the level, whole or in a heap.</summary>
    public void FallOutOfTheWorld()
    {
        if (!IsReportedDead)
            ReportDead();
        SetAggro(false);
        if (NemesisManager.manager.OrNull()?.nemeses.Contains(Object) == true)
            NemesisManager.manager!.despawnNemesis(Object);
        else if (!IsDown && !reactions.shouldDropCash)
            reactions.immediatelyDestroyNemesis();
    }

    protected override void AnswerGrenade() => setBehaviour(NemesisBehaviour.engaging);

    /// <summary>
    /// The line runs from its own posture height to the middle of the target, so a low wall between
    /// them can hide the target.
    /// </summary>
    bool CanPounce(SceneObject quarry) =>
        Vector3.Distance(Position, quarry.Position) < PouncingRange
        && !Cast.Line(
            Position + Vector3.Up * PostureHeight,
            quarry.Position + Vector3.Up * (quarry.Get<IEnemy>()?.Height ?? StandHeight) / 2,
            out _,
            worldColliderAndLowWallLayerMask
        );

    void RunForTheEdge()
    {
        // The first pass asks for an edge; later ones ask again only if it has come to a halt
        // short of it, and within half a metre it leaps.
        if (runningToEdge && Vector3.Distance(Position, edgeEvac) < AtEdgeWithin)
            Leap();
        else if (!runningToEdge || MoveVelocity.IsNearZero)
            evacuateOffEdge();
    }

    void Leap()
    {
        (runningToEdge, jumpingOffEdge) = (false, true);
        // The agent must let go and the body turn dynamic before the impulse, since a kinematic
        // body ignores forces.
        agent.Enabled = body.IsKinematic = false;
        body.AddForce(
            (edgeEvacDirection + 3 * Vector3.Up) * StaticMethods.getFixedRateModifier() * LeapImpulse,
            Push.Impulse
        );
        anim.setJumping(true);
    }
}
