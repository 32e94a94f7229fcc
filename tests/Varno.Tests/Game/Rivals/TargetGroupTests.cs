/*
 * Exercises guarded groups in the test range: how escorts stand around a target, shield it,
 * charge, hold fire, hunt, search, calm down and fight a rival gang. Tests place a group with Put,
 * which lets it settle, then provoke it with a shot, a melee hit or a direct call such as
 * protectFromDanger, and read the state of leader and guards after a measured run. The player and
 * the game clock are shared through one playtest per test, so the order of runs and provocations
 * matters.
 */
using Varno.Content.Agents;
using Varno.Content.Characters;
using Varno.Dev.Scenes.Range;
using Varno.Game.AI.Enforcers;
using Varno.Game.AI.Factions;
using Varno.Game.Characters;
using Varno.Game.Player.Aggro;
using Varno.Game.Player.Life;
using Varno.Game.Rivals.BodyGuards;
using Varno.Game.Rivals.Targets;
using Varno.Game.Weapons.Bullets;

namespace Varno.Tests.Game.Rivals;

public sealed class TargetGroupTests : IDisposable
{
    static readonly Enforcer Suit = new(Faction.Suits, "pistol");
    static readonly Vector3 Near = RangeScene.Start + Vector3.Right * 14;
    static readonly Vector3 Far = new(-10, 0, -22);

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a case starts with a fresh
    /// playtest and Dispose closes it again.
    /// </summary>
    readonly Playtest game = Playtest.InRange().Arm("pistol");

    public TargetGroupTests() => PlayerReactions.current!.godMode = true;

    static bool IsHunted => PlayerAggroManager.manager!.isAggroed;

    public void Dispose() => game.Dispose();

    [Fact]
    public void AnEscortRingsItsWalkingTargetAndClosesUpWhenOneDies()
    {
        var target = Put(Targets.Strolling(Looks.Civilians[0], Far, Far + Vector3.Right * 40).Escorted(4, Suit));
        game.Run(4);
        Assert.True(target.Position.X > Far.X + 8);
        Assert.All(
            target.guardScripts,
            guard => Assert.InRange(Vector3.Distance(guard.Position, target.Position), 0.5f, 5)
        );

        // With the target halted the guards can reach their exact places. Four guards stand a
        // quarter turn apart, and the sides below follow the order of guardScripts.
        target.agent.IsStopped = true;
        game.Run(3);
        Vector3[] sides = [Vector3.Left, Vector3.Forward, Vector3.Right, Vector3.Back];
        Assert.All(
            target.guardScripts,
            (guard, i) => Assert.Near(target.Position + sides[i] * target.distance, guard.Position, 0.6f)
        );

        target.guardScripts[1].LayDown();
        game.Run(3);
        // Three guards are left, so the places move to 120 degrees apart. Repeat folds a negative
        // yaw into the circle and the rounding forgives up to 30 degrees: a yaw of -62 becomes
        // 298, then 298 / 60 rounds to 5, which gives 300. The sort makes it irrelevant which
        // guard took which place.
        Assert.Equal(
            [60, 180, 300],
            target
                .guardScripts.Select(guard =>
                    MathF.Round(Scalar.Repeat((guard.Position - target.Position).Yaw, 360) / 60) * 60
                )
                .Order()
        );
    }

