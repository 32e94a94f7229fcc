/*
 * Follows the player's tracker animal through its life in the city: granted, called by key or
 * button, sent to a nemesis or to the player, scared or called back, and gone, along with the
 * alert strip that reports such events. Tests grant a tracker first, because the button stays
 * locked without one, then press the key and wait for catActive. Button, cat and nemesis manager
 * are reached through shared statics, so the tests read whatever the current scene has put there.
 */
using Varno.Content.City;
using Varno.Content.Trackers;
using Varno.Dev.Scenes;
using Varno.Game.Crowd.Civilians;
using Varno.Game.Hud.Death;
using Varno.Game.Missions.Progress;
using Varno.Game.Player.Life;
using Varno.Game.Rivals.Nemeses;
using Varno.Game.Rivals.Trackers;
using Varno.Game.Rivals.Wanted;

namespace Varno.Tests.Game.Rivals;

public sealed class TrackerCatTests
{
    static TrackaCatButton Button => TrackaCatButton.shared!;
    /// <summary>
    /// Reads the current cat afresh at each use. Tests that outlive the cat copy it to a local
    /// first, since this one may by then be null or another animal.
    /// </summary>
    static TrackaCat Cat => TrackaCat.currentCat!;
    static NemesisManager Manager => NemesisManager.manager!;

    [Fact]
    public void TheCatKeyCallsTheCatWhichFindsTheNemesisAndBoltsForADoorAtTheFirstShot()
    {
        using var game = InTheSquare();
        Assert.False(Button.tog.Interactable);
        // Without a tracker the key must do nothing, even after half a second.
        game.Tap(Key.Z).Run(0.5f);
        Assert.True(TrackaCat.currentCat == null);

        TrackerSamples.Own(0);
        game.Run(0.1f);
        Assert.Equal("TrackacatReady", ShownAlert());
        game.Tap(Key.Z).RunUntil(() => TrackaCat.currentCat != null && Button.catActive, 2);
        Assert.Equal(TrackaCatEmotionState.chill, Cat.mood);
        game.RunUntil(() => Cat.state == TrackaCatState.stopped, 30);
        Assert.InRange(Vector3.Distance(Cat.Position, game.Player.Position), 0, 3);

        Manager.spawnNemesis(NemesisType.melee, null);
        var nemesis = Manager.nemeses[^1].Require<NemesisPathing>();
        // No frame has run since the nemesis was spawned, so the cat's change of mood happens
        // within the spawn call.
        Assert.Equal(TrackaCatEmotionState.scanning, Cat.mood);
        game.RunUntil(() => Cat.state == TrackaCatState.stopped, 40);
        Assert.True(nemesis.IsEngaging);
        Assert.Equal((TrackaCatEmotionState.spotting, "NemesisLocated"), (Cat.mood, ShownAlert()));

        // A pistol is heard 24 m off, and the door the nemesis came out of may lie farther than that.
        var cat = Cat;
        // Stands the player 12 m from the cat on the line between them, well inside the 24 m.
        // MoveTowards does not overshoot, so a player who is already nearer stays where they are.
        game.GoTo(Vector3.MoveTowards(cat.Position, game.Player.Position, 12));
        game.Arm("pistol").AimAt(game.Ahead(10)).Fire().StopAiming().Run(0.2f);
        Assert.True(cat.isRunningAway);
        // While the cat flees, the button is both locked and switched off, so no second cat can be
        // called yet.
        Assert.Equal(
            (TrackaCatEmotionState.scared, false, false),
            (cat.mood, Button.tog.Interactable, Button.tog.IsOn)
        );
        game.RunUntil(() => cat == null, 30).Run(1.2f);
        Assert.True(Button.tog.Interactable && !Button.catActive);
    }

