using Varno.Content.City;
using Varno.Game.AI.Enforcers;
using Varno.Game.Missions;
using Varno.Game.Missions.Progress;
using Varno.Game.Platform;
using Varno.Game.Rivals;
using Varno.Game.Weapons.Explosives;
using Varno.Game.World;
using Varno.Game.World.Collectibles;
using Varno.Game.World.SecretDoors;
using static Varno.Game.Platform.Customisation.V77_GameSpecific;

namespace Varno.Tests.Game.Missions.Progress;

/// <summary>Achievements earned by the keys and the mouse, with the real city's things.</summary>
public sealed class AchievementsByPlayTests : IDisposable
{
    readonly Playtest game = Playtest.InCity();

    public void Dispose() => game.Dispose();

    static bool Earned(EAchievements achievement) =>
        PLManager.Current.OnlineManager!.AchievementManager!.Earned.Has((int)achievement);

    // Beside the ball court at the Night Market, where the hoop stands 8 m east and 4 m up.
    static readonly Vector3 Court = new(-124, 0, 36);

    [Fact]
    public void AGrenadeLobbedAtOnesFeetEarnsWhoopsAndNothingElse()
    {
        game.ArmGrenade(0).Place(Court).Run(1);

        game.PointAt(game.Player.Position + Vector3.Forward * 0.5f).Run(0.3f).Throw(0.05f).Run(4);

        Assert.Equal([EAchievements.Whoops], AchievementsList.All.Where(Earned));
    }

    // The Links' golfers come at a run at whoever steps onto their green or shoots at them, and stand round him swinging.
    [Theory]
    [InlineData(true, true)] // three of them have come round the player
    [InlineData(false, false)] // at once, while they still walk their round far off
    public void AGrenadeAtOnesFeetEarnsThreeForOneOnlyOnceTheLinksGolfersAreRoundThePlayer(bool callsThem, bool triple)
    {
        var golfers = Stage.Find("GuardPost_Links(Clone)")!.Require<MissionAgentTracker>().agents;
        bool IsRound(AgentEnforcerPathing golfer) => Vector3.Distance(golfer.Position, game.Player.Position) < 3;
        game.Arm("pistol").ArmGrenade(0).Place(new(30, 0, -193)).Run(1);

        // A shot over their heads brings them, whichever way their round has them facing.
        if (callsThem)
            game.AimAt(new Vector3(32, 6, -212)).Fire().StopAiming().RunUntil(() => golfers.Count(IsRound) >= 3, 8);
        game.Lob(game.Player.Position + Vector3.Forward * 0.8f, 0.05f).Run(4);

        Assert.Equal(triple, Earned(EAchievements.TripleKill));
    }

    [Theory]
    [InlineData(0.3f, true)] // a high lob drops through the ring
    [InlineData(0.05f, false)] // a flat one passes under the ring
    public void OnlyAGrenadeThatDropsThroughTheHoopEarnsSwish(float held, bool swish)
    {
        var hoop = Stage.Find<SwishTrigger>()!.Position;
        game.ArmGrenade(0).Place(Court).Run(1).Tap(Key.Q).Run(1.5f);

        game.PointAt(hoop.WithY(0) + Vector3.Right * 0.85f).Run(0.3f).Throw(held).Run(4);

        Assert.Equal(swish, Earned(EAchievements.Swish));
    }

    [Fact]
    public void SnappingTheLastSightEarnsTourist()
    {
        var tourism = VarnoTourismController.shared!;
        var wrongClock = tourism.tourismTriggers[1];
        tourism.touredTriggerIds.AddRange(
            tourism.tourismTriggers.Where(sight => sight != wrongClock).Select(sight => sight.triggerId)
        );
        game.Place(Places.ClockSquare.Position).Run(1);
        Assert.False(Earned(EAchievements.Tourist));

        game.AimAt(wrongClock.Position + Vector3.Up * 8).Fire().Run(0.5f).Fire().StopAiming().Run(0.5f);

        Assert.True(Earned(EAchievements.Tourist));
    }

    [Fact]
    public void TreadingTheLastDoorsButtonsEarnsMountSillyad()
    {
        var doors = SecretDoorController.shared!;
        var first = doors.worldDoors.Single(door => door.doorId == 1);
        doors.openedDoorIds.AddRange(doors.SavedDoors.Where(door => door != first).Select(door => door.doorId));

        foreach (var button in first.switches)
        {
            Assert.False(Earned(EAchievements.MountSillyad));
            game.Place(button.Position).Run(0.5f);
        }

        Assert.True(Earned(EAchievements.MountSillyad));
    }

    // The Fish Market's raised nook, on a roof that the crate steps before it lead to, one jump a step.
    [Fact]
    public void ClimbingTheCrateStepsToTheLastCashFindEarnsMoneyHunter()
    {
        var registry = CollectibleRegistry.shared!;
        var last = registry.getCashCollectibles().Single(find => find.collectibleId == 104);
        registry.collectedCollectibleIds.AddRange(
            registry.getCashCollectibles().Where(find => find != last).Select(find => find.collectibleId)
        );
        game.Place(new(-157, 0, -204)).Run(1);
        Assert.False(Earned(EAchievements.MoneyHunter));

        game.Leap(new(-157, 1.35f, -199.8f)).Leap(new(-157, 2.7f, -197.4f)).Leap(last.Position).Run(0.5f);

        Assert.Equal(51, registry.getCollectedCashCollectiblesCount());
        Assert.True(Earned(EAchievements.MoneyHunter));
    }
}
