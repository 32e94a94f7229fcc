/*
 * Turns decals, ribbons and particles into posed vertices and indices in the batch's shared lists.
 * Decals and particles go through AddRigid, while ribbons write their strip directly. Each Add
 * ends with EndRun, which gives the pass's new triangles to a run with the look's material. Begin
 * must have set the view before, because ribbons and particles turn towards it.
 */
using System.Runtime.InteropServices;
using Varno.Content.Kit;

namespace Varno.Desktop.Drawing;

sealed partial class Batch
{
    static readonly Mesh Card = new MeshBuilder().Picture(Vector3.Zero, Vector2.One).Build();
    static readonly Mesh GroundCard = Tipped(90, shape => shape.Add(Card));
    static readonly Mesh Dot = Tipped(-90, shape => shape.Disc(Vector3.Zero, 0.5f, sides: 8));

    public void Add(Decal decal, in Look look, Pass pass)
    {
        // Triangles facing away from the eye are dropped here, so EndRun may find nothing to add.
        AddRigid(pass, decal.Shape ?? GroundCard, decal.ShapeToWorld, look, look.Tint, lit: false);
        EndRun(pass, look.Material);
    }

    public void Add(RibbonRenderer ribbon, in Look look, Pass pass)
    {
        int count = ribbon.JointCount;
        for (var i = 0; i < count; i++)
        {
            var (position, along) = ribbon.Joint(i);
            // The joints on both sides give the direction. At the ends the clamp falls back to the
            // joint itself, so a lone joint gets no width.
            var heading = ribbon.Joint(Math.Min(i + 1, count - 1)).Position - ribbon.Joint(Math.Max(i - 1, 0)).Position;
            var side = Vector3.Cross(view.Eye - position, heading);
            // Scales side to half the width: widths 2 and 4 at along 0.5 give 1.5 each way. The
            // tiny term avoids dividing by zero when the ribbon points at the eye.
            side *= float.Lerp(ribbon.StartWidth, ribbon.EndWidth, along) / 2 / (side.Length() + 1e-9f);
            var color = PackedColor.From(Color.Mix(ribbon.StartColor, ribbon.EndColor, along).ToVector4() * look.Tint);

            int left = vertices.Count;
            vertices.Add(new DrawVertex(position - side, Vector3.Zero, color, look.Place(new(along, 1))));
            vertices.Add(new DrawVertex(position + side, Vector3.Zero, color, look.Place(new(along, 0))));
            // With left = 2 the triangles are 0, 2, 3 and 0, 3, 1, joining this pair to the
            // previous one.
            if (i > 0)
                indices[(int)pass].AddRange(left - 2, left, left + 1, left - 2, left + 1, left - 1);
        }
        EndRun(pass, look.Material);
    }

    public void Add(ParticleEmitter emitter, in Look look, Pass pass)
    {
        var shape = emitter.Shape ?? (look.Material.Texture != null ? Card : Dot);
        bool solid = emitter.Shape != null;
        var toCamera = Matrix4x4.Identity with
        {
            X = new(view.Right, 0),
            Y = new(view.Up, 0),
            Z = new(Vector3.Cross(view.Right, view.Up), 0),
        };
        int first = vertices.Count;
        foreach (ref readonly var particle in emitter.Particles)
        {
            var turn = solid
                ? Matrix4x4.CreateFromYawPitchRoll(particle.Angle, particle.Angle * 0.7f, 0)
                : Matrix4x4.CreateRotationZ(particle.Angle) * toCamera;
            float size = float.Lerp(emitter.StartSize, emitter.EndSize, particle.Age) * particle.Scale;
            var placement = Matrix4x4.CreateScale(size) * turn;
            // Set after scaling, so that size does not move the particle.
            placement.Translation = emitter.Origin + particle.Position;
            var tint = Color.Mix(emitter.StartColor, emitter.EndColor, particle.Age).ToVector4() * look.Tint;
            AddRigid(pass, shape, placement, look, tint, solid && look.IsLit);
        }

        float frame = MathF.Round(emitter.StartFrame * emitter.Frames);
        // Squeezes U into one frame of the strip: with 4 frames and StartFrame 0.5, 0 to 1 becomes
        // 0.5 to 0.75.
        foreach (ref var vertex in CollectionsMarshal.AsSpan(vertices)[first..])
            vertex.Uv.X = (vertex.Uv.X + frame) / emitter.Frames;
        EndRun(pass, look.Material);
    }

    static Mesh Tipped(float pitch, Action<MeshBuilder> build)
    {
        var builder = new MeshBuilder();
        using (builder.At(Vector3.Zero, pitch: pitch))
            build(builder);
        return builder.Build();
    }
}
