using Varno.Game.AI.Enforcers;
using Varno.Game.Characters;
using Varno.Game.Missions.Challenges;
using Varno.Game.Missions.Objectives;
using Varno.Game.Player.Aggro;
using Varno.Game.Player.Bike;
using Varno.Game.Rivals.Tanks;
using Varno.Game.Rivals.Targets;
using Varno.Game.Weapons;
using Varno.Game.Weapons.Explosives;
using Varno.Game.Weapons.Pads;

namespace Varno.Dev.Playing.Bots;

// Choosing a weapon and a victim, and putting the one to the other.
public sealed partial class Bot
{
    const int FramesToSteady = 24;
    const int FramesBetweenShots = 16;
    const int RoundsInVain = 15; // at one still standing, from one spot
    const float ScreenMargin = 8; // pixels

    // Metres.
    const float ChestHeight = 1.5f;
    const float HeadAboveChest = 0.4f;
    const float FiringSpotReach = 2; // a step further than this is firing from another spot
    const float ShotWidth = 0.35f; // metres either side of the line that a round may stray at a shield's range
    const float BladeReach = 2.2f;
    const float ShieldReach = 4;
    const float GunReach = 22;
    const float StandGunReach = 40;
    const float SniperReach = 40;
    const float PointingReach = 12;
    const float BlastReach = RocketLifeCycle.BlastRadius; // a rocket that bursts nearer takes the bot with it
    const float GunKeptUpWithin = 30; // metres of a gunman who hunts it out of its reach or sight
    const float BackingOffMargin = 5; // metres
    const float CirclingLookAhead = 3; // metres
    const float RunnerSpeed = 3; // metres a second
    const int MachineLives = 4;

    static readonly float[] BackingOffTurns = [0, 40, -40, 80, -80, 120, -120]; // degrees
    static readonly float[] SlantedTurns = [50, -50, 80, -80, 20, -20, 120, -120]; // degrees

    static readonly WeaponType[] Preferences =
    [
        WeaponType.rifle,
        WeaponType.pistol,
        WeaponType.sniper,
        WeaponType.melee,
    ];

    bool isAiming;
    SceneObject? heldFireForPassersAt;
    int heldFireForPassersSince;
    bool isBackingOff;
    int circlingSide = 1;
    int aimingSince;
    SceneObject? firedOn;
    Vector3 firedFrom;
    int roundsAtSpot;
    List<AgentEnforcerBallistics> agents = [];
    int lookedRoundAt;

    IEnumerable<SceneObject> Hunters
    {
        get
        {
            // Searching the city costs more than running it.
            if (HasPassed(lookedRoundAt, FramesBetweenPlans))
                (agents, lookedRoundAt) = (Stage.FindAll<AgentEnforcerBallistics>(), Clock.Frame);
            return agents.Where(IsHunter).Select(brain => brain.Object).Concat(HuntingMachines);
        }
    }

    // A tank stays on the aggro list for as long as it stands, so only one that is firing on the player counts.
    IEnumerable<SceneObject> HuntingMachines =>
        PlayerAggroManager
            .manager.OrNull()
            ?.logicMiniAggroList.OfType<MiniTankBehaviour>()
            .Where(IsOnThePlayer)
            .Select(tank => tank.Object)
        ?? [];

    bool IsOnThePlayer(MiniTankBehaviour tank) =>
        tank != null
        && tank.currentBehaviour == TankBehaviourState.engaging
        && tank.ballistics.targetTransform == Player.Object;

    WeaponType InHand => game.Belt.holsteredWeaponType;
    bool IsArmed => !Player.onFirstMission && Preferences.Any(IsLoaded);

    // A gunman at a stand is fought as far as his own rounds reach the bot, which is further than it likes to shoot.
    static float StandReachOf(WeaponType type) =>
        type is WeaponType.rifle or WeaponType.pistol ? StandGunReach : ReachOf(type);

    static float ReachOf(WeaponType type) =>
        type switch
        {
            WeaponType.melee => BladeReach,
            WeaponType.sniper => SniperReach,
            _ => GunReach,
        };

