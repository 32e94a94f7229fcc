using Varno.Engine.Navigation;
using Varno.Game.AI.Enforcers;
using Varno.Game.Hud.Death;
using Varno.Game.Missions;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Ending;
using Varno.Game.Missions.Screens;
using Varno.Game.Missions.Scripts.M_37;
using Varno.Game.Platform.Localisation;
using Varno.Game.Player.Cameras;
using Varno.Game.Player.Difficulty;
using Varno.Game.Player.Life;
using Varno.Game.Rivals.Machines;
using Varno.Game.Rivals.Nemeses;
using Varno.Game.Rivals.Swarms;
using Varno.Game.Weapons;
using Varno.Game.Weapons.Bullets;
using Varno.Game.Weapons.Pools;

namespace Varno.Tests.Game.Missions;

/// <summary>Marie in the cathedral: her waves, the glass, her shield, and the fight picked up at each checkpoint.</summary>
public sealed class MarieTests : IDisposable
{
    const int Id = 37;

    readonly Playtest game = new Playtest().StartAtMission(Id);

    public MarieTests() => game.Bot.SkipsConversations = true;

    public void Dispose() => game.Dispose();

    static M_37_MissionActions Script => (M_37_MissionActions)MissionManager.ActiveMission!;
    static M_37_MarieReactions Marie => Script.marieArm.Require<M_37_MarieReactions>();

    static int[] Hunting => [.. Script.swarms.Index().Where(each => each.Item.isActive).Select(each => each.Index)];

    static int[] WavesOut => [.. Script.waves.Index().Where(each => each.Item.IsActive).Select(each => each.Index)];

    /// <summary>Through the card and her greeting, until the first wave is out.</summary>
    Playtest ToTheFight(bool untouchable = true)
    {
        PlayerReactions.current!.godMode = untouchable;
        game.Bot.Listen();
        game.RunUntil(() => InWorldConversationCanvas.isShowing, 10);
        game.Bot.Listen();
        return game.RunUntil(() => Script.waves[0].IsActive, 5);
    }

    /// <summary>Completes the objective, and hears her word after it out.</summary>
    Playtest Done(int objective)
    {
        Assert.True(Script.tryToCompleteObjective(objective));
        game.RunUntil(() => InWorldConversationCanvas.isShowing, 2);
        return game.RunUntil(() => !InWorldConversationCanvas.isShowing, 20).Run(1.5f);
    }

    void Shoot() => Marie.hitByBullet(Marie.Position + Vector3.Up, Vector3.Forward * 40, 1, NetId.None, false);

    public static TheoryData<int, int, int[], bool> Checkpoints =>
        new()
        {
            // The last objective done, the wave the restart lets loose (5: Marie), the swarms it sets hunting, her shield.
            { -1, 0, [], true },
            { 0, 1, [], true },
            { 2, 3, [0, 1], true },
            { 3, 4, [1, 2, 3, 4], true },
            { 4, 5, [2, 3, 4], false },
        };

    [Theory]
    [MemberData(nameof(Checkpoints))]
    public void ARestartPicksTheFightUpAtTheWaveAfterItsCheckpoint(int done, int wave, int[] hunting, bool shielded)
    {
        ToTheFight();
        for (var objective = 0; objective <= done; objective++)
            Done(objective);

        MissionManager.manager!.restartCurrentMission();
        game.Run(M_37_MissionActions.RestartDelay + 1.5f);

        Assert.False(InWorldConversationCanvas.isShowing);
        Assert.Equal(wave < M_37_MissionActions.Waves ? [wave] : [], WavesOut);
        Assert.Equal(hunting, Hunting);
        Assert.Equal(shielded, Marie.shieldOn);
        Assert.False(game.Player.frozenInAnim);
        var spot = Script.retryLocations.ElementAtOrDefault(wave).OrNull() ?? Script.playerStartLocation;
        Assert.True(Vector3.Distance(game.Player.Position, spot.Position) < 2);
    }

