using Varno.Content.City.Building;
using Varno.Content.Kit;
using static Varno.Content.City.Models.Motifs;
using static Varno.Content.City.Models.Tones;

namespace Varno.Content.City.Models;

/// <summary>One house: a box with a facade on each side and a roof, modelled about the middle of its ground floor.</summary>
sealed partial record House(Vector2 Size, int Storeys, DistrictStyle Style, int Seed)
{
    const float Storey = 3;

    public Color Wall { get; init; }
    public Color Tiles { get; init; }
    public Color Accent { get; init; }
    public Roof Roof { get; init; }

    /// <summary>A roof of its own, with whatever towers and porches go with it.</summary>
    public Prop? Crown { get; init; }

    /// <summary>How many storeys of each side the house next door hides.</summary>
    public Dictionary<Compass, int> Neighbours { get; init; } = [];

    /// <summary>Sides with a real doorway.</summary>
    public Compass[] Doors { get; init; } = [];
    public Vector2 DoorSize { get; init; }

    /// <summary>With a seal on each wall in place of windows.</summary>
    public bool IsBlind { get; init; }

    /// <summary>With one row of stained glass as high as all its storeys.</summary>
    public bool HasTallWindows { get; init; }

    public float Height => 1 + Storey * Storeys;
    public Vector3 Extent => Crown?.Size ?? Size.AtHeight(Height + 7);

    public Mesh ToMesh()
    {
        var mesh = new MeshBuilder();
        Draw(mesh);
        return mesh.Build();
    }

    public void Draw(MeshBuilder mesh)
    {
        var dice = new Dice(Seed);
        using (mesh.Save())
            mesh.Paint(Wall).DarkenFoot(0, Height, 0.22f).Block(Vector3.Zero, Size.AtHeight(Height));
        mesh.Paint(Style.Stone).Block(Vector3.Zero, (Size + new Vector2(0.04f)).AtHeight(0.5f));
        mesh.EachWall(Size, (side, width) => DrawSide(mesh, side, width, dice));
        DrawRoof(mesh, dice);
        Crown?.Draw(mesh, new(Style, Accent, dice));
    }

    void DrawSide(MeshBuilder mesh, Compass side, float width, Dice dice)
    {
        bool hasDoorway = Doors.Contains(side);
        if (hasDoorway)
        {
            mesh.Paint(Style.Trim).Slab(0, 0, -0.05f, DoorSize.X + 0.8f, DoorSize.Y + 0.3f, 0.2f);
            mesh.Paint(Gloom).Plate(0, 0, DoorSize.X, DoorSize.Y, 0.17f);
            mesh.Paint(Accent).Slab(0, DoorSize.Y + 0.2f, -0.3f, DoorSize.X + 1.4f, 0.25f, 0.7f);
        }
        if (HasTallWindows)
            DrawStainedGlass(mesh, width, hasDoorway, dice);
        if (IsBlind)
            DrawStrongroomWall(mesh, width, hasDoorway);
        if (IsBlind || HasTallWindows)
            return;

        bool isShop = Doors.Length == 0 && dice.Chance(0.65f);
        for (var storey = Neighbours.GetValueOrDefault(side); storey < Storeys; storey++)
        {
            float floor = storey == 0 ? 0.4f : 1 + storey * Storey;
            if (storey > 0)
                mesh.Paint(Style.Facade == Facade.Timbered ? Vermilion : Style.Trim)
                    .Plate(0, floor - 0.15f, width, 0.25f);
            if (storey == 0 && isShop)
            {
                DrawShop(mesh, width, dice);
                continue;
            }
            foreach (var (index, x) in Bays(width - 0.6f, 2.7f).Index())
                using (mesh.At(new(x, floor, 0)))
                    if (storey == 0 && index == 1 && Doors.Length == 0)
                        DrawDoor(mesh);
                    else if (!hasDoorway || floor > DoorSize.Y || MathF.Abs(x) > DoorSize.X / 2 + 1.3f)
                        DrawWindow(mesh, storey, dice);
        }
        if (Style.Facade == Facade.Tenement && Storeys > 1 && !Neighbours.ContainsKey(side))
            DrawNeon(mesh, width, dice);
    }
}

/// <summary>The manner of a district's windows and shop fronts.</summary>
enum Facade
{
    Shuttered,
    Sashed,
    Whitewashed,
    Timbered,
    Lancet,
    Tenement,
    Corrugated,
    Glazed,
}

/// <summary>The shape of a house's top.</summary>
enum Roof
{
    None,
    Flat,
    Hipped,
    Gabled,
    Domed,
    Swept,
    Mansard,
    Sawtooth,
}
