/*
 * Lets a pickup be taken once, by switching off its collider and drawing its shrinking parent
 * toward the taker for half a second before destroying it.
 */
namespace Varno.Game.World.Pickups;

/// <summary>Sits on the collider of something to walk over, and flies its parent into whoever takes it.</summary>
public class ItemPickup : Behaviour
{
    static readonly Wait Flight = Wait.Seconds(0.5f);

    public float targetScale = 0.1f;

    SceneObject? objectToFollow;
    float timeElapsed;

    /// <summary>It has been taken.</summary>
    public bool shouldFollow { get; private set; }

    SceneObject Item => Object.Parent!;

    public void suckUpToObject(SceneObject pickUpObject)
    {
        if (shouldFollow)
            return;
        shouldFollow = true;
        objectToFollow = pickUpObject;
        Require<Collider>().Enabled = false;
        Run(waitToDestroyItem());
    }

    protected override void OnFrame()
    {
        if (objectToFollow == null || Clock.Delta == 0)
            return;
        timeElapsed += Clock.Delta;
        // Mixes from the current position with a growing share, so the item closes in faster and
        // faster: at 0.1 seconds a frame covers a tenth of the remaining gap, at 0.4 seconds four
        // tenths.
        Item.Position = Vector3.Mix(Item.Position, objectToFollow.Position, timeElapsed);
        Item.LocalScale = Vector3.Mix(Item.LocalScale, new(targetScale), timeElapsed);
    }

    IEnumerator waitToDestroyItem()
    {
        yield return Flight;
        Item.Destroy();
    }
}
