using Varno.Game.Hud.Markers;

namespace Varno.Game.Hud.Map;

/// <summary>
/// Takes a canvas of the HUD's displays away while the map shows: the map's pins lie over every display, and none of
/// them means anything while the game stands still under the map.
/// </summary>
public sealed class HiddenUnderMap : Behaviour
{
    protected override void OnLateFrame()
    {
        var shows = !MapCameraController.isShowing;
        var canvas = Require<Canvas>();
        if (canvas.Enabled == shows)
            return;
        canvas.Enabled = shows;
        // Nor may the pins at the map's edge step round displays that are not there.
        foreach (var shelter in Object.GetAllInChildren<MarkerShelter>())
            shelter.Enabled = shows;
    }
}
