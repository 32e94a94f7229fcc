using Varno.Game.AI.Cover;
using Varno.Game.AI.Enforcers;
using Varno.Game.Hud.Markers;
using Varno.Game.Missions;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Scripts.M_22;
using Varno.Game.Platform.Localisation;
using Varno.Game.Player.Aiming;
using Varno.Game.Player.Life;
using Varno.Game.Player.Movement;
using Varno.Game.Rivals.Targets;
using Varno.Game.Weapons;
using Varno.Game.Weapons.Pads;
using Varno.Game.World.Culling;
using Varno.Game.World.Traffic;

namespace Varno.Tests.Game.Missions;

/// <summary>The Bikers' ride through the open junction, which the camera follows before the mission ends.</summary>
public sealed class ChokePointTests : IDisposable
{
    const int Id = 22;

    readonly Playtest game = new Playtest().StartAtMission(Id);

    public ChokePointTests() => game.Bot.Listen();

    static M_22_MissionActions Script => (M_22_MissionActions)MissionManager.ActiveMission!;
    static SceneObject? InView =>
        PlayerRotation.current!.cinematicCameraActive ? PlayerRotation.current.cinematicCameraObject : null;

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheCameraRidesWithTheLeadBikeForSixSecondsAndTheMissionEndsTwoSecondsLater()
    {
        var script = Script;
        var lead = script.bikeToFollow;
        var start = lead.Position;

        script.completeMission();
        game.Run(5.9f);

        Assert.Equal(lead, InView);
        Assert.True(Vector3.Distance(start, lead.Position) > 50);
        game.Run(0.2f);
        Assert.Null(InView);
        game.Run(1.8f);
        Assert.False(WireChatCanvas.isShowing);
        game.Run(0.2f);
        Assert.True(WireChatCanvas.isShowing);
        game.RunUntil(() => MissionManager.manager!.getNumberOfTimesMissionCompleted(Id) == 1, 20);
    }

    [Fact]
    public void NobodyLeftStandingCanStrikeThePlayerDownWhileTheCameraIsAwayAndTheEndLetsHimGo()
    {
        Script.completeMission();
        game.Run(0.5f);

        Assert.False(game.TryToDie());
        game.RunUntil(() => MissionManager.manager!.getNumberOfTimesMissionCompleted(Id) == 1, 20);
        Assert.False(PlayerMovement.current!.frozenInAnim);
    }

    // The collector's surviving friends walked up and shot the player during Tycho's call, after the job was done.
    [Fact]
    public void TheCollectorsFriendsStandDownOnceHeIsDownAndLeaveThePlayerBeThroughTheRideAndTheCall()
    {
        foreach (var tollKeeper in Script.Object.At("ClearGroup").GetAllInChildren<AgentEnforcerPathing>())
            tollKeeper.LayDown();
        game.RunUntil(() => Stage.FindAll<TargetPathing>().Any(target => target.killObjective != null), 5).Run(1);
        var collector = Stage.FindAll<TargetPathing>().Single(target => target.killObjective != null);
        var friends = collector.LivingGuards.FindAll(guard => guard.Object != collector.Object);
        Assert.Equal(2, friends.Count);
        game.Place(collector.Position + new Vector3(8, 0, 0)).Run(0.2f);
        collector.protectFromDanger(PlayerMovement.current!.Object, true);
        game.Run(1);
        Assert.All(friends, friend => Assert.True(friend.ballistics.isHunting));

        game.Gun(collector).Run(0.5f);

        for (var second = 0; MissionManager.manager!.getNumberOfTimesMissionCompleted(Id) == 0; second++)
        {
            Assert.True(second < 30, "the call never ended");
            Assert.All(friends, friend => Assert.False(friend.ballistics.isHunting));
            Assert.False(PlayerMovement.current!.isRagdolling);
            game.Run(1);
        }
    }

