using Varno.Content.Characters;
using Varno.Game.AI.Enforcers;
using Varno.Game.Characters;
using Varno.Game.Weapons;

namespace Varno.Content.Agents;

/// <summary>Ready-made enforcers who answer to no group. For any other, write an <see cref="Enforcer"/>.</summary>
public static class Agents
{
    public const string Folder = "Agents";

    public static Template Police => Load(nameof(Police));
    public static Template RiotPolice => Load(nameof(RiotPolice));
    public static Template ResponseTeam => Load(nameof(ResponseTeam));

    /// <summary>The police who come by drop ship.</summary>
    public static Enforcer Trooper =>
        new(Faction.Police, "rifle")
        {
            Name = nameof(ResponseTeam),
            Look = Looks.ResponseTeam,
            Skeleton = Skeleton.BodyGuard,
            StartsArmed = true,
            HasPlainIcon = true,
            Suited = true,
        };

    /// <summary>What each faction likes to carry.</summary>
    public static string[] WeaponsOf(Faction faction) =>
        faction switch
        {
            Faction.Suits => ["pistol", "pistolSilenced"],
            Faction.FactoryGoons => ["crapRifle", "pistolShotPistol"],
            Faction.Punks => ["crapRifle", "enforcerPistol"],
            Faction.Commandos => ["rifle", "sniper"],
            Faction.MiniGolfers => ["golfClub"],
            Faction.SortOfNaked => ["riflePhimmiGun"],
            Faction.YakuzaMonks => ["sword"],
            Faction.Bikers => ["pistolFatShotPistol", "pistolShotPistol"],
            Faction.Special => ["rifleSPRAPRA", "rpg"],
            _ => ["enforcerPistol"],
        };

    /// <summary>A member of a faction with one of these weapons, or else one of the faction's own.</summary>
    public static Template Of(Faction faction, params string[] weapons) => new Enforcer(faction, weapons).ToTemplate();

    static Template Load(string name) => Assets.Load<Template>($"{Folder}/{name}")!;

    [Asset($"{Folder}/{nameof(Police)}")]
    static Template NewPolice() => Of(Faction.Police);

    [Asset($"{Folder}/{nameof(RiotPolice)}")]
    static Template NewRiotPolice() =>
        new Enforcer(Faction.Police, AgentEnforcerWeaponSwitch.ShieldName)
        {
            Look = Looks.ResponseTeam,
            Build = Build.Burly,
        }.ToTemplate();

    [Asset($"{Folder}/{nameof(ResponseTeam)}")]
    static Template NewResponseTeam() => Trooper.ToTemplate();
}