    [Fact]
    public void AShotPutsTheNearestGuardsBetweenThePlayerAndTheTarget()
    {
        var target = Put(
            Targets.Unarmed(Looks.Civilians[0], Near).Escorted(5, Suit, inShield: 3, GroupTactics.defensive)
        );
        // The cover test sets 25 here to make its target run. A radius of 1 keeps this one near
        // its place while the arc forms.
        target.cover.codeDefinedCoverUseRadius = 1;

        FireInTheAir().Run(3);

        var arc = target.personalGuards.OrderBy(guard => guard.index).Take(3).ToList();
        // The target stands 14 to the right of the start, so 270 points back towards the player.
        // The first guard takes that bearing and the next two stand 45 degrees to either side of
        // it. The order by index matters, because bearings are matched to guards by position in
        // the list.
        float[] bearings = [270, 315, 225];
        Assert.All(
            arc,
            (guard, i) =>
                Assert.Near(target.Position + Vector3.FromYaw(bearings[i]) * target.distance, guard.Position, 0.8f)
        );
        Assert.All(arc, guard => Assert.Equal(EmotionState.protective, guard.emotions.state));
        // The three in the shield turn protective, but all five guards take the player as their
        // target.
        Assert.All(target.guardScripts, guard => Assert.Equal(game.Player.Object, guard.ballistics.target));
    }

    [Fact]
    public void AGuardHoldsItsFireWhileAFellowIsOrWillBeInTheLine()
    {
        var leader = Put(Groups.Squad(new Enforcer(Faction.Suits, "rifle").Standing(Near), Suit.Standing(Far)));
        var gunner = leader.bodyPathing!;
        // In a squad the leader is itself listed in guardScripts, so the other of the two entries
        // is the fellow.
        var fellow = leader.guardScripts.Single(guard => guard != gunner);
        gunner.cover.codeDefinedCoverUseRadius = 1;
        gunner.protectFromDanger(game.Player.Object, false);
        var brain = gunner.ballistics;
        // Waits for a settled aim, since the muzzle, direction and range read next are reused for
        // all the cases below.
        game.RunUntil(() => brain.hasFiringSolution && brain.fullyAiming);
        // Height is dropped from muzzle and direction so that the fellow's places are worked out
        // on the ground plane.
        var muzzle = brain.firingNub!.Position.WithY(0);
        var ahead = Vector3.Normalize(brain.preNormalizedCachedFiringDirection.WithY(0));
        var across = Vector3.Cross(ahead, Vector3.Up);
        float range = Vector3.Distance(muzzle, game.Player.Position);
        float shotSpeed = brain.inventory.selectedWeapon.weaponPower * Clock.FixedDelta;
        // Moves the fellow, re-arms the gunner and gives it one update. A shot clears canFire, so
        // finding it false afterwards means the gunner fired. The update gets a delta of zero and
        // no frame runs in between, which keeps the measured aim valid from one case to the next.
        bool FiresPast(Vector3 place, Vector3 velocity = default)
        {
            fellow.agent.Warp(place);
            fellow.agent.Velocity = velocity;
            brain.canFire = true;
            brain.OnFastUpdate(0);
            return !brain.canFire;
        }

        var runner = muzzle + ahead * range / 2 + across * 2;
        // Halfway down the line the shot has flown for range / 2 / shotSpeed seconds, and this
        // velocity covers the 2 m to the line in that same time. With a range of 14 and a speed of
        // 70 that would be 0.1 s and 20 m/s. Reversed, it starts from the same spot but leads
        // away, so the pair shows that movement counts and not just the present place.
        var runsIn = -across * 2 / (range / 2 / shotSpeed);
        Assert.False(FiresPast(muzzle + ahead * 0.3f));
        Assert.False(FiresPast(muzzle + ahead * 2));
        Assert.False(FiresPast(muzzle + ahead * (range + 6)), "a miss would fly on into it");
        Assert.False(FiresPast(runner, runsIn), "it would run into the shot");
        Assert.True(FiresPast(runner, -runsIn));
        Assert.True(FiresPast(Far));
    }

    [Fact]
    public void AnUnarmedTargetRunsForCoverAndDucks()
    {
        var target = Put(Targets.Unarmed(Looks.Civilians[0], Near).Escorted(2, Suit));
        target.cover.codeDefinedCoverUseRadius = 25;

        // Crouching ends the wait, and the check on X then shows that the target ducked beyond the
        // low cover and not where it stood.
        FireInTheAir().RunUntil(() => target.crouching, 8);

        Assert.True(target.Position.X > RangeScene.LowCover.X);
    }