    // The collector was put at the booth, 7 m from a player who had come down the ring road's south arm to the lorry.
    [Theory]
    [InlineData(-163f, -94f)] // behind the lorry, by the booth
    [InlineData(-156f, -91f)] // at the lorry's east end
    public void TheCollectorShowsHimselfFarOffOverTheBridgeAndComesUpToTheLorry(float x, float z)
    {
        const float FarOff = 20;
        var tollKeepers = Script.Object.At("ClearGroup").GetAllInChildren<AgentEnforcerPathing>();
        game.Run(1).Place(new(x, 0, z)).Run(0.2f);

        foreach (var tollKeeper in tollKeepers)
            tollKeeper.LayDown();
        game.RunUntil(() => Stage.FindAll<TargetPathing>().Any(target => target.killObjective != null), 5);
        var collector = Stage.FindAll<TargetPathing>().Single(target => target.killObjective != null);

        var player = PlayerMovement.current!.Position;
        Assert.True(
            Vector3.Distance(collector.Position, player) > FarOff,
            $"shown at {collector.Position.Flat}, {Vector3.Distance(collector.Position, player):0.0} m from the player"
        );
        game.RunUntil(() => Vector3.Distance(collector.Position, player) < 10, 40, "the collector up at the lorry");
    }

    // The objective sent a newcomer to the lorry for the collector, Tycho had him come up over the bridge, and he walked
    // up to his booth and back over the bridge again: one who waited for him by the lorry or at the corner house saw
    // him go. He comes up to the booth the objective names, and while all is calm he waits there.
    [Fact]
    public void TheCollectorComesUpToTheBoothTheObjectiveNamesAndWaitsThere()
    {
        const float AtTheBooth = 4;
        const float Waited = 60; // seconds; the walk back over the bridge took 20
        var booth = new Vector3(-158, 0, -97);
        Assert.Contains("at his booth", LocalizableStrings.Get("V77_MISSIONOBJ_22_1"));
        foreach (var tollKeeper in Script.Object.At("ClearGroup").GetAllInChildren<AgentEnforcerPathing>())
            tollKeeper.LayDown();
        game.RunUntil(() => Stage.FindAll<TargetPathing>().Any(target => target.killObjective != null), 5);
        var collector = Stage.FindAll<TargetPathing>().Single(target => target.killObjective != null);
        game.Place(new(-127, 0, -49)).Run(0.2f); // back at the market's gate, out of his sight
        game.RunUntil(() => Vector3.Distance(collector.Position, booth) < AtTheBooth, 40, "the collector at his booth");

        var farthest = 0f;
        for (var time = 0f; time < Waited; time += 0.5f)
        {
            game.Run(0.5f);
            farthest = MathF.Max(farthest, Vector3.Distance(collector.Position, booth));
        }

        Assert.True(farthest < AtTheBooth, $"{farthest:0.0} m from his booth");
    }

    // With a cover reach of 60 m the toll-keepers, under fire from a player who came down the Corso, left the line for
    // the car he shot from or went round the block by the south pavement, and came at him from his side.
    [Theory]
    [InlineData(-137.5f, -65.5f)] // behind the car
    [InlineData(-138.5f, -76.5f)] // behind the crates
    [InlineData(-137f, -58f)] // at the corner of the Corso's north pavement
    public void UnderFireTheTollKeepersKeepToTheirLine(float x, float z)
    {
        const int Tries = 30;
        const float EastOfTheLine = -148; // the barricades stand at x -152 and -164, the lorry at -163
        game.Run(1);
        var covers = Script.Object.At("ClearGroup").GetAllInChildren<CoverScript>();
        Assert.Equal(4, covers.Count);

        var away = new HashSet<string>();
        foreach (var cover in covers)
            for (var tried = 0; tried < Tries; tried++)
            {
                (cover.threatPosition, cover.coverObjectToUse) = (new(x, 0, z), null);
                var chosen = cover.findClosestCover(cover.codeDefinedCoverUseRadius);
                if (chosen.X > EastOfTheLine)
                    away.Add($"from {cover.Position.Flat} to {chosen.Flat}");
            }

        Assert.True(away.Count == 0, string.Join("; ", away));
    }

