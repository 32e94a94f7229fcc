using Varno.Content.City;
using Varno.Content.Screens.Hud;
using Varno.Content.Weapons;
using Varno.Dev.Scripts;
using Varno.Engine.Navigation;
using Varno.Game.AI.Cover;
using Varno.Game.AI.Enforcers;
using Varno.Game.AI.Factions;
using Varno.Game.AI.Patrols;
using Varno.Game.Characters;
using Varno.Game.Crowd.Civilians;
using Varno.Game.Crowd.Virtual;
using Varno.Game.Hud.Markers;
using Varno.Game.Hud.Prompts;
using Varno.Game.Input.Controls;
using Varno.Game.Missions;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Objectives;
using Varno.Game.Missions.Screens;
using Varno.Game.Missions.Scripts.M_24;
using Varno.Game.Missions.Scripts.M_25;
using Varno.Game.Missions.Scripts.M_26;
using Varno.Game.Platform.Localisation;
using Varno.Game.Player.Aggro;
using Varno.Game.Player.Belt;
using Varno.Game.Player.Cameras;
using Varno.Game.Player.Difficulty;
using Varno.Game.Player.Juice;
using Varno.Game.Player.Life;
using Varno.Game.Player.Movement;
using Varno.Game.Player.Wardrobe;
using Varno.Game.Rivals.Nemeses;
using Varno.Game.Rivals.Tanks;
using Varno.Game.Rivals.Targets;
using Varno.Game.Weapons;
using Varno.Game.Weapons.Explosives;
using Varno.Game.Weapons.Pads;
using Varno.Game.World.Effects;

namespace Varno.Tests.Game.Missions;

/// <summary>The logic mini tank's yard, Wing's frenzy, the factory yard's runners and its machine.</summary>
public class ThirdActScriptTests
{
    static readonly Vector3 OutAtSea = new(265, 0, 265);

    static ObjectiveState StateOf(int objective) => MissionManager.ActiveMission!.getStateForObjectiveId(objective);

    static T Script<T>()
        where T : MissionActions => (T)MissionManager.ActiveMission!;

    [Theory]
    [InlineData(24)]
    [InlineData(25)]
    [InlineData(26)]
    public void ItsScriptFinishesAMission(int id)
    {
        using var script = new ScriptRunner();
        script.RunFile($"playtests/missions/{id:00}.play");

        Assert.Equal(1, MissionManager.manager!.getNumberOfTimesMissionCompleted(id));
    }

    public enum Moment
    {
        Unseen,
        SpottedOnTheWay,
        SpottedOnceThere,
        WithoutTheTank,
    }

    // Objective 0 is reached in the first and third rows, and the tank is set on the player by whatever comes first.
    [Theory]
    [InlineData(Moment.Unseen, ObjectiveState.complete, true)]
    [InlineData(Moment.SpottedOnTheWay, ObjectiveState.skipped, true)]
    [InlineData(Moment.SpottedOnceThere, ObjectiveState.complete, true)]
    [InlineData(Moment.WithoutTheTank, ObjectiveState.skipped, false)]
    public void TheTankIsSetOnThePlayerWhenTheApproachEndsHoweverItEnds(
        Moment moment,
        ObjectiveState approach,
        bool hunted
    )
    {
        using var game = new Playtest().StartAtMission(24).Run(1);
        var script = Script<M_24_MissionActions>();
        var tank = script.logicMini!;
        if (moment == Moment.WithoutTheTank)
            script.logicMini = null;
        if (moment is Moment.Unseen or Moment.SpottedOnceThere)
            script.tryToCompleteObjective(M_24_MissionActions.Approach);
        if (moment == Moment.SpottedOnceThere)
            tank.setChill();
        if (moment != Moment.Unseen)
            script.restrictedArea!.playerSpottedAction!();
        game.Run(0.5f);

        Assert.Equal(approach, StateOf(M_24_MissionActions.Approach));
        Assert.Equal(hunted, tank.behaviour.currentBehaviour == TankBehaviourState.engaging);
        Assert.Equal(hunted, !tank.behaviourLock);
    }

    [Fact]
    public void OnlyTheTanksWreckOpensTheWayToItsCore()
    {
        using var game = new Playtest().StartAtMission(24).Run(1);
        var script = SpottedInTheYard(game);
        Assert.False(script.collectObjTrigger.IsActive);

        script.logicMini!.setDead();
        game.Run(0.5f);

        Assert.Equal(ObjectiveState.complete, StateOf(M_24_MissionActions.WreckTheTank));
        Assert.True(script.collectObjTrigger.IsActive);
    }

    // The wreck's checkpoint waited for the yard to be calm, and the goons still after the player struck him down on
    // his way to the core: he began again at the gate, the tank and all.
    [Fact]
    public void AFallToTheGoonsJustAfterTheWreckTakesTheJobUpAtTheCore()
    {
        using var game = new Playtest().StartAtMission(24);
        game.Bot.Listen().Travel(new(173, 0, -160)).Travel(new(168, 0, -168)).Wear(Faction.FactoryGoons);
        game.Bot.FinishObjective(M_24_MissionActions.Approach).FinishObjective(M_24_MissionActions.WreckTheTank);
        Assert.True(PlayerAggroManager.manager!.isAggroed);

        game.DieAndGetUp();

        Assert.Equal(M_24_MissionActions.WreckTheTank + 1, MissionManager.ActiveMission!.activeObjective?.objectiveId);
        Assert.True(Script<M_24_MissionActions>().collectObjTrigger.IsActive);
    }

    // Coming up to the tank from the gate, the player stood under the approach's pin some metres short of its ring: the
    // pin stands over the ring on the screen, and he came down the screen toward it. Faded to nothing there, it left no
    // marker at all on the way down the gap by the overalls, where the turn's ring is drawn as small as its reach.
    [Theory]
    [InlineData(4.5f)]
    [InlineData(6)] // by the overalls, the turn's pin over him
    [InlineData(8)]
    public void ThePinStepsDownOffThePlayerItHangsOverFarFromItsRing(float shortOfTheRing)
    {
        using var game = new Playtest().StartAtMission(24).Run(1);
        var approach = MissionManager.ActiveMission!.mission.primaryObjectives[M_24_MissionActions.Approach];
        var marker = approach.mapMarkerLocation!.GetInChildren<MissionMarker>()!;
        var up = Camera.Main!.Object.Forward.Flat.Normalized;
        // The turn into the aisle leads from the gap; held there, it stands over him as he comes down the screen to it.
        game.Place(new(167, 0, -169)).Run(0.2f);
        approach.mapMarkerLocation.Require<ObjectiveWay>().Enabled = false;
        game.Place(marker.Position + up * shortOfTheRing).Run(0.2f);
        var (ring, at) = (marker.Position, game.Player.Position);

        var (pin, drawn) = (marker.guiMarker!, marker.guiMarker!.Require<UiRect>());
        Rect Drawn() => Rect.Between(drawn.LocalToScreen(drawn.Rect.Min), drawn.LocalToScreen(drawn.Rect.Max));
        var body = MarkerShelter.BodyOnScreen(at)!.Value;
        Assert.True(Drawn().Max.Y < body.Min.Y, $"the pin at {Drawn()} is not under his feet at {body}");
        Assert.True(Drawn().Min.X < body.Max.X && Drawn().Max.X > body.Min.X, "it went aside, not down");
        Assert.True(pin.Object.Get<CanvasGroup>()!.Alpha > 0.5f);

        // Aside of it, the pin stands over its ring, as it always has.
        game.Place(at + Camera.Main.Object.Right * 4).Run(0.2f);
        var over = Camera.Main.WorldToScreenPoint(ring + pin.offset).XY;
        Assert.True(Vector2.Distance(Drawn().Center, over) < 1, $"the pin at {Drawn()}, its ring's place {over}");
    }

    // Woken, the tank has a newcomer turning to throw at once, and Tiffany's word on how to lob over the container came
    // after four seconds of her first line: he had thrown twice by then. It comes before he can have thrown once.
    [Fact]
    public void TiffanySaysHowToLobTheStickyAsTheTankWakes()
    {
        // Seconds from the tank's waking to a newcomer's first sticky: the wheel, the turn and the hold.
        const float FirstThrow = 3.5f;
        using var game = new Playtest().StartAtMission(24).Run(1);
        game.Run(1).Tap(Key.Backspace).Run(1).Tap(Key.Backspace).Run(1); // the briefing, and the word on the approach
        Assert.False(WireChatCanvas.isShowing);
        Script<M_24_MissionActions>().tryToCompleteObjective(M_24_MissionActions.Approach);
        var card = WireChatCanvas.shared!.leftCard;

        game.RunUntil(
            () => WireChatCanvas.isShowing && card.lineText.Text.Contains("hold the throw"),
            seconds: FirstThrow
        );
    }

    // Tiffany says to lob over the container and nothing said how: a newcomer chose the sticky on the wheel, found his
    // pistol still in hand and fired it at the tank. In the tank's aisle once it is up, a tip says how, and doing as it
    // says throws a sticky.
    [Fact]
    public void OnceTheTankIsUpATipInItsAisleSaysHowToThrowAndDoingSoThrows()
    {
        using var game = new Playtest().StartAtMission(24).Run(1);
        bool Told() => TipsCanvas.shared!.isShowing && TipsCanvas.shared.lastShown == (int)Tip.Grenade;
        game.Bot.SkipsConversations = true;
        game.ArmGrenade(1, 6);
        game.Place(new Vector3(160, 0, -172)).Run(1); // in the aisle, out of the wake-up ring
        Assert.False(Told(), "told before the tank is up");

        Script<M_24_MissionActions>().tryToCompleteObjective(M_24_MissionActions.Approach);
        game.Run(2);
        Assert.True(Told());

        var (belt, stickies) = (PlayerWeaponInventory.current!, PlayerWeaponInventory.current!.grenadeAmmo);
        game.AimAt(new Vector3(152, 0, -182), 0.3f).Throw(0.4f).Run(0.5f);
        Assert.Equal(stickies - 1, belt.grenadeAmmo);
    }

