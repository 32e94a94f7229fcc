/*
 * Makes the sea, the colliders, the visible blocks and the enterable buildings from the plan.
 * Solids come from the draft's list and are grouped on shared objects, while Blocks passes the
 * Block method to CityCulling.Areas, which calls it for each block of a square. Treetops and tall
 * props share one fading set-up and differ in the triggers added to it. Interiors pair a roof
 * animation with a trigger box that holds its animator.
 */
using Varno.Content.City.Building;
using Varno.Content.City.Models;
using Varno.Game.World.Culling;

namespace Varno.Content.City;

/// <summary>Turns the city's plan into objects. What is seen is kept apart from what is solid, so that it can be culled.</summary>
public static class CityScenery
{
    const float LiftSeconds = 0.35f;

    /// <summary>
    /// The shell rises 6 metres as it fades, and its renderer goes off at 0.34 of 0.35 seconds,
    /// once it is all but invisible. The path "Shell" must match the child's name under "Roof" in
    /// Interior, where the animator sits.
    /// </summary>
    static readonly Clip RoofRising = new Clip("Lift", LiftSeconds)
        .Move("Shell", (0, Vector3.Zero), (LiftSeconds, new(0, 6, 0)))
        .Key("Shell", (MeshRenderer shell) => shell.Tint, (0, Color.White), (LiftSeconds, Color.White.WithAlpha(0)))
        .Enable<MeshRenderer>("Shell", (0, true), (LiftSeconds - 0.01f, false));

    /// <summary>
    /// Dropping is the same clip run backwards. Down has no clip, so a roof rests in place at the
    /// start, and roofOff works from either Down or Dropped so that it can be lifted again and
    /// again.
    /// </summary>
    static readonly StateGraph RoofLift = new StateGraph()
        .State("Down")
        .State("Lifted", RoofRising)
        .State("Dropped", RoofRising, speed: -1)
        .Go(["Down", "Dropped"], "Lifted", 0, When.Trigger("roofOff"))
        .Go("Lifted", "Dropped", 0, When.Trigger("roofOn"));

    public static Template Sea() =>
        new Template("Sea")
            .Child(new Template("Water").Model(Seascape.Water, new Material { Shading = Shading.Water }))
            .Child(Seascape.Islands.Select(island => new Template("Island").Model(island)));

    /// <summary>Every collider. Those that lie along the axes share an object for each layer.</summary>
    public static Template Solids() => Solids("CitySolids", CityPlan.Draft.Solids);

    /// <summary>
    /// A box collider here has a centre and a size but no turn of its own, so each pairing of layer
    /// and rotation needs a holder that is turned for it.
    /// </summary>
    internal static Template Solids(string name, IEnumerable<Solid> solids)
    {
        var root = new Template(name);
        foreach (var group in solids.GroupBy(solid => (solid.Layer, solid.Rotation)))
        {
            var (layer, rotation) = group.Key;
            // The holder stands at the origin and turns its boxes, so each centre is turned back
            // first. At half a turn about the upright, a centre of (10, 0, 4) is stored as (-10,
            // 0, -4), and the holder brings it back. Sizes already lie along the box's own axes
            // and stay as they are.
            var toLocal = Quaternion.Inverse(rotation);
            var holder = new Template("Solids") { Rotation = rotation }
                .OnLayer(layer)
                .Tagged(Tag.WorldCollider);
            foreach (var solid in group)
                holder.With(new BoxCollider { Center = Vector3.Transform(solid.Centre, toLocal), Size = solid.Size });
            root.Child(holder);
        }
        return root.Static();
    }

    /// <summary>The scenery in squares of <see cref="CityBlock.Size"/> metres, each one mesh and its treetops.</summary>
    public static Template Blocks() => CityCulling.Areas(CityPlan.Draft.Blocks, Block).Static();

    public static Template Interiors() => new Template("Interiors").Child(CityPlan.Layout.Interiors.Select(Interior));

    static Template Block(CityBlock block) =>
        new Template(block.Name)
            .Child(new Template("Scenery").Model(block.Mesh))
            .Child(block.Treetops.Select(Treetop))
            .Child(block.TallProps.Select(Tall));

    /// <summary>
    /// The trigger sphere is measured on the unscaled crown, from its wider extent in X or Y, and
    /// then shares the foot, yaw and scale of the whole tree.
    /// </summary>
    internal static Template Treetop(Treetop top) =>
        FadesInTheWay("Tree", top.Crown)
            .With(
                new SphereCollider
                {
                    Center = top.Crown.Bounds.Center,
                    Radius = MathF.Max(top.Crown.Bounds.Extents.X, top.Crown.Bounds.Extents.Y),
                    IsTrigger = true,
                }
            )
            .At(top.Foot)
            .Turned(top.Yaw)
            .Scaled(top.Scale);

    static Template Tall(TallProp tall) => SeeThrough("TallProp", tall.Mesh, tall.Sight).At(tall.Foot).Turned(tall.Yaw);

    /// <summary>A model that fades while one of its boxes stands between the camera and the player, or over the line of fire.</summary>
    internal static Template SeeThrough(string name, Mesh mesh, IEnumerable<Bounds> sight)
    {
        // The fading set-up adds no collider itself, so the boxes below are the only triggers the
        // model gets; with an empty list it has none.
        var model = FadesInTheWay(name, mesh, onlyOverTheLine: true);
        foreach (var box in sight)
            model.With(
                new BoxCollider
                {
                    Center = box.Center,
                    Size = box.Size,
                    IsTrigger = true,
                }
            );
        return model;
    }

    /// <summary>Fades as the trees' crowns do, for the colliders on it that are added after.</summary>
    static Template FadesInTheWay(string name, Mesh mesh, bool onlyOverTheLine = false) =>
        new Template(name)
            .With(new MeshRenderer { Mesh = mesh, FadesAsOnePane = onlyOverTheLine }, out var renderer)
            .With(new TreeScript { treeRenderer = renderer, fadesOnlyOverTheLine = onlyOverTheLine })
            .Tagged(Tag.Tree)
            .OnLayer(Layer.TreeTops);

    static Template Interior(Interior interior)
    {
        var size = interior.Floor.Lot.Size.AtHeight(interior.Height);
        // The box is lowered by half a metre: at a height of 4 it reaches from 0.5 below the floor
        // to 3.5 above. Feet at floor level are thus well inside it, not on its edge.
        var inside = new BoxCollider
        {
            Center = new(0, size.Y / 2 - 0.5f, 0),
            Size = size,
            IsTrigger = true,
        };
        // The root stands at the middle of the floor, about which the shell is modelled, so
        // neither the roof nor the trigger needs an offset of its own.
        return new Template(interior.Floor.Name)
            .At(interior.Floor.Centre)
            .Child(
                new Template("Roof")
                    .Child(new Template("Shell").Model(interior.Shell))
                    .With(new Animator(RoofLift), out var lift)
            )
            .Child(
                new Template("Inside")
                    .With(inside, Layer.PlayerInteractOnly)
                    .With(new RoofLiftCollider { roofAnimatorToLift = lift })
            );
    }
}