    // Fighting from the car, a newcomer dropped the far one of the north pair, 28 m down the file at the far
    // barricade, stepped out, and fell to a round that keeper had fired before he went down: a pistol round is in
    // flight for 1.5 s over that. Under fire from the car or the crates across the Corso, every keeper holds near.
    [Theory]
    [InlineData(-137.5f, -65.5f)] // at the car's east end
    [InlineData(-138.5f, -76.5f)] // behind the crates across the Corso
    public void UnderFireFromTheCorsoEachTollKeeperHoldsWithinARoundsShortFlight(float x, float z)
    {
        const int Tries = 30;
        const float Near = 20; // metres
        var player = new Vector3(x, 0, z);
        game.Run(1);

        var far = new HashSet<string>();
        foreach (var cover in Script.Object.At("ClearGroup").GetAllInChildren<CoverScript>())
            for (var tried = 0; tried < Tries; tried++)
            {
                (cover.threatPosition, cover.coverObjectToUse) = (player, null);
                var chosen = cover.findClosestCover(cover.codeDefinedCoverUseRadius);
                if (Vector3.Distance(chosen.Flat, player) > Near)
                    far.Add($"{chosen.Flat}, {Vector3.Distance(chosen.Flat, player):0.0} m");
            }

        Assert.True(far.Count == 0, string.Join("; ", far));
    }

    // On Normal one hit kills, and from the car or the crates on the Corso all four toll-keepers had the player in their
    // sights at once, and one of them left the line and came round at him; come round behind the line to the crates by
    // the billboard or the arena's gate, he still had three or four on him. Roused against one who stands there to
    // shoot, never more than two of them see him at a time, and some do.
    [Theory]
    [InlineData(-137.5f, -65.5f)] // at the car's east end
    [InlineData(-144.5f, -62.5f)] // by the car's west end, on the north pavement's side
    [InlineData(-144.5f, -67.5f)] // between the car and the lorry
    [InlineData(-141.5f, -77.5f)] // at the crates across the Corso
    [InlineData(-178.5f, -60f)] // behind the crates by the arena's gate
    [InlineData(-168f, -51f)] // behind the crates by the billboard
    public void RousedTheTollKeepersSeeOneWhoStandsToShootTwoAtATime(float x, float z)
    {
        const float Watched = 20; // seconds
        const int AtATime = 2;
        var group = Script.Object.At("ClearGroup");
        var tollKeepers = group.GetAllInChildren<AgentEnforcerBallistics>();
        game.Run(1).Place(new(x, 0, z)).Run(0.2f);
        PlayerReactions.current!.godMode = true;

        group.GetAllInChildren<TargetPathing>().Single().protectFromDanger(PlayerMovement.current!.Object, true);
        var (most, seen) = (0, "");
        for (var time = 0f; time < Watched; time += 0.1f)
        {
            game.Run(0.1f);
            var seeing = tollKeepers.FindAll(keeper => keeper.canSeeTarget);
            if (seeing.Count > most)
                (most, seen) = (seeing.Count, string.Join(", ", seeing.Select(keeper => keeper.Position.Flat)));
        }

        Assert.True(most is > 0 and <= AtATime, $"{most} at once, from {seen}");
    }

    // The crates across the Corso stood a step south of the lorry's cab, and one who crossed to them from the car,
    // crouched, came out before the south pair for four metres between the two: both had him in their sights, and on
    // Normal one hit kills. Once the north pair are down and the south pair roused, the way down is hidden all along.
    [Theory]
    [InlineData(-136f)] // straight down from the car's east end
    [InlineData(-137.5f)] // a step nearer the lorry's cab
    public void CrouchedOnHisWayFromTheCarToTheCratesAcrossTheCorsoTheSouthPairNeverSeeHim(float x)
    {
        const float From = -66,
            To = -75.5f,
            Step = 0.5f; // the car's east end, the crates' south end
        var group = Script.Object.At("ClearGroup");
        var keepers = group.GetAllInChildren<AgentEnforcerPathing>();
        game.Run(1).Place(new(x, 0, From)).Run(0.2f);
        PlayerReactions.current!.godMode = true;
        foreach (var keeper in keepers.Where(each => each.Position.Z > -70))
            keeper.LayDown();
        var southPair = keepers.Where(each => each.Position.Z < -70).Select(each => each.ballistics).ToList();
        Assert.Equal(2, southPair.Count);
        group.GetAllInChildren<TargetPathing>().Single().protectFromDanger(PlayerMovement.current!.Object, true);
        game.Run(4).Hold(Key.C).Run(0.5f);
        Assert.True(game.Player.crouching);

        var seen = new List<string>();
        for (var z = From; z >= To; z -= Step)
        {
            game.Place(new(x, 0, z)).Run(0.3f);
            if (southPair.Any(keeper => keeper.canSeeTarget))
                seen.Add($"{z}");
        }

        Assert.True(seen.Count == 0, $"seen at z {string.Join(", ", seen)}");
    }