    // Told only that the overalls lay by the gate, a newcomer took the juice station's plate beside them for their pad
    // and pressed F on it; nothing said where they were or which key puts them on.
    [Fact]
    public void TheOverallsPadIsMarkedUntilTheyAreTakenAndThenTellsTheKeyThatPutsThemOn()
    {
        using var game = new Playtest().StartAtMission(24).Run(1);
        var pad = Stage.Find("FactoryGoonsPad")!;
        bool Told() => TipsCanvas.shared!.isShowing && TipsCanvas.shared.lastShown == (int)Tip.WearOutfit;
        Assert.True(pad.GetInChildren<MissionMarker>() != null);

        game.GoTo(pad.Position).Run(1);
        Assert.Equal((false, true), (pad.GetInChildren<MissionMarker>() != null, Told()));

        game.Tap(Key.X).Run(1);
        Assert.Equal((int)Faction.FactoryGoons, PlayerClothing.current!.currentOutfitId);
        Assert.False(Told());
    }

    // Coming down the screen from the pads by the gate, the overalls' pin and the approach's pin on the turn into the
    // aisle both stood just under the player's figure, and swapped places as he walked: a newcomer could not tell which
    // marked the pad. And from the gate the approach's pin hung just under theirs, the two in one column, and read as
    // one place. Walking from the gate to the overalls, the two pins stand side by side, apart, and keep their order.
    [Fact]
    public void ThePinsOfTheOverallsAndOfTheWayReadApartOnTheWayToThePad()
    {
        using var game = new Playtest().StartAtMission(24).Run(1);
        game.Bot.Listen();
        var pad = Stage.Find("FactoryGoonsPad")!;
        var approach = MissionManager.ActiveMission!.mission.primaryObjectives[M_24_MissionActions.Approach];
        var way = approach.mapMarkerLocation!.GetInChildren<MissionMarker>()!;
        static Rect Drawn(MissionMarker marker)
        {
            var drawn = marker.guiMarker!.Require<UiRect>();
            return Rect.Between(drawn.LocalToScreen(drawn.Rect.Min), drawn.LocalToScreen(drawn.Rect.Max));
        }
        bool? padAbove = null;
        for (var frame = 0; frame < 20 * Varno.Engine.Clock.FramesPerSecond; frame++)
        {
            game.Steer(pad.Position - game.Player.Position).RunFrames(1);
            if (pad.GetInChildren<MissionMarker>() is not { } padsPin)
                break; // he has them
            var (ours, theirs) = (Drawn(padsPin), Drawn(way));
            Assert.False(ours.Overlaps(theirs), $"the pins lie over each other at {game.Player.Position}");
            Assert.True(
                MathF.Abs(ours.Center.X - theirs.Center.X) >= ours.Width,
                $"the pins stand one over the other, {ours.Center} and {theirs.Center}, at {game.Player.Position}"
            );
            padAbove ??= ours.Center.Y < theirs.Center.Y;
            Assert.True(padAbove == ours.Center.Y < theirs.Center.Y, $"the pins swapped at {game.Player.Position}");
        }
        Assert.Null(pad.GetInChildren<MissionMarker>()); // he came to them
    }

    // From the overalls and the rifle by the gate the marker's straight line ran into the corner where the container
    // that closes the tank's aisle meets the north row's end, and a walker wedged there while his overalls ran dry.
    [Theory]
    [InlineData(0)]
    [InlineData(0.5f)]
    [InlineData(1.5f)]
    public void AWalkerWhoFollowsTheMarkerFromThePadsComesIntoTheTanksAisle(float late)
    {
        using var game = new Playtest().StartAtMission(24).Run(1);
        game.Bot.Listen();
        var approach = MissionManager.ActiveMission!.mission.primaryObjectives[M_24_MissionActions.Approach];
        game.Place(new(173, 0, -160)).Run(0.5f);

        FollowTheMarkerUnseen(game, approach, late);

        Assert.True(
            approach.objectiveState == ObjectiveState.complete,
            $"Stopped at {game.Player.Position} with the marker at {approach.mapMarkerLocation!.Position}"
        );
    }

    // From the gate, a newcomer who walked at the marker met the east face of the container stack before the overalls
    // with the marker straight through it, and stood pressing west, or stood against its north-east corner; in the gap
    // down past the overalls he stood pressing south into the end of the container that closes the aisle. From the gate,
    // and from that face, he is held a second nowhere.
    [Theory]
    [InlineData(187, -157, 0)] // where the job is taken, by the gate
    [InlineData(187, -157, 0.5f)]
    [InlineData(187, -157, 1.5f)]
    [InlineData(177.2f, -169.5f, 0)] // on the stack's east face, come straight down from the gate
    [InlineData(177.2f, -169.5f, 1.5f)]
    public void AWalkerWhoFollowsTheMarkerFromTheGateIsHeldNowhereOnTheWayIntoTheTanksAisle(
        float x,
        float z,
        float late
    )
    {
        const int Held = Varno.Engine.Clock.FramesPerSecond; // frames
        const float Walked = 1; // metres within them, a third of a walker's pace
        using var game = new Playtest().StartAtMission(24).Run(1);
        game.Bot.Listen();
        game.Place(new(x, 0, z)).Run(0.2f);
        var approach = MissionManager.ActiveMission!.mission.primaryObjectives[M_24_MissionActions.Approach];
        var track = new List<Vector3>();
        var held = new List<Vector3>();
        bool Track()
        {
            track.Add(game.Player.Position);
            if (track.Count > Held && Vector3.Distance(track[^1].Flat, track[^(Held + 1)].Flat) < Walked)
                held.Add(track[^1]);
            return false;
        }

        FollowTheMarkerUnseen(game, approach, late, Track);

        Assert.True(
            approach.objectiveState == ObjectiveState.complete,
            $"{approach.objectiveState} at {game.Player.Position} with the marker at {approach.mapMarkerLocation!.Position}"
        );
        Assert.True(held.Count == 0, $"held at {string.Join(", ", held.Select(at => at.Flat).Distinct().Take(6))}");
    }

    // The overalls drain as they are worn, and a newcomer puts them on where he finds them: from their pad by the gate he
    // walked into the tank's aisle with a tenth of his juice or less, lost them as the tank woke, and had the yard on
    // him with the tank. Walking at the marker as it stood so many seconds ago, he wakes it with a third or more left.
    [Theory]
    [InlineData(0)]
    [InlineData(0.5f)]
    [InlineData(1.5f)]
    public void AWalkerInTheOverallsFromTheirPadWakesTheTankWithJuiceToSpare(float late)
    {
        using var game = new Playtest().StartAtMission(24).Run(1);
        game.Bot.Listen();
        var pad = Script<M_24_MissionActions>().Object.GetAllInChildren<OutfitSpawnPad>().Single().Position;
        game.Place(pad + new Vector3(0, 0, 2)).GoTo(pad).Run(0.3f).Tap(Key.X).Run(0.5f);
        Assert.Equal((int)Faction.FactoryGoons, PlayerClothing.current!.currentOutfitId);
        if (GameControls.controls.runToggle)
            game.Tap(Key.LeftShift);
        var (approach, juice) = (
            MissionManager.ActiveMission!.mission.primaryObjectives[M_24_MissionActions.Approach],
            PlayerJuice.current!
        );

        FollowTheMarkerUnseen(game, approach, late);

        Assert.Equal(ObjectiveState.complete, approach.objectiveState);
        Assert.True(
            juice.currentJuice >= juice.totalJuice / 3,
            $"{juice.currentJuice} of {juice.totalJuice} left as the tank woke"
        );
    }

    // Woken from a ring over the container's west end, the tank's marker sent the walker on into the corner at that end:
    // there he stood, half in the tank's eye, pressed to the container, while his overalls ran dry. Walking on at the
    // marker from the pad in them, he comes to a stand behind the container, clear of either end by a stride, with juice
    // left to turn and throw, and the tank stays on its bay.
    [Theory]
    [InlineData(0)]
    [InlineData(0.5f)]
    [InlineData(1.5f)]
    public void AWalkerInTheOverallsWhoFollowsTheMarkerOnToTheTankStandsBehindTheContainer(float late)
    {
        const float Stride = 1; // metres aside of him that the container must still hide from the tank
        using var game = new Playtest().StartAtMission(24).Run(1);
        game.Bot.Listen();
        var script = Script<M_24_MissionActions>();
        var pad = script.Object.GetAllInChildren<OutfitSpawnPad>().Single().Position;
        game.Place(pad + new Vector3(0, 0, 2)).GoTo(pad).Run(0.3f).Tap(Key.X).Run(0.5f);
        if (GameControls.controls.runToggle)
            game.Tap(Key.LeftShift);
        var (mission, juice, tank) = (MissionManager.ActiveMission!, PlayerJuice.current!, script.logicMini!);
        var bay = tank.Position;
        // The marker he sees is the objective's on the screen, which stays on the ring a moment after it is reached.
        var (way, every, since) = (Vector3.Zero, Math.Max(1, (int)(late * Varno.Engine.Clock.FramesPerSecond)), 0);
        for (var frame = 0; since < 3 * Varno.Engine.Clock.FramesPerSecond; frame++)
        {
            var shown = mission.activeObjective!;
            if (frame % every == 0)
                way = shown.mapMarkerLocation!.Position - game.Player.Position;
            if (way.Flat.Length() < 0.5f) // on top of the marker, he stands until it moves
                game.Release(Key.W, Key.A, Key.S, Key.D).RunFrames(1);
            else
                game.Steer(way).RunFrames(1);
            if (shown.objectiveId == M_24_MissionActions.WreckTheTank)
                since++;
            Assert.True(
                frame < 30 * Varno.Engine.Clock.FramesPerSecond,
                $"never woke the tank, at {game.Player.Position}"
            );
        }
        Assert.Equal(ObjectiveState.complete, mission.getStateForObjectiveId(M_24_MissionActions.Approach));

        var at = game.Player.Position;
        var eye = tank.Position + Vector3.Up;
        var aside = Vector3.Cross(Vector3.Up, (at - eye).Flat).Normalized * Stride;
        foreach (var side in (ReadOnlySpan<Vector3>)[aside, -aside])
            Assert.True(
                Cast.Line(eye, at + side + Vector3.Up * 1.2f, out _, WeaponLayers.Walls, triggers: false),
                $"the tank sees {Stride} m aside of him at {at}"
            );
        Assert.True(Vector3.Distance(tank.Position, bay) < 1, $"the tank walked from {bay} to {tank.Position}");
        Assert.True(juice.currentJuice > 0, $"his overalls ran dry before he could turn and throw, at {at}");
    }

