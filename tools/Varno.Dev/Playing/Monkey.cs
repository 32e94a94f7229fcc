using Varno.Content.City;
using Varno.Game.Player.Movement;
using Varno.Game.Session;

namespace Varno.Dev.Playing;

/// <summary>Plays at random, in the streets and in the menus, and complains if the game gets stuck or lets it out of the world.</summary>
sealed class Monkey(Playtest game, int seed)
{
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

    readonly Dice dice = new(seed);
    float lastInWorld = Clock.RealTime;
    float lastPlaying = Clock.RealTime;

    public static bool IsPlaying =>
        PlayerMovement.current != null && Clock.Scale > 0 && GameShortcuts.isInActiveGamePlay();

    public void Play(float seconds)
    {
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
        if (!IsPlaying || dice.Chance(0.02f))
            WorkAMenu();
        else if (dice.Chance(0.6f))
            Devices.Keyboard.Feed(dice.Pick(Moves), dice.Chance(0.5f));
        else if (dice.Chance(0.9f))
            game.Tap(dice.Pick(Actions));
        else
            game.Tap(dice.Pick(Enum.GetValues<PadButton>())).Scroll(dice.Range(-1, 2));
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
        if (!IsPlaying || (position.Y > Places.NetLevel - 10 && Places.Map.Grown(100).Contains(position)))
            lastInWorld = Clock.RealTime;
        if (IsPlaying)
            lastPlaying = Clock.RealTime;

        if (Clock.RealTime - lastInWorld > OutOfWorldLimit)
            throw new PlaytestException($"The player is out of the world, at {position}.");
        if (Clock.RealTime - lastPlaying > StandstillLimit)
            throw new PlaytestException(
                $"Stuck in {Stage.Active} with {string.Join(", ", Stage.FindAll<Selectable>().Take(5))}."
            );
    }
}