    // The junction's pin hung over the container's west end, and from the car that is among the north pair: their own
    // marks pushed it up or down about their heads as they moved, and twice a newcomer found it over the keeper he had
    // in his sights. From each place to fight from, while they fall one by one, it keeps a pin's breadth off all left.
    [Theory]
    [InlineData(-137.5f, -65.5f)] // at the car's east end
    [InlineData(-144.5f, -62.5f)] // by the car's west end, on the north pavement's side
    [InlineData(-138.5f, -76.5f)] // behind the crates across the Corso
    [InlineData(-150.5f, -81f)] // at the corner house's west wall
    [InlineData(-178.5f, -60f)] // behind the crates by the arena's gate
    [InlineData(-168f, -51f)] // behind the crates by the billboard
    public void TheJunctionsPinKeepsOffTheTollKeepersLeftStanding(float x, float z)
    {
        Screen.Resize(1280, 720);
        var group = Script.Object.At("ClearGroup");
        var keepers = group.GetAllInChildren<AgentEnforcerPathing>();
        game.Arm("pistol").Place(new(x, 0, z)).Run(1);
        PlayerReactions.current!.godMode = true;
        group.GetAllInChildren<TargetPathing>().Single().protectFromDanger(PlayerMovement.current!.Object, true);
        var pin = Assert.Single(
            Stage.FindAll<GuiMarker>(),
            marker => marker.type == OnScreenMarkerType.mission && marker.markerActive
        );
        var onScreen = new Rect(Vector2.Zero, Screen.Size);
        var crowded = new HashSet<string>();
        game.FrameRan += () =>
        {
            var rect = pin.Require<UiRect>();
            var drawn = Rect.Between(rect.LocalToScreen(rect.Rect.Min), rect.LocalToScreen(rect.Rect.Max));
            foreach (var keeper in keepers.Where(keeper => !keeper.IsDown))
                if (MarkerShelter.BodyOnScreen(keeper.Position) is { } body && onScreen.Contains(body.Center))
                    if (drawn.Grown(drawn.Width).Overlaps(body))
                        crowded.Add($"{keeper.Position.Flat} with {keepers.Count(each => each.IsDown)} down");
        };

        // Nearest first, as one who fights from there drops them, with a look at each of those left between.
        var left = keepers.OrderBy(keeper => Vector3.Distance(keeper.Position, new(x, 0, z))).ToList();
        while (left.Count > 0)
        {
            foreach (var keeper in left)
                game.AimAt(keeper.Object, 1);
            left[0].LayDown();
            left.RemoveAt(0);
        }

        Assert.True(crowded.Count == 0, string.Join("; ", crowded));
    }

    // A grenade of theirs that came down by the car or the crates across from it left a newcomer no way out of its ring
    // but into the open before the pair he fought. Whatever the dice give them, and after a fall as before it, they
    // carry none.
    [Fact]
    public void TheTollKeepersCarryNoGrenades()
    {
        static IEnumerable<string> Armed() =>
            ((M_22_MissionActions)MissionManager.ActiveMission!)
                .Object.At("ClearGroup")
                .GetAllInChildren<AgentEnforcerPathing>()
                .Where(keeper => keeper.ballistics.hasGrenades)
                .Select(keeper => $"{keeper.Position.Flat}");
        foreach (var seed in new[] { 1, 2, 3, 4, 5 })
        {
            using var draw = new Playtest(seed).StartAtMission(Id).Run(1);
            var armed = Armed().ToList();
            draw.DieAndGetUp().Run(1);
            armed.AddRange(Armed().Select(keeper => $"{keeper} after the fall"));
            Assert.True(armed.Count == 0, $"seed {seed}: {string.Join(", ", armed)}");
        }
    }

