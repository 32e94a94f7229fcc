using Varno.Content.Screens.Hud;
using Varno.Engine.Navigation;
using Varno.Game.AI.Cover;
using Varno.Game.AI.Enforcers;
using Varno.Game.Crowd.Activities;
using Varno.Game.Crowd.Civilians;
using Varno.Game.Crowd.Virtual;
using Varno.Game.Hud;
using Varno.Game.Hud.Markers;
using Varno.Game.Hud.Prompts;
using Varno.Game.Input.Controls;
using Varno.Game.Missions;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Objectives;
using Varno.Game.Missions.Scripts.M_28;
using Varno.Game.Missions.Waves;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Player.Aiming;
using Varno.Game.Player.Attack;
using Varno.Game.Player.Belt;
using Varno.Game.Player.Cameras;
using Varno.Game.Player.Difficulty;
using Varno.Game.Player.Life;
using Varno.Game.Player.Movement;
using Varno.Game.Rivals.Tanks;
using Varno.Game.Rivals.Targets;
using Varno.Game.Session;
using Varno.Game.Weapons;
using Varno.Game.Weapons.Bullets;
using Varno.Game.Weapons.Explosives;
using Varno.Game.Weapons.Pads;
using Varno.Game.World.Coffee;
using Varno.Game.World.Culling;

namespace Varno.Tests.Game.Missions;

/// <summary>Marie's three waves on the cathedral terrace, and her spider tank after them.</summary>
public class SacredArtTests
{
    const int Id = 28;
    const float EdgeMargin = 40; // pixels: a man at the very edge is half off it
    const float TerraceReach = 40; // metres from the rose
    const float ArmsLength = 10; // metres: a pistol's man nearer than that has run at the player
    const int MazeWave = 2;
    const int ShowpieceLives = 3; // the tank's

    static M_28_MissionActions Script => (M_28_MissionActions)MissionManager.ActiveMission!;

    [Fact]
    public void APasserByWhoWalkedOntoTheTerraceIsGoneWhenMariesWordFadesIn()
    {
        using var game = new Playtest().StartAtMission(Id);
        game.Bot.SkipsConversations = true;
        var register = CivilianRegister.shared!;
        game.RunUntil(() => register.someCivsHidden && Walkers().Any(), seconds: 20);
        var walker = Walkers().First();
        walker.Position = Script.playerPositionForWaveStart.Position + new Vector3(3, 0, 0);
        game.Run(0.5f);
        Assert.Contains(walker, OnTheTerrace());
        Assert.NotEmpty(Gatherings());

        game.Bot.FinishObjective(M_28_MissionActions.Meeting);
        game.Run(1.5f);

        Assert.Empty(OnTheTerrace());
        Assert.Empty(Gatherings());

        static IEnumerable<AgentPathing> Walkers() =>
            CivilianRegister.shared!.civilianArray.Where(civilian => civilian.civBoundingSphere!.sphereActive);

        // The busker and her audience, who stand there all day.
        static IEnumerable<StandingCrowdSpawner> Gatherings() =>
            Stage.FindAll<StandingCrowdSpawner>().Where(at => CivilianRegister.shared!.boxBounds.Contains(at.Position));

        static IEnumerable<AgentPathing> OnTheTerrace() =>
            Walkers().Where(civilian => CivilianRegister.shared!.boxBounds.Contains(civilian.Position));
    }

    // Each wave comes up from the streets round the terrace, and a passer-by there stood in its crossfire.
    [Fact]
    public void NoPasserByStandsWhereAWaveComesOn() =>
        AsEachWaveComesOn(
            (game, wave) =>
            {
                game.Run(0.5f);
                var walkers = CivilianRegister.shared!.civilianArray.Where(civilian =>
                    civilian.civBoundingSphere!.sphereActive
                );
                Assert.DoesNotContain(
                    walkers,
                    civilian => MenOf(wave).Any(man => Vector3.Distance(man.Position, civilian.Position) < 15)
                );
            }
        );

    // The waves came on from past the top of the view, and up the stairs under the objective and the weapon: a
    // newcomer stood where Marie's word left him was shot by men he could not see.
    [Fact]
    public void EachWaveTurnsOnThePlayerInFullViewOfWhereMariesWordLeftHim() =>
        AsEachWaveComesOn(
            (game, wave) =>
            {
                MissionPlayer.MoveTo(Script.playerPositionForWaveStart.Position);
                game.Run(Script.Require<MissionWaves>().waves[wave].secondsToTurn + 0.5f);
                foreach (var man in MenOf(wave))
                    AssertInFullView(man.Position, $"wave {wave + 1}: {man.Object.Parent!.Name} at {man.Position}");
            }
        );

    // A man of each wave took cover anywhere within sixty metres, down the stairs in the street or behind the
    // cathedral, and fired up at the terrace from past the edge of the view.
    [Fact]
    public void EachWaveTakesCoverInFullViewOfWhereMariesWordLeftHim() =>
        AsEachWaveComesOn(
            (game, wave) =>
            {
                MissionPlayer.MoveTo(Script.playerPositionForWaveStart.Position);
                game.Run(Script.Require<MissionWaves>().waves[wave].secondsToTurn + 1);
                foreach (var man in MenOf(wave))
                {
                    var bound = man.Require<NavAgent>().Destination;
                    AssertInFullView(bound, $"wave {wave + 1}: {man.Object.Parent!.Name} making for {bound}");
                }
            }
        );

    // Half of the second wave walked off from the head of the stairs as it fought, to the ends of the parapet and on to
    // the statues, and the third's riflemen went behind the west statue: from there they shot a newcomer at the rose
    // from 30-45 m, under the corner's displays or behind a statue that faded as it hid them. The first's last man went
    // off among the graves.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void AWaveFightsOnTheTerraceInFullViewOfTheRoseAndInItsLineOfFire(int wave)
    {
        using var game = new Playtest().StartAtMission(Id);
        game.Bot.SkipsConversations = true;
        game.Bot.FinishObjective(M_28_MissionActions.Meeting);
        game.Run(1.5f).Bot.Listen();
        if (wave > 0)
            game.Bot.FinishObjective(wave);
        game.RunUntil(() => Script.Require<MissionWaves>().IsReleased(wave), seconds: 20);
        var waves = Script.Require<MissionWaves>();
        PlayerReactions.current!.godMode = true;
        var rose = Script.playerPositionForWaveStart.Position;
        MissionPlayer.MoveTo(rose);
        game.Run(waves.waves[wave].secondsToTurn);

        foreach (var settled in new[] { 4, 8, 12, 16 })
        {
            // Their rounds jostle him off it.
            game.Run(3.5f);
            MissionPlayer.MoveTo(rose);
            game.Run(0.5f);
            foreach (var man in MenOf(wave).Where(man => !man.IsReportedDead))
            {
                var who = $"wave {wave + 1}, {settled} s on: {man.Object.Parent!.Name} at {man.Position}";
                Assert.True(man.Position.Y > 2.5f, $"{who} is off the terrace");
                AssertInFullView(man.Position, who);
                var behind = Cast.Line(
                    rose + Vector3.Up * 1.3f,
                    man.Position + Vector3.Up * 1.6f,
                    out var hit,
                    WeaponLayers.Walls,
                    triggers: false
                );
                Assert.False(behind, $"{who} stands behind {hit.Collider.OrNull()?.Object.Name}");
            }
        }
    }

