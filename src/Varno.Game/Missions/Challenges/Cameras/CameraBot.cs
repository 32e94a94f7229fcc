/*
 * Runs a watching head whose sight is a sphere trigger narrowed by a cone. startBot sets the
 * searching look and the range, starts the light and delay routines, then searches for a player
 * already in range; later comings and goings arrive from CameraBotVicinity. An entry starts the
 * spotLoop routine and an exit stops it, while playerSpotted switches to the alert look and
 * reports to parentMission. Each routine has a handle field of its own, so that one can be
 * restarted or stopped without touching the others.
 */
using Varno.Game.Platform.Helpers;
using Varno.Game.Player.Movement;
using Varno.Game.World.Machinery;

namespace Varno.Game.Missions.Challenges.Cameras;

/// <summary>
/// A watching head with lights: it sweeps a looping timeline of turns, or faces where the scenery it rides on is going,
/// and counts a sighting whenever the player stands in its cone with nothing in between.
/// </summary>
public sealed partial class CameraBot : Behaviour, ISwitchedBot
{
    const float delayBeforeRegisteringStop = 0.5f; // seconds without movement
    const float HeadHeightLow = 1.1f; // metres above the feet: the player's chest
    const float HeadHeightHigh = 2.2f; // metres: above the head, for a bot looking down
    /// <summary>
    /// Vector3.Angle measures from the head's forward axis, so InView compares against half the
    /// cone: with spotAngle 60, a point 29 degrees off is in view and one 30 degrees off is not.
    /// </summary>
    const float HalfAngle = 0.5f;

    public bool logging;
    public float spotRange = 8; // metres
    public float spotAngle = 60; // degrees, the whole cone
    public CameraProfile searchProfile = new();
    public CameraProfile spottedProfile = new();
    public Template? audioTemplate;
    public CameraBotSounds? botAudio;

    public bool faceMovementDirection;
    public float faceMovementSpeed = 4;
    public float delayBeforeTimelineStart; // seconds
    public List<CameraRotationKeyFrame> cameraTimeline = [];
    public float spotPauseLength = 2; // seconds

    [Transient]
    public SpotCountScoreAttack? parentMission;

    public SceneObject? head;
    public MeshRenderer? headRenderer;
    public PointLight[] headLights = [];
    public SphereCollider? vicinityTrigger;

    public bool botRunning;
    public bool playerInZone;
    public bool playerIsSpotted;
    public bool isMoving;
    public bool isPausingInTimeline;
    public int currentKeyFrameIndex;
    public CameraRotationKeyFrame? currentKeyFrame;
    public PlayerMovement? playerMovement;

    /// <summary>
    /// Layer.Player is left out, so a cast using this mask meets scenery and not what is on the
    /// player's layer.
    /// </summary>
    public static readonly LayerMask playerSpotMask =
        Layer.WorldCollider | Layer.LowWallCollider | Layer.CursorIgnoreWorldCollider | Layer.Water;

    Vector3 lastPosition;
    float timeAtLastMovement;
    float timeAtLastKeyFrame;
    Quaternion rotationAtLastKeyFrame = Quaternion.Identity;

    Routine? delayRoutine;
    Routine? updateLoop;
    Routine? spotLoop;
    Routine? spotPauseRoutine;
    Routine? botEnableRoutine;

    /// <summary>
    /// Turning through a timeline takes two key frames to move between; a bot that faces its
    /// movement needs none. When this is false, startBot does nothing at all.
    /// </summary>
    bool CanRun => faceMovementDirection || cameraTimeline.Count >= 2;

    public void startBot()
    {
        if (!CanRun)
            return;
        setBotSearching();
        updateBotLightAndTriggerRadius();
        // Ends a run with false that a recent stopBot may have left going, so that two routines do
        // not work on the same lights.
        Restart(ref botEnableRoutine, setLightsEnabledOverTime(true));
        Restart(ref delayRoutine, delayBeforeStart());
        // VicinityEntered drops entries while botRunning is false, so a player who stood in range
        // before the start would otherwise go unnoticed.
        LookForPlayerInRange();
    }

    /// <summary>Also forgets a sighting and the player in range, so a bot started again sees afresh.</summary>
    public void stopBot()
    {
        botRunning = false;
        playerIsSpotted = false;
        playerInZone = false;
        playerMovement = null;
        Stop(ref delayRoutine);
        Stop(ref updateLoop);
        Stop(ref spotLoop);
        Stop(ref spotPauseRoutine);
        setBotSearching();
        Restart(ref botEnableRoutine, setLightsEnabledOverTime(false));
        // Has to come after setBotSearching, which may start the search loop again. The other way
        // round, a loop silenced by a sighting would be left playing on a stopped bot.
        botAudio.OrNull()?.shutDown();
    }

    public void updateBotLightAndTriggerRadius()
    {
        // Searches again when the lights or the trigger are missing, so the method does not depend
        // on OnCreate having run. The trigger may still be absent afterwards, hence the check
        // below.
        if (headLights.Length == 0 || vicinityTrigger == null)
            FindParts();
        foreach (var light in headLights)
            light.Range = spotRange;
        if (vicinityTrigger.OrNull() is { } trigger)
            trigger.Radius = spotRange;
    }

    public void setBotSearching()
    {
        ApplyProfile(searchProfile);
        botAudio.OrNull()?.setSearchLoopActive(true);
    }

