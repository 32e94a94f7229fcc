namespace Varno.Game.Rivals.Police;

/// <summary>The size of a drop; its value is the number of enforcers.</summary>
public enum DropshipConfig
{
    Drop_1 = 1,
    Drop_2 = 2,
    Drop_4 = 4,
    Drop_6 = 6,
    Drop_8 = 8,
    Drop_10 = 10,
    Drop_12 = 12,
}
