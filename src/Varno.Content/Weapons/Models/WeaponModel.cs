using Varno.Content.Kit;

namespace Varno.Content.Weapons.Models;

/// <summary>The shape of a weapon: the grip at the origin, +z along the barrel or blade, +y on top.</summary>
public sealed class WeaponModel
{
    /// <param name="muzzle">Where shots start.</param>
    /// <param name="frame">Builds the parts that keep their colour.</param>
    /// <param name="furniture">Builds the parts that a weapon skin paints.</param>
    /// <param name="moving">Builds what the weapon's animator moves, if anything.</param>
    public WeaponModel(
        Vector3 muzzle,
        Func<MeshBuilder, MeshBuilder> frame,
        Func<MeshBuilder, MeshBuilder> furniture,
        Func<MeshBuilder, MeshBuilder>? moving = null
    )
    {
        Muzzle = muzzle;
        Frame = frame(new MeshBuilder().Paint(GunParts.Iron)).Build();
        Furniture = furniture(new()).Build();
        Moving = moving?.Invoke(new()).Build();
    }

    public Vector3 Muzzle { get; }
    public Mesh Frame { get; }
    public Mesh Furniture { get; }
    public Mesh? Moving { get; }

    /// <summary>Degrees by which to turn it so that it is best seen from +x.</summary>
    public Vector3 DisplayTurn { get; init; }

    /// <summary>All of it in one piece.</summary>
    public Mesh Whole =>
        field ??= Mesh.Combine(
            new[] { Frame, Furniture, Moving }.OfType<Mesh>().Select(part => (part, Matrix4x4.Identity))
        );

    /// <summary>Turned for display, about its own middle.</summary>
    public Mesh Display =>
        field ??= Centred(Moved(Whole, Matrix4x4.CreateFromQuaternion(Quaternion.Euler(DisplayTurn))));

    public Sprite Icon => field ??= ModelIcon.Of(Display);

    /// <summary>Makes any mesh renderer show this model.</summary>
    public Material Pickup => field ??= new() { Tailor = _ => Display };

    static Mesh Centred(Mesh mesh) => Moved(mesh, Matrix4x4.CreateTranslation(-mesh.Bounds.Center));

    static Mesh Moved(Mesh mesh, Matrix4x4 placement) => Mesh.Combine([(mesh, placement)]);
}
