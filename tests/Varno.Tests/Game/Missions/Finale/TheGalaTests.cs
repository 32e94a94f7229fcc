using Varno.Content.City;
using Varno.Content.Screens.Hud;
using Varno.Game.AI.Cover;
using Varno.Game.Crowd.Civilians;
using Varno.Game.Hud.Map;
using Varno.Game.Hud.Prompts;
using Varno.Game.Missions;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Objectives;
using Varno.Game.Missions.Scripts.M_38;
using Varno.Game.Player.Aiming;
using Varno.Game.Player.Belt;
using Varno.Game.Player.Movement;
using Varno.Game.Player.Wardrobe;
using Varno.Game.Rivals.Targets;
using Varno.Game.Rivals.Wanted;
using Varno.Game.Weapons;

namespace Varno.Tests.Game.Missions.Finale;

/// <summary>Wing's night at the gala: his look, blades and locks from every start, the guests' panic, and giving it all back.</summary>
public sealed class TheGalaTests : IDisposable
{
    const int Id = 38;

    readonly Playtest game = new Playtest().StartAtMission(Id);

    public TheGalaTests() => game.Bot.SkipsConversations = true;

    public void Dispose() => game.Dispose();

    static M_38_MissionActions Script => (M_38_MissionActions)MissionManager.ActiveMission!;
    static PlayerClothing Clothing => PlayerClothing.current!;
    static PlayerWeaponInventory Belt => PlayerWeaponInventory.current!;

    static (bool Look, bool Wardrobe, bool Wanted, bool Map, bool Belt) Wing =>
        (
            WearsWingsLook,
            Clothing.preventChanges && !Clothing.randomiseAppreanceOnDeath,
            WantedSystem.shared!.overrideWantedSystemDisabled,
            MapCanvas.teleporterDisabledOverride,
            Belt.holsteredWeaponType == WeaponType.melee && Belt.getHolsterSlotForType(WeaponType.rifle) is null
        );

    // The renderer keeps a copy of its material of its own, but the tailoring is the look's.
    static bool WearsWingsLook => Clothing.skinMeshRenderer.Material!.Tailor == Script.wingMaterial!.Tailor;

    static readonly (bool, bool, bool, bool, bool) AllWing = (true, true, true, true, true);

    public enum Start
    {
        Fresh,
        FromTheCheckpoint,
        AfterDying,
    }

    /// <summary>A restart's clean-up gives the player back, so each start must make him Wing again, where he stands.</summary>
    [Theory]
    [InlineData(Start.Fresh)]
    [InlineData(Start.FromTheCheckpoint)]
    [InlineData(Start.AfterDying)]
    public void EveryStartDressesThePlayerAsWingAndOnlyAFreshOneMovesHimToTheDoor(Start start)
    {
        game.Run(2);
        Assert.Equal(AllWing, Wing);
        Assert.True(Vector3.Distance(game.Player.Position, Script.startPos.Position) < 2);
        if (start == Start.Fresh)
            return;

        game.Bot.FinishObjective(M_38_MissionActions.OpenTheDoors);
        game.Run(1);
        if (start == Start.AfterDying)
            game.Die().Run(1.5f).Click("Respawn");
        else
            MissionManager.manager!.restartCurrentMission();
        game.RunUntil(() => Script.isRestarting && !game.Player.isRagdolling, seconds: 10).Run(2);
        Assert.Equal(AllWing, Wing);
        Assert.True(Vector3.Distance(game.Player.Position, Script.startPos.Position) > 10);
        // The checkpoint is on the Exchange's plaza, where the police bar's tip waits for the city's newcomers.
        Assert.False(PoliceTipShows, "the police bar's tip shows where the bar cannot fill");
    }

    static bool PoliceTipShows => TipsCanvas.shared!.isShowing && TipsCanvas.shared.lastShown == (int)Tip.Wanted;

    [Fact]
    public void TheGuestsPanicOnlyOnceWingHasSpokenAndTheirShoutsRunOnce()
    {
        game.Run(2);
        var guests = Script.civSpawner;
        Assert.NotEmpty(guests.spawnedCivs);
        // On the floor, where Wing speaks to them, and none up on the gallery.
        Assert.All(guests.spawnedCivs, guest => Assert.InRange(guest.Position.Y, -1, 1));
        Assert.Null(guests.agentPanickedAction);

        game.Bot.FinishObjective(M_38_MissionActions.OpenTheDoors);
        game.Bot.FinishObjective(M_38_MissionActions.SpeakToTheGuests);
        game.Run(1);
        Assert.NotNull(guests.agentPanickedAction);
        guests.agentPanickedAction!.Invoke();
        Assert.Null(guests.agentPanickedAction);
    }

