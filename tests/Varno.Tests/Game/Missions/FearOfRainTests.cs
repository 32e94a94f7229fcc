using Varno.Content.Screens.Hud;
using Varno.Game.Hud.Death;
using Varno.Game.Hud.Markers;
using Varno.Game.Hud.Prompts;
using Varno.Game.Hud.Speech;
using Varno.Game.Missions;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Objectives;
using Varno.Game.Missions.Screens;
using Varno.Game.Missions.Scripts.M_30;
using Varno.Game.Platform.Localisation;
using Varno.Game.Player.Belt;
using Varno.Game.Player.Cameras;
using Varno.Game.Player.Difficulty;
using Varno.Game.Player.Life;
using Varno.Game.Player.Movement;
using Varno.Game.Rivals.Nemeses;
using Varno.Game.Rivals.Tanks;
using Varno.Game.Weapons;
using Varno.Game.Weapons.Bullets;

namespace Varno.Tests.Game.Missions;

/// <summary>Wing's last stand on the sea platform: his lives, his cover by the player's area, his grenades and the fight's frame.</summary>
public sealed class FearOfRainTests : IDisposable
{
    const int Id = 30;

    readonly Playtest game = new Playtest().StartAtMission(Id);

    public FearOfRainTests() => game.Bot.SkipsConversations = true;

    public void Dispose() => game.Dispose();

    static M_30_MissionActions Script => (M_30_MissionActions)MissionManager.ActiveMission!;
    static M_30_WingReactions Wing => Script.wingArmObj.Require<M_30_WingReactions>();
    static M_30_WingCover Cover => Script.wingArmObj.Require<M_30_WingCover>();
    static NemesisPathing WingsBody => Script.wingArmObj.Require<NemesisPathing>();

    static IEnumerable<string> Bubbles =>
        PopupDialogCanvas
            .shared!.activeBubbles.Where(bubble => bubble != null)
            .Select(bubble => bubble.Require<DialoguePopup>().dialogText.Text);

    NetId PlayersId => game.Player.Object.GetInParents<NetIdentity>()!.NetId;

    /// <summary>Through the card and Wing's word, and onto the platform, until he turns on the player.</summary>
    Playtest ToTheFight()
    {
        game.Bot.Listen();
        game.RunUntil(() => InWorldConversationCanvas.isShowing || WingsBody.IsEngaging, 5);
        game.Bot.Listen();
        return OntoThePlatform();
    }

    /// <summary>Through the card and Wing's word, with the player still at the gate.</summary>
    Playtest ThroughTheTalk()
    {
        game.Bot.Listen();
        game.RunUntil(() => InWorldConversationCanvas.isShowing, 5);
        game.Bot.Listen();
        return game;
    }

    // Walked, not fought: from where he stops to shoot, Wing would be down before the tests look at him.
    Playtest OntoThePlatform()
    {
        game.Bot.Fights = false;
        game.Bot.Travel(Marker(6).Position);
        game.Bot.Fights = true;
        game.RunUntil(() => WingsBody.IsEngaging || InWorldConversationCanvas.isShowing, 2);
        game.Bot.Listen();
        return game.RunUntil(() => WingsBody.IsEngaging, 1);
    }

    /// <summary>The mission afresh, with Bart's waves seen through.</summary>
    void AfterBartsWaves()
    {
        MissionManager.manager!.listOfCompletedIds.Add(M_30_MissionActions.BartsWaves);
        MissionManager.manager.cancelCurrentMission();
        game.Run(1);
        MissionManager.manager.setMissionWithIdAsActive(Id);
    }

    /// <summary>With the mission's card still up, before Wing has a word or a shot for anyone.</summary>
    Playtest AwaitingTheFight() => game.Run(0.5f);

    Playtest Shoot()
    {
        Wing.hitByBullet(Wing.Position + Vector3.Up, Vector3.Forward * 40, 1, PlayersId, false);
        return game;
    }

