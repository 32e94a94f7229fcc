using Varno.Game.AI.Enforcers;
using Varno.Game.Hud.Death;
using Varno.Game.Hud.Prompts;
using Varno.Game.Input.Aiming;
using Varno.Game.Missions;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Ending;
using Varno.Game.Missions.Objectives;
using Varno.Game.Missions.Screens;
using Varno.Game.Player.Bike;
using Varno.Game.Player.Movement;
using Varno.Game.Rivals.Gangs;
using Varno.Game.Rivals.Tanks;
using Varno.Game.Rivals.Targets;
using Varno.Game.Rivals.Trackers;
using Varno.Game.World.Prompts;

namespace Varno.Dev.Playing.Bots;

/// <summary>
/// Plays as a decent player would, by keys and mouse alone: reads what is said, follows the objective, picks up
/// weapons, dodges, shoots back, and tries again when it dies.
/// </summary>
public sealed partial class Bot(Playtest game)
{
    const float UsualPatience = 240; // seconds
    const float UseReach = 3; // metres from a custom objective's marker

    // Metres of a gang's leader, on the way to the rivals it is to be led onto: from eight, with the whole gang led
    // on, the two met while the bot still ran on ahead, and the Goons had felled the punks within five seconds.
    const float FightPickedWithin = 16;
    const float SeenWithin = 4; // seconds it waits there to be seen before it picks the fight with a shot
    const float WarningShotAhead = 3; // metres off to the side that a shot to pick a fight is aimed at the ground
    const float WarningShotReach = 30; // metres of its way that it keeps clear of everybody
    float waitingToBeSeenSince;

    /// <summary>How often it will die or fail in one mission before it calls the game unfair.</summary>
    public int Lives { get; set; } = 6;
    public int Deaths { get; private set; }

    /// <summary>A job begins with all its lives, however many the one before it cost.</summary>
    public void BeginAJob() => (Deaths, fallsInTheHunt) = (0, null);

    public bool SkipsConversations { get; set; }

    /// <summary>Whether it shoots at those who hunt it, rather than run on.</summary>
    public bool Fights { get; set; } = true;

    /// <summary>Whether it steps out of the way of bullets, as a player who has learnt that they can be dodged does.</summary>
    public bool Dodges { get; set; } = true;

    /// <summary>Whether it keeps running, rather than walk wherever the run key has left it.</summary>
    public bool Runs { get; set; } = true;

    static MissionObjective? Objective =>
        MissionManager.ActiveMission.OrNull()?.activeObjective is { objectiveState: ObjectiveState.inProgress } active
            ? active
            : null;

    static bool IsTalking => WireChatCanvas.isShowing || InWorldConversationCanvas.isShowing;

    /// <summary>A talk or a cut scene has the player, and it has only to be seen out.</summary>
    bool IsHeldInAScene => Player.frozenInAnim || IsTalking;
    PlayerMovement Player => game.Player;

    /// <summary>Plays the running mission to its end, and leaves the success screen.</summary>
    public Bot FinishMission(float seconds = UsualPatience)
    {
        var id = MissionManager.activeMissionDetails.OrNull()?.missionId;
        if (id == null && !MissionUpdate.completeShowing)
            throw new PlaytestException("No mission is running.");
        Play(() => id == null || MissionManager.activeMissionDetails.OrNull()?.missionId != id, Pursue, seconds);
        if (!MissionUpdate.completeShowing)
            return this;
        if (id is { } done && MissedGrade(done) is { } missed && ReplayFor(done, missed))
        {
            game.Run(1).Click("Replay").RunUntil(() => MissionManager.activeMissionDetails.OrNull()?.missionId == done);
            Listen();
            // A try can be over before its opening call is: when a job played again began where the player stood,
            // Alms Race's monks took their posts again round the bot where the last of them fell, set on it during the
            // call, and went down to it before the call was over, and the key that carried the call on passed the
            // success screen too. Such a try is seen out.
            var seenOut =
                MissionManager.activeMissionDetails.OrNull()?.missionId != done && !MissionUpdate.completeShowing;
            return seenOut ? this : FinishMission(seconds);
        }
        game.Run(1).Click("Continue").RunUntil(() => !MissionUpdate.completeShowing);
        return this;
    }

