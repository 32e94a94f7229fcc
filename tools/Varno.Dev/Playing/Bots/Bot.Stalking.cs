using Varno.Game.AI.Enforcers;
using Varno.Game.Crowd.Civilians;
using Varno.Game.Missions;
using Varno.Game.Missions.Objectives;
using Varno.Game.Player.Attack;
using Varno.Game.Player.Movement;
using Varno.Game.Player.Wheel;
using Varno.Game.Rivals.BodyGuards;
using Varno.Game.Rivals.Nemeses;
using Varno.Game.Rivals.Stealth;
using Varno.Game.Rivals.Targets;
using Varno.Game.Weapons;

namespace Varno.Dev.Playing.Bots;

// Felling the unwary unseen, as a careful player does: the bot draws the silenced pistol only where nobody is near
// enough to notice it, whose shot nobody further off hears, far enough from the one who falls that whoever finds him
// does not blame the bot, and out of sight of any who see him fall. Before it owns one, the plain pistol serves from
// beyond the reach of its report. Where a fellow who watches him sees every such spot, the sniper serves from so far
// off that the fellow only searches.
public sealed partial class Bot
{
    const string QuietPistol = "pistolSilenced";
    const string PlainPistol = "pistol";
    const float QuietPatience = 30; // seconds it tries for a clean shot before it fights in the open
    const float SpotlessWait = QuietPatience / 2; // seconds it waits for a spot at one before it looks to the others

    // Metres.
    const float BubbleMargin = 3; // for those who walk into a drawn weapon's notice
    const float QuietBubble = 6 + BubbleMargin; // a drawn pistol's notice
    const float BlamedWithin = 10 + 2; // a body's finder blames a player standing within ten of it
    const float WitnessReach = 7 + 2; // a falling enforcer alarms those within seven who face him
    const float HearingMargin = 2; // beyond a shot's report
    const float RousedMargin = 3; // beyond the reach of a roused guard of guarded ground
    const float SniperCloseReach = 10; // within which a wave that closes in outguns a sniper's slow fire
    const float UnchasedBeyond = 50 + 2; // a guard who sees a fellow fall goes after a killer within fifty of him
    const float SeenChestHeight = 0.75f; // of the player's height, where those who look for him look
    const float OnTheSpot = 0.3f; // how near it comes to a spot it found quiet, where a step short is not
    static readonly float[] QuietRangeSteps = [0, 3, 6]; // beyond the nearest range at which nobody hears or blames
    const int QuietBearings = 24;
    const int QuietRoundsInVain = 3; // from one spot, at one who stands unwary
    const float VainBearing = 10; // degrees round him from such a spot, within which a shot meets the same thing
    const int DrawingFrames = 60;
    const int StaleAimFrames = 60; // standing with its aim trailing over another's way, before it aims afresh

    // Metres: within which of the way one who stands there blocks it, and how far round him it looks for a way past.
    const float StandingInTheWayWithin = 1.2f;
    static readonly float[] DetourRanges = [4, 8, 14];
    const int DetourBearings = 16;
    const float StandingStillBelow = 0.3f; // metres a second

    // A spot it chose stays its goal on its way there while it was quiet so lately; where it stands quiet already, it
    // looks afresh each time, since the shot from there may be blocked. On Home Court the spots for a biker who stood
    // by his leader were quiet one moment and not the next as the crew shifted on their feet: the nearest quiet spot
    // went from the court's north side to one fifty metres south and back three times a second, and the bot stood
    // between them until its patience ran out and it drew on him in the open.
    const int SpotKeptFrames = 60;

    // Seconds with no spot found, after which it takes a spot for the sniper whose line only passers-by walk across,
    // and waits there for a gap among them. So far off, the line is long and seldom clear of them for a moment: in
    // Deadly Industry the one spot for the sniper at the foreman's last escort lay across the lane behind the workers'
    // houses, whose passers-by were in its line at every look for fifteen seconds, and the bot stood by the escort that
    // long and reached the spot with too little patience left to wait there for a gap. Not from the first look: so
    // chosen, it lost the Twin Punks' Ninja on both tries of a long game.
    const float WalkedAcrossFor = 5;

    SceneObject? stalked;
    Vector3? firingSpot;
    int spotFoundAt = -FramesBetweenPlans;
    int spotQuietAt;
    SceneObject? trailedOver;
    int trailedAt;
    int trailedSince;
    readonly Dictionary<SceneObject, float> stalkedSince = [];
    readonly List<Vector3> spotsInVain = []; // from which its rounds at the one stalked struck something on the way
    readonly Dictionary<SceneObject, (int At, bool Has)> spotsKnown = [];
    Vector3? detourFor;
    Vector3? detour;
    int detourSoughtAt = -FramesBetweenPlans;

