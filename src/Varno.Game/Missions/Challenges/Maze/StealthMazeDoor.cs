namespace Varno.Game.Missions.Challenges.Maze;

/// <summary>A door of the maze that rises out of the floor to shut a way, and sinks to open it.</summary>
public sealed class StealthMazeDoor : Behaviour
{
    const string VisibleParameter = "isVisible";

    public bool doorClosed;

    [Transient]
    public Animator? doorAnim;

    [Transient]
    public BoxCollider? boxCollider;

    public void switchDoorOn(bool on) => Object.SetActive(on);

    public void updateDoorState(bool open)
    {
        doorClosed = !open;
        doorAnim.OrNull()?.SetBool(VisibleParameter, !open);
        if (boxCollider != null)
            boxCollider.Enabled = !open;
    }

    protected override void OnCreate()
    {
        doorAnim = Get<Animator>();
        boxCollider = Get<BoxCollider>();
    }
}