    /// <summary>Plays until an objective of the running mission is done; the one in progress, unless given.</summary>
    public Bot FinishObjective(int? id = null, float seconds = UsualPatience)
    {
        Play(() => id != null || Objective != null, Stand, seconds);
        var wanted = id ?? Objective!.objectiveId;
        return Play(
            () =>
                MissionManager.ActiveMission.OrNull()?.getStateForObjectiveId(wanted)
                    is null
                        or ObjectiveState.complete
                        or ObjectiveState.skipped,
            Pursue,
            seconds
        );
    }

    /// <summary>Plays the running mission until something has come about.</summary>
    public Bot PlayUntil(Func<bool> isDone, float seconds = UsualPatience) => Play(isDone, Pursue, seconds);

    /// <summary>Runs to a point, dealing with whatever comes up on the way.</summary>
    public Bot Travel(Vector3 goal, float seconds = UsualPatience) =>
        Play(() => HasReached(goal), () => HeadFor(goal), seconds);

    /// <summary>
    /// Reads on until nobody is talking and no card is up, or until a success screen has stopped the game with a call
    /// in the middle of a line: such a call waits under the screen, which is for the caller to see to. A replay of
    /// Early Booking won during its call so left the call, and the bot stood before the screen until it gave up.
    /// </summary>
    public Bot Listen(float seconds = UsualPatience) =>
        Play(
            () =>
                !IsTalking && MissionAcceptedScreen.shared.OrNull()?.IsShowing != true
                || MissionUpdate.completeShowing && WireChatCanvas.shared.OrNull()?.AwaitsPlayer != true,
            Stand,
            seconds
        );

    /// <summary>Fights until nobody hunts it.</summary>
    public Bot Fight(float seconds = UsualPatience) =>
        Play(() => !Hunters.Any(), () => Attack(Nearest(Hunters)), seconds);

    /// <summary>Hunts somebody down, given their root or their body.</summary>
    public Bot Kill(SceneObject victim, float seconds = UsualPatience) =>
        Play(() => !IsAlive(BodyOf(victim)), () => Attack(BodyOf(victim)), seconds);

    /// <summary>The nearest of these roots or bodies still standing.</summary>
    public SceneObject? NearestStanding(IEnumerable<SceneObject> victims) => Nearest(victims.Select(BodyOf));

    Bot Play(Func<bool> isDone, Action errand, float seconds)
    {
        var deadline = Clock.RealTime + seconds;
        var (tries, heldFrames) = (Deaths, 0);
        while (!isDone())
        {
            // Sitting through the end of the story is not getting nowhere.
            var endsTheStory = EndAnimCanvas.shared.OrNull()?.shouldShowAnim == true;
            if (endsTheStory)
                deadline = Math.Max(deadline, Clock.RealTime + seconds);
            // Nor is a scene that holds the player, as long as it ends; and each try after a fall has the whole time.
            heldFrames = IsHeldInAScene && !endsTheStory ? heldFrames + 1 : 0;
            if (heldFrames > 0)
                deadline += Clock.RealDelta;
            if (Deaths != tries)
                (tries, deadline) = (Deaths, Clock.RealTime + seconds);
            if (heldFrames * Clock.RealDelta > UsualPatience)
                throw GiveUp($"A scene has held the bot for {UsualPatience} s, at {Player.Position}.");
            if (Clock.RealTime > deadline)
                throw GiveUp(
                    $"The bot got nowhere in {seconds} s. It is at {Player.Position}, with \"{Objective?.getLocalisedObjectiveName()}\" to do."
                );
            NoteASpotting();
            if (!WorkTheScreens())
                Act(errand);
            game.RunFrames(1);
        }
        LetGo();
        game.RunFrames(2);
        return this;
    }

    /// <summary>
    /// Lets go of every key and button as it gives up, so that the player does not run on without it: a fall forced
    /// on the bot after it got nowhere in the logic tank's yard carried the player on into the core's ring.
    /// </summary>
    PlaytestException GiveUp(string why)
    {
        LetGo();
        return new PlaytestException(why);
    }

    void Act(Action errand)
    {
        isActing = true;
        try
        {
            Decide(errand);
        }
        finally
        {
            isActing = false;
        }
        ApplySteering();
    }

