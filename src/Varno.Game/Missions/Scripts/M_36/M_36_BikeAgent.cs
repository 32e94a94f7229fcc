using Varno.Game.Characters;
using Varno.Game.Platform.Helpers;
using Varno.Game.Player.Attack;
using Varno.Game.Player.Bike;
using Varno.Game.Player.Movement;
using Varno.Game.Session.Pause;

namespace Varno.Game.Missions.Scripts.M_36;

/// <summary>
/// A rival of the race: a bike that chases an unseen agent of its own, which walks the course at each section's
/// speed. Every physics step the bike is pulled toward the agent, turned in fixed steps toward the agent's next corner
/// and leaned into the turn; in the air it is pressed down. A sword's blow spins it out for a while.
/// </summary>
public sealed class M_36_BikeAgent : Behaviour, IMeleeTarget
{
    public const string NavObjectName = "NavMeshObj";
    public const float CrashSpeedModifier = 0.3f;
    public const float CrashTime = 3; // seconds
    const float SectionSpeedJitter = 1.5f; // metres a second either way
    const float GroundProbe = 1; // metres below the body
    const float Lean = 25; // degrees of roll into a turn
    const float HandlebarStraight = 180; // degrees of roll
    const float HandlebarTurn = 40; // degrees either side of straight
    static readonly Vector3 CrashSpin = new(0, 2000, 0);

    public NavAgent? agent { get; private set; }
    public Body bikeBody { get; private set; } = null!;
    public string riderName = "";
    public M_36_CheckPointList checkPointParent = null!;

    [Transient]
    public M_36_RaceCheckPoint? currentCheckPoint;

    /// <summary>Degrees of yaw a physics step while turning; also how far off the heading may be.</summary>
    public float rotationSpeed;
    public float followLerpSpeed = 5;
    public float upRightLerpSpeed = 25;
    public float handleBarCorrectLerpSpeed = 80;
    public bool isRacing;

    /// <summary>Metres a second, a frame, by which the pace changes toward a section's speed.</summary>
    public float speedChangeAmount;

    /// <summary>Metres a second that the agent is being brought to.</summary>
    public float currentSpeed;
    public SceneObject bikeBodyTransform = null!;
    public SceneObject frontSuspensionTransform = null!;
    public Quaternion bikeBodyDefaultRotation;
    public Quaternion frontSuspensionDefaultRotation;
    public float defaultDrag;
    public float dragInAir;
    public float downForceInAir;
    public float crashSpeedModifier = 1;
    public bool inCrashMode;
    public BikeAgentAudio? agentAudio { get; private set; }
    public bool debugOn;

    M_36_NavPointCollider? navPoint;

    public void startRacing()
    {
        if (agent == null)
            return;
        agent.TurnSpeed = 0;
        isRacing = true;
        currentCheckPoint = checkPointParent.raceCheckPoints.FirstOrDefault();
        if (currentCheckPoint != null)
            agent.SetDestination(currentCheckPoint.Position);
    }

    public void TakeStrike(in MeleeHit hit)
    {
        hit.Striker.ShowSparks(Position);
        hitBySword();
    }

    public void hitBySword()
    {
        if (inCrashMode)
            return;
        (crashSpeedModifier, inCrashMode) = (CrashSpeedModifier, true);
        rotationSpeed *= CrashSpeedModifier;
        bikeBody.AddTorque(CrashSpin);
        Run(waitBeforeReturningToNormal());
    }

    public IEnumerator waitBeforeReturningToNormal()
    {
        yield return Wait.Seconds(CrashTime);
        rotationSpeed /= crashSpeedModifier;
        (crashSpeedModifier, inCrashMode) = (1, false);
    }

    public void navPointTriggerEnter(Collider other)
    {
        if (currentCheckPoint == null || other.Object != currentCheckPoint.Object)
            return;
        var target = currentCheckPoint.speedForSection;
        currentCheckPoint = checkPointParent.getNextCheckPoint(currentCheckPoint);
        Run(graduallyChangeSpeedUntilAtTarget(target));
        if (currentCheckPoint != null)
            agent!.SetDestination(currentCheckPoint.Position);
    }

    public IEnumerator graduallyChangeSpeedUntilAtTarget(float targetSpeed)
    {
        targetSpeed += Rng.Range(-SectionSpeedJitter, SectionSpeedJitter);
        var heading = currentCheckPoint;
        while (MathF.Abs(currentSpeed - targetSpeed) > speedChangeAmount && currentCheckPoint == heading)
        {
            currentSpeed += MathF.Sign(targetSpeed - currentSpeed) * speedChangeAmount;
            if (navPoint == null || !navPoint.beingCutOff)
                agent!.Speed = currentSpeed;
            yield return null;
        }
    }

