/*
 * Times whole world frames with a hundred animated people, once posed and once with posing skipped
 * while unseen. Both passes share one state graph, and each yields the median time and the average
 * allocation of a frame.
 */
using Varno.Content.Characters;
using Varno.Dev.Playing;

namespace Varno.Dev.Bench;

static class AnimationBench
{
    /// <summary>A hundred people between two gaits, aiming between two pitches: four clips each.</summary>
    [Benchmark]
    static IEnumerable<Figure> HundredPeople()
    {
        var graph = new StateGraph().State("Move", Moves.BySpeed("speed")).Layer().State("Aim", WeaponMoves.Rifle.Aim);
        foreach (var (name, whenUnseen) in new[] { ("posed", WhenUnseen.Animate), ("unseen", WhenUnseen.SkipPosing) })
        {
            // Each pass has its own game, disposed before the next starts, so the first hundred
            // people do not weigh on the second figure.
            using var game = new Playtest();
            var person = People
                .Armature(Skeleton.Standard, Looks.Player)
                .With(new Animator(graph) { Rig = Skeleton.Standard.Rig, WhenUnseen = whenUnseen });
            for (var i = 0; i < 100; i++)
            {
                var animator = person.Instantiate().Require<Animator>();
                animator.SetFloat("speed", 3);
                animator.SetFloat("verticalRotation", 80);
            }

            var frame = Timing.Of(World.RunFrame, runs: 1000);
            yield return new($"people_{name}_frame", frame.Median, "ms");
            yield return new($"people_{name}_alloc", frame.BytesEach, "bytes");
        }
    }
}