    // The collector took any cover within 60 m that faced away from the shots: the kiosk on the quay past the canal,
    // or the back of the corner house, out of the player's sight, where a newcomer lost him. Kept to the lorry, he
    // hid in the corner between its west end and that house.
    [Theory]
    [InlineData(-156f, -86f)] // at the lorry's east end
    [InlineData(-137.5f, -65.5f)] // behind the car on the Corso
    [InlineData(-168f, -72f)] // come round by the arena's gate
    [InlineData(-158f, -108f)] // on the bridge behind him
    public void UnderFireTheCollectorKeepsToHisBooth(float x, float z)
    {
        const int Tries = 30;
        const float ByTheBooth = 6;
        var booth = new Vector3(-158, 0, -97);
        foreach (var tollKeeper in Script.Object.At("ClearGroup").GetAllInChildren<AgentEnforcerPathing>())
            tollKeeper.LayDown();
        game.RunUntil(() => Stage.FindAll<TargetPathing>().Any(target => target.killObjective != null), 5);
        var cover = Stage
            .FindAll<TargetPathing>()
            .Single(target => target.killObjective != null)
            .Require<CoverScript>();

        var away = new HashSet<string>();
        for (var tried = 0; tried < Tries; tried++)
        {
            (cover.threatPosition, cover.coverObjectToUse) = (new(x, 0, z), null);
            var chosen = cover.findClosestCover(cover.codeDefinedCoverUseRadius);
            if (Vector3.Distance(chosen.Flat, booth) > ByTheBooth)
                away.Add($"{chosen.Flat}");
        }

        Assert.True(away.Count == 0, string.Join("; ", away));
    }

    // Out of the player's sight the collector searched 8 to 15 m a leg, and ran over the canal to the quay's kiosk.
    [Fact]
    public void OutOfSightTheCollectorLooksRoundHisBooth()
    {
        const float RoundTheBooth = 8;
        foreach (var tollKeeper in Script.Object.At("ClearGroup").GetAllInChildren<AgentEnforcerPathing>())
            tollKeeper.LayDown();
        game.RunUntil(() => Stage.FindAll<TargetPathing>().Any(target => target.killObjective != null), 5);
        var collector = Stage.FindAll<TargetPathing>().Single(target => target.killObjective != null);
        game.RunUntil(
            () => Vector3.Distance(collector.Position, new(-158, 0, -97)) < 4,
            40,
            "the collector at his booth"
        );
        game.Place(new(-127, 0, -49)).Run(0.2f); // back at the market's gate, out of his sight
        collector.protectFromDanger(PlayerMovement.current!.Object, true);
        var (eyes, from) = (collector.Require<AgentEnforcerBallistics>(), collector.Position);

        eyes.setSearching();
        var farthest = 0f;
        for (var second = 0f; second < 30 && eyes.isSearching; second += 0.25f)
        {
            game.Run(0.25f);
            farthest = MathF.Max(farthest, Vector3.Distance(collector.Position, from));
        }

        Assert.True(farthest < RoundTheBooth, $"{farthest:0.0} m from where he lost the player");
    }

