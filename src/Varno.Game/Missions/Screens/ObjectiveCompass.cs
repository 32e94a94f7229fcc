namespace Varno.Game.Missions.Screens;

/// <summary>Turns an arrow at the player's feet toward the objective, while there is one.</summary>
[ExecutionOrder(10)] // after the markers round the player have followed it
public sealed class ObjectiveCompass : Behaviour
{
    public static ObjectiveCompass? shared;

    public SceneObject arrow = null!;

    SceneObject? target;

    public void PointAt(SceneObject? objective)
    {
        target = objective;
        Turn();
    }

    protected override void OnCreate() => shared = this;

    protected override void OnLateFrame() => Turn();

    protected override void OnDestroy()
    {
        if (ReferenceEquals(shared, this))
            shared = null;
    }

    void Turn()
    {
        arrow.SetActive(target != null);
        if (target != null)
            arrow.LookAt(target.Position.WithY(arrow.Position.Y));
    }
}
