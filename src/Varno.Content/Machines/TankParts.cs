using Varno.Content.Sounds;
using Varno.Game.Rivals.Tanks;

namespace Varno.Content.Machines;

/// <summary>What both walking machines are made of besides their bodies.</summary>
static class TankParts
{
    /// <summary>The four speakers of <see cref="TankAudio"/>.</summary>
    public static Template AudioSources(float reach) =>
        new Template("AudioSources").Child(
            Source("MovingLoop", reach),
            Source("PitchChangingLoop", reach),
            Source("TransitionSource", reach),
            Source("JumpSource", reach)
        );

    static Template Source(string name, float reach) => new Template(name).With(Speakers.InWorld(reach: reach));
}
