/*
 * Holds the objects that a map needs only for a match and registers itself as the shared
 * controller. OnCreate switches them on and collects the spawn points, which MultiplayerLevel
 * hands on to the world. For a royale match MultiplayerLevel calls initRoyaleMode from its first
 * run, which makes the panel on each machine but the circle on the server alone.
 */
using Varno.Game.Session;
using Varno.Game.Session.Widgets;

namespace Varno.Game.Multiplayer.Setup;

/// <summary>A match map's own objects: the players' spawn points, and for royale the panel and the circle.</summary>
public sealed class MultiplayerObjectController : Behaviour
{
    public static MultiplayerObjectController? shared
    {
        get => LocalMatch.Current.objects;
        private set => LocalMatch.Current.objects = value;
    }

    /// <summary>Switched on in a match only.</summary>
    public SceneObject[] multiplayerObjectsToEnable = [];
    public SceneObject? spawnPointsParent;

    /// <summary>Its children are where the royale circle may close in on.</summary>
    public SceneObject? royaleEndPointsParent;
    public Template? deathCircleTemplate;
    public Template? royaleCanvasTemplate;

    public SceneObject? deathCircleObject;
    public SceneObject? royaleCanvas;
    public readonly List<SceneObject> spawnPoints = [];
    public readonly List<SceneObject> royaleEndPoints = [];

    /// <summary>
    /// Meant to be called once for a match: the end points are appended, and another call would
    /// list them twice and create a second panel.
    /// </summary>
    public void initRoyaleMode()
    {
        if (royaleEndPointsParent != null)
            royaleEndPoints.AddRange(royaleEndPointsParent.Children);
        if (royaleCanvasTemplate != null)
        {
            royaleCanvas = royaleCanvasTemplate.Instantiate(royaleCanvasTemplate.Position, Quaternion.Identity);
            royaleCanvas.Get<ChildCanvasEnabler>().OrNull()?.setShouldShow(true);
        }
        // Clients stop here with their panel. Only the server creates the circle, and
        // NetServer.Spawn then brings it to them.
        if (ApplicationModel.Current.gameType != GameType.server || deathCircleTemplate == null)
            return;
        deathCircleObject = deathCircleTemplate.Instantiate(deathCircleTemplate.Position, Quaternion.Identity);
        // The place is picked before the circle is spawned over the network. With no end points it
        // stays at the template's position.
        if (royaleEndPoints.Count > 0)
            deathCircleObject.Position = Rng.Pick(royaleEndPoints).Position;
        NetServer.Spawn(deathCircleObject);
    }

    protected override void OnCreate()
    {
        shared = this;
        // Outside a networked game the controller is still registered, but its objects are not
        // switched on and spawnPoints stays empty.
        if (!ApplicationModel.IsNetworked)
            return;
        // Empty entries in the array are skipped.
        foreach (var thing in multiplayerObjectsToEnable.Where(thing => thing != null))
            thing.SetActive(true);
        if (spawnPointsParent != null)
            spawnPoints.AddRange(spawnPointsParent.Children);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(shared, this))
            shared = null;
    }
}