    /// <summary>
    /// A retry put the player in the open doorway, and the wave that came again, five suits at once, took a newcomer's
    /// three charges within seconds of his return. He comes back behind a column from each man of the wave that was
    /// due, and from its turret, as they stand when it is let loose, and they are not on him at once.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    [InlineData(3, 4)]
    public void ARetryPutsThePlayerBehindAColumnFromTheWaveThatWasDue(int done, int wave)
    {
        ToTheFight(untouchable: false);
        for (var objective = 0; objective <= done; objective++)
        {
            Script.waves[objective].SetActive(false);
            Done(objective);
        }
        game.Run(1).Die().Run(1.5f).Click("Respawn");
        game.RunUntil(() => !game.Player.isRagdolling).RunUntil(() => Script.waves[wave].IsActive, 3).RunFrames(1);

        var chest = game.Player.Position + Vector3.Up * 1.3f;
        var heads = Standing(Script.waves[wave]).Select(gunman => gunman.Position + Vector3.Up * 1.6f).ToList();
        if (M_37_MissionActions.TurretOf(wave) is { } turret)
            heads.Add(Script.turretAgents[turret].Position + Vector3.Up * 1.2f);
        Assert.NotEmpty(heads);
        Assert.All(
            heads,
            head =>
                Assert.True(
                    Cast.Line(chest, head, out var hit, WeaponLayers.Walls) && Vector3.Distance(hit.Point, chest) < 3,
                    $"open to {head} at {chest}"
                )
        );

        PlayerShield.current!.resetShield();
        game.Run(M_37_MissionActions.SecondsToTurn + 2);
        Assert.Equal(PlayerShield.maxShield, Shields);
    }

    /// <summary>
    /// After the first wave her word shows with the objective's banners: it stands over her at the chancel beside them,
    /// where it was pushed down under them into the middle of the nave. With the player up the nave below her, the
    /// word kept under the banners stood on him and was sent down under his feet to the foot of the screen, far from
    /// her; it stays up by her, off him.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 165, true)]
    [InlineData(1920, 1080, 165, true)]
    [InlineData(1280, 720, 186, false)]
    [InlineData(1920, 1080, 184, false)]
    public void HerWordAfterAWaveStandsByHerWhileTheObjectivesBannersShow(int width, int height, float z, bool over)
    {
        Screen.Resize(width, height);
        ToTheFight();
        game.Place(new(80, 3, z)).RunFrames(1);
        Assert.True(Script.tryToCompleteObjective(0));
        var (card, banner) = (
            InWorldConversationCanvas.shared!.leftCard.Object,
            MissionUpdate.shared!.objectivePopup.Object
        );
        var view = MainCameraController.controller!.mainCam;
        var together = 0;
        for (var frame = 0; frame < 6 * Clock.FramesPerSecond; frame++)
        {
            game.RunFrames(1);
            if (!IsSeen(card) || !IsSeen(banner))
                continue;
            together++;
            var head = view.WorldToScreenPoint(Script.marieArm.Position + Vector3.Up * 2).XY;
            var feet = view.WorldToScreenPoint(game.Player.Position).XY;
            var chest = view.WorldToScreenPoint(game.Player.Position + Vector3.Up * 1.2f).XY;
            var words = OnScreen(card);
            Assert.False(words.Overlaps(OnScreen(banner)), $"her word covers the banner at frame {frame}");
            Assert.False(words.Contains(chest), $"her word covers the player at frame {frame}");
            Assert.True(words.Max.Y > feet.Y, $"her word went down under the player's feet at frame {frame}");
            var (nearestX, nearestY) = (
                Math.Clamp(head.X, words.Min.X, words.Max.X),
                Math.Clamp(head.Y, words.Min.Y, words.Max.Y)
            );
            Assert.True(
                Vector2.Distance(head, new(nearestX, nearestY)) < height / 4f,
                $"her word left her at frame {frame}"
            );
            // Near the screen's top the card cannot clear her head, but from the door it stands over it.
            if (over)
                Assert.True(
                    words.Max.Y > head.Y && words.Min.X < head.X && head.X < words.Max.X,
                    $"her word is not over her at frame {frame}"
                );
        }
        Assert.True(together > Clock.FramesPerSecond, "her word and the banner showed together");
    }

    /// <summary>
    /// A click during her word after a wave fired the gun into the nave, where a newcomer had clicked through a talk
    /// before. Her word goes at its own pace: a click not aimed is taken as meant for it, and an aimed gun still fires.
    /// </summary>
    [Fact]
    public void AClickDuringHerWordAfterAWaveFiresOnlyAnAimedGun()
    {
        ToTheFight();
        game.Arm("rifle");
        int Rounds() => game.Belt.getAmmoOfType(WeaponType.rifle);
        Assert.True(Script.tryToCompleteObjective(0));
        game.RunUntil(() => InWorldConversationCanvas.isShowing, 2).Run(0.5f);
        var (before, floor) = (Rounds(), game.Player.Position + new Vector3(3, 0, 5));

        game.PointAt(floor).Tap(Key.Mouse0).Run(1);
        Assert.Equal(before, Rounds());

        game.AimAt(floor).Fire().Run(0.3f);
        Assert.True(Rounds() < before, "an aimed click fired nothing");
        Assert.True(InWorldConversationCanvas.isShowing, "her word was over before the shot");
    }

