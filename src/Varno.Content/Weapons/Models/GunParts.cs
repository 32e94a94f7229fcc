using Varno.Content.Kit;

namespace Varno.Content.Weapons.Models;

/// <summary>The parts that guns are put together from. They are stouter than life, to be seen from far above.</summary>
static class GunParts
{
    /// <summary>How far the barrel lies above the grip.</summary>
    public const float Bore = 0.14f;

    public static readonly Color Iron = Color.Hex(0x3A404C);
    public static readonly Color Soot = Color.Hex(0x23262E);
    public static readonly Color Steel = Color.Hex(0xB4BEC8);
    public static readonly Color Brass = Color.Hex(0xE0AC3C);
    public static readonly Color Walnut = Color.Hex(0x8A4E2A);
    public static readonly Color Ivory = Color.Hex(0xF2EBDA);
    public static readonly Color Olive = Color.Hex(0x66763C);

    public static Vector3 MuzzleAt(float z) => new(0, Bore, z);

    extension(MeshBuilder m)
    {
        public MeshBuilder Barrel(float from, float to, float radius, float y = Bore, float? flare = null) =>
            m.Rod(new(0, y, from), new(0, y, to), radius, flare, sides: 8);

        public MeshBuilder Slab(float from, float to, float height, float width = 0.1f, float y = Bore) =>
            m.BevelledBox(new(0, y, (from + to) / 2), new(width, height, to - from), MathF.Min(height, width) * 0.18f);

        /// <summary>A handle or a magazine that hangs under the barrel, its foot raked forward by so much.</summary>
        public MeshBuilder Hanger(float z, float length, float rake, float depth = 0.1f) =>
            m.SideProfile(
                0.075f,
                new(z - depth / 2, 0.1f),
                new(z + depth / 2, 0.1f),
                new(z + depth / 2 + rake, 0.1f - length),
                new(z - depth / 2 + rake, 0.1f - length)
            );

        public MeshBuilder Grip() => m.Hanger(0.02f, 0.24f, -0.06f, depth: 0.115f);

        public MeshBuilder Guard() => m.Tube(0.012f, 4, new(0, 0.09f, 0.17f), new(0, 0.01f, 0.15f), new(0, 0, 0.04f));

        public MeshBuilder Stock(float length, float drop = 0.2f) =>
            m.SideProfile(
                0.08f,
                new(-0.06f, 0.19f),
                new(-0.06f, 0.08f),
                new(-length, 0.17f - drop),
                new(-length, 0.17f)
            );

        public MeshBuilder Sight(float z, float y = 0.21f) => m.Box(new(0, y, z), new(0.025f, 0.05f, 0.035f));

        public MeshBuilder Telescope(float from, float to, Color lens) =>
            m.Barrel(from, to, 0.04f, y: 0.29f, flare: 0.058f)
                .Box(new(0, 0.23f, (from + to) / 2), new(0.035f, 0.08f, 0.14f))
                .Glow(lens)
                .Barrel(to, to + 0.03f, 0.05f, y: 0.29f);

        /// <summary>Rings round the barrel, at each of the places along it.</summary>
        public MeshBuilder Bands(float radius, float y, params ReadOnlySpan<float> places)
        {
            foreach (float z in places)
                m.Barrel(z, z + 0.045f, radius, y);
            return m;
        }

        /// <summary>Barrels in a ring about the bore.</summary>
        public MeshBuilder Bundle(int count, float ring, float from, float to, float radius)
        {
            for (int i = 0; i < count; i++)
            {
                float x = ring * Scalar.Sin(360f * i / count);
                float y = Bore + ring * Scalar.Cos(360f * i / count);
                m.Rod(new(x, y, from), new(x, y, to), radius);
            }
            return m;
        }
    }
}
