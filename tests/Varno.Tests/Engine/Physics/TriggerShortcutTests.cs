using Varno.Engine.Physics.Simulation;
using static Varno.Tests.Engine.Physics.Rig;

namespace Varno.Tests.Engine.Physics;

/// <summary>
/// The trigger search skips groups that it found empty around a collider a step before; these scenes run with that
/// shortcut and without it, and must hear the very same events in the very same order.
/// </summary>
public sealed class TriggerShortcutTests
{
    /// <summary>Writes down every trigger event that reaches its object, with the other side's name.</summary>
    sealed class Log : Behaviour
    {
        public List<string>? Lines;

        protected override void OnTriggerEnter(Collider other) => Write("+", other);

        protected override void OnTriggerStay(Collider other) => Write("=", other);

        protected override void OnTriggerExit(Collider other) => Write("-", other);

        void Write(string kind, Collider other) => Lines!.Add($"{Object.Name} {kind} {other.Object.Name}");
    }

    sealed class Setting(List<string> lines)
    {
        readonly Dictionary<string, SceneObject> things = [];

        public SceneObject Add(string name, Vector3 at, Collider collider, int layer = 0, bool listens = true)
        {
            var thing = SceneObject.Create(name);
            thing.Position = at;
            thing.Layer = new(layer);
            thing.Add(collider);
            if (listens)
                thing.Add(new Log { Lines = lines });
            return things[name] = thing;
        }

        public SceneObject this[string name] => things[name];
    }

    static readonly Dictionary<string, Action<Setting, int>> Cases = new()
    {
        // A trigger creeps past still solids on several layers, so that most steps stay near where it last looked.
        ["a moving trigger"] = (scene, frame) =>
        {
            if (frame == 0)
            {
                scene.Add("zone", default, new BoxCollider { Size = new(2), IsTrigger = true });
                for (int i = 0; i < 4; i++)
                    scene.Add($"post{i}", new(1.6f + i, 0, 0), new BoxCollider(), layer: 3 + i, listens: false);
            }
            scene["zone"].Position += new Vector3(0.12f, 0, 0);
        },
        // Solids walk through a trigger that stays put, one of them on a layer that meets nothing else.
        ["a still trigger"] = (scene, frame) =>
        {
            if (frame == 0)
            {
                scene.Add("zone", default, new BoxCollider { Size = new(2), IsTrigger = true }, listens: false);
                scene.Add("walker", new(-3, 0, 0), new SphereCollider { Radius = 0.3f });
                scene.Add("loner", new(0, 0, 3), new SphereCollider { Radius = 0.3f }, layer: 9);
            }
            scene["walker"].Position += new Vector3(0.15f, 0, 0);
            scene["loner"].Position -= new Vector3(0, 0, 0.15f);
        },
        // The rules between layers change while a trigger sits on a solid and jiggles within its neighbourhood.
        ["layer rules"] = (scene, frame) =>
        {
            if (frame == 0)
            {
                scene.Add("zone", default, new BoxCollider { Size = new(2), IsTrigger = true });
                scene.Add("post", new(0.5f, 0, 0), new BoxCollider(), layer: 4, listens: false);
            }
            scene["zone"].Position = new(frame % 2 * 0.01f, 0, 0);
            if (frame is 5 or 15)
                LayerMatrix.Set(new(0), new Layer(4), collide: frame == 15);
            if (frame == 10)
                scene["post"].Layer = new(5);
        },
        // A solid beside a creeping trigger is switched off and on, and joins another body's group.
        ["a collider switched off and on"] = (scene, frame) =>
        {
            if (frame == 0)
            {
                scene.Add("zone", default, new BoxCollider { Size = new(2), IsTrigger = true });
                scene.Add("post", new(1.2f, 0, 0), new BoxCollider(), layer: 3, listens: false);
            }
            scene["zone"].Position = new(frame * 0.01f, 0, 0);
            var post = scene["post"].Require<Collider>();
            if (frame % 6 == 3)
                post.Enabled = false;
            if (frame % 6 == 5)
                post.Enabled = true;
        },
        // Things come into groups near a creeping trigger after it found them empty: new, moved in, and grown.
        ["a tree whose contents changed"] = (scene, frame) =>
        {
            if (frame == 0)
            {
                scene.Add("zone", default, new BoxCollider { Size = new(2), IsTrigger = true });
                scene.Add("far", new(30, 0, 0), new BoxCollider(), layer: 5, listens: false);
                scene.Add("distant", new(-30, 0, 0), new BoxCollider(), layer: 3, listens: false);
                scene.Add("small", new(1.3f, 0, 0), new BoxCollider { Size = new(0.2f) }, layer: 6, listens: false);
            }
            scene["zone"].Position = new(frame % 3 * 0.01f, 0, 0);
            if (frame == 4)
                scene.Add("newcomer", new(1.2f, 0, 0), new SphereCollider { Radius = 0.3f }, layer: 3, listens: false);
            if (frame == 8)
                scene["far"].Position = new(1.1f, 0, 0);
            if (frame == 12)
                scene["small"].LocalScale = new(3);
            if (frame == 16)
                scene.Add("other zone", new(0, 0, 1.5f), new SphereCollider { IsTrigger = true }, layer: 7);
            if (frame == 20)
                scene["newcomer"].Position = new(5, 0, 0);
            if (frame == 24)
                scene["small"].Require<Collider>().Enabled = false;
        },
    };

    public static TheoryData<string> Names => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void TheShortcutHearsWhatTheFullSearchHears(string name)
    {
        var full = Run(name, remembers: false);
        var quick = Run(name, remembers: true);

        Assert.Contains(full, line => line.Contains(" + "));
        Assert.Contains(full, line => line.Contains(" - "));
        Assert.Equal(full, quick);
    }

    static List<string> Run(string name, bool remembers)
    {
        var lines = new List<string>();
        using var game = new Playtest();
        PhysicsSystem.Current.Colliders.RemembersEmptyGroups = remembers;
        for (int layer = 0; layer < 10; layer++)
            LayerMatrix.Set(new(layer), LayerMask.All, collide: layer != 9);
        var scene = new Setting(lines);
        for (int frame = 0; frame < 40; frame++)
        {
            Cases[name](scene, frame);
            game.RunFrames(1);
            lines.Add($"frame {frame}");
        }
        return lines;
    }
}
