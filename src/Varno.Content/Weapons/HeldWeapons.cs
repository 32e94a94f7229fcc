/*
 * Builds the template of a held weapon and hangs extra children, line renderers, colliders and
 * animators on it. Of comes first, since the Add methods work on its result and some look up what
 * it made: the "firingNub" child, the WeaponObject or the moving part. Clips reach children by
 * name, so a name in a clip must match that of the child Template. AddSpin, AddBeam and
 * AddBowString each bring an Animator of their own, and a weapon in the table takes just one of
 * them.
 */
using Varno.Content.Kit;
using Varno.Content.Sounds;
using Varno.Content.Weapons.Models;
using Varno.Game.Weapons;
using Varno.Game.Weapons.Charging;

namespace Varno.Content.Weapons;

/// <summary>The templates of weapons in the hand: a plain one, and what some weapons add to it.</summary>
static class HeldWeapons
{
    const string MovingPart = "Moving";
    static readonly Color BeamColor = Color.Hex(0x10C8FF);

    public static Template Of(string name, WeaponModel model)
    {
        // One renderer goes to two places: the Furniture child draws with it, and
        // WeaponObject.skin points to it. A second renderer for either would break that link.
        var skin = new MeshRenderer { Mesh = model.Furniture };
        var held = new Template(name)
            .Model(model.Frame)
            .With(new WeaponObject { skin = skin })
            .Child(new Template("Furniture").With(skin))
            .Child("firingNub", model.Muzzle);
        // Without a moving mesh there is no "Moving" child, so AddSpin and AddBeam suit only
        // models that have one.
        if (model.Moving is not { } moving)
            return held;

        // It turns and swells about the bore.
        var part = new Template("Model").Model(moving).At(0, -GunParts.Bore, 0);
        // The two offsets cancel, +0.14 on the pivot and -0.14 on the mesh, so the part stays
        // where it was modelled while its turn and scale centre on the bore.
        return held.Child(new Template(MovingPart).At(0, GunParts.Bore, 0).Child(part));
    }

    /// <summary>The streak of a swing, which the attack switches on.</summary>
    public static void AddTrail(Template held)
    {
        var trail = new TrailRenderer
        {
            Enabled = false,
            Lifetime = 0.16f,
            StartWidth = 0.8f,
            EndWidth = 0.1f,
            StartColor = Color.Hex(0xFFFFFF, 0.9f),
            EndColor = Color.Hex(0x58C8FF, 0),
        };
        // Three quarters of the way to the muzzle: the sword's 1.4 puts the trail at 1.05. The
        // child must already be there, so this runs after Of.
        held.Child(new Template("Weapon_Trail").At(held.At("firingNub").LocalPosition * 0.75f).With(trail));
    }

    /// <summary>Bullets bounce off along its up axis. Its own body keeps it from weighing on whoever holds it.</summary>
    public static void AddShield(Template held)
    {
        // Pitched by 90 degrees, the 2.2 becomes the height and the 0.3 the thickness. The plate
        // is thus larger than the 1.15 by 1.7 shield that is seen.
        var plate = new BoxCollider { Size = new(1.6f, 0.3f, 2.2f) };
        held.Child(
            new Template("Shield")
                .At(HandModels.ShieldCentre + Vector3.Forward * 0.2f)
                .Turned(0, pitch: 90)
                .Tagged(Tag.Shield)
                .With(new Body { IsKinematic = true })
                .With(plate, Layer.Water)
        );
    }

    public static void AddSpin(Template held)
    {
        // A full turn in 0.3 seconds is 1200 degrees a second. Linear easing keeps that speed
        // across the loop, where another ease would make the barrels pulse.
        var spin = new Clip("Spin", 0.3f, loops: true)
            .Eased(Ease.Linear)
            .Turn(MovingPart, (0, default), (0.3f, new(0, 0, 360)));
        var graph = new StateGraph()
            .State("Rest")
            .State("Spin", spin)
            .FromAny("Spin", 0, When.Trigger("activate"))
            .FromAny("Rest", 0, When.Trigger("deactivate"));
        held.With(new Animator(graph));
    }