    /// <summary>
    /// Free to take any cover and to rush, the graveyard's leader ran across the rose at a newcomer fetching the rifle
    /// and shot him at arm's length, and one of his men crouched at the garden's south planter, with the terrace's
    /// coffee machine in every line to him from beside the rose. From either gun, its men hold off in the open.
    /// </summary>
    [Theory]
    [InlineData("crapRifle")]
    [InlineData("sniper")]
    public void TheGraveyardsMenHoldOffInTheOpenFromEachGun(string gun)
    {
        using var game = new Playtest().StartAtMission(Id);
        var waves = LetTheFirstWaveIn(game);
        PlayerReactions.current!.godMode = true;
        var pad = Stage.FindAll<WeaponSpawnPad>().Single(pad => pad.weaponUsed?.weaponName == gun).Position;

        for (int second = 1; second <= 20; second++)
        {
            MissionPlayer.MoveTo(pad);
            game.Run(1);
            foreach (var man in MenOf(0))
            {
                var who = $"{second} s on: {man.Object.Parent!.Name} at {man.Position}";
                Assert.True(Vector3.Distance(man.Position, pad) > ArmsLength, $"{who} has run at the player");
                Assert.False(
                    Cast.Line(
                        pad + Vector3.Up * 1.3f,
                        man.Position + Vector3.Up * 1.3f,
                        out var hit,
                        Layer.WorldCollider,
                        triggers: false
                    ),
                    $"{who} is behind {hit.Collider.OrNull()?.Object.Name} at {hit.Point}"
                );
            }
        }
    }

    /// <summary>
    /// The nearest low cover that sheltered a newcomer at the guns from the graveyard's men was the rose planter's west
    /// end, five metres off, and the line from it to them left the planter after a metre: he lost his charges walking
    /// there and crouched there. A step from a gun he crouches with a planter between him and each of them.
    /// </summary>
    [Fact]
    public void BesideTheGunsLowCoverSheltersThePlayerFromTheGraveyardsMen()
    {
        using var game = new Playtest().StartAtMission(Id);
        var waves = LetTheFirstWaveIn(game);
        PlayerReactions.current!.godMode = true;
        MissionPlayer.MoveTo(Script.playerPositionForWaveStart.Position);
        game.Run(waves.waves[0].secondsToTurn + 6);
        var guns = Stage
            .FindAll<WeaponSpawnPad>()
            .Where(pad => pad.weaponUsed?.weaponName is "crapRifle" or "sniper")
            .ToList();

        var shelters = Stage
            .FindAll<CoverZone>()
            .Where(zone =>
                zone.isCrouchCover && guns.Exists(gun => Vector3.Distance(gun.Position, zone.Position) < 2.5f)
            )
            .Where(zone =>
                MenOf(0)
                    .All(man =>
                        Cast.Line(
                            zone.Position + Vector3.Up * 0.8f,
                            man.Position + Vector3.Up * 0.8f,
                            out var hit,
                            Layer.LowWallCollider,
                            triggers: false
                        )
                        && Vector3.Distance(hit.Point.Flat, zone.Position.Flat) < 2.5f
                    )
            );
        Assert.NotEmpty(shelters);
    }

    /// <summary>
    /// The graveyard's men and the stairs' come on one after the other with no breath between, and they shot so true
    /// that a newcomer on Easy who stood where Marie's word left him lost his three charges in about a second; the maze's
    /// five, held behind their crates, took three and his life as he rose over the rose's planter for one burst. Stood
    /// there in the open, he loses no more than two a second.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(MazeWave)]
    public void AWaveCostsANewcomerInTheOpenAtMostTwoChargesASecond(int wave)
    {
        const float Seconds = 20;
        using var game = new Playtest().StartAtMission(Id);
        var waves = wave == 0 ? LetTheFirstWaveIn(game) : Script.Require<MissionWaves>();
        if (wave > 0)
        {
            game.Bot.SkipsConversations = true;
            game.Bot.FinishObjective(wave);
            game.RunUntil(() => waves.IsReleased(wave), seconds: 20);
        }
        var (rose, shield) = (Script.playerPositionForWaveStart.Position, PlayerShield.current!);
        game.Run(waves.waves[wave].secondsToTurn);

        int charges = 0;
        for (float time = 0; time < Seconds; time += 0.05f)
        {
            MissionPlayer.MoveTo(rose);
            var before = shield.currentShield;
            game.Run(0.05f);
            charges += before - shield.currentShield;
            // He is kept on his feet to count on.
            if (shield.currentShield <= 1)
                shield.resetShield();
        }
        Assert.InRange(charges, 0, 2 * Seconds);
    }

