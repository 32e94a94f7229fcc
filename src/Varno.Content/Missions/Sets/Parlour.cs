/*
 * Builds a small furnished interior as one template, placed at Middle and left inactive until
 * something switches it on. Room hands Furnish to Mesh.Deferred and adds a warm sun and the
 * caller's company as children. Furnish draws floor, carpet and furniture into a single
 * MeshBuilder, passing it to TeaTable, Armchair and Shelves, so the paint last set carries over
 * from one shape to the next.
 */
using Varno.Content.City;
using Varno.Content.Kit;
using Varno.Content.Screens.Kit;

namespace Varno.Content.Missions.Sets;

/// <summary>Where Nu-Baba receives: a carpet, a lamp and a pot of tea in the dark. It is built far out to sea.</summary>
static class Parlour
{
    /// <summary>The middle of the carpet, facing the way that the camera looks.</summary>
    public static readonly Place Middle = new(0, 20, 640, 225);

    static readonly Color Gold = Color.Hex(0xF2BC3C);
    static readonly Color Wood = Color.Hex(0x6A4028);
    static readonly Color Lamplight = Color.Hex(0xFFD68A);

    /// <summary>Children are placed as the camera sees them: x to the right and z away.</summary>
    public static Template Room(params IEnumerable<Template> company) =>
        new Template("Parlour")
            .At(Middle)
            .Model(Mesh.Deferred(Bounds.Around(Vector3.Zero, new(200, 20, 200)), Furnish))
            .Child(new Template("Lamplight").Turned(-20, 42).With(new Sun { Color = new(1.15f, 0.92f, 0.66f) }))
            .Child(company)
            .Inactive();

    /// <summary>
    /// Room states the bounds by hand, 200 by 20 by 200, so anything drawn outside them here needs
    /// those bounds widened too.
    /// </summary>
    static Mesh Furnish()
    {
        var mesh = new MeshBuilder().Paint(Color.Black).Floor(new(0, -0.2f, 0), new(200));
        // Ten discs shrink from radius 17 to 8.9 while rising from -0.15 to -0.06, each hiding the
        // middle of the one below. The shade climbs with the square of the ring, from 0.04 to
        // about 0.61, so the floor fades into the black around it.
        for (var ring = 0; ring < 10; ring++)
            mesh.Paint(Wood.Shade(0.04f + ring * ring * 0.007f))
                .Disc(new(0, -0.15f + ring * 0.01f, 0), 17 - ring * 0.9f, 40);
        (uint Color, float Radius)[] carpet =
        [
            (0xD8B060, 7.6f),
            (0x7A1E2C, 7.3f),
            (0x24345C, 6.2f),
            (0xD8B060, 5.5f),
            (0x8E2636, 5.3f),
            (0x24345C, 2.4f),
        ];
        // Largest first, each layer 0.01 higher, so the smaller ones show on top and no two discs
        // share a height. The lowest, at -0.04, clears the top floor ring at -0.06.
        foreach (var (layer, (color, radius)) in carpet.Index())
            mesh.Paint(Color.Hex(color)).Disc(new(0, -0.04f + layer * 0.01f, 0), radius, 16);
        TeaTable(mesh);
        using (mesh.At(new(5.6f, 0, 2.6f), yaw: 240))
            Armchair(mesh);
        // Seven cases stand on an arc from -51 to 51 degrees. At 9.5 out, 17 degrees spans about
        // 2.81, just over a case's width of 2.8, so neighbours meet without overlapping.
        for (var i = -3; i <= 3; i++)
            using (mesh.At(Vector3.FromYaw(i * 17) * 9.5f, yaw: i * 17))
                Shelves(mesh, new Dice(i));
        foreach (float x in (float[])[-8.4f, 8.4f])
            mesh.Paint(Gold)
                .Cylinder(new(x, 0, 1), 0.07f, 3.2f)
                .Cone(new(x, 0, 1), 0.5f, 0.25f)
                .Glow(Lamplight)
                .Cylinder(new(x, 3.1f, 1), 0.85f, 0.9f, 10, 0.45f);
        return mesh.Build("Parlour");
    }

    static void TeaTable(MeshBuilder mesh)
    {
        mesh.Paint(Wood)
            .Lathe(
                Vector3.Zero,
                12,
                new(0.7f, 0),
                new(0.15f, 0.3f),
                new(0.15f, 0.9f),
                new(1.3f, 1),
                new(1.3f, 1.1f),
                new(0, 1.1f)
            );
        mesh.Paint(Theme.Cream).Disc(new(0, 1.12f, 0), 1, 12);
        mesh.Paint(Theme.Teal).Sphere(new(0, 1.4f, 0), 0.32f).Rod(new(-0.2f, 1.35f, 0), new(-0.55f, 1.6f, 0), 0.07f);
        // No paint is set here, so the cups take the pot's teal.
        for (var cup = 0; cup < 3; cup++)
            mesh.Cylinder(Vector3.FromYaw(60 + cup * 110) * 0.72f + Vector3.Up * 1.12f, 0.09f, 0.18f, topRadius: 0.14f);
    }

    static void Armchair(MeshBuilder mesh) =>
        mesh.Paint(Color.Hex(0x2E7A5A))
            .BevelledBox(new(0, 0.45f, 0), new(1.8f, 0.7f, 1.7f), 0.15f)
            .BevelledBox(new(0, 1.5f, -0.75f), new(1.9f, 2.6f, 0.45f), 0.2f)
            .BothSides(side => side.BevelledBox(new(0.95f, 0.8f, 0), new(0.4f, 1.1f, 1.7f), 0.15f));

    // Her files: one for everybody in the city.
    static void Shelves(MeshBuilder mesh, Dice dice)
    {
        uint[] spines = [0xB8382E, 0xD9A032, 0x2F7A5C, 0x2F5C94, 0xE0CBA6];
        mesh.Paint(Wood.Shade(0.6f)).Block(Vector3.Zero, new(2.8f, 4.6f, 0.6f));
        // Files sit 0.36 apart and are 0.3 wide, and shelves are 1.05 apart for files of at most
        // 0.85, so none touch. Each file takes two draws from the dice, colour and then height, so
        // an added draw changes those after it.
        for (var shelf = 0; shelf < 4; shelf++)
        for (var file = 0; file < 7; file++)
            mesh.Paint(Color.Hex(dice.Pick(spines)).Shade(0.75f - shelf * 0.13f))
                .Block(new((file - 3) * 0.36f, 0.3f + shelf * 1.05f, -0.2f), new(0.3f, dice.Range(0.6f, 0.85f), 0.4f));
    }
}
