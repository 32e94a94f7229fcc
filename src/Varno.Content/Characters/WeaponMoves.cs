/*
 * Builds upper-body stances and clips for the weapons and joins them into three motions. Most
 * stances turn the chest with Twisted, then place the hands with Reaching and aim the held thing
 * with Pointing. A Hold gathers the carry, aim and attack of one weapon, and ByWeapon takes one of
 * these from every Hold to lay out a Blend over the two weapon parameters. C# runs static
 * initializers from top to bottom, so the private stances must stay above the holds, and the holds
 * above the blends, or they would be read while still unset.
 */
using static Varno.Content.Characters.Stance;
using static Varno.Content.Characters.StanceClip;

namespace Varno.Content.Characters;

/// <summary>
/// Upper-body motions, for a layer above <see cref="Moves"/>. <see cref="Carry"/>, <see cref="Aim"/> and
/// <see cref="Attack"/> suit themselves to the weapon that the parameters "weaponSelect" and "weaponSubId" name.
/// </summary>
public static class WeaponMoves
{
    internal const string AimAngle = "verticalRotation";
    const string WeaponClass = "weaponSelect";
    const string SubId = "weaponSubId";

    /// <summary>
    /// Twisted comes before Reaching because Reaching converts its points with the chest turn set
    /// at that moment; turning the chest later would carry the hands off them. Without Pointing,
    /// GripFirmness stays 0.
    /// </summary>
    static readonly Stance FistsUp = Twisted(15).Reaching(new(-0.2f, 1.68f, 0.48f), new(0.22f, 1.6f, 0.3f));
    /// <summary>
    /// Negative pitch tips upward, so the weapon points 52 degrees above level and 8 to the right.
    /// </summary>
    static readonly Stance OnGuard = Twisted(15, lean: 6)
        .Reaching(new(0.08f, 1.3f, 0.38f), new(0.14f, 1.38f, 0.44f))
        .Pointing(-52, 8);
    static readonly Stance BehindShield = Twisted(-14, lean: 10)
        .Reaching(new(-0.16f, 1.42f, 0.46f), new(0.05f, 1.35f, 0.56f))
        .Pointing(0);
    /// <summary>
    /// With the chest unturned, Reaching only makes up for the hips of Standing being 0.012 below
    /// RootY: the left hand's 1.42 is stored as 1.432.
    /// </summary>
    static readonly Stance AcrossChest = Twisted(0)
        .Reaching(new(-0.16f, 1.42f, 0.42f), new(0.2f, 1.26f, 0.3f))
        .Pointing(-20, -62);
    /// <summary>
    /// Pointing is in the character's axes: StanceSolver cancels the chest's turn, so 0 is straight
    /// ahead despite the 32 degrees of twist. It does not cancel AimPitch, so the weapon still tips
    /// with the aim.
    /// </summary>
    static readonly Stance FromTheHip = Twisted(32, lean: -4)
        .Reaching(new(0.2f, 1.36f, 0.55f), new(0.3f, 1.22f, 0.2f))
        .Pointing(0);
    static readonly Stance OnShoulder = Twisted(22)
        .Reaching(new(0.2f, 1.66f, 0.56f), new(0.3f, 1.68f, 0.3f))
        .Pointing(0);
    /// <summary>
    /// The right hand holds the bow out ahead and the left draws. The outer "with" acts on the
    /// finished stance, so 80 replaces the 22 that Twisted gave the elbows.
    /// </summary>
    static readonly Stance BowDrawn = Twisted(-62)
        .Reaching(new(-0.06f, 1.78f, 0.05f), new(0.08f, 1.72f, 0.98f))
        .Pointing(0) with
    {
        Elbows = 80,
    };
    /// <summary>
    /// Also the first key of Throw, so that the throw begins exactly where ThrowAim holds the body.
    /// </summary>
    static readonly Stance WoundUp = Twisted(42, lean: -8)
        .Reaching(new(-0.2f, 1.8f, 0.78f), new(0.45f, 2.08f, -0.36f)) with
    {
        Elbows = 50,
    };

    /// <summary>
    /// The punch starts and ends on the aiming stance, so it joins up with it at both ends.
    /// </summary>
    public static Hold Unarmed { get; } =
        new(
            "Unarmed",
            Standing,
            [],
            FistsUp,
            (0, FistsUp),
            (0.1f, Twisted(-32, lean: 10).Reaching(new(-0.25f, 1.6f, 0.2f), new(0.05f, 1.66f, 0.92f))),
            (0.34f, FistsUp)
        );

    /// <summary>
    /// Swung(62) turns the chest 62 * 0.8 = 49.6 degrees and the blade 62 * 1.7 = 105.4; at -62
    /// both change sign. Its hands are set relative to the chest, without Reaching, so the turning
    /// chest sweeps them through the cut.
    /// </summary>
    public static Hold Blade { get; } =
        new(
            "Blade",
            (Standing with { RightHand = new(0.48f, 1.05f, 0.16f) }).Pointing(24, 16),
            RightArm,
            OnGuard,
            (0, Swung(62, 1.82f, -35)),
            (0.04f, Swung(70, 1.8f, -28)),
            (0.16f, Swung(-62, 1.3f, 14)),
            (0.24f, Swung(-70, 1.28f, 18)),
            (0.42f, OnGuard)
        );