    /// <summary>His own lines in her greeting stood over Marie, as if she had said them: they stand over him.</summary>
    [Fact]
    public void HisOwnLinesInHerGreetingStandOverHim()
    {
        PlayerReactions.current!.godMode = true;
        game.Bot.Listen();
        game.RunUntil(() => InWorldConversationCanvas.isShowing, 10);
        var talk = InWorldConversationCanvas.shared!;
        game.RunUntil(() => IsSeen(talk.rightCard.Object) || IsSeen(talk.leftCard.Object) && HisLine(talk), 15);
        game.RunFrames(2);

        var view = MainCameraController.controller!.mainCam;
        var him = view.WorldToScreenPoint(game.Player.Position + Vector3.Up * 2).XY;
        var her = view.WorldToScreenPoint(Script.marieArm.Position + Vector3.Up * 2).XY;
        var words = OnScreen(IsSeen(talk.rightCard.Object) ? talk.rightCard.Object : talk.leftCard.Object);
        var middle = (words.Min + words.Max) / 2;
        Assert.True(
            Vector2.Distance(middle, him) < Vector2.Distance(middle, her),
            $"his line at {middle} stands by her at {her}, not by him at {him}"
        );
    }

    /// <summary>The line on the left card is one of his, as when his lines came from her side.</summary>
    static bool HisLine(InWorldConversationCanvas talk) =>
        string.Equals(
            talk.leftCard.nameText.Text,
            LocalizableStrings.Get("V77_SPEAKERNAME_0"),
            StringComparison.OrdinalIgnoreCase
        );

    static bool IsSeen(SceneObject widget) => widget.IsActive && CanvasGroup.Over(widget).Alpha > 0;

    static Rect OnScreen(SceneObject widget)
    {
        var rect = widget.Require<UiRect>();
        return Rect.Between(rect.LocalToScreen(rect.Rect.Min), rect.LocalToScreen(rect.Rect.Max));
    }

    [Fact]
    public void HerShieldHoldsUntilTheLastWaveIsTalkedOverAndThenOneHitEndsIt()
    {
        ToTheFight();
        for (var objective = 0; objective < 4; objective++)
            Done(objective);
        Assert.Equal([1, 2, 3, 4], Hunting);
        Shoot();
        Assert.Equal(
            Varno.Game.Missions.Objectives.ObjectiveState.notStarted,
            Script.mission.primaryObjectives[5].objectiveState
        );

        Assert.True(Script.tryToCompleteObjective(4));
        game.Run(0.5f);
        Assert.Equal([2, 3, 4], Hunting);
        Shoot();
        Assert.True(Marie.shieldOn);
        game.RunUntil(() => !InWorldConversationCanvas.isShowing, 20).Run(0.5f);

        Assert.False(Marie.shieldOn);
        Assert.Equal(NemesisBehaviour.engaging, Script.marieArm.Require<NemesisPathing>().currentBehaviour);
        Shoot();
        Assert.Equal(
            Varno.Game.Missions.Objectives.ObjectiveState.complete,
            Script.mission.primaryObjectives[5].objectiveState
        );
    }

    /// <summary>From her greeting to the wave's release, with the earlier ones sent away, and the player back at the door.</summary>
    SceneObject ToTheWaveAtTheDoor(int wave)
    {
        ToTheFight();
        for (var objective = 0; objective < wave; objective++)
        {
            Script.waves[objective].SetActive(false);
            Done(objective);
        }
        game.RunUntil(() => Script.waves[wave].IsActive, 2);
        game.Place(Script.playerStartLocation.Position);
        return Script.waves[wave];
    }

    static IEnumerable<AgentEnforcerPathing> Standing(SceneObject wave) =>
        wave.GetAllInChildren<AgentEnforcerPathing>().Where(gunman => !gunman.IsDown);

    public static TheoryData<int> WavesOfSuitsAndCommandos => new() { 0, 2 };

