namespace Varno.Game.World.SecretDoors;

/// <summary>The kind of switches that open a secret door.</summary>
public enum SecretDoorType
{
    button,
    target,
}