    // One who came down the ring road stopped by the billboard, where the line first shows, with nothing to crouch
    // behind and only the rounds he brought: he lost his shield there, or ran dry on the collector's friends. Crates
    // that turned their end to the line sheltered nobody from its far barricade. Come to the lorry for the collector,
    // one crouched behind it had its cab in the way of his shots at the booth, and stepped out before all three of them.
    [Theory]
    [InlineData(-139f, -65f, -158f, -66f)] // the car on the Corso, to the line's north half
    [InlineData(-138.5f, -73.5f, -158f, -75f)] // the crates across the Corso, to its south half
    [InlineData(-168f, -51f, -158f, -70f)] // the billboard by the arena's gate, to the line
    [InlineData(-154f, -85.5f, -158f, -97f)] // past the lorry's east end, to the booth
    public void EachPlaceToFightFromHasCoverFromTheFoeAndPistolRoundsByIt(float x, float z, float foeX, float foeZ)
    {
        const float CoverReach = 3.5f;
        const float RoundsReach = 6;
        const float Shelters = 50; // degrees
        const float Broad = 2; // metres: the car's end is 2.4, a crate stack's 1.5
        var (way, foe) = (new Vector3(x, 0, z), new Vector3(foeX, 0, foeZ));
        game.Run(1);

        var cover = Stage.FindAll<CoverZone>().FindAll(zone => Vector3.Distance(zone.Position.Flat, way) < CoverReach);
        var pads = Stage.FindAll<AmmoSpawnPad>().FindAll(pad => pad.weaponTypeToSpawn == WeaponType.pistol);

        Assert.Contains(cover, zone => zone.Faces(foe, Shelters) && zone.Require<BoxCollider>().Size.X >= Broad);
        Assert.Contains(pads, pad => Vector3.Distance(pad.Position.Flat, way) < RoundsReach);
    }

    // Between the corner house's west side and the crates past the lorry lay a slot as wide as the player: one who went
    // down the house's side slant-wise, pressed to its wall, wedged against the crates' end and stood there.
    [Theory]
    [InlineData(true)] // slant-wise, pressed to the house's side
    [InlineData(false)] // straight down beside it
    public void DownTheCornerHousesSideThePlayerPassesTheCratesPastTheLorry(bool slantWise)
    {
        const float PastTheCrates = -89;
        game.Run(1).Place(slantWise ? new(-152.5f, 0, -82.5f) : new(-150.75f, 0, -81.5f)).Run(0.2f);
        PlayerReactions.current!.godMode = true;
        Key[] keys = slantWise ? [Key.D] : [Key.S, Key.D];

        game.Hold(keys).Run(4);
        Assert.True(game.Player.Position.Z < PastTheCrates, $"held at {game.Player.Position.Flat}");
    }

    // The crates across the Corso stood 0.75 m east of the lorry's cab, their north end just under its side: one who
    // held S from the car's east end slid down the cab's end into the corner it made with the crates' north face and
    // stood there, the lorry faded from the camera and nothing in sight holding him. Flush under the cab's end, the
    // crates make one face with it down to their south end, and he slides along it.
    [Theory]
    [InlineData(-135.9f, false)] // from the car's corner
    [InlineData(-137.5f, false)] // from behind its east end
    [InlineData(-137.5f, true)] // the same, crouched
    public void FromTheCarsEastEndThePlayerSlidesDownTheCabsEndPastTheCratesAcrossTheCorso(float x, bool crouched)
    {
        const float PastTheCrates = -76;
        game.Run(1).Place(new(x, 0, -65.6f)).Run(0.2f);
        PlayerReactions.current!.godMode = true;
        if (crouched)
            game.Hold(Key.C).Run(0.5f);
        Assert.Equal(crouched, game.Player.crouching);

        game.Hold(Key.S).Run(6);
        Assert.True(game.Player.Position.Z < PastTheCrates, $"held at {game.Player.Position.Flat}");
    }

    public enum JobEnds
    {
        NotYetForAFall,
        Cancelled,
        Done,
    }

    // The bus drove its round through the barricades and the toll-keepers at the junction the Punks had shut.
    [Theory]
    [InlineData(JobEnds.NotYetForAFall)]
    [InlineData(JobEnds.Cancelled)]
    [InlineData(JobEnds.Done)]
    public void TheBusKeepsOffTheShutJunctionUntilTheJobIsOver(JobEnds ends)
    {
        game.Run(1);
        Assert.Empty(Stage.FindAll<BusController>());

        switch (ends)
        {
            case JobEnds.NotYetForAFall:
                game.DieAndGetUp().Run(1);
                break;
            case JobEnds.Cancelled:
                MissionManager.manager!.cancelCurrentMission();
                break;
            case JobEnds.Done:
                Script.completeMission();
                game.RunUntil(() => MissionManager.manager!.getNumberOfTimesMissionCompleted(Id) == 1, 60);
                game.Run(1).Click("Continue");
                break;
        }

        if (ends == JobEnds.NotYetForAFall)
            Assert.Empty(Stage.FindAll<BusController>());
        else
            game.RunUntil(() => Stage.FindAll<BusController>().Count == 1, 5, "the bus back on its round");
    }