    /// <summary>
    /// The wave's men came on at a run to the player's elbow, where no shot can be dodged; they stop short of one who
    /// stands in plain view in the doorway, and fire from there.
    /// </summary>
    [Theory]
    [MemberData(nameof(WavesOfSuitsAndCommandos))]
    public void AWavesMenStopShortOfAPlayerInPlainView(int index)
    {
        var wave = ToTheWaveAtTheDoor(index);
        var nearest = float.PositiveInfinity;
        for (var tick = 0; tick < 100; tick++)
        {
            game.Run(0.1f);
            foreach (var gunman in Standing(wave))
                nearest = MathF.Min(nearest, Vector3.Distance(gunman.Position, game.Player.Position));
        }

        Assert.True(nearest > 10, $"a gunman of wave {index} came within {nearest:0.0} m");
    }

    /// <summary>
    /// A newcomer who stands still in the doorway as the wave opens fire has seconds, not a moment, to find a column:
    /// the first wave took all three charges and his life in a second and a quarter, the first of commandos in less.
    /// </summary>
    [Theory]
    [MemberData(nameof(WavesOfSuitsAndCommandos))]
    public void AWaveLeavesAPlayerCaughtInTheOpenTimeToFindCover(int index)
    {
        ToTheWaveAtTheDoor(index);
        PlayerReactions.current!.godMode = false;
        PlayerShield.current!.resetShield();
        game.RunUntil(() => Shields < PlayerShield.maxShield || game.Player.isRagdolling, 15);
        var firstHit = Clock.Time;

        while (!game.Player.isRagdolling && Clock.Time - firstHit < 2.5f)
            game.RunFrames(1);

        Assert.False(game.Player.isRagdolling, $"down {Clock.Time - firstHit:0.00} s after the first hit");
    }

    /// <summary>To the third wave, whose turret rises on the west aisle, with the wave's men sent away.</summary>
    TurretAgent ToTheFirstTurret()
    {
        ToTheFight();
        Done(0);
        Done(1);
        foreach (var wave in Script.waves)
            wave.SetActive(false);
        var turret = Script.turretAgents[0];
        game.RunUntil(() => turret.isActive, TurretAgent.OpeningSeconds + 1);
        return turret;
    }

    /// <summary>
    /// From the east aisle the line to the west turret runs past the east one's shut hatch, which took every round at
    /// the height of a raised gun; the carpet is a clear line for comparison.
    /// </summary>
    [Theory]
    [InlineData(96.4f, 178.9f)]
    [InlineData(96.4f, 177.5f)]
    [InlineData(80, 178)]
    public void ARaisedTurretTakesTheRoundsFiredAtItFromTheNave(float x, float z)
    {
        var turret = ToTheFirstTurret();
        game.Arm("rifle").Place(new(x, 3, z)).Run(0.5f).AimAt(turret.gunVert.Object.Position, 0.8f);

        for (var shot = 0; shot < 9 && turret.currentLives == turret.lives; shot++)
            game.Fire().Run(0.3f);

        Assert.True(turret.currentLives < turret.lives, $"nine rounds from {x}, {z} cost the turret nothing");
    }

    /// <summary>
    /// A raised turret never misses a player who stands in its line: firing every 0.7 s it took a newcomer's three
    /// charges and his life in two seconds on the carpet, on top of what the wave's men fired.
    /// </summary>
    [Fact]
    public void ARaisedTurretLeavesAPlayerInItsLineTimeToFindCover()
    {
        ToTheFirstTurret();
        game.Place(new(80, 3, 178)).Run(0.1f);
        PlayerReactions.current!.godMode = false;
        PlayerShield.current!.resetShield();
        game.RunUntil(() => Shields < PlayerShield.maxShield || game.Player.isRagdolling, 10);
        var firstHit = Clock.Time;

        while (!game.Player.isRagdolling && Clock.Time - firstHit < 2.5f)
            game.RunFrames(1);

        Assert.False(game.Player.isRagdolling, $"down {Clock.Time - firstHit:0.00} s after the turret's first hit");
    }

    /// <summary>
    /// Up each side aisle from the door end to the chancel, past the candelabra against the wall and through the lane
    /// between the wall and a turret's shut hatch, where a candelabrum stood and stopped a newcomer dead.
    /// </summary>
    [Theory]
    [InlineData(64.15f)]
    [InlineData(95.85f)]
    public void ASideAisleRunsClearFromTheDoorToTheChancel(float x)
    {
        ToTheFight();
        foreach (var wave in Script.waves)
            wave.SetActive(false);
        game.Place(new(x, 3, 166)).Run(0.5f).Steer(Vector3.Forward);
        for (var waited = 0f; waited < 20 && game.Player.Position.Z < 206; waited += 0.5f)
            game.Run(0.5f);
        game.Steer(Vector3.Zero);

        Assert.True(game.Player.Position.Z > 206, $"stopped at {game.Player.Position}");
    }