    [Theory]
    [InlineData(GroupTactics.normal, 4, 1)]
    [InlineData(GroupTactics.normal, 7, 2)]
    [InlineData(GroupTactics.aggressive, 4, 5)]
    [InlineData(GroupTactics.defensive, 4, 0)]
    public void TacticsSayHowManyCharge(GroupTactics tactics, int escort, int chargers)
    {
        // The leader is a guard too and counts in guardScripts, which is why an aggressive group
        // with an escort of 4 has 5 chargers.
        var leader = Put(Suit.Standing(Near + Vector3.Right * 6).Escorted(escort, Suit, tactics: tactics));
        leader.protectFromDanger(game.Player.Object, false);
        int most = 0;
        // Guards may stop charging before the run is over, so the highest count seen in any frame
        // is kept instead of the count at the end.
        game.FrameRan += () => most = Math.Max(most, leader.guardScripts.Count(guard => guard.charging));

        game.Run(5);

        Assert.Equal(chargers, most);
    }

    [Fact]
    public void ASquadHuntsAsOneAndGoesBackToItsPostsWhenThePlayerIsGone()
    {
        var post = Near + Vector3.Forward * 4;
        var leader = Put(Groups.Squad(Suit.Standing(Near, yaw: 270), Suit.Standing(post, yaw: 45)));
        var sentry = leader.guardScripts[1];
        FireInTheAir().Run(2);
        Assert.True(IsHunted && sentry.ballistics.isHunting);

        // Puts the player at ground level beside the terrace, out of the squad's sight. The group
        // gets up to 60 s to give up and 30 more to walk back.
        game.Place(RangeScene.Terrace + new Vector3(0, -RangeScene.TerraceHeight, 12));
        game.RunUntil(() => !IsHunted, 60).Run(30);

        Assert.Near(post, sentry.Position, 0.6f);
        // Reaching the post is not enough: the sentry must also face the yaw it was placed with
        // and have put its weapon away.
        Assert.Equal(45, sentry.Object.Angles.Y, 1f);
        Assert.False(sentry.weaponSwitch.weaponOut);
    }

    [Fact]
    public void TheHuntGoesOnWithoutItsLeaderAndEndsWithTheLastGuard()
    {
        var leader = Put(Suit.Standing(Near).Escorted(1, Suit));
        var guard = leader.personalGuards[0];
        FireInTheAir();

        // Takes the leader out while the hunt is on. The remaining guard must still be hunting two
        // seconds later, and the hunt has 3 s to end once that guard is gunned down.
        leader.leaderReactions!.hitByMelee(Near, Vector3.Zero, NetId.None);
        game.Run(2);
        Assert.True(IsHunted && guard.ballistics.isHunting);

        game.Gun(guard).RunUntil(() => !IsHunted, 3);
    }

    [Fact]
    public void TolerantGuardsLetShotsPassUntilOneOfThemIsHit()
    {
        var leader = Put(Suit.Standing(Near).Escorted(2, Suit).Tolerant());
        FireInTheAir().Run(1);
        Assert.False(leader.reactingToDanger);

        // No further run follows, so the hunt has to be on by the time Gun returns.
        game.Gun(leader.personalGuards[0]);

        Assert.True(IsHunted);
    }

    [Fact]
    public void ATolerantGuardForgetsThePlayerTenSecondsAfterTheThirdOfHisShotsInARow()
    {
        var reactions = Put(Suit.Standing(Near).Escorted(1, Suit).Tolerant()).personalGuards[0].bodyReactions;
        // Shots are reported at 0, 1, 2, 3 and 4 s and the loop ends at 5 s. None of them may
        // provoke the guard.
        for (int shot = 0; shot < 5; shot++)
        {
            Assert.False(reactions.aggroFromPlayer(game.Player.Object));
            game.Run(1);
        }

        // With a delay of 10 s this runs 6.5 s, to 11.5 s after the first shot. The third shot
        // fell at 2 s, so the player is forgotten at 12 s: still remembered here, gone after one
        // more second. The fourth and fifth shots therefore do not extend the delay.
        game.Run(reactions.delayBeforeForgettingShotsNearby - 3.5f);
        Assert.NotNull(reactions.playerFiringNearby);
        game.Run(1);
        Assert.Null(reactions.playerFiringNearby);
    }