    void Decide(Action errand)
    {
        isAiming = false;
        NoteProgress();
        groundKeptOff = LastGroundToKeepOff();
        if (StrikeTheLanding())
            fighting = null;
        else if (MachineLobbedAt().OrNull() is { } machine)
            fighting = machine;
        else if (
            IsArmed
            && ThreatFromCover(
                    Foremost(
                        Hunters.Where(hunter =>
                            (!isFleeing || IsGunman(hunter)) && CanHit(hunter) && IsToBeFought(hunter)
                        )
                    )
                )
                .OrNull()
                is { } threat
        )
        {
            fighting = threat;
            if (
                !StrikeAShield(threat)
                && !LobAtAShield(threat)
                && !StrikeABunch(threat)
                && !LobAtAMachine(threat)
                && !FightFromCover(threat)
            )
                Attack(threat);
        }
        else
        {
            fighting = null;
            if (!TopUpTheDisguise())
                errand();
            KeepTheGunUp();
        }
        WeaveUnderAMachine();
        // Running from them, a change of course only lets them close in.
        if (Dodges && !isFleeing)
            Dodge();
        KeepLow();
        if (!isAiming)
            game.Release(Key.Mouse0, Key.Mouse1);
    }

    /// <summary>The bodies of a clear group's members still up, machines among them.</summary>
    static IEnumerable<SceneObject> StandingIn(ClearObjective group) =>
        group
            .targetsToClear.Concat(group.logicMinisToClear)
            .Where(member => member != null)
            .Select(BodyOf)
            .Concat(
                group
                    .maxLogicsToClear.Where(tank => tank != null)
                    .Select(tank => tank.Find(TankBallistics.BodyName) ?? tank)
            );

    /// <summary>Whether it turns on this one of those who hunt it, once it can hit him.</summary>
    bool IsToBeFought(SceneObject hunter) =>
        Fights
        && !HoldsFireWhileLuring(hunter)
        && !HoldsFireOnAGangToBeLedOn(hunter)
        && IsDueToFall(hunter)
        && !IsSparedForLast(hunter)
        && !LeavesTheGangToTheRivals();

    // A target that a later objective wants dead fails the job by falling first, however hard he shoots back.
    static bool IsDueToFall(SceneObject hunter) =>
        hunter.Get<TargetPathing>()?.killObjective is not MissionObjective kill
        || kill.objectiveState == ObjectiveState.inProgress;

    void Pursue()
    {
        var objective = Objective;
        if (objective == null)
            Stand();
        else if (LeftStanding().OrNull() is { } straggler)
            Attack(straggler);
        else if (LitKite.OrNull() is { } kite)
            RunTheLine(kite);
        else if (objective.objectiveType == ObjectiveType.kill)
            Attack(RivalForTheKill(objective).OrNull() ?? BodyOf(objective.killTarget!));
        else if (objective.objectiveType == ObjectiveType.locate)
            PointOut(BodyOf(objective.locateTarget!));
        else if (objective.clearGroup != null)
            Attack(NextToFell([.. StandingIn(objective.clearGroup.Require<ClearObjective>())]));
        else if (ToPickOut(objective).OrNull() is { } sought)
            PointOut(sought);
        else if (GangMarkedToStrike(objective).OrNull() is { } gang)
            PickAFightWith(gang, objective);
        else if (GangToLure(objective).OrNull() is { } lured && !Hunters.Any(hunter => GangGroup.Of(hunter) == lured))
            Provoke(lured.gangLeader); // it has given up the chase, and is to be stirred up again
        else if (Nearest(LeftByTheRivals(objective)).OrNull() is { } leftOver)
            Attack(leftOver);
        else if (IsMarkedToStrike(objective))
            Attack(objective.mapMarkerLocation!);
        else if (MazeWay() is { } way)
            HeadFor(way);
        else if (objective.triggerCollider != null)
            HeadFor(objective.triggerCollider.Position);
        else if (objective.mapMarkerLocation != null)
            UseOrHeadFor(objective.mapMarkerLocation.Position);
        else if (NearestMarkOfTheMission() is { } mark)
            UseOrHeadFor(mark);
        else
            SendTheCatOrStand();
    }

    /// <summary>A custom objective done at several places, each marked on its own, is done at the nearest first.</summary>
    Vector3? NearestMarkOfTheMission()
    {
        if (MissionManager.ActiveMission.OrNull() is not { } running)
            return null;
        // The HUD's marks of the other objectives hang under their marked objects.
        var ofObjectives = running.mission.Objectives.Select(objective => objective.mapMarkerLocation).ToHashSet();
        var marks = running
            .Object.GetAllInChildren<MissionMarker>()
            .Where(mark => !ofObjectives.Contains(mark.Object.Parent))
            .Select(mark => mark.Position)
            .ToList();
        return marks.Count == 0 ? null : marks.MinBy(mark => Vector3.Distance(mark, Player.Position));
    }