    [Fact]
    public void SixCountedHitsTakeFiveLivesWithARemarkEachAndThenWingForGood()
    {
        AwaitingTheFight();
        var remarks = new List<string>();
        for (var hit = 1; hit <= 5; hit++)
        {
            Shoot().Run(0.1f);
            Assert.Equal(M_30_WingReactions.StartingLives - hit, Wing.lives);
            Assert.True(Wing.isInvulnerable && Wing.electrostaticEffect!.IsActive);
            Assert.Equal(hit == 5, Wing.lastLifeMark!.IsActive);
            remarks.Add(Bubbles.Last());
            Shoot().Run(M_30_WingReactions.InvulnerableSeconds - 0.3f);
            Assert.Equal(M_30_WingReactions.StartingLives - hit, Wing.lives);
            game.Run(0.4f);
            Assert.False(Wing.isInvulnerable || Wing.electrostaticEffect!.IsActive);
        }
        Assert.Equal(
            [
                .. Enumerable
                    .Range(0, 5)
                    .Select(line => LocalizableStrings.shared!.getConvoStringFromSectionAndId(77, line)),
            ],
            remarks
        );
        Assert.False(WingsBody.IsDown);
        Assert.Empty(Falls);

        var where = Wing.Position;
        Shoot().Run(0.5f);
        Assert.True(WingsBody.IsDown);
        Assert.Equal(ObjectiveState.complete, Script.getStateForObjectiveId(M_30_MissionActions.WingDies));
        Assert.False(Wing.lastLifeMark!.IsActive);
        Assert.Equal(where, Assert.Single(Falls).Position);
    }

    /// <summary>The blow of light and thunder where he goes down for good.</summary>
    static IEnumerable<SceneObject> Falls => Stage.Active.Roots.Where(root => root.Name.StartsWith("WingDown"));

    [Fact]
    public void OnlyThePlayersGrenadesCountAndAHitWhileSparkingDrawsNoBlood()
    {
        AwaitingTheFight();
        Wing.hitByGrenade(Vector3.Up, Wing.sync.NetId);
        Wing.hitByGrenade(Vector3.Up, NetId.None);
        Assert.Equal(M_30_WingReactions.StartingLives, Wing.lives);

        Wing.hitByGrenade(Vector3.Up, PlayersId);
        Assert.Equal(M_30_WingReactions.StartingLives - 1, Wing.lives);

        var sprays = CountSprays();
        Shoot();
        Wing.hitByMelee(Wing.Position, Vector3.Forward, PlayersId);
        Wing.hitByBike(Wing.Position, Vector3.Forward, PlayersId);
        game.Run(0.2f);
        Assert.Equal((M_30_WingReactions.StartingLives - 1, sprays), (Wing.lives, CountSprays()));
    }

    static int CountSprays() => Stage.Active.Roots.Sum(root => root.GetAllInChildren<ParticleEmitter>().Count());

    // By the player's area: the candidates outside a grenade phase, and inside one; 0 is before any area.
    [Theory]
    [InlineData(1, new[] { 2, 3, 8 }, new[] { 4, 5 })]
    [InlineData(2, new[] { 1, 3, 4, 8 }, new[] { 5 })]
    [InlineData(3, new[] { 1, 2, 4, 5 }, new[] { 8 })]
    [InlineData(4, new[] { 2, 3, 5 }, new[] { 1, 8 })]
    [InlineData(5, new[] { 3, 4 }, new[] { 8, 1 })]
    [InlineData(6, new[] { 4, 5 }, new[] { 1, 3 })]
    [InlineData(7, new[] { 5, 8 }, new[] { 3 })]
    [InlineData(8, new[] { 1, 2 }, new[] { 3, 5 })]
    [InlineData(9, new[] { 1, 2, 3, 4, 5, 8 }, new[] { 1, 2, 3, 4, 5, 8 })]
    [InlineData(0, new[] { 9 }, new[] { 9 })]
    [InlineData(12, new[] { 9 }, new[] { 9 })]
    public void WingsCoverLiesRoundAMarkerChosenByThePlayersAreaAndThePhase(int area, int[] fighting, int[] throwing)
    {
        AwaitingTheFight();
        foreach (var (phase, candidates) in new[] { (false, fighting), (true, throwing) })
        {
            Cover.inGrenadePhase = phase;
            var chosen = new HashSet<int>();
            for (var draw = 0; draw < 40; draw++)
                chosen.Add(MarkerNumber(Cover.ChooseMarker(area)));
            Assert.Equal(candidates.Order(), chosen.Order());
        }

        Cover.playerEnteredNewArea(area);
        var markers = throwing.Select(Marker).ToArray();
        Assert.True(Cover.shouldOnlyUseSelectedCoverZones);
        Assert.NotEmpty(Cover.availableCoverZones);
        Assert.All(
            Cover.availableCoverZones,
            zone => Assert.Contains(markers, marker => IsInTheBoxRound(marker, zone.Position))
        );
    }

