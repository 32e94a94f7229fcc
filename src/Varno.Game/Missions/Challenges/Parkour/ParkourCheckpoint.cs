/*
 * Shows one checkpoint and reports when something enters it. OnCreate finds the visuals and
 * stretches their lines to the ground; ParkourRun.startRun later sets parentRun and index and
 * shows the previews. An entry goes through Entered to the run, which answers with setTriggered
 * only when this index is the one due, then reveals the next marker or wins.
 */
namespace Varno.Game.Missions.Challenges.Parkour;

/// <summary>One checkpoint of a parkour run: a solid marker, a see-through preview and a line down to the ground.</summary>
public class ParkourCheckpoint : Behaviour
{
    const string VisualGroupName = "VisualGroup";
    const string PreviewGroupName = "VisualGroup_Next";
    const string LinePath = "Parcourier_Pickup/VisualsContainer/Parcourier_Line";
    const string PreviewLinePath = "Parcourier_Pickup_Transparent/VisualsContainer/Parcourier_Line";

    [Transient]
    public bool triggered;

    [Transient]
    public ParkourRun? parentRun;

    [Transient]
    public int index;

    public LayerMask worldColliderAndLowWallLayerMask =
        Layer.WorldCollider | Layer.LowWallCollider | Layer.CursorIgnoreWorldCollider;

    [Transient]
    public SceneObject? visualGroup;

    [Transient]
    public SceneObject? transparentVisualGroup;

    [Transient]
    public SceneObject? downLine;

    [Transient]
    public SceneObject? transparentDownLine;

    public void setTransparentVisible() => transparentVisualGroup.OrNull()?.SetActive(true);

    public void revealMarker()
    {
        visualGroup.OrNull()?.SetActive(true);
        transparentVisualGroup.OrNull()?.SetActive(false);
    }

    public void setTriggered()
    {
        // The sound plays on the first call only, while hiding the marker may be repeated.
        if (!triggered)
        {
            triggered = true;
            ParkourSoundController.controller.OrNull()?.playPickup();
        }
        visualGroup.OrNull()?.SetActive(false);
    }

    protected override void OnCreate()
    {
        visualGroup = Object.Find(VisualGroupName);
        transparentVisualGroup = Object.Find(PreviewGroupName);
        downLine = visualGroup.OrNull()?.Find(LinePath);
        transparentDownLine = transparentVisualGroup.OrNull()?.Find(PreviewLinePath);
        ReachDownToTheGround();
    }

    protected override void OnTriggerEnter(Collider other) => Entered(other);

    /// <summary>Something has entered the checkpoint's volume.</summary>
    protected virtual void Entered(Collider other)
    {
        // An entry out of turn leaves triggered false, so the checkpoint can still be taken once
        // its index comes up.
        if (triggered || parentRun.OrNull() is not { } run)
            return;
        run.checkpointTriggered(this);
    }

    void ReachDownToTheGround()
    {
        if (!Cast.Ray(Position, Vector3.Down, out var hit, mask: worldColliderAndLowWallLayerMask, triggers: false))
            return;
        // The hit distance becomes the Y scale itself, so a drop of 4 gives a scale of 4. With no
        // hit the lines keep their scale.
        foreach (var line in new[] { downLine, transparentDownLine })
            if (line != null)
                line.LocalScale = line.LocalScale.WithY(hit.Distance);
    }
}
