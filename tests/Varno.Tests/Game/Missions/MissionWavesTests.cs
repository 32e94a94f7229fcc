/*
 * Checks when waves appear, when they turn on the player and which of them a checkpoint brings
 * back. Build makes the mission with the real builder, and the tests then drive its MissionWaves
 * by hand through Begin, ObjectiveDone and Release instead of playing objectives. Shown reads
 * which groups are active, while Counting records the calls made to the script.
 */
using Varno.Content.Agents;
using Varno.Content.City;
using Varno.Content.Missions;
using Varno.Dev.Scenes.Range;
using Varno.Game.Characters;
using Varno.Game.Missions;
using Varno.Game.Missions.Waves;
using Varno.Game.Rivals.Targets;

namespace Varno.Tests.Game.Missions;

/// <summary>
/// The kit's waves on a small mission of four: objective 0 lets a leader's wave loose, a second wave follows it by the
/// clock, objective 1's wave waits for the script, and objective 2 lets nothing loose.
/// </summary>
public sealed class MissionWavesTests : IDisposable
{
    const float TimedAfter = 3; // game seconds
    const float ResumeDelay = 1.5f;
    static readonly Vector3 Far = RangeScene.Start + new Vector3(-10, 0, -22);

    readonly Playtest game = Playtest.InRange();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Keeps the wave numbers in the order the calls come, so one comparison proves both the order
    /// and that no wave was released or turned twice.
    /// </summary>
    sealed class Counting : MissionActions
    {
        public List<int> releases = [];
        public List<int> turns = [];

        public override void WaveReleased(int wave) => releases.Add(wave);

        public override void WaveTurned(int wave) => turns.Add(wave);
    }

    (MissionWaves Waves, Counting Script) Build()
    {
        var mission = new MissionBuilder(990, new Place(RangeScene.Start), new Counting()).ResumingWavesAfter(
            ResumeDelay
        );
        var leader = new Enforcer(Faction.FactoryGoons).Standing(Far).AsLeader();
        mission.Custom().ThenLetLoose(new Template("Leader").Child(leader));
        // Tied to no objective: its three seconds run from the release of the wave before it, so
        // it stays away as long as objective 0 is not done.
        mission.LetLoose(new Template("Timed"), afterSeconds: TimedAfter);
        mission.Custom().ThenLetLoose(new Template("Held"), secondsToTurn: 2, heldForScript: true);
        mission.Custom();
        var root = mission.ToTemplate().Instantiate();
        return (root.Require<MissionWaves>(), root.Require<Counting>());
    }

    // In game seconds, which a hunt slows.
    void Pass(float seconds)
    {
        var end = Clock.Time + seconds;
        game.RunUntil(() => Clock.Time >= end);
    }

    static bool[] Shown(MissionWaves waves) => [.. waves.waves.Select(wave => wave.group.IsActiveSelf)];

    /// <summary>
    /// Counted from the end of objective 0, wave 0 is out by 0.5 seconds, its leader has turned by
    /// 1.5, and the timed wave is out by 0.5 + 1 + 2 = 3.5.
    /// </summary>
    [Fact]
    public void ObjectivesAndTheClockLetWavesLooseOnceAndTheirLeadersTurnAMomentLater()
    {
        var (waves, script) = Build();
        waves.Begin(script.mission);
        Pass(TimedAfter + 1);
        Assert.Equal([false, false, false], Shown(waves));

        waves.ObjectiveDone(0);
        var leader = waves.waves[0].group.GetInChildren<TargetPathing>()!;
        Pass(0.5f);
        Assert.Equal([true, false, false], Shown(waves));
        Assert.False(leader.reactingToDanger);
        Pass(1);
        Assert.True(leader.reactingToDanger);
        Pass(TimedAfter - 1);
        Assert.Equal([true, true, false], Shown(waves));

        // Objective 1 must not free its held wave, and objective 2 has none to free.
        waves.ObjectiveDone(1);
        waves.ObjectiveDone(2);
        Pass(1);
        Assert.Equal([true, true, false], Shown(waves));

        waves.Release(2);
        // A second release and a repeated objective must change nothing. The wait of 2.5 seconds
        // covers the two that the held wave takes to turn.
        waves.Release(2);
        waves.ObjectiveDone(0);
        Pass(2.5f);
        Assert.Equal([true, true, true], Shown(waves));
        Assert.Equal([0, 1, 2], script.releases);
        Assert.Equal([0, 1, 2], script.turns);
    }

    /// <summary>The wave of the checkpoint's objective comes back, a held one too, and the clock runs on from it.</summary>
    [Theory]
    [InlineData(0, new[] { true, false, false }, new[] { true, true, false })]
    [InlineData(1, new[] { false, false, true }, new[] { false, false, true })]
    [InlineData(2, new[] { false, false, false }, new[] { false, false, false })]
    public void ARestartAtACheckpointLetsLooseTheWaveItsObjectiveLetLoose(int checkpoint, bool[] soon, bool[] later)
    {
        var (waves, script) = Build();
        // The checkpoint has to be set before Begin, which picks the wave to resume from it.
        script.mission.checkPointActive = true;
        script.mission.currentCheckPointObjective = script.mission.primaryObjectives[checkpoint];
        waves.Begin(script.mission);
        // Looks at 1, 2 and 5 seconds after Begin: before the delay of 1.5 is over, after it, and
        // once a timed wave following the resumed one is due at 1.5 + 3 = 4.5.
        Pass(ResumeDelay - 0.5f);
        Assert.Equal([false, false, false], Shown(waves));
        Pass(1);
        Assert.Equal(soon, Shown(waves));
        Pass(TimedAfter);
        Assert.Equal(later, Shown(waves));
    }
}