    // Out of the rain the ways run round the platform, along its edge and through the outer bays' middles; a crate of the
    // fight's own set off toward the edge stopped a run along it, and a corner bay's, set square, a run along a row,
    // each in the player's own rings.
    [Theory]
    [InlineData(4.5f)]
    [InlineData(Bay / 2)]
    public void TheWaysRoundThePlatformAreClearOfTheFightsOwnCover(float inside)
    {
        AwaitingTheFight();
        var ours = Script.Object.GetAllInChildren<Collider>().Where(collider => !collider.IsTrigger).ToHashSet();
        var (west, east, north, south) = (196 + inside, 250 - inside, -204 - inside, -258 + inside);
        (float X, float Z)[] corners = [(west, north), (east, north), (east, south), (west, south)];
        var hits = new List<Hit>();
        for (var side = 0; side < corners.Length; side++)
        {
            var (from, to) = (corners[side], corners[(side + 1) % corners.Length]);
            var start = new Vector3(from.X, 1, from.Z);
            var way = new Vector3(to.X, 1, to.Z) - start;
            Cast.SphereAll(start, 0.5f, way, hits, way.Length(), triggers: false);
            Assert.DoesNotContain(hits, hit => ours.Contains(hit.Collider));
        }
    }

    const float Bay = 18; // metres from one bay's middle to the next

    static SceneObject Marker(int area) => Script.Object.At($"Area{area}");

    // A zone's collider may reach into the box from just outside it.
    static bool IsInTheBoxRound(SceneObject marker, Vector3 point)
    {
        var off = Vector3.Abs(point - marker.Position);
        var reach = M_30_WingCover.CoverSearchHalfExtents + new Vector3(2);
        return off.X <= reach.X && off.Y <= reach.Y && off.Z <= reach.Z;
    }

    static int MarkerNumber(SceneObject marker) => int.Parse(marker.Name.Replace("Area", "").Replace("(Clone)", ""));

    [Fact]
    public void AGrenadePhaseThrowsTwiceASecondForTwentyOneTicksAndTheNextLostLifeStartsAnother()
    {
        AwaitingTheFight();
        Shoot().Run(0.1f);
        Assert.True(Cover.inGrenadePhase);
        game.Run(M_30_WingCover.GrenadeTick * 19);
        Assert.True(Cover.inGrenadePhase);
        game.Run(M_30_WingCover.GrenadeTick * 2);
        Assert.Equal((false, -1), (Cover.inGrenadePhase, Cover.numberOfGrenadesToThrow));

        Shoot().Run(0.1f);
        Assert.True(Cover.inGrenadePhase);
        game.Run(M_30_WingReactions.InvulnerableSeconds);
        Shoot().Run(0.1f);
        Assert.False(Cover.inGrenadePhase);
    }

    // One thing at a time to read: through a phase of grenades his pistol is quiet.
    [Fact]
    public void WingShootsBetweenHisGrenadePhasesAndNotThroughThem()
    {
        ToTheFight();
        PlayerReactions.current!.godMode = true;
        var brain = Script.wingArmObj.Require<M_30_WingBallistics>();
        int ShotsIn(float seconds)
        {
            var (shots, couldFire) = (0, brain.canFire);
            for (var frame = 0; frame < seconds * Clock.FramesPerSecond; frame++)
            {
                game.RunFrames(1);
                shots += couldFire && !brain.canFire ? 1 : 0;
                couldFire = brain.canFire;
            }
            return shots;
        }

        Assert.True(ShotsIn(4) > 0);
        Shoot().Run(0.1f);
        Assert.True(Cover.inGrenadePhase);
        Assert.Equal(0, ShotsIn(M_30_WingReactions.InvulnerableSeconds));
    }