    /// <summary>Walks over the nearest weapon or box of ammunition.</summary>
    public Bot PickUp(float seconds = UsualPatience)
    {
        var item = NearestPickup(_ => true).OrNull() ?? throw new PlaytestException("There is nothing to pick up.");
        return Play(() => item == null || item.shouldFollow, () => HeadFor(item.Position), seconds);
    }

    static SceneObject BodyOf(SceneObject agent) => agent.Find(Shooters.Armature) ?? agent;

    // A wrecked machine smokes on for a while before the objective is done with it.
    static bool IsAlive(SceneObject body) =>
        body != null
        && !(
            body.Get<TargetPathing>()?.IsDead
            ?? body.Get<IEnemy>()?.IsDown
            ?? body.Get<TankBehaviour>()?.IsDead
            ?? false
        );

    static Vector3 ChestOf(SceneObject body) =>
        body.Get<Collider>()?.Bounds.Center ?? body.Position + Vector3.Up * ChestHeight;

    bool IsHunter(AgentEnforcerBallistics brain) =>
        brain.OrNull() is { IsRunning: true, isHunting: true, isDisabled: false, pathing.IsDown: false }
        && brain.playerEnemy == Player;

    bool IsLoaded(WeaponType type) =>
        game.Belt.getHolsterSlotForType(type) != null
        && (type == WeaponType.melee || game.Belt.getAmmoOfType(type) > 0);

    float DistanceTo(SceneObject thing) => Vector3.Distance(thing.Position, Player.Position);

    SceneObject? Nearest(IEnumerable<SceneObject> bodies) => bodies.Where(IsAlive).MinBy(DistanceTo);

    /// <summary>
    /// The nearest gunman, before anyone behind a shield: rounds glance off the shield, back towards whoever fired
    /// them, and its bearer strikes nobody but stands as a wall for the others, so he is left alone while any gun is
    /// about, until he is at arm's length. At a stand, only a gun it can answer counts: with the rest of his team out of
    /// reach or out of sight, he is the one it can take from the post, and waiting on him ends in going after them.
    /// At a stand a machine on the bot that it has a clear line to comes before the men, while it has what ends one
    /// quickly: laid on one behind a shield, it held its fire for seconds while the men about it fired on.
    /// </summary>
    SceneObject? Foremost(IEnumerable<SceneObject> bodies)
    {
        var first = bodies
            .Where(IsAlive)
            .MinBy(body =>
                (
                    IsHeldOff(body) ? 1 : 0,
                    IsShieldInTheWay(ChestOf(body)) ? 1 : 0,
                    IsMachineToTakeFirst(body) ? 0
                    : IsLeftForTheMen(body) ? 2
                    : 1,
                    DistanceTo(body)
                )
            );
        return
            first != null
            && IsHeldOff(first)
            && Hunters.Any(hunter => !IsBehindAShield(hunter) && (!isHoldingOut || CanHit(hunter)))
            ? null
            : first;
    }

    /// <summary>
    /// A machine's gun never misses one who stands, and the men of its team often miss one who keeps moving: the machine
    /// firing on the bot is the one to take first, with the minigun, which ends it in a moment, or with rockets while
    /// no man has closed in, since four of them take seven seconds and a man at arm's length does not wait.
    /// </summary>
    bool IsMachineToTakeFirst(SceneObject body) =>
        isHoldingOut
        && IsMachine(body)
        && HuntingMachines.Contains(body)
        && (
            IsCutDownAtAStand(body)
            || IsLoaded(WeaponType.special)
                && !Hunters.Any(hunter => !IsMachine(hunter) && IsAlive(hunter) && DistanceTo(hunter) < CloseEnough)
        );

