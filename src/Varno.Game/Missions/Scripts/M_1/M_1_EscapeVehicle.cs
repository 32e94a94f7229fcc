namespace Varno.Game.Missions.Scripts.M_1;

/// <summary>Passes the events of the cab's animations on to its mission.</summary>
public sealed class M_1_EscapeVehicle : Behaviour
{
    M_1_MissionActions Mission => Object.Parent!.Require<M_1_MissionActions>();

    public void driveOffAnimFinished() => Mission.driveOffSequenceFinishing();

    public void driveOffAfterDropOffFinished() => Mission.endCinematicFinished();
}
