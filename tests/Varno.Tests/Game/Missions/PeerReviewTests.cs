/*
 * Checks two sides of the professor's mission: what a restart at a checkpoint brings back, and
 * which blows to him fail it. The first test has the bot finish an objective, then kills and
 * respawns the player; the second strikes the professor directly through his reactions and reads
 * the failure screen.
 */
using Varno.Game.Missions;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Screens;
using Varno.Game.Missions.Scripts.M_15;
using Varno.Game.Missions.Waves;
using Varno.Game.Platform.Localisation;
using Varno.Game.Rivals.Targets;

namespace Varno.Tests.Game.Missions;

/// <summary>The professor in the container yard and the three waves sent for him.</summary>
public class PeerReviewTests
{
    const int Id = 15;
    const string Greeting = "Conversation 150";

    public enum Blow
    {
        Bullet,
        NearMiss,
        Melee,
        Grenade,
        Bike,
    }

    /// <summary>
    /// Looked up on each read, as is the scientist below, so that after a restart they give those
    /// of the mission then active.
    /// </summary>
    static M_15_MissionActions Script => (M_15_MissionActions)MissionManager.ActiveMission!;
    static TargetPathing Scientist => Script.targetArmature.Require<TargetPathing>();

    /// <summary>A restart lets loose the wave that was due at its checkpoint, and he still knows his rescuer.</summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    public void ARestartAtACheckpointBringsBackTheWaveThatWasDue(int checkpoint, int wave)
    {
        using var game = new Playtest().StartAtMission(Id);
        game.Bot.SkipsConversations = true;
        game.Bot.FinishObjective(checkpoint);
        game.Run(1).Die().Run(1.5f).Click("Respawn");
        // Waits until he is on his feet, then three seconds more for the wave to be let loose.
        game.RunUntil(() => !game.Player.isRagdolling).Run(3);

        var waves = Script.Require<MissionWaves>().waves;
        // Waves are counted from 1 here, so wave 2 expects false, true, false: the one that was
        // due and no other.
        Assert.Equal([1 == wave, 2 == wave, 3 == wave], waves.Select(each => each.group.IsActiveSelf));
        Assert.Contains(game.Player.Object, Scientist.armaturesToTreatAsAllies);
        // Passes too when no conversation is up, since only the greeting must not be repeated.
        Assert.NotEqual(Greeting, WireChatCanvas.shared!.convo?.Name);
        Assert.Equal(checkpoint + 1, Script.activeObjective!.objectiveId);
    }

    [Theory]
    [InlineData(Blow.Bullet, true)]
    [InlineData(Blow.NearMiss, false)]
    [InlineData(Blow.Melee, true)]
    [InlineData(Blow.Grenade, true)]
    [InlineData(Blow.Bike, true)]
    public void KnockingHimDownInAnyWayFailsTheMissionInWords(Blow blow, bool fails)
    {
        using var game = new Playtest().StartAtMission(Id).Run(1);
        var professor = Script.targetArmature.Require<M_15_TargetReactions>();
        var at = professor.Position + Vector3.Up;
        var push = Vector3.Forward * 5;
        switch (blow)
        {
            case Blow.Bullet or Blow.NearMiss:
                // Both cases deliver the same bullet and differ only in the extra trigger, through
                // which it must leave him standing.
                professor.hitByBullet(at, push, 1, NetId.None, fromExtraTrigger: blow == Blow.NearMiss);
                break;
            case Blow.Melee:
                professor.hitByMelee(at, push, NetId.None);
                break;
            case Blow.Grenade:
                professor.hitByGrenade(push, NetId.None);
                break;
            case Blow.Bike:
                professor.hitByBike(at, push, NetId.None);
                break;
        }
        game.Run(0.5f);

        var screen = MissionUpdate.shared!;
        // Compared as a pair, so he can neither go down without failing the mission nor fail it
        // while standing.
        Assert.Equal((fails, fails), (professor.IsDown, screen.missionFailed));
        if (fails)
            Assert.Equal(LocalizableStrings.Get(M_15_TargetReactions.FailureReason), screen.failedReason.Text);
        // The text must differ from its key, as a lookup that merely handed the key back would
        // satisfy the check above.
        Assert.NotEqual(M_15_TargetReactions.FailureReason, LocalizableStrings.Get(M_15_TargetReactions.FailureReason));
    }
}