    /// <summary>Yaws the body a step toward a heading, leans it into the turn, and turns the handlebars.</summary>
    public void adjustHorizontallyToRotation(Quaternion rotationToTurnToward)
    {
        var (own, target) = (Object.Rotation.Angles.Y, rotationToTurnToward.Angles.Y);
        var local = bikeBodyTransform.LocalAngles;
        var (pitch, roll) = (bikeBodyDefaultRotation.Angles.X, bikeBodyDefaultRotation.Angles.Z);
        var bars = frontSuspensionDefaultRotation.Angles;
        float barsRoll = HandlebarStraight;
        if (MathF.Abs(own - target) > rotationSpeed)
        {
            var turnsDown = TurnsDown(bikeBodyTransform.Angles.Y, target);
            var yaw = local.Y + (turnsDown ? -rotationSpeed : rotationSpeed);
            bikeBodyTransform.LocalRotation = Quaternion.Euler(local.X, yaw, local.Z);
            roll += turnsDown ? Lean : -Lean;
            barsRoll += turnsDown ? -HandlebarTurn : HandlebarTurn;
        }
        bikeBodyTransform.LocalRotation = Rotations.Mix(
            bikeBodyTransform.LocalRotation,
            Quaternion.Euler(pitch, bikeBodyTransform.LocalAngles.Y, roll),
            LerpFactor(upRightLerpSpeed)
        );
        frontSuspensionTransform.LocalRotation = Rotations.Mix(
            frontSuspensionTransform.LocalRotation,
            Quaternion.Euler(bars.X, bars.Y, barsRoll),
            LerpFactor(handleBarCorrectLerpSpeed)
        );
    }

    /// <summary>Whether the shorter turn from yaw b to yaw t lowers the yaw, both in degrees 0 to 360.</summary>
    public static bool TurnsDown(float b, float t)
    {
        if (b > 180 && t < 180)
            return t >= b - 180;
        if (b < 180 && t > 180)
            return b < t - 180;
        return b > t;
    }

    /// <summary>
    /// How strongly the bike is pulled, from the cosine between its heading and the way to its agent: full when it
    /// faces the agent or has it beside or behind, and only a third just short of a right angle.
    /// </summary>
    public static float PullFactor(float facing) => facing > 0 ? 0.35f + 0.65f * facing : 1;

    /// <summary>The pull toward the agent, in newtons, which never lifts the bike.</summary>
    public Vector3 Pull(Vector3 agentPosition)
    {
        var way = (agentPosition - Position).Normalized;
        var along = new Vector3(way.X, MathF.Min(way.Y, 0), way.Z);
        return along * PullFactor(Vector3.Dot(way, Object.Forward)) * followLerpSpeed * crashSpeedModifier;
    }

    protected override void OnCreate()
    {
        riderName = NameBank.getRandomName();
        bikeBody = Require<Body>();
        bikeBodyDefaultRotation = bikeBodyTransform.LocalRotation;
        frontSuspensionDefaultRotation = frontSuspensionTransform.LocalRotation;
        agentAudio = Get<BikeAgentAudio>();
        agent = Object.Find(NavObjectName)?.Get<NavAgent>();
        if (agent == null)
            return;
        agent.Object.SetParent(Object.Parent);
        if (agent.Object.TryGet(out navPoint))
            navPoint.parentAgent = this;
    }

    protected override void OnFixedStep()
    {
        if (GamePauseController.paused)
            return;
        var speed = Vector3.Dot(bikeBody.Velocity, bikeBodyTransform.Forward);
        agentAudio.OrNull()?.setSpeed(speed);
        if (!isRacing || agent == null)
            return;
        if (Cast.Ray(bikeBodyTransform.Position, Vector3.Down, out _, GroundProbe, Layer.WorldCollider))
            OnTheGround(agent);
        else
            InTheAir();
        adjustHorizontallyToRotation(Quaternion.Look(agent.SteeringTarget - Position, Vector3.Up));
    }

    void OnTheGround(NavAgent chased)
    {
        (bikeBody.Drag, bikeBody.Locks) = (defaultDrag, Locks.None);
        var pull = Pull(chased.Position);
        bikeBody.AddForce(pull);
        if (debugOn)
            Log.Info($"{riderName} pulled by {pull.Length()}");
    }

    void InTheAir()
    {
        bikeBody.AddForce(new Vector3(0, -downForceInAir, 0));
        (bikeBody.Locks, bikeBody.Drag) = (Locks.RotationY, dragInAir);
    }

    static float LerpFactor(float rate) => rate * Clock.FixedDelta / StaticMethods.getFixedRateModifier();
}