    [Theory]
    [InlineData(8, true)]
    [InlineData(40, false)]
    public void ABodyTurnsTheGroupOnAPlayerBesideItOrElseStartsASearch(float playerDistance, bool isBlamed)
    {
        var leader = Put(Groups.Squad(Suit.Standing(Far, yaw: 90), Suit.Standing(Far + Vector3.Right * 8)));
        var (witness, victim) = (leader.guardScripts[0], leader.guardScripts[1]);
        // The player has to be in place before the victim is struck, because the distance to the
        // body decides between blame at 8 m and a search at 40 m.
        game.Place(victim.Position + Vector3.Right * playerDistance);

        victim.reactions.hitByMelee(victim.Position, Vector3.Zero, NetId.None);
        game.Run(3);

        Assert.Equal((isBlamed, !isBlamed), (IsHunted, witness.ballistics.isSearching));
        // A search without a culprit must also end: the witness drops the threat and the leader
        // stops reacting within 45 s.
        if (!isBlamed)
            game.RunUntil(() => !witness.threatDetected && !leader.reactingToDanger, 45);
    }

    [Fact]
    public void ShieldBearersWhoAreLeftAloneDrawPistols()
    {
        var bearer = new Enforcer(Faction.Suits, AgentEnforcerWeaponSwitch.ShieldName);
        var leader = Put(Suit.Standing(Near).Escorted(2, bearer));
        // Waits until both bearers have joined the shield before the leader is struck, so that
        // they have a shield duty to lose.
        FireInTheAir().RunUntil(() => leader.shieldAgents.Count == 2, 3);

        leader.leaderReactions!.hitByMelee(Near, Vector3.Zero, NetId.None);
        game.Run(2);

        Assert.All(
            leader.guardScripts,
            guard =>
                Assert.Equal(
                    AgentEnforcerWeaponSwitch.SecondaryName,
                    guard.weaponSwitch.currentWeaponObject!.weaponUsed.weaponName
                )
        );
    }

    [Theory]
    [InlineData(8, false)]
    [InlineData(16, true)]
    public void AGuardThrowsAGrenadeButNotAtItsOwnFeet(float range, bool throws)
    {
        var brain = Put(Suit.Standing(RangeScene.Start + Vector3.Right * range).AsLeader()).bodyPathing!.bodyBallistics;
        // The guard has not seen the player, so the place to throw at is set by hand.
        brain.lastSeenPosition = game.Player.Position;

        brain.considerGrenadeThrow(true);
        game.Run(0.5f);

        // Matching the owner's id ties the projectile to this guard. At a range of 8 none may
        // exist, at 16 one must.
        Assert.Equal(
            throws,
            Stage.FindAll<ProjectileDetails>().Exists(shot => shot.ownerNetworkViewID == brain.sync.NetId)
        );
    }

    [Fact]
    public void RivalGangsFightUntilOneIsWipedOutAndTheOtherCalmsDown()
    {
        var (punk, suit) = (new Enforcer(Faction.Punks, "pistol") { Scatter = 0.3f }, Suit with { Scatter = 0.3f });
        var leaders = StreetFight(
            punk.Standing(Far).Escorted(3, punk),
            suit.Standing(Far + Vector3.Right * 16).Escorted(1, suit)
        );
        // Either gang may win, so the wait ends when one list of guards is empty. The extra 3 s
        // let the winner calm down.
        game.RunUntil(() => leaders.Any(leader => leader.guardScripts.Count == 0), 60).Run(3);

        Assert.All(
            leaders.Where(leader => leader.guardScripts.Count > 0),
            winner => Assert.False(winner.reactingToGangThreat)
        );
        Assert.False(IsHunted);
    }

