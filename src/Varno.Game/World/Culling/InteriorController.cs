namespace Varno.Game.World.Culling;

/// <summary>Tells every interior which of the eight views the camera has, so that the near walls can make way.</summary>
public sealed class InteriorController : Behaviour
{
    public static InteriorController? controller
    {
        get => LocalWorld.Current.interiors;
        private set => LocalWorld.Current.interiors = value;
    }

    public readonly List<InteriorAnim> interiors = [];

    public void setCameraInt(int camInt)
    {
        foreach (var interior in interiors)
            interior.OrNull()?.setCameraInt(camInt);
    }

    protected override void OnFirstRun() => controller = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(controller, this))
            controller = null;
    }
}