    /// <summary>A custom objective with no marker may be waiting for the tracker cat, which the key sends out.</summary>
    void SendTheCatOrStand()
    {
        Stand();
        if (TrackaCatButton.shared.OrNull() is { catActive: false, tog.Interactable: true })
            game.Tap(Key.Z).Run(0.5f);
    }

    /// <summary>A custom objective whose target marker stands over a gang's spawner is a fight to pick with its leader.</summary>
    static GangGroup? GangMarkedToStrike(MissionObjective objective) =>
        objective is { objectiveType: ObjectiveType.custom, markerType: ObjectiveMarkerType.target }
            ? objective.mapMarkerLocation.OrNull()?.Get<GangSource>().OrNull()?.activeGangGroup
            : null;

    /// <summary>
    /// Picks a fight with a gang's leader. Played for Ronin, with the gang to be led onto rivals next, it picks it from
    /// their side of the gang but well short of them, as a player who means to lead the gang on does: Home Turf played
    /// again began beside the Goons' yard, and a shot at the punks from there set both gangs on the bot at once, and
    /// the Goons felled the punks before it had felled the Goons.
    /// </summary>
    void PickAFightWith(GangGroup gang, MissionObjective objective)
    {
        if (
            !LeavesNobodyStanding
            || gang.gangLeader.OrNull() is not { } leader
            || RivalsLedOntoNext(objective).OrNull() is not { } rivals
        )
        {
            Provoke(gang.gangLeader);
            return;
        }
        // It walks up to the gang and waits there to be seen, as by their hangout, and then picks the fight with a shot
        // the gang hears, with a start on them that brings it to the rivals before the gang meets them.
        var between = (rivals.Position - leader.Position).Flat;
        var spot = leader.Position + between.Normalized * MathF.Min(FightPickedWithin, between.Length() / 3);
        if (Vector3.Distance(Player.Position, spot) > FiringSpotReach)
            waitingToBeSeenSince = Clock.Time;
        if (Clock.Time - waitingToBeSeenSince < SeenWithin)
            HeadFor(spot);
        else
            FireAWarningShot(leader, rivals);
    }

    /// <summary>
    /// Picks a fight with a shot to one side, which the whole gang hears, rather than at its leader: the shot at Home
    /// Turf's punks' leader that picked the fight felled him, or one of his men, nearly every time, and led on a man
    /// short they went down to the Goons before the bot had felled the Goons. A round aimed low flies on level past
    /// the point, so it goes across the line to the gang, on a side whose way crosses nobody's, one that a wall cuts
    /// short if there is one. The gun is one the leader hears and the rivals do not: the silenced pistol, which a long
    /// game leaves in hand, is heard by nobody so far off, and the sniper's report set the Goons on the bot as well.
    /// With no such gun, or no clear side, the leader is shot at all the same.
    /// </summary>
    void FireAWarningShot(SceneObject leader, GangSource rivals)
    {
        var towards = (leader.Position - Player.Position).Flat;
        var eye = Player.Position + Vector3.Up * ChestHeight;
        var side = new[] { 90f, -90f }
            .Select(turn => Vector3.FromYaw(towards.Yaw + turn))
            .Where(way => !IsAnyoneElseByTheLine(Player.Object, eye, eye + way * WarningShotReach))
            .OrderBy(way => IsClearLine(eye, eye + way * WarningShotReach) ? 1 : 0)
            .FirstOrDefault();
        var rivalsHearFrom =
            rivals.activeGangGroup.OrNull()?.Members.Select(rival => DistanceTo(rival.Object)).DefaultIfEmpty().Min()
            ?? 0;
        var gun = game
            .Belt.holsterSlots.Where(slot => slot.holsterType is not (WeaponType.special or WeaponType.melee))
            .Where(slot => IsLoaded(slot.holsterType))
            .SelectMany(slot => slot.weapons)
            .Where(weapon => weapon.panicRadius > towards.Length() && weapon.panicRadius < rivalsHearFrom)
            .OrderBy(weapon => (IsChosen(weapon) ? 0 : 1, weapon.panicRadius))
            .FirstOrDefault();
        if (gun == null || side == Vector3.Zero)
            Provoke(leader);
        else if (!IsChosen(gun))
            ChooseOnTheRack(gun.weaponClass, gun, () => IsChosen(gun));
        else
        {
            Stand();
            var isOnScreen = Aim(Player.Position + side * WarningShotAhead);
            var frames = Clock.Frame - aimingSince;
            Devices.Keyboard.Feed(
                Key.Mouse0,
                isOnScreen && frames >= FramesToSteady && frames % FramesBetweenShots < 4
            );
        }
    }