    // Wing's mood, which the fight never shows, lay as a grey disc in the middle of the screen, over the player.
    [Fact]
    public void NoMarkerPutAwayShowsOnTheScreenThroughTheFight()
    {
        ToTheFight();
        PlayerReactions.current!.godMode = true;
        var screen = new Rect(Vector2.Zero, Screen.Size);
        for (var second = 0; second < 6; second++)
        {
            game.Run(1);
            foreach (var marker in Stage.FindAll<GuiMarker>())
                Assert.False(
                    !marker.markerActive && screen.Contains(marker.Position.XY),
                    $"the {marker.type} marker of {marker.worldTransform.OrNull()?.Name} shows at {marker.Position} though put away"
                );
        }
    }

    // The player can read the rain: a ring round where each grenade will come down, gone once it has.
    [Fact]
    public void EachGrenadeOfAPhaseIsMarkedWhereItWillComeDownForAsLongAsItFlies()
    {
        ToTheFight();
        PlayerReactions.current!.godMode = true;
        Shoot().Run(1);
        var marks = Landings();

        Assert.InRange(marks.Count, 1, 3);
        Assert.All(marks, mark => Assert.InRange((mark.Position - game.Player.Position).Flat.Length(), 0, 2.5f));
        game.Run(M_30_WingBallistics.FlightTime + 0.7f);
        Assert.All(marks, mark => Assert.True(mark == null));
    }

    // Up the quay, where the bot once fled his rain, a grenade would come from 90 m off and from off the screen.
    [Fact]
    public void WingsGrenadesReachAcrossThePlatformAndNotUpTheQuay()
    {
        ToTheFight();
        PlayerReactions.current!.godMode = true;
        Shoot().Run(1);
        Assert.NotEmpty(Landings());

        MissionPlayer.MoveTo(new(246, 0, -152));
        game.Run(M_30_WingBallistics.FlightTime + 1);
        Assert.True(Cover.inGrenadePhase);
        Assert.True(Vector3.Distance(Wing.Position, game.Player.Position) > M_30_WingBallistics.GrenadeReach);
        Assert.Empty(Landings());
    }

    static List<SceneObject> Landings() =>
        [.. Stage.Active.Roots.Where(root => root.Name.StartsWith("GrenadeLanding"))];

    [Fact]
    public void TheSameAreaTwiceInARowIsReportedOnce()
    {
        ToTheFight();
        Script.playerEnteredArea(3);
        Cover.availableCoverZones.Clear();
        Script.playerEnteredArea(3);
        Assert.Empty(Cover.availableCoverZones);
        Script.playerEnteredArea(4);
        Assert.Equal(4, Script.playerArea);
        Assert.NotEmpty(Cover.availableCoverZones);
    }

    // The bays meet edge to edge, so on a seam the player is in two. One who stepped onto the seam with the south bay
    // and back, as out of the rain, was left in the south bay while he stood in the middle one, and Wing waited on at
    // a far mark for him to change areas.
    [Theory]
    [InlineData("seam", 2)] // the last bay entered, as his edge crosses into it
    [InlineData("seam middle", 9)]
    [InlineData("south", 2)]
    [InlineData("south middle", 9)]
    public void ThePlayersAreaIsTheLastHeEnteredOfThoseHeStandsIn(string walk, int area)
    {
        ThroughTheTalk();
        var middle = Marker(9).Position;
        // Clear of the barricade across the middle of the seam.
        var onTheSeam = middle + new Vector3(4.5f, 0, PlayerMovement.capsuleRadius / 2 - Bay / 2);
        var stops = new Dictionary<string, Vector3>
        {
            ["middle"] = middle,
            ["seam"] = onTheSeam,
            ["south"] = Marker(2).Position,
        };
        MissionPlayer.MoveTo(middle);
        game.RunFrames(3);
        Assert.Equal(9, Script.playerArea);
        foreach (var stop in walk.Split(' '))
        {
            MissionPlayer.MoveTo(stops[stop]);
            game.RunFrames(3);
        }
        Assert.Equal(area, Script.playerArea);
    }

