using Varno.Content.City;
using Varno.Content.City.Building;
using Varno.Content.City.Models;
using Varno.Content.Combat;
using Varno.Content.Kit;
using Varno.Content.Tactics;
using Varno.Game;
using Varno.Game.Weapons;

namespace Varno.Content.Arenas;

/// <summary>
/// Builds one arena from the city's pieces: a paved island walled in by a parapet over the water, terraces and their
/// stairs, cover, props, houses and trees, all in one merged mesh with its colliders beside it; and where the players
/// start and the pads stand, which the picture of its plan shows too.
/// </summary>
sealed class ArenaKit(DistrictStyle style, Lot island)
{
    const float Tile = 3;
    const float EdgeWall = 8; // metres of unseen wall behind the parapet, higher than a jump from any terrace
    const float LowestWall = 1.6f; // anything lower is cover, on the low-wall layer

    readonly MeshBuilder mesh = new MeshBuilder().Jitter(0.02f);
    readonly List<Solid> solids = [];
    readonly List<CoverPiece> cover = [];
    readonly List<Treetop> treetops = [];
    readonly Dice dice = new((int)(island.West * 7 + island.North));
    Mesh? model;

    static readonly Compass[] Sides = [Compass.North, Compass.East, Compass.South, Compass.West];

    public DistrictStyle Style => style;
    public Lot Island => island;

    /// <summary>
    /// What the plan's picture shows: each footprint with the height of its top, and the colour of its paving where it
    /// is a floor to stand on; none where it is in the way.
    /// </summary>
    public List<(Lot Lot, float Top, Color? Floor)> Footprints { get; } = [];

    public List<Place> Spawns { get; } = [];
    public List<(Vector3 At, WeaponType Ammo)> Pads { get; } = [];

    /// <summary>Paves the island, edges it with a parapet on a quay wall down to the sea, and fences it in.</summary>
    public ArenaKit Ground(Paving paving)
    {
        Pave(island, 0, paving);
        var size = island.Size;
        mesh.Paint(style.Stone.Shade(0.8f))
            .Block(island.Centre.AtHeight(Places.SeaLevel - 1), size.AtHeight(-Places.SeaLevel + 0.98f));
        solids.Add(Solid.Standing(island.Centre.AtHeight(-6), size.AtHeight(6), Layer.WorldCollider));
        foreach (var side in Sides)
        {
            var length = island.SizeFacing(side).X;
            var edge = island.Edge(side).AtHeight(0);
            var outward = Vector3.FromYaw((int)side);
            using (mesh.At(edge + Vector3.Down * (-Places.SeaLevel), (int)side + 180))
                Masonry.Quay(mesh, length, -Places.SeaLevel, style, overWater: true);
            using (mesh.At(edge - outward * 0.4f, (int)side + 180))
                Masonry.Parapet(mesh, length, style, hasLamp: false);
            solids.Add(
                Solid.Standing(edge - outward * 0.4f, Across(side, length, EdgeWall, 0.8f), Layer.WorldCollider)
            );
        }
        Footprints.Add((island, 0, paving.Main));
        return this;
    }

    /// <summary>Banks of houses all round the island, across a canal 12 m wide.</summary>
    public ArenaKit Banks(Paving paving)
    {
        const float canal = 12;
        const float depth = 10;
        var (w, s, e, n) = (island.West, island.South, island.East, island.North);
        return Bank((w - depth, n + canal, e + depth, n + canal + depth), Compass.South, paving)
            .Bank((w - depth, s - canal - depth, e + depth, s - canal), Compass.North, paving)
            .Bank((e + canal, s - 4, e + canal + depth, n + 4), Compass.West, paving)
            .Bank((w - canal - depth, s - 4, w - canal, n + 4), Compass.East, paving);
    }

