using Varno.Game.AI.Enforcers;
using Varno.Game.Missions;
using Varno.Game.Missions.Objectives;
using Varno.Game.Player.Aggro;
using Varno.Game.Rivals;
using Varno.Game.Rivals.Gangs;
using Varno.Game.Rivals.Targets;

namespace Varno.Dev.Playing.Bots;

// Playing for a mission's grades: leaving nobody standing before its last objective, as a player after Ronin does, and
// noting where each mission's Ninja was lost, and to whom, and who was left standing where its Ronin was missed.
public sealed partial class Bot
{
    const int FallsBeforeGivingUpTheHunt = 2;

    // Metres: how far past the one aimed at, and how wide of the line, a round may go astray.
    const float StrayReach = 8;
    const float StrayWidth = 1.5f;
    const int HoldingFireFrames = 8 * 60;

    // Metres: how far outside the last objective's ground it keeps, and how far ahead it looks for it.
    const float KeptOffMargin = 1;
    const float KeptOffStride = 3;

    readonly Dictionary<int, string> spottings = [];
    readonly Dictionary<int, string> survivors = [];
    (int Mission, int Falls)? fallsInTheHunt;
    SceneObject? heldFireAt;
    Collider? groundKeptOff;
    int heldFireSince;

    /// <summary>How often it plays a mission again from its success screen for a grade it played for and missed.</summary>
    public int Replays { get; set; }

    readonly Dictionary<int, int> replayed = [];

    /// <summary>Whether it hunts down everybody the mission keeps count of before it does the last objective.</summary>
    public bool LeavesNobodyStanding { get; set; }

    /// <summary>For each mission whose Ninja was lost while the bot played, who set on it first and where it was.</summary>
    public IReadOnlyDictionary<int, string> Spottings => spottings;

    /// <summary>For each mission played for Ronin, who of those it counts was last seen standing by the bot, and where.</summary>
    public IReadOnlyDictionary<int, string> Survivors => survivors;

    /// <summary>
    /// The nearest of the running mission's counted agents still up, once all that is left of it is the last
    /// objective; the one that objective wants felled goes last, since his fall ends the mission. Once a gang led on
    /// has met its rivals, the rivals go first where the fight is, nearest the gang, those it can hit from where it
    /// stands before the rest: in Home Turf the bot fought the Goons nearest itself in the tank farm while the others
    /// felled the punks on the road, and the punks' fall ended the job with two Goons standing.
    /// </summary>
    SceneObject? LeftStanding()
    {
        if (
            !Fights // told to hold its fire, as while it leads a gang onto its rivals
            || HuntedMission().OrNull() is not { } running
            || running.Get<MissionAgentTracker>() is not { } tracker
        )
            return null;
        // Like a player, it will not throw the whole job away for the grade: two falls in the hunt and it lets it go.
        if (
            fallsInTheHunt is { } falls
            && falls.Mission == running.mission.missionId
            && falls.Falls >= FallsBeforeGivingUpTheHunt
        )
            return null;
        var objective = Objective!;
        var spared = SparedForLast(objective);
        NoteTheLiving(running.mission.missionId, tracker);
        // A gang still to be led onto its rivals is not to be fought, and one whose going ends the job goes last.
        var standing = tracker
            .agents.Concat(tracker.nemeses)
            .Where(MissionAgentTracker.IsFoeStanding)
            .Select(agent => BodyOf(agent.Object))
            .Concat(tracker.targets.Where(IsFoe).Select(target => BodyOf(target.Object)))
            .Where(body => body.IsActive && body != spared && !IsLuringOntoRivals(body))
            .ToList();
        var rivals = standing.Where(body => !IsOfAGangTheJobWaitsOn(body)).ToList();
        var ledOn = standing
            .Where(body => IsOfAGangTheJobWaitsOn(body) && GangGroup.Of(body).OrNull() is { rivalGangMet: true })
            .Where(IsAlive)
            .ToList();
        if (
            ledOn.Count > 0
            && rivals.Where(IsAlive).MinBy(rival => (CanHit(rival) ? 0 : 1, DistanceToNearest(rival, ledOn))).OrNull()
                is { } nearest
        )
            return nearest;
        return NextToFell(rivals).OrNull() ?? Nearest(standing);
    }

    static float DistanceToNearest(SceneObject body, IEnumerable<SceneObject> others) =>
        others.Min(other => Vector3.Distance(body.Position, other.Position));

    /// <summary>
    /// The ground that the last objective is done by stepping onto, while some of those it counts still stand: a player
    /// after Ronin goes round it. In Counter-Logic the last goon ran off past the charging bay, and the bot that went
    /// after him ran through the core's ring and lifted it with him standing.
    /// </summary>
    Collider? LastGroundToKeepOff() =>
        HuntedMission() != null && Objective?.triggerCollider.OrNull() is { } ground && LeftStanding() != null
            ? ground
            : null;

