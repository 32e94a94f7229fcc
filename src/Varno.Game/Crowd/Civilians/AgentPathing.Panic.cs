using Varno.Game.Crowd.Activities;
using Varno.Game.Player.Attack;
using Varno.Game.Weapons.Explosives;

namespace Varno.Game.Crowd.Civilians;

// Taking fright, and running for a despawn point.
public partial class AgentPathing : IGunfireWitness, IBlastWitness
{
    const float EscapeCone = 45; // degrees to either side of straight away from the threat
    const float HaltedWithin = 2;
    const float GraceAfterHiding = 10; // real seconds
    const float Hurry = 5; // metres a second off a mission's ground: a hurry, not a flight

    public bool isPanicked;
    public bool isLeaving;
    public bool fearless;

    /// <summary>Walking briskly off a mission's ground, not in fright: in at a door of the crowd, or over its edge.</summary>
    public bool leavingGround;
    public StandingCrowdSpawner? parentCrowdSpawner;

    public virtual void HearGunfire(Gunfire gunfire)
    {
        if (!isPanicked && Gunfire.IsOnScreen(Object))
            setBeginToPanic(gunfire.Shooter.Position);
    }

    /// <summary>An armed agent of this machine fired from there.</summary>
    public void HearShotFrom(Vector3 position)
    {
        if (!isPanicked)
            setBeginToPanic(position);
    }

    public void SeeBodyAt(Vector3 position) => setBeginToPanic(position);

    public void NoticeBlast(in Blast blast) => setBeginToPanic(blast.Centre);

    public virtual void setBeginToPanic(Vector3 threatPosition)
    {
        parentCrowdSpawner.OrNull()?.agentPanickedAction?.Invoke();
        if (fearless)
            return;
        var exits = Exits();
        DropActivity();
        if (thisCollider.Enabled)
        {
            // A despawner that it stands in already must be entered anew.
            thisCollider.Enabled = false;
            thisCollider.Enabled = true;
        }

        var exit = ExitAwayFrom(threatPosition, exits);
        if (exit == null)
            Log.Debug($"{Object.Path} has nowhere to flee to");
        else
            setLeaveArea(exit, null);
    }

    public virtual void setLeaveArea(SceneObject despawnObject, NavPath? pathToUse)
    {
        if (fearless)
            return;
        if (!presetDestinationFlag && !isRagdolling && CanNavigate)
        {
            if (pathToUse?.Status == PathStatus.Complete)
            {
                Log.Debug("setting pre-path");
                agent.SetPath(pathToUse);
            }
            else
                agent.SetDestination(despawnObject.Position);
        }
        if (!isPanicked)
            CountPanicked(1);
        agent.Speed = runSpeed;
        isPanicked = isLeaving = true;
        leavingGround = false;
        Object.Layer = Layer.PanicAgent;
    }

    public void setStopPanicking()
    {
        agent.Speed = walkSpeed;
        if (isPanicked)
            CountPanicked(-1);
        isPanicked = isLeaving = leavingGround = false;
    }

    /// <summary>
    /// Hurries off a mission's ground, to a door where it leaves as a frightened one would but calmly, or to a spot
    /// past its edge; one in a fright runs there. False if it cannot get there.
    /// </summary>
    public bool LeaveGround(Vector3 goal)
    {
        if (fearless || isRagdolling || !CanNavigate)
            return false;
        DropActivity();
        if (!agent.SetDestination(goal) || agent.PathStatus != PathStatus.Complete)
            return false;
        isLeaving = true;
        leavingGround = !isPanicked;
        agent.Speed = isPanicked ? runSpeed : Hurry;
        return true;
    }

    public IEnumerator waitAndCeasePanic()
    {
        yield return Wait.Seconds(Rng.Range(5f, 15f));
        agent.Speed = walkSpeed;
        isPanicked = false;
    }

    /// <summary>Gives the body back to the crowd.</summary>
    public void Despawn()
    {
        setStopPanicking();
        Register.OrNull()?.processDeadAgent(civBoundingSphere);
        originSpawn.OrNull()?.civiliansUsingSpawner.Remove(Object.Parent!);
        // A standing crowd has no pool to go back to, and must not choke the door.
        if (parentCrowdSpawner != null)
            changeTargetToNewRandom();
    }

    static void CountPanicked(int change) => Register.OrNull()?.numberOfVisiblePanickedCivs += change;

    IReadOnlyList<SceneObject> Exits()
    {
        if (originSpawn == null && Register.OrNull() is { visibleSpawners.Count: > 0 } register)
            originSpawn = register.visibleSpawners[0];
        return originSpawn != null ? originSpawn.availableDespawns : Register.OrNull()?.civilianSpawnPositions ?? [];
    }

    SceneObject? ExitAwayFrom(Vector3 threat, IReadOnlyList<SceneObject> exits)
    {
        foreach (var exit in exits)
            if (Vector3.Angle(Position - threat, exit.Position - Position) < EscapeCone)
                return exit;
        return exits.Count > 0 ? Rng.Pick(exits) : originSpawn.OrNull()?.Object;
    }

    void KeepFleeing()
    {
        agent.Speed = leavingGround ? Hurry : runSpeed;
        // The register finds another way off the ground for one who lost it.
        if (leavingGround)
            return;
        if (civBoundingSphere == null || Clock.RealTime - civBoundingSphere.timeSinceHidden <= GraceAfterHiding)
            return;
        if (HasLostItsWay || (agent.RemainingDistance < HaltedWithin && agent.Velocity.IsNearZero))
            setBeginToPanic(Position + Object.Forward);
    }
}
