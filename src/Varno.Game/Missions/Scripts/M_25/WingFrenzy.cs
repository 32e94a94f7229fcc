using Varno.Game.Rivals.Nemeses;

namespace Varno.Game.Missions.Scripts.M_25;

/// <summary>Wing with a rifle: every few seconds, everybody near him becomes his enemy.</summary>
public sealed class WingFrenzy : Behaviour
{
    public const float SearchRadius = 40; // metres
    const float FirstSearch = 1; // seconds
    const float SearchInterval = 5;

    public LayerMask civiliansToKillLayer;
    public NemesisBallistics? wingBallistics;

    protected override void OnCreate()
    {
        civiliansToKillLayer = Layer.Agents | Layer.PanicAgent;
        wingBallistics = Get<NemesisBallistics>();
    }

    public void activateFrenzy() => Every(FirstSearch, SearchInterval, searchForNewTargets);

    /// <summary>The nemesis leaves alone whoever it already counts as an enemy.</summary>
    public void searchForNewTargets()
    {
        if (wingBallistics == null)
            return;
        foreach (var collider in Overlap.Sphere(Position, SearchRadius, civiliansToKillLayer))
            wingBallistics.tryAddEnemyToList(collider.Object);
    }

    protected override void OnDestroy() => CancelTimer(searchForNewTargets);
}