    public static void AddBeam(Template held)
    {
        var beam = new LineRenderer
        {
            Width = 0.36f,
            Material = new()
            {
                Shading = Shading.Unlit,
                Transparent = true,
                Texture = new(1, 16, BeamShade),
            },
        };
        // The weapon gets the same LineRenderer that the Beam child below draws with. Require
        // looks for the WeaponObject that Of added.
        held.Require<WeaponObject>().beamLine = beam;
        // Charging can be skipped, as isFiring leads to Firing from Rest too. Firing is left only
        // when isCharging and isFiring are both off. The two triggers lead nowhere here; they are
        // declared so that the graph has the same names as the one in AddSpin.
        var graph = new StateGraph()
            .State("Rest", Phase("Rest", 1, swell: 1, charging: false, firing: false))
            .State("Charging", Phase("Charging", 1, swell: 1.7f, charging: true, firing: false))
            .State("Firing", Phase("Firing", 0.1f, swell: 1.5f, charging: false, firing: true))
            .Go("Rest", "Charging", 0, When.On("isCharging"))
            .Go(["Rest", "Charging"], "Firing", 0, When.On("isFiring"))
            .Go(["Charging", "Firing"], "Rest", 0, When.Off("isCharging"), When.Off("isFiring"))
            .Declare(ParameterKind.Trigger, "activate", "deactivate");
        held.With(new Animator(graph))
            .Child(new Template("Beam").With(beam))
            .Child(new Template("Whine").With(Speakers.InWorld(WeaponSounds.BeamCharge).PlayingOnEnable()).Inactive())
            .Child(
                new Template("Hum").With(Speakers.InWorld(WeaponSounds.BeamHum).Looping().PlayingOnEnable()).Inactive()
            );

        // Each phase sets both sounds, so entering one silences the other's; showing the child is
        // what starts it playing. The swell starts from plain size each time, so Firing grows from
        // 1 to 1.5, not from Charging's 1.7. The length along the bore stays 1.
        static Clip Phase(string name, float seconds, float swell, bool charging, bool firing) =>
            new Clip(name, seconds)
                .Scale(MovingPart, (0, Vector3.One), (seconds, new Vector3(swell, swell, 1)))
                .Show("Whine", (0, charging))
                .Show("Hum", (0, firing));

        // The share of blue is -0.3 in the middle, 0 at 0.075 from it, 1 at 0.325 and 1.7 at the
        // edge, so Mix is given amounts outside 0 to 1.
        static Color BeamShade(Vector2 at) => Color.Mix(Color.White, BeamColor, MathF.Abs(at.Y - 0.5f) * 4 - 0.3f);
    }

    /// <summary>A string that can be drawn, with an arrow on it, and the line of the arrow's flight.</summary>
    public static void AddBowString(Template held)
    {
        const float DrawSeconds = 0.6f;
        const float Pull = 0.55f;
        var nock = new Vector3(0, 0, HandModels.BowStringZ);
        var tip = Vector3.Up * HandModels.BowHalfSpan;
        // Built one unit deep, so its scale along z is the depth of the draw: 0.55 pulls the
        // middle back by 0.55, just as far as the arrow moves.
        var bent = new MeshBuilder().Paint(GunParts.Ivory).Tube(0.014f, 4, tip, Vector3.Back, -tip).Build();
        var atRest = new Clip("Rest", 0.1f)
            .Show(MovingPart, (0, true))
            .Show("Bent", (0, false))
            .Move("Arrow", (0, nock));
        var drawing = new Clip("Draw", DrawSeconds)
            .Eased(Ease.Out)
            .Show(MovingPart, (0, false))
            .Show("Bent", (0, true))
            .Scale("Bent", (0, new Vector3(1, 1, 0.05f)), (DrawSeconds, new Vector3(1, 1, Pull)))
            .Move("Arrow", (0, nock), (DrawSeconds, nock + Vector3.Back * Pull));
        // The second layer alone shows or hides the arrow, so ammunition and drawing do not
        // disturb each other. The clips of the first only move it.
        var graph = new StateGraph()
            .State("Rest", atRest)
            .State("Draw", drawing)
            .Toggle("Rest", "Draw", "draw")
            .Layer()
            .State("Empty", new Clip("Empty", 0.1f).Show("Arrow", (0, false)))
            .State("Loaded", new Clip("Loaded", 0.1f).Show("Arrow", (0, true)))
            .Toggle("Empty", "Loaded", "ammo");
        var path = new LineRenderer
        {
            Width = 0.12f,
            StartColor = Color.Hex(0xE8283C),
            EndColor = Color.Hex(0xFFB000),
        };
        var arrow = new Template("Shaft").Model(Rounds.ArrowMesh).At(0, 0.04f, Rounds.ArrowLength);

        // The curve starts at 0.16, so a shot let go at once still has some power; halfway it
        // gives 0.58. The string is fully back after 0.6 seconds, well before the 1.5 of full
        // power.
        var charge = new PowerUpWeapon
        {
            usesPowerUpLine = true,
            powerUpLine = path,
            isArcFirstWeapon = true,
            maxForce = 3000,
            maxPowerUpTime = 1.5f,
            powerUpCurve = Curve.Linear((0, 0.16f), (1, 1)),
            RaySegScale = 0.5f,
            MaxRaySegCount = 300,
        };
        held.With(new Animator(graph), charge)
            .Child(new Template("Bent").Model(bent).At(nock).Inactive())
            .Child(new Template("Arrow").At(nock).Child(arrow).Inactive())
            .Child(new Template("PowerUpLine").With(path));
    }
}