    /// <summary>
    /// A machine that only rounds are to hand for takes a dozen of them, a gunman one or two, and either fells the bot
    /// with one: away from a stand, where the men who hunt it are so many and no more, those in reach go down first,
    /// though the machine, which keeps fifteen metres off, is nearer. In the logic tank's yard the bot circled the tank
    /// with the goons closing in from every aisle, and fell to them time after time.
    /// </summary>
    bool IsLeftForTheMen(SceneObject body) => !isHoldingOut && IsMachine(body) && WeaponFor(body) != WeaponType.special;

    // In the open, he blocks the way and is fought through; from cover he can be left to stand there.
    bool IsHeldOff(SceneObject body) => TakesCover && IsBehindAShield(body) && DistanceTo(body) > ShieldReach;

    static bool IsBehindAShield(SceneObject body) =>
        body.Get<AgentEnforcerBallistics>() is { inventory.isShieldAgent: true };

    BeltPickup? NearestPickup(Func<BeltPickup, bool> isWanted) =>
        Stage
            .FindAll<BeltPickup>()
            .Where(item => !item.shouldFollow && isWanted(item))
            .MinBy(item => DistanceTo(item.Object));

    bool CanHit(SceneObject body)
    {
        var eye = Player.Position + Vector3.Up * ChestHeight;
        return DistanceTo(body) < (isHoldingOut ? StandReachOf(WeaponFor(body)) : ReachOf(WeaponFor(body)))
            && IsClearLine(eye, AimOf(body));
    }

    /// <summary>
    /// The middle of the body, or at a stand, where the line to it grazes a low wall, the head and shoulders: the police
    /// about a post stand up behind walls whose tops are level with their chests, and fire over them from further off
    /// than any wall of the bot's shelters it from. One nearer is fought from cover, or gone round to.
    /// </summary>
    Vector3 AimOf(SceneObject body)
    {
        var (eye, chest) = (Player.Position + Vector3.Up * ChestHeight, ChestOf(body));
        var head = chest + Vector3.Up * HeadAboveChest;
        return
            isHoldingOut
            && !IsMachine(body)
            && DistanceTo(body) > CoverReach
            && !IsClearLine(eye, chest)
            && IsClearLine(eye, head)
            ? head
            : chest;
    }

    void Attack(SceneObject? body)
    {
        if (body != null && IsAlive(body) && IsArmed && TryStalk(body))
            return;
        Provoke(body);
    }

    /// <summary>Goes for somebody in the open, as to pick a fight that the job is made of, however careful it is.</summary>
    void Provoke(SceneObject? body)
    {
        if (body == null || !IsAlive(body))
            Stand();
        else if (!IsArmed)
            FindAWeapon();
        else if (LauncherFor(body).OrNull() is { } launcher)
            HeadFor(launcher.Position);
        else if (!body.IsActive && body.Has<TankBallistics>())
            Stand(); // a machine marked before it has come out; a wave's men are met on their way in
        else if (InHand == WeaponType.special && !IsDrawnOnAtAStand(body) && IsTooCloseToFire(body))
            BackOff(body);
        else if (IsCutDownAtAStand(body) && QuickestRifle is { } quickest && !IsOnTheRack(quickest))
            ChooseOnTheRack(WeaponType.rifle, quickest, () => IsOnTheRack(quickest));
        else if (WeaponFor(body) is var wanted && wanted != InHand)
            Choose(wanted);
        else if (
            StrafesAt(body)
            && IsWaitingOnHisMark(body)
            && IsOffHisPlatform(body)
            && BridgeShotAt(body) is { } bridge
        )
            TakeTheBridgeShot(body, bridge);
        else if (StrafesAt(body) && (IsSparking(body) || IsRaining(body) && !IsRunningOut(body)))
            KeepAway(body);
        else if (CanHit(body) || DistanceTo(body) < BladeReach)
            Shoot(body);
        else
            Approach(body);
    }

