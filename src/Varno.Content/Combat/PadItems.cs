/*
 * Builds the pickups that pads spawn: weapons, grenades and ammunition boxes. Item() makes the
 * common part, a root with a looping hover clip, a trigger that carries the pickup, and a pool of
 * light on the ground. Callers then add the model as a child, under the same name they passed to
 * Item(), because the clip finds it by that name. Floating() does this for weapons and grenades,
 * with a nested container for the scale.
 */
using Varno.Content.Kit;
using Varno.Content.Screens.Kit;
using Varno.Game.Weapons;
using Varno.Game.Weapons.Pads;
using Varno.Game.World.Pickups;

namespace Varno.Content.Combat;

/// <summary>What hovers over a pad.</summary>
public static class PadItems
{
    const float HoverHeight = 1.7f;
    const float TurnSeconds = 4;

    // Far enough that a player who walks up to the plinth, and stops as its rim passes under them, takes the item.
    const float Reach = Pads.PlinthRadius + 0.15f; // metres

    static readonly Mesh Crate = NewCrate();
    /// <summary>
    /// Alpha is 0.6 in the middle and falls to 0 at a distance of 0.5, the middle of each side. In
    /// the corners 1 - 2 * 0.71 is negative, so the clamp keeps them at 0 and the square's outline
    /// doesn't show.
    /// </summary>
    static readonly Material Halo = new()
    {
        Shading = Shading.Unlit,
        Transparent = true,
        Texture = new(
            32,
            32,
            at => Color.White.WithAlpha(0.6f * Scalar.Smooth(Scalar.Clamp01(1 - 2 * (at - new Vector2(0.5f)).Length())))
        ),
    };

    public static Template Weapon() => Floating("WeaponItem", "GunPickupCollider", new WeaponPickup(), 1.9f);

    public static Template Grenade() => Floating("GrenadeItem", "GunPickupCollider", new GrenadePickup(), 2.6f);

    /// <summary>
    /// The palette colours slot 0 of the crate, which is its tin; the label and the rounds have
    /// fixed paint.
    /// </summary>
    public static Template AmmoBox() =>
        Item("AmmoItem", "AmmoBoxCollider", new AmmoPickup(), "AmmoBox", 0.55f)
            .Child(new Template("AmmoBox").Model(Crate, new Material { Palette = [Theme.Amber] }));

    /// <summary>A turning item whose "ObjectContainer/ItemContainer/ItemPlane" shows the model that its material names.</summary>
    public static Template Floating(string name, string colliderName, ItemPickup pickup, float scale) =>
        Item(name, colliderName, pickup, "ObjectContainer", HoverHeight)
            .Child(
                new Template("ObjectContainer").Child(
                    new Template("ItemContainer").Scaled(scale).Child(new Template("ItemPlane").Model(Crate))
                )
            );

    /// <summary>Walking into it takes it. Add the child named by <paramref name="model"/>, which hovers and turns.</summary>
    public static Template Item(string name, string colliderName, ItemPickup pickup, string model, float height)
    {
        // A weapon rises from 1.7 to 1.9 in 2 s and is back at 1.7 after 4 s, having made one full
        // turn. First and last keys match, so the loop has no visible jump.
        var (low, high) = (Vector3.Up * height, Vector3.Up * (height + 0.2f));
        var hover = new Clip("Hover", TurnSeconds, loops: true)
            .Move(model, (0, low), (TurnSeconds / 2, high), (TurnSeconds, low))
            .Eased(Ease.Linear)
            .Turn(model, (0, default), (TurnSeconds, new(0, 360, 0)));
        // The radius is 1.05 + 0.15 = 1.2 m at the sphere's centre, 1 m up, but only about 0.66 m
        // at ground level. The trigger sits beside the model and not on it, so the hover doesn't
        // move it.
        var reach = new SphereCollider
        {
            IsTrigger = true,
            Radius = Reach,
            Center = Vector3.Up,
        };
        var light = new Decal
        {
            Width = 4,
            Length = 4,
            Material = Halo,
            Tint = Theme.Teal,
        };
        return new Template(name)
            .With(new ClipPlayer(hover) { PlaysOnEnable = true, WhenUnseen = WhenUnseen.Pause })
            .Child(
                new Template(colliderName).With(pickup).With(reach, Layer.PlayerInteractOnly),
                new Template("Blob Light Projector").With(light)
            );
    }

    /// <summary>An open tin in its class's colour, with rounds standing in it.</summary>
    static Mesh NewCrate()
    {
        // The cream box is 0.62 deep against the tin's 0.6, so it stands out by 0.01 at front and
        // back as a label.
        var crate = new MeshBuilder()
            .Slot(0)
            .BevelledBox(new(0, 0.25f, 0), new(1.05f, 0.5f, 0.6f), 0.05f)
            .Slot(0, shade: 0.6f)
            .Box(new(0, 0.48f, 0), new(1.1f, 0.08f, 0.65f))
            .Paint(Theme.Cream)
            .Box(new(0, 0.24f, 0), new(0.5f, 0.18f, 0.62f));
        // Three rounds stand at x = -0.3, 0 and 0.3. Each case runs from 0.5 to 0.8, where the
        // tapered tip takes over and ends at 1.0.
        for (int i = -1; i <= 1; i++)
            crate
                .Paint(Color.Hex(0xF0C040))
                .Cylinder(new(i * 0.3f, 0.5f, 0), 0.115f, 0.3f)
                .Paint(Color.Hex(0xD0683A))
                .Cylinder(new(i * 0.3f, 0.8f, 0), 0.105f, 0.2f, topRadius: 0.03f);
        return crate.Build("AmmoCrate");
    }
}
