using Varno.Game.Characters;

namespace Varno.Game.Weapons;

/// <summary>Finds the character behind a projectile's owner id.</summary>
public static class Shooters
{
    /// <summary>The object of a character that carries its collider and its reactions.</summary>
    public const string Armature = "Armature";

    /// <summary>None when the character has left this machine.</summary>
    public static SceneObject? FindArmature(NetId owner) => NetIdentity.FindObject(owner).OrNull()?.Find(Armature);

    /// <summary>Whether its kills count for the local player.</summary>
    public static bool IsOnPlayersSide(SceneObject? killer) =>
        killer != null && (killer.Get<NetIdentity>()?.IsLocalPlayer == true || killer.Has<PlayerAlly>());

    /// <summary>Whether the shooter stands with the local player, so that a stray round of his passes through him.</summary>
    public static bool IsPlayersFriend(NetId owner) => FindArmature(owner).OrNull()?.Has<PlayerFriend>() == true;

    public static Collider? FindCollider(NetId owner) => FindArmature(owner).OrNull()?.Get<Collider>();
}