    [Theory]
    [InlineData(0, "TrackaCat")]
    [InlineData(1, "TrackaHound")]
    [InlineData(2, "TrackaHare")]
    [InlineData(3, "TrackaFerret")]
    [InlineData(4, "TrackaPiglet")]
    public void TheAnimalChosenOnTheWheelIsTheOneThatComesToHeel(int id, string creature)
    {
        using var game = InTheSquare();
        TrackerSamples.Own(0);
        // The tracker granted last is the one chosen. For id 0 the same one is simply granted
        // twice.
        TrackerSamples.Own(id);
        game.Tap(Key.Z).RunUntil(() => Button.catActive, 2);

        // TrackaCat sits on the armature inside the creature, so the creature's name is found on
        // the parent, with the suffix that instantiating adds.
        Assert.Equal($"{creature}(Clone)", Cat.Object.Parent!.Name);
        game.RunUntil(() => Cat.state == TrackaCatState.stopped, 30);
    }

    // The nemesis manager may still list one that a mission has destroyed.
    [Theory]
    [InlineData(new[] { false, true }, 1)]
    [InlineData(new[] { true, true }, 0)]
    [InlineData(new[] { false, false }, -1)]
    [InlineData(new bool[0], -1)]
    public void ANewCatGoesToTheFirstNemesisStillThereOrElseToThePlayer(bool[] living, int sentTo)
    {
        using var game = InTheSquare();
        TrackerSamples.Own(0);
        // All nemeses are spawned first and the dead ones destroyed afterwards, so that the
        // manager has already listed them. With false, true the first entry is gone and the cat
        // must go to index 1. With none alive or none spawned, -1 stands for the player.
        var nemeses = living
            .Select(_ =>
                Manager.spawnNemesisAtLocationWithTarget(
                    NemesisType.sniper,
                    game.Ahead(40),
                    game.Player.Object,
                    null,
                    null,
                    false
                )
            )
            .ToList();
        foreach (var (nemesis, alive) in nemeses.Zip(living))
            if (!alive)
                nemesis.Parent!.Destroy();

        game.Run(0.1f).Tap(Key.Z).RunUntil(() => Button.catActive, 2);

        var expected = sentTo < 0 ? game.Player.Object : nemeses[sentTo];
        Assert.Same(expected, Cat.targetPlayer);
        Assert.Equal(sentTo < 0 ? TrackaCatEmotionState.chill : TrackaCatEmotionState.scanning, Cat.mood);
    }

    [Fact]
    public void AnotherCatGoingLeavesThePlayersOwnToBeCalledBack()
    {
        using var game = InTheSquare();
        var stray = TrackerAnimals.Creatures()[1].Instantiate(game.Ahead(6), Quaternion.Identity);
        // Marked before a frame runs, so the stray never starts out as the player's own cat.
        stray.At(TrackaCat.ArmatureName).Require<TrackaCat>().isCinematicCatOnly = true;
        TrackerSamples.Own(0);
        game.Run(0.2f).Tap(Key.Z).RunUntil(() => Button.catActive, 2);
        var own = Cat;

        stray.Destroy();
        game.Run(0.2f);
        // The stray's removal must leave currentCat alone. If it were cleared, the next key press
        // would call a new cat instead of dismissing this one.
        Assert.Same(own, TrackaCat.currentCat);
        game.Tap(Key.Z).Run(0.2f);
        Assert.True(own.isRunningAway);
    }

