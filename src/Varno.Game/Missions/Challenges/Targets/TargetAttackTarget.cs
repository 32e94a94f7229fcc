using Varno.Game.Weapons.Bullets;

namespace Varno.Game.Missions.Challenges.Targets;

/// <summary>A pop-up target: it rises, can be shot while up, and sinks again after its stay.</summary>
public sealed class TargetAttackTarget : Behaviour
{
    public Clip? revealAnimation;
    public Clip? hitAnimation;
    public Clip? hideAnimation;

    [Transient]
    public ClipPlayer? anim;

    [Transient]
    public TargetScoreAttack? parentMission;

    /// <summary>Left set while it sinks, so a shot that still reaches it scores.</summary>
    public bool targetIsUp;

    Routine? delayBeforeStartRoutine;
    Routine? delayBeforeSinkRoutine;

    public void showTarget()
    {
        targetIsUp = true;
        Play(revealAnimation);
    }

    /// <summary>A target that stays up rises at once; any other rises after its delay and sinks after its stay.</summary>
    public void startSequence(float delayBeforeStart, float delayAfterStart, bool shouldStayUp)
    {
        if (shouldStayUp)
        {
            showTarget();
            return;
        }
        delayBeforeStartRoutine?.Stop();
        delayBeforeStartRoutine = Run(RiseThenSink(delayBeforeStart, delayAfterStart));
    }

    public void targetHit()
    {
        if (!targetIsUp)
            return;
        delayBeforeSinkRoutine?.Stop();
        targetIsUp = false;
        Play(hitAnimation);
        parentMission.OrNull()?.targetWasHit(this);
    }

    public void hideTarget() => Play(hideAnimation);

    protected override void OnCreate() => anim = Get<ClipPlayer>();

    protected override void OnDestroy() => StopRoutines();

    // Only thrown things wear the tag; a bullet is known by its details.
    protected override void OnContactEnter(Contact contact)
    {
        if (contact.Object.HasTag(Tag.Projectile) || contact.Object.Has<ProjectileDetails>())
            targetHit();
    }

    IEnumerator RiseThenSink(float delayBeforeStart, float delayAfterStart)
    {
        yield return Wait.Seconds(delayBeforeStart);
        showTarget();
        delayBeforeSinkRoutine?.Stop();
        delayBeforeSinkRoutine = Run(SinkAfter(delayAfterStart));
    }

    IEnumerator SinkAfter(float stay)
    {
        yield return Wait.Seconds(stay);
        hideTarget();
    }

    void Play(Clip? clip)
    {
        if (clip != null && anim.OrNull() is { } player)
            player.Play(clip.Name);
    }
}
