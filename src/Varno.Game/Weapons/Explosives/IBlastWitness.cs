namespace Varno.Game.Weapons.Explosives;

/// <summary>Somebody who reacts to a rocket or a grenade going off within earshot.</summary>
public interface IBlastWitness
{
    void NoticeBlast(in Blast blast);
}
