using Varno.Game.Characters;
using Varno.Game.Missions.Screens;
using Varno.Game.Player.Wardrobe;

namespace Varno.Game.Missions.Objectives;

/// <summary>
/// Marks the pad that hands out an objective's disguise, as an objective that may be left undone, until the player has
/// the disguise; then tells him beside the pad how to put it on, until he wears it.
/// </summary>
public sealed class DisguiseMarker : Behaviour
{
    const float PadRadius = 1.5f; // metres

    public Faction outfit;

    /// <summary>The tip on wearing the disguise, about the pad: it is no use to one who has none to wear.</summary>
    public SceneObject? wearTip;

    MissionMarker? marker;

    protected override void OnFrame()
    {
        var clothing = PlayerClothing.current;
        bool owned = clothing != null && clothing.ownedOutfits.Exists(owned => owned.id == (int)outfit);
        bool dressed = clothing != null && clothing.currentOutfitId == (int)outfit;
        if (owned)
            Unmark();
        else if (marker == null && MissionUpdate.shared.OrNull() is { } hud)
            Mark(hud);
        if (wearTip != null && wearTip.IsActiveSelf != (owned && !dressed))
            wearTip.SetActive(owned && !dressed);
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
