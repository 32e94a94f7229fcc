using Varno.Content.Kit;
using static Varno.Content.City.Models.Tones;

namespace Varno.Content.City.Models;

/// <summary>Shapes that the city's models use again and again. Wall pieces lie on z = 0 and face -z.</summary>
static class Motifs
{
    extension(MeshBuilder mesh)
    {
        /// <summary>A box standing at x, y, z.</summary>
        public MeshBuilder Slab(float x, float y, float z, float width, float height, float depth) =>
            mesh.Block(new(x, y, z), new(width, height, depth));

        /// <summary>A rectangle with its foot at x, y, standing proud of the wall.</summary>
        public MeshBuilder Plate(float x, float y, float width, float height, float proud = 0.04f) =>
            mesh.Panel(new(x, y + height / 2, -proud), new(width, height));

        /// <summary>A <see cref="Plate"/> with a round head, or a pointed one.</summary>
        public MeshBuilder Arch(float x, float y, float width, float height, float proud = 0.04f, bool pointed = false)
        {
            float half = width / 2;
            float spring = y + height - half * (pointed ? 1.7f : 1);
            Vector3 At(float across, float up) => new(x + across * half, up, -proud);
            float shoulder = float.Lerp(spring, y + height, pointed ? 0.55f : 0.72f);
            return mesh.Face(
                At(-1, y),
                At(-1, spring),
                At(-0.7f, shoulder),
                At(0, y + height),
                At(0.7f, shoulder),
                At(1, spring),
                At(1, y)
            );
        }

        /// <summary>A sloping, striped canopy whose back edge is at x, y.</summary>
        public MeshBuilder Awning(float x, float y, float width, float reach, Color stripe)
        {
            int stripes = (int)(width / 1.2f) * 2 + 1;
            for (var i = 0; i < stripes; i++)
            {
                var (left, right) = (x + width * ((float)i / stripes - 0.5f), x + width * ((i + 1f) / stripes - 0.5f));
                float hem = y - reach / 2;
                mesh.Paint(i % 2 == 0 ? stripe : Chalk);
                mesh.Quad(new(left, hem, -reach), new(left, y, 0), new(right, y, 0), new(right, hem, -reach));
                mesh.Plate((left + right) / 2, hem - 0.25f, right - left, 0.25f, reach);
            }
            return mesh;
        }

        /// <summary>Draws on each side of a box in turn, given the side and its width.</summary>
        public MeshBuilder EachWall(Vector2 size, Action<Compass, float> draw)
        {
            foreach (var side in Enum.GetValues<Compass>())
            {
                var (width, depth) = side is Compass.North or Compass.South ? (size.X, size.Y) : (size.Y, size.X);
                using (mesh.At(Vector3.FromYaw((int)side) * depth / 2, (int)side + 180))
                    draw(side, width);
            }
            return mesh;
        }

        /// <summary>Draws so many times round the upright axis.</summary>
        public MeshBuilder Around(int count, Action<int> draw, float offset = 0)
        {
            for (var i = 0; i < count; i++)
                using (mesh.At(Vector3.Zero, offset + i * 360f / count))
                    draw(i);
            return mesh;
        }

        /// <summary>A cone in wedges of two colours.</summary>
        public MeshBuilder Canopy(float y, float radius, float height, Color one, Color other, int wedges = 12) =>
            mesh.Around(
                wedges,
                i =>
                    mesh.Paint(i % 2 == 0 ? one : other)
                        .Triangle(
                            new(0, y + height, 0),
                            new(0, y, radius),
                            (Vector3.FromYaw(360f / wedges) * radius).WithY(y)
                        )
            );

        /// <summary>A roof whose slopes sweep out to broad eaves.</summary>
        public MeshBuilder SweptRoof(float y, Vector2 size, float height, Color tiles, Color edge)
        {
            var waist = size - new Vector2(MathF.Min(size.X, size.Y) * 0.38f);
            var ridge = size - new Vector2(MathF.Min(size.X, size.Y) * 0.96f);
            mesh.Paint(edge).Slab(0, y - 0.25f, 0, size.X, 0.25f, size.Y);
            mesh.Paint(tiles).TaperedBox(new(0, y, 0), size, waist, height * 0.25f, underside: false);
            mesh.Paint(tiles.Shade(1.1f))
                .TaperedBox(new(0, y + height * 0.25f, 0), waist, ridge, height * 0.75f, underside: false);
            mesh.Paint(Gold).Slab(0, y + height - 0.1f, 0, ridge.X + 0.3f, 0.4f, ridge.Y + 0.3f);
            mesh.Paint(tiles.Shade(0.8f));
            mesh.EachWall(
                size,
                (_, width) =>
                {
                    float run = MathF.Min(size.X, size.Y);
                    foreach (float x in Bays(width - 1, 1.3f))
                    {
                        // A rib runs up the slope until it meets the hip.
                        float reach = MathF.Min(width / 2 - MathF.Abs(x), run * 0.48f);
                        float knee = MathF.Min(reach, run * 0.19f);
                        Vector3 bend = new(x, y + 0.05f + height * 0.25f * knee / (run * 0.19f), knee);
                        mesh.Rib(new(x, y + 0.05f, 0), bend)
                            .Rib(bend, bend + new Vector3(0, height * 0.75f / (run * 0.29f), 1) * (reach - knee));
                    }
                }
            );
            foreach (var corner in Corners(size / 2))
                mesh.Paint(edge).Rod((corner * 0.9f).WithY(y + 0.1f), (corner * 1.05f).WithY(y + 0.9f), 0.3f, 0.05f, 4);
            return mesh;
        }

        MeshBuilder Rib(Vector3 from, Vector3 to)
        {
            var half = new Vector3(0.14f, 0, 0);
            return mesh.Quad(from - half, to - half, to + half, from + half);
        }

        /// <summary>A roof that narrows to a ridge or a flat top, in courses of slightly different shades.</summary>
        public MeshBuilder TiledRoof(float y, Vector2 eaves, Vector2 top, float height, Color tiles, int courses = 4)
        {
            for (var i = 0; i < courses; i++)
                mesh.Paint(tiles.Shade(i % 2 == 0 ? 0.96f : 1.03f))
                    .TaperedBox(
                        new(0, y + height * i / courses, 0),
                        Vector2.Mix(eaves, top, (float)i / courses),
                        Vector2.Mix(eaves, top, (i + 1f) / courses),
                        height / courses,
                        underside: false
                    );
            return mesh;
        }
    }

    /// <summary>The middles of as many equal bays as fit a width, centred on 0.</summary>
    public static IEnumerable<float> Bays(float width, float bay)
    {
        int count = Math.Max(1, (int)(width / bay));
        return Enumerable.Range(0, count).Select(i => width * ((i + 0.5f) / count - 0.5f));
    }

    public static Vector3[] Corners(Vector2 half) =>
        [new(-half.X, 0, -half.Y), new(-half.X, 0, half.Y), new(half.X, 0, half.Y), new(half.X, 0, -half.Y)];
}
