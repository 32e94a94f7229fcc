/*
 * Lays out the city's collectibles under one template, each entry joining an id, a spot and a
 * prize. The prize helpers return a pad paired with its CollectibleType. Nook and Vault look up a
 * position in CityPlan.Layout, and they and the direct entries end in Find, which names and places
 * the pad and attaches the Collectible. Since the lookups happen while All runs, a layout that no
 * longer matches the entries fails there, not when a player reaches the spot.
 */
using Varno.Content.City;
using Varno.Content.Combat;
using Varno.Content.Player.Dress;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Player.Wardrobe;
using Varno.Game.World.Collectibles;

namespace Varno.Content.Finds;

/// <summary>
/// What lies in the city's nooks, behind its secret doors and at the ends of its rides. The ids go into saves, so they
/// never change. The harder the way there, the better the prize.
/// </summary>
public static class CityCollectibles
{
    const int Tip = 250;
    const int Stash = 500;
    /// <summary>
    /// Pays for the two ride roofs and one nook in the Stacks; one find beside the pizzeria
    /// multiplies it by ten, to 10,000.
    /// </summary>
    const int Hoard = 1000;

    /// <summary>
    /// Ids run in blocks: 101 to 163 for nooks, 170 and 171 for roofs, 181 to 188 for vaults (180
    /// plus the door's number), 199 and 200 beside the pizzeria. Nothing here checks for a repeated
    /// id, so a new entry must take an unused one.
    /// </summary>
    public static Template All() =>
        new Template("Collectibles").Child(
            // Tanners' Quay
            Nook(101, -238, -212, Yen(Tip)),
            Nook(102, -189, -229, Coat(1)),
            Nook(103, -118, -265, Yen(Stash)),
            Nook(104, -157, -193, Yen(Stash)),
            Nook(105, -160, -228, Yen(Tip)),
            Nook(106, -89, -114, Yen(Tip)),
            Nook(107, -128, -174, Yen(Tip)),
            Nook(108, -205, -151, Paint(1)),
            Nook(109, -210, -174, Yen(Tip)),
            // The Grand Basin
            Nook(110, -73, -34, Cat(1)),
            Nook(111, -84, -50, Yen(Tip)),
            Nook(112, 84, -22, Yen(Tip)),
            Nook(113, 27, -87, Yen(Stash)),
            Nook(114, -66, -94, Yen(Tip)),
            Nook(115, 58, 47, Yen(Tip)),
            Nook(116, -83, 47, Yen(Tip)),
            Nook(117, 5, 28, Yen(Tip)),
            // The Lido
            Nook(118, -29, -119, Coat(6)),
            Nook(119, 95, -136, Yen(Tip)),
            Nook(120, 20, -112, Yen(Tip)),
            Nook(121, -3, -261, Yen(Stash)),
            Nook(122, -72, -180, Yen(Tip)),
            Nook(123, 10, -181, Yen(Tip)),
            Nook(124, 40, -238, Paint(3)),
            Nook(125, 96, -224, Arm("golfClub")),
            // Temple Hill
            Nook(126, -222, 96, Cat(4)),
            Nook(127, -209, 67, Yen(Tip)),
            Nook(128, -84, 200, Yen(Stash)),
            Nook(129, -125, 209, Yen(Tip)),
            Nook(130, -37, 205, Yen(Tip)),
            Nook(131, -235, 202, Yen(Stash)),
            Nook(132, -192, 216, Coat(5)),
            Nook(133, -246, 140, Yen(Stash)),
            // The Close
            Nook(134, 80, 220, Yen(Stash)),
            Nook(135, 47, 225, Yen(Tip)),
            Nook(136, 140, 218, Cat(2)),
            Nook(137, 166, 210, Yen(Tip)),
            Nook(138, 27, 171, Paint(5)),
            Nook(139, 18, 212, Yen(Tip)),
            Nook(140, 56, 115, Yen(Stash)),
            Nook(141, 183, 133, Yen(Tip)),
            // The Stacks
            Nook(142, -144, -12, Coat(7)),
            Nook(143, -144, 6, Yen(Hoard)),
            Nook(144, -110, 2, Yen(Stash)),
            Nook(145, -137, -94, Yen(Tip)),
            Nook(146, -233, -37, Yen(Tip)),
            Nook(147, -203, -15, Paint(6)),
            Nook(148, -237, 10, Yen(Tip)),
            Nook(149, -238, 48, Yen(Stash)),
            // The Works
            Nook(150, 185, -126, Yen(Stash)),
            Nook(151, 250, -146, Yen(Tip)),
            Nook(152, 250, -193, Yen(Tip)),
            Nook(153, 148.5f, -113, Yen(Tip)),
            Nook(154, 160, -168, Paint(7)),
            Nook(155, 174, -190, Yen(Stash)),
            Nook(156, 118, -210, Yen(Tip)),
            // The Exchange
            Nook(157, 154, -87, Yen(Stash)),
            Nook(158, 113, -94, Yen(Tip)),
            Nook(159, 132, 42, Yen(Tip)),
            Nook(160, 246, -14, Yen(Stash)),
            Nook(161, 246, 48, Cat(7)),
            Nook(162, 203, -75, Coat(4)),
            Nook(163, 242, -76, Yen(Stash)),
            // Roofs that only a ride leads to
            Find(170, CityRides.LiftRoof, Yen(Hoard)),
            Find(171, CityRides.LaunchRoof, Yen(Hoard)),
            // Behind the doors
            Vault(181, 1, Arm("pistolSilenced")),
            Vault(182, 2, Arm("pistolShotPistol")),
            Vault(183, 3, (Pads.Grenade(3), CollectibleType.weapon)),
            Vault(184, 4, Arm("bow")),
            Vault(185, 5, Arm("silencedSniper")),
            Vault(186, 6, Arm("riflePhimmiGun")),
            Vault(187, 7, Arm("rifleMiniGun")),
            Vault(188, 8, Arm("pistolFatShotPistol")),
            Find(199, Places.Pizzeria.Offset(3, 1), Coat(9)),
            Find(200, Places.Pizzeria.Offset(-3, 1), Yen(Hoard * 10))
        );