    // Nearer than a blast and a margin, the bot backs off twice the margin before it fires again, or a machine that
    // walks after it keeps it forever on the edge of its own rockets and the machine's.
    // A mini tank at a stand keeps after the bot, eight to eleven metres off while it circles behind the low walls, and
    // a rocket there bursts on the hull well clear of the bot: it is fired on from beyond a blast and the strike's margin.
    bool IsTooCloseToFire(SceneObject body)
    {
        var distance = DistanceTo(body);
        var (near, far) = IsRocketedAtAStand(body)
            ? (BlastReach + StrikeMargin, BlastReach + StrikeMargin + 1)
            : (BlastReach + BackingOffMargin, BlastReach + 2 * BackingOffMargin);
        isBackingOff = distance < near || (isBackingOff && distance < far);
        return isBackingOff;
    }

    // At a stand the police keep coming, and one backed away from is at arm's length again by the time the next is: a
    // man too near for a rocket is shot with the rifle, and only a machine is backed away from.
    bool IsDrawnOnAtAStand(SceneObject body) => isHoldingOut && WeaponFor(body) != WeaponType.special;

    /// <summary>
    /// Away from it, or as near that as the ground allows. From a walking machine it goes at a slant, on the side it
    /// circles, since the machine's gun lays rounds on where the bot stands and one that backs straight off stays in
    /// their line; cornered, it circles the machine along the edge rather than run into it.
    /// </summary>
    void BackOff(SceneObject body)
    {
        var isMachine = body.Has<TankBallistics>();
        var away = (Player.Position - body.Position).Flat.Yaw;
        foreach (var turn in isMachine ? SlantedTurns.Select(turn => turn * circlingSide) : BackingOffTurns)
        {
            var goal = Player.Position + Vector3.FromYaw(away + turn) * BlastReach;
            if (Nav.IsClear(Player.Position, goal, out _, NavAreas.Walkable))
            {
                HeadFor(goal);
                return;
            }
        }
        if (isMachine)
            Circle(body);
        else
            HeadFor(Player.Position + Vector3.FromYaw(away) * BlastReach);
    }

    // Bullets glance off a walking machine's hull, which a rocket does not; a rocket fired at people who close in
    // bursts among them and takes the bot too, so a launcher carried on from a machine's fight goes back on the belt.
    WeaponType WeaponFor(SceneObject body) =>
        IsCutDownAtAStand(body) ? WeaponType.rifle
        : (body.Has<TankBallistics>() || IsRocketedAtAStand(body)) && IsLoaded(WeaponType.special) ? WeaponType.special
        : body.Get<TargetPathing>()?.killObjective?.KillType == KillObjectiveType.meleeKill
        && IsLoaded(WeaponType.melee)
            ? WeaponType.melee
        // A machine takes a dozen rounds, more than a pistol lets a player live through.
        : IsLoaded(InHand)
        && InHand != WeaponType.special
        && (InHand != WeaponType.melee || !Hunters.Any())
        && !IsMachine(body)
        && !IsSavedForQuietKills(InHand, body)
            ? InHand
        : Preferences
            .Where(type => !IsSavedForQuietKills(type, body))
            .FirstOrDefault(IsLoaded, Preferences.First(IsLoaded));

    static bool IsMachine(SceneObject body) => body.Has<MiniTankBallistics>();

    // Any blast costs a mini tank one of its four lives, and a round a third of one: at a stand, four rockets end it
    // long before a dozen hits would, and every moment spent on it is one in the line of a gun that does not miss.
    bool IsRocketedAtAStand(SceneObject body) => isHoldingOut && IsMachine(body) && !IsCutDownAtAStand(body);

    /// <summary>
    /// A rifle that fires all a machine's rounds, its four lives' worth, in less time than the machine's gun takes to
    /// fire twice, such as the minigun: held on it with the trigger down, it ends the machine sooner than any rocket or
    /// grenade. The same for the whole fight, so that a machine near its end does not bring the wheel out.
    /// </summary>
    bool IsCutDownAtAStand(SceneObject body) =>
        isHoldingOut
        && body.Get<MiniTankDamage>() is { } damage
        && IsLoaded(WeaponType.rifle)
        && QuickestRifle is { rateOfFire: > 0 } rifle
        && MachineLives * damage.numberOfBulletsPerLife / rifle.rateOfFire < 2 * damage.ballistics.machineGunFireRate;