    [Fact]
    public void WingAloneWeighsEveryAreaAtAHundred()
    {
        AwaitingTheFight();
        var agent = Script.wingArmObj.Require<NavAgent>();
        Assert.All(Enumerable.Range(0, 10), area => Assert.Equal(100, agent.GetAreaCost(area)));
        Assert.Equal(1, game.Player.Object.Get<NavAgent>()?.GetAreaCost(0) ?? 1);
    }

    [Fact]
    public void BartStaysAwayUnlessHisWavesAreDoneAndThenSpeaksAndGoesForWing()
    {
        ToTheFight();
        Assert.False(Script.bartArmObj.IsActive);

        AfterBartsWaves();
        var spoke = false;
        game.FrameRan += () => spoke |= InWorldConversationCanvas.shared!.convo == Script.bartHelp;
        ToTheFight().RunUntil(() => Script.bartArmObj.Require<NemesisPathing>().IsEngaging, 5);

        Assert.True(spoke && Script.bartIsHelping);
        Assert.Same(Script.wingArmObj, Script.bartArmObj.Require<NemesisBallistics>().target);
        Assert.DoesNotContain(Script.bartArmObj, Script.wingArmObj.Require<NemesisBallistics>().enemies);
    }

    [Fact]
    public void BartsStrayRoundsAndBlastsPassThroughThePlayerAndWingsDoNot()
    {
        AfterBartsWaves();
        ToTheFight().RunUntil(() => Script.bartArmObj.Require<NemesisPathing>().IsEngaging, 5);
        var reactions = game.Player.Object.Require<PlayerReactions>();
        BulletHit RoundOf(SceneObject armature) =>
            new(
                reactions.Position + Vector3.Up,
                Vector3.Forward * 40,
                1,
                armature.GetInParents<NetIdentity>()!.NetId,
                WeaponType.sniper,
                0,
                BulletTouch.Contact
            );

        Assert.Equal(BulletOutcome.FliesOn, reactions.TakeBullet(RoundOf(Script.bartArmObj)));
        Assert.False(reactions.hitByGrenade(Vector3.Up, RoundOf(Script.bartArmObj).Owner, 1));
        Assert.False(reactions.ragdollSet);
        Assert.Equal(BulletOutcome.Stops, reactions.TakeBullet(RoundOf(Script.wingArmObj)));
    }

    // Wing answers Bart only once Bart has got up from a fall of his own.
    [Fact]
    public void BartKnockedDownGetsUpAndGoesForWingAgain()
    {
        AfterBartsWaves();
        ToTheFight().RunUntil(() => Script.bartArmObj.Require<NemesisPathing>().IsEngaging, 5);
        PlayerReactions.current!.godMode = true;
        var bart = Script.bartArmObj.Require<NemesisPathing>();
        var wingsId = Script.wingArmObj.GetInParents<NetIdentity>()!.NetId;

        Script.bartArmObj.Require<NemesisReactions>().grenadeRagdollAgent(Vector3.Up, wingsId);
        game.RunUntil(() => bart.isRagdolling, 1);
        game.RunUntil(() => !bart.isRagdolling && bart.agent.Enabled && bart.IsEngaging, 9);
        game.Run(M_30_MissionActions.BartReengageDelay + 0.2f);

        Assert.Same(Script.wingArmObj, bart.target);
        Assert.Contains(Script.bartArmObj, Script.wingArmObj.Require<NemesisBallistics>().enemies);
    }

