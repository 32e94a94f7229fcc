namespace Varno.Game.Missions.Screens;

/// <summary>Makes the objective line a button that opens the map, where the mission is told in full.</summary>
public sealed class MoreInfoButton : Component, IPressHandler
{
    public void OnPointerDown(Pointer pointer) { }

    public void OnPointerUp(Pointer pointer) => MissionUpdate.shared.OrNull()?.moreInfoPressed();
}
