/*
 * Holds a nemesis's state and the changes between its behaviours. A spawner calls Stalk to name
 * the quarry, then postInit, which reads the type and the starting behaviour to set speeds and
 * zones. From then on changes go through setBehaviour: entering the fight from lurking breaks
 * cover and then engages, and going back from it to stealth disengages. Weapon, cover, marker and
 * aggro list are brought into line there, so writing currentBehaviour directly would leave them
 * behind.
 */
using Varno.Game.AI.Enforcers;
using Varno.Game.Characters;
using Varno.Game.Crowd.Civilians;
using Varno.Game.Player.Aggro;
using Varno.Game.Rivals.Targets;
using Varno.Game.Rivals.Trackers;

namespace Varno.Game.Rivals.Nemeses;

/// <summary>A rival hunter's body: it walks up like any passer-by, lies in wait, and then shows its hand.</summary>
public partial class NemesisPathing : AgentEnforcerPathing, IEnemy, IHunter, IFallWitness
{
    const float MeleeRunSpeed = 10;

    public NemesisType type;
    public NemesisBehaviour currentBehaviour;
    public SceneObject? target;
    public float stealthAcceleration = 8;
    public float engageAcceleration = 50;
    public bool isFriendly;

    // For missions.
    public bool behaviourLock;
    public bool pathingOverride;
    public SceneObject? overrideDestinationObj;
    public bool shouldHideMarker;
    public bool shouldStayInCoverZones;
    public Action? begunEngagingAction;

    public NemesisCover cover => Require<NemesisCover>();
    public NemesisMarker marker => Object.At(TargetPathing.SkullName).Require<NemesisMarker>();
    /// <summary>
    /// Hides the base member to give the nemesis's own type; any other type there makes the cast
    /// throw.
    /// </summary>
    public new NemesisBallistics ballistics => (NemesisBallistics)base.ballistics;
    public new NemesisReactions reactions => (NemesisReactions)base.reactions;

    public bool IsEngaging => currentBehaviour == NemesisBehaviour.engaging;
    public bool IsLurking => currentBehaviour is NemesisBehaviour.stealth or NemesisBehaviour.waiting;

    EnemyType IEnemy.EnemyType => EnemyType.nemesis;

    void IFallWitness.SeePasserByFall() => setBehaviour(NemesisBehaviour.engaging);

    bool IHunter.IsOutOfTheHunt => IsDown;

    /// <summary>
    /// May run twice for one nemesis, from OnCreate and from the spawner, so the component is added
    /// only if missing.
    /// </summary>
    public void setFriendly()
    {
        isFriendly = marker.isAlly = true;
        if (!Object.Has<PlayerFriend>())
            Object.Add<PlayerFriend>();
    }

    /// <summary>Gives it somebody to creep up on, without starting the fight.</summary>
    public void Stalk(SceneObject quarry)
    {
        target = ballistics.target = quarry;
        if (!ballistics.enemies.Contains(quarry))
            ballistics.enemies.Add(quarry);
    }

    /// <summary>Sets it up by its type.</summary>
    public void postInit()
    {
        if (type == NemesisType.sniper && NemesisManager.manager.OrNull()?.sniperZones is [_, ..] zones)
            cover.KeepTo(cover.availableCoverZones.Concat(zones.Select(zone => zone.Object)));
        if (type == NemesisType.melee)
            runSpeed = MeleeRunSpeed;
        // After the melee speed is set, so that a melee nemesis takes 10 here and not its earlier
        // speed.
        slowAimSpeed = runSpeed;
        (agent.Speed, agent.Acceleration) = IsLurking
            ? (walkSpeed, stealthAcceleration)
            : (runSpeed, engageAcceleration);
    }

    /// <summary>
    /// While behaviourLock is set every change is refused, dead included. Asking for the present
    /// state does nothing, so Engage cannot run twice in a row.
    /// </summary>
    public void setBehaviour(NemesisBehaviour newBehaviour)
    {
        if (behaviourLock || newBehaviour == currentBehaviour)
            return;
        // Taken before the assignment, as both are worked out from currentBehaviour.
        var (wasLurking, wasEngaging) = (IsLurking, IsEngaging);
        currentBehaviour = newBehaviour;
        // An escape is reported to the cat just as a death is.
        if (newBehaviour is NemesisBehaviour.escape or NemesisBehaviour.dead && TrackaCat.currentCat != null)
            TrackaCat.currentCat.nemesisWasKilled(Object);
        if (IsEngaging && wasLurking)
            BreakCover();
        // From escape to engaging runs Engage without BreakCover; from engaging to waiting runs
        // none of the three.
        if (IsEngaging)
            Engage();
        else if (wasEngaging && newBehaviour == NemesisBehaviour.stealth)
            Disengage();
    }

    /// <summary>Lists it among the player's hunters, or strikes it off.</summary>
    public void SetAggro(bool isOnPlayer)
    {
        if (isOnPlayer)
            PlayerAggroManager.manager.OrNull()?.setNemesisAggroOnPlayer(this);
        else
            PlayerAggroManager.manager.OrNull()?.removeNemesisAggroFromPlayer(this);
    }

    /// <summary>
    /// Does not call the base, so these two calls are the whole of its start.
    /// </summary>
    public override void pathingStart()
    {
        beginHunters();
        StartSampling();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        updateDelay = 0;
        if (isFriendly)
            setFriendly();
    }

    void BreakCover()
    {
        begunEngagingAction?.Invoke();
        // Even a sniper who has it in hand draws afresh, which is the player's warning.
        weaponSwitch.pullOutWeapon();
        // Stays restricted only if it was so already and the mission asks for it; otherwise the
        // restriction is lifted for the fight.
        cover.shouldOnlyUseSelectedCoverZones &= shouldStayInCoverZones;
    }

    void Engage()
    {
        (agent.Speed, agent.Acceleration) = (runSpeed, engageAcceleration);
        if (ballistics.target == null)
            ballistics.target = target;
        ballistics.isHunting = true;
        if (!shouldHideMarker)
            marker.addMarker();
        // Also strikes it off the list if it is after someone else.
        SetAggro(ballistics.IsAfterThePlayer);
    }

    // It sheathes its weapon and draws it again, to stalk with it in hand.
    void Disengage()
    {
        ballistics.setNoLongerHunting(ballistics.target, false, true);
        weaponSwitch.pullOutWeapon();
        cover.stopCrouchingInCover();
        cover.shouldOnlyUseSelectedCoverZones = true;
        agent.Speed = walkSpeed;
    }
}
