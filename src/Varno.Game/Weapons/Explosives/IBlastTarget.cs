namespace Varno.Game.Weapons.Explosives;

/// <summary>Something that blasts hurt. It sits beside a collider on one of <see cref="WeaponLayers.Victims"/>.</summary>
public interface IBlastTarget
{
    /// <returns>Whether a player, an enforcer or a rival was hit on this machine, which achievements count.</returns>
    bool TakeBlast(in Blast blast, Vector3 push);
}
