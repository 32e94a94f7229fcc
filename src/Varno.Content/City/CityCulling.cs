/*
 * Sorts the city's blocks into squares of AreaSize and gives each square one area object that can
 * be switched, with a trigger zone laid over it. CityScenery.Blocks calls Areas with a function
 * that builds a block's scenery, while CityScene hands Controller the root of the moving things.
 * The coarse mesh is made from the plan's solids and shown by a scene of its own, which Controller
 * knows only by the LowResScene name. Everything is derived from CityPlan.Draft, so the city is
 * laid out before any of it is built.
 */
using Varno.Content.City.Building;
using Varno.Content.City.Models;
using Varno.Content.Kit;
using Varno.Content.Tactics;
using Varno.Game.World.Culling;

namespace Varno.Content.City;

/// <summary>Cuts the city's scenery into areas that are switched off out of sight, and makes its stand-in.</summary>
public static class CityCulling
{
    const string LowResScene = "LowResCity";
    const float AreaSize = 3 * CityBlock.Size;
    const float ZoneHeight = 120;

    /// <summary>Boxes with less ground than this, in square metres, are left out of the stand-in.</summary>
    const float SmallestShape = 12;

    static readonly Mesh LowRes = Mesh.Deferred(
        Bounds.Around(Vector3.Zero, Places.Map.Size.AtHeight(ZoneHeight)),
        BuildLowRes
    );

    /// <param name="moving">The parent of the things that move about the city.</param>
    public static Template Controller(Template moving) =>
        new Template("AreaCullingController")
            .Child(
                moving.With(
                    new DynamicObjectMaterialSwap { lowResMaterial = Material.Unlit(Tones.Concrete) },
                    out var swap
                )
            )
            .With(
                new MaterialMap { lowResMeshScene = LowResScene },
                new AreaCullingController { dynamicObjectsMatSwap = swap },
                new AnimatorFrustumCulling()
            );

    /// <summary>An area for each square of blocks, and over it a zone that keeps it and its neighbours on.</summary>
    internal static Template Areas(IEnumerable<CityBlock> blocks, Func<CityBlock, Template> scenery)
    {
        // Rounding gives whole-number keys, so a centre at 1.4 areas falls in square 1 and one at
        // 1.6 in square 2; key times AreaSize is then the square's middle. The dictionary makes
        // each area once, so the zones below refer to the same objects that become children.
        var areas = blocks
            .GroupBy(block => Vector2.Round(block.Bounds.Center.XZ / AreaSize))
            .ToDictionary(square => square.Key, square => Area(square, scenery));
        return new Template("CityBlocks").Child(areas.Values).Child(areas.Keys.Select(Zone));

        // The limit of 1.5 takes in the square itself, those at its sides (1) and at its corners
        // (about 1.41), but not those two away. Squares without blocks have no key and are passed
        // over.
        Template Zone(Vector2 square) =>
            new Template("AreaCullingZone")
                .At((square * AreaSize).AtHeight(0))
                .With(
                    new BoxCollider { Size = new(AreaSize, ZoneHeight, AreaSize), IsTrigger = true },
                    Layer.PlayerInteractOnly
                )
                .With(
                    new AreaCullingZone
                    {
                        areasVisibleFromZone =
                        [
                            .. areas
                                .Where(area => Vector2.Distance(area.Key, square) < 1.5f)
                                .Select(area => area.Value.Require<CulledArea>()),
                        ],
                    }
                );
    }

    static Template Area(IGrouping<Vector2, CityBlock> square, Func<CityBlock, Template> scenery)
    {
        var bounds = square.Aggregate(Bounds.Empty, (all, block) => all.Including(block.Bounds));
        // The map is shrunk by an area's width, so an area counts as rim when its centre falls in
        // the outer band.
        var isAtTheRim = !Places.Map.Grown(-AreaSize).Contains(bounds.Center);
        return new Template("Area")
            .Tagged(Tag.CulledArea)
            .Child(
                new Template("Sphere")
                    .At(bounds.Center)
                    .With(new AreaCullingBoundSphere { radius = bounds.Extents.Length() }),
                out var sphere
            )
            .Child(square.Select(scenery))
            .Child(CityTactics.CoverIn(point => square.Contains(CityPlan.Draft.BlockAt(point))))
            .With(new CulledArea { boundingSphereParent = sphere, edgeScatterBuilding = isAtTheRim });
    }

    [Scene(LowResScene)]
    static IEnumerable<Template> LowResCity() => [new Template(AreaCullingController.VoxelRootName).Model(LowRes)];

    // The colliders, as plain boxes in their district's colours.
    static Mesh BuildLowRes()
    {
        var mesh = new MeshBuilder();
        // Only the ground plan counts: 3 by 4 metres is kept, while a tall mast of 1 by 1 is
        // dropped.
        foreach (var solid in CityPlan.Draft.Solids.Where(solid => solid.Size.X * solid.Size.Z >= SmallestShape))
        {
            var style = CityPlan.Draft.Terrain[solid.Centre.XZ].Style;
            // Over water GroundAt is null and the comparison is false, so solids there take the
            // trim colour, or wood where no style is set.
            var isBuilding = solid.Centre.Y > CityPlan.Layout.GroundAt(solid.Centre.X, solid.Centre.Z);
            using (mesh.Placed(Matrix4x4.FromPose(solid.Centre, solid.Rotation, Vector3.One)))
                mesh.Paint((isBuilding ? style?.Tiles[0] : style?.Trim) ?? Tones.Wood).Box(Vector3.Zero, solid.Size);
        }
        return mesh.Build(LowResScene);
    }
}
