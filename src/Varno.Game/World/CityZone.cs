namespace Varno.Game.World;

/// <summary>A district, as music, guard posts and traffic know it.</summary>
public enum CityZone
{
    prologueArea = 0,
    central = 1,
    nudist = 2,
    temple = 3,
    cathedral = 4,
    kowlon = 5,
    factory = 6,
    nakatomi = 7,
    DLC_1_Challenge = 8,
}