    public static Hold Shield { get; } =
        new(
            "Shield",
            BehindShield,
            UpperBody,
            BehindShield,
            (0, BehindShield),
            (0.1f, Twisted(-28, lean: 22).Reaching(new(-0.14f, 1.42f, 0.6f), new(0.03f, 1.38f, 0.92f)).Pointing(6)),
            (0.4f, BehindShield)
        );

    public static Hold Pistol { get; } =
        Hold.Gun(
            "Pistol",
            (Standing with { RightHand = new(0.42f, 1.08f, 0.24f) }).Pointing(38),
            RightArm,
            Twisted(-6, lean: 5).Reaching(new(0.02f, 1.6f, 0.64f), new(0.1f, 1.64f, 0.72f)).Pointing(0),
            kick: 0.1f,
            seconds: 0.2f
        );

    public static Hold Rifle { get; } =
        Hold.Gun(
            "Rifle",
            AcrossChest,
            Arms,
            Twisted(36, lean: 6).Reaching(new(0.16f, 1.52f, 0.72f), new(0.19f, 1.52f, 0.38f)).Pointing(0),
            kick: 0.06f,
            seconds: 0.12f
        );

    /// <summary>
    /// Negative z tips the head right, toward the weapon.
    /// </summary>
    public static Hold Sniper { get; } =
        Hold.Gun(
            "Sniper",
            AcrossChest.Pointing(-38, -62),
            Arms,
            Twisted(44, lean: 9).Reaching(new(0.16f, 1.64f, 0.78f), new(0.18f, 1.66f, 0.38f)).Pointing(0) with
            {
                HeadTurn = new(10, 0, -14),
                Elbows = 35,
            },
            kick: 0.15f,
            seconds: 0.42f
        );

    /// <summary>Too heavy to raise: fired from the hip.</summary>
    public static Hold Heavy { get; } =
        Hold.Gun("Heavy", FromTheHip.Pointing(10, -14), UpperBody, FromTheHip, kick: 0.035f, seconds: 0.09f);

    public static Hold Launcher { get; } =
        Hold.Gun(
            "Launcher",
            (Standing with { RightHand = new(0.36f, 1.64f, 0.32f) }).Pointing(-24),
            RightArm,
            OnShoulder,
            kick: 0.16f,
            seconds: 0.5f
        );

    /// <summary>
    /// On release the left hand flies back while the right stays almost still. Reaching keeps the
    /// chest turn, elbows and grip of BowDrawn.
    /// </summary>
    public static Hold Bow { get; } =
        new(
            "Bow",
            (Standing with { RightHand = new(0.46f, 1.1f, 0.2f) }).Pointing(50),
            RightArm,
            BowDrawn,
            (0, BowDrawn),
            (0.06f, BowDrawn.Reaching(new(-0.32f, 1.8f, -0.3f), new(0.08f, 1.72f, 1))),
            (0.45f, BowDrawn)
        );

    public static Motion Carry { get; } = ByWeapon(hold => hold.Carry);
    public static Motion Aim { get; } = ByWeapon(hold => hold.Aim);
    public static Motion Attack { get; } = ByWeapon(hold => hold.Attack);

    /// <summary>The hand goes to the hip, to put a weapon away or to fetch one.</summary>
    public static Clip Holster { get; } =
        Once(
            "Holster",
            RightArm,
            (0, Standing with { RightHand = new(0.42f, 1.25f, 0.2f) }),
            (0.2f, (Standing with { RightHand = new(0.36f, 1.22f, -0.14f) }).Pointing(100))
        );

    public static Clip ThrowAim { get; } = Still("ThrowAim", WoundUp, UpperBody);

    /// <summary>From <see cref="ThrowAim"/>; the hand lets go 0.1 s in.</summary>
    public static Clip Throw { get; } =
        Once(
            "Throw",
            UpperBody,
            (0, WoundUp),
            (0.1f, Twisted(-12, lean: 10).Reaching(new(-0.45f, 1.4f, 0.2f), new(0.3f, 2.2f, 0.55f))),
            (0.22f, Twisted(-38, lean: 24).Reaching(new(-0.45f, 1.25f, -0.25f), new(-0.08f, 1.25f, 0.7f))),
            (0.45f, Standing)
        );

    /// <summary>
    /// Numbered is given no numbers, so the order of its motions matters: the repeated Blade and
    /// Unarmed fill places of their own. Along states its values, 3 and 4.
    /// </summary>
    static Blend ByWeapon(Func<Hold, Motion> of) =>
        Blend.Numbered(
            WeaponClass,
            of(Unarmed),
            Blend.Numbered(SubId, of(Blade), of(Shield), of(Blade)),
            of(Pistol),
            Blend.Along(SubId, (3, of(Rifle)), (4, of(Heavy))),
            of(Sniper),
            Blend.Numbered(SubId, of(Launcher), of(Heavy), of(Bow)),
            of(Unarmed)
        );

    /// <summary>The chest turned to the right while the eyes stay ahead.</summary>
    static Stance Twisted(float degrees, float lean = 0) =>
        Standing with
        {
            ChestTurn = new(lean, degrees, 0),
            Elbows = 22,
        };

    /// <summary>A moment of a level cut, with the arms so many degrees to the right.</summary>
    static Stance Swung(float degrees, float height, float pitch) =>
        (
            Twisted(degrees * 0.8f, lean: 10) with
            {
                LeftHand = new(0.04f, height - 0.04f, 0.5f),
                RightHand = new(0.1f, height, 0.58f),
            }
        ).Pointing(pitch, degrees * 1.7f, -80);
}