    // The card speaks of his blade and the belt opens on it, but the patron's minders shoot a blade down at his side
    // before its second swing; only a tip tells of Wing's pistol and of what sets them off.
    [Fact]
    public void OnTheFloorATipTellsOfThePatronsArmedMindersAndWingsPistol()
    {
        game.Run(2);
        game.Bot.FinishObjective(M_38_MissionActions.OpenTheDoors);
        game.Run(1);
        Assert.False(MindersTipShows, "the minders' tip shows before the patron is the objective");

        game.Bot.FinishObjective(M_38_MissionActions.SpeakToTheGuests);
        game.Run(1);
        Assert.True(MindersTipShows, "no tip on the floor when the patron becomes the objective");
        Assert.True(TipsCanvas.shared!.panel.Object.IsActive, "the minders' tip is held back");
        Assert.Contains("action_weaponwheel", TipsCanvas.shared.text.Text);
        // The pistol it points to is in Wing's belt.
        Assert.NotNull(Belt.getHolsterSlotForType(WeaponType.pistol));
    }

    static bool MindersTipShows => TipsCanvas.shared!.isShowing && TipsCanvas.shared.lastShown == (int)Tip.Minders;

    // The doors' mark lay 2 m inside them, so a player who walked up to the shut doors toward either end of their 6 m
    // stood against them waiting for them to open.
    [Theory]
    [InlineData(0)]
    [InlineData(-2.5f)]
    [InlineData(2.5f)]
    public void WalkingUpToTheShutDoorsAnywhereAlongThemOpensThem(float right)
    {
        game.Run(2);
        var doors = MissionManager.activeMissionDetails!.primaryObjectives[M_38_MissionActions.OpenTheDoors];
        game.Place(Places.GalaDoors.Offset(right, 1)).Run(0.5f);
        Assert.Equal(ObjectiveState.complete, doors.objectiveState);
    }

    // Once his minders were down he ran some 50 m out of the doors for cover among the night market's crowd, where
    // the shots that followed him felled passers-by.
    [Fact]
    public void WithHisMindersDownThePatronTakesCoverInTheHallWhereverWingComesAtHimFrom()
    {
        var patron = PatronWithHisMindersDown();

        // From the floor, from either side and from between him and the piano's wall, with a shot past him from each
        // (wide of him: a pointer on the pin over his head aims at him).
        foreach (var side in new Vector3[] { new(0, 0, -9), new(-9, 0, 0), new(9, 0, 0), new(0, 0, 4) })
        {
            var wide = new Vector3(side.Z, 0, -side.X).Normalized * 3;
            game.Place(patron.Position + side).AimAt(patron.Position + wide + Vector3.Up).Fire().StopAiming();
            for (var second = 0; second < 8; second++)
            {
                game.Run(1);
                Assert.True(InTheHall(patron.Position), $"the patron fled to {patron.Position}");
            }
        }
        Assert.False(patron.IsDead);
    }

    // With his minders down he crouches at the east end of the buffet counter. From within a blade's reach, with the
    // counter's corner between them, the bot stood and fired all of Wing's rounds into the counter.
    [Fact]
    public void TheBotComesRoundTheCounterThatThePatronCrouchesBehind()
    {
        var patron = PatronWithHisMindersDown();
        var endOfTheCounter = new Vector3(142, 0, 36);
        // He draws his cover at random among all within his reach, so the counter's end is made his first choice.
        var counter = Stage.FindAll<CoverZone>().MinBy(zone => Vector3.Distance(zone.Position, endOfTheCounter))!;
        patron.cover.comeOutOfCover();
        patron.cover.priorityCoverZones = [counter.Object];

        // A shot from the floor sends him to the counter; the bot stands off its south-east corner.
        game.Place(new(136, 0, 31)).AimAt(new Vector3(128, 1, 24)).Fire().StopAiming();
        game.RunUntil(() => patron.cover.inCover, seconds: 30);
        game.Place(new(140.8f, 0, 34.3f)).Run(3);
        Assert.True(
            patron.cover.inCover && Vector3.Distance(patron.Position, endOfTheCounter) < 0.5f,
            $"the patron crouched at {patron.Position}"
        );

        game.Bot.Kill(patron.Object, seconds: 20);
    }

    TargetPathing PatronWithHisMindersDown()
    {
        game.Run(2);
        game.Bot.FinishObjective(M_38_MissionActions.OpenTheDoors);
        game.Bot.FinishObjective(M_38_MissionActions.SpeakToTheGuests);
        var patron = Stage.FindAll<TargetPathing>().Single();
        game.Arm("pistol");
        foreach (var minder in patron.personalGuards.ToList())
            game.Gun(minder);
        return patron;
    }