    bool IsOnTheRack(Weapon weapon) =>
        game.Belt.getHolsterSlotForType(weapon.weaponClass)?.current?.weaponName == weapon.weaponName;

    Weapon? QuickestRifle =>
        game.Belt.getHolsterSlotForType(WeaponType.rifle)?.weapons.MaxBy(rifle => rifle.rateOfFire);

    /// <summary>One on a pad nearby, for a machine that shrugs off bullets.</summary>
    BeltPickup? LauncherFor(SceneObject body) =>
        body.Has<TankBallistics>() && !IsLoaded(WeaponType.special)
            ? NearestPickup(item => item.AmmoClass == WeaponType.special)
            : null;

    void FindAWeapon()
    {
        var item = NearestPickup(item =>
            item.OfferedWeapon != null || game.Belt.getHolsterSlotForType(item.AmmoClass) != null
        );
        if (item == null)
            throw new PlaytestException("The bot has nothing to fight with.");
        HeadFor(item.Position);
    }

    void Approach(SceneObject body)
    {
        // One in reach but behind cover is flanked, not walked up to.
        if (StrafesAt(body) && InHand != WeaponType.melee && DistanceTo(body) < ReachOf(InHand))
            Strafe(body);
        // Nor walked up to along a line that the one spared for last stands by, where his rounds at the bot take the
        // spared one on their way: in the range's hideout the last suit fired from cover a step from the banker, and the
        // bot that walked straight at him, holding its own fire for the banker, saw the banker fall to the suit's.
        else if (
            body.Get<AgentEnforcerBallistics>() is { } brain
            && IsHunter(brain)
            && IsSparedOneInTheWay(body, Player.Position + Vector3.Up * ChestHeight)
        )
            Circle(body);
        else
            HeadFor(body.Position);
        if (InHand == WeaponType.melee && DistanceTo(body) < 2 * BladeReach)
            Aim(ChestOf(body));
    }

    void Shoot(SceneObject body)
    {
        // A runner left to run while the aim steadies is out of reach by the time it has.
        if (InHand == WeaponType.melee || IsRunningAway(body))
            HeadFor(body.Position);
        else if (IsHarmlessSparedOneInTheWay(body))
            Circle(body); // for a line of fire clear of him
        else if (IsPasserByInTheWay(body))
            Circle(body); // for a line of fire clear of the crowd
        else if (StrafesAt(body))
            Strafe(body);
        else if (body.Has<TankBallistics>() || (TakesCover && IsMachine(body)))
            Circle(body);
        else if (NearShield().OrNull() is { } bearer)
            BackOff(bearer);
        else if (IsShieldInTheWay(ChestOf(body)))
            Circle(body); // round the shield, to a line past its edge
        else if (IsCoweringOutOfLine(body))
            HeadFor(body.Position); // round the counter he crouches behind, which would take every round
        else if (IsFiringInVain(body))
        {
            HeadFor(body.Position); // to another spot, whose line the rounds keep to
            return;
        }
        else
            Stand();
        if (!FireAt(body))
            HeadFor(body.Position);
    }

    /// <summary>
    /// Whether a player after Ninja has spent so many rounds from this spot on this one, still standing, that they
    /// plainly strike something on the way: a wall's corner that the line from the eye clears and the gun's does not.
    /// Each is one fewer for the quiet kills to come, and by the factory's doors the bot spent two hundred on a corner
    /// so. It steps on toward him and fires again from there; one who plays for no grade fires on as before.
    /// </summary>
    bool IsFiringInVain(SceneObject body)
    {
        if (!KillsUnseen || IsMachine(body) || body.Has<TankBallistics>())
            return false;
        return RoundsSpentFromHereOn(body) >= RoundsInVain;
    }

