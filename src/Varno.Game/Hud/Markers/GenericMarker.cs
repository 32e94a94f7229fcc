namespace Varno.Game.Hud.Markers;

/// <summary>The base of the behaviours that own a screen marker for their object.</summary>
public class GenericMarker : Behaviour
{
    [Transient]
    public GuiMarker? guiMarker;

    /// <summary>Gives it a marker unless it has one, as soon as there is a HUD to show it.</summary>
    /// <param name="made">Fills in a marker just made.</param>
    protected void AddMarker(OnScreenMarkerType type, Action<GuiMarker>? made = null)
    {
        if (OnScreenMarkerManager.manager == null)
            Run(AddOnceThereIsAManager(type, made));
        else if (guiMarker == null)
        {
            guiMarker = OnScreenMarkerManager.manager.addMarkerType(type, Object);
            made?.Invoke(guiMarker);
        }
    }

    protected void RemoveMarker()
    {
        guiMarker.OrNull()?.Object.Destroy();
        guiMarker = null;
    }

    IEnumerator AddOnceThereIsAManager(OnScreenMarkerType type, Action<GuiMarker>? made)
    {
        yield return Wait.Until(() => OnScreenMarkerManager.manager != null);
        if (IsRunning)
            AddMarker(type, made);
    }
}