    [Fact]
    public void ClickingACatWithEmptyHandsReachesItsArmature()
    {
        using var game = InTheSquare();
        var stray = TrackerAnimals.Creatures()[0].Instantiate(game.Ahead(6), Quaternion.Identity);
        var armature = stray.At(TrackaCat.ArmatureName);
        armature.Require<TrackaCat>().isCinematicCatOnly = true;
        var clicks = 0;
        armature.Add<AgentClickedScript>().clickedEvent = () => clicks++;

        // The armature's position is at the feet, so the pointer is raised to the middle of the
        // body to hit it.
        game.Run(0.2f).PointAt(armature.Position + Vector3.Up * CatMiddle).Tap(Key.Mouse0).Run(0.1f);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ACatWithNoDoorToRunToIsGoneAtOnceAndTheButtonSendsAnother()
    {
        // The range has no door for the cat to flee to, unlike the city square used elsewhere.
        using var game = Playtest.InRange();
        TrackerSamples.Own(0);
        game.Run(0.2f).Tap(Key.Z).RunUntil(() => Button.catActive, 2);
        var cat = Cat;

        game.Tap(Key.Z).Run(0.2f);
        // Gone within 0.2 s, and the button is free in that same moment, so the next cat can be
        // sent without a wait.
        Assert.True(cat == null);
        Assert.True(Button.tog.Interactable);
        // Uses a click on the button where the first call used the key, so both ways of calling
        // are covered.
        game.Click(Button).RunUntil(() => Button.catActive, 2);
        Assert.True(TrackaCat.currentCat != null);
    }

    [Fact]
    public void TheRespawnTakesTheCatAwayAndTheNextPressSendsANewOne()
    {
        using var game = InTheSquare();
        TrackerSamples.Own(0);
        game.Tap(Key.Z).RunUntil(() => Button.catActive, 2);
        var cat = Cat;

        PlayerReactions.current!.respawnAfterPlayerFallsOffWorld();
        // The respawn button can be clicked once the death screen is up, so the test waits for the
        // screen and gives it 1.5 s more.
        game.RunUntil(() => DeathScreenController.controller!.isVisible).Run(1.5f).Click("Respawn");
        game.RunUntil(() => cat == null, 5);
        Assert.False(Button.catActive);
        // The toggle has to be off as well, or the next press would switch it off instead of
        // sending a new cat.
        Assert.False(Button.tog.IsOn);

        game.Run(2).Tap(Key.Z).RunUntil(() => Button.catActive, 2);
        Assert.True(TrackaCat.currentCat != null);
    }

    [Theory]
    [InlineData("copDrop")]
    [InlineData("secretFound")]
    [InlineData("NemesisDeployed")]
    public void TheAlertStripAnnouncesThePoliceSightsAndNemeses(string alert)
    {
        using var game = InTheSquare();
        PlayerReactions.current!.godMode = true;
        // Pairs each alert's object name with an event that should raise it. The last arm catches
        // NemesisDeployed, so a new name added to the data needs an arm of its own.
        Action happening = alert switch
        {
            "copDrop" => () => WantedSystem.shared!.addWantedPoints(60),
            "secretFound" => () => VarnoTourismController.shared!.tourismTriggers[0].wasClicked(),
            _ => () => Manager.spawnNemesis(NemesisType.assault, null),
        };

        happening();
        game.Run(0.2f);

        Assert.Equal(alert, ShownAlert());
    }

    // A team sent again at the same level brings no new star, and so no new alert.
    [Fact]
    public void ThePoliceAlertComesWithEachNewStarOnly()
    {
        using var game = InTheSquare();
        PlayerReactions.current!.godMode = true;
        var wanted = WantedSystem.shared!;
        wanted.addWantedPoints(60);
        game.Run(0.2f);
        Assert.Equal("copDrop", ShownAlert());
        // The first alert has to leave the strip before the second attempt, otherwise it could be
        // taken for a new one.
        game.RunUntil(() => ShownAlert() == null, 15);

        // Clearing the flag lets another team be sent, and shouldAdvance false keeps the level.
        // The threshold index must stay at 1 and the strip empty.
        wanted.responseTeamExists = false;
        wanted.trySpawnDropShip(shouldAdvance: false);
        game.Run(0.2f);

        Assert.Equal((1, null), (wanted.currentThresholdIndex, ShownAlert()));
    }

    const float CatMiddle = 0.5f; // metres above its feet

    /// <summary>
    /// The two seconds let the city settle around the player before a test acts.
    /// </summary>
    static Playtest InTheSquare() => Playtest.InCity().Place(Places.FountainSquare.Position).Run(2);

    /// <summary>
    /// An alert is a child object that is switched on while shown, so the first active child's name
    /// tells which one is up. Null means that the strip is empty.
    /// </summary>
    static string? ShownAlert() =>
        TrackaCatCanvasController
            .controller!.Object.Children.FirstOrDefault(alert => alert.IsActiveSelf)
            .OrNull()
            ?.Name;
}
