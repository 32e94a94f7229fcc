using Varno.Game.Hud;
using Varno.Game.Player.Movement;

namespace Varno.Game.Missions.Scripts.S_6;

/// <summary>
/// Holding the mountain top: once the player has reached it, straying more than 40 m from it fails the mission, and so
/// does the clock running out before the hold's objective is done.
/// </summary>
public sealed class S_6_MissionActions : MissionActions
{
    public const int Reach = 0;
    public const int Hold = 1;
    public const float HoldRadius = 40; // metres
    public const float CheckPeriod = 3; // seconds
    public const string StrayedReason = "V77_MISSIONFAILED_106_0";
    public const string OutOfTimeReason = "V77_MISSIONFAILED_106_1";

    public SceneObject? topOfMountain;
    public int timeBeforeFail = 180; // seconds

    public override void startMission()
    {
        if (isRestarting && mission.checkPointActive)
            StartHolding(mission.currentCheckPointObjective?.objectiveId < Hold);
        base.startMission();
    }

    public override bool tryToCompleteObjective(int objId)
    {
        var applied = base.tryToCompleteObjective(objId);
        if (applied && objId == Reach)
            StartHolding(withClock: true);
        else if (applied && objId == Hold)
            CountDownTimer.shared.OrNull()?.hideCountDownBeforeFinished();
        return applied;
    }

    /// <summary>A clock for a hold already done would fail the mission with nothing left to stop it.</summary>
    void StartHolding(bool withClock)
    {
        Every(0, CheckPeriod, CheckPosition);
        if (withClock)
            CountDownTimer.shared.OrNull()?.showCountDownTimerWithTime(timeBeforeFail, () => Fail(OutOfTimeReason));
    }

    void CheckPosition()
    {
        if (topOfMountain == null || PlayerMovement.current.OrNull() is not { } player)
            return;
        var strayed = Vector3.Distance(topOfMountain.Position, player.Position) > HoldRadius;
        if (strayed && activeObjective?.objectiveId >= Hold)
            Fail(StrayedReason);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        CancelTimer(CheckPosition);
    }
}
