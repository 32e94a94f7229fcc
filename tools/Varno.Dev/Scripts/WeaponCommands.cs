/*
 * Passes both commands straight to the playtest, with 100 rounds or 5 grenades when the script
 * names no amount.
 */
namespace Varno.Dev.Scripts;

/// <summary>The commands that stock the player's belt.</summary>
static class WeaponCommands
{
    [ScriptCommand("gives the player a weapon and selects it")]
    static void Arm(ScriptRunner script, string weapon, int ammo = 100) => script.Game.Arm(weapon, ammo);

    [ScriptCommand("gives the player grenades of a kind and selects it")]
    static void ArmGrenade(ScriptRunner script, int id, int count = 5) => script.Game.ArmGrenade(id, count);
}