    // Nothing told a newcomer that Wing can be hit from the bridge while he waits, nor how to live through his rain; and
    // told all over the platform, the rain's tip stood through the fight over Wing's remarks on the western bays.
    [Fact]
    public void TheGateTellsOfTheShotFromTheBridgeAndTheBridgeOfHowToOutrunTheRainUntilTheFight()
    {
        var tips = TipsCanvas.shared!;
        ThroughTheTalk().Bot.Fights = false;
        game.Bot.Travel(new(221, 0, -192.5f));
        Assert.Equal((true, (float)Tip.WingWaits), (tips.isShowing, tips.lastShown));
        Assert.Contains("bridge", tips.text.Text);

        game.Bot.Travel(new(222, 0, -199));
        Assert.Equal((true, (float)Tip.WingsRain), (tips.isShowing, tips.lastShown));
        Assert.Contains("action_run", tips.text.Text);
        OntoThePlatform().Run(0.5f);
        Assert.Equal((true, (float)Tip.WingsRain), (tips.isShowing, tips.lastShown));

        PlayerReactions.current!.godMode = true;
        game.Bot.Fights = false;
        game.Bot.Travel(Marker(4).Position);
        Assert.False(tips.isShowing);
    }

    // At the gate, where the player starts and comes back, Wing holds his fire until the player steps onto the platform.
    [Fact]
    public void WingWaitsForThePlayerOnThePlatformAfterTheTalkAndAfterARestartWithoutATalk()
    {
        ThroughTheTalk().Run(3);
        Assert.False(WingsBody.IsEngaging);
        OntoThePlatform().Die().Run(1.5f).Click("Respawn");
        game.RunUntil(() => !game.Player.isRagdolling && Script.isRestarting, 10).Run(3);

        Assert.False(WingsBody.IsEngaging || InWorldConversationCanvas.isShowing);
        OntoThePlatform();
    }

    // From the bridge the sniper reaches him where he waits; he turns on the one who shot him, and the fight is on.
    [Fact]
    public void AHitWhileWingWaitsForThePlayerStartsTheFight()
    {
        ThroughTheTalk().Run(1);
        Assert.True(Script.isAwaitingThePlayer);

        Shoot().Run(0.5f);

        Assert.Equal(5, Wing.lives);
        Assert.True(Script.isFighting);
        Assert.True(WingsBody.IsEngaging);
        Assert.Same(game.Player.Object, WingsBody.target);
    }

    [Fact]
    public void OnARestartWingAttacksNoSoonerThanASecondAndAHalf()
    {
        ToTheFight().Die().Run(1.5f).Click("Respawn");
        game.RunUntil(() => !game.Player.isRagdolling && Script.isRestarting, 10);
        var started = Clock.Time;
        Script.playerEnteredArea(6);
        game.RunUntil(() => WingsBody.IsEngaging, 3);

        Assert.InRange(Clock.Time - started, 1.3f, 1.7f);
    }

    [Fact]
    public void DyingJustAfterWingLeavesTheMissionUnfinished()
    {
        ToTheFight();
        Wing.lives = 1;
        Shoot().Run(1).Die().Run(3);

        Assert.True(DeathScreenController.controller!.isVisible);
        Assert.Equal(0, MissionManager.manager!.getNumberOfTimesMissionCompleted(Id));
        Assert.False(InWorldConversationCanvas.isShowing);
    }

    // "Down for good" and the objective's banner show at his fall, and grenades he had lobbed a moment before at a
    // player standing still used to burst on him in the wait before the last word, and give Wing his six lives back.
    [Fact]
    public void WhatWingHasInTheAirAtHisFallGoesOutWithHimAndTheWinStands()
    {
        ToTheFight();
        PlayerReactions.current!.godMode = true;
        Shoot().Run(M_30_WingReactions.InvulnerableSeconds + 0.2f);
        Assert.True(Cover.inGrenadePhase);
        bool IsHisInTheAir(ProjectileDetails shot) => shot.ownerNetworkViewID == Wing.sync.NetId;
        Assert.Contains(Stage.FindAll<ProjectileDetails>(), IsHisInTheAir);
        Assert.NotEmpty(Landings());

        PlayerReactions.current.godMode = false;
        for (var charge = 0; charge < PlayerShield.maxShield; charge++)
            PlayerShield.current!.protectWithShield();
        Wing.lives = 1;
        Shoot().RunFrames(1);
        Assert.DoesNotContain(Stage.FindAll<ProjectileDetails>(), IsHisInTheAir);
        Assert.Empty(Landings());
        game.Run(M_30_MissionActions.ClosingDelay + 0.5f);

        Assert.False(game.Player.isRagdolling || DeathScreenController.controller!.isVisible);
        game.Bot.FinishMission(seconds: 12);
        Assert.Equal(1, MissionManager.manager!.getNumberOfTimesMissionCompleted(Id));
    }