    /// <summary>
    /// A bank across the water, out of reach, with a row of the city's houses along its far side. The houses stand
    /// back from the island by more than a long lens looks over them, so that they hide none of it.
    /// </summary>
    public ArenaKit Bank(Lot lot, Compass toIsland, Paving paving, int storeys = 2)
    {
        const float pavement = 3;
        const float frontage = 9;
        mesh.Paint(style.Stone.Shade(0.85f))
            .Block(lot.Centre.AtHeight(Places.SeaLevel - 1), lot.Size.AtHeight(-Places.SeaLevel + 0.98f));
        Pave(lot, 0, paving);
        var row = toIsland switch
        {
            Compass.North => lot with { North = lot.North - pavement },
            Compass.South => lot with { South = lot.South + pavement },
            Compass.East => lot with { East = lot.East - pavement },
            _ => lot with { West = lot.West + pavement },
        };
        var count = Math.Max(1, (int)MathF.Round(row.SizeFacing(toIsland).X / frontage));
        for (var i = 0; i < count; i++)
        {
            var part = row.RunsEastWest == (toIsland is Compass.North or Compass.South) ? row.Slice(i, count) : row;
            House(Lot.Around(part.Centre, part.Size - new Vector2(0.1f)), storeys + i % 2, dice.Pick(style.Roofs));
        }
        return this;
    }

    /// <summary>A stone terrace that stands on the ground, paved on top.</summary>
    public ArenaKit Terrace(Lot lot, float height, Paving top)
    {
        var centre = lot.Centre.AtHeight(0);
        mesh.Paint(style.Stone).DarkenFoot(0, height).Block(centre, lot.Size.AtHeight(height - 0.02f));
        mesh.Paint(style.Trim)
            .Box(centre + Vector3.Up * (height - 0.15f), (lot.Size + new Vector2(0.2f)).AtHeight(0.3f));
        Pave(lot, height, top);
        solids.Add(Solid.Standing(centre, lot.Size.AtHeight(height), Layer.WorldCollider));
        Footprints.Add((lot, height, top.Main));
        // Where the terrace runs along the island's edge, the edge's parapet rises with it.
        foreach (var side in Sides)
        {
            var gap = Reach(island, side) - Reach(lot, side);
            if (gap > 1.5f)
                continue;
            var length = lot.SizeFacing(side).X;
            var edge = lot.Edge(side, -0.4f).AtHeight(height);
            using (mesh.At(edge, (int)side + 180))
                Masonry.Parapet(mesh, length, style, hasLamp: false);
            solids.Add(Solid.Standing(edge, Across(side, length, Masonry.ParapetHeight, 0.8f), Layer.LowWallCollider));
        }
        return this;
    }

    /// <summary>
    /// A walkway on posts, <paramref name="height"/> up, railed along its long sides and open at its ends, with room
    /// to walk under it.
    /// </summary>
    public ArenaKit Walkway(Lot lot, float height)
    {
        const float slab = 0.4f;
        const float post = 0.5f;
        var (length, across) = lot.RunsEastWest ? (Compass.North, Compass.South) : (Compass.East, Compass.West);
        mesh.Paint(style.Trim).Block(lot.Centre.AtHeight(height - slab), lot.Size.AtHeight(slab), underside: true);
        mesh.Paint(style.Stone.Shade(0.9f))
            .Block(
                lot.Centre.AtHeight(height - slab - 0.3f),
                (lot.Size - new Vector2(1)).AtHeight(0.3f),
                underside: true
            );
        Pave(lot, height, new(style.Street.Main, style.Street.Second, Bond.Flags));
        solids.Add(Solid.Standing(lot.Centre.AtHeight(height - slab), lot.Size.AtHeight(slab), Layer.WorldCollider));
        var span = lot.RunsEastWest ? lot.Size.X : lot.Size.Y;
        var posts = Math.Max(2, (int)(span / 8) + 1);
        foreach (var side in new[] { length, across })
            for (var i = 0; i < posts; i++)
            {
                var along = -span / 2 + post + (span - 2 * post) * i / (posts - 1);
                var foot =
                    (lot.Edge(side, -post).AtHeight(0)) + (lot.RunsEastWest ? Vector3.Right : Vector3.Forward) * along;
                mesh.Paint(style.Stone).DarkenFoot(0, height).Block(foot, new(post, height - slab, post));
                Stand(foot, new(post, height - slab, post), 0, isCover: false);
            }
        Footprints.Add((lot, height, style.Street.Main));
        return Railing(lot, length, height).Railing(lot, across, height);
    }

