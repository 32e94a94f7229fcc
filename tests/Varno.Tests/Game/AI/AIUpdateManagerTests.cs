/*
 * Checks how AIUpdateManager spaces out its thinkers' updates, using a Thinker that notes the
 * frame of each OnUpdate.
 */
using Varno.Game.AI.Scheduling;

namespace Varno.Tests.Game.AI;

public class AIUpdateManagerTests
{
    sealed class Thinker : AIUpdateable
    {
        public readonly List<int> Frames = [];

        public override void OnUpdate(float dt)
        {
            Frames.Add(Clock.Frame);
            base.OnUpdate(dt);
        }
    }

    [Fact]
    public void SixThinkersNeverShareAFrameAndRestWhileTimeStandsStill()
    {
        using var game = new Playtest();
        SceneObject.Create("AI").Add<AIUpdateManager>();
        var thinkers = Enumerable
            .Range(0, 6)
            .Select(_ => SceneObject.Create("Agent").Add(new Thinker { updateDelay = 0.55f }))
            .ToList();

        game.Run(6);
        Clock.Scale = 0;
        game.Run(3);

        Assert.Distinct(thinkers.SelectMany(thinker => thinker.Frames));
        // Six seconds hold ten full delays of 0.55 (6 / 0.55 = 10.9). The three seconds with the
        // clock stopped would add about five more if they counted.
        Assert.All(thinkers, thinker => Assert.InRange(thinker.Frames.Count, 8, 10));
    }

    [Fact]
    public void WithoutASchedulerAThinkerComplainsAndRests()
    {
        using var game = new Playtest().ExpectError("no AIUpdateManager");
        var thinker = SceneObject.Create("Agent").Add<Thinker>();

        game.Run(1);

        Assert.Empty(thinker.Frames);
    }
}