    /// <summary>The way, turned aside along the edge of the ground it keeps off where it would run onto it.</summary>
    Vector3 KeepingOffTheLastGround(Vector3 way)
    {
        if (groundKeptOff.OrNull() is not { } ground || way.Flat.IsNearZero)
            return way;
        var bounds = ground.Bounds;
        var reach = MathF.Max(bounds.Extents.X, bounds.Extents.Z) + KeptOffMargin;
        var off = (Player.Position - bounds.Center).Flat;
        var ahead = way.Flat.Normalized;
        var along = Math.Clamp(Vector3.Dot(-off, ahead), 0, KeptOffStride);
        if ((off + ahead * along).Length() >= reach)
            return way;
        var side = Vector3.Cross(Vector3.Up, off).Normalized;
        if (Vector3.Dot(side, ahead) < 0)
            side = -side;
        return off.Length() < reach ? (side + off.Normalized).Normalized : side;
    }

    /// <summary>
    /// Comes to a job that it plays for Ninja with nobody after it. The police stay after a player from the job in which
    /// he roused them into the next, and whoever hunts him there costs the grade before he has begun: a response team
    /// set on the bot in Alms Race was still after it when it came to Loose Leaf. A player after the grade shakes them
    /// off first, and a fall on the way is not the job's.
    /// </summary>
    public void ComeUnhunted(MissionDetails job)
    {
        if (!KillsUnseen || !job.canGetNinja || !MissionPlayer.IsHuntedOrWanted)
            return;
        ShakeOff();
        BeginAJob();
    }

    /// <summary>The running mission, while the bot hunts down everybody it counts before its last objective.</summary>
    MissionActions? HuntedMission() =>
        LeavesNobodyStanding
        && MissionManager.ActiveMission.OrNull() is { mission.canGetRonin: true } running
        && Objective is { } objective
        && objective == running.mission.primaryObjectives.LastOrDefault()
            ? running
            : null;

    /// <summary>
    /// Counts a fall while it hunts for Ronin. One before the last objective is not in the hunt, though it comes after
    /// the hunt began: in Counter-Logic a fall in the hunt brings the tank back from the checkpoint, and a fall to the
    /// tank was counted as the hunt's second, so that it let the last goons be.
    /// </summary>
    void NoteAFall()
    {
        if (HuntedMission().OrNull() is not { } running)
            return;
        var id = running.mission.missionId;
        var before = fallsInTheHunt is { } falls && falls.Mission == id ? falls.Falls : 0;
        fallsInTheHunt = (id, before + 1);
    }

    /// <summary>Whether this one's gang is one the job is done by wiping out, as the punks led onto the Goons.</summary>
    static bool IsOfAGangTheJobWaitsOn(SceneObject body) =>
        GangGroup.Of(body).OrNull()?.Object.GetInParents<GangSource>().OrNull() is { gangKilledEvent: not null };

    /// <summary>The grade that it played this finished mission for and has not earned in it, if any.</summary>
    string? MissedGrade(int id)
    {
        var missions = MissionManager.manager!;
        if (missions.getMissionForMissionId(id).OrNull() is not { } mission)
            return null;
        var ninja = KillsUnseen && mission.canGetNinja && !missions.checkIfMissionWithIdIsNinjad(id);
        var ronin = LeavesNobodyStanding && mission.canGetRonin && !missions.checkIfMissionWithIdIsRonined(id);
        return (ninja, ronin) switch
        {
            (true, true) => "ninja and ronin",
            (true, false) => "ninja",
            (false, true) => "ronin",
            _ => null,
        };
    }

    /// <summary>
    /// Takes one of the mission's replays if it has one left, each a fresh try with all its lives, and tells what the
    /// try before missed and why.
    /// </summary>
    bool ReplayFor(int id, string missed)
    {
        if (replayed.GetValueOrDefault(id) >= Replays)
            return false;
        replayed[id] = replayed.GetValueOrDefault(id) + 1;
        var lost = spottings.TryGetValue(id, out var spotting) ? $", the ninja lost {spotting}" : "";
        var left =
            missed.Contains("ronin") && survivors.TryGetValue(id, out var standing)
                ? $", left standing: {standing}"
                : "";
        Console.WriteLine($"replay {id} for {missed}{lost}{left}");
        (heldFireAt, heldFireForPassersAt) = (null, null);
        spottings.Remove(id);
        BeginAJob();
        return true;
    }

    static bool IsFoe(TargetPathing target) => target != null && !target.isWard;

    /// <summary>Whether this one is to be left alone for now: the last kill while others of the mission stand.</summary>
    bool IsSparedForLast(SceneObject body) =>
        LeavesNobodyStanding
        && Objective is { } objective
        && (body == SparedForLast(objective) || IsOfAGangTheJobWaitsOn(body))
        && LeftStanding().OrNull() is { } next
        && !IsOfAGangTheJobWaitsOn(next);