    // Through his rain the bot kept within a shot of him from twenty metres and more, where the grenades came down;
    // under his arm he throws nothing and fires nothing. A hit there ends the rain and hands him his pistol back while
    // he sparks, so it waits the rain out beside him and shoots him as it runs out, which brings on the next.
    [Fact]
    public void TheBotWaitsOutWingsRainAndShootsHimAsItRunsOut()
    {
        ToTheFight();
        PlayerReactions.current!.godMode = true;
        Shoot();

        game.Bot.PlayUntil(() => Wing.lives < 5, 20);

        Assert.Equal((4, true), (Wing.lives, Cover.inGrenadePhase));
    }

    // Wing's last word, the closing text and Sasha's call take longer than this, and the bot only sits through them.
    [Fact]
    public void TheBotsPatienceDoesNotRunOutOverTheClosingScene()
    {
        ToTheFight();
        Wing.lives = 1;
        Shoot();
        game.Bot.FinishObjective(M_30_MissionActions.WingDies);

        game.Bot.FinishMission(seconds: 12);

        Assert.Equal(1, MissionManager.manager!.getNumberOfTimesMissionCompleted(Id));
    }

    [Fact]
    public void TheShorterFightKeepsItsRemarksForTheLastThreeLives()
    {
        AwaitingTheFight();
        var holder = SceneObject.Create("Nerf");
        holder.SetActive(false);
        var nerf = holder.Add<M_30_MissionActions_Nerf>();
        nerf.wingArmObj = Script.wingArmObj;
        var lines = new List<string?>();
        foreach (var life in new[] { 5, 4, 3, 2, 1, 0 })
        {
            PopupDialogCanvas.shared!.removeAllBubbles();
            nerf.wingAtLife(life);
            game.Run(0.1f);
            lines.Add(Bubbles.FirstOrDefault());
        }

        string Line(int id) => LocalizableStrings.shared!.getConvoStringFromSectionAndId(77, id);
        Assert.Equal([null, null, Line(0), Line(2), Line(4), null], lines);
    }

    [Fact]
    public void TheFactorysMachineStandsDownForTheFightAndIsBackAfterIt()
    {
        var watches = MaxLogicFollowTrigger.all.Select(each => each.Watch).ToList();
        AwaitingTheFight();
        Assert.NotEmpty(watches);
        Assert.All(watches, watch => Assert.False(watch.IsActive));

        MissionManager.manager!.cancelCurrentMission();
        game.Run(1);
        Assert.All(watches, watch => Assert.True(watch.IsActive));
    }

    // A remark hangs over its speaker, unless there it would hide the player, who then finds it under the speaker.
    [Theory]
    [InlineData(4, 0, true)] // Wing between the player and the view
    [InlineData(-4, 0, false)]
    [InlineData(0, 12, false)]
    public void WingsRemarkHangsClearOfThePlayer(float towardsTheView, float aside, bool isUnder)
    {
        ToTheFight();
        var view = Camera.Main!.Object;
        var (ahead, right) = (view.Forward.Flat.Normalized, view.Right.Flat.Normalized);
        var speaker = SceneObject.Create("Speaker");
        speaker.Position = game.Player.Position - ahead * towardsTheView + right * aside;
        PopupDialogCanvas.shared!.removeAllBubbles();
        PopupDialogCanvas.shared.showBubbleForText("Wing", "Darling.", false, 2, speaker, Vector3.Up * 2.6f);
        game.RunFrames(2);

        var bubble = Assert.Single(PopupDialogCanvas.shared.activeBubbles).Require<DialoguePopup>();
        Assert.Equal(isUnder ? Anchor.Top : Anchor.Bottom, bubble.card.AnchorMin);
    }

