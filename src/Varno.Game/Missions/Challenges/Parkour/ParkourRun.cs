using Varno.Game.Hud;
using Varno.Game.Missions.Screens;
using Varno.Game.Platform.Localisation;

namespace Varno.Game.Missions.Challenges.Parkour;

/// <summary>A mission that asks for a chain of floating checkpoints in a fixed order, maybe against the clock.</summary>
public class ParkourRun : MissionActions
{
    public const string OutOfTimeReason = "V77_MISSIONFAILED_PARKOUR_0";

    /// <summary>The checkpoints are the active ones below it, in hierarchy order.</summary>
    public SceneObject? parkourPointParent;

    public float timeLimit; // seconds; 0 or less means none

    [Transient]
    public ParkourCheckpoint[] parkourPoints = [];

    [Transient]
    public int currentIndex;

    /// <summary>The subclass starts the run itself.</summary>
    public bool shouldHoldStartingEvent;

    public override void startMission()
    {
        base.startMission();
        if (!shouldHoldStartingEvent)
            startRun();
    }

    public void startRun()
    {
        if (timeLimit > 0)
            CountDownTimer.shared.OrNull()?.showCountDownTimerWithTime(timeLimit, OutOfTime);
        parkourPoints = parkourPointParent == null ? [] : [.. parkourPointParent.GetAllInChildren<ParkourCheckpoint>()];
        for (var i = 0; i < parkourPoints.Length; i++)
        {
            var point = parkourPoints[i];
            point.parentRun = this;
            point.index = i;
            point.setTransparentVisible();
            if (i == 0)
                point.revealMarker();
        }
    }

    public void checkpointTriggered(ParkourCheckpoint checkpoint)
    {
        if (checkpoint.index != currentIndex)
            return;
        checkpoint.setTriggered();
        activateNextCheckpoint();
    }

    public void activateNextCheckpoint()
    {
        currentIndex += 1;
        if (currentIndex >= parkourPoints.Length)
        {
            Win();
            return;
        }
        parkourPoints[currentIndex].OrNull()?.revealMarker();
    }

    public override void completeMission()
    {
        CountDownTimer.shared.OrNull()?.hideCountDownBeforeFinished();
        base.completeMission();
    }

    static void OutOfTime() => MissionUpdate.shared.OrNull()?.failMission(LocalizableStrings.Get(OutOfTimeReason));
}

/// <summary>The plain parkour mission, whose run starts once its first objective is done.</summary>
public sealed class ParkourDefault : ParkourRun
{
    const int StartingObjective = 0;

    public override void startMission()
    {
        shouldHoldStartingEvent = true;
        if (isRestarting)
            startRun();
        base.startMission();
    }

    public override bool tryToCompleteObjective(int objId)
    {
        var accepted = base.tryToCompleteObjective(objId);
        if (accepted && objId == StartingObjective)
            startRun();
        return accepted;
    }
}