    /// <summary>Whether it fells those who have not seen it unseen, with the silenced pistol or else the plain one.</summary>
    public bool KillsUnseen { get; set; }

    bool CanKillQuietly => KillsUnseen && !Hunters.Any() && StalkingPistol != null;

    /// <summary>The silenced pistol where the belt has it, or else the plain one, with rounds for either.</summary>
    Weapon? StalkingPistol =>
        game.Belt.getAmmoOfType(WeaponType.pistol) > 0
        && game.Belt.getWeaponsOfTypeFromBelt(WeaponType.pistol) is var pistols
            ? pistols.FirstOrDefault(weapon => weapon.weaponName == QuietPistol)
                ?? pistols.FirstOrDefault(weapon => weapon.weaponName == PlainPistol)
            : null;

    /// <summary>The sniper with the quietest report on the belt, if it has rounds for it.</summary>
    Weapon? FarGun =>
        IsLoaded(WeaponType.sniper)
            ? game.Belt.getWeaponsOfTypeFromBelt(WeaponType.sniper).MinBy(weapon => weapon.panicRadius)
            : null;

    /// <summary>How far off the stalking pistol's shot is heard.</summary>
    float ReportReach => (StalkingPistol?.panicRadius ?? 0) + HearingMargin;

    /// <summary>How far from the one it fells it fires, so that he hears nothing and his finder does not blame it.</summary>
    float UnheardBeyond => MathF.Max(BlamedWithin, ReportReach);

    /// <summary>
    /// Whether it leaves this class of weapon alone in a fight with this one: the silenced pistol shares its rounds
    /// with the plain one, and a player after Ninja who has a rifle or a sniper loaded keeps those rounds for the quiet
    /// kills of the jobs to come, or he meets them with none left and can only fight in the open. While nobody hunts
    /// him, the quiet pistol in hand stays there, since a rifle is heard across the yard. The sniper, slow to fire
    /// again, is for one still some way off: against one who has closed in, the pistol comes out.
    /// </summary>
    bool IsSavedForQuietKills(WeaponType type, SceneObject body) =>
        KillsUnseen
        && type == WeaponType.pistol
        && Hunters.Any()
        && game.Belt.getWeaponsOfTypeFromBelt(WeaponType.pistol).Any(weapon => weapon.weaponName == QuietPistol)
        && (IsLoaded(WeaponType.rifle) || (IsLoaded(WeaponType.sniper) && DistanceTo(body) > SniperCloseReach));

