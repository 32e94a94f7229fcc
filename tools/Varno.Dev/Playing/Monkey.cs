/*
 * Drives a Playtest with random input: Play takes turns until its span of frames is used up, and
 * in each turn Act makes one random move, the game runs on for a moment, and Watch judges the
 * state it is left in. Two real-time stamps, lastInWorld and lastPlaying, carry over between
 * turns. Watch renews them while things go well and throws a PlaytestException once one is too
 * old, so code that restarts the game has to renew both.
 */
using Varno.Content.Agents;
using Varno.Content.City;
using Varno.Game.AI.Enforcers;
using Varno.Game.Player.Movement;
using Varno.Game.Session;

namespace Varno.Dev.Playing;

/// <summary>
/// Plays at random, in the streets and in the menus, and does what desktops do to a game: it complains if the game gets
/// stuck, lets it out of the world or falls silent while something is playing.
/// </summary>
sealed class Monkey(Playtest game, int seed)
{
    /// <summary>The share of its moves that upset the game rather than play it.</summary>
    const float UpsetChance = 0.01f;
    const float LongestSilence = 1; // seconds while something is meant to be heard
    const int MostEnforcers = 4;

    static readonly (int Width, int Height)[] WindowSizes =
    [
        (1280, 720),
        (640, 360),
        (1920, 1080),
        (900, 1200),
        (3840, 2160),
    ];
    static readonly Key[] MenuOpeners = [Key.Escape, Key.M, Key.Tab, Key.X];

    /// <summary>Real seconds for which the player may be out of the world, or the game may stand still.</summary>
    const float OutOfWorldLimit = 20;
    const float StandstillLimit = 180;

    static readonly Key[] Moves = [Key.W, Key.A, Key.S, Key.D, Key.LeftShift, Key.Mouse0, Key.Mouse1];
    static readonly Key[] Actions =
    [
        Key.Space,
        Key.F,
        Key.F,
        Key.E,
        Key.Q,
        Key.C,
        Key.X,
        Key.Z,
        Key.Tab,
        Key.LeftControl,
        Key.Mouse2,
        Key.Digit1,
        Key.Digit2,
        Key.Digit3,
    ];
    static readonly Key[] MenuKeys =
    [
        Key.Escape,
        Key.Escape,
        Key.Return,
        Key.UpArrow,
        Key.DownArrow,
        Key.LeftArrow,
        Key.RightArrow,
        Key.M,
        Key.Backspace,
    ];

    /// <summary>
    /// Every random choice here is drawn from this one sequence, so a roll added or moved changes
    /// what a given seed plays from there on.
    /// </summary>
    readonly Dice dice = new(seed);
    float lastInWorld = Clock.RealTime;
    float lastPlaying = Clock.RealTime;

    /// <summary>
    /// Watch reads false in two ways: it holds off the out-of-world check, but lets the standstill
    /// time run on.
    /// </summary>
    public static bool IsPlaying =>
        PlayerMovement.current != null && Clock.Scale > 0 && GameShortcuts.isInActiveGamePlay();

    public void Play(float seconds)
    {
        // Frames are read off the clock, not counted per turn, so those that a move runs itself,
        // as DieInARow does, use up the span too.
        for (var frames = 0; frames < seconds * Clock.FramesPerSecond; )
        {
            var before = Clock.Frame;
            Act();
            game.Run(dice.Range(0.05f, 0.8f));
            frames += Clock.Frame - before;
            Watch();
        }
        game.Release(Moves);
    }

    void Act()
    {
        game.MoveMouse(new(dice.Range(0, Screen.Width), dice.Range(0, Screen.Height)));
        // Each chance applies only to what the branches above left over. While playing, about 1%
        // of moves upset the game, 2% work a menu, 58% press or let go a movement key (0.99 × 0.98
        // × 0.6), 35% tap an action and 4% use the pad and wheel.
        if (dice.Chance(UpsetChance))
            Upset();
        else if (!IsPlaying || dice.Chance(0.02f))
            WorkAMenu();
        else if (dice.Chance(0.6f))
            Devices.Keyboard.Feed(dice.Pick(Moves), dice.Chance(0.5f));
        else if (dice.Chance(0.9f))
            game.Tap(dice.Pick(Actions));
        else
            game.Tap(dice.Pick(Enum.GetValues<PadButton>())).Scroll(dice.Range(-1, 2));
    }