    /// <summary>
    /// The coordinates are a key into the layout, not a free position: Single throws if no nook, or
    /// more than one, has that XZ. A nook moved in the plan must therefore be moved here too. The
    /// prize takes the nook's own position, height included.
    /// </summary>
    static Template Nook(int id, float x, float z, (Template, CollectibleType) prize) =>
        Find(id, CityPlan.Layout.Nooks.Single(nook => nook.XZ == new Vector2(x, z)), prize);

    /// <summary>
    /// Doors count from 1 and the list from 0, so door 1 reads SecretRooms[0] and door 8 reads
    /// SecretRooms[7]. Reordering the rooms would move prizes between them while their ids stayed
    /// the same.
    /// </summary>
    static Template Vault(int id, int door, (Template, CollectibleType) prize) =>
        Find(id, CityPlan.Layout.SecretRooms[door - 1].Floor.Centre, prize);

    /// <summary>
    /// The template's name and the Collectible carry the same id, as in "Collectible101". The type
    /// is taken from the pair without a check against the pad, so a pair written by hand, like the
    /// grenade vault's, must match its pad.
    /// </summary>
    static Template Find(int id, Vector3 at, (Template Pad, CollectibleType Type) prize) =>
        prize.Pad.Named($"Collectible{id}").At(at).With(new Collectible { collectibleId = id, type = prize.Type });

    /// <summary>
    /// Leaves out the refill time, so the pad is set not to respawn its money.
    /// </summary>
    static (Template, CollectibleType) Yen(int amount) => (Cash.Pad(amount), CollectibleType.cash);

    /// <summary>
    /// The weapon is named by a plain string, so the compiler won't catch a misspelling.
    /// </summary>
    static (Template, CollectibleType) Arm(string weapon) => (Pads.Weapon(weapon), CollectibleType.weapon);

    static (Template, CollectibleType) Coat(int id) => Skin(SkinType.coat, id);

    static (Template, CollectibleType) Paint(int id) => Skin(SkinType.weapon, id);

    static (Template, CollectibleType) Cat(int id) => Skin(SkinType.cat, id);

    /// <summary>
    /// Type and id together pick the skin: Coat(1), Paint(1) and Cat(1) are three different prizes.
    /// All are recorded as CollectibleType.skin, which alone does not tell them apart.
    /// </summary>
    static (Template, CollectibleType) Skin(SkinType type, int id) =>
        (WardrobePads.Skin(type, id), CollectibleType.skin);
}
