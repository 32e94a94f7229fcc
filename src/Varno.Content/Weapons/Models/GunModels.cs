/*
 * Describes each gun as a WeaponModel: a muzzle point, then two mesh builders, and a third for
 * guns with a part that moves. The builders chain shapes from GunParts, with z running forward
 * along the barrel, y up and the grip near the origin. Paint and Glow hold for the shapes after
 * them until the next such call, so the order of a chain matters. The muzzle lies at the front of
 * the foremost shape, except on the launcher, so lengthening a barrel means moving MuzzleAt as
 * well.
 */
using static Varno.Content.Weapons.Models.GunParts;

namespace Varno.Content.Weapons.Models;

/// <summary>The pistols, rifles and long guns. Each has an outline and a colour that no other has.</summary>
public static class GunModels
{
    /// <summary>
    /// The slab's top is at 0.2 and the sights are centred on 0.21, so they sink in a little and
    /// leave no gap. The same holds for other sights: lower the y along with what they stand on.
    /// </summary>
    public static WeaponModel Pistol { get; } =
        new(
            MuzzleAt(0.46f),
            m => m.Grip().Guard().Barrel(0.3f, 0.46f, 0.03f).Sight(0.36f).Sight(-0.03f),
            m => m.Paint(Steel).Slab(-0.08f, 0.41f, 0.12f)
        );

    /// <summary>
    /// The glowing strip is 0.125 wide and the body 0.11, so it stands out by 0.0075 on each flank.
    /// Any narrower than the body and it would be hidden inside.
    /// </summary>
    public static WeaponModel EnforcerPistol { get; } =
        new(
            MuzzleAt(0.42f),
            m =>
                m.Grip()
                    .Guard()
                    .Slab(0.2f, 0.42f, 0.07f, 0.08f, y: 0.05f)
                    .Glow(Color.Hex(0xFF3060))
                    .Slab(0.04f, 0.3f, 0.03f, 0.125f),
            m => m.Paint(Color.Hex(0x2C50B8)).Slab(-0.08f, 0.42f, 0.15f, 0.11f, y: 0.15f)
        );

    /// <summary>
    /// Three barrels for a volley of three. One lies above the bore at 0.182 and two below at
    /// 0.119; their centres are 0.073 apart and each is 0.068 across, so they just miss touching.
    /// The grip is a Hanger in the second builder to take the walnut colour.
    /// </summary>
    public static WeaponModel ShotPistol { get; } =
        new(
            MuzzleAt(0.54f),
            m =>
                m.Guard()
                    .Bundle(3, 0.042f, 0.14f, 0.54f, 0.034f)
                    .Paint(Brass)
                    .Slab(-0.04f, 0.17f, 0.15f, 0.13f)
                    .Sight(-0.04f, 0.23f),
            m => m.Paint(Walnut).Hanger(0.01f, 0.24f, -0.11f, 0.12f).Slab(0.18f, 0.38f, 0.06f, 0.15f, y: 0.07f)
        );

    /// <summary>
    /// Iron is painted again after the ivory grip, or the guard and drum would be ivory too. The
    /// glowing ring has a radius of 0.084 to lie just outside the drum's 0.08.
    /// </summary>
    public static WeaponModel Pistol77 { get; } =
        new(
            MuzzleAt(0.6f),
            m =>
                m.Paint(Ivory)
                    .Hanger(0, 0.25f, -0.09f, 0.115f)
                    .Paint(Iron)
                    .Guard()
                    .Barrel(0.05f, 0.2f, 0.08f)
                    .Glow(Color.Hex(0x3DF0C8))
                    .Bands(0.084f, Bore, 0.1f),
            m =>
                m.Paint(Brass)
                    .Slab(-0.06f, 0.25f, 0.14f, 0.07f)
                    .Barrel(0.2f, 0.6f, 0.036f, y: 0.16f)
                    .Slab(0.22f, 0.5f, 0.05f, 0.05f, y: 0.11f)
                    .Sight(0.56f)
        );

    /// <summary>
    /// The steel ring is 0.004 wider than the silencer it goes round, enough to show without
    /// looking like a separate part.
    /// </summary>
    public static WeaponModel SilencedPistol { get; } =
        new(
            MuzzleAt(0.68f),
            m => m.Grip().Guard().Paint(Soot).Barrel(0.3f, 0.68f, 0.052f).Paint(Steel).Bands(0.056f, Bore, 0.33f),
            m => m.Paint(Color.Hex(0x5A6E80)).Slab(-0.07f, 0.31f, 0.11f, 0.09f).Sight(-0.02f, 0.2f)
        );

