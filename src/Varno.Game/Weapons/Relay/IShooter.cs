namespace Varno.Game.Weapons.Relay;

/// <summary>What a character's shots and strikes do on each machine; its <see cref="ShooterRelay"/> repeats them.</summary>
public interface IShooter
{
    void weaponFired(Vector3 position, Vector3 direction, NetId ownerID, bool shouldShowMuzzle);

    void showMuzzleFlash(Vector3 position, Vector3 direction);

    void createPanicFireBubble(float radius); // metres

    void setStriking();

    void setNotStriking();

    void swipeSword(Vector3 origin, NetId strikerId);
}
