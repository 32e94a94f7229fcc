using Varno.Game.AI.Enforcers;
using Varno.Game.Characters;
using Varno.Game.Player.Life;
using Varno.Game.Player.Movement;
using Varno.Game.Player.Wardrobe;
using Varno.Game.Rivals.BodyGuards;
using Varno.Game.Rivals.Targets;
using Varno.Game.Rivals.Trackers;
using Varno.Game.World.Music;

namespace Varno.Game.Rivals.Stealth;

/// <summary>Ground that guards keep free of the player, unless the player wears the outfit of a faction it allows.</summary>
public partial class RestrictedArea : Behaviour, IRestrictedGround
{
    public Faction[] factionsAllowed = [];

    /// <summary>The guards' root objects.</summary>
    public List<SceneObject> guards = [];

    /// <summary>Their children are guards from the start.</summary>
    public SceneObject[] agentParentGroups = [];

    /// <summary>Called whenever a leader is alerted to an intruder.</summary>
    public Action? playerSpottedAction;

    [Transient]
    public readonly Dictionary<TargetPathing, bool> guardsAlertedPerBoss = [];

    /// <summary>The areas in play, for the HUD to ask which of them holds the player.</summary>
    public static List<RestrictedArea> inPlay => LocalRivals.Current.restrictedAreas;

    public PlayerMovement? playerIntruder { get; private set; }
    public SceneObject? intruder => playerIntruder.OrNull()?.Object;
    public bool intruderDetected => playerIntruder != null;

    /// <summary>Whether the intruder's outfit lets them stay. Plain clothes never do.</summary>
    public bool IsIntruderAllowed =>
        playerIntruder.OrNull()?.Get<PlayerClothing>() is { currentOutfitId: not Outfit.CivilianId } clothing
        && checkIfFactionIsAllowed((Faction)clothing.currentOutfitId);

    public bool checkIfFactionIsAllowed(Faction faction) => Array.IndexOf(factionsAllowed, faction) >= 0;

    public bool checkIfAreaFullAggro() => !guardsAlertedPerBoss.ContainsValue(false);

    public bool checkIfAreaPeaceful() => !guardsAlertedPerBoss.ContainsValue(true);

    public void addGuardToArea(SceneObject guard)
    {
        guards.RemoveDestroyed();
        if (!guards.Contains(guard))
            guards.Add(guard);
        Enlist(guard);
    }

    public void guardDidDie(SceneObject guard) => guards.Remove(guard);

    public virtual void playerSpotted(TargetPathing bossThatSpotted)
    {
        if (guardsAlertedPerBoss.GetValueOrDefault(bossThatSpotted) || intruder.OrNull() is not { } spotted)
            return;
        guardsAlertedPerBoss[bossThatSpotted] = true;
        playerSpottedAction?.Invoke();
        bossThatSpotted.protectFromDanger(spotted, true);
    }

    /// <summary>Notes that a guard of this leader has turned on a threat, or has stood down.</summary>
    public void SetAlerted(TargetPathing? boss, bool alerted)
    {
        if (boss == null || !guardsAlertedPerBoss.TryGetValue(boss, out bool was) || was == alerted)
            return;
        if (alerted)
            playerSpotted(boss);
        guardsAlertedPerBoss[boss] = alerted;
    }

    protected override void OnFirstRun()
    {
        guards.ForEach(Enlist);
        foreach (var member in agentParentGroups.SelectMany(group => group.Children))
            if (BodyGuardPathing.Of(member) != null)
                addGuardToArea(member);
        Every(FirstLook, LookInterval, updatecloseGuardConesArray);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.HasTag(Tag.Player) || !other.TryGet(out PlayerMovement? player))
            return;
        playerIntruder = player;
        SetInside(player, true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Object != intruder)
            return;
        // A collider that is switched off leaves the trigger without leaving the ground.
        if (Get<BoxCollider>()?.Bounds.Contains(other.Position) != true)
            SetInside(playerIntruder!, false);
        playerIntruder = null;
    }

    /// <summary>Whether a player inside it may stay there.</summary>
    public static bool Allows(PlayerMovement player) =>
        inPlay.Exists(area => area.playerIntruder == player && area.IsIntruderAllowed);

    protected override void OnEnable() => inPlay.Add(this);

    protected override void OnDisable()
    {
        inPlay.Remove(this);
        if (playerIntruder != null)
            SetInside(playerIntruder, false);
        playerIntruder = null;
        foreach (var cone in closeGuardCones.Where(cone => cone != null))
        {
            cone.setCanSee(false);
            cone.Object.Destroy();
        }
        closeGuardCones.Clear();
    }

    static void SetInside(PlayerMovement player, bool inside)
    {
        if (player.Get<PlayerReactions>() is { } reactions && reactions.isInRestrictedArea != inside)
            TrackaCatCanvasController.Announce(inside ? "enterRestrictedArea" : "exitRestrictedArea");
        player.Get<PlayerReactions>()?.isInRestrictedArea = inside;
        if (!inside)
            SoundLoopController.controller.OrNull()?.setStealth(false);
    }

    void Enlist(SceneObject root)
    {
        if (BodyGuardPathing.Of(root).OrNull() is not { } guard)
            return;
        guard.guardingArea = this;
        guard.Require<AgentEnforcerBallistics>().angleOfVision = 2 * detectionVisionConeAngle;
        if (guard.targetsPathing.OrNull() is not { } boss)
            return;
        boss.guardingArea = this;
        guardsAlertedPerBoss.TryAdd(boss, false);
    }
}
