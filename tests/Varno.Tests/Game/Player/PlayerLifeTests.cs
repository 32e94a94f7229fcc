/*
 * Puts one player through blows, blasts, falls, respawns and refills, and checks the shield, the
 * HUD and the number of deaths. xUnit builds the class anew for each case, so the game is fresh
 * and deaths starts at zero. On the starting difficulty three charges absorb hits and the next one
 * kills, while a fall over the edge kills past a full shield. A dead player stays a ragdoll until
 * Respawn is pressed, so tests wait for the ragdoll to end before they look at the player again.
 */
using Varno.Content.Agents;
using Varno.Dev.Playing;
using Varno.Dev.Scenes.Range;
using Varno.Game.Input.Controls;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Player.Difficulty;
using Varno.Game.Player.Juice;
using Varno.Game.Player.Life;
using Varno.Game.Player.Markers;
using Varno.Game.Session;
using Varno.Game.Weapons.Explosives;
using Varno.Game.Weapons.Pads;

namespace Varno.Tests.Game.Player;

public sealed class PlayerLifeTests : IDisposable
{
    readonly Playtest game = Playtest.InRange();
    int deaths;

    /// <summary>
    /// Field initialisers run before this body, so the game is already up and has a current player
    /// to subscribe to.
    /// </summary>
    public PlayerLifeTests() => Reactions.PlayerDiedEvent += () => deaths++;

    static PlayerReactions Reactions => PlayerReactions.current!;
    static bool[] PoppedIcons => [.. PlayerShieldHud.shared[0].shields.Select(icon => icon.popped)];
    SceneObject Hips => game.Player.Object.At("RootJoint");

    public void Dispose() => game.Dispose();

    [Fact]
    public void OnEasyTheFourthOwnGrenadeKillsAndThePlayerComesBackWhole()
    {
        game.Place(new(-10, 0, 12)).ArmGrenade(0);
        List<float> pitches = [];
        for (int charges = 2; charges >= 0; charges--)
        {
            pitches.Add(StandOnOwnGrenade(() => PlayerShield.current!.currentShield == charges)!.Pitch);
            // Icons pop from the last to the first: 2 charges left give false, false, true, and 1
            // left gives false, true, true.
            Assert.Equal([charges < 1, charges < 2, true], PoppedIcons);
        }
        // Each pop must sound lower than the one before, so the ear can tell how many charges are
        // left.
        Assert.True(pitches[0] > pitches[1] && pitches[1] > pitches[2], string.Join(", ", pitches));
        Assert.Equal(0, deaths);

        StandOnOwnGrenade(() => game.Player.isRagdolling);
        game.Run(2.2f);
        // After 2.2 s the body must have come to rest on the ground: hips no higher than 0.7, and
        // not sunk through it.
        Assert.InRange(Hips.Position.Y, 0, 0.7f);

        game.Click("Respawn").RunUntil(() => !game.Player.isRagdolling).Run(0.5f);
        Assert.Equal(1, deaths);
        Assert.Equal([false, false, false], PoppedIcons);
        Assert.Near(RangeScene.Start, game.Player.Position, 0.2f);
        Assert.Near(game.Player.Position + Vector3.Up, Hips.Position, 0.4f);
        // The bodies that made the ragdoll must be gone from the hips and the hips back at
        // standing height, or the figure would still be half limp.
        Assert.Empty(Hips.GetAllInChildren<Body>());
        // Walking off shows that the player takes input again.
        game.GoTo(RangeScene.Start + Vector3.Right * 6);
    }

    // The HUD is put away for a cut scene and brought back after it: its charges came back whole, and a newcomer who
    // saw three went out to the spider tank on his last.
    [Fact]
    public void ChargesSpentBeforeTheHudIsPutAwayStaySpentWhenItComesBack()
    {
        // Spent on the shield directly, without a blow: two of three charges go and one is left.
        PlayerShield.current!.protectWithShield();
        PlayerShield.current.protectWithShield();
        var row = PlayerShieldHud.shared[0].Object;
        game.Run(0.5f);
        row.SetActive(false);
        game.Run(0.2f);
        row.SetActive(true);
        game.Run(0.2f);

        Assert.Equal(
            [1f, 0f, 0f],
            PlayerShieldHud.shared[0].shields.Select(icon => icon.Object.At("Charge").Require<Image>().Alpha)
        );
    }

