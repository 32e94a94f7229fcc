using Varno.Dev.Scripts;
using Varno.Game.Events;
using Varno.Game.Player.Movement;

namespace Varno.Tests.Game.Missions.Race;

/// <summary>
/// The course is closed for the race. Passers-by walked onto it from the pavements in sight of the camera all the same,
/// and the bot's bike ran down three in every race, which brought the police into it.
/// </summary>
public sealed class RaceCrowdTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void NobodyWalksIntoTheBikesOverThreeLaps(int seed)
    {
        using var script = new ScriptRunner();
        script.Run($"seed {seed}\nbegin 36\nread");
        var kills = Stage.Find<PlayerMovement>()!.Object.Add<Kills>();
        script.Run("finish");

        Assert.Empty(kills.Seen);
    }

    sealed class Kills : Behaviour
    {
        public readonly List<string> Seen = [];

        protected override void OnCreate() =>
            GameEvents<KillCredited>.Listen(this, kill => Seen.Add($"{kill.Kind} at {kill.Victim.Position}"));
    }
}