    /// <summary>
    /// The mouth widens from 0.08 to 0.15. Barrel, mouth and rings share y 0.17 instead of the
    /// default bore height, and must be moved together.
    /// </summary>
    public static WeaponModel FatShotPistol { get; } =
        new(
            MuzzleAt(0.56f),
            m =>
                m.Grip()
                    .Guard()
                    .Paint(Brass)
                    .Barrel(0.36f, 0.56f, 0.08f, y: 0.17f, flare: 0.15f)
                    .Bands(0.112f, 0.17f, 0.04f, 0.26f),
            m => m.Paint(Color.Hex(0xE8622A)).Barrel(-0.08f, 0.37f, 0.1f, y: 0.17f)
        );

    /// <summary>
    /// The positive rake of 0.06 swings the magazine's foot forward, where Grip's -0.06 swings its
    /// own back.
    /// </summary>
    public static WeaponModel Rifle { get; } =
        new(
            MuzzleAt(0.88f),
            m =>
                m.Grip()
                    .Guard()
                    .Slab(-0.08f, 0.36f, 0.14f)
                    .Hanger(0.25f, 0.28f, 0.06f)
                    .Barrel(0.5f, 0.88f, 0.028f)
                    .Bands(0.042f, Bore, 0.83f)
                    .Slab(0, 0.26f, 0.035f, 0.04f, y: 0.24f),
            m => m.Paint(Olive).Stock(0.36f).Slab(0.36f, 0.68f, 0.13f, 0.11f)
        );

    /// <summary>
    /// The thin barrel runs the whole length inside a sleeve of radius 0.066, and shows from 0.56
    /// on. The four-point tube is a bent wire for a stock.
    /// </summary>
    public static WeaponModel ScrapRifle { get; } =
        new(
            MuzzleAt(0.82f),
            m =>
                m.Grip()
                    .Barrel(-0.08f, 0.82f, 0.036f)
                    .Hanger(0.3f, 0.24f, 0.12f, 0.08f)
                    .Tube(
                        0.018f,
                        4,
                        new(0, 0.15f, -0.06f),
                        new(0, 0.15f, -0.36f),
                        new(0, -0.03f, -0.37f),
                        new(0, 0.08f, -0.05f)
                    )
                    .Paint(Ivory)
                    .Bands(0.078f, Bore, 0.36f, 0.44f),
            m => m.Paint(Color.Hex(0xA85A30)).Barrel(-0.04f, 0.56f, 0.066f).Sight(0.76f, 0.19f)
        );

    /// <summary>
    /// The drum is a rod laid across the gun, from -0.065 to 0.065 in x, and its 12 sides keep so
    /// wide a shape round.
    /// </summary>
    public static WeaponModel PhimmiGun { get; } =
        new(
            MuzzleAt(0.68f),
            m =>
                m.Grip()
                    .Hanger(0.46f, 0.18f, 0, 0.07f)
                    .Barrel(0.4f, 0.68f, 0.03f)
                    .Bands(0.048f, Bore, 0.54f, 0.62f)
                    .Paint(Steel)
                    .Rod(new(-0.065f, 0.02f, 0.24f), new(0.065f, 0.02f, 0.24f), 0.125f, sides: 12),
            m => m.Paint(Color.Hex(0x9A48D8)).Slab(-0.1f, 0.5f, 0.13f).Stock(0.26f, 0.16f)
        );

    /// <summary>
    /// Three barrels for a volley of three: one straight, and a pair that BothSides makes from a
    /// single rod. That rod goes out 0.1 over 0.34 of length, about 16 degrees.
    /// </summary>
    public static WeaponModel Sprapra { get; } =
        new(
            MuzzleAt(0.8f),
            m =>
                m.Grip()
                    .Guard()
                    .Stock(0.3f)
                    .Barrel(0.4f, 0.8f, 0.032f)
                    .BothSides(side => side.Rod(new(0.05f, Bore, 0.42f), new(0.15f, Bore, 0.76f), 0.032f))
                    .Glow(Color.Hex(0x7CF03C))
                    .Barrel(0.04f, 0.36f, 0.05f, y: 0.27f),
            m => m.Paint(Color.Hex(0x1FA088)).Slab(-0.08f, 0.4f, 0.18f, 0.12f).Slab(0.38f, 0.6f, 0.12f, 0.26f)
        );

    /// <summary>
    /// The third builder is what AddSpin turns, so the barrels and rings must stay centred on Bore
    /// or they would wobble. The rings' 0.118 clears the barrels, which reach 0.075 + 0.028 =
    /// 0.103.
    /// </summary>
    public static WeaponModel MiniGun { get; } =
        new(
            MuzzleAt(1.1f),
            m =>
                m.Grip()
                    .Tube(0.022f, 4, new(0, 0.25f, 0), new(0, 0.38f, 0.06f), new(0, 0.38f, 0.3f), new(0, 0.25f, 0.36f))
                    .Paint(Olive)
                    .Slab(0.12f, 0.38f, 0.2f, 0.2f, y: -0.08f),
            m => m.Paint(Color.Hex(0xE8B020)).Slab(-0.16f, 0.44f, 0.26f, 0.24f),
            m => m.Paint(Steel).Bundle(6, 0.075f, 0.44f, 1.1f, 0.028f).Paint(Iron).Bands(0.118f, Bore, 0.62f, 0.98f)
        );

