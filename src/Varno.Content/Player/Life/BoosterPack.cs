/*
 * Models the booster pack once and uses that mesh both for the pack on the player's back and for
 * the item on its pad. WornBy hangs the pack on the armature's chest and returns the two objects
 * that are switched: the pack, and the thrust inside it. Both start inactive, and the thrust can
 * show only while the pack around it is active.
 */
using Varno.Content.Characters;
using Varno.Content.Combat;
using Varno.Content.Kit;
using Varno.Content.Screens.Kit;
using Varno.Content.Sounds;
using Varno.Game.Player.Juice;
using Varno.Game.Weapons.Pads;

namespace Varno.Content.Player.Life;

/// <summary>The booster pack, on the player's back and on its pad.</summary>
public static class BoosterPack
{
    /// <summary>
    /// Half the distance between the tanks' middles. The mesh and the flames both use it, so the
    /// fire stays under the nozzles when it changes.
    /// </summary>
    const float TankSpacing = 0.2f;

    /// <summary>
    /// BothSides mirrors the tank across x. At a radius of 0.16 and a spacing of 0.2, the two leave
    /// a gap of 0.08 between them.
    /// </summary>
    static readonly Mesh Model = new MeshBuilder()
        .Paint(Theme.Slate)
        .BevelledBox(new(0, 0.02f, 0.08f), new(0.5f, 0.55f, 0.18f), 0.04f)
        .BothSides(side =>
            side.Paint(Theme.Cream)
                .Cylinder(new(TankSpacing, -0.25f, -0.08f), 0.16f, 0.55f)
                .Paint(Theme.Amber)
                .Dome(new(TankSpacing, 0.3f, -0.08f), new(0.16f, 0.2f, 0.16f), sides: 8)
                .Glow(Theme.Teal)
                .Cylinder(new(TankSpacing, 0, -0.08f), 0.17f, 0.08f)
                .Paint(Theme.Navy)
                .Cylinder(new(TankSpacing, -0.45f, -0.08f), 0.16f, 0.2f, topRadius: 0.08f)
        )
        .Build("BoosterPack");

    static readonly Material Fire = Material.Unlit(Color.White);

    public static PlayerAsset77 WornBy(Template armature)
    {
        // The sound starts on enable, so each switching on of this object starts it afresh along
        // with the flames.
        var thrust = new Template("Asset77_OnObject")
            .With(Speakers.InWorld(LifeSounds.Thrust).Looping().PlayingOnEnable())
            .Child(Flame(-TankSpacing), Flame(TankSpacing))
            .Inactive();
        // The position is given in the armature's space, before the pack is moved under the chest,
        // whose movement it then follows.
        armature.Child(new Template("Asset77").At(0, 1.5f, -0.42f).Model(Model).Child(thrust).Inactive(), out var pack);
        pack.SetParent(armature.At(Skeleton.Standard.PathOf(BodyPart.Chest)));
        return new() { assetObject = pack, onObject = thrust };
    }

    /// <summary>A level has one at most.</summary>
    public static Template Pad()
    {
        var item = PadItems.Floating("Asset77Item", "Asset77Collider", new Asset77Pickup(), 1.8f);
        // Puts the pack's mesh in place of the one the floating item came with. Require looks for
        // the renderer at this exact path.
        item.At("ObjectContainer/ItemContainer/ItemPlane").Require<MeshRenderer>().Mesh = Model;
        return Pads.Bare("Asset77Pad", Theme.Amber).With(new Asset77SpawnPad { spawnTemplate = item });
    }

    /// <summary>
    /// Starts at the mouth of the nozzle, whose lower edge is also at y -0.45 and z -0.08. At 70
    /// particles a second, each living 0.25 s, about 17 are alive in a flame.
    /// </summary>
    static Template Flame(float x) =>
        new Template("Flame")
            .At(x, -0.45f, -0.08f)
            .Turned(0, pitch: 90)
            .With(
                new ParticleEmitter
                {
                    Material = Fire,
                    Rate = 70,
                    Speed = 5,
                    Spread = 8,
                    Lifetime = 0.25f,
                    StartSize = 0.42f,
                    EndSize = 0.1f,
                    StartColor = Color.Hex(0xFFF0A0),
                    EndColor = Color.Hex(0xFF5A1E),
                }
            );
}
