using Varno.Game.Events;
using Varno.Game.Session;

namespace Varno.Game.Multiplayer.Royale;

/// <summary>
/// The royale's ring, which the host closes in stage by stage. Its animator shrinks it on the host alone; the clients
/// are told its size and pace, and carry it on between tellings.
/// </summary>
public sealed class DeathCircleAnimator : NetBehaviour
{
    const string WrapperPath = "CooliderWrapper";
    const string RingSpeed = "ringSpeed";

    /// <summary>Seconds between tellings while the pace holds; a change of pace is told at once.</summary>
    const float TellPeriod = 1;
    const float PaceTolerance = 1e-4f; // of the scale a second

    public static DeathCircleAnimator? shared
    {
        get => LocalMatch.Current.deathCircle;
        private set => LocalMatch.Current.deathCircle = value;
    }

    public Animator circleAnim = null!;
    public DeathCircleStage[] stages = [];
    public int currentStageIndex;

    /// <summary>The ring's collider: its world scale across is the ring's size.</summary>
    public SceneObject colliderWrapper = null!;
    public float startScale;

    // The animator keys the wrapper; the collider and the wall that players see both hang under it.
    SceneObject wrapper = null!;

    readonly Synced<float> toldScale = new(1);
    readonly Synced<float> toldPace = new(0); // of the scale a second

    float lastScale = 1;
    float toldAt;
    float heardScale = float.NaN;
    float heardPace;
    float heardAt;

    /// <summary>Metres from the middle to the edge, now.</summary>
    public float Radius =>
        colliderWrapper.Get<CapsuleCollider>() is { } edge ? edge.Radius * colliderWrapper.Scale.X : 0;

    /// <summary>The ring's size now, 1 when whole.</summary>
    public float SizeFraction => startScale > 0 ? colliderWrapper.Scale.X / startScale : 0;

    public void startCircle()
    {
        if (ApplicationModel.Current.gameType != GameType.server || stages.Length == 0)
            return;
        setStage(stages[currentStageIndex]);
    }

    public void setStage(DeathCircleStage? stage)
    {
        if (stage == null)
            return;
        setSpeed(stage.speedForStage);
        Run(NextStageAfter(stage.timeInStage));
    }

    public void setSpeed(float speed) => circleAnim.SetFloat(RingSpeed, speed);

    protected override void OnCreate()
    {
        shared = this;
        circleAnim.SetFloat(RingSpeed, 0);
        wrapper = Object.At(WrapperPath);
        startScale = colliderWrapper.Scale.X;
        lastScale = wrapper.LocalScale.X;
        // The ring closes in once the host's loading screen has gone.
        GameEvents<MatchInSight>.Listen(this, _ => startCircle());
    }

    protected override void OnFirstRun()
    {
        // Only the host's clip moves the ring; elsewhere it would hold it at its first key.
        circleAnim.Enabled = IsServer;
    }

    protected override void OnLateFrame()
    {
        if (IsServer)
            TellSize();
        else
            FollowSize();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(shared, this))
            shared = null;
    }

    IEnumerator NextStageAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        currentStageIndex++;
        if (currentStageIndex < stages.Length)
            setStage(stages[currentStageIndex]);
    }

    void TellSize()
    {
        var scale = wrapper.LocalScale.X;
        var pace = Clock.Delta > 0 ? (scale - lastScale) / Clock.Delta : toldPace.Value;
        lastScale = scale;
        if (Math.Abs(pace - toldPace.Value) < PaceTolerance && Clock.Time < toldAt + TellPeriod)
            return;
        (toldScale.Value, toldPace.Value, toldAt) = (scale, Math.Abs(pace) < PaceTolerance ? 0 : pace, Clock.Time);
    }

    void FollowSize()
    {
        if (toldScale.Value != heardScale || toldPace.Value != heardPace)
            (heardScale, heardPace, heardAt) = (toldScale.Value, toldPace.Value, Clock.Time);
        // The ring only ever closes, so a guess never runs past nothing.
        var scale = Math.Max(0, heardScale + heardPace * (Clock.Time - heardAt));
        wrapper.LocalScale = wrapper.LocalScale with { X = scale, Z = scale };
    }
}