    /// <returns>Whether it went about felling this one unseen this turn.</returns>
    bool TryStalk(SceneObject body)
    {
        if (!CanKillQuietly || body.Get<AgentEnforcerBallistics>() is not { } brain || IsHunter(brain))
            return false;
        // Each has so long; one it cannot get a clean shot at is then fought in the open. One who searches, roused by a
        // fellow's body, runs to and fro about it where no spot stays quiet for long, and the time runs from when he
        // gives up: by the stairs in Shopping a collector who came upon his fellow searched for eighteen seconds, and
        // the bot, which had gone after him all the while, drew on him in the open as he walked back calm.
        bool isRoused = brain.isSearching && !brain.shouldStaySearchingForever;
        if (isRoused)
            stalkedSince[body] = Clock.Time;
        else if (!stalkedSince.TryAdd(body, Clock.Time) && Clock.Time - stalkedSince[body] > QuietPatience)
            return false;
        // The time it gives this one is no time lost on the others it has stalked: one it had waited on for a spot, and
        // left for others it had spots for, found its patience spent by their time when it came back to him.
        foreach (var other in stalkedSince.Keys.ToList())
            if (other != body)
                stalkedSince[other] += Clock.Delta;
        if (body != stalked)
        {
            (stalked, firingSpot, spotFoundAt) = (body, null, -FramesBetweenPlans);
            spotsInVain.Clear();
        }
        var gun =
            IsQuietSpot(Player.Position, body) ? StalkingPistol
            : IsFarSpot(Player.Position, body) ? FarGun
            : null;
        if (HasPassed(spotFoundAt, FramesBetweenPlans))
        {
            if (firingSpot is { } kept && IsStillASpot(kept, body))
                spotQuietAt = Clock.Frame;
            // Where it stands quiet, it stays with none found afresh: out past Deadly Industry's north door the one
            // spot for the sniper at the foreman's last escort was lost among the passers-by as the sniper came out,
            // and the bot went off after the other escort, whose spots the foreman saw.
            if (gun != null || firingSpot == null || HasPassed(spotQuietAt, SpotKeptFrames))
                (firingSpot, spotQuietAt) = (
                    QuietSpotFor(body)
                        ?? FarSpotFor(body)
                        ?? (gun != null ? Player.Position : FarSpotAcrossWalkersFor(body)),
                    Clock.Frame
                );
            spotFoundAt = Clock.Frame;
        }
        var isQuietHere = gun != null;
        // A drawn weapon is noticed within its bubble, so it goes back on the belt when anybody comes that near: a
        // rifle left drawn from an earlier fight is noticed from further off than the pistol.
        if (game.Belt.selectedWeapon.passivePanicRadius is > 0 and var bubble && IsAnyoneWithin(bubble + BubbleMargin))
            Choose(WeaponType.unarmed);
        else if ((RousedGuardFacing(Player.Position).OrNull() ?? GuardWhoseConeSeesIt()).OrNull() is { } watcher)
            HeadFor(Player.Position + (Player.Position - watcher.Position).WithY(0).Normalized * RousedMargin);
        else if (!isQuietHere && isRoused)
            Stand(); // out of his way until he gives up, or runs into a clean shot
        else if (!isQuietHere && firingSpot is { } spot && !HasReached(spot))
            HeadFor(WayTo(spot));
        else if (!isQuietHere && firingSpot is { } near && (near - Player.Position).Flat.Length() > OnTheSpot)
            Run(near - Player.Position); // the spot was quiet, and a step short of it may not be
        else if (gun == null)
            Stand(); // for a clean shot
        else if (!IsChosen(gun))
            ChooseOnTheRack(gun.weaponClass, gun, () => IsChosen(gun));
        else if (
            IsAnyoneElseByTheLine(body, Player.Position + Vector3.Up * ChestHeight, game.FiringPoint)
            || IsPasserByInTheLine(Player.Position + Vector3.Up * ChestHeight, game.FiringPoint, past: 0)
        )
        {
            // The aim trails over another's way, and it waits for him to pass. Unaimed, the firing point stays where
            // the last aim left it, which may be on another altogether: in the range's hideout it came to its spot
            // with the point on the banker, past a suit by the line, and stood until its patience with the suit it
            // stalked ran out. After a while it brings the aim round to the one it stalks, holding its fire.
            if (body != trailedOver || HasPassed(trailedAt, 2))
                trailedSince = Clock.Frame;
            (trailedOver, trailedAt) = (body, Clock.Frame);
            Stand();
            if (HasPassed(trailedSince, StaleAimFrames))
            {
                Aim(AimOf(body));
                Devices.Keyboard.Feed(Key.Mouse0, false);
            }
        }
        else if (RoundsSpentFromHereOn(body) >= QuietRoundsInVain)
        {
            // A corner or an overhang that the line from the eye clears takes the rounds: on the mountain's middle
            // ledge the bot spent forty on the ledge above, beside a leader who never turned, until its patience ran
            // out and it fought him in the open. It looks for another spot.
            spotsInVain.Add(Player.Position);
            (firingSpot, spotFoundAt) = (null, -FramesBetweenPlans);
            Stand();
        }
        else
        {
            Stand();
            FireAt(body);
        }
        return true;
    }

    /// <summary>
    /// The one among these it has begun to stalk, while it knows a spot for the shot and its patience with him lasts;
    /// or, once it has waited on him a while for one, the nearest of the others it knows a spot for; or else the
    /// nearest. At the factory's west doors two guards stood ten metres apart, with the quiet spots for each on the
    /// other's side of the bot, which stood halfway between them: each step toward one's spot made the other the
    /// nearer, and it went to and fro until its patience with both ran out. On Choke Point the nearest toll-keeper fell
    /// in his fellow's sight from every spot, and the bot waited on him until its patience ran out, while that fellow,
    /// whom he faced away from, could be felled unseen from the ring road.
    /// </summary>
    SceneObject? NextToFell(IReadOnlyCollection<SceneObject> bodies)
    {
        if (!CanKillQuietly)
            return Nearest(bodies);
        var isStalking = stalked != null && bodies.Contains(stalked) && IsAlive(stalked) && IsPatientWith(stalked);
        if (isStalking && firingSpot != null)
            return stalked;
        // Only once it has waited a while: in An Audience the one it knew a spot for was the leader, the way round to the
        // spot passed under his eyes, and he saw it there, while the one it had waited on would have given it a spot.
        if (
            isStalking
            && Clock.Time - stalkedSince.GetValueOrDefault(stalked!, Clock.Time) > SpotlessWait
            && Nearest(bodies.Where(body => body != stalked && IsPatientWith(body) && HasASpot(body))).OrNull()
                is { } other
        )
            return other;
        return Nearest(bodies);
    }

