/*
 * Exposes the bot to scripts: some commands give it a task, such as a mission, a purchase or a
 * fight, while others set how it behaves. The settings are stored on the bot, so a script should
 * give them before the task they are meant to affect. Two commands report instead, printing deaths
 * and mission grades to the console from what the bot and the mission manager have recorded.
 * Little is decided here beyond finding targets and checking that a game is running.
 */
using Varno.Dev.Playing;
using Varno.Game.Characters;
using Varno.Game.Missions;
using Varno.Game.Player.Movement;
using Varno.Game.Weapons;

namespace Varno.Dev.Scripts;

/// <summary>The commands that hand the keys and the mouse to the bot.</summary>
static class BotCommands
{
    /// <summary>
    /// The number of lives Newcomer gives the bot.
    /// </summary>
    const int NewcomersPatience = 30;

    [ScriptCommand("goes and takes a mission; with no game running, starts one that has come as far as that mission")]
    static void Begin(ScriptRunner script, int id)
    {
        // No current player means no game is running, so one is started first. The bot takes the
        // mission in either case, since starting a game only brings the story as far as it.
        if (PlayerMovement.current == null)
            script.Game.StartAtMission(id);
        script.Game.Bot.Take(id);
    }

    [ScriptCommand(
        "goes to a shop and buys, by the mouse, each of its weapons, grenades and skins that the player lacks"
    )]
    static void Shop(ScriptRunner script, int id) => script.Game.Bot.Shop(id);

    [ScriptCommand("goes to a shop and buys, by the mouse, one of its weapons, unless the player owns it")]
    static void Buy(ScriptRunner script, int id, string weapon) => script.Game.Bot.Buy(id, weapon);

    [ScriptCommand("goes to a shop and buys, by the mouse, its rounds for a class of weapon so many times over")]
    static void Stock(ScriptRunner script, int id, WeaponType type, int times) =>
        script.Game.Bot.Stock(id, type, times);

    [ScriptCommand("picks a disguise on the wheel and puts it on")]
    static void Wear(ScriptRunner script, Faction outfit) => script.Game.Bot.Wear(outfit);

    [ScriptCommand("plays the running mission to its end and leaves the success screen")]
    static void Finish(ScriptRunner script) => script.Game.Bot.FinishMission();

    /// <summary>
    /// Shares its name with the next command; the two differ only in whether an id is given.
    /// </summary>
    [ScriptCommand("plays until the objective in progress is done")]
    static void Objective(ScriptRunner script) => script.Game.Bot.FinishObjective();

    [ScriptCommand("plays until the objective with that id is done")]
    static void Objective(ScriptRunner script, int id) => script.Game.Bot.FinishObjective(id);

    /// <summary>
    /// The place is resolved once, before the bot sets off, so it does not follow something that
    /// moves meanwhile.
    /// </summary>
    [ScriptCommand("runs there, reading and fighting on the way")]
    static void Travel(ScriptRunner script, string where) => script.Game.Bot.Travel(PlayerCommands.Locate(where));

    [ScriptCommand("reads on until nobody is talking and no card is up")]
    static void Read(ScriptRunner script) => script.Game.Bot.Listen();

    [ScriptCommand("fights until nobody hunts the player")]
    static void Fight(ScriptRunner script) => script.Game.Bot.Fight();

    [ScriptCommand("makes a stand there against the police, from cover, until the wanted level reaches LEVEL")]
    static void HoldOut(ScriptRunner script, Vector3 post, int level, float seconds = 600) =>
        script.Game.Bot.HoldOut(post, level, seconds);

    [ScriptCommand(
        "kills passers-by about a post, a rocket into the thickest knot of them first, until the police send a team"
    )]
    static void Rampage(ScriptRunner script, Vector3 post) => script.Game.Bot.Rampage(post);

    [ScriptCommand("runs from whoever hunts the player until the police give up, firing only on a gang's gunmen")]
    static void ShakeOff(ScriptRunner script) => script.Game.Bot.ShakeOff();

    /// <summary>
    /// Nobody standing at the path is an error here, whereas Clear accepts it. Use this when the
    /// script depends on the target being there.
    /// </summary>
    [ScriptCommand("hunts somebody down; of several at the path, the nearest still standing")]
    static void Kill(ScriptRunner script, string path) =>
        script.Game.Bot.Kill(
            script.Game.Bot.NearestStanding(Stage.FindAll(path)).OrNull()
                ?? throw new PlaytestException($"There is nobody standing at {path}.")
        );

