using Varno.Game.Weapons;

namespace Varno.Game.Player.Attack;

/// <summary>Someone who reacts to a player's shots. It sits on the object of its collider.</summary>
public interface IGunfireWitness
{
    void HearGunfire(Gunfire gunfire);
}

/// <summary>One burst of a player's fire, passed to everyone within earshot in turn.</summary>
public sealed class Gunfire(SceneObject shooter)
{
    public static LayerMask Hearers => ~(WeaponLayers.Walls | Layer.Projectiles | Layer.Ragdoll);

    /// <summary>The player's "Armature".</summary>
    public SceneObject Shooter => shooter;

    /// <summary>Those whom a bodyguard has warned already, so that each is alerted only once.</summary>
    public HashSet<Component> AlertedTargets { get; } = [];

    /// <summary>People only react while they can be seen to.</summary>
    public static bool IsOnScreen(SceneObject armature) => armature.Find("Skin")?.Get<Renderer>()?.IsVisible == true;
}