    // He draws his cover at random among all within his reach, and the walk through the fight above meets only a few
    // of the draws: these are many more, from where he stands and with Wing on each side of him.
    [Fact]
    public void EveryCoverThePatronMayDrawLiesInTheHall()
    {
        game.Run(2);
        var cover = Stage.FindAll<TargetPathing>().Single().cover;
        foreach (var side in new Vector3[] { new(0, 0, -9), new(-9, 0, 0), new(9, 0, 0), new(0, 0, 4) })
            for (var draw = 0; draw < 12; draw++)
            {
                cover.comeOutOfCover();
                cover.threatPosition = cover.Position + side;
                cover.findClosestCover(cover.codeDefinedCoverUseRadius);
                var zone = cover.coverObjectToUse;
                Assert.True(zone == null || InTheHall(zone.Position), $"he drew the cover at {zone!.Position}");
            }
    }

    // The gala hall's walls, within which its doors open on the forecourt.
    static bool InTheHall(Vector3 at) => at.X is > 110 and < 154 && at.Z is > 8 and < 40;

    // The news played on a set out in the open on the plaza, with the passers-by walking round it.
    [Fact]
    public void TheClosingNewsIsWatchedInAnOfficeThatNobodyWalksInto()
    {
        game.Run(2);
        var script = Script;
        bool NewsShows() =>
            InWorldConversationCanvas.isShowing && InWorldConversationCanvas.shared!.convo == script.tvNews;
        for (var frame = 0; !NewsShows() && frame < 120 * Clock.FramesPerSecond; frame++)
        {
            if (script.activeObjective is { objectiveState: ObjectiveState.inProgress })
                game.Bot.FinishObjective();
            game.RunFrames(1);
        }
        Assert.True(NewsShows());
        var set = script.tvObject.Position;
        Assert.DoesNotContain(Stage.FindAll<AgentPathing>(), person => (person.Position - set).Flat.Length() < 25);

        // No crosshair over the news, but the pointer still comes back over the card's buttons.
        game.Bot.SkipsConversations = false;
        game.MoveMouse(new(60, 680)).Run(1);
        Assert.True(NewsShows());
        Assert.True(GuiCursorScript.shared!.Position.XY.IsNear(new(-500, -500)));
        Assert.False(Screen.ShowsPointer);
        var button = Stage
            .FindAll<SpeechButton>()
            .First(button => UiSystem.Current.ObjectAt(Centre(button)).OrNull()?.IsWithin(button.Object) == true);
        game.MoveMouse(Centre(button)).RunFrames(2);
        Assert.True(Screen.ShowsPointer);

        static Vector2 Centre(SpeechButton button) => button.Require<UiRect>().ScreenCenter;
    }

    // The hall went up behind its own roof: from the ending's view only the dome's charge showed, and the player
    // watched five seconds of a quiet building.
    [Fact]
    public void EveryChargeOfTheEndingGoesOffInSightOfItsView()
    {
        game.Run(2);
        var script = Script;
        for (var frame = 0; !script.explosionObjects[0].IsActive && frame < 120 * Clock.FramesPerSecond; frame++)
        {
            if (script.activeObjective is { objectiveState: ObjectiveState.inProgress })
                game.Bot.FinishObjective();
            game.RunFrames(1);
        }
        Assert.True(PlayerRotation.current!.cinematicCameraActive);
        var view = Camera.Main!.Position;
        foreach (var charge in script.explosionObjects)
            Assert.False(
                Cast.Line(view, charge.Position, out var hit, triggers: false),
                $"the charge at {charge.Position} went off behind {hit.Collider.OrNull()?.Object.Path}"
            );
    }

    [Fact]
    public void GivingUpGivesThePlayerBackHisOwnLookAndBelt()
    {
        game.Run(2);
        Assert.Equal(AllWing, Wing);
        var wingsLook = Script.wingMaterial!.Tailor;
        MissionManager.manager!.cancelCurrentMission();
        game.Run(2);
        Assert.NotEqual(wingsLook, Clothing.skinMeshRenderer.Material!.Tailor);
        Assert.False(Clothing.preventChanges || MapCanvas.teleporterDisabledOverride);
        Assert.False(WantedSystem.shared!.overrideWantedSystemDisabled);
        Assert.Null(Belt.tempInventoryStatus);
        game.Place(Places.ExchangePlaza.Offset(0, 20)).GoTo(Places.ExchangePlaza.Position).Run(0.3f);
        Assert.True(PoliceTipShows);
    }
}
