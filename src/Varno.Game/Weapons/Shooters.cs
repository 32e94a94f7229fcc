namespace Varno.Game.Weapons;

/// <summary>Finds the character behind a projectile's owner id.</summary>
public static class Shooters
{
    /// <summary>The object of a character that carries its collider and its reactions.</summary>
    public const string Armature = "Armature";

    /// <summary>None when the character has left this machine.</summary>
    public static SceneObject? FindArmature(NetId owner) => NetIdentity.FindObject(owner).OrNull()?.Find(Armature);

    public static Collider? FindCollider(NetId owner) => FindArmature(owner).OrNull()?.Get<Collider>();
}