    /// <summary>How many rounds it has spent on this one, still standing, from where it stands.</summary>
    int RoundsSpentFromHereOn(SceneObject body)
    {
        var rounds = game.Belt.getAmmoOfType(InHand);
        if (body != firedOn || Vector3.Distance(Player.Position, firedFrom) > FiringSpotReach)
            (firedOn, firedFrom, roundsAtSpot) = (body, Player.Position, rounds);
        return roundsAtSpot - rounds;
    }

    /// <summary>Aims at it, leading a mover, and pulls the trigger once the aim has steadied; the feet are left alone.</summary>
    /// <returns>Whether it has it on the screen, or has not yet waited long for it to come on.</returns>
    bool FireAt(SceneObject body)
    {
        var weapon = game.Belt.selectedWeapon;
        var speed = MathF.Max(weapon.playerWeaponPower, weapon.weaponPower) / Clock.FramesPerSecond;
        var lead =
            speed > 0 ? (body.Get<NavAgent>()?.Velocity ?? Vector3.Zero) * DistanceTo(body) / speed : Vector3.Zero;
        var isOnScreen = Aim(AimOf(body) + lead);
        var frames = Clock.Frame - aimingSince;
        var isOutOfTheRainAtLast = HasJustStoppedRaining(body);
        Devices.Keyboard.Feed(
            Key.Mouse0,
            isOnScreen
                && frames >= FramesToSteady
                && (frames % FramesBetweenShots < 4 || IsCutDownAtAStand(body) || isOutOfTheRainAtLast)
                && !IsSparking(body)
                && !IsRaining(body)
                && !IsShieldInTheWay(AimOf(body) + lead)
                && !IsHarmlessSparedOneInTheWay(body)
                && !IsPasserByInTheWay(body, lead)
        );
        return isOnScreen || frames <= 2 * FramesToSteady;
    }

    /// <summary>
    /// Whether a passer-by stands by the line of fire at this one, aimed with the lead or as the cursor trails, short
    /// of him or where a round that misses flies on, and it has not yet held its fire on him so long. It waits so long
    /// for a clear line, and then fires all the same: in the market square in Stall Fees somebody at the stalls stood a
    /// few metres behind a suit the whole while, and the bot held its quiet shot at him until its patience ran out and
    /// then went round and round him in the open until it gave up.
    /// </summary>
    bool IsPasserByInTheWay(SceneObject body, Vector3 lead = default)
    {
        var eye = Player.Position + Vector3.Up * ChestHeight;
        if (
            !IsPasserByInTheLine(eye, AimOf(body) + lead, StrayReach)
            && !IsPasserByInTheLine(eye, game.FiringPoint, StrayReach)
        )
            return false;
        if (body != heldFireForPassersAt)
            (heldFireForPassersAt, heldFireForPassersSince) = (body, Clock.Frame);
        return !HasPassed(heldFireForPassersSince, HoldingFireFrames);
    }

    /// <summary>
    /// Whether a shield stands in the way of a shot at the point, or so near that a round glances off it wherever it
    /// was aimed. A round flies back off a shield's face at whoever fired it, and a rocket bursts on it, near enough
    /// to take the bot when the shield is.
    /// </summary>
    bool IsShieldInTheWay(Vector3 point)
    {
        if (!TakesCover)
            return false;
        if (NearShield() != null)
            return true;
        var muzzle = Player.Position + Vector3.Up * ChestHeight;
        var line = point - muzzle;
        var reach =
            InHand == WeaponType.special ? MathF.Min(line.Length(), BlastReach + BackingOffMargin) : line.Length();
        return Cast.Sphere(muzzle, ShotWidth, line, out var hit, reach, Layer.Water, triggers: false)
            && hit.Collider.Object.HasTag(Tag.Shield);
    }

    SceneObject? NearShield() =>
        TakesCover
            ? Hunters.Where(IsBehindAShield).FirstOrDefault(bearer => DistanceTo(bearer) < ShieldReach + 1)
            : null;

