using Varno.Game.Crowd.Virtual;
using Varno.Game.Events;
using Varno.Game.Hud;
using Varno.Game.Input;
using Varno.Game.Input.Controls;
using Varno.Game.Platform.Singletons;
using Varno.Game.Player.Inventory;
using Varno.Game.Player.Movement;
using Varno.Game.Player.Relay;
using Varno.Game.Rivals.Nemeses;
using Varno.Game.Session;

namespace Varno.Game.Rivals.Trackers;

/// <summary>
/// The HUD's switch that sends the tracker cat out and calls it back. It works once the player owns a tracker animal;
/// in a match it also waits out a cool-down after a cat is gone.
/// </summary>
public class TrackaCatButton : Behaviour, ITrackerSender
{
    const string SpinnerPath = "ButtonImage/Rotate_MaskImage";
    const float TickSeconds = 1;

    public const string NoAnimal = "HUD_NO_TRACKER";
    public const string NotBackYet = "HUD_TRACKER_NOT_BACK";

    public static TrackaCatButton? shared
    {
        get => LocalRivals.Current.trackerButton;
        private set => LocalRivals.Current.trackerButton = value;
    }

    /// <summary>The cat, which goes out when the chosen animal has no template of its own.</summary>
    public Template TrackaCatTemplate = null!;

    /// <summary>By <see cref="TrackaAnimal.id"/>: the creature that goes out for each animal.</summary>
    public Template[] trackaTemplates = [];

    public SceneObject[] catSpawnPositions = [];
    public bool catActive;
    public Toggle tog = null!;
    public SceneObject? targetAfterSpawn;
    public Action? catSpawnedAction;
    public Slider? CoolDownSlider;
    public int ETTrackaCat;
    public int TrackaCatCoolDown = 10; // seconds

    public Animator? rotationAnim { get; private set; }

    static bool OwnsAnAnimal => PlayerTrackaInventory.current.OrNull() is { trackas.Count: > 0 };

    /// <summary>The template that the server makes a cat of, for a request that names this animal.</summary>
    public Template TemplateFor(int trackaId) =>
        (uint)trackaId < trackaTemplates.Length && trackaTemplates[trackaId] != null
            ? trackaTemplates[trackaId]
            : TrackaCatTemplate;

    public void togglePressed(bool on)
    {
        if (!catActive && on)
        {
            SpawnTrackaCat();
            rotationAnim.OrNull()?.SetTrigger("on");
        }
        else if (catActive && !on)
        {
            DespawnTrackaCat();
            rotationAnim.OrNull()?.SetTrigger("off");
        }
    }

    public void setToggleManually(bool on) => tog.IsOn = on;

    /// <summary>
    /// The cat is gone: the switch no longer shows one out, and in single player it can send another at once. Left on
    /// after a respawn took the cat away, the switch spent the player's next press on turning itself off.
    /// </summary>
    public void catGone(bool usable)
    {
        catActive = false;
        if (tog.IsOn)
        {
            tog.IsOn = false; // with no cat active, turning it off does nothing more
            rotationAnim.OrNull()?.SetTrigger("off");
        }
        if (usable)
            enableToggle();
    }

    public void enableToggle()
    {
        SetUsable(true);
        TrackaCatCanvasController.Announce("TrackacatReady");
    }

    /// <summary>While the cat runs for a door.</summary>
    public void lockWhileFleeing()
    {
        SetUsable(false);
        tog.IsOn = false;
    }

    public void setPostSpawnedTarget(SceneObject? target)
    {
        targetAfterSpawn = target;
        if (TrackaCat.currentCat != null && target != null)
            TrackaCat.currentCat.SetTarget(target, TrackaCatEmotionState.scanning);
    }

    public virtual void SpawnTrackaCat()
    {
        int spawner = Rng.Range(0, catSpawnPositions.Length);
        if (catActive)
            return;
        if (ApplicationModel.IsNetworked)
            RequestInMatch(spawner);
        else
            RequestAlone();
    }

    public void DespawnTrackaCat() => TrackaCat.currentCat.OrNull()?.runAway();

    /// <param name="target">The "Armature" of what the new cat is sent to.</param>
    public void catSpawned(SceneObject? target)
    {
        if (target != null)
            Run(SendOnceItHasCome(target));
    }

