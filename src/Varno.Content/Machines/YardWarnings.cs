using Varno.Content.City.Models;
using Varno.Content.Kit;
using Varno.Game;

namespace Varno.Content.Machines;

/// <summary>
/// What tells a passer-by to keep out of the tank's yard before he is in it: a striped line painted round it, amber
/// beacons flashing at its corners, a raised boom at the way in and signs that show a walking machine.
/// </summary>
static class YardWarnings
{
    const float LineWidth = 0.8f; // metres
    const float StripeLength = 1.6f;
    const float PaintHeight = 0.09f; // above the city's own markings
    const float BeaconHeight = 3.6f;
    const float BlinkSeconds = 0.9f;
    const float SignHeight = 2.2f;
    const float SignSize = 2.2f; // across the diamond
    const float BoomLength = 6;

    static readonly Color Amber = Color.Hex(0xFFA81E);
    static readonly Color Board = Tones.Gold;
    static readonly Color Ink = Tones.Gloom;
    static readonly Color Danger = Tones.Vermilion;

    /// <summary>The line and the beacons round a yard of this size centred here, with signs and a boom where they are given.</summary>
    public static Template Around(
        Vector3 centre,
        Vector3 size,
        IEnumerable<(float X, float Z, float Yaw)> signs,
        (float X, float Z, float Yaw) boom
    ) =>
        new Template("YardWarnings")
            .Child(new Template("Line").At(centre).Model(Line(size.X, size.Z)))
            .Child(Corners(size).Select(corner => Beacon().At(centre + corner)))
            .Child(signs.Select(sign => Sign().At(sign.X, centre.Y, sign.Z).Turned(sign.Yaw)))
            .Child(Boom().At(boom.X, centre.Y, boom.Z).Turned(boom.Yaw))
            .Static();

    static IEnumerable<Vector3> Corners(Vector3 size) =>
        from x in new[] { -1, 1 }
        from z in new[] { -1, 1 }
        select new Vector3(x * (size.X / 2 + 0.6f), 0, z * (size.Z / 2 + 0.6f));

    /// <summary>Yellow and black stripes along the four edges.</summary>
    static Mesh Line(float width, float depth)
    {
        var mesh = new MeshBuilder();
        foreach (
            var (along, across, isAlongX) in new[]
            {
                (width, depth / 2, true),
                (width, -depth / 2, true),
                (depth, width / 2, false),
                (depth, -width / 2, false),
            }
        )
        {
            int stripes = (int)(along / StripeLength);
            for (int stripe = 0; stripe < stripes; stripe++)
            {
                float middle = -along / 2 + (stripe + 0.5f) * along / stripes;
                var centre = isAlongX ? new Vector3(middle, PaintHeight, across) : new(across, PaintHeight, middle);
                var extent = isAlongX ? new Vector2(along / stripes, LineWidth) : new(LineWidth, along / stripes);
                mesh.Paint(stripe % 2 == 0 ? Board : Ink).Floor(centre, extent);
            }
        }
        return mesh.Build();
    }

    /// <summary>A lamp on a post that flashes, so that it is seen across the docks.</summary>
    static Template Beacon()
    {
        var lamp = new MeshBuilder()
            .Paint(Tones.Iron)
            .Cylinder(Vector3.Zero, 0.09f, BeaconHeight, sides: 6)
            .Cylinder(Vector3.Up * BeaconHeight, 0.4f, 0.16f, sides: 10)
            .Glow(Amber.Shade(0.55f))
            .Dome(Vector3.Up * (BeaconHeight + 0.16f), new(0.34f, 0.5f, 0.34f), sides: 10)
            .Build();
        var flash = new MeshBuilder().Glow(Amber).Dome(Vector3.Zero, new(0.4f, 0.58f, 0.4f), sides: 10).Build();
        var blink = new Clip("Blink", BlinkSeconds, loops: true).Show("Flash", (0, true), (BlinkSeconds * 0.4f, false));
        return new Template("Beacon")
            .Model(lamp)
            .With(Pole(0.15f, BeaconHeight), Layer.CursorIgnoreWorldCollider)
            .Child(new Template("Flash").At(0, BeaconHeight + 0.14f, 0).Model(flash))
            .With(new Animator(new StateGraph().State("Blink", blink)) { WhenUnseen = WhenUnseen.Pause });
    }