    // Whom the objective is done by felling: a kill target, or one whose marker calls for a strike, as Wing on his
    // platform.
    static SceneObject? SparedForLast(MissionObjective objective) =>
        objective is { objectiveType: ObjectiveType.kill, killTarget: { } target } ? BodyOf(target)
        : IsMarkedToStrike(objective) ? BodyOf(objective.mapMarkerLocation!)
        : null;

    /// <summary>
    /// Whether the one to be felled last stands by the line of fire from there to this one, where a stray round would
    /// end the mission before the rest are down.
    /// </summary>
    bool IsSparedOneInTheWay(SceneObject body, Vector3 eye) => IsSparedOneByTheLine(body, eye, ChestOf(body));

    /// <summary>Whether the one to be felled last stands by the line from there to the point, or past it.</summary>
    bool IsSparedOneByTheLine(SceneObject body, Vector3 eye, Vector3 point)
    {
        if (
            !LeavesNobodyStanding
            || Objective is not { } objective
            || SparedForLast(objective).OrNull() is not { } spared
        )
            return false;
        return spared != body && IsAlive(spared) && IsByTheLine(ChestOf(spared), eye, point, StrayReach);
    }

    /// <summary>Whether a chest stands by the line from the eye to the point, or so far past it.</summary>
    static bool IsByTheLine(Vector3 chest, Vector3 eye, Vector3 point, float past)
    {
        var line = point - eye;
        var along = Vector3.Dot(chest - eye, line.Normalized);
        var aside = (chest - eye - line.Normalized * along).Length();
        return along > 0 && along < line.Length() + past && aside < StrayWidth;
    }

    /// <summary>
    /// Whether the one to be felled last stands by the line of fire to this one and is no threat to the bot, as the
    /// runner of a street job walking amid his escort: it waits for a clear line rather than end the job with a stray
    /// round. One who shoots back, as Wing on his platform, is no reason to hold fire under his rifle.
    /// </summary>
    /// <remarks>
    /// The gun fires at the cursor's firing point, which trails the mouse as the aim swings from one of the escort to
    /// the next: from the foot of the tower's forecourt a round fired while it still trailed over the runner's way took
    /// him as he walked into it, though the line to the escort was clear of him. It waits so long for a clear line,
    /// and then takes the shot all the same.
    /// </remarks>
    bool IsHarmlessSparedOneInTheWay(SceneObject body)
    {
        var eye = Player.Position + Vector3.Up * ChestHeight;
        if (
            !(IsSparedOneInTheWay(body, eye) || IsSparedOneByTheLine(body, eye, game.FiringPoint))
            || SparedForLast(Objective!).OrNull() is not { } spared
            || Hunters.Contains(spared)
            || spared.Get<AgentEnforcerBallistics>() is { isHunting: true }
        )
            return false;
        if (body != heldFireAt)
            (heldFireAt, heldFireSince) = (body, Clock.Frame);
        return !HasPassed(heldFireSince, HoldingFireFrames);
    }

    void NoteTheLiving(int mission, MissionAgentTracker tracker)
    {
        IEnumerable<Component> living =
        [
            .. tracker.agents.Where(MissionAgentTracker.IsFoeStanding),
            .. tracker.targets.Where(target =>
                target != null && !target.Object.Has<AgentEnforcerPathing>() && !target.IsDead
            ),
            .. tracker.nemeses.Where(MissionAgentTracker.IsFoeStanding).Except(tracker.agents),
        ];
        survivors[mission] = string.Join(
            ", ",
            living.Select(member =>
                $"{member.Object.Parent?.Name ?? member.Object.Name}{(member.Object.IsActive ? "" : " (inactive)")} at {member.Position}"
            )
        );
    }

    /// <summary>The first time a hunt costs the running mission its Ninja, notes who began it and where.</summary>
    void NoteASpotting()
    {
        if (
            MissionManager.activeMissionDetails.OrNull()
                is not { canGetNinja: true, ninjaAchieved: false, missionId: var id }
            || spottings.ContainsKey(id)
        )
            return;
        var first = PlayerAggroManager.manager.OrNull() is { } aggro
            ? aggro
                .targetAggroList.Cast<IHunter>()
                .Concat(aggro.nemesisAggroList)
                .Concat(aggro.logicMiniAggroList)
                .Concat(aggro.maxLogicAggroList)
                .Concat(aggro.turretAggroList)
                .OfType<Behaviour>()
                .FirstOrDefault()
            : null;
        // A body is named Armature; its root bears the name.
        var who = first == null ? "nobody listed" : first.Object.Parent?.Name ?? first.Object.Name;
        var objective = Objective?.objectiveId.ToString() ?? "none";
        spottings[id] = $"by {who} at {Player.Position}, objective {objective}, {WhatItWasDoing()}";
    }
}