    bool IsPatientWith(SceneObject body) =>
        !stalkedSince.TryGetValue(body, out var since) || Clock.Time - since <= QuietPatience;

    /// <summary>Whether it knows a spot for a quiet shot at this one, asked afresh every so often.</summary>
    bool HasASpot(SceneObject body)
    {
        if (body.Get<AgentEnforcerBallistics>() is not { } brain || IsHunter(brain))
            return false;
        if (spotsKnown.TryGetValue(body, out var known) && !HasPassed(known.At, SpotKeptFrames))
            return known.Has;
        var has = (QuietSpotFor(body) ?? FarSpotFor(body)) != null;
        spotsKnown[body] = (Clock.Frame, has);
        return has;
    }

    /// <summary>
    /// Played for Ninja, a rival who has his sights on the one the kill is to fell, still standing: he is felled unseen
    /// first. In Na-NO-Med Bart waits on the cathedral terrace for the seller, and the player's kill turns him on the
    /// player, which costs the Ninja whatever the bot does after it; a player after the grade sees to Bart first.
    /// </summary>
    SceneObject? RivalForTheKill(MissionObjective kill)
    {
        if (
            !KillsUnseen
            || MissionManager.activeMissionDetails.OrNull() is not { canGetNinja: true, ninjaAchieved: true }
            || kill.killTarget.OrNull() is not { } target
            || NemesisManager.manager.OrNull() is not { } nemeses
        )
            return null;
        var quarry = BodyOf(target);
        foreach (var nemesis in nemeses.nemeses)
            if (
                nemesis.OrNull()?.Get<NemesisPathing>().OrNull()
                    is { isFriendly: false, IsDown: false, IsRunning: true } rival
                && rival.target == quarry
            )
                return rival.Object;
        return null;
    }

    /// <summary>For the note of a spotting: the weapon in hand, and whom it was stalking, if anybody.</summary>
    string WhatItWasDoing()
    {
        var hand =
            $"{game.Belt.selectedWeapon.weaponName} in hand, {game.Belt.getAmmoOfType(WeaponType.pistol)} pistol rounds,";
        if (stalked == null || !IsAlive(stalked) || !stalkedSince.TryGetValue(stalked, out var since))
            return $"{hand} stalking nobody";
        var name = stalked.Parent?.Name ?? stalked.Name;
        return Clock.Time - since > QuietPatience
            ? $"{hand} out of patience with {name}"
            : $"{hand} stalking {name} {Vector3.Distance(stalked.Position, Player.Position):0.0} m off";
    }

    bool IsAnyoneWithin(float reach) =>
        agents.Any(other =>
            other != null
            && other.IsRunning
            && !other.pathing.IsDown
            && Vector3.Distance(other.Position, Player.Position) < reach
        );

    bool IsChosen(Weapon weapon) =>
        InHand == weapon.weaponClass
        && game.Belt.getHolsterSlotForType(weapon.weaponClass)?.current?.weaponName == weapon.weaponName;

    /// <summary>The nearest place on the ground from which it has a clean, unseen shot at this one.</summary>
    Vector3? QuietSpotFor(SceneObject body) => SpotFor(body, UnheardBeyond, (feet, one) => IsQuietSpot(feet, one));

    /// <summary>
    /// The nearest place on the ground from which the sniper fells this one unheard, so far off that a fellow who sees
    /// him fall only searches. On Choke Point the collector faces his front escort from a few steps behind, and sees
    /// every spot in the silenced pistol's reach from which the escort can be seen. Not minding passers-by who walk
    /// across the line when asked, as a spot it chose is kept.
    /// </summary>
    Vector3? FarSpotFor(SceneObject body, bool byWalkers = true) =>
        FarGun == null ? null : SpotFor(body, UnchasedBeyond, (feet, one) => IsFarSpot(feet, one, byWalkers));

    /// <summary>
    /// Once it has found no spot at this one for a while, a spot for the sniper whose line passers-by only walk across.
    /// </summary>
    Vector3? FarSpotAcrossWalkersFor(SceneObject body) =>
        Clock.Time - stalkedSince[body] > WalkedAcrossFor ? FarSpotFor(body, byWalkers: false) : null;