    // With the tank wrecked, the straight line from its aisle to the core ran into the container that closes the aisle's
    // south side, and a newcomer looked along it for a way round to the bay.
    [Theory]
    [InlineData(151, -171, 0)]
    [InlineData(151, -171, 1.5f)]
    [InlineData(155, -172, 0)]
    [InlineData(155, -172, 1.5f)]
    [InlineData(158, -174, 0)]
    [InlineData(158, -174, 0.5f)]
    [InlineData(161, -172, 0)]
    [InlineData(161, -172, 0.5f)]
    public void AWalkerWhoFollowsTheMarkerFromTheTanksAisleComesToTheCore(float x, float z, float late)
    {
        using var game = new Playtest().StartAtMission(24).Run(1);
        game.Bot.Listen();
        var script = Script<M_24_MissionActions>();
        script.tryToCompleteObjective(M_24_MissionActions.Approach);
        script.logicMini!.setDead();
        PlayerReactions.current!.godMode = true; // it is the way that is wanted here, not the fight with the goons
        game.Place(new(x, 0, z)).Run(0.5f);
        var core = MissionManager.ActiveMission!.mission.primaryObjectives[M_24_MissionActions.WreckTheTank + 1];

        FollowTheMarkerUnseen(game, core, late);

        Assert.True(
            core.objectiveState == ObjectiveState.complete,
            $"Stopped at {game.Player.Position} with the marker at {core.mapMarkerLocation!.Position}"
        );
    }

    // Woken with the player in its eye by the container's end, the tank struck him down 1.4 s after its first round
    // found him: less than a new player needs to see what hit him and step behind the container. Standing there, he
    // still falls.
    [Fact]
    public void APlayerCaughtInTheTanksEyeAsItWakesHasTimeToStepBehindTheContainer()
    {
        using var game = new Playtest().StartAtMission(24).Run(1);
        var script = Script<M_24_MissionActions>();
        var tank = script.logicMini!;
        game.Place(new Vector3(147.5f, 0, -174.5f)).Run(0.5f);
        script.tryToCompleteObjective(M_24_MissionActions.Approach);
        game.RunUntil(() => !tank.behaviourLock, 2);
        game.RunUntil(() => PlayerShield.current!.currentShield < PlayerShield.maxShield, 5);
        var struck = Clock.Time;

        game.RunUntil(() => PlayerReactions.current!.ragdollSet, 10);
        Assert.InRange(Clock.Time - struck, 2, 5);
    }

