namespace Varno.Game.Weapons.Bullets;

/// <summary>
/// A box around a bullet in which near misses count, unless it has just brushed a wall or a shield. Its object needs a
/// kinematic body of its own, or the bullet would take the box's events for hits of its own.
/// </summary>
public sealed class ExtraRadiusTrigger : Behaviour
{
    static readonly Wait Blindness = Wait.Seconds(0.5f);

    public BoxCollider thisCol = null!;

    readonly List<SceneObject> worldColliderObjects = [];
    BasicBulletTrigger? parentBulletTrigger;

    public void disableCollider()
    {
        worldColliderObjects.Clear();
        thisCol.Enabled = false;
        StopRoutines();
    }

    protected override void OnCreate() => parentBulletTrigger = GetInParents<BasicBulletTrigger>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!thisCol.IsRunning)
            return;
        if (other.HasTag(Tag.WorldCollider) || other.HasTag(Tag.Shield))
        {
            worldColliderObjects.Add(other.Object);
            thisCol.Enabled = false;
        }
        else if (other.Object.Name == Shooters.Armature && worldColliderObjects.Count == 0)
            parentBulletTrigger.OrNull()?.evalCollisionWithObject(other.Object, true, Vector3.Zero);
    }

    protected override void OnTriggerExit(Collider other)
    {
        // Switched off, it is let go of the wall, and has nothing to wait for.
        if (worldColliderObjects.Contains(other.Object) && Object.IsActive)
            Run(waitBeforeRemovingObject(other.Object));
    }

    IEnumerator waitBeforeRemovingObject(SceneObject wall)
    {
        yield return Blindness;
        thisCol.Enabled = true;
        worldColliderObjects.Remove(wall);
    }
}
