using Varno.Game.Hud.Prompts;
using Varno.Game.Hud.Shop;
using Varno.Game.Missions;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Scripts.M_31;
using Varno.Game.Missions.Street;
using Varno.Game.Missions.Terminals;
using Varno.Game.Player.Bike;
using Varno.Game.Session;
using Varno.Game.World.Coffee;
using Varno.Game.World.Prompts;

namespace Varno.Tests.Game.Hud;

public sealed class UseZoneTests : IDisposable
{
    readonly Playtest game = Playtest.InCity();

    public void Dispose() => game.Dispose();

    static BikeMovement Bike => BikeMovement.playerBike!;

    static InteractPromptController Prompt => InteractPromptController.controller!;

    public enum Target
    {
        AMissionsStart,
        ACoffeeMachine,
        ATerminal,
        AShop,
        AStreetAgent,
        AChargesPlace,
    }

    /// <summary>What the prompt says the key does at each, after the key's own sign.</summary>
    static readonly Dictionary<Target, string> Says = new()
    {
        [Target.AMissionsStart] = "> Take the job",
        [Target.ACoffeeMachine] = "> Coffee (save)",
        [Target.ATerminal] = "> Terminal",
        [Target.AShop] = "> Shop",
        [Target.AStreetAgent] = "> Talk",
        [Target.AChargesPlace] = "> Plant the charge",
    };

    /// <summary>Where the player stands to use it, a way out from there clear of it, and whether he is offered it and has used it.</summary>
    sealed record Use(Vector3 Stand, Vector3 Away, Func<bool> Offered, Func<bool> Used);

    Use Find(Target target)
    {
        switch (target)
        {
            case Target.AMissionsStart:
            {
                game.StartAtMission(29).Run(1);
                MissionManager.completeCurrentMission();
                game.Run(1);
                var zone = MissionManager.manager!.currentStoryWalkInTrigger!.Require<UseZone>();
                return new(
                    zone.Position,
                    Vector3.Right,
                    () => zone.playerInZone,
                    () => MissionManager.activeMissionDetails != null
                );
            }
            case Target.ACoffeeMachine:
            {
                var machine = Stage
                    .FindAll<CoffeeMachine>()
                    .Single(machine => machine.Object.Name == "CoffeeMachine_FountainSquare");
                var front = machine.Object.Forward;
                return new(
                    machine.Position + front * 2.3f,
                    front,
                    () => machine.playerInZone,
                    () => machine.state != CoffeeMachineState.ready
                );
            }
            case Target.ATerminal:
            {
                var terminal = Stage.FindAll<TerminalColliderScript>().Single(zone => zone.terminalActive);
                return AtTheFront(terminal, 1.5f);
            }
            case Target.AShop:
                return AtTheFront(Stage.FindAll<ShopCounter>().Single(counter => counter.shopId == 20), 0.5f);
            case Target.AStreetAgent:
            {
                game.MeetAgentFor(301);
                var zone = Stage.FindAll<NuBabaAgentTrigger>().Single();
                var stand = game.Player.Position;
                return new(
                    stand,
                    (stand - zone.Position).WithY(0).Normalized,
                    () => zone.playerInZone,
                    () => WireChatCanvas.isShowing || NuBabaAgentCanvas.isShowing
                );
            }
            default:
            {
                game.StartAtMission(31).Run(1).Tap(Key.F).Run(0.5f); // the first press closes the mission's card
                var spot = ((M_31_MissionActions)MissionManager.ActiveMission!).bombSpots[2]; // at the smokestacks' foot, in the open
                return new(spot.Position, Vector3.Left, () => spot.playerInZone, () => spot.bombPlanted);
            }
        }
    }

    static Use AtTheFront(UseZone zone, float ahead)
    {
        var front = zone.Object.Forward;
        return new(zone.Position + front * ahead, front, () => zone.playerInZone, GameShortcuts.anyMenuShown);
    }

    /// <summary>Stands him where he is offered it, with a bike parked so near that he is in its zone too.</summary>
    Use BesideABike(Target target)
    {
        var use = Find(target);
        game.Place(use.Stand).Run(0.5f);
        Assert.True(use.Offered(), $"not offered it at {use.Stand}");
        var parking = game.Player.Position + use.Away * 2;
        BikeSpawnManager.shared!.spawnBikeAtPosition(parking, Quaternion.Euler(0, use.Away.Yaw + 90, 0));
        game.Run(0.5f);
        Assert.True(Bike.interactTrigger.playerInZone && use.Offered());
        return use;
    }

