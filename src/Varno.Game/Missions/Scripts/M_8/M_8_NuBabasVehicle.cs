namespace Varno.Game.Missions.Scripts.M_8;

/// <summary>Passes the events of the limousine's animations on to its mission.</summary>
public sealed class M_8_NuBabasVehicle : Behaviour
{
    public M_8_MissionActions mission = null!;

    public void pickUpArrived() => mission.activateArrivalObjective();

    public void driveOffAfterPickUpFinished() => mission.driveOffAfterPickUpFinished();

    public void vehicleAtDropOff() => mission.vehicleAtDropOff();

    public void vehicleDrivenAway() => mission.vehicleDrivenAway();
}
