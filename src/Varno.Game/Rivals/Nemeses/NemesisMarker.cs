using Varno.Game.Hud.Markers;

namespace Varno.Game.Rivals.Nemeses;

/// <summary>Marks a nemesis on the screen once it has shown its hand.</summary>
public sealed class NemesisMarker : GenericMarker
{
    public bool isAlly;

    public void addMarker()
    {
        Object.SetActive(true);
        AddMarker(isAlly ? OnScreenMarkerType.nemesisAlly : OnScreenMarkerType.nemesis);
    }

    protected override void OnDisable() => RemoveMarker();
}