    /// <summary>
    /// The wave men took the corners behind the chancel's statues, out of sight of the nave and of the camera, and one
    /// fired from beside the east statue against the wall: no floor is left behind them or beside them to stand on.
    /// </summary>
    [Fact]
    public void NoFloorIsLeftBehindTheChancelStatues()
    {
        Vector3[] behind =
        [
            new(63.4f, 3, 214.7f),
            new(64.1f, 3, 214.7f),
            new(65, 3, 214.7f),
            new(96.6f, 3, 214.7f),
            new(95.9f, 3, 214.7f),
            new(95, 3, 214.7f),
            new(96.8f, 3, 214),
        ];
        Assert.All(behind, spot => Assert.False(Nav.Nearest(spot, 0.3f, out _), $"floor at {spot}"));
    }

    [Fact]
    public void AWavesTurretSinksWithItsWaveAndFiresNothingThroughHerWord()
    {
        var turret = ToTheFirstTurret();
        game.Place(new(80, 3, 178)).Run(1);
        Assert.True(turret.isActive);

        Assert.True(Script.tryToCompleteObjective(2));
        var shots = game.CountFrames(
            () => turret.turretAnim.StateOf(1) == "fire",
            () =>
                game.RunUntil(() => InWorldConversationCanvas.isShowing, 2)
                    .RunUntil(() => !InWorldConversationCanvas.isShowing, 20)
        );

        Assert.Equal(0, shots);
        Assert.False(turret.isActive);
        game.RunUntil(() => Script.turretAgents[1].isActive, TurretAgent.OpeningSeconds + 2);
    }

    /// <summary>A rifle round, owned by the one given, on its way to the player's chest from fourteen metres.</summary>
    void FireAtThePlayer(NetId owner)
    {
        var rifle = WeaponRegistry.staticlyGetWeaponWithTypeAndId(WeaponType.rifle, 0)!;
        var (from, chest) = (game.Player.Position + new Vector3(0, 1.4f, 14), game.Player.Position + Vector3.Up * 1.4f);
        ProjectilesInSceneController.controller.FireBullet(
            rifle,
            from,
            (chest - from).Normalized * rifle.weaponPower,
            owner,
            null
        );
    }

    /// <summary>A round that the wave's last gunman fired as he fell struck the player after the wave was stopped.</summary>
    [Fact]
    public void WhatAWaveHasInTheAirGoesOutWithItsObjective()
    {
        ToTheFight();
        var gunman = Script.waves[0].GetAllInChildren<NetIdentity>()[0].NetId;
        FireAtThePlayer(gunman);
        bool IsTheWaves(ProjectileDetails shot) => shot.ownerNetworkViewID == gunman;
        game.RunFrames(2);
        Assert.Contains(Stage.FindAll<ProjectileDetails>(), IsTheWaves);

        Assert.True(Script.tryToCompleteObjective(0));
        game.RunFrames(1);

        Assert.DoesNotContain(Stage.FindAll<ProjectileDetails>(), IsTheWaves);
    }

    /// <summary>
    /// Her last burst was in the air as she fell and struck down a player on his last life over her body, where the
    /// death slowed the game to a stop: nobody spoke, the end never came and the mission stayed open.
    /// </summary>
    [Fact]
    public void WhatSheHasInTheAirAsSheFallsGoesOutAndHerLastWordAndTheEndCome()
    {
        ToHerWithThePlayerOnHisLastLife();
        var her = Script.marieArm.GetInParents<NetIdentity>()!.NetId;
        FireAtThePlayer(her);
        game.RunFrames(1);
        Assert.Contains(Stage.FindAll<ProjectileDetails>(), shot => shot.ownerNetworkViewID == her);

        Shoot();
        ToTheEnd();
    }

    /// <summary>
    /// Once she was down, a round, a blast or the glass's touch that still found the player before the screen went
    /// black struck him down on his last life, and the death stopped the game with the ending half begun.
    /// </summary>
    [Theory]
    [InlineData("round", 0.3f)]
    [InlineData("round", 1.7f)]
    [InlineData("blast", 1)]
    [InlineData("touch", 1.5f)]
    public void NothingStrikesThePlayerDownOnceSheHasFallen(string what, float afterHerFall)
    {
        ToHerWithThePlayerOnHisLastLife();
        var leftOver = Script.waves[^1].GetAllInChildren<NetIdentity>(true)[0].NetId;
        Shoot();
        game.Run(afterHerFall);

        var player = PlayerReactions.current!;
        if (what == "round")
            FireAtThePlayer(leftOver);
        else if (what == "blast")
            player.hitByGrenade(Vector3.Up * 5, leftOver, 0);
        else
            player.hitByMelee(game.Player.Position + Vector3.Up, Vector3.Up * 3, NetId.None, 0);
        game.Run(1);

        Assert.False(player.ragdollSet, $"the {what} {afterHerFall} s after her fall struck him down");
        ToTheEnd();
    }