    [Fact]
    public void APlayerSetDownAtAPlaceThatIsNotFiniteIsPutBackAndPlayGoesOn()
    {
        game.ExpectError("is not finite, and is kept out");
        game.Place(RangeScene.Start);

        game.Player.Position = new(float.NaN, 0, 0);
        game.Steer(Vector3.Right).Run(1).Release(Key.W, Key.A, Key.S, Key.D);

        // One second's walk covers about 3.5 m, so 6 m leaves room for it, while a position that
        // is still NaN fails the comparison.
        Assert.Near(RangeScene.Start, game.Player.Position.Flat, 6);
        // The bad position is reported once, not again on each frame that follows.
        Assert.Single(game.Logged, entry => entry.Level == LogLevel.Error);
    }

    [Fact]
    public void HitsThatComeTogetherKillOnceAndStopWhatThePlayerWasDoing()
    {
        GameDifficultyController.shared!.setDifficulty(GameDifficulty.normal);
        // Gives death three things to end: a booster worn, a rifle in hand and a crouch.
        game.Place(RangeScene.Booster).Run(1).Arm("rifle").Tap(Key.C).Run(0.5f);

        Strike();
        // Comes in the same frame as the blow before it, and another blow follows half a second
        // later on the fallen player; all three may raise only one death.
        Reactions.hitByGrenade(Vector3.Up, NetId.None, grenadeId: 99);
        game.Run(0.5f);
        Strike();

        Assert.Equal(1, deaths);
        Assert.True(game.Belt.weaponHolstered);
        Assert.False(game.Player.crouching || PlayerAsset77.current!.isActive);
        Assert.Equal(0, PlayerShieldHud.shared[0].Require<CanvasGroup>().Alpha);
        Assert.Single(Stage.FindAll<Asset77Pickup>());
    }

    [Fact]
    public void AHitInACutSceneCostsNothingAndOneOnACopyWithoutARagdollPushesNothing()
    {
        game.Player.setFrozenInAnim(true, false);
        Assert.False(Strike());
        Assert.Equal(PlayerShield.maxShield, PlayerShield.current!.currentShield);

        // Sets the flag without building a ragdoll, as on a copy that has none, so the upward push
        // of 50 finds no body and must leave the player in place.
        game.Player.isRagdolling = true;
        Reactions.grenadeRagdollPlayer(Vector3.Up * 50, NetId.None, 0);
        Assert.Near(RangeScene.Start, game.Run(0.2f).Player.Position, 0.1f);
        Assert.Equal(0, deaths);
    }

