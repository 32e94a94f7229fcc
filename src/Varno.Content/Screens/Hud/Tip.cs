namespace Varno.Content.Screens.Hud;

/// <summary>The tips that a zone can show, each the text "TIP_" and its number.</summary>
public enum Tip
{
    Use = 1,
    Jump = 2,
    Crouch = 3,
    Run = 4,
    TurnView = 5,
    Aim = 6,
    Melee = 7,
    WeaponWheel = 8,
    Grenade = 9,
    Move = 10,
    Map = 11,
    Cover = 12,
    Disguise = 13,
    Cat = 14,
    Save = 15,
    Terminal = 16,
    Shop = 17,
    Bike = 18,
    Stealth = 19,
    Wanted = 20,
    Objective = 21,
    Bystanders = 40,
    Sniping = 41,
    Charging = 42,
    LowCover = 43,
    Sneaking = 44,
}