    // A grenade's fuse kills in a routine, after the frame's layout, and the epitaph showed a letter a line for it.
    [Fact]
    public void TheEpitaphOfADeathToWingsGrenadeIsLaidOutOnOneLineAtOnce()
    {
        AwaitingTheFight();
        var screen = DeathScreenController.controller!;
        screen.playerDied("Wing (your nemesis)", 0, "Fragged");

        var line = screen.killedByText.Require<UiRect>().Rect;
        Assert.True(line.Width > 4 * line.Height, $"{line.Width} by {line.Height}");
    }

    // From the quay Wing could fight from under the weapon's panel, and only his pin, slid off it, said where he was.
    [Fact]
    public void TheWeaponsPanelLetsWingShowThroughWhileHeStandsUnderIt()
    {
        ThroughTheTalk().Run(1);
        var panel = MarkerShelter.shown.Find(shelter => shelter.Object.Has<WeaponPanel>())!;
        var pin = Stage.FindAll<MissionMarker>().Single(marker => marker.Object.Parent == Script.wingArmObj);
        var view = MainCameraController.controller!.mainCam;
        float FadeWithHimAt(Vector2 pixel)
        {
            var ray = view.ScreenPointToRay(pixel);
            ray.HitsPlane(Script.wingArmObj.Position, Vector3.Up, out var along);
            pin.Object.Position = ray.At(along);
            game.RunFrames(3);
            return panel.Require<UiRect>().Fade;
        }

        var under = panel.ScreenRect.Center;
        Assert.Equal(0, FadeWithHimAt(under - new Vector2(panel.ScreenRect.Width + 200, 0)));
        Assert.True(FadeWithHimAt(under) > 0.5f);
        Assert.Equal(0, FadeWithHimAt(new Vector2(Screen.Width / 2, Screen.Height / 2)));
    }

    // A phase that hit nothing leaves him at a far mark until the player changes areas, and a newcomer stood waiting
    // for him with nothing on the screen to say that he waited too.
    [Fact]
    public void WhenARainRunsOutTheHudSaysThatHeWaitsForThePlayerToChangeAreas()
    {
        ToTheFight();
        PlayerReactions.current!.godMode = true;
        var waiting = Script.Object.GetInChildren<M_30_WingLivesHud>()!.waiting;
        Shoot().Run(M_30_WingCover.GrenadeTick * (M_30_WingCover.PhaseTicks - 1));
        Assert.Equal((true, false), (Cover.inGrenadePhase, waiting.IsActive));
        game.Run(M_30_WingCover.GrenadeTick * 2);
        Assert.Equal((false, true), (Cover.inGrenadePhase, waiting.IsActive));
        game.Run(2);
        Assert.True(waiting.IsActive);

        game.Bot.Fights = false;
        game.Bot.Travel(Marker(9).Position);
        game.RunFrames(2);
        Assert.Equal(9, Script.playerArea);
        Assert.False(waiting.IsActive);
    }

    [Fact]
    public void TheHudCountsWingsLivesAndSaysWhatTheLastLostOneChanged()
    {
        ToTheFight();
        PlayerReactions.current!.godMode = true;
        var hud = Script.Object.GetInChildren<M_30_WingLivesHud>()!;
        (int Left, bool Grenades, bool Sparking, bool Down) Reading() =>
            (
                hud.pips.Count(pip => pip.Color != hud.lost),
                hud.grenades.IsActive,
                hud.sparking.IsActive,
                hud.down.IsActive
            );

        game.RunFrames(2);
        Assert.Equal((6, false, false, false), Reading());
        Shoot().RunFrames(2);
        Assert.Equal((5, true, true, false), Reading());
        game.Run(M_30_WingReactions.InvulnerableSeconds);
        Assert.Equal((5, true, false, false), Reading());
        Wing.lives = 1;
        Shoot().RunFrames(2);
        Assert.True(Reading().Down);
    }
}