    [Fact]
    public void ABlastThatFindsBothCollidersOfThePlayerCostsOneCharge()
    {
        // With the second collider on, a blast of radius 4 one metre away meets the player twice,
        // and still only one charge may go.
        game.Player.airCollider.Enabled = true;

        new Blast(BlastKind.Grenade, game.Player.Position + Vector3.Right, Radius: 4).HitVictims();

        Assert.Equal(PlayerShield.maxShield - 1, PlayerShield.current!.currentShield);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WalkingOffTheEdgeIsWarnedOfAndKillsOnceDespiteTheShield(bool byPad)
    {
        game.Place(new(RangeScene.HalfWidth - 3, 0, 5)).Run(0.5f);
        Assert.Single(
            Stage.FindAll<DangerEdge>(),
            edge => edge.Object.Parent!.At("DangerEdgeMarker").Require<Animator>().GetBool("isActive")
        );

        // The stick works relative to the view, so the world direction is projected on its two
        // axes; with the view at 45 degrees, each comes to about 0.71. South is tapped only once
        // Respawn is on screen, because the same button jumps in play.
        if (byPad)
            game.LeftStick(
                    Vector3.Dot(Vector3.Right, game.Player.getXDirectionReference()),
                    Vector3.Dot(Vector3.Right, game.Player.getZDirectionReference())
                )
                .RunUntil(() => game.Player.isRagdolling)
                .LeftStick(0, 0)
                .RunUntil(() => Playtest.FindControl("Respawn") != null)
                .Tap(PadButton.South);
        else
            game.Steer(Vector3.Right)
                .RunUntil(() => game.Player.isRagdolling)
                .Release(Key.W, Key.A, Key.S, Key.D)
                .Click("Respawn");
        game.RunUntil(() => !game.Player.isRagdolling).Run(1);

        Assert.Equal(1, deaths);
        Assert.Near(RangeScene.Start, game.Player.Position, 0.2f);
    }

    // The aim held through a fall and the death screen drew the gun again as the player stood up at the checkpoint, and
    // the officer on his beat there saw it and shot a player who had touched nothing.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAimHeldThroughAFallDrawsNothingUntilItIsPressedAnew(bool byPad)
    {
        var switcher = game.Place(RangeScene.Start).Arm("pistol").Belt.weaponSwitch;
        // The swap setting moves the pad's aim from the left trigger to Down, so the button is
        // looked up and not assumed.
        var padAim = GameControls.controls.aimAndGrenadeSwapped ? PadButton.Down : PadButton.LeftTrigger;
        _ = byPad ? game.Hold(padAim) : game.Hold(Key.Mouse1);
        game.Run(0.6f);
        // Shows that the held aim really draws the gun; without this, finding it holstered later
        // would prove nothing.
        Assert.False(game.Belt.weaponHolstered);
        game.Die();
        // Stands 4 m from where the player gets up, so a gun drawn at the respawn would set him
        // hunting.
        var officer = game.Spawn(Agents.Police, RangeScene.Start + new Vector3(4, 0, 0)).ballistics;
        game.RunUntil(() => Playtest.FindControl("Respawn") != null);
        _ = byPad ? game.Tap(PadButton.South) : game.Click("Respawn");
        game.RunUntil(() => !game.Player.isRagdolling).Run(1.5f);

        Assert.Equal((true, false), (game.Belt.weaponHolstered, switcher.passivePanicBubble.Enabled));
        Assert.False(officer.isHunting);

        // Letting go comes first, for the aim has been down since before the death; the three
        // frames let the pad's release be noticed.
        _ = byPad ? game.Release(padAim).RunFrames(3).Hold(padAim) : game.StopAiming().Hold(Key.Mouse1);
        game.Run(0.6f);
        Assert.False(game.Belt.weaponHolstered);
    }

    [Fact]
    public void TheBoosterClimbsUntilTheJuiceIsSpentAndAStationRefillsJuiceAndShield()
    {
        var juice = PlayerJuice.current!;
        // Costs one charge, so that the station has a shield to refill as well as juice.
        Strike();
        // Little enough to run out within the 1.5 s of climbing, which ends the boost while Space
        // is still held.
        juice.updateJuiceBarAmount(30);
        game.Place(RangeScene.Booster).Run(1).Hold(Key.Space).Run(1.5f);
        Assert.InRange(game.Player.Position.Y, 8, 16);
        Assert.InRange(juice.currentJuice, 0, 0.41f);
        Assert.False(PlayerAsset77.current!.isBoosting);

        game.Release(Key.Space).Run(4).GoTo(RangeScene.Charger).Run(3).Tap(Key.Space).Run(2);
        // A station fills beyond the normal total, up to the overcharge buffer.
        Assert.Equal(juice.totalJuice + juice.overChargeBuffer, juice.currentJuice);
        Assert.Equal(PlayerShield.maxShield, PlayerShield.current!.currentShield);
        game.GoTo(RangeScene.Booster);
        Assert.False(juice.juiceCharging);
    }

    [Fact]
    public void AStationChargesAtItsRateInSeconds()
    {
        var juice = PlayerJuice.current!;
        juice.updateJuiceBarAmount(0);
        game.Place(RangeScene.Charger).Run(0.4f);
        // 0.4 s at 125 a second gives 50; the limits of 0.38 and 0.43 s allow 47.5 to 53.75 for
        // the frames around it.
        Assert.InRange(juice.currentJuice, StationChargePerSecond * 0.38f, StationChargePerSecond * 0.43f);
    }

    const float StationChargePerSecond = 125;

    /// <summary>
    /// Deals a blow at the player's own position with no attacker named, and returns false when the
    /// blow does not count, as in a cut scene.
    /// </summary>
    static bool Strike() => Reactions.hitByMelee(Reactions.Position, Vector3.Up * 15, NetId.None, 0);

    /// <returns>The voice of the shield's pop, if one went.</returns>
    Speaker? StandOnOwnGrenade(Func<bool> isHit)
    {
        game.PointAt(game.Ahead(4)).Throw().RunUntil(() => Stage.Find<GrenadeLife>() != null);
        for (int frame = 0; frame < 600 && !isHit(); frame++)
        {
            // The player is set down 1.5 m beside the grenade on each frame, so wherever it rolls
            // the blast reaches him. Once the ragdoll is set he is left alone.
            if (Stage.Find<GrenadeLife>() is { } grenade && !Reactions.ragdollSet)
                game.Player.Position = grenade.Position.Flat + Vector3.Right * 1.5f;
            game.RunFrames(1);
        }
        Assert.True(isHit());
        // Null after the blow that kills, as no charge pops then. Two pops at once would throw.
        var pop = Stage.FindAll<Speaker>().SingleOrDefault(speaker => speaker.Object.Name.StartsWith("ShieldPop"));
        // Waits for the grenade to be gone, or the next call would take the old one for its own
        // throw.
        game.Run(0.3f).RunUntil(() => Reactions.ragdollSet || Stage.Find<GrenadeLife>() == null);
        return pop;
    }
}
