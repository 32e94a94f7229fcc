/*
 * Steers one tracker cat from its arrival to its flight. OnCreate finds the components and,
 * outside a match, registers the cat as the local player's; in a match TrackaCatSync has that done
 * later, through setupMPCatAsLocal or setUpAsNonAuthority. Each frame Measure derives speed and
 * facing from the distance moved, then Approach follows targetPlayer; without a target the cat
 * normally takes the local player. runAway drops the target and sends the cat to a doorway, where
 * OnTriggerEnter calls destroyCat.
 */
using Varno.Game.Crowd.Activities;
using Varno.Game.Crowd.Virtual;
using Varno.Game.Player;
using Varno.Game.Player.Attack;
using Varno.Game.Player.Inventory;
using Varno.Game.Player.Movement;
using Varno.Game.Player.Wardrobe;
using Varno.Game.Rivals.Nemeses;
using Varno.Game.Session;
using Varno.Game.Session.Pause;
using Varno.Game.Weapons;

namespace Varno.Game.Rivals.Trackers;

/// <summary>
/// The tracker cat: it runs to its target, reveals a nemesis when it gets there, and bolts for the nearest doorway at
/// the first shot. It sits on the cat's "CatTech_Armature", under the root that carries its relay.
/// </summary>
public class TrackaCat : Behaviour, IGunfireWitness, IActivityUser, IOwnedCat
{
    public const string ArmatureName = "CatTech_Armature";
    public const string MeshName = "CatTech_Mesh";

    const float ArrivalDistance = 3; // metres
    const float TurnRate = -4; // exponent per second
    const float StillSpeed = 0.1f; // metres per second
    const float ActivitySnap = 1; // metres

    /// <summary>The local player's cat.</summary>
    public static TrackaCat? currentCat
    {
        get => LocalRivals.Current.cat;
        private set => LocalRivals.Current.cat = value;
    }

    public bool isNetworked;
    public SceneObject? targetPlayer;
    public TrackaCatState state = TrackaCatState.locating;
    public float walkSpeed = 2.5f;
    public float runSpeed = 6.5f;
    public Vector3 previousPos;
    /// <summary>
    /// Metres moved since the last frame, not metres per second; Measure divides by the frame time
    /// for that.
    /// </summary>
    public Vector3 velocity;
    public bool shouldBeFearless;
    public bool isRunningAway;
    public bool activitySet;
    public Vector3 activityLocation;
    public Action? nemesisFoundAction;
    public bool isCinematicCatOnly;

    /// <summary>Off for the animals that are not cats, which keep a coat of their own.</summary>
    public bool wearsCatSkins = true;
    public PlayerTrackaInventory? trackaInventory;

    public CivilianActivity? activity { get; set; }
    public bool busyWithActivity { get; set; }

    public NavAgent agent { get; private set; } = null!;
    public TrackaCatSync sync { get; private set; } = null!;
    public SkinnedRenderer catMesh { get; private set; } = null!;
    public Collider thisCollider { get; private set; } = null!;
    public Animator anim { get; private set; } = null!;
    public TrackaCatEmotions? emotions { get; private set; }
    public CatAudio? catAudio { get; private set; }

    public TrackaCatEmotionState mood => emotions.OrNull()?.currentState ?? TrackaCatEmotionState.chill;

    /// <summary>
    /// In a match only the machine with authority turns the cat; alone, this one does.
    /// </summary>
    bool Decides => !isNetworked || sync.HasAuthority;

    static SceneObject? LocalBody => PlayerMovement.current.OrNull()?.Object.OrNull();

    public void SetTarget(SceneObject target, TrackaCatEmotionState emoState)
    {
        targetPlayer = target;
        // Also lifts the speed of 0 that Approach sets on arrival, so a resting cat can set off
        // again.
        agent.Speed = target.Has<PlayerMovement>() || target.Has<NemesisPathing>() ? runSpeed : walkSpeed;
        // Back to locating, so that Approach handles the arrival at this target as a new one.
        state = TrackaCatState.locating;
        emotions.OrNull()?.setState(emoState);
    }

    public void HearGunfire(Gunfire gunfire)
    {
        if (sync.HasAuthority)
            runAway();
    }