    // A machine lays its guns on where the player stands, so the bot keeps moving round it as it fires, turning back
    // where the ground runs out.
    void Circle(SceneObject body)
    {
        var side = Vector3.FromYaw((body.Position - Player.Position).Flat.Yaw + 90 * circlingSide);
        if (!Nav.IsClear(Player.Position, Player.Position + side * CirclingLookAhead, out _, NavAreas.Walkable))
            circlingSide = -circlingSide;
        Run(Vector3.FromYaw((body.Position - Player.Position).Flat.Yaw + 90 * circlingSide));
    }

    /// <summary>
    /// An unarmed man crouched in cover within a blade's reach, with the cover between him and the muzzle. Only he is
    /// walked round to: a gunman so near behind a wall or a parapet is left to the bot's usual ways with cover.
    /// </summary>
    bool IsCoweringOutOfLine(SceneObject body) =>
        body.Get<TargetCover>() is { inCover: true }
        && !body.Has<AgentEnforcerBallistics>()
        && !IsClearLine(Player.Position + Vector3.Up * ChestHeight, ChestOf(body));

    bool IsRunningAway(SceneObject body) =>
        body.Get<NavAgent>() is { } agent
        && agent.Velocity.Length() > RunnerSpeed
        && Vector3.Dot(agent.Velocity, body.Position - Player.Position) > 0;

    /// <summary>
    /// Keeps the gun raised, at the nearest, while a gang's gunmen hunt it from near but out of its reach or its sight,
    /// as a player who knows where they are does: raised only once one was in reach, the gun was still steadying while
    /// he fired, and on High Ground a Biker's rifle on the rocks above felled the bot from 23 to 30 metres time after
    /// time. It walks while the gun is up, and steadies afresh each time it raises it. Not against the clock of a
    /// challenge, where walking with the gun up cost the castles' crews their medals.
    /// </summary>
    void KeepTheGunUp()
    {
        if (
            isAiming
            || !Fights
            || ScoreMetricCanvas.shared.OrNull()?.currentScoreMission != null
            || isFleeing
            || BikeMovement.Ridden != null
            || InHand is not (WeaponType.rifle or WeaponType.pistol or WeaponType.sniper)
        )
            return;
        var unseen = Hunters
            .Where(hunter =>
                IsGangGunman(hunter) && DistanceTo(hunter) < GunKeptUpWithin && !CanHit(hunter) && IsToBeFought(hunter)
            )
            .MinBy(DistanceTo);
        if (unseen != null)
            Aim(ChestOf(unseen));
    }

    static bool IsGangGunman(SceneObject hunter) =>
        IsGunman(hunter)
        && hunter.Get<AgentEnforcerBallistics>()?.inventory.selectedWeapon?.weaponClass
            is WeaponType.rifle
                or WeaponType.pistol
                or WeaponType.sniper;

    bool Aim(Vector3 point)
    {
        if (!Devices.Keyboard.IsHeld(Key.Mouse1))
            aimingSince = Clock.Frame;
        isAiming = true;
        game.Hold(Key.Mouse1);
        return Point(point);
    }

    /// <returns>Whether the mouse is over it, and not just at the nearest edge of the screen or on a button of the HUD.</returns>
    bool Point(Vector3 point)
    {
        if (Camera.Main.OrNull() is not { } view)
            return false;
        var pixel = view.WorldToScreenPoint(point).XY;
        var reachable = Vector2.Clamp(pixel, new(ScreenMargin), Screen.Size - new Vector2(ScreenMargin));
        game.MoveMouse(reachable);
        return reachable == pixel && UiEvents.Current.OrNull()?.IsPointerOverUi != true;
    }

    void PointOut(SceneObject body)
    {
        if (DistanceTo(body) > PointingReach || !Point(ChestOf(body)))
        {
            HeadFor(body.Position);
            return;
        }
        // A click with a weapon on the belt draws it and fires; only empty hands point somebody out.
        if (InHand != WeaponType.unarmed)
        {
            Choose(WeaponType.unarmed);
            return;
        }
        Stand();
        game.RunFrames(1).Tap(Key.Mouse0).Run(0.5f);
    }
}
