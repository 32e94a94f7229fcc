using Varno.Game.Input.Controls;
using Varno.Game.Missions.Scripts.M_30;
using Varno.Game.Player.Movement;

namespace Varno.Dev.Playing.Bots;

// Shooting on the move: across the line of fire, turning back before a wall or a coming burst.
public sealed partial class Bot
{
    const int FramesOnOneTack = 80;

    // Metres.
    const float StrafeStride = 2.5f;
    const float CloseEnough = 9;
    const float TooFar = 16;

    /// <summary>The one it fights this turn, if any.</summary>
    SceneObject? fighting;
    int tack = 1;
    int tackedAt;
    Vector3 strafedFrom;
    int strafeCheckedAt;
    bool isHeldUp;

    /// <summary>
    /// Moves across the line to it, closing in while out of easy reach and backing off from one too near, and turns
    /// back when the way ahead is blocked, under a coming burst, or has held it up.
    /// </summary>
    void Strafe(SceneObject threat)
    {
        var toThreat = (threat.Position - Player.Position).Flat.Normalized;
        var across = Vector3.Cross(Vector3.Up, toThreat) * tack;
        var distance = DistanceTo(threat);
        var (tooFar, closeEnough) = IsRaining(threat) ? (UnderHisArm, RainCloseEnough) : (TooFar, CloseEnough);
        var radial =
            distance > tooFar ? toThreat * 0.6f
            : distance < closeEnough ? -toThreat * 0.8f
            : Vector3.Zero;
        var heading = (across + radial).Normalized;
        if (HasPassed(tackedAt, FramesOnOneTack) || !HasRoom(heading) || isHeldUp)
        {
            (tack, tackedAt) = (-tack, Clock.Frame);
            heading = (-across + radial).Normalized;
        }
        Steer(heading);
    }

    /// <summary>Runs round one who cannot be hurt for now, across his aim, rather than stand and trade shots.</summary>
    void KeepAway(SceneObject threat)
    {
        Devices.Keyboard.Feed(Key.LeftShift, Runs && !GameControls.controls.runToggle);
        Strafe(threat);
    }

    /// <summary>
    /// Whether it has hardly moved for a while with a key held, pressed against something that the mesh does not
    /// know; read once a frame, before it chooses a way.
    /// </summary>
    void NoteProgress()
    {
        isHeldUp = false;
        if (Vector3.Distance(Player.Position, strafedFrom) > StrafeStride / 2 || !IsPressingOn)
            (strafedFrom, strafeCheckedAt) = (Player.Position, Clock.Frame);
        else if (HasPassed(strafeCheckedAt, FramesToCountAsStuck))
            (strafedFrom, strafeCheckedAt, isHeldUp) = (Player.Position, Clock.Frame, true);
    }

    static readonly Key[] MovingKeys = [Key.W, Key.A, Key.S, Key.D];

    static bool IsPressingOn => MovingKeys.Any(Devices.Keyboard.IsHeld);

    bool HasRoom(Vector3 heading)
    {
        var stride = Player.Position + heading * StrafeStride;
        return Nav.IsClear(Player.Position, stride, out _, NavAreas.Walkable) && !IsInABlast(stride);
    }

    /// <summary>
    /// Wing, who rains grenades on whoever stands, is fought on the move, as a player who has been shot standing
    /// learns to.
    /// </summary>
    static bool StrafesAt(SceneObject body) => body.Has<M_30_WingReactions>();

    /// <summary>
    /// The one it fights, or else Wing for as long as the mission marks him, out of its reach or not: running from his
    /// rain, it keeps to the ground where it can fight him, and not off up the bridge, to come back through the rain.
    /// </summary>
    SceneObject? Foe =>
        fighting != null ? fighting
        : Objective?.mapMarkerLocation.OrNull() is { } marked && StrafesAt(marked) ? marked
        : null;

    /// <summary>
    /// Before the fight, as the gate's tip tells, Wing waits on his mark and can be shot from the bridge. Walked in on
    /// down the bridge's middle, he had the first shot from close by, since the crate of the bay at the bridge's foot
    /// stands square in the line to him from there, and the one clear spot in the middle is a step beyond the sniper's
    /// reach; a few metres to the side the line is clear. It goes to the nearest such spot and fires from it.
    /// </summary>
    void TakeTheBridgeShot(SceneObject body, Vector3 spot)
    {
        if (!HasReached(spot))
        {
            HeadFor(spot);
            return;
        }
        if ((spot - Player.Position).Flat.Length() > OnTheSpot)
            Run(spot - Player.Position); // the line was clear from the spot, and a step short of it may not be
        else
            Stand();
        FireAt(body);
    }