    // The tank walks after a target farther off than it likes, to where he stood. Woken from the far side of its ring,
    // it set off for that spot as the player stepped behind the middle of the container, as Tiffany says, and came round
    // the container's end to him there. Wherever he steps into the ring, it stays on its bay and he out of its eye.
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0.6f)]
    [InlineData(-1, 0.6f)]
    public void ATankWokenFromAnyEdgeOfItsRingLeavesThePlayerBehindTheContainerAlone(float east, float north)
    {
        using var game = new Playtest().StartAtMission(24).Run(1);
        var tank = Script<M_24_MissionActions>().logicMini!;
        var (bay, ring) = (
            tank.Position,
            MissionManager.ActiveMission!.mission.primaryObjectives[0].triggerCollider!.Position
        );
        var from = Vector3.Normalize(new Vector3(east, 0, north));
        game.Place(ring.Flat + from * 5).Disguise(Faction.FactoryGoons);
        for (float off = 4; tank.behaviourLock && off > 0; off -= 0.05f)
            game.Place(ring.Flat + from * off).RunFrames(1);
        Assert.False(tank.behaviourLock);
        var woke = game.Player.Position;
        game.Place(new Vector3(154, 0, -175.4f));

        game.Run(8);

        Assert.True(
            Vector3.Distance(tank.Position, bay) < 1,
            $"woken from {woke} ({StateOf(M_24_MissionActions.Approach)}), walked from {bay} to {tank.Position}"
        );
        Assert.Equal(PlayerShield.maxShield, PlayerShield.current!.currentShield);
    }

    // Lobbing the stickies from behind the middle of the container, as Tiffany says, the player was given away by the
    // first blast: the goon walking the aisle behind him saw who threw it, and the whole yard came round the container's
    // end and shot him down before the tank was.
    [Theory]
    [InlineData(153)]
    [InlineData(154)]
    [InlineData(155)]
    public void StickiesLobbedFromBehindTheContainerWreckTheTankBeforeAGoonLaysARoundOnThePlayer(float along)
    {
        using var game = new Playtest().StartAtMission(24).Run(1);
        var tank = Script<M_24_MissionActions>().logicMini!;
        game.Place(new Vector3(150, 0, -176)).RunUntil(() => !tank.behaviourLock, 3);
        game.Place(new Vector3(along, 0, -175.6f)).Run(1);
        bool standing() => StateOf(M_24_MissionActions.WreckTheTank) != ObjectiveState.complete;
        bool unhurt() => PlayerShield.current!.currentShield == PlayerShield.maxShield;

        for (int sticky = 0; sticky < 4 && standing() && unhurt(); sticky++)
        {
            StickOn(tank.Object);
            for (float waited = 0; waited < 3.5f && standing() && unhurt(); waited += 0.1f)
                game.Run(0.1f);
        }

        Assert.Equal(PlayerShield.maxShield, PlayerShield.current!.currentShield);
        Assert.False(standing());
    }

    // Lobbed from the tank's aisle, a sticky thrown on a quick tap of the button flies low and sticks to the roof of the
    // container between the player and the tank; held a moment longer it rises over the roof onto the tank. By hand a
    // newcomer's first lob or two went on the roof, and with one sticky on the pad for each of the tank's lives that
    // left it standing: the rest of the fight was stepping out past the container's end into the eye that never misses.
    [Fact]
    public void ALobThatSticksToTheContainersRoofStillLeavesEnoughFromThePadToWreckTheTank()
    {
        using var game = new Playtest().StartAtMission(24).Run(1);
        var tank = Script<M_24_MissionActions>().logicMini!;
        game.Place(new Vector3(173, 0, -164)).Run(1);
        game.Place(new Vector3(150, 0, -176)).RunUntil(() => !tank.behaviourLock, 3);
        game.Place(new Vector3(154, 0, -173.5f)).Run(1);
        bool standing() => StateOf(M_24_MissionActions.WreckTheTank) != ObjectiveState.complete;

        game.Lob(tank.Position).Run(4);
        Assert.Equal(4, tank.Require<MiniTankDamage>().lives);
        while (standing() && game.Belt.getAmmoOfType(WeaponType.grenade) > 0)
            game.Lob(tank.Position, 0.4f).Run(4);

        Assert.False(standing(), $"{tank.Require<MiniTankDamage>().lives} of its lives left, and no sticky");
    }

    // Two passers-by walking off the yard over its south edge were on the strip before the quay when the first sticky
    // went off at the tank. Every door near them lay across the yard, and they ran for one straight over the charging
    // bay, where the next blast felled one of them and brought in the police.
    [Theory]
    [InlineData(166, -209.5f)]
    [InlineData(160, -211)]
    [InlineData(145, -211)]
    public void APasserByBesideTheYardWhenTheTankIsStruckRunsOffWithoutCrossingIt(float x, float z)
    {
        using var game = new Playtest().StartAtMission(24).Run(1);
        var register = CivilianRegister.shared!;
        var yard = register.groundToClear!.Value;
        var passerBy = register.civilianArray.First(body => body.civBoundingSphere!.sphereActive);
        Assert.True(Nav.Nearest(new Vector3(x, 0, z), 1, out var strip) && !yard.Contains(strip));
        passerBy.agent.Warp(strip);
        game.Place(new Vector3(150, 0, -172)).Run(0.5f);

        passerBy.NoticeBlast(new Blast(BlastKind.Grenade, Script<M_24_MissionActions>().logicMini!.Position, 4));
        for (float run = 0; run < 8; run += 0.25f)
        {
            game.Run(0.25f);
            Assert.False(yard.Contains(passerBy.Position), $"on the yard at {passerBy.Position}");
        }
    }

    /// <summary>A sticky of the player's, dropped onto something.</summary>
    static void StickOn(SceneObject target)
    {
        var sticky = Ordnance
            .Grenades[1]
            .grenadeTemplate!.Instantiate(target.Position + Vector3.Up * 3, Quaternion.Identity);
        NetServer.Spawn(sticky);
        var life = sticky.Require<GrenadeLife>();
        life.details.ThrowNetworked(1, NetClient.Player!.NetId, Vector3.Down);
        life.setVelocityOfComponents(Vector3.Down);
    }

    // Struck down by the goons while Tiffany's debriefing played, the player was sent back to lift the core again: a
    // job done now spares him until it ends, so the blows leave him standing and the mission finishes.
    [Fact]
    public void BlowsDuringTheDebriefingNeitherFellThePlayerNorUndoTheMission()
    {
        using var game = new Playtest().StartAtMission(24).Run(1);
        var script = SpottedInTheYard(game);
        script.logicMini!.setDead();
        game.Run(1);
        script.tryToCompleteObjective(M_24_MissionActions.WreckTheTank + 1);
        game.Run(1);
        Assert.True(WireChatCanvas.shared!.IsPlaying);

        Assert.False(game.TryToDie());
        game.RunUntil(() => MissionManager.manager!.getNumberOfTimesMissionCompleted(24) == 1, 20);
    }

    // The goons who had spotted the player went on shooting at him through Tiffany's debriefing.
    [Fact]
    public void TheGoonsPutTheirGunsAwayWhileTheDebriefingPlays()
    {
        using var game = new Playtest().StartAtMission(24).Run(1);
        var script = SpottedInTheYard(game);
        foreach (var leader in Stage.FindAll<TargetPathing>())
            leader.protectFromDanger(PlayerMovement.current!.Object, true);
        game.Run(1);
        var goons = Stage.FindAll<AgentEnforcerPathing>().Where(goon => goon.ballistics.isHunting).ToList();
        Assert.NotEmpty(goons);
        script.logicMini!.setDead();
        game.Run(1);

        script.tryToCompleteObjective(M_24_MissionActions.WreckTheTank + 1);
        game.Run(1);

        Assert.True(WireChatCanvas.shared!.IsPlaying);
        Assert.All(goons, goon => Assert.False(goon.ballistics.isHunting));
        game.Run(2);
        Assert.All(goons, goon => Assert.False(goon.ballistics.isHunting));
    }

    // A try after a failed one began with the juice that one had left, and the overalls were refused with no station near.
    [Fact]
    public void AStationBesideTheOverallsPaysForThemOnATryBegunWithoutJuice()
    {
        using var game = new Playtest().StartAtMission(24).Run(1);
        var pad = Script<M_24_MissionActions>().Object.GetAllInChildren<OutfitSpawnPad>().Single().Position;
        var station = Stage.FindAll<JuiceRefillTrigger>().MinBy(station => Vector3.Distance(station.Position, pad))!;
        Assert.InRange(Vector3.Distance(station.Position, pad), 0, 8);
        var juice = PlayerJuice.current!;
        juice.useJuiceRegardless(juice.totalJuice);

        game.Place(station.Position).RunUntil(() => juice.currentJuice >= juice.totalJuice, 20);
        game.Place(pad + new Vector3(0, 0, -3)).Disguise(Faction.FactoryGoons).Run(1);

        Assert.Equal((int)Faction.FactoryGoons, PlayerClothing.current!.currentOutfitId);
    }

    static M_24_MissionActions SpottedInTheYard(Playtest game)
    {
        var script = Script<M_24_MissionActions>();
        script.restrictedArea!.playerSpottedAction!();
        game.Run(0.5f);
        return script;
    }

    public enum WingIs
    {
        NotYetCome,
        There,
        Gone,
    }

    [Theory]
    [InlineData(WingIs.NotYetCome, false)]
    [InlineData(WingIs.There, true)]
    [InlineData(WingIs.Gone, false)]
    public void OnlyATargetThatDiesWhileWingIsThereSetsHimOnTheCrowd(WingIs wing, bool frenzy)
    {
        using var game = new Playtest().StartAtMission(25).Run(1);
        var script = Script<M_25_MissionActions>();
        var crowd = script.nemesisTargets.Select(civilian => civilian.Require<AgentPathing>()).ToList();
        if (wing != WingIs.NotYetCome)
            SpawnWing(script);
        var arm = script.nemesisArm;
        if (wing == WingIs.Gone)
            NemesisManager.manager!.immediatelyDespawnNemesis(arm!);
        game.Run(0.2f);

        script.target.targetDiedEvent!();
        game.Run(1.5f);

        Assert.Equal(6, crowd.Count);
        Assert.Equal(frenzy, arm != null && arm.Has<WingFrenzy>());
        Assert.Equal(frenzy, crowd.All(civilian => civilian.isLeaving));
        if (!frenzy)
            return;
        var ballistics = arm!.Require<NemesisBallistics>();
        Assert.True(ballistics.shouldSwitchTargets);
        Assert.All(script.nemesisTargets, civilian => Assert.Contains(civilian, ballistics.enemies));
        Assert.Equal(M_25_MissionActions.FrenzyWeapon, ballistics.pathing.inventory.selectedWeapon!.weaponName);
        Assert.Equal(script.nemesisPathTarget, arm.Require<NemesisPathing>().overrideDestinationObj);
        game.Run(M_25_MissionActions.SecondsBeforeCharging);
        Assert.False(arm.Require<NemesisPathing>().pathingOverride);
        Assert.True(arm.Require<NemesisCover>().overrideCharge);
    }

    [Fact]
    public void AFrenzyWithNobodyInReachFindsNobody()
    {
        using var game = new Playtest().StartAtMission(25).Run(1);
        var script = Script<M_25_MissionActions>();
        SpawnWing(script);
        var arm = script.nemesisArm!;
        game.Run(0.5f);
        var ballistics = arm.Require<NemesisBallistics>();
        var before = ballistics.enemies.Count;

        // Out at sea, in the same frame, so that he has no time to fall.
        arm.Parent!.Position = OutAtSea;
        arm.Add<WingFrenzy>().searchForNewTargets();

        Assert.Equal(before, ballistics.enemies.Count);
    }

    [Fact]
    public void AMissionEndedDuringWingsSceneTakesWingAwayAndGivesThePlayerBack()
    {
        using var game = new Playtest().StartAtMission(25).Run(1);
        var script = Script<M_25_MissionActions>();
        script.tryToCompleteObjective(M_25_MissionActions.Arrive);
        game.RunUntil(() => script.nemesisArm != null).Run(1);
        var wing = script.nemesisArm!;

        MissionManager.manager!.cancelCurrentMission();
        game.Run(3);

        Assert.True(wing == null);
        Assert.False(PlayerMovement.current!.frozenInAnim);
        Assert.False(ScreenBlock.shared!.isShowing);
        Assert.False(PlayerRotation.current!.cinematicCameraActive);
    }

    // The tower's security stood at the forecourt's four corners, and where Wing's scene left the player each spot low
    // behind the fountain, a table or the coffee machine lay open to one of them at least, so that a newcomer who
    // opened fire was taken from behind whichever way he crouched. They come from the tower's side.
    [Fact]
    public void WhereWingLeavesThePlayerHeCanCrouchOutOfSightOfTheWholeSecurity()
    {
        const float Steps = 6; // metres
        const float Crouched = 0.9f; // metres from the ground to the chest
        using var game = new Playtest().StartAtMission(25).Run(1);
        var guards = SecurityAsWingLeavesThem(game);
        var left = game.Player.Position;

        var hidden = Spots(left, Steps)
            .Where(spot =>
                guards.All(guard =>
                    Cast.Line(
                        guard.Position + Vector3.Up * 1.4f,
                        spot + Vector3.Up * Crouched,
                        out _,
                        WeaponLayers.Walls,
                        triggers: false
                    )
                )
            );

        Assert.True(hidden.Any(), $"Every spot within {Steps} m of {left} lies open to one of them");
    }

    // A grenade of theirs that came down at the machine's planters left a newcomer crouched behind them no way out of
    // its reach but a crawl too slow for it, or standing up into both holds' fire. Whatever the dice give them, and
    // after a fall as before it, they carry none.
    [Fact]
    public void TheTowersSecurityCarryNoGrenades()
    {
        static bool Armed(AgentEnforcerPathing guard) => guard.ballistics.hasGrenades;
        foreach (var seed in new[] { 1, 2, 3, 4, 5 })
        {
            using var game = new Playtest(seed).StartAtMission(25).Run(1);
            var armed = SecurityAsWingLeavesThem(game).Where(Armed).Select(guard => guard.Object.Name).ToList();
            game.DieAndGetUp();
            armed.AddRange(Security().Where(Armed).Select(guard => $"{guard.Object.Name} after the fall"));
            Assert.True(armed.Count == 0, $"seed {seed}: {string.Join(", ", armed)}");
        }
    }

    // The cleared ground ended 7 m behind the guard by the north planter, and a round fired at him from where Wing
    // leaves the player flew on over the walk between the Helix and the houses, where passers-by go by. Past the
    // guards a round must cross nothing but the cleared ground until a wall stops it or it leaves the podium's edge,
    // high over the heads of those below.
    [Fact]
    public void ARoundThatMissesAGuardAtHisPostEndsOnTheClearedGround()
    {
        const float Steps = 6; // metres round where Wing leaves the player
        const float Chest = 1.4f; // metres
        const float Step = 0.5f;
        const float Reach = 80;
        using var game = new Playtest().StartAtMission(25).Run(1);
        var guards = SecurityAsWingLeavesThem(game).Select(guard => guard.Position).ToList();
        var ground = CivilianRegister.shared!.groundToClear!.Value;

        var strays = new HashSet<string>();
        foreach (var spot in Spots(game.Player.Position, Steps))
        foreach (var guard in guards)
        {
            var (from, at) = (spot + Vector3.Up * Chest, guard + Vector3.Up * Chest);
            if (Cast.Line(from, at, out _, WeaponLayers.Walls, triggers: false))
                continue;
            var way = Vector3.Normalize(at - from);
            for (var flown = Step; flown < Reach; flown += Step)
            {
                var (last, next) = (at + way * (flown - Step), at + way * flown);
                if (Cast.Line(last, next, out _, WeaponLayers.Walls, triggers: false))
                    break;
                if (!Nav.Nearest(next - Vector3.Up * Chest, 1, out var under) || under.Y < guard.Y - 1)
                    break;
                if (!ground.Contains(next))
                {
                    strays.Add($"from {spot.Flat} past {guard.Flat} to {next.Flat}");
                    break;
                }
            }
        }

        Assert.True(
            strays.Count == 0,
            string.Join("; ", strays.Take(8)) + $" and {Math.Max(0, strays.Count - 8)} more"
        );
    }

    // The forecourt as the fight is fought on it, from the podium steps to the tower's side, the meeting hall's walk to
    // the pergola's south end.
    static readonly Bounds SecurityGround = new(new(186, 0, -36), new(222, 10, 14));
    static readonly Vector3 HeadOfThePodiumSteps = new(188.8f, 3, -10.8f); // where a newcomer fights from

    // With a cover reach of 60 m the security, under fire from the player, ran off the forecourt for cover: to the
    // meeting hall's door, past the Helix and over the garden walk, among passers-by and past the cleared ground.
    [Fact]
    public void UnderFireTheSecurityLookForCoverOnTheForecourt()
    {
        const int Tries = 30;
        using var game = new Playtest().StartAtMission(25).Run(1);
        var covers = SecurityAsWingLeavesThem(game).Select(guard => guard.Require<CoverScript>()).ToList();

        var away = new HashSet<string>();
        foreach (var threat in new[] { game.Player.Position, HeadOfThePodiumSteps })
        foreach (var cover in covers)
            for (var tried = 0; tried < Tries; tried++)
            {
                (cover.threatPosition, cover.coverObjectToUse) = (threat, null);
                var chosen = cover.findClosestCover(cover.codeDefinedCoverUseRadius);
                if (!SecurityGround.Contains(chosen))
                    away.Add($"from {cover.Position.Flat} to {chosen.Flat}");
            }

        Assert.True(away.Count == 0, string.Join("; ", away));
    }

    // The checkpoint's machine stood north of the place, and a player who got up in front of it after a fall had
    // nothing between him and the tower's side: three of the four guards saw him crouched.
    [Fact]
    public void AfterAFallThePlayerGetsUpInCoverFromTheSecurity()
    {
        const float Crouched = 0.9f; // metres
        const float Chest = 1.4f;
        using var game = new Playtest().StartAtMission(25).Run(1);
        var guards = SecurityAsWingLeavesThem(game).Select(guard => guard.Position + Vector3.Up * Chest).ToList();
        game.DieAndGetUp();
        var up = game.Player.Position + Vector3.Up * Crouched;
        var seeing = guards.Where(guard => !Cast.Line(guard, up, out _, WeaponLayers.Walls, triggers: false)).ToList();
        Assert.True(
            seeing.Count <= 2,
            $"Crouched at {game.Player.Position} he is seen from {string.Join(", ", seeing)}"
        );
    }

    // Posted round the tower's planters, the security still ran at the player one at a time, and the first of them ran
    // at once, round the coffee machine to within a few metres of a player who crouched where Wing left him or where he
    // got up after a fall. They hold the tower's side and shoot from there.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void UnderFireTheSecurityHoldTheTowersSide(bool afterAFall)
    {
        const float Watched = 12; // seconds
        using var game = new Playtest().StartAtMission(25).Run(1);
        var guards = afterAFall ? SecurityAfterAFall(game) : SecurityAsWingLeavesThem(game);
        game.Tap(Key.C);

        var crossed = new HashSet<string>();
        for (var watched = 0f; watched < Watched && !game.Player.isRagdolling; watched += 0.5f)
        {
            var living = guards.Where(guard => !guard.IsReportedDead).ToList();
            if (living.Count == 0)
                break;
            game.AimAt(living.MinBy(guard => Vector3.Distance(guard.Position, game.Player.Position))!, 0.3f).Fire();
            game.Run(0.1f);
            foreach (var guard in living.Where(guard => guard.Position.X < TheTowersSide))
                crossed.Add($"{guard.Position.Flat} at {watched} s");
        }

        Assert.True(crossed.Count == 0, $"From {game.Player.Position} they came over to " + string.Join(", ", crossed));
    }

    public enum Low
    {
        WhereHeGetsUp,
        AtTheRounds,
    }

    // The machine alone hid a player who got up behind it from the guard straight ahead only, and the fight gives one
    // clip of the Pocket Nine against four, with nothing to be picked up from the fallen.
    [Theory]
    [InlineData(Low.WhereHeGetsUp)]
    [InlineData(Low.AtTheRounds)]
    public void AfterAFallTheSecurityFightingFromTheirSideCannotSeeHimLowBehindTheMachine(Low spot)
    {
        const float Crouched = 0.9f; // metres
        const float Standing = 1.4f;
        using var game = new Playtest().StartAtMission(25).Run(1);
        var guards = SecurityAfterAFall(game);
        game.Tap(Key.C);
        var pad = Script<M_25_MissionActions>()
            .Object.GetAllInChildren<AmmoSpawnPad>()
            .FirstOrDefault(pad => pad.weaponTypeToSpawn == WeaponType.pistol);
        Assert.True(spot == Low.WhereHeGetsUp || pad != null, "There are no pistol rounds on the forecourt");
        var low = (spot == Low.WhereHeGetsUp ? game.Player.Position : pad!.Position) + Vector3.Up * Crouched;
        game.AimAt(guards.MinBy(guard => Vector3.Distance(guard.Position, game.Player.Position))!, 0.3f).Fire();
        game.StopAiming().Run(6);

        var seeing = guards
            .Where(guard => !guard.IsReportedDead)
            .Select(guard => guard.Position + Vector3.Up * Standing)
            .Where(eye => !Cast.Line(eye, low, out _, WeaponLayers.Walls, triggers: false))
            .ToList();
        Assert.True(seeing.Count == 0, $"Low at {low} he is seen from {string.Join(", ", seeing)}");
    }

    // The checkpoint's machine stood straight between the player who got up in front of it and the tower's side, and
    // a newcomer's first rounds, fired at the guards rising behind the planters either side of it, struck the machine.
    [Fact]
    public void AfterAFallHeGetsUpWithAClearLineStandingToEveryPlaceTheyShootFrom()
    {
        const float Chest = 1.4f; // metres, his and a guard's risen to shoot
        using var game = new Playtest().StartAtMission(25).Run(1);
        var holds = Holds(SecurityAfterAFall(game));
        var chest = game.Player.Position + Vector3.Up * Chest;

        var struck = holds
            .Select(hold => hold.Position + Vector3.Up * Chest)
            .Where(hold => Cast.Line(chest, hold, out _, WeaponLayers.Walls, triggers: false))
            .ToList();
        Assert.True(
            holds.Count > 0 && struck.Count == 0,
            $"From {game.Player.Position} his rounds at {string.Join(", ", struck)} strike something on the way"
        );
    }

    public enum Behind
    {
        TheSouthPlanter,
        TheNorthPlanter,
    }

    // On Normal one hit kills, and a player who stood up to shoot from behind the planters before the machine stood up
    // to both holds at once: the pair behind the north planter and the pair behind the south one shot together. From
    // the middle of either planter, standing, he has a clear line to the hold before him and none to the other.
    [Theory]
    [InlineData(Behind.TheSouthPlanter)]
    [InlineData(Behind.TheNorthPlanter)]
    public void FromBehindEitherPlanterHeStandsUpToOneHoldAtATime(Behind planter)
    {
        const float Chest = 1.4f; // metres, his and a guard's risen to shoot
        var spot = planter == Behind.TheSouthPlanter ? new Vector3(204.2f, 3, -18) : new Vector3(204.2f, 3, -14);
        using var game = new Playtest().StartAtMission(25).Run(1);
        var holds = Holds(SecurityAfterAFall(game));
        var chest = spot + Vector3.Up * Chest;

        var seen = holds
            .Select(hold => hold.Position + Vector3.Up * Chest)
            .Where(hold => !Cast.Line(chest, hold, out _, WeaponLayers.Walls, triggers: false))
            .ToList();
        var before = holds.Where(hold => hold.Position.Z < BetweenTheHolds == (planter == Behind.TheSouthPlanter));
        Assert.True(
            seen.Count > 0
                && seen.Count == before.Count()
                && seen.All(hold => hold.Z < BetweenTheHolds == (planter == Behind.TheSouthPlanter)),
            $"Standing at {spot} he is seen from {string.Join(", ", seen)}"
        );
    }

    // Free to keep to either planter, three of the four went behind the one that the hedge screen hid from a player
    // behind the other, and stood up there together as he came round to face them. Two keep to each.
    [Theory]
    [InlineData(Behind.TheSouthPlanter)]
    [InlineData(Behind.TheNorthPlanter)]
    public void UnderFireFromBehindEitherPlanterTwoOfThemHoldEachOfTheirs(Behind planter)
    {
        const float Watched = 10; // seconds
        const float AtAHold = 3; // metres
        var spot = planter == Behind.TheSouthPlanter ? new Vector3(204.2f, 3, -18) : new Vector3(204.2f, 3, -14);
        using var game = new Playtest().StartAtMission(25).Run(1);
        var guards = SecurityAfterAFall(game);
        var holds = Holds(guards).Select(hold => hold.Position).ToList();
        game.Place(spot).Tap(Key.C);
        game.AimAt(guards.MinBy(guard => Vector3.Distance(guard.Position, spot))!, 0.3f).Fire();
        game.StopAiming();

        var crowded = new HashSet<string>();
        for (var watched = 0f; watched < Watched && !game.Player.isRagdolling; watched += 0.5f)
        {
            game.Run(0.5f);
            foreach (var hold in holds)
            {
                var there = guards.Count(guard =>
                    !guard.IsReportedDead && Vector3.Distance(guard.Position.Flat, hold.Flat) < AtAHold
                );
                if (there > 2)
                    crowded.Add($"{there} at {hold.Flat} at {watched} s");
            }
        }

        Assert.False(game.Player.isRagdolling, $"Low at {spot} he fell before the watch was out");
        Assert.True(holds.Count == 2 && crowded.Count == 0, string.Join(", ", crowded));
    }

    const float BetweenTheHolds = -14; // metres north, halfway from the south planter's hold to the north one's

    // Seen the usual way the tower's side lay up the screen from the checkpoint, and the guards stood at its top, under
    // Tycho's card, where a player reaching for them with the mouse pulled the view on up after them. Where each of
    // them shoots from lies farther to one side of the player on the screen than above or below him.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheirSideLiesAcrossTheScreenFromThePlayer(bool afterAFall)
    {
        const float Head = 1.8f; // metres
        using var game = new Playtest().StartAtMission(25).Run(1);
        var guards = afterAFall ? SecurityAfterAFall(game) : SecurityAsWingLeavesThem(game);
        game.Run(2); // the view comes round
        var camera = Camera.Main!;
        var player = camera.WorldToScreenPoint(game.Player.Position + Vector3.Up * Head).XY;

        var upOrDown = Holds(guards)
            .Select(hold => camera.WorldToScreenPoint(hold.Position + Vector3.Up * Head).XY - player)
            .Where(off => Math.Abs(off.Y) >= Math.Abs(off.X))
            .ToList();
        Assert.True(upOrDown.Count == 0, $"From {game.Player.Position} they are {string.Join(", ", upOrDown)} px off");
    }

    // Taken up at the machine after a fall, the fight is on at once, and Tycho's call rang again: its card stood over the
    // guards at the top of the screen through the whole of the next try. He has had his say on the first.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TychosWordOnTheSecurityComesOnTheFirstTryOnly(bool afterAFall)
    {
        using var game = new Playtest().StartAtMission(25).Run(1);
        _ = afterAFall ? SecurityAfterAFall(game) : SecurityAsWingLeavesThem(game);
        game.Run(2);
        Assert.Equal(!afterAFall, WireChatCanvas.isShowing);
    }

    const float TheTowersSide = 211; // metres east, where the tower's planters and the guards' posts are

    /// <summary>The tower's security at their posts, as Wing's scene leaves them and the player.</summary>
    static List<AgentEnforcerPathing> SecurityAsWingLeavesThem(Playtest game)
    {
        game.Bot.SkipsConversations = true;
        game.Bot.FinishObjective(M_25_MissionActions.WingsWord);
        game.Run(1);
        return Security();
    }

    /// <summary>The tower's security of the mission as it runs now: a fall starts a fresh copy of it.</summary>
    static List<AgentEnforcerPathing> Security()
    {
        var guards = Script<M_25_MissionActions>()
            .Object.GetAllInChildren<AgentEnforcerPathing>()
            .Where(guard => guard.Object.IsActive)
            .ToList();
        Assert.Equal(4, guards.Count);
        return guards;
    }

    /// <summary>Every place the security keep to, whichever of them keeps to it.</summary>
    static List<SceneObject> Holds(List<AgentEnforcerPathing> guards) =>
        [.. guards.SelectMany(guard => guard.Require<CoverScript>().availableCoverZones).Distinct()];

    static List<AgentEnforcerPathing> SecurityAfterAFall(Playtest game)
    {
        SecurityAsWingLeavesThem(game);
        game.DieAndGetUp();
        return Security();
    }

    static IEnumerable<Vector3> Spots(Vector3 around, float reach)
    {
        for (var x = -reach; x <= reach; x += 0.5f)
        for (var z = -reach; z <= reach; z += 0.5f)
            if (new Vector2(x, z).Length() <= reach && Nav.Nearest(around + new Vector3(x, 0, z), 0.1f, out var ground))
                yield return ground;
    }

    // After a fall in the security fight the fresh copy of the mission stood Pell at his phone and the coffee drinkers
    // at their tables again, and gave back to the forecourt the officer whose beat it had cut; the drinkers who had
    // got away stood at the foot of the steps, and the fight's first shots sent them back across it for a door beyond
    // the guards. Any of them struck there brings in the police.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NobodyInnocentStandsOnTheForecourtThroughTheSecurityFight(bool afterAFall)
    {
        const float Watched = 8; // seconds
        using var game = new Playtest().StartAtMission(25);
        game.Bot.SkipsConversations = true;
        game.Bot.FinishObjective(M_25_MissionActions.WingsWord);
        if (afterAFall)
        {
            game.DieAndGetUp();
        }
        var ground = CivilianRegister.shared!.groundToClear!.Value;
        var pell = Script<M_25_MissionActions>().target;
        var seen = new HashSet<string>();
        for (var watched = 0f; watched < Watched; watched += 0.5f)
        {
            var drinkers = Script<M_25_MissionActions>()
                .Object.GetAllInChildren<CivilianLegacyAnimation>()
                .Where(drinker => drinker.Get<AgentPathing>() is { isRagdolling: false });
            foreach (var drinker in drinkers.Where(drinker => ground.Contains(drinker.Position)))
                seen.Add($"a coffee drinker at {drinker.Position}");
            foreach (
                var drinker in drinkers.Where(drinker =>
                    ground.Contains(drinker.Get<AgentPathing>()!.agent.Destination)
                )
            )
                seen.Add($"a coffee drinker making for {drinker.Get<AgentPathing>()!.agent.Destination}");
            foreach (
                var officer in Stage
                    .FindAll<AgentPatrolScript>()
                    .Where(officer => officer.Get<FactionDetails>() is { faction: Faction.Police })
                    .Where(officer => ground.Contains(officer.Position))
            )
                seen.Add($"an officer at {officer.Position}");
            foreach (
                var passerBy in CivilianRegister.shared.civilianArray.Where(body =>
                    body.activity != null && ground.Contains(body.activityLocation)
                )
            )
                seen.Add($"a passer-by making for a table at {passerBy.activityLocation}");
            if (!pell.IsDead)
                seen.Add($"Pell at {pell.Position}");
            var frames = 0;
            game.Bot.PlayUntil(() => ++frames > Clock.FramesPerSecond / 2);
        }

        Assert.True(seen.Count == 0, string.Join("; ", seen));
    }

    static void SpawnWing(M_25_MissionActions script) =>
        script.nemesisArm = NemesisManager.manager!.spawnNemesisAtLocationWithTarget(
            NemesisType.melee,
            script.nemesisSpawnLocation.Position,
            script.target.Object,
            null,
            M_25_MissionActions.WingsName,
            friendly: false
        );

    [Fact]
    public void EachSetOfRunnersIsSentOffOnceAndARunnerWithoutABodyNever()
    {
        using var game = new Playtest().StartAtMission(26).Run(1);
        var script = Script<M_26_MissionActions>();
        var bodiless = new SceneObject("Bodiless");
        bodiless.SetActive(false);
        script.secondRunners = [.. script.secondRunners, bodiless];

        script.setOffRunners(isFirstRunners: true);
        var first = script
            .firstRunners.Select(runner => runner.At("Armature").Require<AgentEnforcerPathing>())
            .ToList();
        first.ForEach(runner => runner.walkSpeed = 1);
        script.setOffRunners(isFirstRunners: true);
        game.Run(0.2f);

        Assert.All(first, runner => Assert.True(runner.Object.IsActive));
        Assert.All(first, runner => Assert.Equal(1, runner.walkSpeed));
        Assert.All(script.secondRunners, runner => Assert.False(runner.IsActive));

        script.setOffRunners(isFirstRunners: false);
        game.Run(0.2f);
        var second = script.secondRunners.SkipLast(1).Select(runner => runner.At("Armature")).ToList();
        Assert.All(
            second,
            runner => Assert.Equal(M_26_MissionActions.RunnerSpeed, runner.Require<AgentEnforcerPathing>().walkSpeed)
        );
        Assert.All(second, runner => Assert.Equal(EmotionState.scanning, runner.Require<EmotionalController>().state));
        Assert.False(bodiless.IsActive);
    }

    [Fact]
    public void ARestartAtTheQuaySendsTheSecondShiftOffAgain()
    {
        using var game = new Playtest().StartAtMission(26).Run(1);
        Script<M_26_MissionActions>().tryToCompleteObjective(0);
        game.Run(1);

        game.Place(new(0, Places.NetLevel + 1, 0)).Click("Respawn");
        game.RunUntil(() => !game.Player.isRagdolling).Run(1);

        Assert.Equal(1, MissionManager.ActiveMission!.activeObjective!.objectiveId);
        Assert.All(Script<M_26_MissionActions>().secondRunners, runner => Assert.True(runner.IsActive));
    }

    // Tycho has the player wait on the lorry's east side until both runners by the loading door have their backs to it,
    // then go. Their beats were of unlike lengths: half a minute after they set off they turned in step, one walking to
    // the door as the other walked from it, and a newcomer who went as the nearer one turned away walked into the other's
    // eyes. However long he waits at the lorry, the moment comes within a round of their beats, and running at the marker
    // from it he gets in unseen.
    [Theory]
    [InlineData(0)]
    [InlineData(18)]
    [InlineData(34)]
    [InlineData(61)]
    public void OneWhoRunsFromTheLorryAsBothRunnersTurnFromTheDoorGetsInUnseen(float waited)
    {
        using var game = new Playtest().StartAtMission(26).Run(1);
        game.Bot.Listen();
        var script = Script<M_26_MissionActions>();
        script.tryToCompleteObjective(0);
        game.Place(new(229.8f, 0, -182)).Run(0.5f);
        script.setOffRunners(isFirstRunners: true);
        script.setOffRunners(isFirstRunners: false);
        game.Run(waited);

        // Of the second shift, the one whose beat lies west of the door and the one whose beat lies east of it.
        var (west, east) = (script.secondRunners[0].At("Armature"), script.secondRunners[1].At("Armature"));
        bool AwayFromTheDoor((float West, float East) step) => step.West < -0.01f && step.East > 0.01f;
        (float, float) Step()
        {
            var (westX, eastX) = (west.Position.X, east.Position.X);
            game.RunFrames(1);
            return (west.Position.X - westX, east.Position.X - eastX);
        }
        var turnedAway = false;
        for (var frame = 0; frame < 10 * Varno.Engine.Clock.FramesPerSecond && !turnedAway; frame++)
            turnedAway = !AwayFromTheDoor(Step()) && AwayFromTheDoor(Step());
        Assert.True(
            turnedAway,
            $"In 10 s the runners never both turned from the door, at {west.Position} and {east.Position}"
        );

        var dash = MissionManager.ActiveMission!.activeObjective!;
        if (!GameControls.controls.runToggle)
            game.Tap(Key.LeftShift);
        FollowTheMarkerUnseen(game, dash, late: 0);

        Assert.True(dash.objectiveState == ObjectiveState.complete, $"Stopped at {game.Player.Position}");
    }

    // At the end of the back way a crowd of passers-by stood about among the presses in the factory's hall, which the
    // player walks into to look round as the job ends.
    [Fact]
    public void NobodyWandersTheFactoryHallWhileThePlayerComesRoundTheBackWay()
    {
        const float Watched = 60; // seconds, about as long as the way round takes
        var hall = (West: 196f, South: -164f, East: 240f, North: -128f);
        using var game = new Playtest().StartAtMission(26).Run(1);
        var seen = new HashSet<string>();
        for (var watched = 0f; watched < Watched; watched += 1)
        {
            foreach (
                var passerBy in CivilianRegister.shared!.civilianArray.Where(body =>
                    body.Object.IsActive
                    && body.Position.X > hall.West
                    && body.Position.X < hall.East
                    && body.Position.Z > hall.South
                    && body.Position.Z < hall.North
                )
            )
                seen.Add($"a passer-by at {passerBy.Position.Flat}");
            game.Run(1);
        }

        Assert.True(seen.Count == 0, $"{seen.Count} sightings, as {string.Join("; ", seen.Take(4))}");
    }

    // From the plaza the straight line to Pell ended against the podium's wall beside its steps, and a newcomer who
    // walked at the marker slid along the wall until he found their foot; the avenue's tree before them caught a
    // walker who made for the foot. The way through the avenue's gap gave way 3 m short of the trees, so that from
    // anywhere but the middle of the plaza he turned for the steps too soon and walked into the tree south of it. One
    // who came along the foot of the wall south of the steps was led straight into the corner between their side and
    // the wall, and stood there held. North of the steps, along the wall beyond the planter there, the line to Pell
    // ended against the wall and the one to their foot against the planter's end, and between the planter and the
    // steps' side, where one who steps off it lands, the line to their foot ran into that side. One who had been to
    // their foot, or out of that pocket, and then went into it was led at Pell beyond the wall, and stood against it: so,
    // too, was one who had stood right on their foot and then went into it or came round the planter's west end, and
    // one who came round that end and went on along the planter's north side.
    [Theory]
    [InlineData(null, null)] // from the ring where Nu Baba's word leaves him
    [InlineData(145f, -45f)]
    [InlineData(140f, -55f)]
    [InlineData(150f, -30f)]
    [InlineData(150f, -10f)]
    [InlineData(183f, -28f)] // along the wall south of the steps
    [InlineData(184f, -45f)]
    [InlineData(183f, 2f)] // along the wall north of the steps, past the planter there
    [InlineData(179.5f, 0f)]
    [InlineData(184f, 12f)]
    [InlineData(184f, -6f)] // between the planter and the steps' side
    [InlineData(181f, -7f)]
    [InlineData(176f, -12f, 183f, -6f)] // from their foot into the pocket, to its far end
    [InlineData(176f, -12f, 179f, -5f)] // or to its mouth
    [InlineData(178.5f, -6f, 183f, -6f)] // out of the pocket and back in
    [InlineData(177.2f, -13.7f, 183f, -6f)] // from right on their foot into the pocket
    [InlineData(177.2f, -13.7f, 177.8f, -0.8f)] // or off their north side and round the planter's west end
    [InlineData(177.8f, -0.8f, 182f, -2f)] // round that end and on along the planter's north side
    public void AWalkerWhoFollowsTheMarkerFromThePlazaComesUpTheStepsToPell(
        float? x,
        float? z,
        float? thenX = null,
        float? thenZ = null
    )
    {
        using var game = new Playtest().StartAtMission(25).Run(1);
        game.Bot.Listen();
        if (x is { } east && z is { } north)
            game.Place(new(east, 0, north)).Run(0.5f);
        if (thenX is { } laterEast && thenZ is { } laterNorth)
            game.Place(new(laterEast, 0, laterNorth)).Run(0.5f);
        var arrive = MissionManager.ActiveMission!.mission.primaryObjectives[M_25_MissionActions.Arrive];
        var from = game.Player.Position;
        for (var frame = 0; frame < 40 * Varno.Engine.Clock.FramesPerSecond; frame++)
        {
            if (arrive.objectiveState == ObjectiveState.complete)
                break;
            game.Steer(arrive.mapMarkerLocation!.Position - game.Player.Position).RunFrames(1);
        }

        Assert.True(
            arrive.objectiveState == ObjectiveState.complete,
            $"From {from}, stopped at {game.Player.Position} with the marker at {arrive.mapMarkerLocation!.Position}"
        );
    }

    // Up the plaza the marker stands in the avenue's gap until he comes within reach of it, and a newcomer who walked at
    // it stopped on its ring's edge, its pin faint over him, and waited there: nothing moved until he took another step.
    // Each row stands him where one stopped, and the marker must stand on at the steps' foot.
    [Theory]
    [InlineData(157.65f, -20.36f)] // come up the plaza from Nu Baba's ring
    [InlineData(156.6f, -19.2f)]
    [InlineData(156.8f, -18f)]
    public void OneWhoStopsOnTheAvenueGapsRingIsLedOnToTheSteps(float x, float z)
    {
        using var game = new Playtest().StartAtMission(25).Run(1);
        game.Run(1).Tap(Key.Backspace).Run(1).Tap(Key.Backspace).Run(1);
        var arrive = MissionManager.ActiveMission!.mission.primaryObjectives[M_25_MissionActions.Arrive];
        game.Place(new(x, 0, z)).Run(0.5f);
        Assert.True(
            arrive.mapMarkerLocation!.Position.X > 170,
            $"stood at {game.Player.Position}, the marker at {arrive.mapMarkerLocation.Position}"
        );
    }

    // From the factory gate both missions' straight lines ran under somebody's eyes: Cutting Corners' past the shift's
    // lookout at the yard's north end (and the way round that Tycho gives past the container yard's own goons, who
    // killed a player in two seconds), Deadly Industry's through the flats to the west doors that Sasha says are
    // watched. Walking, as one does on guarded ground, at the marker as it stood so many seconds ago, as a person a
    // moment late does, a newcomer gets where it leads unseen and unhurt.
    [Theory]
    [InlineData(26, 0)]
    [InlineData(26, 0.5f)]
    [InlineData(26, 1.5f)]
    [InlineData(27, 0)]
    [InlineData(27, 0.5f)]
    [InlineData(27, 1.5f)]
    public void AWalkerWhoFollowsTheMarkerFromTheGateGetsThereUnseen(int id, float late)
    {
        using var game = new Playtest().StartAtMission(id).Run(1);
        game.Bot.Listen();
        var mission = MissionManager.ActiveMission!.mission;
        var round = mission.primaryObjectives[0];
        var from = game.Player.Position;

        FollowTheMarkerUnseen(game, round, late);

        Assert.True(
            round.objectiveState == ObjectiveState.complete,
            $"From {from}, stopped at {game.Player.Position} with the marker at {round.mapMarkerLocation!.Position}"
        );
        Assert.True(mission.ninjaAchieved, $"Seen on the way, at {game.Player.Position}");
        Assert.Equal(PlayerShield.maxShield, PlayerShield.current!.currentShield);
    }

    // Past the flats the straight line to the lane ran along the face of the low block before the hall's wall, and in the
    // lane the line to the north door met the wall beside the doorway: a newcomer walking at the marker slid along each
    // at two thirds of his pace. From the flats' back, walking or running, he keeps four fifths of it.
    [Theory]
    [InlineData(182f, -118f, false)]
    [InlineData(191f, -118.5f, false)]
    [InlineData(191f, -118.5f, true)]
    public void AWalkerWhoFollowsTheMarkerAlongTheFlatsBackKeepsHisPaceToTheNorthDoor(float x, float z, bool runs)
    {
        const int Window = 12; // frames
        using var game = new Playtest().StartAtMission(27).Run(1);
        game.Bot.Listen();
        game.Place(new(x, 0, z)).Run(0.5f);
        if (runs != GameControls.controls.runToggle)
            game.Tap(Key.LeftShift);
        var round = MissionManager.ActiveMission!.mission.primaryObjectives[0];
        var pace = runs ? 7.5f : 3.5f;
        var (last, slowest, where) = (game.Player.Position, float.PositiveInfinity, Vector3.Zero);
        for (var frame = 0; frame < 30 * Varno.Engine.Clock.FramesPerSecond; frame++)
        {
            if (round.objectiveState == ObjectiveState.complete)
                break;
            game.Steer(round.mapMarkerLocation!.Position - game.Player.Position).RunFrames(1);
            if (frame % Window != Window - 1)
                continue;
            var speed = (game.Player.Position - last).Flat.Length() * Varno.Engine.Clock.FramesPerSecond / Window;
            if (frame > Window * 2 && speed < slowest)
                (slowest, where) = (speed, game.Player.Position);
            last = game.Player.Position;
        }

        Assert.Equal(ObjectiveState.complete, round.objectiveState);
        Assert.True(slowest >= pace * 0.8f, $"slowed to {slowest:0.0} m/s at {where}");
    }

    // Along the quay the straight line to its far corner ran into the coffee machine by the footbridge's east end: a
    // newcomer walking at the marker slid round it at a quarter of his pace. From the gate, from the lane's head and from
    // between the barricade and the lorry, walking, he keeps two thirds of it along the quay to the corner, the most that
    // the square turns round the machine's corners cost a walker held to eight ways. Nor does the marker lead him
    // wrong from where a newcomer who holds his way a while comes: walking straight down from the gate he passed the
    // turn at the lane's head a couple of metres off, and well into the lane the marker stood behind him there and sent
    // him back up; walking up from the footbridge's end he passed the turn by the machine and stood against it, with the
    // next turn beyond it. Once he has walked past where the marker stands it moves on, and the straight way to it is
    // never across a solid.
    [Theory]
    [InlineData(null, null, 0f, 0f, 0f)]
    [InlineData(182f, -158f, 0f, 0f, 0f)]
    [InlineData(190f, -163f, 0f, 0f, 0f)] // east of the barricade, between it and the lorry
    [InlineData(181.8f, -151f, 0f, -1f, 4.5f)] // straight down from the gate, into the lane
    [InlineData(224.4f, -194.6f, 1f, 1f, 0.8f)] // up from the footbridge's end, against the machine
    public void AWalkerWhoFollowsTheMarkerRoundTheYardKeepsHisPace(
        float? x,
        float? z,
        float heldX,
        float heldZ,
        float heldFor
    )
    {
        const int Window = 12; // frames
        const float Pace = 3.5f;
        const float AlongTheQuay = 186; // metres east, past the turn at the lane's foot
        const float Behind = 2; // metres further from the marker than he has come to it
        const float Shoulders = 0.6f; // metres each side of the straight way, a hand less than his own
        using var game = new Playtest().StartAtMission(26).Run(1);
        game.Bot.Listen();
        if (x is { } east && z is { } north)
            game.Place(new(east, 0, north)).Run(0.5f);
        if (GameControls.controls.runToggle)
            game.Tap(Key.LeftShift);
        var round = MissionManager.ActiveMission!.mission.primaryObjectives[0];
        var misled = new List<string>();
        var (marker, nearest) = (Vector3.Zero, float.PositiveInfinity);
        void Watch()
        {
            var (at, way) = (game.Player.Position, (round.mapMarkerLocation!.Position - game.Player.Position).Flat);
            if (round.mapMarkerLocation.Position != marker)
                (marker, nearest) = (round.mapMarkerLocation.Position, way.Length());
            nearest = Math.Min(nearest, way.Length());
            if (way.Length() > nearest + Behind)
                misled.Add($"behind him at {marker.Flat} from {at.Flat}");
            var (low, high) = (at.WithY(0.75f), at.WithY(1.3f));
            var mask = PlayerMovement.worldColliderAndLowWallLayerMask;
            if (Cast.Capsule(low, high, Shoulders, way, out var hit, way.Length(), mask, triggers: false))
                misled.Add($"across {hit.Object.Name} at {marker.Flat} from {at.Flat}");
        }
        for (var frame = 0; frame < heldFor * Varno.Engine.Clock.FramesPerSecond; frame++)
        {
            game.Steer(new(heldX, 0, heldZ)).RunFrames(1);
            Watch();
        }
        var (last, slowest, where) = (game.Player.Position, float.PositiveInfinity, Vector3.Zero);
        for (var frame = 0; frame < 40 * Varno.Engine.Clock.FramesPerSecond; frame++)
        {
            if (round.objectiveState == ObjectiveState.complete)
                break;
            game.Steer(round.mapMarkerLocation!.Position - game.Player.Position).RunFrames(1);
            Watch();
            if (frame % Window != Window - 1)
                continue;
            var speed = (game.Player.Position - last).Flat.Length() * Varno.Engine.Clock.FramesPerSecond / Window;
            if (frame > Window && last.X > AlongTheQuay && speed < slowest)
                (slowest, where) = (speed, game.Player.Position);
            last = game.Player.Position;
        }

        Assert.True(
            round.objectiveState == ObjectiveState.complete,
            $"Stopped at {game.Player.Position} with the marker at {round.mapMarkerLocation!.Position}"
        );
        Assert.True(misled.Count == 0, $"{misled.Count} frames misled, first {string.Join("; ", misled.Take(3))}");
        Assert.True(slowest >= Pace * 2 / 3, $"slowed to {slowest:0.0} m/s at {where}");
    }

    // From the gate the marker stands next by the head of the lane under the pipe bridge, between the container stack
    // and the lorry at the yard's corner. Where the gap between them opens it stood behind the stack's top as the camera
    // sees it from the south-west, and a newcomer read it as a way up the stack; in every view the ground round it shows.
    [Fact]
    public void TheTurnForTheLaneShowsClearOfTheStackAndTheLorryInEveryView()
    {
        const float Ring = 1; // metres about the turn, where its ring is drawn
        using var game = new Playtest().StartAtMission(26).Run(1);
        game.Bot.Listen();
        game.Place(new(181, 0, -150)).Run(0.5f);
        var marker = MissionManager.ActiveMission!.mission.primaryObjectives[0].mapMarkerLocation!;
        var turn = marker.Position;
        Assert.InRange(turn.Z, -170, -155); // the turn for the lane, not the lane's foot
        var hidden = new List<string>();
        foreach (int view in Enumerable.Range(0, 8))
        {
            for (var turns = 0; Math.Abs(Scalar.DeltaAngle(Camera.Main!.Object.Forward.Yaw, view * 45)) > 1; turns++)
            {
                Assert.InRange(turns, 0, 8);
                game.Tap(Key.E).RunUntil(() => !MainCameraStatus.busyAnimating).Run(0.2f);
            }
            var eye = Camera.Main!.Position;
            foreach (var round in (Vector3[])[Vector3.Zero, Vector3.Right, Vector3.Left, Vector3.Forward, Vector3.Back])
            {
                var ground = turn.WithY(0.1f) + round * Ring;
                if (Cast.Line(eye, ground, out var hit, Layer.WorldCollider, triggers: false))
                    hidden.Add($"{ground.Flat} behind {hit.Object.Name} at {hit.Point} in view {view}");
            }
        }
        Assert.True(hidden.Count == 0, string.Join("; ", hidden));
    }

    // Tycho sends the player to wait by the lorry until the two by the loading door have their backs to it. Its south
    // side, where one coming from the quay's corner arrives, is in the sight of the first shift's runner at the east end
    // of his beat, and the straight line from the corner ended in the nook between the crates and the barricade.
    // Following the marker, a moment late, a newcomer stops at the lorry, waits there as told, and then runs for the door.
    [Theory]
    [InlineData(0)]
    [InlineData(0.5f)]
    [InlineData(1.5f)]
    public void AWalkerWhoWaitsByTheLorryAsTychoSaysGetsToTheDoorUnseen(float late)
    {
        using var game = new Playtest().StartAtMission(26).Run(1);
        game.Bot.Listen();
        Script<M_26_MissionActions>().tryToCompleteObjective(0);
        game.Place(new(237, 0, -194.5f)).Run(1);
        var mission = MissionManager.ActiveMission!.mission;
        var dash = mission.primaryObjectives[1];
        var door = dash.mapMarkerLocation!.Position;
        var runners = Script<M_26_MissionActions>().secondRunners.Select(runner => runner.At("Armature")).ToList();
        var lorry = new Bounds(new(225.5f - 1.5f, -1, -183.5f - 1.5f), new(228.5f + 1.5f, 4, -174.5f + 1.5f));
        var waited = false;

        FollowTheMarkerUnseen(
            game,
            dash,
            late,
            stops: () =>
            {
                if (waited || !lorry.Contains(game.Player.Position))
                    return false;
                game.Release(Key.W, Key.D, Key.S, Key.A);
                game.RunUntil(() =>
                    MissionUpdate.shared!.missionFailed
                    || runners.All(runner => Vector3.Dot(runner.Forward.Flat, (door - runner.Position).Flat) < 0)
                );
                if (!GameControls.controls.runToggle)
                    game.Tap(Key.LeftShift);
                return waited = true;
            }
        );

        Assert.True(waited, $"Never came to the lorry, stopped at {game.Player.Position}");
        Assert.True(dash.objectiveState == ObjectiveState.complete, $"Stopped at {game.Player.Position}");
        Assert.True(mission.ninjaAchieved, $"Seen on the way, at {game.Player.Position}");
    }

    // Past the lane's foot the marker went straight to the quay's far end, which lies beyond the screen's top corner: it
    // waited at the edge over the purse, and a newcomer walking at it stood against the railing. Along the quay to the
    // corner it stands on the screen all the way, from the foot and from under the crane, where one who walked on past
    // the foot stood.
    [Theory]
    [InlineData(181.5f, -194)]
    [InlineData(179.7f, -202.5f)]
    public void AlongTheQuayFromTheLanesFootTheMarkerStandsOnTheScreen(float x, float z)
    {
        using var game = new Playtest().StartAtMission(26).Run(1);
        game.Bot.Listen();
        var round = MissionManager.ActiveMission!.mission.primaryObjectives[0];
        game.Place(new(181, 0, -185)).Run(0.5f);
        game.Place(new(x, 0, z)).Run(0.5f);
        var atTheEdge = new List<Vector3>();

        FollowTheMarkerUnseen(
            game,
            round,
            late: 0.5f,
            stops: () =>
            {
                var marker = Stage.FindAll<GuiMarker>().Single(marker => marker.type == OnScreenMarkerType.mission);
                if (marker.IsAtEdge)
                    atTheEdge.Add(game.Player.Position);
                return false;
            }
        );

        Assert.True(round.objectiveState == ObjectiveState.complete, $"Stopped at {game.Player.Position}");
        Assert.True(atTheEdge.Count == 0, $"at the edge from {string.Join(", ", atTheEdge.Take(3))}");
    }

    // At the quay's corner Tycho tells of the two either side of the loading door as the player looks up the yard for
    // them, and from some views his card at the top, and the new objective's banner under it, stood over the door and
    // the second shift. From every view both leave the door and those on the screen of the shift in sight.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void AtTheQuaysCornerTychosWordOnTheDoorLeavesItAndTheSecondShiftInSight(int view)
    {
        using var game = new Playtest().StartAtMission(26).Run(1);
        game.Bot.Listen();
        for (var turns = 0; Math.Abs(Scalar.DeltaAngle(Camera.Main!.Object.Forward.Yaw, view * 45)) > 1; turns++)
        {
            Assert.InRange(turns, 0, 8);
            game.Tap(Key.E).RunUntil(() => !MainCameraStatus.busyAnimating).Run(0.2f);
        }
        game.Place(new(236, 0, -194.5f)).Run(1.5f);
        var radio = WireChatCanvas.shared!;
        Assert.True(MissionManager.ActiveMission!.getStateForObjectiveId(0) == ObjectiveState.complete);
        Assert.True(WireChatCanvas.isShowing, "Tycho says nothing at the corner");

        var eye = Camera.Main!;
        var onScreen = new Rect(Vector2.Zero, Screen.Size);
        var door = eye.WorldToScreenPoint(new(218, 1, -166)).XY;
        var toSee = Script<M_26_MissionActions>()
            .secondRunners.Select(runner => MarkerShelter.BodyOnScreen(runner.At("Armature").Position)!.Value)
            .Where(body => body.Overlaps(onScreen))
            .Append(new Rect(door - Vector2.One * 10, Vector2.One * 20))
            .ToList();
        Assert.True(onScreen.Contains(door), $"the door off the screen at {door}");
        var covering = new List<Rect> { radio.leftCard.Require<MarkerShelter>().ScreenRect };
        if (MissionUpdate.shared!.objectivePopup.Object.IsActive)
            covering.Add(MissionUpdate.shared.objectivePopup.Require<MarkerShelter>().ScreenRect);
        foreach (var card in covering)
        foreach (var seen in toSee)
            Assert.False(card.Overlaps(seen), $"a card at {card} covers {seen} in view {view}");
    }

    // By hand, one who came south from the gate down the lane's east side had the marker over the lane's head as soon
    // as he was past the checkpoint, and walking at it he stood against the end of the barricade in between.
    [Theory]
    [InlineData(184, -153)]
    [InlineData(183.5f, -153.5f)]
    public void AWalkerPastTheCheckpointOnTheLanesEastSideGoesRoundTheBarricadeAtItsHead(float x, float z)
    {
        using var game = new Playtest().StartAtMission(26).Run(1);
        game.Bot.Listen();
        var mission = MissionManager.ActiveMission!.mission;
        var round = mission.primaryObjectives[0];
        game.Place(new(181, 0, -152)).Run(0.5f);
        game.Place(new(x, 0, z)).Run(0.5f);

        FollowTheMarkerUnseen(game, round, late: 0.5f);

        Assert.True(
            round.objectiveState == ObjectiveState.complete,
            $"Stopped at {game.Player.Position} with the marker at {round.mapMarkerLocation!.Position}"
        );
        Assert.True(mission.ninjaAchieved, $"Seen on the way, at {game.Player.Position}");
    }

    /// <summary>
    /// Walks at the marker as it stood so many seconds ago, for up to a minute, and fails if he is seen. Whatever he does
    /// on the way, when it says he has stopped, he looks at the marker afresh.
    /// </summary>
    static void FollowTheMarkerUnseen(Playtest game, MissionObjective objective, float late, Func<bool>? stops = null)
    {
        var every = Math.Max(1, (int)(late * Varno.Engine.Clock.FramesPerSecond));
        var way = Vector3.Zero;
        for (var frame = 0; frame < 60 * Varno.Engine.Clock.FramesPerSecond; frame++)
        {
            if (objective.objectiveState == ObjectiveState.complete || MissionUpdate.shared!.missionFailed)
                break;
            if (frame % every == 0 | stops?.Invoke() == true)
                way = objective.mapMarkerLocation!.Position - game.Player.Position;
            game.Steer(way).RunFrames(1);
        }
        Assert.False(
            MissionUpdate.shared!.missionFailed,
            $"{MissionUpdate.shared.failedReason.Text} at {game.Player.Position}"
        );
    }

    [Fact]
    public void BeingSpottedInTheFactoryYardFailsAtOnce()
    {
        using var game = new Playtest().StartAtMission(26).Run(1);

        Script<M_26_MissionActions>().restrictedArea!.playerSpottedAction!();

        Assert.True(MissionUpdate.shared!.missionFailed);
        Assert.Equal(LocalizableStrings.Get(M_26_MissionActions.SpottedReason), MissionUpdate.shared.failedReason.Text);
    }

    /// <summary>One that followed the player in from the yard would be at his heels in the hall.</summary>
    [Theory]
    [InlineData(26)]
    [InlineData(27)]
    public void TheFactorysMachineStandsDownForAMissionAtTheWorksAndIsBackAfterIt(int id)
    {
        using var game = new Playtest().StartAtMission(id).Run(1);
        var watches = MaxLogicFollowTrigger.all.Select(each => each.Watch).ToList();
        Assert.NotEmpty(watches);
        Assert.All(watches, watch => Assert.False(watch.IsActive));

        MissionManager.manager!.cancelCurrentMission();
        game.Run(1);
        Assert.All(watches, watch => Assert.True(watch.IsActive));
    }
}