    /// <summary>
    /// A newcomer behind his planter keeps his aim up and fires burst after burst, and each wave answered every one: as
    /// wild as they were, the graveyard's and the maze's men hit him about once in three seconds of it, which on Normal
    /// was his life before the last of the wave fell, at every try. Over a few draws of the dice they hit him at most
    /// once in six seconds of it: the graveyard's as he meets them beside the sniper on his way from the guns, the
    /// maze's from where a restart at them gets him up. (The stairs' men are the same men, and come on in the open.)
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(MazeWave)]
    public void ANewcomerFiringBurstAfterBurstFromBehindHisPlanterIsHitAtMostOnceInSixSeconds(int wave)
    {
        const int Bursts = 40;
        const float Aim = 0.4f; // seconds of aiming before each burst
        const float Burst = 0.6f;
        var (hits, seconds) = (0, 0f);
        foreach (var seed in new[] { 1, 2, 3, 4, 5, 6 })
        {
            using var game = new Playtest(seed).StartAtMission(Id);
            var waves = wave == 0 ? LetTheFirstWaveIn(game) : RestartAt(game, wave);
            if (wave == 0)
            {
                MissionPlayer.MoveTo(BesideTheSnipersPlanter);
                game.Player.setCrouch(true, setAnim: true);
            }
            game.Run(waves.waves[wave].secondsToTurn + 6);
            var (shield, spot, gun) = (PlayerShield.current!, game.Player.Position, game.Belt.holsteredWeaponType);
            for (int burst = 0; burst < Bursts; burst++)
            {
                // Over their heads: he counts what they do to him, not what he does to them.
                var man = MenOf(wave).First(man => !man.IsReportedDead);
                shield.resetShield();
                game.AimAt(man.Position + Vector3.Up * 4, Aim).Fire(Burst);
                (hits, seconds) = (hits + PlayerShield.maxShield - shield.currentShield, seconds + Aim + Burst);
                game.Belt.addAmmoForWeaponType(10, gun);
                MissionPlayer.MoveTo(spot);
            }
        }
        Assert.InRange(hits, 0, seconds / 6);
    }

    // The west side of the planter beside the sniper, where a newcomer from the guns crouched to meet the graveyard's men.
    static readonly Vector3 BesideTheSnipersPlanter = new(84.3f, 3, 151);

    static MissionWaves RestartAt(Playtest game, int wave)
    {
        game.Bot.SkipsConversations = true;
        game.Bot.FinishObjective(wave);
        game.Run(1).Die().Run(1.5f).Click("Respawn");
        game.RunUntil(() => !game.Player.isRagdolling);
        var waves = Script.Require<MissionWaves>();
        game.RunUntil(() => waves.IsReleased(wave), 5);
        return waves;
    }

    /// <summary>
    /// The graveyard's men and the maze's hold cover facing the player's, and a grenade of theirs that came down at the
    /// planter he had been sent to left a crouched newcomer a second and a half to leave its reach, which he could not
    /// do crouched, while standing took him into their fire. Whatever the dice give them, they carry none.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(MazeWave)]
    public void TheMenWhoHoldCoverFacingHisCarryNoGrenades(int wave)
    {
        foreach (var seed in new[] { 1, 2, 3, 4 })
        {
            using var game = new Playtest(seed).StartAtMission(Id);
            var waves = LetTheFirstWaveIn(game);
            if (wave > 0)
            {
                PlayerReactions.current!.godMode = true;
                game.Bot.FinishObjective(wave);
                game.RunUntil(() => waves.IsReleased(wave), seconds: 20);
            }
            game.Run(waves.waves[wave].secondsToTurn + 1);
            Assert.All(
                MenOf(wave).Select(man => man.Require<AgentEnforcerBallistics>()),
                brain => Assert.False(brain.hasGrenades, $"seed {seed}: {brain.Object.Parent!.Name}")
            );
        }
    }

    /// <summary>
    /// A newcomer who stepped behind the rose's coffee machine out of the stairs' men's sight sent them searching in
    /// legs of eight to fifteen metres: from the top of the stairs they went down into the street, and fought on from
    /// there, shooting up at the terrace.
    /// </summary>
    [Theory]
    [InlineData(87.3f, 148.2f)] // behind the rose's coffee machine
    [InlineData(60, 160)] // behind the maze's crates
    public void TheStairsMenWhoLoseThePlayerStayOnTheTerrace(float x, float z)
    {
        using var game = new Playtest().StartAtMission(Id);
        game.Bot.SkipsConversations = true;
        game.Bot.FinishObjective(1);
        var waves = Script.Require<MissionWaves>();
        game.RunUntil(() => waves.IsReleased(1), seconds: 20);
        PlayerReactions.current!.godMode = true;
        var hidden = new Vector3(x, 3, z);

        for (float second = 0.5f; second <= 40; second += 0.5f)
        {
            MissionPlayer.MoveTo(hidden);
            game.Run(0.5f);
            foreach (var man in MenOf(1).Where(man => !man.IsReportedDead))
                Assert.True(
                    man.Position.Y > 2.5f,
                    $"{second} s on: {man.Object.Parent!.Name} at {man.Position} is off the terrace"
                );
        }
    }

    static void AssertInFullView(Vector3 point, string who)
    {
        var at = MainCameraController.controller!.mainCam.WorldToScreenPoint(point + Vector3.Up).XY;
        var screen = new Rect(Vector2.Zero, Screen.Size).Grown(-EdgeMargin);
        // The news along the top passes in a moment; the corners' displays stay.
        var under = MarkerShelter.shown.Find(shelter =>
            !shelter.Object.Has<TopLane>() && shelter.ScreenRect.Contains(at)
        );
        Assert.True(screen.Contains(at) && under == null, $"{who} shows at {at}, under {under.OrNull()?.Object.Name}");
    }

    /// <summary>Plays Marie's word, then each wave down in turn, and looks at each as it is let loose.</summary>
    static void AsEachWaveComesOn(Action<Playtest, int> look)
    {
        using var game = new Playtest().StartAtMission(Id);
        game.Bot.SkipsConversations = true;
        var waves = Script.Require<MissionWaves>();
        game.Bot.FinishObjective(M_28_MissionActions.Meeting);
        game.Run(1.5f).Bot.Listen();
        for (int wave = 0; wave < waves.waves.Count; wave++)
        {
            if (wave > 0)
                game.Bot.FinishObjective(wave);
            game.RunUntil(() => waves.IsReleased(wave), seconds: 20);
            look(game, wave);
        }
    }

    /// <summary>Plays Marie's word and lets the first wave loose.</summary>
    static MissionWaves LetTheFirstWaveIn(Playtest game)
    {
        game.Bot.SkipsConversations = true;
        game.Bot.FinishObjective(M_28_MissionActions.Meeting);
        game.Run(1.5f).Bot.Listen();
        var waves = Script.Require<MissionWaves>();
        game.RunUntil(() => waves.IsReleased(0));
        return waves;
    }

    static List<AgentEnforcerPathing> MenOf(int wave) =>
        Script.Require<MissionWaves>().waves[wave].group.GetAllInChildren<AgentEnforcerPathing>();

    // The city's boxes on the terrace hold rifle and sniper rounds, which gave a player who carried only his pistol
    // nothing for the fight.
    [Fact]
    public void EveryBoxOfAmmunitionOnTheTerraceHasAWeaponForItThere()
    {
        using var game = new Playtest().StartAtMission(Id);
        var rose = Script.playerPositionForWaveStart.Position;
        var boxes = Stage.FindAll<AmmoSpawnPad>().Where(pad => Vector3.Distance(pad.Position, rose) < TerraceReach);
        var weapons = Stage
            .FindAll<WeaponSpawnPad>()
            .Where(pad => Vector3.Distance(pad.Position, rose) < TerraceReach)
            .Select(pad => pad.weaponType);

        Assert.NotEmpty(boxes);
        Assert.All(boxes, box => Assert.Contains(box.weaponTypeToSpawn, weapons));
    }

    // The rifle lay among the graves where the first wave comes on, and the sniper by the maze where the third does: a
    // newcomer who went for one met a wave there at arm's length, and one who did not ran dry in the second.
    [Fact]
    public void TheTerracesGunsLieBesideThePlayerWhereMariesWordLeavesHim()
    {
        using var game = new Playtest().StartAtMission(Id);
        var rose = Script.playerPositionForWaveStart.Position;
        var guns = Stage
            .FindAll<WeaponSpawnPad>()
            .Where(pad => Vector3.Distance(pad.Position, rose) < TerraceReach && pad.weaponUsed?.weaponName != "rpg");

        Assert.NotEmpty(guns);
        Assert.All(guns, pad => Assert.InRange(Vector3.Distance(pad.Position, rose), 0, 5));
    }

    /// <summary>
    /// A restart at the second or third wave stood the player at the terrace's coffee machine in the open, where the men
    /// who came again took all three charges in under three seconds from where they stood; behind the east statue the
    /// maze's men came on fifty metres off, past the left edge of the screen. Then he got up behind the east statue and
    /// the rose's coffee machine, and as he aimed at the men his muzzle was in the cover: the gun fired nothing, and
    /// the statue faded as it hid him. He gets up crouched behind low cover from them, with them on the screen, and
    /// rises over it to put a round into each.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void ARestartAtALaterWaveCrouchesThePlayerInCoverThatHeFiresFromWithItsMenOnTheScreen(int checkpoint)
    {
        using var game = new Playtest().StartAtMission(Id);
        game.Bot.SkipsConversations = true;
        game.Bot.FinishObjective(checkpoint);
        game.Run(1).Die().Run(1.5f).Click("Respawn");
        game.RunUntil(() => !game.Player.isRagdolling);
        var waves = Script.Require<MissionWaves>();
        game.RunUntil(() => waves.IsReleased(checkpoint), 5).Run(waves.waves[checkpoint].secondsToTurn);

        Assert.True(game.Player.crouching);
        Assert.DoesNotContain(Stage.FindAll<CoffeeMachine>(), machine => machine.playerInZone);
        var crouched = game.Player.Position + Vector3.Up * 0.8f;
        Assert.All(
            MenOf(checkpoint),
            man =>
                Assert.True(
                    Cast.Line(crouched, man.Position + Vector3.Up * 1.6f, out var hit, WeaponLayers.Walls)
                        && Vector3.Distance(hit.Point, crouched) < 2.5f,
                    $"open to {man.Position} at {crouched}"
                )
        );
        foreach (var man in MenOf(checkpoint))
            AssertInFullView(man.Position, $"wave {checkpoint + 1}: {man.Object.Parent!.Name} at {man.Position}");
        game.Run(3);
        Assert.Equal(PlayerShield.maxShield, PlayerShield.current!.currentShield);

        var near = Stage
            .FindAll<TreeScript>()
            .Where(prop => prop.fadesOnlyOverTheLine && Vector3.Distance(prop.Position, game.Player.Position) < 4)
            .ToList();
        var gun = game.Belt.holsteredWeaponType;
        foreach (var man in MenOf(checkpoint).Where(man => !man.IsReportedDead))
        {
            var rounds = game.Belt.getAmmoOfType(gun);
            game.AimAt(man).Fire().Run(0.5f);
            Assert.True(game.Belt.getAmmoOfType(gun) < rounds, $"no round left for {man.Position}");
            Assert.All(near, prop => Assert.Equal(1, prop.treeRenderer.Tint.A));
        }
    }

    /// <summary>
    /// At the first aim after a restart behind the rose's planter "Muzzle blocked" flashed over the player for half a
    /// second, though his gun was clear of the planter and fired at once. From the first frame of aiming at the men
    /// who come again, the sights say nothing of a blocked muzzle.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void TheFirstAimAfterARestartBehindThePlanterShowsNoBlockedMuzzle(int checkpoint)
    {
        using var game = new Playtest().StartAtMission(Id);
        game.Bot.SkipsConversations = true;
        game.Bot.FinishObjective(checkpoint);
        // He falls firing, crouched behind the planter he had been sent to.
        game.Player.setCrouch(true, setAnim: true);
        game.AimAt(game.Player.Position + game.Player.Object.Forward * 6).Hold(Key.Mouse0).Run(0.3f);
        game.Die().LetGoOfEverything().Run(1.5f).Click("Respawn");
        game.RunUntil(() => !game.Player.isRagdolling);
        var waves = Script.Require<MissionWaves>();
        game.RunUntil(() => waves.IsReleased(checkpoint), 5).Run(waves.waves[checkpoint].secondsToTurn);
        var man = MenOf(checkpoint).First(man => !man.IsReportedDead);

        var blocked = new List<string>();
        game.Hold(Key.Mouse1);
        for (int frame = 0; frame < Clock.FramesPerSecond; frame++)
        {
            game.PointAt(man.Position + Vector3.Up * 1.4f);
            if (GuiCursorScript.shared!.showingMuzzleBlocked)
                blocked.Add(
                    $"frame {frame} at {game.Player.Position}, crouched {game.Player.crouching}, shot {game.Player.Require<PlayerBallistics>().firstShotTaken}"
                );
        }
        Assert.True(blocked.Count == 0, string.Join("\n", blocked));
    }

    /// <summary>
    /// Crouched at the rose planter's east end, where a restart at the maze's men gets him up, a newcomer was shot from
    /// beside him: one man at a time ran at him, round or through the planter, and others came through the garden to
    /// its south-west, where the planter left the line to him open. As they fight, the low cover before him stands in
    /// every line from them to him, and none of them comes within arm's length.
    /// </summary>
    [Fact]
    public void TheMazesMenFightTheRestartFromBeyondTheRosesPlanter()
    {
        using var game = new Playtest().StartAtMission(Id);
        game.Bot.SkipsConversations = true;
        game.Bot.FinishObjective(M_28_MissionActions.SecondWave);
        game.Run(1).Die().Run(1.5f).Click("Respawn");
        game.RunUntil(() => !game.Player.isRagdolling);
        var waves = Script.Require<MissionWaves>();
        game.RunUntil(() => waves.IsReleased(MazeWave), 5);
        PlayerReactions.current!.godMode = true;
        var spot = game.Player.Position;
        var crouched = spot + Vector3.Up * 0.8f;

        for (float second = 0.5f; second <= 30; second += 0.5f)
        {
            MissionPlayer.MoveTo(spot);
            game.Run(0.5f);
            foreach (var man in MenOf(MazeWave).Where(man => !man.IsReportedDead))
            {
                var who = $"{second} s on: {man.Object.Parent!.Name} at {man.Position}";
                Assert.True(Vector3.Distance(man.Position, spot) > ArmsLength, $"{who} has run at the player");
                Assert.True(
                    Cast.Line(crouched, man.Position + Vector3.Up * 1.6f, out var hit, WeaponLayers.Walls)
                        && Vector3.Distance(hit.Point, crouched) < 2.5f,
                    $"{who} has a line to him"
                );
            }
        }
    }

    /// <summary>
    /// The maze's men crouch behind their crates between bursts, a newcomer's rifle ran dry before the last of them
    /// fell, and the rack that refills it stands six metres off in the open before them. A box of rifle rounds lies
    /// where a restart at them gets him up, with the rose's planter between it and every one of their holds, and out
    /// of the reach of the rose's coffee machine, where "No coffee while they are after you" showed as he got up.
    /// </summary>
    [Fact]
    public void ABoxOfRifleRoundsLiesAtTheRosesPlantersEndInItsShelter()
    {
        using var game = new Playtest().StartAtMission(Id);
        RestartAt(game, MazeWave);
        var spot = game.Player.Position;
        var box = Stage
            .FindAll<AmmoSpawnPad>()
            .Where(pad => pad.weaponTypeToSpawn == WeaponType.rifle)
            .MinBy(pad => Vector3.Distance(pad.Position, spot));

        Assert.NotNull(box);
        Assert.InRange(Vector3.Distance(box.Position.Flat, spot.Flat), 0, 2);
        Assert.DoesNotContain(Stage.FindAll<CoffeeMachine>(), machine => machine.playerInZone);
        var crouched = box.Position + Vector3.Up * 0.8f;
        Assert.All(
            Script
                .Require<MissionWaves>()
                .waves[MazeWave]
                .group.GetAllInChildren<CoverScript>(true)
                .SelectMany(cover => cover.availableCoverZones)
                .Distinct(),
            hold =>
                Assert.True(
                    Cast.Line(crouched, hold.Position + Vector3.Up * 1.6f, out var hit, WeaponLayers.Walls)
                        && Vector3.Distance(hit.Point, crouched) < 4,
                    $"open to {hold.Position}"
                )
        );
    }

    /// <summary>
    /// From the rose planter's east end the square's own planter stood in the line to the far end of the maze's first
    /// stack of crates: none of a newcomer's rounds reached the man there, and the last of the wave held out behind it
    /// until he left his cover to find a way past. Risen there, his line to a man crouched at each of their holds meets
    /// nothing before the crates the man crouches behind.
    /// </summary>
    [Fact]
    public void FromTheRosesPlantersEndEveryHoldOfTheMazesMenIsInHisLineOfFire()
    {
        using var game = new Playtest().StartAtMission(Id);
        RestartAt(game, MazeWave);
        const float CratesDepth = 3.5f; // metres from a hold within which its crates stand
        var risen = game.Player.Position + Vector3.Up * 1.5f;
        var holds = Script
            .Require<MissionWaves>()
            .waves[MazeWave]
            .group.GetAllInChildren<CoverScript>(true)
            .SelectMany(cover => cover.availableCoverZones)
            .Distinct()
            .ToList();

        Assert.NotEmpty(holds);
        Assert.All(
            holds,
            hold =>
            {
                var crouched = hold.Position + Vector3.Up * 0.7f;
                Assert.True(
                    !Cast.Line(risen, crouched, out var hit, WeaponLayers.Walls, triggers: false)
                        || Vector3.Distance(hit.Point.Flat, crouched.Flat) < CratesDepth,
                    $"the line to {hold.Position} meets {hit.Collider.OrNull()?.Object.Name} at {hit.Point}"
                );
            }
        );
    }

    /// <summary>
    /// The last of the maze's men, felled only by a newcomer who left the rose planter's end and flanked north past the
    /// rifle rack into his fire: alone behind Marie's crates, at either stack, he still rises over them to fire at the
    /// restart's spot, and is then in the line of fire from there.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TheMazesLastManRisesOverHisCratesInTheLineOfFireFromTheRosesPlantersEnd(int stack)
    {
        using var game = new Playtest().StartAtMission(Id);
        RestartAt(game, MazeWave);
        PlayerReactions.current!.godMode = true;
        var men = MenOf(MazeWave);
        var last = men.Single(man => man.Object.Has<TargetPathing>());
        var cover = last.Require<CoverScript>();
        var hold = cover.availableCoverZones.OrderBy(zone => zone.Position.Z).ElementAt(stack);
        cover.availableCoverZones = [hold];
        foreach (var man in men.Where(man => man != last))
            man.reactions.generalRagdollAgent(withRandomForce: false);
        var risen = game.Player.Position + Vector3.Up * 1.5f;

        game.RunUntil(
            () =>
                Vector3.Distance(last.Position.Flat, hold.Position.Flat) < 2
                && !last.crouching
                && !Cast.Line(risen, last.Position + Vector3.Up * 1.5f, out _, WeaponLayers.Walls, triggers: false),
            30
        );
    }

    /// <summary>
    /// A restart at the tank stood the player in the middle of the east statue's shadow: a step and a half took him out
    /// of it, and a rocket fired short of that burst on the stone at his feet. Then at its edge one short step cleared
    /// it, but the tank fires the moment it sees him: its round came at the spot he had just left, and a step back left
    /// his shoulder in its way, or it burst on the parapet behind him; behind the terrace's coffee machine its second
    /// round, as it came on, burst on the machine's edge and reached him behind it. He gets up out of the tank's eye as
    /// it comes round to him, and wrecks it as a newcomer learns to: he looks out by the least step that clears the way
    /// for a rocket, which draws its round, steps back as it passes, and looks out again to put a rocket into it while it
    /// reloads. No round of its reaches him, however near it comes.
    /// </summary>
    /// <remarks>
    /// The tank walks up to whom it fights, and a newcomer who stayed behind the screen as it came round had it within
    /// its rounds' burst, and his own rockets' on it: he falls back down the stairs to the screen at their foot, and
    /// wrecks it from there as it comes down them. And a newcomer takes his time over the aim: standing out a second to
    /// fire, he was felled by its small gun's next round at every trade.
    /// </remarks>
    [Theory]
    [InlineData(false, 0.25f)]
    [InlineData(true, 0.25f)]
    [InlineData(false, 1)]
    public void FromWhereTheTanksRestartGetsHimUpHeWrecksItRocketForRocket(bool fallsBack, float aimSeconds)
    {
        using var game = new Playtest().StartAtMission(Id);
        game.Bot.SkipsConversations = true;
        game.Bot.FinishObjective(M_28_MissionActions.LastWave);
        game.Run(1).Die().Run(1.5f).Click("Respawn");
        game.RunUntil(() => !game.Player.isRagdolling);
        var tank = Script.maxLogic;
        var damage = tank.Require<TankDamage>();
        game.RunUntil(() => tank.behaviour.currentBehaviour == TankBehaviourState.engaging, 40);
        Assert.DoesNotContain(Stage.FindAll<CoffeeMachine>(), machine => machine.playerInZone);
        if (fallsBack)
        {
            var head = game.Player.Position;
            game.RunUntil(() => Vector3.Distance(tank.Position.Flat, head.Flat) < WithinItsBurst, 30);
            MissionPlayer.MoveTo(BehindTheFootScreen());
            game.RunFrames(2);
        }
        var spot = game.Player.Position;

        for (int trade = 1; damage.lives > 0; trade++)
        {
            Assert.InRange(trade, 1, ShowpieceLives + 1);
            var step = StepIntoItsEye(tank, spot);
            // From the stairs' foot the terrace's edge hides it until it comes to their head.
            if (fallsBack && trade == 1)
                game.RunUntil(() => (step = StepIntoItsEye(tank, spot)) != default, 20);
            var where = $"trade {trade}, the tank at {tank.Position}";
            Assert.True(step != default, $"{where}: no step from {spot} brings him into its eye");

            MissionPlayer.MoveTo(step);
            game.RunFrames(10);
            MissionPlayer.MoveTo(spot);
            game.Run(1.3f);
            Assert.False(game.Player.isRagdolling, $"{where}: felled by the round he drew");

            int lives = damage.lives;
            MissionPlayer.MoveTo(step);
            game.RunFrames(2).AimAt(tank.Object.Parent!, aimSeconds);
            int rockets = game.Belt.getAmmoOfType(WeaponType.special);
            game.Fire().RunFrames(3);
            Assert.Equal(rockets - 1, game.Belt.getAmmoOfType(WeaponType.special));
            MissionPlayer.MoveTo(spot);
            game.RunFrames(2).Run(1.5f);
            Assert.False(game.Player.isRagdolling, $"{where}: felled as he put a rocket into it");
            Assert.Equal(lives - 1, damage.lives);
            game.Run(0.8f);
        }
        Assert.Equal(TankBehaviourState.dead, tank.behaviour.currentBehaviour);
        Assert.Equal(PlayerShield.maxShield, PlayerShield.current!.currentShield);
    }

    /// <summary>
    /// A newcomer's rocket wrecked it a moment after it had fired at him, and its round still in the air felled him in
    /// the pause before the win: the objective stood, and he got up before a whole tank again.
    /// </summary>
    [Fact]
    public void WhatItHasInTheAirAsItIsWreckedGoesOutAndTheWinStands()
    {
        using var game = new Playtest().StartAtMission(Id);
        GameDifficultyController.shared!.setDifficulty(GameDifficulty.normal);
        game.Bot.SkipsConversations = true;
        game.Bot.FinishObjective(M_28_MissionActions.LastWave);
        var (mission, tank) = (Script, Script.maxLogic);
        game.RunUntil(() => tank.Object.IsActive && tank.behaviour.currentBehaviour == TankBehaviourState.engaging, 40);
        var step = StepIntoItsEye(tank, game.Player.Position);
        Assert.True(step != default, $"no step from {game.Player.Position} brings him into its eye");
        PlayerReactions.current!.godMode = true;
        MissionPlayer.MoveTo(step);
        bool IsItsInTheAir(ProjectileDetails shot) => shot.ownerNetworkViewID == tank.sync.NetId;
        game.RunUntil(() => Stage.FindAll<RocketLifeCycle>().Any(rocket => IsItsInTheAir(rocket.details)), 10);

        PlayerReactions.current.godMode = false;
        var damage = tank.Require<TankDamage>();
        while (damage.lives > 0)
            damage.loseLife();
        Assert.DoesNotContain(Stage.FindAll<ProjectileDetails>(), IsItsInTheAir);
        game.RunUntil(
            () =>
                game.Player.isRagdolling
                || mission.getStateForObjectiveId(M_28_MissionActions.Tank) == ObjectiveState.complete,
            6
        );

        Assert.False(game.Player.isRagdolling, "felled by what it had in the air");
        Assert.Equal(ObjectiveState.complete, mission.getStateForObjectiveId(M_28_MissionActions.Tank));
    }

    /// <summary>
    /// At a finished tank's pace it came round the screen to a newcomer nine seconds after it woke, and inside its
    /// rounds' burst his own rocket's burst on it felled him as surely as its round: he had put two into it at most. He
    /// has three of its reloads, a trade of rockets each, before it comes within reach of him.
    /// </summary>
    [Fact]
    public void TheTankGivesHimThreeTradesBeforeItComesWithinItsBurstOfHim()
    {
        using var game = new Playtest().StartAtMission(Id);
        game.Bot.SkipsConversations = true;
        game.Bot.FinishObjective(M_28_MissionActions.LastWave);
        var tank = Script.maxLogic;
        game.RunUntil(() => tank.Object.IsActive && tank.behaviour.currentBehaviour == TankBehaviourState.engaging, 40);
        PlayerReactions.current!.godMode = true;
        var (spot, woke) = (game.Player.Position, Clock.Time);

        game.RunUntil(() => Vector3.Distance(tank.Position.Flat, spot.Flat) < WithinItsBurst, 40);

        Assert.InRange(Clock.Time - woke, 3 * tank.cannonFireRate, float.MaxValue);
    }

    /// <summary>
    /// Nothing told a newcomer to draw its round before he fired, nor showed him when it had fired: one looked out as its
    /// reload ended and met its next round half out of his cover. And the screen at the stairs' foot read as scenery.
    /// Behind either screen a tip tells him the rhythm and the way back, and "Reloading" stands over the tank from its
    /// round until it may fire again.
    /// </summary>
    [Fact]
    public void BehindEitherScreenHeIsToldToDrawItsRoundAndTheTankShowsWhenItReloads()
    {
        using var game = new Playtest().StartAtMission(Id);
        game.Bot.SkipsConversations = true;
        game.Bot.FinishObjective(M_28_MissionActions.LastWave);
        var tank = Script.maxLogic;
        game.RunUntil(() => tank.Object.IsActive && tank.behaviour.currentBehaviour == TankBehaviourState.engaging, 40);
        var (tips, sign, head) = (
            TipsCanvas.shared!,
            tank.Object.Parent!.At("ReloadSign/Facing"),
            game.Player.Position
        );
        foreach (var spot in new[] { BehindTheFootScreen(), head })
        {
            MissionPlayer.MoveTo(spot);
            game.Run(0.5f);
            Assert.Equal((true, (float)Tip.DrawTheTanksRound), (tips.isShowing, tips.lastShown));
            Assert.Contains("Reloading", tips.text.Text);
        }
        Assert.False(sign.IsActive, "Reloading before it has fired");

        PlayerReactions.current!.godMode = true;
        MissionPlayer.MoveTo(StepIntoItsEye(tank, head));
        game.RunUntil(() => !tank.cannonCanFire, 5).RunFrames(1);
        Assert.True(sign.IsActive, "no Reloading as it reloads");
        MissionPlayer.MoveTo(head);
        game.RunUntil(() => tank.cannonCanFire, tank.cannonFireRate + 0.5f).RunFrames(1);
        Assert.False(sign.IsActive, "Reloading once it may fire again");
    }

    /// <summary>
    /// Got up behind the middle of the screen, a newcomer who walked out to the left with his aim on the tank met the
    /// hedge, slid along it, and for almost a second his line of fire stayed in the leaves: one fired his rocket into
    /// it there and it burst on him. From where the reveal or a fall gets him up, his first step out clears it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WalkingOutPastTheScreensNearEndClearsHisLineToTheTankAtOnce(bool afterAFall)
    {
        const float firstStep = 0.5f; // game seconds of walking
        using var game = new Playtest().StartAtMission(Id);
        GameDifficultyController.shared!.setDifficulty(GameDifficulty.normal);
        game.Bot.SkipsConversations = true;
        game.Bot.FinishObjective(M_28_MissionActions.LastWave);
        if (afterAFall)
            game.Run(1).Die().Run(1.5f).Click("Respawn");
        var tank = Script.maxLogic;
        game.RunUntil(() => tank.Object.IsActive && tank.behaviour.currentBehaviour == TankBehaviourState.engaging, 40);
        PlayerReactions.current!.godMode = true;
        if (GameControls.controls.runToggle)
            game.Tap(Key.LeftShift);
        var (cursor, from) = (MouseCursorScript.shared!, game.Player.Position);
        game.AimAt(tank.Object.Parent!, 0.4f);
        Assert.True(cursor.isObstructed, $"from {from} the screen does not stand between him and the tank");

        game.Hold(Key.A);
        var set = Clock.Time;
        bool IsClear() =>
            !cursor.isObstructed && !cursor.screenCursor.showingMissingX && !cursor.screenCursor.showingMuzzleBlocked;
        while (Clock.Time - set < firstStep && !IsClear())
            game.PointAt(tank.Object.Parent!);
        float walked = Clock.Time - set;

        Assert.True(
            IsClear(),
            $"walking out from {from}, his line to the tank is still blocked at {game.Player.Position} after {walked:F2} s"
        );
    }

    // A blast of its reaches seven metres from where its round bursts, on the front of its hull if it is his rocket.
    const float WithinItsBurst = RocketLifeCycle.BlastRadius + 2;

    /// <summary>The spot behind the screen at the stairs' foot, as seen from the one at their head.</summary>
    static Vector3 BehindTheFootScreen()
    {
        var screens = Script.launchers!.GetAllInChildren<NavObstacle>().OrderBy(screen => screen.Position.Y).ToList();
        var (foot, head) = (screens[0].Position, screens[^1].Position);
        return foot + (foot - head).Flat.Normalized * 1.8f;
    }

    /// <summary>The nearest step from a spot that brings him into its eye, with a rocket's way clear to it.</summary>
    static Vector3 StepIntoItsEye(TankBallistics tank, Vector3 spot) =>
        (
            from quarter in Enumerable.Range(1, 14)
            from sixteenth in Enumerable.Range(0, 16)
            select spot + Vector3.FromYaw(sixteenth * 22.5f) * quarter / 4
        ).FirstOrDefault(step =>
            !Cast.Line(
                tank.visionNub.Position,
                step + Vector3.Up * (PlayerMovement.standHeight - 0.1f),
                out _,
                WeaponLayers.Walls,
                triggers: false
            ) && IsClearForARocket(step + Vector3.Up * 1.2f, tank.Position)
        );

    // A rocket bursts on what it grazes, and corkscrews a little: its way is kept eighty centimetres wide, and it stops
    // short of the body it is for.
    static bool IsClearForARocket(Vector3 muzzle, Vector3 target) =>
        Overlap.Sphere(muzzle, 0.4f, Layer.WorldCollider, triggers: false).Count == 0
        && !Cast.Sphere(
            muzzle,
            0.4f,
            (target - muzzle).Normalized,
            out _,
            Vector3.Distance(target, muzzle) - 2.5f,
            WeaponLayers.Walls,
            triggers: false
        );

    // A newcomer who ran up the stairs met Marie while Sasha's call was still going: the two spoke at once, one card
    // over the other, and one press went on with both.
    [Fact]
    public void MariesWordBreaksOffACallThatIsStillGoing()
    {
        using var game = new Playtest().StartAtMission(Id);
        game.Run(1);
        Assert.True(WireChatCanvas.isShowing);

        game.Bot.FinishObjective(M_28_MissionActions.Meeting);
        game.RunUntil(() => InWorldConversationCanvas.isShowing, 5);

        Assert.False(WireChatCanvas.isShowing);
    }

    /// <summary>
    /// The checkpoint's coffee machine stands between its place and the graveyard: a newcomer whom the first wave felled
    /// came back behind it, with the whole wave beyond it, and put his rounds into its side. Only the terrace's planters,
    /// low cover that both sides share, may stand in his line as the men come on again.
    /// </summary>
    [Fact]
    public void APlayerFelledByTheFirstWaveComesBackWithNothingTallBetweenHimAndIt()
    {
        using var game = new Playtest().StartAtMission(Id);
        var waves = LetTheFirstWaveIn(game);
        game.Run(1).Die().Run(1.5f).Click("Respawn");
        game.RunUntil(() => !game.Player.isRagdolling);
        game.RunUntil(() => waves.IsReleased(0), 5).Run(waves.waves[0].secondsToTurn + 0.5f);

        var chest = game.Player.Position + Vector3.Up * 1.3f;
        Assert.All(
            MenOf(0),
            man =>
                Assert.False(
                    Cast.Line(
                        chest,
                        man.Position + Vector3.Up * 1.3f,
                        out var hit,
                        Layer.WorldCollider,
                        triggers: false
                    ),
                    $"from {chest} to {man.Position}: {hit.Collider.OrNull()?.Object.Name} at {hit.Point}"
                )
        );
    }

    /// <summary>
    /// A restart at a checkpoint goes on without Marie's words: a breath later with the wave that was due, or with the
    /// tank, which follows the player, then fights him from where he stands in cover by a launcher, and whose wreck ends
    /// the mission a moment later.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, -1)]
    public void ARestartAtACheckpointGoesOnWithTheWaveOrTheTankThatWasDue(int checkpoint, int wave)
    {
        using var game = new Playtest().StartAtMission(Id);
        game.Bot.SkipsConversations = true;
        game.Bot.FinishObjective(checkpoint);
        if (checkpoint == M_28_MissionActions.Meeting)
        {
            // Nobody falls while Marie has the floor.
            game.Run(1.5f).Bot.Listen();
            game.RunUntil(() => Script.Require<MissionWaves>().IsReleased(0));
        }
        game.Run(1).Die().Run(1.5f).Click("Respawn");
        game.RunUntil(() => !game.Player.isRagdolling);

        // The player gets his feet before the wave comes on.
        var waves = Script.Require<MissionWaves>().waves;
        Assert.DoesNotContain(waves, each => each.group.IsActiveSelf);
        game.Run(Script.Require<MissionWaves>().resumeDelay + 0.5f);
        Assert.Equal([0 == wave, 1 == wave, 2 == wave], waves.Select(each => each.group.IsActiveSelf));
        Assert.Equal(checkpoint == M_28_MissionActions.LastWave, Script.maxLogic.Object.Parent!.IsActiveSelf);
        Assert.False(InWorldConversationCanvas.shared!.IsPlaying);
        // Nor her word on the maze again after a fall to its wave: the objective names the way they come.
        Assert.False(WireChatCanvas.isShowing, WireChatCanvas.shared.OrNull()?.convo?.ToString());
        Assert.Equal(checkpoint + 1, Script.activeObjective!.objectiveId);
        if (checkpoint != M_28_MissionActions.LastWave)
            return;

        var tank = Script.maxLogic;
        game.RunUntil(() => tank.behaviour.currentBehaviour == TankBehaviourState.tracking);
        Assert.True(game.Player.frozenInAnim);
        game.RunUntil(() => tank.behaviour.currentBehaviour == TankBehaviourState.engaging);
        Assert.False(game.Player.frozenInAnim);
        // He got up 19 m before it in the open once, and it fired as soon as it engaged.
        var player = game.Player.Object;
        AssertOutOfTheTanksEye(tank, player);
        var launchers = Stage.FindAll<WeaponSpawnPad>().Where(pad => pad.weaponUsed?.weaponName == "rpg");
        Assert.InRange(launchers.Min(pad => Vector3.Distance(pad.Position, player.Position)), 0, 12);

        var (mission, wrecked) = (Script, Clock.Time);
        tank.setDead();
        game.RunUntil(() => mission.getStateForObjectiveId(M_28_MissionActions.Tank) == ObjectiveState.complete);
        // Game seconds are summed frame by frame, and four of them may come to a hair under four.
        Assert.InRange(Clock.Time - wrecked, 4 - 0.001f, 4.5f);
    }

    /// <summary>
    /// The tank's reveal stood the player 21 m before it in the open, with a launcher picked up that waited on the belt
    /// to be chosen on the wheel: its first round as it engaged felled a newcomer on Normal before he had found the
    /// launcher there. From the reveal, as after a fall to the tank, he gets up out of its eye with the launcher in his
    /// hands, and on his feet: one crouched behind the rose's planter as the waves ended stayed crouched through it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePlayerFacesTheTankFromCoverWithALauncherInHisHands(bool afterAFall)
    {
        using var game = new Playtest().StartAtMission(Id);
        game.Bot.SkipsConversations = true;
        game.Bot.FinishObjective(M_28_MissionActions.LastWave);
        if (afterAFall)
        {
            game.Run(1).Die().Run(1.5f).Click("Respawn");
            game.RunUntil(() => !game.Player.isRagdolling);
        }
        else
            // As he ended the waves, behind the rose's planter: he stayed crouched through Marie's word and the reveal.
            game.Player.setCrouch(true, setAnim: true);
        var tank = Script.maxLogic;
        var belt = PlayerWeaponInventory.current!;
        // While he is still held to watch it: the pad's "new weapon" showed over the gun he had fought the waves with.
        game.RunUntil(
            () =>
                tank.Object.Parent!.IsActiveSelf
                && tank.behaviour.currentBehaviour == TankBehaviourState.tracking
                && (belt.holsteredWeaponType == WeaponType.special || !game.Player.frozenInAnim),
            40
        );
        Assert.True(game.Player.frozenInAnim);
        game.RunUntil(
            () =>
                tank.Object.Parent!.IsActiveSelf
                && !game.Player.frozenInAnim
                && tank.behaviour.currentBehaviour == TankBehaviourState.tracking,
            40
        );

        Assert.False(game.Player.crouching);
        Assert.Equal(WeaponType.special, belt.holsteredWeaponType);
        Assert.Equal("rpg", belt.getHolsterSlotForType(WeaponType.special)!.current!.weaponName);
        Assert.True(belt.getAmmoOfType(WeaponType.special) > 0);
        game.RunUntil(() => tank.behaviour.currentBehaviour == TankBehaviourState.engaging);
        AssertOutOfTheTanksEye(tank, game.Player.Object);
    }

    static void AssertOutOfTheTanksEye(TankBallistics tank, SceneObject player) =>
        Assert.True(
            Cast.Line(
                tank.visionNub.Position,
                TankBallistics.AimPoint(player),
                out _,
                WeaponLayers.Walls,
                triggers: false
            ),
            $"the tank at {tank.Position} sees the player at {player.Position}"
        );
}