    [Fact]
    public void GivingUpDuringTheRideGivesTheCameraAndTheControlsBack()
    {
        Script.completeMission();
        game.Run(3);

        MissionManager.manager!.cancelCurrentMission();
        game.Run(6);

        Assert.Null(MissionManager.activeMissionDetails);
        Assert.Null(InView);
        Assert.False(PlayerMovement.current!.frozenInAnim);
    }

    // Crouched at the car's east end and aiming down the Corso at the north pair, a newcomer saw the lorry beside the
    // line fade away, and the men behind the barricades stood in an open road: its roof came near the line on the
    // screen, but hid neither him, them, nor the line.
    [Fact]
    public void TheLorryDownTheCorsosMiddleStaysInSightWhileThePlayerAimsFromTheCar()
    {
        game.Run(1);
        var lorry = Stage
            .FindAll<TreeScript>()
            .MinBy(each => Vector3.Distance(each.Position.Flat, new(-146, 0, -70)))!
            .treeRenderer;
        game.Arm("pistol").Place(new(-137.5f, 0, -65)).Run(1).Hold(Key.C).Run(0.5f);
        Assert.True(game.Player.crouching);

        foreach (var keeper in new Vector3[] { new(-154, 1.2f, -65), new(-168, 1.2f, -60) })
        {
            game.AimAt(keeper, 1.5f);
            Assert.True(lorry.Enabled && lorry.Object.IsActive, $"aiming at {keeper}");
            Assert.Equal(1, lorry.Tint.A);
        }
    }

    // A step south of the car the line to the north pair does pass behind the lorry's roof, so it fades; faded as far
    // as a tree's leaves, it read as open road before the barricades.
    [Fact]
    public void WhereTheLineOfFirePassesBehindTheLorryItFadesOnlyToAPaneOfItsOwnShape()
    {
        game.Run(1);
        var lorry = Stage
            .FindAll<TreeScript>()
            .MinBy(each => Vector3.Distance(each.Position.Flat, new(-146, 0, -70)))!
            .treeRenderer;
        game.Arm("pistol").Place(new(-138.5f, 0, -67)).Run(1).Hold(Key.C).Run(0.5f);

        game.AimAt(new Vector3(-154, 1.2f, -65), 1.5f);
        Assert.True(lorry.FadesAsOnePane);
        Assert.InRange(lorry.Tint.A, 0.3f, 0.5f);
    }

    // Stood by the lorry's far side and aiming at the south pair beyond it, a newcomer was told the line was clear, a
    // step from cover that the sights took for low, and every round went into the lorry's side.
    [Fact]
    public void TheSightsSayTheLorryTakesTheRoundsOfOneWhoAimsAcrossItFromBesideIt()
    {
        game.Run(1);
        var keepers = Script.Object.At("ClearGroup").GetAllInChildren<AgentEnforcerPathing>();
        game.Arm("pistol").Place(new(-145.8f, 0, -66.9f)).Run(1);
        var cursor = MouseCursorScript.shared!;
        var southPair = keepers.Where(each => each.Position.Z < -70).ToList();
        Assert.Equal(2, southPair.Count);

        foreach (var keeper in southPair)
        {
            var chest = keeper.Position + Vector3.Up * 1.2f;
            game.AimAt(chest, 1.5f);
            Assert.True(Cast.Line(game.Player.Position + Vector3.Up * 1.4f, chest, out _, WeaponLayers.Walls));
            Assert.True(cursor.isObstructed, $"clear at {keeper.Position} across the lorry");
        }
    }
}
