namespace Varno.Game.Platform.Saving.Records;

/// <summary>An action whose key can be rebound. The number is its place in the saved key table.</summary>
public enum V77_KeyAction
{
    eLeft,
    eRight,
    eUp,
    eDown,
    eJump,
    eCrouch,
    eCCSpin,
    eCSpin,
    eSkin,
    eRun,
    eUse,
    eWeaponWheel,
    eCoat,
    eMap,
    eCat,
    eClothing,
    eGrenade,
}