    Vector3? SpotFor(
        SceneObject body,
        float nearest,
        Func<Vector3, SceneObject, bool> isSpot,
        int bearings = QuietBearings,
        float[]? steps = null
    )
    {
        var spots = new List<Vector3>();
        foreach (var range in (steps ?? QuietRangeSteps).Select(step => nearest + 1 + step))
            for (int bearing = 0; bearing < bearings; bearing++)
            {
                var guess = body.Position + Vector3.FromYaw(bearing * 360f / bearings) * range;
                if (Nav.Nearest(guess, 1, out var spot, NavAreas.Walkable) && (spot - guess).Flat.Length() <= 0.5f)
                    spots.Add(spot);
            }
        // One the mesh leads to from here comes first: below Na-NO-Med's terrace the nearest quiet spot at Bart lay four
        // metres up, where no way from the street goes, and the bot stood under it until he went in at the seller. With
        // none, the nearest all the same, since the way toward it may pass where the shot is quiet: in Shopping the
        // only quiet spots at a collector for a while lay where the mesh does not lead from the square, and the bot
        // that stood for want of a way there lost its patience with him and drew on him in the open. Not once it has come
        // to the end of the way there, though: on Rotten Catch's fish market the bot so stood against a wall for four
        // minutes.
        Vector3? unjoined = null;
        foreach (var spot in spots.OrderBy(spot => Vector3.Distance(spot, Player.Position)))
        {
            if (!isSpot(spot, body))
                continue;
            if (IsJoinedByTheMesh(spot))
                return spot;
            if (unjoined == null && IsOnTheWayTo(spot))
                unjoined = spot;
        }
        return unjoined;
    }

    /// <summary>Whether the mesh's way toward a spot it does not lead to still goes on from where the bot stands.</summary>
    bool IsOnTheWayTo(Vector3 spot)
    {
        var way = Nav.FindPath(OnTheMesh(Player.Position), OnTheMesh(spot), NavAreas.Walkable);
        return way.Corners.Count > 0 && (way.Corners[^1] - Player.Position).Flat.Length() > FiringSpotReach;
    }

    /// <summary>
    /// Whether the spot it chose still serves for the shot at this one, though passers-by walk across the line, who
    /// go on by: on the way there or standing on it, it waits for them. In Deadly Industry the one spot for the sniper
    /// at the foreman's last escort lay out past the north door, fifty-five metres off across the lane behind the
    /// workers' houses, whose passers-by crossed its line every few seconds; the bot dropped it each time, stood by
    /// the escort with no spot, and lost its patience with him.
    /// </summary>
    bool IsStillASpot(Vector3 spot, SceneObject body) =>
        IsQuietSpot(spot, body, byWalkers: false) || IsFarSpot(spot, body, byWalkers: false);

    /// <summary>
    /// Whether a shot from here fells this one unseen: a clear line to him in reach, nobody armed within a drawn
    /// pistol's notice, nobody who sees him fall with a line to here, and no passer-by in the way, or, not minding those
    /// who walk, none who stands there.
    /// </summary>
    bool IsQuietSpot(Vector3 feet, SceneObject body, bool byWalkers = true) =>
        IsInRangeFrom(feet, body, UnheardBeyond)
        && IsUnnoticedFrom(feet, body, QuietBubble, ReportReach, byWitnesses: true, byWalkers);

    /// <summary>
    /// Whether the sniper fells this one from here with nobody near enough to notice it drawn or hear its shot, and so
    /// far from him that whoever sees him fall only searches.
    /// </summary>
    bool IsFarSpot(Vector3 feet, SceneObject body, bool byWalkers = true) =>
        FarGun is { } gun
        && IsInRangeFrom(feet, body, UnchasedBeyond)
        && IsUnnoticedFrom(
            feet,
            body,
            gun.passivePanicRadius + BubbleMargin,
            gun.panicRadius + HearingMargin,
            byWitnesses: false,
            byWalkers
        );

    bool IsInRangeFrom(Vector3 feet, SceneObject body, float nearest) =>
        Vector3.Distance(feet, body.Position) is var distance
        && distance >= nearest
        && distance <= nearest + 2 + QuietRangeSteps[^1];

    /// <summary>
    /// Whether a shot from here flies clear to this one with nobody within the drawn weapon's notice or, among guards,
    /// the shot's report; when asked, with nobody who sees him fall having a line to here; and with no passer-by in the
    /// line, or, not minding those who walk, none who stands there.
    /// </summary>
    bool IsUnnoticedFrom(Vector3 feet, SceneObject body, float bubble, float report, bool byWitnesses, bool byWalkers)
    {
        var eye = feet + Vector3.Up * ChestHeight;
        if (!IsClearLine(eye, ChestOf(body)))
            return false;
        if (
            IsSparedOneInTheWay(body, eye)
            || IsAnyoneElseByTheLine(body, eye, ChestOf(body))
            || IsPasserByInTheLine(eye, ChestOf(body), past: 0, byWalkers)
        )
            return false;
        if (spotsInVain.Exists(vain => IsOnTheLineFrom(vain, feet, body)) || RousedGuardFacing(feet) != null)
            return false;
        var fallen = body.Get<BodyGuardPathing>();
        foreach (var other in agents)
        {
            if (other == null || other.Object == body || other.pathing.IsDown || !other.IsRunning)
                continue;
            if (fallen != null && other.pathing is BodyGuardPathing finder && AlertsTheGround(finder, fallen, feet))
                return false;
            var near = Vector3.Distance(other.Position, feet);
            // A drawn weapon is noticed by all, a shot heard only by guards: the police on their rounds pay it no heed.
            if (near < bubble || (near < report && other.Object.Has<IGunfireWitness>()))
                return false;
            if (
                byWitnesses
                && IsWitness(other, body)
                && (IsClearLine(ChestOf(other.Object), eye) || SeesTheShooterAt(other, feet))
            )
                return false;
        }
        return true;
    }