    /// <summary>A marking of the city's painted on the ground of a lot, or on a terrace so high.</summary>
    public ArenaKit Mark(Lot lot, Action<MeshBuilder, Finish> marking, float y = 0)
    {
        using (mesh.At(lot.Centre.AtHeight(y)))
            marking(mesh, new(style, dice.Pick(style.Accents), dice));
        return this;
    }

    /// <summary>An iron rail along one side of a terrace, solid to the height of a parapet.</summary>
    public ArenaKit Railing(Lot lot, Compass side, float height, float from = 0, float to = 1)
    {
        var length = lot.SizeFacing(side).X * (to - from);
        var along = Vector3.FromYaw((int)side + 90);
        var middle = lot.Edge(side, -0.2f).AtHeight(height) + along * lot.SizeFacing(side).X * ((from + to) / 2 - 0.5f);
        using (mesh.At(middle, (int)side + 180))
            Masonry.Railing(mesh, length, style);
        solids.Add(Solid.Standing(middle, Across(side, length, Masonry.ParapetHeight, 0.3f), Layer.LowWallCollider));
        return this;
    }

    /// <summary>A flight that fills a lot and rises toward one side, from one height to another.</summary>
    public ArenaKit Stairs(Lot lot, Compass up, float rise, float from = 0)
    {
        var size = lot.SizeFacing(up);
        var place = new Place(lot.Centre.AtHeight(from), (int)up);
        solids.Add(
            Solid.Ramp(
                place.Offset(0, -size.Y / 2),
                place.Offset(0, size.Y / 2, rise),
                size.X,
                rise,
                Layer.WorldCollider
            )
        );
        using (mesh.At(place.Position, place.Heading))
            Masonry.Stairs(mesh, size.AtHeight(rise), style);
        Footprints.Add((lot, from + rise / 2, style.Trim));
        return this;
    }

    /// <summary>A box to hide behind or climb, in a colour of its own or the stone's.</summary>
    public ArenaKit Block(Vector3 foot, Vector3 size, Color? color = null, float yaw = 0)
    {
        var paint = color ?? style.Stone;
        using (mesh.At(foot, yaw))
            mesh.Paint(paint).DarkenFoot(0, size.Y).BevelledBox(Vector3.Up * size.Y / 2, size, 0.08f);
        Stand(foot, size, yaw);
        Footprints.Add((Lot.Around(foot.XZ, yaw % 180 == 0 ? size.XZ : new(size.Z, size.X)), foot.Y + size.Y, null));
        return this;
    }

    /// <summary>One of the city's props, painted in the arena's style.</summary>
    public ArenaKit Put(Prop prop, float x, float z, float yaw = 0, float y = 0)
    {
        var foot = new Vector3(x, y, z);
        using (mesh.At(foot, yaw))
            prop.Draw(mesh, new(style, dice.Pick(style.Accents), dice));
        var turn = Quaternion.Euler(0, yaw, 0);
        foreach (var (partFoot, size) in prop.Boxes)
            Stand(foot + Vector3.Transform(partFoot, turn), size, yaw, prop.IsCover);
        var extent = yaw % 180 == 0 ? prop.Size.XZ : new(prop.Size.Z, prop.Size.X);
        Footprints.Add((Lot.Around(foot.XZ, extent), y + prop.Size.Y, null));
        return this;
    }

    /// <summary>A house of the city, whose back and sides stand in the lot.</summary>
    public ArenaKit House(Lot lot, int storeys, Roof roof, float y = 0)
    {
        var house = new House(lot.Size, storeys, style, dice.Range(0, 1000))
        {
            Wall = dice.Pick(style.Walls),
            Tiles = dice.Pick(style.Tiles),
            Accent = dice.Pick(style.Accents),
            Roof = roof,
        };
        using (mesh.At(lot.Centre.AtHeight(y)))
            house.Draw(mesh);
        solids.Add(Solid.Standing(lot.Centre.AtHeight(y), lot.Size.AtHeight(house.Height), Layer.WorldCollider));
        Footprints.Add((lot, y + house.Height, null));
        return this;
    }

