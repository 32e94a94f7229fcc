using Varno.Game.AI.Enforcers;
using Varno.Game.AI.Patrols;
using Varno.Game.Characters;
using Varno.Game.Crowd.Activities;
using Varno.Game.Crowd.Virtual;
using Varno.Game.Player.Attack;
using Varno.Game.Rivals.Tanks;

namespace Varno.Game.Missions;

// The ground a mission is fought on. Cleared behind a black screen, or, where the mission asks, as it begins: the crowd
// walks off it by itself, and the city's standing gatherings, as a busker and her audience, whom the crowd does not
// lend, and the officers whose beat crosses it go as soon as nobody sees them go. They come back at the end. One caught
// by a rocket or a stray round would bring the police into the fight.
public partial class MissionActions
{
    const float GroundSweep = 0.5f; // seconds

    readonly List<SceneObject> sentOff = [];
    List<SceneObject>? dueOff;

    // Officers seen on their beat, turned to walk only the rest of it, with the whole of it.
    readonly List<(AgentPatrolScript Beat, SceneObject[] Points)> beatsCut = [];

    [Transient]
    readonly List<SceneObject> watchesStoodDown = [];

    /// <summary>
    /// Switches off the city's watches, the machines that wake as the player walks onto the ground they watch, until
    /// the mission's objects go: once woken, one walks after him across the city, into the mission's fight.
    /// </summary>
    protected void StandDownTheWatches() => watchesStoodDown.AddRange(MaxLogicFollowTrigger.StandDownAll());

    void StandUpTheWatches() => MaxLogicFollowTrigger.StandUp(watchesStoodDown);

    /// <summary>Clears the ground at once, in view or not: for a mission to call while the screen is black.</summary>
    protected void ClearTheGround()
    {
        if (CivilianRegister.shared.OrNull() is not { } crowd)
            return;
        crowd.clearCivsFromBox();
        if (crowd.someCivsHidden)
            SendOff([.. StandingOn(crowd.boxBounds)], crowd.boxBounds, evenInView: true);
    }

    void StartKeepingTheGround()
    {
        if (mission.shouldClearCivsFromBox)
            Every(GroundSweep, GroundSweep, SweepTheGround);
    }

    void SweepTheGround()
    {
        if (CivilianRegister.shared.OrNull()?.groundToClear is { } ground)
            SendOff(dueOff ??= [.. StandingOn(ground)], ground, evenInView: false);
    }

    void SendOff(List<SceneObject> due, Bounds ground, bool evenInView)
    {
        for (var index = due.Count - 1; index >= 0; index--)
        {
            var standing = due[index];
            if (standing == null || !standing.IsActive)
                due.RemoveAt(index);
            else if (!IsStillToGo(standing))
                continue;
            else if (evenInView || !IsInView(standing))
            {
                standing.SetActive(false);
                sentOff.Add(standing);
                due.RemoveAt(index);
            }
            else if (standing.GetInChildren<AgentPatrolScript>() is { } beat)
                KeepOff(beat, ground);
        }
    }

    IEnumerable<SceneObject> StandingOn(Bounds ground)
    {
        foreach (var gathering in Stage.FindAll<StandingCrowdSpawner>())
            if (ground.Contains(gathering.Position) && gathering.Object.GetInParents<MissionActions>() == null)
                yield return gathering.Object;
        foreach (var beat in Stage.FindAll<AgentPatrolScript>())
            if (
                beat.Get<FactionDetails>() is { faction: Faction.Police }
                && beat.Object.GetInParents<MissionActions>() == null
                && beat.patrolPoints.Any(point => point != null && ground.Contains(point.Position))
            )
                yield return beat.Object.Parent!;
    }

    // An officer who hunts the player already is in the fight, and stays in it.
    static bool IsStillToGo(SceneObject standing) =>
        standing.GetInChildren<AgentEnforcerBallistics>() is not { isHunting: true };

    static bool IsInView(SceneObject standing) =>
        standing.GetInChildren<StandingCrowdSpawner>() is { } gathering
            ? gathering.spawnedCivs.Any(person => person != null && Gunfire.IsOnScreen(person))
            : standing.GetInChildren<AgentPatrolScript>() is { } officer && Gunfire.IsOnScreen(officer.Object);

    /// <summary>One in view walks the rest of his beat, from the nearest stop of it off the ground.</summary>
    void KeepOff(AgentPatrolScript beat, Bounds ground)
    {
        if (beatsCut.Exists(cut => cut.Beat == beat))
            return;
        var rest = beat.patrolPoints.Where(point => point != null && !ground.Contains(point.Position)).ToArray();
        if (rest.Length == 0 || rest.Length == beat.patrolPoints.Length)
            return;
        beatsCut.Add((beat, beat.patrolPoints));
        var nearest = rest.MinBy(point => Vector3.Distance(point.Position, beat.Position))!;
        (beat.patrolPoints, beat.patrolPointIndex) = (rest, Array.IndexOf(rest, nearest));
        if (!beat.isBusyDoingSomethingElse)
            beat.resumePatrol();
    }

    void GiveBackTheGround()
    {
        foreach (var (beat, points) in beatsCut)
            beat.OrNull()?.patrolPoints = points;
        beatsCut.Clear();
        foreach (var standing in sentOff)
            standing.OrNull()?.SetActive(true);
        sentOff.Clear();
    }
}