    /// <summary>
    /// Where it goes next on its way to a spot: the spot, or a place on a way round one who stands in the mesh's way
    /// there, whom the mesh does not know of, kept until it gets there. In Deadly Industry the way from the hall's
    /// south end to the one spot for the sniper at the foreman's last escort ran out by the north door between the
    /// finished machine's cradle and that escort, who stood in the gap: the bot pushed against him, one step from his
    /// face, until its patience with him ran out. Not on guarded ground, where it keeps out of the guards' sight and
    /// reach its own way: in An Audience a way round a guard by the leader's stair led it under the leader's gaze, and
    /// it waited there for the gaze to pass until its patience ran out.
    /// </summary>
    Vector3 WayTo(Vector3 spot)
    {
        if (GroundToSneak() != null)
            return spot;
        if (detourFor != spot)
            (detourFor, detour, detourSoughtAt) = (spot, null, -FramesBetweenPlans);
        if (detour is { } kept && HasReached(kept))
            (detour, detourSoughtAt) = (null, Clock.Frame);
        if (detour == null && HasPassed(detourSoughtAt, FramesBetweenPlans))
        {
            detourSoughtAt = Clock.Frame;
            detour = BlockerOfTheWay(Player.Position, spot, out _) is { } blocker ? DetourRound(blocker, spot) : null;
        }
        return detour ?? spot;
    }

    /// <summary>The place round one who blocks the way to the spot through which the shortest clear way goes.</summary>
    Vector3? DetourRound(Vector3 blocker, Vector3 spot)
    {
        Vector3? best = null;
        var shortest = float.MaxValue;
        foreach (var range in DetourRanges)
            for (int bearing = 0; bearing < DetourBearings; bearing++)
            {
                var guess = blocker + Vector3.FromYaw(bearing * 360f / DetourBearings) * range;
                if (
                    !Nav.Nearest(guess, 1, out var via, NavAreas.Walkable)
                    || (via - Player.Position).Flat.Length() < FiringSpotReach
                    || agents.Any(other =>
                        IsStandingStill(other) && (other.Position - via).Flat.Length() < StandingInTheWayWithin
                    )
                    || BlockerOfTheWay(Player.Position, via, out var there) != null
                    || there >= shortest
                    || BlockerOfTheWay(via, spot, out var on) != null
                    || there + on >= shortest
                )
                    continue;
                (best, shortest) = (via, there + on);
            }
        return best;
    }

    /// <summary>Where one stands by the mesh's way between two places, away from its start, if anybody does.</summary>
    Vector3? BlockerOfTheWay(Vector3 from, Vector3 to, out float length)
    {
        var way = Nav.FindPath(OnTheMesh(from), OnTheMesh(to), NavAreas.Walkable);
        length = way.Length;
        var corners = way.Corners;
        foreach (var other in agents)
        {
            if (!IsStandingStill(other) || (other.Position - from).Flat.Length() < StandingInTheWayWithin)
                continue;
            for (int corner = 0; corner + 1 < corners.Count; corner++)
                if (
                    FlatDistanceToSegment(other.Position, corners[corner], corners[corner + 1]) < StandingInTheWayWithin
                )
                    return other.Position;
        }
        return null;
    }

    static bool IsStandingStill(AgentEnforcerBallistics other) =>
        other != null
        && other.IsRunning
        && !other.pathing.IsDown
        && (other.Get<NavAgent>()?.Velocity ?? Vector3.Zero).Length() < StandingStillBelow;

    static float FlatDistanceToSegment(Vector3 point, Vector3 from, Vector3 to)
    {
        var (p, a, b) = (point.Flat, from.Flat, to.Flat);
        var line = b - a;
        var along = line.LengthSquared() > 0 ? Math.Clamp(Vector3.Dot(p - a, line) / line.LengthSquared(), 0, 1) : 0;
        return (p - (a + line * along)).Length();
    }

