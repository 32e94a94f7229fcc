/*
 * Checks how templates become live objects, how parenting treats poses and how assets are found by
 * path. The copying test fills a Holder on a template with one case of each kind of field,
 * instantiates it and compares the copy with the template's own Holder, which must stay as it was.
 */
namespace Varno.Tests.Engine;

public sealed class TemplateTests
{
    [Fact]
    public void ACopyRemapsWhatIsInsideSharesWhatIsOutsideAndOwnsItsRecords()
    {
        using var game = new Playtest();
        var outside = SceneObject.Create("Outside");
        var template = new Template("Root")
            .At(1, 2, 3)
            .With(new Holder(), out var holder)
            .Child(new Template("Inner"), out var inner);
        holder.records = [new() { target = inner }, new() { target = outside }];
        holder.byObject[inner] = 7;
        // The lambda captures the template's holder, yet running the copy's lambda must count on
        // the copy: what a delegate captured is remapped too, hence 1 and 0 below.
        holder.onUse = () => holder.uses++;
        (holder.spawns, holder.curve, holder.runTimeState) = (template, Curve.Constant(1), 5);
        (holder.speed, holder.aim, holder.label, holder.Reach) = (3.5f, new(1, 2, 3), "held", 40);

        var copy = template.Instantiate().Require<Holder>();
        copy.onUse!();

        var copiedInner = copy.Object.At("Inner");
        Assert.Equal([copiedInner, outside], copy.records.Select(record => record.target));
        Assert.Same(inner, holder.records[0].target);
        Assert.Equal(7, copy.byObject[copiedInner]);
        Assert.Equal((1, 0), (copy.uses, holder.uses));
        Assert.Same(template, copy.spawns);
        Assert.Same(holder.curve, copy.curve);
        Assert.Equal(0, copy.runTimeState);
        Assert.Equal((3.5f, new Vector3(1, 2, 3), "held", 40), (copy.speed, copy.aim, copy.label, copy.Reach));
        // The field was null on the template; the copy gets an empty array in its place.
        Assert.Empty(copy.unset);
        Assert.Near(new(1, 2, 3), copy.Position);
        Assert.False(holder.IsCreated);
    }

    [Fact]
    public void ReparentingKeepsTheWorldPoseUnlessAsked()
    {
        using var game = new Playtest();
        var parent = new Template("Parent").At(10, 0, 0).Turned(90).Scaled(2).Instantiate();
        var child = new Template("Child").At(0, 0, 1).Instantiate();

        child.SetParent(parent, keepWorldPose: false);
        // The child keeps its local (0, 0, 1): doubled to 2, turned 90 degrees onto +x and added
        // to the parent's 10, that is 12.
        Assert.Near(new(12, 0, 0), child.Position);

        parent.Position += Vector3.Up;
        child.SetParent(null);
        Assert.Near(new(12, 1, 0), child.LocalPosition);
        Assert.Near(Vector3.Right, child.Forward);
        Assert.Near(new(2), child.LocalScale);
    }

    [Fact]
    public void AssetPathsIgnoreCaseAndLoadOnce()
    {
        using var game = new Playtest();
        Catalogue.Current.AddAsset("Things/b", () => new Template("b"));
        Catalogue.Current.AddAsset("Things/A", () => new Template("a"));

        // Each run of the factory would make a new Template, so Same proves a single load. This
        // one was added second but comes first, so the folder is listed by path.
        Assert.Same(Assets.Load<Template>("things/a"), Assets.LoadAll<Template>("THINGS")[0]);
        Assert.Null(Assets.Load<TextAsset>("Things/b"));
    }

    sealed class Record
    {
        public SceneObject? target;
    }

    /// <summary>
    /// Its private field is not among those that reflection lists for Holder, so a copy must look
    /// at base types as well to carry Reach over.
    /// </summary>
    abstract class Reaching : Behaviour
    {
        int reach;

        public int Reach
        {
            get => reach;
            set => reach = value;
        }
    }

    sealed class Holder : Reaching
    {
        public List<Record> records = [];
        public readonly Dictionary<SceneObject, int> byObject = [];
        public int[] unset = null!;
        public Action? onUse;
        public int uses;
        public Template? spawns;
        public Curve? curve;
        public float speed;
        public Vector3 aim;
        public string label = "";

        [Transient]
        public int runTimeState;
    }
}