    [ScriptCommand("hunts down all still standing at a path, the nearest first; none is no fault")]
    static void Clear(ScriptRunner script, string path)
    {
        // The search is repeated after every kill, so the nearest is judged afresh and anybody who
        // has since appeared at the path is included. The loop ends only when nobody there is
        // standing, so it relies on Kill leaving its target down; otherwise the same one would be
        // picked again.
        while (script.Game.Bot.NearestStanding(Stage.FindAll(path)).OrNull() is { } next)
            script.Game.Bot.Kill(next);
    }

    [ScriptCommand("walks over the nearest weapon or ammunition")]
    static void PickUp(ScriptRunner script) => script.Game.Bot.PickUp();

    [ScriptCommand("picks a class of weapon on the wheel")]
    static void Choose(ScriptRunner script, WeaponType type) => script.Game.Bot.Choose(type);

    [ScriptCommand(
        "has the bot play as somebody new: along the marker, never dodging, never shooting back; with RUNS no, it leaves the run key alone"
    )]
    static void Newcomer(ScriptRunner script, bool runs = true)
    {
        // Sets all four together, overwriting what earlier commands chose. A later Fights command
        // can turn shooting back on without touching the other three.
        var bot = script.Game.Bot;
        (bot.Fights, bot.Dodges, bot.Runs, bot.Lives) = (false, false, runs, NewcomersPatience);
    }

    [ScriptCommand("prints how often the bot has died or failed")]
    static void Deaths(ScriptRunner script) => Console.WriteLine($"deaths {script.Game.Bot.Deaths}");

    [ScriptCommand("says whether the bot fights gunmen from behind low cover near it")]
    static void Cover(ScriptRunner script, bool takesCover) => script.Game.Bot.TakesCover = takesCover;

    [ScriptCommand(
        "says whether the bot hunts down everybody a mission keeps count of before its last objective, as for Ronin"
    )]
    static void Ronin(ScriptRunner script, bool leavesNobody) => script.Game.Bot.LeavesNobodyStanding = leavesNobody;

    [ScriptCommand(
        "says whether the bot fells those who have not seen it unseen, with the silenced pistol from where nobody notices, or the plain one from beyond its report, as for Ninja"
    )]
    static void Ninja(ScriptRunner script, bool killsUnseen) => script.Game.Bot.KillsUnseen = killsUnseen;

    [ScriptCommand("says how often the bot plays a mission again from its success screen for a grade it missed")]
    static void Replays(ScriptRunner script, int replays) => script.Game.Bot.Replays = replays;

    [ScriptCommand(
        "prints each graded mission done: what it offers, what it earned, and who first hunted the bot in it"
    )]
    static void Grades(ScriptRunner script)
    {
        var missions = MissionManager.manager!;
        // Missions that offer neither grade are passed over, and so, below, are those not yet
        // completed.
        foreach (var mission in missions.availableMissionDetails.Where(entry => entry.canGetNinja || entry.canGetRonin))
        {
            var id = mission.missionId;
            if (!missions.checkIfMissionIsCompleted(id))
                continue;
            // Tells a grade that is not on offer from one that was missed: a dash for the first,
            // "no" for the second. A mission that offers only the ninja grade, and earned it,
            // prints "ninja yes ronin -".
            string Grade(bool offered, bool earned) =>
                !offered ? "-"
                : earned ? "yes"
                : "no";
            // With no entry for the mission, spotted stays null, which adds nothing to the printed
            // line.
            script.Game.Bot.Spottings.TryGetValue(id, out var spotted);
            // Survivors are looked up only when the ronin grade was not earned, where they help to
            // explain why. Appending to a null string is allowed, so this works even if nobody
            // spotted the bot.
            if (!missions.checkIfMissionWithIdIsRonined(id) && script.Game.Bot.Survivors.TryGetValue(id, out var left))
                spotted += $" left standing: {left}";
            Console.WriteLine(
                $"grade {id} ninja {Grade(mission.canGetNinja, missions.checkIfMissionWithIdIsNinjad(id))} ronin {Grade(mission.canGetRonin, missions.checkIfMissionWithIdIsRonined(id))} roninja {Grade(MissionManager.CanGetRoninja(mission), missions.checkIfMissionWithIdIsRoninjad(id))} {spotted}"
            );
        }
    }

    /// <summary>
    /// Changes only this one setting, so it can follow Newcomer to give a bot that shoots back but
    /// still does not dodge.
    /// </summary>
    [ScriptCommand("says whether the bot shoots at those who hunt it")]
    static void Fights(ScriptRunner script, bool fights) => script.Game.Bot.Fights = fights;
}
