using Varno.Game.Player.Aiming;
using static Varno.Game.Hud.Markers.OnScreenMarkerType;

namespace Varno.Game.Hud.Markers;

/// <summary>Gives world objects the screen markers by which the player finds them.</summary>
[ExecutionOrder(210)] // after the markers have followed their objects, to lay them out clear of one another
public sealed class OnScreenMarkerManager : Behaviour
{
    public static OnScreenMarkerManager? manager
    {
        get => LocalHud.Current.markers;
        private set => LocalHud.Current.markers = value;
    }

    /// <summary>One for each <see cref="OnScreenMarkerType"/>, in its order.</summary>
    public Template[] templates = [];

    public SceneObject topMarkerParent = null!;
    public SceneObject bottomMarkerParent = null!;

    readonly List<GuiMarker> markers = [];

    [Transient]
    readonly MarkerLayout layout = new();

    /// <summary>In the order they were made; some may have gone.</summary>
    internal IReadOnlyList<GuiMarker> Markers => markers;

    public GuiMarker addMarkerType(OnScreenMarkerType type, SceneObject worldTransform)
    {
        var layer = type is mission or miniTarget ? topMarkerParent : bottomMarkerParent;
        var marker = templates[(int)type].Instantiate(layer).Require<GuiMarker>();
        var marksAPlace = type is guardPost or refillStation or shop or secret or cash or secretButton;
        (marker.type, marker.worldTransform, marker.offset) = (type, worldTransform, Vector3.Up * HeightOf(type));
        marker.isFreeFromScreenEdge = marksAPlace || type == medalTerminal;
        marker.shouldOnlyWorkOnMap = marksAPlace || type == player;
        marker.disableMarker();
        markers.RemoveDestroyed();
        markers.Add(marker);
        return marker;
    }

    /// <summary>
    /// Those whose markers show that the player is sent against them or has to keep them alive, and whatever the
    /// objective's own marker stands over, as it does over the gala's patron once he is to be dealt with.
    /// </summary>
    /// <summary>Adds them to the list: asked every frame that a bubble shows, so nothing is made for the answer.</summary>
    public void AddPeopleToFace(List<SceneObject> people)
    {
        foreach (var marker in markers)
            if (
                marker != null
                && marker.markerActive
                && (marker.MarksSomebodyToFace || marker.type == mission)
                && marker.worldTransform != null
            )
                people.Add(marker.worldTransform);
    }

    /// <summary>
    /// What the pin under the pointer stands over, of the objective's pins and the markers of those the player is sent
    /// against: nothing for one waiting at the screen's edge.
    /// </summary>
    public SceneObject? PinnedUnder(Vector2 pointer)
    {
        foreach (var marker in markers)
            if (
                marker != null
                && marker.markerActive
                && marker.IsFollowing
                && !marker.IsAtEdge
                && marker.type is mission or miniTarget or nemesis or logicMini or maxLogic
                && marker.worldTransform != null
                && marker.Box.Contains(pointer)
            )
                return marker.worldTransform;
        return null;
    }

    /// <summary>Takes away the latest marker of an object, if it has any.</summary>
    public void removeMarker(SceneObject worldTransform)
    {
        var last = markers.FindLast(marker => marker != null && ReferenceEquals(marker.worldTransform, worldTransform));
        if (last == null)
            return;
        markers.Remove(last);
        last.Object.Destroy();
    }

    /// <summary>Destroys the mission markers together with the objects that they stand on.</summary>
    public void clearMissionMarkers()
    {
        foreach (var marker in markers.FindAll(marker => marker != null && marker.type == mission))
        {
            marker.worldTransform.OrNull()?.Destroy();
            marker.Object.Destroy();
        }
    }

    public void clearMiscMarkers()
    {
        foreach (var marker in markers)
            marker.OrNull()?.Object.Destroy();
        markers.Clear();
    }

    protected override void OnLateFrame() => layout.LayOut(markers);

    protected override void OnCreate()
    {
        manager = this;
        MouseCursorScript.pinnedUnder = PinnedUnder;
    }

    protected override void OnDestroy()
    {
        if (!ReferenceEquals(manager, this))
            return;
        manager = null;
        MouseCursorScript.pinnedUnder = null;
    }

    /// <summary>Metres above its object.</summary>
    static float HeightOf(OnScreenMarkerType type) =>
        type switch
        {
            miniTarget => 5.5f,
            nemesis or nemesisAlly or refillStation or mission or maxLogic => 5,
            shop => 4,
            cat => 2,
            guardPost or secret or cash or secretButton => 0,
            _ => 3.5f,
        };
}