    // Where a mission's marker and a parked bike's zone met, one press of the use key started the mission and got him
    // on the bike as well; and once the bike's zone kept the key to itself, a terminal or a coffee machine that a bike
    // had been left by could not be used at all. The key does one thing, what the place he stands in is for, unless he
    // stands against the bike. Each row stands him where he is offered one thing, with a bike parked two metres off,
    // and presses the key there, or against the bike, still in both zones.
    [Theory]
    [InlineData(Target.AMissionsStart, false)]
    [InlineData(Target.AMissionsStart, true)]
    [InlineData(Target.ACoffeeMachine, false)]
    [InlineData(Target.ACoffeeMachine, true)]
    [InlineData(Target.ATerminal, false)]
    [InlineData(Target.ATerminal, true)]
    [InlineData(Target.AShop, false)]
    [InlineData(Target.AShop, true)]
    [InlineData(Target.AStreetAgent, false)]
    [InlineData(Target.AStreetAgent, true)]
    [InlineData(Target.AChargesPlace, false)]
    [InlineData(Target.AChargesPlace, true)]
    public void BesideAParkedBikeTheUseKeyUsesThePlaceUnlessHeStandsAgainstTheBike(Target target, bool byTheBike)
    {
        var use = BesideABike(target);
        if (byTheBike)
            game.Place(use.Stand + use.Away * 1.2f).Run(0.5f);
        Assert.True(use.Offered() && Bike.interactTrigger.playerInZone, $"not in both zones at {game.Player.Position}");
        // Both read "Use", and he could not tell which the key would do.
        var says = Prompt.useText.Require<Label>().Text;
        Assert.EndsWith(byTheBike ? "> Get on" : Says[target], says);

        game.Tap(Key.F).Run(0.5f);
        Assert.Equal((byTheBike, !byTheBike), (Bike.bikeActive, use.Used()));
    }

    // Standing at a terminal to hand in a job, one found it resting as the job ended, and it offered nothing once it
    // woke until he had stepped out and in again.
    [Fact]
    public void AZoneThatOpensWithHimInsideOffersItself()
    {
        var use = Find(Target.ATerminal);
        MissionManager.manager!.terminalsDisabled = true;
        game.Place(use.Stand).Run(0.5f);
        Assert.False(use.Offered() || Prompt.isVisible);

        MissionManager.manager.terminalsDisabled = false;
        game.RunFrames(2);
        Assert.True(use.Offered() && Prompt.isVisible);
        game.Tap(Key.F).Run(0.5f);
        Assert.True(use.Used());
    }

    // Walking out of one zone hid the prompt of another that he still stood in. Each row stands him in the zones of a
    // bike and of one thing more, walks him out of that thing's zone and back, and then takes the bike away: the prompt
    // stays up while he is in either, saying what he may use, and goes once he is in neither.
    [Theory]
    [InlineData(Target.AMissionsStart)]
    [InlineData(Target.ACoffeeMachine)]
    [InlineData(Target.ATerminal)]
    [InlineData(Target.AChargesPlace)]
    public void ThePromptStaysUpWhileHeIsInAnyZoneThatOffersIt(Target target)
    {
        var use = BesideABike(target);
        var mission = target == Target.AMissionsStart;
        // He is not against the bike, so it is what is offered, a mission with its card.
        Assert.True(Prompt.isVisible);
        Assert.Equal(mission, Prompt.detailsGroup.IsActive);

        game.Place(use.Stand + use.Away * 4).Run(0.5f);
        Assert.False(use.Offered(), "still in its zone");
        Assert.True(Prompt.isVisible && !Prompt.detailsGroup.IsActive, "not offered the bike in its zone");

        game.Place(use.Stand).Run(0.5f);
        Bike.MoveTo(use.Stand + use.Away * 20);
        game.Run(0.5f);
        Assert.False(Bike.interactTrigger.playerInZone, "still in the bike's zone");
        Assert.True(Prompt.isVisible, "hidden in its zone");
        Assert.Equal(mission, Prompt.detailsGroup.IsActive);

        game.Place(use.Stand + use.Away * 8).Run(0.5f);
        Assert.False(Prompt.isVisible, "shown in neither zone");
    }
}