    /// <summary>
    /// Whether, played for Ronin, it holds its fire on one of a gang that the job is done by leading onto its rivals,
    /// while the gang has yet to meet them: a fight picked with Home Turf's punks from their own side, and fought, left
    /// them down before they had met the Goons, and the job failed.
    /// </summary>
    bool HoldsFireOnAGangToBeLedOn(SceneObject hunter) =>
        LeavesNobodyStanding
        && IsOfAGangTheJobWaitsOn(hunter)
        && GangGroup.Of(hunter).OrNull() is { rivalGangMet: false };

    /// <summary>
    /// Whether, not played for Ronin, it holds its fire on all who hunt it while a gang whose going is the job stands,
    /// and leaves that gang to the rivals it leads it onto: in Home Turf a beat cop whom its shots by the ring road
    /// brought after it was shot at by the tank farm, in the Goons' sight, and they turned on it, and again in each try
    /// after, until it had lost the job seven times over.
    /// </summary>
    bool LeavesTheGangToTheRivals() =>
        !LeavesNobodyStanding
        && MissionManager
            .ActiveMission.OrNull()
            ?.Object.GetAllInChildren<GangSource>()
            .Any(source => source.gangKilledEvent != null && source.activeGangGroup.OrNull() is { allDead: false })
            == true;

    /// <summary>The rivals at whose ground the objective after this one is marked, if any.</summary>
    static GangSource? RivalsLedOntoNext(MissionObjective objective) =>
        MissionManager
            .ActiveMission.OrNull()
            ?.mission.primaryObjectives.SkipWhile(each => each != objective)
            .Skip(1)
            .FirstOrDefault()
            ?.mapMarkerLocation.OrNull()
            ?.GetInParents<GangSource>();

    /// <summary>The mission's gang that has yet to meet the rivals at whose ground the objective is marked.</summary>
    static GangGroup? GangToLure(MissionObjective objective) =>
        GangsLedOntoRivals(objective).FirstOrDefault(gang => !gang.rivalGangMet);

    /// <summary>
    /// The bodies of a gang that has met the rivals at whose ground the objective is marked and is still up. The
    /// rivals seldom finish it: once its leader falls the rest calm down and go home, and are to be hunted there.
    /// </summary>
    static IEnumerable<SceneObject> LeftByTheRivals(MissionObjective objective) =>
        GangsLedOntoRivals(objective)
            .Where(gang => gang.rivalGangMet)
            .SelectMany(gang => gang.getListOfValidTargets().Prepend(gang.gangLeader))
            .Where(member => member != null)
            .Select(BodyOf);

    static IEnumerable<GangGroup> GangsLedOntoRivals(MissionObjective objective)
    {
        if (
            objective.objectiveType != ObjectiveType.custom
            || objective.mapMarkerLocation.OrNull()?.GetInParents<GangSource>() is not { } rivals
        )
            return [];
        return MissionManager
            .ActiveMission!.Object.GetAllInChildren<GangSource>()
            .Where(source => source != rivals)
            .Select(source => source.activeGangGroup)
            .Where(gang => gang != null && !gang.allDead)
            .Select(gang => gang!);
    }

    /// <summary>
    /// Leading a gang onto the rivals at whose ground the objective is marked, it runs from the gang rather than fight
    /// it before the two have met.
    /// </summary>
    static bool IsLuringOntoRivals(SceneObject hunter) =>
        Objective is { objectiveType: ObjectiveType.custom, markerType: not ObjectiveMarkerType.target } objective
        && objective.mapMarkerLocation.OrNull()?.GetInParents<GangSource>() != null
        && GangGroup.Of(hunter).OrNull() is { rivalGangMet: false };

    /// <summary>
    /// Whether it holds its fire on one who hunts it while it leads a gang onto the rivals. Played for Ronin, the
    /// rivals who come out after it are fired on all the same: left to stand until the meeting, Home Turf's Goons
    /// felled the last punk there before the bot had felled them, and the punks' fall ended the job.
    /// </summary>
    bool HoldsFireWhileLuring(SceneObject hunter) =>
        IsLuringOntoRivals(hunter)
        && (
            !LeavesNobodyStanding
            || GangGroup.Of(hunter).OrNull() is not { } gang
            || GangsLedOntoRivals(Objective!).Contains(gang)
        );