    public void setBotSpotted()
    {
        ApplyProfile(spottedProfile);
        if (botAudio.OrNull() is not { } sounds)
            return;
        sounds.setSearchLoopActive(false);
        sounds.playAlertSource();
    }

    /// <summary>
    /// The player is stored before the routine starts, so that it finds him from its first step.
    /// </summary>
    public void playerEnteredZone(PlayerMovement player)
    {
        Note("PlayerEnteredZone");
        playerMovement = player;
        playerInZone = true;
        Restart(ref spotLoop, continuouslyLookForPlayer());
    }

    /// <summary>
    /// Stops only the looking: playerIsSpotted and the pause after a sighting are left as they are.
    /// </summary>
    public void playerExitedZone()
    {
        Note("PlayerExitedZone");
        playerMovement = null;
        playerInZone = false;
        Stop(ref spotLoop);
    }

    /// <summary>
    /// Does not look at playerIsSpotted itself, so two calls report two sightings and the caller
    /// must hold back repeats. A new call also starts the pause afresh.
    /// </summary>
    public void playerSpotted()
    {
        Note("PlayerSpotted");
        playerIsSpotted = true;
        setBotSpotted();
        parentMission.OrNull()?.playerSpotted();
        Restart(ref spotPauseRoutine, delayAfterSpottingPlayer());
    }

    /// <summary>Builds the bot's sound object from its template; for authoring, never called in play.</summary>
    public void instantiateAudioObject()
    {
        if (audioTemplate == null)
            return;
        var sounds = audioTemplate.Instantiate(Object);
        sounds.LocalPosition = Vector3.Zero;
        sounds.Name = audioTemplate.Name;
    }

    /// <summary>Whether a point lies strictly inside the cone of sight.</summary>
    public bool InView(Vector3 point) => Vector3.Angle(head!.Forward, point - head.Position) < spotAngle * HalfAngle;

    internal void VicinityEntered(Collider other)
    {
        // The playerInZone test keeps a second collider of the same player from restarting the
        // search. The player is sought upwards because the collider may belong to one of his child
        // objects.
        if (botRunning && !playerInZone && other.Object.GetInParents<PlayerMovement>().OrNull() is { } player)
            playerEnteredZone(player);
    }

    internal void VicinityExited(Collider other)
    {
        if (!botRunning || !playerInZone || PlayerMovement.current.OrNull() is not { } local)
            return;
        if (other.Object != local.Object && other.Object.GetInParents<PlayerMovement>() != local)
            return;
        // One collider may leave while the player himself is still near: with spotRange 8, an exit
        // at 7.5 metres from the head is ignored.
        if (Vector3.Distance(head!.Position, local.Position) > spotRange)
            playerExitedZone();
    }

    protected override void OnCreate()
    {
        FindParts();
        // Without a trigger the bot cannot notice anyone, so its whole object is switched off.
        if (vicinityTrigger == null)
        {
            Object.SetActive(false);
            return;
        }
        vicinityTrigger.Center = head.OrNull()?.LocalPosition ?? Vector3.Zero;
        vicinityTrigger.Object.GetOrAdd<CameraBotVicinity>().bot = this;
        botAudio = Object.GetInChildren<CameraBotSounds>(includeInactive: true);
    }

    void FindParts()
    {
        // A missing head yields an empty light array, not null, so the loops over headLights need
        // no check. Inactive lights are included so that ones switched off are found too.
        head = Object.Find("Head");
        headRenderer = head.OrNull()?.Get<MeshRenderer>();
        headLights = head.OrNull()?.GetAllInChildren<PointLight>(includeInactive: true).ToArray() ?? [];
        vicinityTrigger = Object.Find("VicinityTrigger").OrNull()?.Get<SphereCollider>();
    }

    void ApplyProfile(CameraProfile profile)
    {
        // A profile without a headMaterial keeps the material the head has, while the light colour
        // changes regardless.
        if (headRenderer.OrNull() is { } renderer && profile.headMaterial != null)
            renderer.Material = profile.headMaterial;
        foreach (var light in headLights)
            light.Color = profile.lightColor;
    }

    void LookForPlayerInRange()
    {
        if (head == null)
            return;
        foreach (var collider in Overlap.Sphere(head.Position, spotRange, Layer.Player))
        {
            if (collider.Object.Get<PlayerMovement>().OrNull() is not { } player)
                continue;
            playerEnteredZone(player);
            return;
        }
    }

    void Note(string message)
    {
        if (logging)
            Log.Info(message);
    }

    /// <summary>
    /// The old run is stopped before its handle is overwritten; otherwise both would go on and the
    /// first could no longer be stopped.
    /// </summary>
    void Restart(ref Routine? handle, IEnumerator steps)
    {
        handle?.Stop();
        handle = Run(steps);
    }

    static void Stop(ref Routine? handle)
    {
        handle?.Stop();
        handle = null;
    }
}

/// <summary>Hands the bot the comings and goings of its range, which lives on a child of its own.</summary>
public sealed class CameraBotVicinity : Behaviour
{
    /// <summary>
    /// Set by CameraBot.OnCreate; while it is null, trigger events are dropped.
    /// </summary>
    [Transient]
    public CameraBot? bot;

    protected override void OnTriggerEnter(Collider other) => bot.OrNull()?.VicinityEntered(other);

    protected override void OnTriggerExit(Collider other) => bot.OrNull()?.VicinityExited(other);
}
