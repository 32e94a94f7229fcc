namespace Varno.Content.Weapons;

public static partial class Arsenal
{
    /// <summary>What the service is told when the player first gets a weapon; it matches them letter for letter.</summary>
    static readonly Dictionary<string, string> UnlockEventTags = new()
    {
        ["rifle"] = "{nimbrook:event.unlockweaponassaultrifle:player unlocks a weapon: assault rifle}",
        ["pistol"] = "{nimbrook:event.unlockweaponpistol:player unlocks a weapon: pistol}",
        ["pistolSilenced"] =
            "{nimbrook:event.unlockweaponsilencedpistol:player unlocks a weapon: silenced pistol (hard)}",
        ["pistol77"] = "{nimbrook:event.unlockweaponpistol77:player unlocks a weapon: pistol 77 (story-related)}",
        ["sword"] = "{nimbrook:event.unlockweaponkatana:player unlocks a weapon: katana (story-related)}",
        ["autoSniper"] = "{nimbrook:event.unlockweaponautosniperrifle:player unlocks a weapon: autosniper}",
        ["rpg"] = "{nimbrook:event.unlockweaponprco:player unlocks a weapon: PRCO}",
        ["pistolFatShotPistol"] = "{nimbrook:event.unlockweaponfatshotpistol:player unlocks a weapon: fat shot pistol}",
        ["shieldFlat"] = "{nimbrook:event.unlockweaponshield:player unlocks a weapon: shield}",
        ["sniper"] =
            "{nimbrook:event.unlockweaponsniperrifle:player unlocks a weapon: sniper rifle (story-related, part of mission 4)}",
        ["crapRifle"] = "{nimbrook:event.unlockweaponak77:player unlocks a weapon: AK77}",
        ["rpgHLR77HeavyLaser"] = "{nimbrook:event.unlockweaponhlr77:player unlocks a weapon: HLR77}",
        ["silencedSniper"] = "{nimbrook:event.unlockweaponhusnau:player unlocks a weapon: Husnau}",
        ["riflePhimmiGun"] = "{nimbrook:event.unlockweaponphimmigun:player unlocks a weapon: phimmigun}",
        ["golfClub"] = "{nimbrook:event.unlockweapongolfclub:player unlocks a weapon: golf club}",
        ["rifleSPRAPRA"] = "{nimbrook:event.unlockweaponsprapra:player unlocks a weapon: sprapra}",
        ["rifleMiniGun"] = "{nimbrook:event.unlockweaponminigun:player unlocks a weapon: minigun}",
        ["enforcerPistol"] = "{nimbrook:event.unlockweaponpeashooter:player unlocks a weapon: pea shooter}",
        ["pistolShotPistol"] = "{nimbrook:event.unlockweaponshotpistol:player unlocks a weapon: shot pistol}",
    };

    /// <summary>The same for the grenades.</summary>
    internal static readonly Dictionary<string, string> GrenadeUnlockEventTags = new()
    {
        ["Frag"] = "{nimbrook:event.unlockweapongrenade:player unlocks a weapon: grenade (story related)}",
        ["Sticky Grenade"] = "{nimbrook:event.unlockweaponstickygrenade:player unlocks a weapon: sticky grenade}",
        ["Cluster Grenade"] = "{nimbrook:event.unlockweaponclustergrenade:player unlocks a weapon: cluster grenade}",
        ["Banana"] = "{nimbrook:event.unlockweaponbanana:player unlocks a weapon: banana}",
    };
}
