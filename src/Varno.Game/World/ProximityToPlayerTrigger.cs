namespace Varno.Game.World;

/// <summary>Added to an object by a mission: acts once, when the player first comes near.</summary>
public sealed class ProximityToPlayerTrigger : Behaviour
{
    public Action? proximityTriggerAction;
    public float radiusToCheck; // metres

    public void startProximityCheck(float interval, float radius, Action? action)
    {
        (radiusToCheck, proximityTriggerAction) = (radius, action);
        Every(0, interval, checkInBubble);
    }

    public void checkInBubble()
    {
        if (proximityTriggerAction == null || Overlap.Sphere(Position, radiusToCheck, Layer.Player).Count == 0)
            return;
        CancelTimers();
        DestroyComponent();
        proximityTriggerAction();
    }
}