    /// <summary>
    /// The nearest spot off his platform, within the gun's reach of him, whose line to his chest is clear; held while
    /// it serves, since a spot sought afresh as it walks can move from one side of the bridge to the other.
    /// </summary>
    Vector3? BridgeShotAt(SceneObject body)
    {
        if (!HasPassed(bridgeShotSoughtAt, FramesBetweenPlans))
            return bridgeShot;
        bridgeShotSoughtAt = Clock.Frame;
        var (reach, platform) = (ReachOf(InHand) - BridgeShotMargin, PlatformOf(body));
        bool IsBridgeShot(Vector3 feet, SceneObject wing) =>
            Vector3.Distance(feet, wing.Position) < reach
            && !platform.Exists(area => area.Contains(feet))
            && IsClearLine(feet + Vector3.Up * ChestHeight, ChestOf(wing));
        if (bridgeShot is not { } held || !IsBridgeShot(held, body))
            bridgeShot = SpotFor(
                body,
                reach - 1 - BridgeShotRings[^1],
                IsBridgeShot,
                BridgeShotBearings,
                BridgeShotRings
            );
        return bridgeShot;
    }

    bool IsOffHisPlatform(SceneObject body) => !PlatformOf(body).Exists(area => area.Contains(Player.Position));

    /// <summary>His platform's areas, a step wider all round, since the player's body reaches into one before its middle.</summary>
    static List<Bounds> PlatformOf(SceneObject body) =>
        body.Get<M_30_WingReactions>()?.mission.OrNull() is { } mission
            ?
            [
                .. mission
                    .Object.GetAllInChildren<M_30_AreaTrigger>()
                    .Select(area => area.Get<Collider>()?.Bounds.Grown(PlatformMargin))
                    .OfType<Bounds>(),
            ]
            : [];

    /// <summary>Before the fight is on: after the talk, or after a restart, until he is hit or the player steps on.</summary>
    static bool IsWaitingOnHisMark(SceneObject body) =>
        body.Get<M_30_WingReactions>()?.mission.OrNull() is { isFighting: false };

    Vector3? bridgeShot;
    int bridgeShotSoughtAt = -FramesBetweenPlans;

    const int BridgeShotBearings = 120; // three degrees apart, a couple of metres at the sniper's reach

    // Metres.
    const float PlatformMargin = 1;
    const float BridgeShotMargin = 1.5f; // short of the gun's reach, since he turns and steps as he is hit
    static readonly float[] BridgeShotRings = [0, 1.5f, 3, 4.5f]; // the rings round him sought, the last at the margin

    /// <summary>
    /// Throwing: for as long as his phase of grenades runs, his hands are full and he fires no round, and he lobs
    /// nothing at one within ten metres of him. Under his arm is the one dry place in his rain, as a player learns who
    /// has been caught in it from across the platform: kept within a shot of him at twenty metres and more, the bot fell
    /// to his grenades there more often than to anything else.
    /// </summary>
    static bool IsRaining(SceneObject body) => body.Get<M_30_WingCover>() is { inGrenadePhase: true };

    /// <summary>
    /// Whether his rain has no more than a moment to run, in which the bot steadies its aim on him. It holds its fire
    /// through the rain, since a hit in it ends it and hands him his pistol back while he sparks, and at a few metres
    /// off nobody steps out of his rounds: shot there, it fell to him before it was clear more often than to anything
    /// else. A hit once the rain has run out brings on the next, in which he fires nothing, and the sparks pass under
    /// his arm as harmlessly as the rain did.
    /// </summary>
    static bool IsRunningOut(SceneObject body) =>
        body.Get<M_30_WingCover>() is { } cover
        && (cover.numberOfGrenadesToThrow + 1) * M_30_WingCover.GrenadeTick <= SteadyingBeforeItRunsOut;

    /// <summary>
    /// Whether his rain ran out a moment ago, when his pistol is back in his hand and a hit counts: the bot, steady on
    /// him, fires at once rather than on its usual beat, since every moment before its hit is one more for his rounds;
    /// read on each frame that it aims at him.
    /// </summary>
    bool HasJustStoppedRaining(SceneObject body)
    {
        if (IsRaining(body))
            rainSeenAt = Clock.Frame;
        return StrafesAt(body) && !HasPassed(rainSeenAt, FramesOfTheShotAsItStops);
    }

    int rainSeenAt = -FramesOfTheShotAsItStops;

    const float SteadyingBeforeItRunsOut = 1.5f; // seconds: the aim steadies in 24 frames, at a walk
    const int FramesOfTheShotAsItStops = 4;

    /// <summary>
    /// Whether it stands so near Wing in his rain that what is still coming down about it is the last of what he threw
    /// before it came in: what is coming down beyond a blast is left to fall, and it keeps its place under his arm.
    /// </summary>
    bool IsUnderHisArm() =>
        Foe.OrNull() is { } foe
        && StrafesAt(foe)
        && IsAlive(foe)
        && IsRaining(foe)
        && DistanceTo(foe) < ShortestThrow - ThrowMargin;

    // Metres.
    const float ShortestThrow = 10; // he throws nothing at one nearer
    const float ThrowMargin = 2;
    const float UnderHisArm = 7; // how near it keeps in his rain
    const float RainCloseEnough = 3; // and not so near that it runs into him

    /// <summary>Sparks round one who cannot be hurt for now, and shots at him are wasted.</summary>
    static bool IsSparking(SceneObject body) => body.Get<M_30_WingReactions>() is { isInvulnerable: true };
}
