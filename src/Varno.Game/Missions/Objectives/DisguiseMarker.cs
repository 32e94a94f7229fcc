using Varno.Game.Characters;
using Varno.Game.Missions.Screens;
using Varno.Game.Player.Wardrobe;

namespace Varno.Game.Missions.Objectives;

/// <summary>
/// Marks the pad that hands out an objective's disguise, as an objective that may be left undone, for as long as the
/// player is not wearing it.
/// </summary>
public sealed class DisguiseMarker : Behaviour
{
    const float PadRadius = 1.5f; // metres

    public Faction outfit;

    MissionMarker? marker;

    protected override void OnFrame()
    {
        bool dressed = PlayerClothing.current.OrNull()?.currentOutfitId == (int)outfit;
        if (dressed)
            Unmark();
        else if (marker == null && MissionUpdate.shared.OrNull() is { } hud)
            Mark(hud);
    }

    protected override void OnDisable() => Unmark();

    void Mark(MissionUpdate hud)
    {
        marker = hud.Mark(Position, PadRadius, onTheGround: true);
        marker.Object.SetParent(Object);
        bool side = MissionManager.activeMissionDetails.OrNull()?.isStory != true;
        marker.setMarkerDetails(ObjectiveMarkerType.standard, isOptional: true, side, 0, 0);
    }

    void Unmark()
    {
        marker.OrNull()?.Object.Destroy();
        marker = null;
    }
}