    protected override void OnFirstRun()
    {
        shared = this;
        Singleton<ITrackerSender>.CreateFrom(this);
        GameEvents<FirstTrackerOwned>.Listen(
            this,
            _ =>
            {
                if (ReferenceEquals(shared, this))
                    enableToggle();
            }
        );
        tog.Changed = togglePressed;
        catSpawnPositions = [.. Stage.FindAll(Tag.AgentSpawner)];
        rotationAnim = Object.Find(SpinnerPath)?.Get<Animator>();
        ETTrackaCat = 0;
        if (CoolDownSlider != null)
            (CoolDownSlider.Min, CoolDownSlider.Max, CoolDownSlider.Value) = (0, TrackaCatCoolDown, 0);
        SetUsable(false);
        if (!ApplicationModel.IsNetworked && OwnsAnAnimal)
            enableToggle();
        Every(TickSeconds, TickSeconds, tickCoolDown);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(shared, this))
            shared = null;
        if (ReferenceEquals(Singleton<ITrackerSender>.Instance, this))
            Singleton<ITrackerSender>.DestroyBySettingToNull();
    }

    protected override void OnFrame()
    {
        if (PlayState.AScreenHasTheControls || !GameControls.controls.catButtonPressed())
            return;
        if (tog.Interactable)
            tog.IsOn = !tog.IsOn;
        else
            HudRefusal.Say(OwnsAnAnimal ? NotBackYet : NoAnimal);
    }

    // The button's own animator shows whether it can be used.
    void SetUsable(bool usable)
    {
        tog.Interactable = usable;
        if (Get<Animator>() is not { } look)
            return;
        look.SetBool("usable", usable);
        look.SetBool("owned", OwnsAnAnimal);
    }

    void tickCoolDown()
    {
        if (catActive || tog.Interactable)
            return;
        if (!ApplicationModel.IsNetworked)
        {
            if (OwnsAnAnimal)
                enableToggle();
            return;
        }
        if (ETTrackaCat >= TrackaCatCoolDown)
            return;
        ETTrackaCat++;
        CoolDownSlider.OrNull()?.Value = ETTrackaCat;
        if (ETTrackaCat == TrackaCatCoolDown)
            enableToggle();
    }

    void RequestInMatch(int spawner)
    {
        var players = Stage.FindAll(Tag.Player);
        if (players.Count < 2)
        {
            Log.Debug("only 1 player");
            return;
        }
        var others = players
            .Select(player => player.Parent.OrNull()?.Get<PlayerSync>())
            .OfType<PlayerSync>()
            .Where(relay => relay != null && !relay.IsLocalPlayer)
            .ToList();
        if (others.Count == 0 || catSpawnPositions.Length == 0)
            return;
        var target = others[Rng.Range(0, others.Count)];
        LocalRelay.OrNull()?.SetSpawnCat(target.NetId, catSpawnPositions[spawner].Position, SelectedTrackaId);
    }

    void RequestAlone()
    {
        if (LocalRelay.OrNull() is not { } own)
            return;
        var target = FirstLivingNemesis().OrNull()?.Parent.OrNull() ?? own.Object;
        var door = CivilianRegister.shared.OrNull()?.getClosestDespawnToPoint(own.armature.Position);
        var targetId = target.Get<NetIdentity>()?.NetId ?? own.NetId;
        own.SetSpawnCat(targetId, door == null ? own.armature.Position : door.Position, SelectedTrackaId);
    }

    // The manager's list may still hold one that a mission has destroyed.
    static SceneObject? FirstLivingNemesis() =>
        NemesisManager.manager.OrNull()?.nemeses.FirstOrDefault(nemesis => nemesis != null);

    // The network knows the local player only once it has added one.
    static PlayerSync? LocalRelay =>
        (
            NetClient.Player.OrNull()?.Object.OrNull() ?? PlayerMovement.current.OrNull()?.Object.Parent.OrNull()
        )?.Get<PlayerSync>();

    static int SelectedTrackaId => PlayerTrackaInventory.current.OrNull()?.selectedTracka?.id ?? 0;

    IEnumerator SendOnceItHasCome(SceneObject target)
    {
        while (TrackaCat.currentCat == null)
            yield return null;
        var cat = TrackaCat.currentCat;
        if (targetAfterSpawn != null)
            cat.SetTarget(targetAfterSpawn, TrackaCatEmotionState.scanning);
        else if (target != null)
            cat.SetTarget(
                target,
                ReferenceEquals(target, PlayerMovement.current.OrNull()?.Object)
                    ? TrackaCatEmotionState.chill
                    : TrackaCatEmotionState.scanning
            );
        ETTrackaCat = 0;
        CoolDownSlider.OrNull()?.Value = 0;
        catActive = true;
        catSpawnedAction?.Invoke();
    }
}
