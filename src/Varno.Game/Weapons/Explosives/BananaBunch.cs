namespace Varno.Game.Weapons.Explosives;

/// <summary>A grenade with no fuse, which comes apart into bananas as it is thrown.</summary>
public sealed class BananaBunch : GrenadeLife
{
    public SceneObject[] subBananas = [];

    public override void startCountDown(float time) { }

    public override void setVelocityOfComponents(Vector3 velocity)
    {
        var thrower = Shooters.FindCollider(details.ownerNetworkViewID);
        foreach (var banana in subBananas)
        {
            if (!banana.TryGet(out BananaLife? loose))
                continue;
            loose.details.bulletBody.Velocity = velocity;
            loose.details.setSafeFromOwner(thrower);
            banana.SetParent(Object.Parent);
        }
    }
}
