using Varno.Game.Hud.Map;
using Varno.Game.Hud.Markers;
using Varno.Game.Missions.Objectives;
using Varno.Game.Player.Cameras;
using Varno.Game.Player.Movement;

namespace Varno.Game.Missions.Screens;

/// <summary>Marks an objective, an offer or a terminal. Whoever makes it sets it up before its first frame.</summary>
public sealed class MissionMarker : GenericMarker
{
    // The pin stands over its ring on the screen, so a player walking in from above would be under it for the last
    // metres; there the ring shows the way, and the pin grows faint.
    const float FaintWithin = 6; // metres from the ring's middle
    const float ClearWithin = 2.5f; // metres
    const float FaintestAlpha = 0.2f;
    const float RingRadius = 2; // metres, the ring as it is drawn at its own size

    public bool isOptionalType;
    public bool isSideMissionType;
    public float objectiveIdFloat;
    public float speakerIdFloat;
    public ObjectiveMarkerType markerType;
    public bool isLocked;

    /// <summary>
    /// Marks a mission on offer, whose ring is no way to follow: the displays at the screen's edge stay whole over it.
    /// After a mission's end the player stood by a walk-in whose ring lay under the purse, and the purse stayed a ghost
    /// of itself for as long as he stood there.
    /// </summary>
    public bool marksAnOffer;

    /// <summary>Its parts on the ground, which take the colour of its badge.</summary>
    public Renderer[] groundParts = [];

    // An objective's ring on the ground; a terminal's or an offer's marker has none, and its pin never fades.
    SceneObject? ring;

    // The faint disc of the ground that completes the objective, as wide as that ground.
    SceneObject? area;

    // A marker led round a wall stands on turns that are passed nearer than the goal's ring and disc are drawn: there
    // the ring shrinks to the turn's reach and the disc is drawn as wide as it, or a player standing in them waits for
    // a marker that never moves on. Before the avenue's gap to the tower forecourt the disc kept the goal's 3 m round a
    // turn passed within 1 m, and he stood well inside it for seconds.
    ObjectiveWay? way;
    Vector3 goalRingScale;
    Vector3 goalAreaScale;

    public void setMarkerDetails(
        ObjectiveMarkerType objMarkerType,
        bool isOptional,
        bool isSideMission,
        float objectiveId,
        float speakerId
    )
    {
        (markerType, isOptionalType, isSideMissionType) = (objMarkerType, isOptional, isSideMission);
        (objectiveIdFloat, speakerIdFloat) = (objectiveId, speakerId);
    }

    public void setLocked() => isLocked = true;

    protected override void OnFirstRun()
    {
        AddMarker(OnScreenMarkerType.mission);
        (ring, area) = (Object.Find("WorldMarker"), Object.Find("RadialPlane"));
        way = Object.Parent.OrNull()?.Get<ObjectiveWay>();
        (goalRingScale, goalAreaScale) = (
            ring.OrNull()?.LocalScale ?? Vector3.One,
            area.OrNull()?.LocalScale ?? default
        );
        if (guiMarker.OrNull()?.GetInChildren<ObjectiveIcon>(includeInactive: true) is not { } icon)
            return;
        icon.Show(markerType, (int)speakerIdFloat, isSideMissionType, isOptionalType, isLocked);
        foreach (var part in groundParts)
            part.OwnMaterial.Tint = icon.Color;
    }

    protected override void OnLateFrame()
    {
        if (guiMarker == null || PlayerMovement.current.OrNull() is not { } player)
            return;
        if (way != null)
            DrawToTheTurn(way.LeadingReach);
        // An optional pin, as a pad's beside the way, keeps over its ring: stepping down off the player with the
        // objective's, the two swapped places at each step and neither read as the pad's.
        guiMarker.givesWayToThePlayer = ring.OrNull()?.IsActive == true && !isOptionalType;
        if (!guiMarker.givesWayToThePlayer)
        {
            if (markerType == ObjectiveMarkerType.target)
                ShowThroughTheDisplaysOver(Object.Position);
            return;
        }
        if (!marksAnOffer)
            ShowThroughTheDisplays(ring!);
        var distance = (player.Position - Object.Position).Flat.Length();
        guiMarker.Object.GetOrAdd<CanvasGroup>().Alpha = HangsOver(player.Position)
            ? FaintestAlpha
            : Scalar.Mix(FaintestAlpha, 1, Scalar.Unmix(ClearWithin, FaintWithin, distance));
    }

    void DrawToTheTurn(float? reach)
    {
        if (ring != null)
            ring.LocalScale = reach < RingRadius * goalRingScale.X ? new(reach.Value / RingRadius) : goalRingScale;
        // A goal with no disc has none at its turns either.
        if (area != null)
            area.LocalScale = reach is { } metres && goalAreaScale.X > 0 ? new(metres) : goalAreaScale;
    }

    // Further off, the layout steps the pin down off the player's figure; where it found no clear place there and the
    // pin still hangs over him on the screen, it grows as faint.
    bool HangsOver(Vector3 feet)
    {
        if (MarkerShelter.BodyOnScreen(feet) is not { } body)
            return false;
        var pin = guiMarker!.Require<UiRect>();
        return Rect.Between(pin.LocalToScreen(pin.Rect.Min), pin.LocalToScreen(pin.Rect.Max)).Overlaps(body);
    }

    // A display in the corner that somebody to be dealt with stands under lets him show through: from the quay Wing
    // fought from under the weapon's panel, and only his pin, slid off it, said where he was.
    static void ShowThroughTheDisplaysOver(Vector3 feet)
    {
        if (MarkerShelter.BodyOnScreen(feet) is not { } body)
            return;
        foreach (var shelter in MarkerShelter.shown)
            if (shelter.GetInParents<Canvas>() is not { WorldSpace: true } && shelter.ScreenRect.Overlaps(body))
                shelter.ShowThrough();
    }

    // A display at the screen's edge that the ring lies under lets it show through, or the way would be hidden there
    // until the camera has followed the player some way toward it.
    static void ShowThroughTheDisplays(SceneObject ring)
    {
        if (MapCameraController.isShowing || MainCameraController.controller.OrNull()?.mainCam.OrNull() is not { } view)
            return;
        var middle = view.WorldToScreenPoint(ring.Position);
        if (middle.Z <= 0)
            return;
        var edge = view.WorldToScreenPoint(ring.Position + view.Object.Right * RingRadius * ring.LocalScale.X);
        var reach = (edge.XY - middle.XY).Length();
        var seen = new Rect(middle.XY - new Vector2(reach), new Vector2(2 * reach));
        foreach (var shelter in MarkerShelter.shown)
            if (shelter.GetInParents<Canvas>() is not { WorldSpace: true } && shelter.ScreenRect.Overlaps(seen))
                shelter.ShowThrough();
    }

    protected override void OnDestroy() => RemoveMarker();
}
