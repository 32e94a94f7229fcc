using Varno.Game.Platform.Localisation;
using Varno.Game.World;

namespace Varno.Game.Weapons;

/// <summary>A row of the weapon table: shared, read-only, and the key of its pools.</summary>
public sealed class Weapon : Asset, IComparable
{
    // What fills each of the bars by which guns are compared.
    const float FullRate = 10; // shots a second
    const float FullPower = 45 / Clock.FixedDelta;
    const float FullLoudness = 50; // metres

    public string weaponName = "";
    public string? unlockEventTag; // what the service is told when the player first gets it
    public WeaponType weaponClass;
    public float weaponSubId;
    public DLCCode startingDLC;
    public bool excludedFromMultiplayer;

    /// <summary>The held model; none for an empty hand.</summary>
    public Template? weaponTemplate;
    public Sound? weaponDrawSound;
    public Sprite weaponDisplayImage = null!;
    public Sprite weaponWheelImage = null!;
    public Sprite weaponShopImage = null!;

    /// <summary>Makes any mesh renderer show this weapon, centred on its object.</summary>
    public Material? pickupMaterial;
    public int expectedMaxNumberInScene;

    public Projectile projectile = new();
    public AmmoType ammoType;

    /// <summary>The force of a shot, which acts for one step: 60 times the bullet's speed.</summary>
    public float weaponPower;

    /// <summary>Unless 0, the player's <see cref="weaponPower"/> in single player below the hard difficulty.</summary>
    public float playerWeaponPower;
    public float weaponBackForce;
    public float playerAccuracyOffset; // degrees
    public float rateOfFire; // shots a second
    public bool isAutofire;

    public bool isMultiShotWeapon;
    public bool isEvenSpreadMultiShot;
    public int numberOfMultiShots;
    public bool isStrengthPowerUpWeapon;
    public bool isBeamWeapon;
    public int beamPowerUpTime; // seconds

    public float panicRadius;
    public float multiplayerPanicRadius;

    /// <summary>Metres within which the drawn weapon is noticed; 0 for none.</summary>
    public float passivePanicRadius;

    public bool shouldAimAtGround;
    public float distanceOffGroundToAim;
    public bool shouldAlwaysPointWhereAiming;
    public bool shouldIgnoreCollisionLines;
    public bool shouldUseReloadAnim;
    public bool shouldUseAnimator;

    /// <summary>The wheel shows the description in place of the bars.</summary>
    public bool useTextDescription;

    /// <summary>Each from 0 to 1.</summary>
    public (float Rate, float Speed, float Loudness) Ratings =>
        (
            Scalar.Unmix(0, FullRate, rateOfFire),
            Scalar.Unmix(0, FullPower, weaponPower),
            Scalar.Unmix(0, FullLoudness, panicRadius)
        );

    public string getLocalisedDisplayName() => Text("WEAPONNAME", weaponClass, (int)weaponSubId);

    public string getLocalisedDescription() => Text("WEAPONDESC", weaponClass, (int)weaponSubId);

    public string getLocalisedKilledText() => LocalizableStrings.Get(KilledTextId);

    /// <summary>The id of how a death by it is told, which goes over the network for each machine to tell in its own language.</summary>
    public string KilledTextId => Id("KILLTEXT", weaponClass, (int)weaponSubId);

    /// <summary>By class, then by sub id.</summary>
    public int CompareTo(object? obj) =>
        obj is Weapon other
            ? (weaponClass, weaponSubId).CompareTo((other.weaponClass, other.weaponSubId))
            : throw new ArgumentException("Object is not a Weapon");

    internal static string Text(string kind, WeaponType type, int id) => LocalizableStrings.Get(Id(kind, type, id));

    internal static string Id(string kind, WeaponType type, int id) => $"V77_{kind}_{(int)type}_{id}";
}