    public void runAway()
    {
        if (shouldBeFearless || isRunningAway)
            return;
        TrackaCatCanvasController.Announce("TrackacatScared");
        var exit = CivilianRegister.shared.OrNull()?.getClosestDespawnToPoint(Position);
        // With a target left, Approach would overwrite the way to the doorway in the next frame.
        targetPlayer = null;
        agent.Speed = runSpeed;
        if (exit != null && agent.Enabled && agent.IsOnMesh)
            agent.SetDestination(exit.Position);
        // Set before the collider is switched off and on below: OnTriggerEnter ignores doorways
        // without this flag, and the switching lets one that the cat already stands in be reported
        // again.
        isRunningAway = true;
        catAudio.OrNull()?.gotScared();
        // OnFrame gives a cat without a target back to the local player unless its mood is scared,
        // so this mood keeps the flight going.
        emotions.OrNull()?.setScared();
        (thisCollider.Enabled, thisCollider.Enabled) = (false, true);
        // Turning the switch off can lead back here through togglePressed and DespawnTrackaCat
        // while the button still counts the cat as out; isRunningAway, set above, ends that second
        // call at once.
        TrackaCatButton.shared.OrNull()?.lockWhileFleeing();
        // With no doorway to run to, it would wander for ever and keep the button locked.
        if (exit == null)
            destroyCat();
    }

    public void nemesisWasKilled(SceneObject nemesis)
    {
        // A fleeing cat is left alone, as SetTarget would replace its scared mood and draw it back
        // from the doorway.
        if (!isRunningAway && LocalBody.OrNull() is { } player)
            SetTarget(player, TrackaCatEmotionState.chill);
    }

    public void destroyCat()
    {
        // Alone, the button can be used again at once; in a match its cool-down has to run out
        // first.
        TrackaCatButton.shared.OrNull()?.catGone(usable: !isNetworked);
        sync.SetDestroyCat();
    }

    public void goToOtherActivity(Vector3 position)
    {
        activitySet = false;
        // Takes the nearest point on the mesh within 1 metre, or the position as given if there is
        // none.
        activityLocation = Nav.Nearest(position, ActivitySnap, out var onMesh, agent.Areas) ? onMesh : position;
        agent.SetDestination(activityLocation);
    }

    public void setupMPCatAsLocal()
    {
        if (!ApplicationModel.IsNetworked)
            return;
        isNetworked = true;
        // Set before the inventory is looked for, because the button waits for currentCat before
        // it sends the cat to its target, with or without an inventory.
        currentCat = this;
        trackaInventory = PlayerTrackaInventory.current;
        if (trackaInventory == null)
            return;
        wear(trackaInventory.currentCatSkin);
        trackaInventory.currentCat = this;
        Log.Debug("localCatSpawned");
    }

    /// <param name="owner">The player whose cat this is.</param>
    public void setUpAsNonAuthority(NetId owner)
    {
        if (sync.HasAuthority)
            return;
        // The owner's machine finds the way; with the agent off, OnFrame never calls Approach on
        // this copy.
        agent.Enabled = false;
        if (InventoryOf(owner).OrNull() is { } inventory)
        {
            trackaInventory = inventory;
            inventory.currentCat = this;
            wear(inventory.currentCatSkin);
        }
        thisCollider.IsTrigger = true;
        Get<Body>()?.UseGravity = false;
        TrackaCatCanvasController.Announce("TrackacatEnemyDeployed");
        if (emotions.OrNull() is { } mood)
        {
            // Covers both orders of events: the flag stops a marker that TrackaCatEmotions has yet
            // to make in its first run, and the call below removes one already made.
            mood.shouldHideEmotionMarker = true;
            mood.tryManuallyRemoveGuiMarker();
        }
        Object.Find(TrackaCatEmotions.MarkerName)?.SetActive(false);
    }

    /// <summary>Fur and markings; a skin without a material leaves the coat as it is.</summary>
    public void wear(Skin? skin)
    {
        if (wearsCatSkins && skin?.skinMaterial is { } material)
            catMesh.Material = material;
    }