    /// <summary>
    /// Telescope ends with its lens glowing, so it comes last in the chain; a shape added after it
    /// would glow too.
    /// </summary>
    public static WeaponModel Sniper { get; } =
        new(
            MuzzleAt(1.25f),
            m =>
                m.Guard()
                    .Barrel(0, 1.25f, 0.028f, y: 0.16f)
                    .Bands(0.045f, 0.16f, 1.2f)
                    .Telescope(0.02f, 0.42f, Color.Hex(0x70D8FF)),
            m => m.Paint(Walnut).Stock(0.42f, 0.22f).Hanger(0, 0.15f, -0.06f).Slab(-0.08f, 0.72f, 0.1f, 0.09f, y: 0.11f)
        );

    /// <summary>
    /// The block at the muzzle starts at 1.06, inside the barrel that ends at 1.1, so the two join
    /// without a gap.
    /// </summary>
    public static WeaponModel AutoSniper { get; } =
        new(
            MuzzleAt(1.18f),
            m =>
                m.Grip()
                    .Guard()
                    .Hanger(0.28f, 0.22f, 0.02f, 0.15f)
                    .Barrel(0.7f, 1.1f, 0.032f)
                    .Slab(1.06f, 1.18f, 0.09f, 0.13f)
                    .BothSides(side => side.Rod(new(0.03f, 0.1f, 0.72f), new(0.1f, -0.08f, 0.86f), 0.014f))
                    .Telescope(0.04f, 0.36f, Color.Hex(0xFF7040)),
            m => m.Paint(Color.Hex(0xC8A468)).Stock(0.38f).Slab(-0.08f, 0.78f, 0.15f)
        );

    /// <summary>
    /// A single slab from -0.36 to 0.58 serves as body and stock, so there is no call to Stock; the
    /// short Hanger near its back end gives the butt its depth.
    /// </summary>
    public static WeaponModel SilencedSniper { get; } =
        new(
            MuzzleAt(1.28f),
            m => m.Grip().Guard().Paint(Soot).Barrel(0.56f, 1.28f, 0.052f).Telescope(0, 0.38f, Color.Hex(0x3DF0C8)),
            m =>
                m.Paint(Color.Hex(0xD4DCE4))
                    .Slab(-0.36f, 0.58f, 0.11f, 0.09f)
                    .Hanger(-0.33f, 0.15f, 0, 0.07f)
                    .Bands(0.057f, Bore, 1.14f)
        );

    /// <summary>
    /// The rear cone is drawn from -0.5 back to -0.75 because the flare belongs to the end point.
    /// The red nose uses the same argument to taper, from 0.14 down to 0.015, and reaches 0.9, a
    /// little past the muzzle point.
    /// </summary>
    public static WeaponModel Launcher { get; } =
        new(
            new(0, 0.2f, 0.85f),
            m =>
                m.Grip()
                    .Hanger(0.3f, 0.2f, 0, 0.08f)
                    .Barrel(-0.5f, -0.75f, 0.09f, y: 0.2f, flare: 0.16f)
                    .Bands(0.125f, 0.2f, -0.3f, 0.46f)
                    .Slab(0.1f, 0.2f, 0.12f, 0.04f, y: 0.35f)
                    .Paint(Color.Hex(0xE8283C))
                    .Barrel(0.55f, 0.66f, 0.08f, y: 0.2f, flare: 0.14f)
                    .Barrel(0.66f, 0.9f, 0.14f, y: 0.2f, flare: 0.015f),
            m => m.Paint(Olive).Barrel(-0.5f, 0.56f, 0.11f, y: 0.2f)
        );

    /// <summary>
    /// The rails lie 0.14 above and below the bore, and their inner faces are 0.115 from it. The
    /// rings rest inside them at 0.095 and swell to about 0.16 as AddBeam's Charging clip scales
    /// them by 1.7.
    /// </summary>
    public static WeaponModel HeavyLaser { get; } =
        new(
            MuzzleAt(1.05f),
            m =>
                m.Grip()
                    .Barrel(0.4f, 1.02f, 0.05f)
                    .Slab(-0.3f, -0.16f, 0.2f, 0.16f)
                    .Glow(Color.Hex(0x20D0FF))
                    .Slab(-0.04f, 0.3f, 0.05f, 0.225f),
            m =>
                m.Paint(Ivory)
                    .Slab(-0.18f, 0.46f, 0.27f, 0.2f)
                    .Slab(0.4f, 1.05f, 0.05f, 0.1f, y: 0.28f)
                    .Slab(0.4f, 1.05f, 0.05f, 0.1f, y: 0),
            m => m.Glow(Color.Hex(0x20D0FF)).Bands(0.095f, Bore, 0.52f, 0.64f, 0.76f, 0.88f)
        );
}
