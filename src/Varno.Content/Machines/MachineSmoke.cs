/*
 * Builds the smoke that both walking machines carry: one particle emitter whose rate an animator
 * steps up through a chain of states.
 */
namespace Varno.Content.Machines;

/// <summary>The smoke of a damaged machine, which thickens a level at each "level" trigger and clears at "reset".</summary>
public static class MachineSmoke
{
    public static Template Of(int levels, out Animator animator, float size = 1)
    {
        var graph = new StateGraph().State("Level0");
        // The rate grows with the square of the level, so four levels give 4, 16, 36 and 64. Each
        // of these states is entered only from the one below it, so a "level" trigger at the last
        // one finds no transition to take.
        for (int level = 1; level <= levels; level++)
            graph
                .State(
                    $"Level{level}",
                    new Clip("Smoke", 0.1f).Key("", (ParticleEmitter e) => e.Rate, (0, 4f * level * level))
                )
                .Go($"Level{level - 1}", $"Level{level}", 0, When.Trigger("level"));
        graph.FromAny("Level0", 0, When.Trigger("reset"));
        var puffs = new ParticleEmitter
        {
            Lifetime = 1.6f,
            Speed = 2.5f * size,
            Radius = 0.4f * size,
            StartSize = 0.5f * size,
            EndSize = 1.5f * size,
            StartColor = Color.Hex(0x302C2C, 0.8f),
            EndColor = Color.Hex(0x8C847C, 0),
        };
        return new Template("Smoke").With(puffs).With(new Animator(graph), out animator);
    }
}