    protected override void OnCreate()
    {
        sync = Object.Parent!.Require<TrackaCatSync>();
        catAudio = Get<CatAudio>();
        catMesh = Object.At(MeshName).Require<SkinnedRenderer>();
        agent = Require<NavAgent>();
        anim = Require<Animator>();
        thisCollider = Require<Collider>();
        emotions = Get<TrackaCatEmotions>();
        state = TrackaCatState.locating;
        if (ApplicationModel.IsNetworked)
        {
            // Whose cat this is isn't known yet, so currentCat and the inventory wait for the
            // relay's call.
            isNetworked = true;
            return;
        }
        isNetworked = false;
        trackaInventory = PlayerTrackaInventory.current;
        currentCat = this;
        trackaInventory.OrNull()?.currentCat = this;
    }

    protected override void OnFirstRun()
    {
        previousPos = Position;
        if (trackaInventory != null && trackaInventory.sync.isLocal())
        {
            wear(trackaInventory.currentCatSkin);
            trackaInventory.currentCat = this;
        }
        catAudio.OrNull()?.spawnCat();
    }

    protected override void OnFrame()
    {
        if (GamePauseController.paused)
            return;
        Measure();
        if (targetPlayer != null && agent.Enabled)
            Approach(targetPlayer);
        else if (
            targetPlayer == null
            && mood != TrackaCatEmotionState.scared
            && !isCinematicCatOnly
            && LocalBody.OrNull() is { } player
        )
            SetTarget(player, TrackaCatEmotionState.chill);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // Doorways count only during the flight; otherwise a cat that passed one on its way to a
        // target would be taken away.
        if (isRunningAway && other.HasTag(Tag.AgentDespawner))
            destroyCat();
    }

    // Another player's cat going leaves one's own where it is.
    protected override void OnDestroy()
    {
        if (ReferenceEquals(currentCat, this))
            currentCat = null;
        if (trackaInventory != null && ReferenceEquals(trackaInventory.currentCat, this))
            trackaInventory.currentCat = null;
    }

    void Measure()
    {
        velocity = Position - previousPos;
        previousPos = Position;
        var flat = velocity with { Y = 0 };
        // Moving 0.1 metres in a frame of 0.02 seconds gives 5 metres per second; a frame of no
        // length gives 0 instead of a division by zero.
        var speed = Clock.Delta > 0 ? flat.Length() / Clock.Delta : 0;
        // A cat that hardly moves keeps its facing, since so small a step gives no dependable
        // direction to look in.
        if (Decides && speed > StillSpeed)
            Rotation = ExpEase.Out(Rotation, Quaternion.Look(flat), TurnRate);
        anim.SetFloat("Speed", speed);
    }

    void Approach(SceneObject target)
    {
        var distance = Vector3.Distance(target.Position, Position);
        if (distance < ArrivalDistance)
        {
            if (state == TrackaCatState.stopped)
                return;
            if (state == TrackaCatState.locating)
                reachedTarget(target);
            state = TrackaCatState.stopped;
            agent.Speed = 0;
            return;
        }
        // The target has moved 3 metres or more away again. The state stays stopped, so catching
        // up with a nemesis does not announce it a second time.
        if (state == TrackaCatState.stopped)
            agent.Speed = runSpeed;
        if (agent.IsOnMesh)
            agent.SetDestination(target.Position);
    }

    void reachedTarget(SceneObject target)
    {
        if (target.Get<NemesisPathing>() is not { } nemesis)
            return;
        TrackaCatCanvasController.Announce("NemesisLocated");
        nemesisFoundAction?.Invoke();
        nemesis.setBehaviour(NemesisBehaviour.engaging);
        emotions.OrNull()?.setSpotting();
        catAudio.OrNull()?.gotEnemy();
    }

    /// <summary>
    /// Null when the owner has no armature here or that armature has no inventory; the cat then
    /// keeps its default coat.
    /// </summary>
    static PlayerTrackaInventory? InventoryOf(NetId owner)
    {
        if (Shooters.FindArmature(owner).OrNull()?.Get<PlayerTrackaInventory>() is not { } inventory)
            return null;
        Log.Debug("same connection to client");
        return inventory;
    }
}
