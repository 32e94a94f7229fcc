using System.Diagnostics;
using Varno.Game.Hud.Death;
using Varno.Game.Multiplayer.GameOver;
using Varno.Game.Player.Movement;
using Varno.Game.Session;
using Varno.Game.Session.Loading;

namespace Varno.Dev.Playing.Bots;

// A match: the others are whom it hunts, and a death is only a wait for the next life.
public sealed partial class Bot
{
    /// <summary>
    /// One turn of a match, without running a frame, so that the bots of all the machines play the same frames: it goes
    /// for the nearest other player, in a royale from well inside the ring, gets up again when struck down, and lets go of everything once the match is over.
    /// </summary>
    public void PlayMatchTurn()
    {
        if (MultiplayerGameOverCanvas.shared.OrNull()?.showing == true)
            LetGo();
        // The city's card at the start of a match waits for a press.
        else if (LoadingScreen.isShowing)
            Press(Key.Return);
        // The city fills its streets after its card has gone, and nobody may move until it has.
        else if (GameShortcuts.isLoading())
            LetGo();
        else if (DeathScreenController.controller.OrNull() is { isVisible: true } death)
            AwaitRespawn(death);
        else if (ApplicationModel.IsRoyale)
            Act(FightInTheRing);
        else
            Act(() => Attack(Nearest(Rivals)));
    }

    /// <summary>Plays this machine's part of a match until it is over, or for so long.</summary>
    /// <param name="inRealTime">Runs a frame a sixtieth of a second, as another machine of the match would.</param>
    public Bot PlayMatch(float seconds, bool inRealTime)
    {
        var clock = Stopwatch.StartNew();
        for (var frame = 0; frame < seconds * Clock.FramesPerSecond; frame++)
        {
            if (MultiplayerGameOverCanvas.shared.OrNull()?.showing == true || !NetClient.Active)
                break;
            PlayMatchTurn();
            game.RunFrames(1);
            if (inRealTime)
                Playtest.KeepTo(clock, frame + 1);
        }
        LetGo();
        return this;
    }

    IEnumerable<SceneObject> Rivals =>
        Stage.FindAll<PlayerMovement>().Where(other => other != Player).Select(other => other.Object);

    void AwaitRespawn(DeathScreenController death)
    {
        LetGo();
        ForgetTheGround();
        if (!death.isRespawning && Playtest.FindControl("Respawn").OrNull() is { } respawn)
            game.Click(respawn);
    }
}