    public ArenaKit Tree(TreeKind kind, float x, float z, float y = 0)
    {
        var foot = new Vector3(x, y, z);
        Put(kind.TrunkInPit, x, z, y: y);
        treetops.Add(new(foot, dice.Range(0f, 360f), 1, kind.Crown));
        return this;
    }

    /// <summary>Something to look at only, drawn into the arena's mesh.</summary>
    public ArenaKit Draw(Action<MeshBuilder> draw)
    {
        draw(mesh);
        return this;
    }

    /// <summary>Where a player may start, facing <paramref name="heading"/> degrees.</summary>
    public ArenaKit Spawn(float x, float z, float heading, float y = 0)
    {
        Spawns.Add(new(x, y, z, heading));
        return this;
    }

    /// <summary>A weapon pad, or with <paramref name="ammo"/> an ammunition pad of that class.</summary>
    public ArenaKit Pad(float x, float z, WeaponType ammo = WeaponType.unarmed, float y = 0)
    {
        Pads.Add((new(x, y, z), ammo));
        return this;
    }

    public Template Scenery(string name)
    {
        var root = new Template(name)
            .Child(new Template("Scenery").Model(model ??= mesh.Build(name)))
            .Child(CityScenery.Solids("Solids", solids))
            .Child(new Template("Cover").Child(cover.SelectMany(piece => CoverZones.Around(piece))))
            .Child(new Template("Trees").Child(treetops.Select(CityScenery.Treetop)));
        return root.Static();
    }

    /// <summary>The pads, placed. A weapon pad's offer is drawn from the match's list.</summary>
    public IEnumerable<Template> PadTemplates() =>
        Pads.Select(
            (pad, i) =>
                (pad.Ammo == WeaponType.unarmed ? Combat.Pads.Weapon("pistol") : Combat.Pads.Ammo(pad.Ammo))
                    .Named($"{(pad.Ammo == WeaponType.unarmed ? "WeaponPad" : "AmmoPad")} {i}")
                    .At(pad.At)
        );

    void Stand(Vector3 foot, Vector3 size, float yaw, bool isCover = true)
    {
        var layer = size.Y < LowestWall ? Layer.LowWallCollider : Layer.WorldCollider;
        solids.Add(Solid.Standing(foot, size, layer, yaw));
        if (isCover && size.Y >= 1.1f && MathF.Max(size.X, size.Z) is >= 2 and <= 13)
            cover.Add(new(foot, size, yaw));
    }

    /// <summary>The size of a box that runs along one side: so long, high and thick.</summary>
    static Vector3 Across(Compass side, float length, float height, float thickness) =>
        side is Compass.North or Compass.South ? new(length, height, thickness) : new(thickness, height, length);

    /// <summary>How far a lot reaches toward one side: its north or east edge, or the south or west one negated.</summary>
    static float Reach(Lot lot, Compass side) =>
        side switch
        {
            Compass.North => lot.North,
            Compass.East => lot.East,
            Compass.South => -lot.South,
            _ => -lot.West,
        };

    void Pave(Lot lot, float height, Paving paving)
    {
        for (var x = lot.West; x < lot.East - 0.01f; x += Tile)
        for (var z = lot.South; z < lot.North - 0.01f; z += Tile)
        {
            var (width, depth) = (MathF.Min(Tile, lot.East - x), MathF.Min(Tile, lot.North - z));
            var checker = ((int)((x - lot.West) / Tile) + (int)((z - lot.South) / Tile)) % 2 == 0;
            var tint = 1 + (dice.Range(0f, 1f) - 0.5f) * 0.04f;
            mesh.Paint((checker ? paving.Main : paving.Second).Shade(tint))
                .Floor(new(x + width / 2, height + 0.01f, z + depth / 2), new(width - 0.06f, depth - 0.06f));
        }
        mesh.Paint(Color.Mix(paving.Main, style.Stone, 0.5f)).Floor(lot.Centre.AtHeight(height), lot.Size);
    }
}
