/*
 * Builds a shop's model and triggers in two forms: a Stall that stands behind its customer, and a
 * Barge that comes in beside a landing. Both draw the same Booth, in which Keeper adds the figure
 * at the worktop, and both take their trigger from Counter, which links it to the Shop. Shapes use
 * the paint and the frame last set on the MeshBuilder, so the order of calls decides their colour
 * and place.
 */
using Varno.Content.City;
using Varno.Content.Finds;
using Varno.Content.Kit;
using Varno.Content.Screens.Kit;
using Varno.Game.Hud.Markers;
using Varno.Game.Hud.Shop;
using Varno.Game.Player.Cameras;
using static Varno.Content.City.Models.Tones;

namespace Varno.Content.Shops;

/// <summary>What shops look like: a counter under a striped awning, in the street or on a barge. The customer stands at the origin.</summary>
public static class Shopfronts
{
    const float StallBehind = 2.2f;
    /// <summary>
    /// Odd, so that one stripe lies on the centre line and both outer stripes take the shop's
    /// paint.
    /// </summary>
    const int Stripes = 9;
    const float Width = 4.5f;

    /// <summary>
    /// One white mesh serves all counters; Counter supplies the colour.
    /// </summary>
    static readonly Mesh Mat = new MeshBuilder().Glow(Color.White).Ring(new(0, 0.09f, 0), 0.8f, 1).Build("ShopMat");

    /// <summary>The box behind a stall's customer, and how far behind.</summary>
    public static readonly (Vector3 Size, float Behind) StallSolid = (new(Width, 3, 2), StallBehind);

    /// <summary>Faces +z.</summary>
    public static Template Stall(StandAloneShop shop, Color paint) =>
        new Template($"Shop{shop.shopId}")
            .Tagged(Tag.StandAloneShop)
            .With(shop)
            .Child(
                Counter(shop),
                Glimmer.Solid(StallSolid.Size).At(0, 0, -StallBehind),
                new Template("Stall").At(0, 0, -StallBehind).Model(Booth(new(), paint).Build("Stall"))
            );

    /// <summary>Lies toward +z, alongside a landing below the quay that hides its customer from some views.</summary>
    public static Template Barge(ShopBargeSpawner shop, Color paint, Place mooring)
    {
        var mesh = Barges.Hull(paint);
        // Booth faces +z, but the barge lies on the +z side of its customer, so the booth is
        // turned round to face back toward the origin.
        using (mesh.At(new(0, 0, -1.5f), yaw: 180))
            Booth(mesh, paint);
        var barge = Barges
            .Arriving(mesh.Build("ShopBarge"), ShopBargeSpawner.ArrivalTime)
            .Child(Glimmer.Solid(Barges.Deck.WithY(3)));
        // The spawner refers to the same template that becomes a child below. The triggers are
        // siblings of the barge, not children, so they stay at the landing wherever it moves.
        shop.bargeObject = barge;
        return new Template($"Shop{shop.shopId}")
            .Tagged(Tag.ShopBargeSpawn)
            .With(shop)
            .Child(
                barge,
                new Template("Triggers").Child(
                    Counter(shop).With(AlongTheLanding(mooring)),
                    new Template("EntryTrigger").Sensing(12, 6, height: 2).With<BargeEntryTrigger>()
                )
            );
    }

    /// <summary>Turns the view to look along a landing, from where the quay behind it hides nobody.</summary>
    public static SetCameraIntOnTrigger AlongTheLanding(Place mooring) =>
        new() { cameraIntToSet = Views.Nearest(mooring.Heading + 90) };

    /// <summary>
    /// Stores the new ShopCounter in shop.counter, which gives the shop a handle on a trigger that
    /// starts inactive.
    /// </summary>
    static Template Counter(Shop shop) =>
        new Template("ShopTrigger")
            .Sensing(Width, 3.4f)
            .With(new ShopCounter(), out shop.counter)
            .With<ShopMarker>()
            .Child(Glimmer.Light("Mat", Mat, Theme.Teal))
            .Inactive();

    static MeshBuilder Booth(MeshBuilder mesh, Color paint)
    {
        // Heights stack up from the ground: the front is 1.15 high and the worktop 0.12 thick, so
        // the iron boxes stand at 1.27.
        mesh.Paint(paint.Shade(0.8f))
            .Block(new(0, 0, 0.6f), new(Width - 0.3f, 1.15f, 0.7f))
            .Paint(Wood)
            .Block(new(0, 1.15f, 0.65f), new(Width, 0.12f, 1))
            .Block(new(0, 0, -0.9f), new(Width - 0.3f, 3.5f, 0.2f))
            .BothSides(side =>
                side.Paint(Chalk)
                    .Cylinder(new(Width / 2 - 0.2f, 0, 0.9f), 0.08f, 3.1f, 5)
                    .Paint(Iron)
                    .Block(new(1.4f, 1.27f, 0.65f), new(0.9f, 0.3f, 0.5f))
                    .Glow(Lamplight)
                    .Sphere(new(Width / 2 - 0.2f, 2.6f, 1.1f), 0.2f)
            );
        Keeper(mesh, paint);
        // Stripes are 4.5 / 9 = 0.5 wide with centres from -2 to 2, so the awning spans -2.25 to
        // 2.25, exactly Width. The integer division Stripes / 2 gives the middle index, 4.
        for (var stripe = 0; stripe < Stripes; stripe++)
            using (mesh.At(new((stripe - Stripes / 2) * Width / Stripes, 0, 0)))
                mesh.Paint(stripe % 2 == 0 ? paint : Chalk)
                    .SideProfile(
                        Width / Stripes,
                        new(-1.15f, 3.4f),
                        new(-1.15f, 3.7f),
                        new(1.1f, 3.25f),
                        new(1.1f, 2.95f)
                    );
        // Pitching by 90 degrees stands the disc on its edge, with its flat faces to front and
        // back.
        using (mesh.At(new(0, 4.6f, -0.6f), pitch: 90))
            mesh.Glow(Gold).Cylinder(new(0, -0.1f, 0), 0.85f, 0.2f, 14);
        // The iron mark is 0.3 deep and the disc 0.2, so it stands out by 0.05 on both faces.
        using (mesh.At(new(0, 4.6f, -0.6f)))
            return mesh.Paint(Iron)
                .Box(new(0, -0.28f, 0), new(0.16f, 0.6f, 0.3f))
                .Box(new(0, -0.15f, 0), new(0.7f, 0.12f, 0.3f))
                .BothSides(side =>
                    side.Extrusion(
                        -0.15f,
                        0.15f,
                        new(0, 0.1f),
                        new(0.28f, 0.55f),
                        new(0.46f, 0.55f),
                        new(0.08f, -0.03f)
                    )
                );
    }

    /// <summary>
    /// The parts overlap to leave no gaps: the head reaches down to 1.68, inside a body 1.7 high,
    /// and the hat starts at 2.15, below the crown at 2.28. The arms end at 1.33, where their 0.11
    /// radius meets the worktop.
    /// </summary>
    static void Keeper(MeshBuilder mesh, Color apron) =>
        mesh.Paint(apron)
            .Cylinder(new(0, 0, -0.25f), 0.5f, 1.7f, topRadius: 0.38f)
            .Paint(Color.Hex(0xE0A878))
            .Sphere(new(0, 1.98f, -0.2f), 0.3f)
            .BothSides(side => side.Rod(new(0.4f, 1.6f, -0.2f), new(0.55f, 1.33f, 0.45f), 0.11f))
            .Paint(Gold)
            .Cone(new(0, 2.15f, -0.2f), 0.55f, 0.3f);
}