    [Fact]
    public void AGuardWhoTakesANewRivalRestartsItsGangsRepositioningCoolDown()
    {
        var punk = new Enforcer(Faction.Punks, "pistol");
        var leader = StreetFight(
            punk.Standing(Far).Escorted(2, punk),
            Suit.Standing(Far + Vector3.Right * 16).Escorted(2, Suit)
        )[0];
        // Runs just past the cool down so that its flag has dropped while the gang fight is still
        // on. Only then can the last check show that taking a new rival raises it again.
        game.Run(leader.positionUpdateCoolDown + 0.2f);
        Assert.Equal((true, false), (leader.reactingToGangThreat, leader.positionUpdateCoolDownFlag));

        Assert.True(leader.findNewTargetForAlly(leader.guardScripts[0].Object));

        Assert.True(leader.positionUpdateCoolDownFlag);
    }

    [Fact]
    public void TheGuardsAreRankedByTheirDistanceToTheTargetOnceTheReactionLoopBegins()
    {
        var leader = Put(Targets.Unarmed(Looks.Civilians[0], Far).Escorted(2, Suit));
        var towardsPlayer = Vector3.Normalize((game.Player.Position - leader.Position) with { Y = 0 });
        var (nearThreat, nearTarget) = (leader.personalGuards[0], leader.personalGuards[1]);
        // The first guard goes 6 m towards the player and the second 1 m to the far side of the
        // target. Ranking by distance to the threat would put the first guard ahead, while ranking
        // by distance to the target gives it 2 and the other 1.
        nearThreat.Object.Parent!.Position = leader.Position + towardsPlayer * 6;
        nearTarget.Object.Parent!.Position = leader.Position - towardsPlayer;

        leader.protectFromDanger(game.Player.Object, false);

        // No frame has run since protectFromDanger, so the ranks must be set by the time that call
        // returns.
        Assert.Equal((2, 1), (nearThreat.index, nearTarget.index));
    }

    /// <summary>Sets two gangs on each other.</summary>
    TargetPathing[] StreetFight(Template first, Template second)
    {
        // Both groups are placed and settled before either gets its Gang, so neither starts
        // fighting early. The threat is then announced once per side, with the leader's own gang
        // as the first argument.
        TargetPathing[] leaders = [Put(first), Put(second)];
        var gangs = Array.ConvertAll(leaders, leader => leader.Object.Add<Gang>().Object);
        leaders[0].protectGangFromGang(gangs[0], gangs[1]);
        leaders[1].protectGangFromGang(gangs[1], gangs[0]);
        return leaders;
    }

    /// <summary>
    /// Places a group and runs 2.5 s so that it stands ready before a test provokes it. Tests that
    /// count seconds start counting after that time. The leader is looked up among the children
    /// because the template's root need not carry TargetPathing itself.
    /// </summary>
    TargetPathing Put(Template group)
    {
        var leader = group.Instantiate().GetInChildren<TargetPathing>()!;
        game.Run(2.5f);
        return leader;
    }

    /// <summary>
    /// The aim lies 45 degrees off the line to Near, so the shot is heard by a group standing there
    /// without hitting it. Returns the playtest so that a run can be chained on.
    /// </summary>
    Playtest FireInTheAir() => game.AimAt(game.Player.Position + new Vector3(6, 0, -6)).Fire().StopAiming();

    /// <summary>
    /// The least a leader needs to count as a side in a gang fight. Fighters is built anew at each
    /// read from the leader's current guards, so one that has left guardScripts is no longer
    /// offered as a rival.
    /// </summary>
    sealed class Gang : Behaviour, IFightingGroup
    {
        public Faction Side => Require<FactionDetails>().faction;
        public Vector3 Centre => Position;
        public bool CanBeFought => true;
        public IReadOnlyList<SceneObject> Fighters =>
            Require<TargetPathing>().guardScripts.ConvertAll(guard => guard.Object.Parent!);
    }
}