    /// <summary>A diamond on a post: a walking machine in black on yellow, ringed in red, the same from both sides.</summary>
    static Template Sign()
    {
        var sign = new MeshBuilder().Paint(Tones.Iron).Cylinder(Vector3.Zero, 0.07f, SignHeight, sides: 6);
        float middle = SignHeight + SignSize / 2;
        Diamond(sign.Paint(Danger), middle, SignSize / 2, 0);
        foreach (float side in new[] { -1f, 1f })
            Machine(
                Diamond(sign.Paint(Board), middle, SignSize / 2 - 0.12f, side * 0.01f).Paint(Ink),
                middle,
                side * 0.02f
            );
        return new Template("Sign").Model(sign.Build()).With(Pole(0.12f, SignHeight), Layer.CursorIgnoreWorldCollider);
    }

    /// <summary>The solid of a post that stands on the ground.</summary>
    static CapsuleCollider Pole(float radius, float height) =>
        new()
        {
            Radius = radius,
            Height = height,
            Center = Vector3.Up * height / 2,
        };

    static MeshBuilder Diamond(MeshBuilder mesh, float height, float half, float z) =>
        mesh.Sheet(new(0, height - half, z), new(half, height, z), new(0, height + half, z), new(-half, height, z));

    /// <summary>A hull on four bent legs, with its gun forward, drawn flat at this depth.</summary>
    static void Machine(MeshBuilder mesh, float height, float z)
    {
        const float scale = SignSize / 1.5f; // drawn for a diamond 1.5 m across
        Vector3 At(float x, float y) => new(x * scale, height + y * scale, z);
        mesh.Sheet(At(-0.26f, -0.02f), At(0.26f, -0.02f), At(0.2f, 0.16f), At(-0.2f, 0.16f))
            .Sheet(At(0.12f, 0.1f), At(0.42f, 0.1f), At(0.42f, 0.14f), At(0.12f, 0.14f));
        foreach (float side in new[] { -1f, 1f })
        foreach (float reach in new[] { 0.1f, 0.22f })
        {
            var (hip, knee, foot) = (
                At(side * reach, 0),
                At(side * (reach + 0.14f), 0.08f),
                At(side * (reach + 0.2f), -0.3f)
            );
            mesh.Beam(hip, knee, 0.05f * scale, 0.005f).Beam(knee, foot, 0.05f * scale, 0.005f);
        }
    }

    /// <summary>A striped barrier arm held up beside its post, for the way in.</summary>
    static Template Boom()
    {
        var arm = new MeshBuilder();
        int bands = (int)(BoomLength / 0.75f);
        for (int band = 0; band < bands; band++)
            arm.Paint(band % 2 == 0 ? Danger : Tones.Chalk)
                .Box(new(0, 0, (band + 0.5f) * BoomLength / bands), new(0.16f, 0.16f, BoomLength / bands));
        var housing = new MeshBuilder()
            .Paint(Tones.Iron)
            .Box(new(0, 0.5f, 0), new(0.5f, 1, 0.5f))
            .Glow(Danger)
            .Sphere(new(0, 1.1f, 0), 0.12f);
        return new Template("Boom")
            .Model(housing.Build())
            .With(new BoxCollider { Center = new(0, 0.5f, 0), Size = new(0.5f, 1, 0.5f) }, Layer.LowWallCollider)
            .Child(new Template("Arm").At(0, 0.95f, 0).Turned(0, pitch: -75).Model(arm.Build()));
    }
}