    /// <summary>Past the five waves, with their men sent away and her shield down, the player's charges all spent.</summary>
    void ToHerWithThePlayerOnHisLastLife()
    {
        ToTheFight();
        for (var objective = 0; objective < M_37_MissionActions.Waves; objective++)
        {
            Script.waves[objective].SetActive(false);
            Done(objective);
        }
        PlayerReactions.current!.godMode = false;
        while (PlayerShield.current!.protectWithShield()) { }
    }

    /// <summary>Her last word over her body, and then the end rolls.</summary>
    void ToTheEnd()
    {
        game.RunUntil(() => InWorldConversationCanvas.isShowing, 10);
        Assert.False(game.Player.isRagdolling);
        game.Bot.Listen();
        game.RunUntil(() => EndAnimCanvas.shared!.shouldShowAnim, 3);
    }

    [Fact]
    public void TheGlassStrikesAtEveryTouchButNotWhileItScattersHuntsWithOneUpdateAndIsCalledOffOnce()
    {
        ToTheFight();
        foreach (var wave in Script.waves)
            wave.SetActive(false);
        var glass = Script.swarms[0];
        glass.Object.SetActive(true);
        glass.setHunting(game.Player.Object);
        game.Run(6);
        var ring = glass.Object.At("Ring");
        Assert.True(ring.IsActive, "the hunting glass left the floor under it unmarked");

        // Out in the nave, its lunge cooling down, a touch still strikes the player, and his shield takes it.
        PlayerReactions.current!.godMode = false;
        glass.canAttack = false;
        Touch(glass);
        Assert.Equal(PlayerShield.maxShield - 1, Shields);

        // While it scatters it strikes nobody.
        glass.isDodging = true;
        Touch(glass);
        Assert.Equal(PlayerShield.maxShield, Shields);
        glass.isDodging = false;

        // Struck with no shield left, the player is told that it was the glass, where the screen said "a killer".
        for (var strikes = 0; strikes < 10 && !game.Player.isRagdolling; strikes++)
        {
            game.Player.Position = glass.Position + Vector3.Right * 4;
            game.Run(0.2f);
            game.Player.Position = glass.Position;
            game.Run(0.3f);
        }
        game.Run(1);
        Assert.Contains(
            LocalizableStrings.Get("HUD_KILLER_GLASS"),
            DeathScreenController.controller!.killedByText.Text
        );

        glass.setHunting(game.Player.Object);
        glass.CancelTimer(glass.movementUpdate);
        Assert.False(glass.HasTimer(glass.movementUpdate), "hunting again started a second update");
        glass.setHunting(null);
        Assert.Same(game.Player.Object, glass.targetTransform);

        glass.stopHunting();
        Assert.False(glass.isActive);
        Assert.Null(glass.targetTransform);
        glass.stopHunting();
        Assert.False(glass.isActive);
        game.Run(1);
        Assert.False(ring.IsActive, "the glass sent away still marked the floor");
    }

    static int Shields => PlayerShield.current!.currentShield;

    /// <summary>With his shields whole, the player steps off to one side of the glass and then into it.</summary>
    void Touch(SwarmMovement glass)
    {
        PlayerShield.current!.resetShield();
        game.Player.Position = glass.Position + Vector3.Right * 4;
        game.Run(0.2f);
        game.Player.Position = glass.Position;
        game.Run(0.3f);
    }
}

/// <summary>Marie played by keys and mouse, to the end of the story, in a game of its own.</summary>
public sealed class MariePlayTests
{
    [Fact]
    public void ItsScriptPlaysTheStoryToItsEndAndTheBargeHome()
    {
        using var script = new Varno.Dev.Scripts.ScriptRunner();
        script.RunFile("playtests/missions/37.play");

        Assert.Equal(1, MissionManager.manager!.getNumberOfTimesMissionCompleted(37));
        Assert.Null(MissionManager.ActiveMission);
        Assert.False(PlayerReactions.current!.isSpared, "the city's player is still spared after the story's end");
    }
}