    /// <summary>
    /// What a custom objective marked at something that answers the cursor is done by clicking. It is the thing itself,
    /// seen as it is, and not where the marker stands: led round a wall, the marker stood over the tea house's cushion
    /// as a spot of its own once the west door was passed, and the bot waited beside the lost cat for it to answer.
    /// </summary>
    static SceneObject? ToPickOut(MissionObjective objective)
    {
        if (objective.objectiveType != ObjectiveType.custom || objective.mapMarkerLocation.OrNull() is not { } marker)
            return null;
        var marked = marker.Get<ObjectiveWay>() is { } way ? way.marked.OrNull() : marker;
        return marked.OrNull()?.Has<IClickedByCursor>() == true ? marked : null;
    }

    /// <summary>A custom objective whose marker is a target over somebody armed, or a machine, is done by going for them.</summary>
    static bool IsMarkedToStrike(MissionObjective objective) =>
        objective is { objectiveType: ObjectiveType.custom, markerType: ObjectiveMarkerType.target }
        && objective.mapMarkerLocation.OrNull() is { } marked
        && (marked.Has<AgentEnforcerPathing>() || marked.Has<MiniTankBallistics>() || marked.Has<TankBallistics>());

    // A custom objective at a counter or a door is done with what stands there. One at the parked bike is done from
    // against it, as a player does where it is parked by something else to use: in Bouquet it stands by the flower
    // market's coffee machine, and pressed from the machine's side the key saved the game, over and over.
    void UseOrHeadFor(Vector3 marker)
    {
        var givenWayAtTheBike =
            BikeMovement.playerBike.OrNull() is { bikeActive: false } bike
            && Vector3.Distance(bike.bikeBodyTransform.Position.WithY(0), marker.WithY(0)) < 1
            && InteractPromptController.controller.OrNull()?.IsOutranked(bike.interactTrigger) == true;
        if (
            Vector3.Distance(Player.Position, marker) > UseReach
            || givenWayAtTheBike
            || InteractPromptController.controller.OrNull()?.isVisible != true
        )
        {
            HeadFor(marker);
            return;
        }
        Stand();
        game.Tap(Key.F).Run(0.5f);
    }

    /// <returns>Whether a screen or a conversation took this turn.</returns>
    bool WorkTheScreens()
    {
        if (DeathScreenController.controller.OrNull() is { isVisible: true, isRespawning: false })
            return TryAgain("Respawn");
        if (MissionUpdate.shared.OrNull()?.missionFailed == true)
            return TryAgain("Retry");
        if (MissionAcceptedScreen.shared.OrNull()?.IsShowing == true)
            return Press(Key.Return);
        if (InWorldConversationCanvas.shared.OrNull()?.AwaitsPlayer == true)
            return Press(SkipsConversations ? Key.Backspace : Key.Return);
        // A call is carried on only with nobody to fight, unless the success screen has stopped the game: a replay of
        // Alms Race won during its call left the call waiting on the key, under the screen, with the police still
        // set on the bot from the try before, and it stood there until it gave up.
        if (WireChatCanvas.shared.OrNull()?.AwaitsPlayer == true && (!Hunters.Any() || MissionUpdate.completeShowing))
            return Press(SkipsConversations ? Key.Backspace : Key.Return);
        return BuyWhatItCameFor();
    }

    bool Press(Key key)
    {
        LetGo();
        game.Tap(key);
        return true;
    }

    bool TryAgain(string button)
    {
        if (++Deaths > Lives)
            throw new PlaytestException($"The bot has lost {Deaths} times, last at {Player.Position}.");
        NoteAFall();
        Log.Info($"The bot lost at {Player.Position}");
        LetGo();
        ForgetTheGround();
        game.Run(1.5f).Click(button).RunUntil(() => !Player.isRagdolling).Run(1);
        return true;
    }

    /// <summary>Whether so many frames have gone by since then; the clock starts again with a relaunched game.</summary>
    static bool HasPassed(int since, int frames) => Math.Abs(Clock.Frame - since) >= frames;

    void LetGo()
    {
        Stand();
        game.Release(Key.Mouse0, Key.Mouse1);
    }
}