    void Upset()
    {
        game.Release(Moves);
        switch (dice.Range(0, 6))
        {
            case 0:
                var (width, height) = dice.Pick(WindowSizes);
                game.Resize(width, height);
                break;
            case 1:
                game.ToggleFullScreen();
                break;
            case 2:
                game.Focus(false).Run(dice.Range(0.1f, 3));
                game.Focus(true);
                break;
            case 3:
                DieInARow();
                break;
            case 4:
                OpenEveryMenuInAFight();
                break;
            default:
                SaveAndMaybeLoad();
                break;
        }
    }

    void DieInARow()
    {
        for (var deaths = dice.Range(2, 4); deaths > 0 && IsPlaying && game.TryToDie(); deaths--)
        {
            game.Run(dice.Range(0.5f, 3));
            // Waits up to 15 seconds' worth of frames for play to resume, clicking Respawn
            // whenever it is found. If play has not resumed by then, the outer loop ends as well.
            for (var frame = 0; frame < 15 * Clock.FramesPerSecond && !IsPlaying; frame++)
                if (Playtest.FindControl("Respawn").OrNull() is { } respawn)
                    game.Click(respawn);
                else
                    game.RunFrames(1);
        }
    }

    void OpenEveryMenuInAFight()
    {
        if (!IsPlaying)
            return;
        // Keeps repeated fights from piling up enforcers: with three about, one more is spawned;
        // with four, none.
        if (Stage.FindAll<AgentEnforcerPathing>().Count < MostEnforcers)
            game.Spawn(Agents.Police, game.Ahead(12)).ballistics.setHunting(game.Player.Object);
        foreach (var opener in MenuOpeners)
        {
            game.Tap(opener).Run(dice.Range(0.2f, 1));
            WorkAMenu();
            game.Run(dice.Range(0.2f, 1));
            // Backs out of a menu still open, so that the next opener is pressed during play.
            if (!IsPlaying)
                game.Tap(Key.Escape).Run(0.3f);
        }
    }

    void SaveAndMaybeLoad()
    {
        if (!IsPlaying)
            return;
        game.Save();
        if (!dice.Chance(0.5f))
            return;
        game.Relaunch();
        // Time spent relaunching must not count towards either limit.
        lastInWorld = lastPlaying = Clock.RealTime;
    }

    void WorkAMenu()
    {
        game.Release(Moves);
        var controls = Stage.FindAll<Selectable>().FindAll(control => control.IsRunning && control.IsInteractable);
        if (controls.Count > 0 && dice.Chance(0.5f))
            game.Click(dice.Pick(controls));
        else
            game.Tap(dice.Pick(MenuKeys));
    }

    void Watch()
    {
        if (Host.HasQuit)
        {
            game.Restart().Load(Content.GameContent.FirstScene);
            lastInWorld = lastPlaying = Clock.RealTime;
        }
        var position = PlayerMovement.current.OrNull()?.Position ?? default;
        // Without a player the position is the default one, which does no harm, as IsPlaying is
        // then false and renews the stamp anyway.
        if (!IsPlaying || (position.Y > Places.NetLevel - 10 && Places.Map.Grown(100).Contains(position)))
            lastInWorld = Clock.RealTime;
        if (IsPlaying)
            lastPlaying = Clock.RealTime;

        // The name on the left is the tape's own measurement, the one on the right this class's
        // limit of one second. Without a tape the check is skipped.
        if (game.Tape is { LongestSilence: > LongestSilence } tape)
            throw new PlaytestException(
                $"The sound fell silent for {tape.LongestSilence:0.0} s while something played."
            );
        if (Clock.RealTime - lastInWorld > OutOfWorldLimit)
            throw new PlaytestException($"The player is out of the world, at {position}.");
        if (Clock.RealTime - lastPlaying > StandstillLimit)
            throw new PlaytestException(
                $"Stuck in {Stage.Active} with {string.Join(", ", Stage.FindAll<Selectable>().Take(5))}."
            );
    }
}
