/*
 * Adds the life behaviours to an armature template in a single call and returns the result, so
 * that it can be chained. The effect templates come through Assets.Shared, and the booster pack is
 * built for the same armature it is added to.
 */
using Varno.Content.Weapons;
using Varno.Game.Player.Difficulty;
using Varno.Game.Player.Juice;
using Varno.Game.Player.Life;
using Varno.Game.Player.Wardrobe;

namespace Varno.Content.Player.Life;

/// <summary>Gives the player its reactions, shield, juice, wardrobe and booster pack.</summary>
public static class PlayerLife
{
    /// <summary>Ten seconds of disguise.</summary>
    const float FullJuice = 300;

    /// <summary>
    /// Both juice fields take FullJuice, so the player starts full. The clothing amounts are
    /// separate figures: 75 is a quarter of 300 and 50 a sixth, and those shares shift if FullJuice
    /// changes.
    /// </summary>
    public static Template WithLife(this Template armature) =>
        armature.With(
            new PlayerReactions
            {
                bloodSpray = WeaponEffects.BloodSpray,
                spawnAnimObj = Assets.Shared(LifeEffects.Respawn),
                genericPickupPopupTemplate = Assets.Shared(LifeEffects.FindPopup),
            },
            new PlayerShield { shieldPopTemplate = Assets.Shared(LifeEffects.ShieldPop) },
            new PlayerJuice
            {
                totalJuice = FullJuice,
                currentJuice = FullJuice,
                overChargeBuffer = 15,
                multiplayerDrainAmount = 0.05f,
                electroStaticTemplate = Assets.Shared(LifeEffects.Static),
            },
            new PlayerClothing
            {
                startingOutfitIds = [Outfit.CivilianId],
                randomiseAppreanceOnDeath = true,
                clothingChangeJuiceAmount = 75,
                multiplayerClothingChangeJuiceAmount = 50,
            },
            BoosterPack.WornBy(armature)
        );
}