    /// <summary>Whether a shot from the feet would take the line of one from the spot, near enough, to this one.</summary>
    static bool IsOnTheLineFrom(Vector3 spot, Vector3 feet, SceneObject body) =>
        Vector3.Distance(spot, feet) < FiringSpotReach
        || Vector3.Angle((spot - body.Position).Flat, (feet - body.Position).Flat) < VainBearing;

    /// <summary>
    /// Whether anybody but this one stands by the line from the eye to the point, short of him, or walks into it: a
    /// round takes the first in its way. In the twins' court a lookout on his round walked into the line to an escort
    /// and fell in his place, and the escort, who faced him, set his twin on the bot. Those just behind him are left
    /// out, since a quiet shot seldom misses one who stands unwary, and the banker's suits stand close.
    /// </summary>
    bool IsAnyoneElseByTheLine(SceneObject body, Vector3 eye, Vector3 point) =>
        agents.Any(other =>
            other != null
            && other.Object != body
            && other.IsRunning
            && !other.pathing.IsDown
            && ChestOf(other.Object) is var chest
            && (
                IsByTheLine(chest, eye, point, past: 0)
                || IsByTheLine(chest + (other.Get<NavAgent>()?.Velocity ?? Vector3.Zero) * Foresight, eye, point, 0)
            )
        );

    /// <summary>
    /// Whether, played for Ninja, a passer-by stands by the line of fire from the eye to the point, short of it or so
    /// far past it, or walks into it. A round flies on through whoever of the crowd it meets, and each it fells counts
    /// against the player with the police: in Shopping a few rounds fired across the square by the steps at a collector
    /// who fled felled five of them, the police sent a team, and its leader took the Ninja when he came upon the bot.
    /// Only while the running job's Ninja is still to be had: in Protocol 77, which offers none, the sleepers who rise
    /// from the crowd felled the bot seven times over while it held its fire on them for the passers-by about them.
    /// Not minding those who walk, only one who stands still counts.
    /// </summary>
    bool IsPasserByInTheLine(Vector3 eye, Vector3 point, float past, bool byWalkers = true)
    {
        if (
            !KillsUnseen
            || MissionManager.activeMissionDetails.OrNull() is not { canGetNinja: true, ninjaAchieved: true }
        )
            return false;
        if (HasPassed(passersByFoundAt, FramesBetweenPlans))
            (passersBy, passersByFoundAt) = (Stage.FindAll<AgentPathing>(), Clock.Frame);
        return passersBy.Any(passer =>
            passer.OrNull() is { IsRunning: true, IsDown: false } walker
            && walker is not TargetPathing
            && (byWalkers || (walker.Get<NavAgent>()?.Velocity ?? Vector3.Zero).Length() < StandingStillBelow)
            && ChestOf(walker.Object) is var chest
            && (
                IsByTheLine(chest, eye, point, past)
                || IsByTheLine(chest + (walker.Get<NavAgent>()?.Velocity ?? Vector3.Zero) * Foresight, eye, point, past)
            )
        );
    }

    /// <summary>
    /// Whether this guard would come upon the fallen one's body and so alert his boss to whoever is on the ground he
    /// keeps: there, nobody need see the shot nor blame the shooter, disguised or not. In the twins' court a quiet kill
    /// from just inside its edge, 12 m from the escort, set both twins on the bot as soon as another escort turned to
    /// the body. The finder is one within twenty who faces the body, or within five whichever way he faces, with a line
    /// to it. One who stands on the ground counts as its guard before he is one: the twins and their escorts join the
    /// court's guards a few seconds after the player reaches the benches, and an escort shot in those seconds fell as
    /// they joined, in his twin's sight.
    /// </summary>
    static bool AlertsTheGround(BodyGuardPathing finder, BodyGuardPathing fallen, Vector3 feet)
    {
        if (
            (finder.guardingArea.OrNull() ?? GroundUnder(finder.Position)).OrNull() is not { } area
            || finder.targetsPathing.OrNull() is not { } boss
            || area.guardsAlertedPerBoss.GetValueOrDefault(boss)
            || !IsOnTheGround(area, feet)
        )
            return false;
        var eye = ChestOf(finder.Object);
        var sight = fallen.Position + Vector3.Up - eye;
        var near = sight.Length();
        return near < fallen.noticeBodyWithDirectLineThreshold
            && (
                near < fallen.noticeBodyWithoutDirectLineThreshold
                || Vector3.Angle(finder.Object.Forward, sight) < finder.ballistics.angleOfVision / 2 + AngleMargin
            )
            && IsClearLine(eye, eye + sight);
    }

    /// <summary>
    /// A guard of the guarded ground round the feet who, roused by a body or searching, would set his boss on an
    /// intruder there: one he faces within his reach, line or no line. In the monks' tea house the bot walked on after
    /// a quiet kill toward the leader, who had turned to the body, and was alerted at nine metres through the wall.
    /// </summary>
    static BodyGuardPathing? RousedGuardFacing(Vector3 feet)
    {
        foreach (var area in RestrictedArea.inPlay)
        {
            if (area == null || !IsOnTheGround(area, feet))
                continue;
            foreach (var root in area.guards)
                if (
                    BodyGuardPathing.Of(root.OrNull()).OrNull() is { IsRunning: true, IsDown: false } guard
                    && (guard.ballistics.isSearching || guard.ballistics.isHunting)
                    && Vector3.Distance(guard.Position, feet) < area.detectionRange + RousedMargin
                    && Vector3.Angle(guard.Object.Forward, feet - guard.Position)
                        < area.detectionVisionConeAngle + AngleMargin
                )
                    return guard;
        }
        return null;
    }

    /// <summary>
    /// A guard of guarded ground whose cone sees the player, and will set his boss on him once it fills. On the
    /// mountain's middle ledge the bot stood so, a step short of the spot for its shot, while the cone filled.
    /// </summary>
    static BodyGuardPathing? GuardWhoseConeSeesIt()
    {
        foreach (var area in RestrictedArea.inPlay)
        foreach (var cone in area.OrNull()?.closeGuardCones ?? [])
            if (cone.OrNull() is { canSeeIntruder: true, guardPathing: { } guard } && guard.OrNull() != null)
                return guard;
        return null;
    }

    static RestrictedArea? GroundUnder(Vector3 feet) =>
        RestrictedArea.inPlay.Find(area => area != null && IsOnTheGround(area, feet));

    // The player is on guarded ground while any of him is, and a little more keeps him off it as he steps.
    static bool IsOnTheGround(RestrictedArea area, Vector3 feet) =>
        area.Get<BoxCollider>()?.Bounds.Grown(2 * PlayerRadius).Contains(feet + Vector3.Up) == true;

    // One close by who faces him, or turns to, sees him fall.
    static bool IsWitness(AgentEnforcerBallistics other, SceneObject body) =>
        Vector3.Distance(other.Position, body.Position) < WitnessReach
        && Vector3.Angle(other.Object.Forward, body.Position - other.Position) < other.angleOfVision / 2 + AngleMargin;

    /// <summary>
    /// Whether one who sees a fellow fall sees a shooter who stands there: he looks from the top of his head, over low
    /// cover that hides the shooter from his chest, at the shooter's chest. In Choke Point a toll-keeper behind the
    /// barricades watched his fellow walk his beat, and the bot, whose line from the keeper's chest met a barricade, shot
    /// the fellow from the crates across the Corso in the keeper's sight.
    /// </summary>
    static bool SeesTheShooterAt(AgentEnforcerBallistics witness, Vector3 feet)
    {
        if (!witness.Object.TryGet<CapsuleCollider>(out var capsule))
            return false;
        var eye = witness.Position + Vector3.Up * capsule.Height;
        var chest = feet + Vector3.Up * PlayerMovement.standHeight * SeenChestHeight;
        return !Cast.Line(eye, chest, out _, AgentEnforcerBallistics.worldColliderAndLowWallLayerMask);
    }

    /// <summary>Whether a round would fly from one point to the other without striking a wall or low cover.</summary>
    static bool IsClearLine(Vector3 from, Vector3 to)
    {
        var line = to - from;
        return !Cast.Sphere(
            from,
            0.1f,
            line,
            out _,
            line.Length(),
            AgentEnforcerBallistics.worldColliderAndLowWallLayerMask,
            triggers: false
        );
    }

    /// <summary>Picks a class on the wheel and steps its rack to one of its weapons.</summary>
    void ChooseOnTheRack(WeaponType type, Weapon? weapon, Func<bool> isChosen)
    {
        var slot = game.Belt.getHolsterSlotForType(type)!;
        if (
            !OpenTheWheelAt(segment =>
                segment.specialSegmentType == SpecialSegmentType.none && segment.weaponType == type
            )
        )
            return;
        for (int step = 0; step < slot.weapons.Count && slot.current?.weaponName != weapon?.weaponName; step++)
            game.Tap(Key.E).Run(0.4f);
        game.Tap(Key.Mouse0)
            .RunUntil(() => !WeaponWheelCanvas.isShowing || Player.isRagdolling, what: "the wheel has closed");
        // Chosen or not, the next turn sees to it.
        for (int frame = 0; frame < DrawingFrames && !isChosen(); frame++)
            game.RunFrames(1);
    }
}
