/*
 * Sends the bot round the district centres while a hook on each frame looks for anybody stuck,
 * then compares the crowd's bodies with the configured maximum.
 */
using Varno.Content.City;
using Varno.Dev.Playing;
using Varno.Game.Crowd.Virtual;
using Varno.Game.Session;

namespace Varno.Dev.Scripts;

static class TourCommands
{
    const int FramesBetweenLooks = 120;

    [ScriptCommand(
        "walks the bot from district to district for some minutes of game time, and fails if anybody gets stuck or the crowd loses a body"
    )]
    static void Tour(ScriptRunner script, float minutes)
    {
        var game = script.Game;
        var watch = new StuckWatch();
        void Look()
        {
            if (Clock.Frame % FramesBetweenLooks != 0)
                return;
            watch.CheckCrowd();
            watch.CheckRounds();
        }

        game.FrameRan += Look;
        try
        {
            // Time is checked between legs only, so a tour of 2 minutes ends with the first leg to
            // finish 120 s or more after the start.
            var end = Clock.Time + minutes * 60;
            for (int leg = 0; Clock.Time < end; leg++)
                game.Bot.Travel(Places.Districts[leg % Places.Districts.Count].Centre.Position);
        }
        finally
        {
            // Unhooked even when a leg throws, or the watch would go on through later commands.
            game.FrameRan -= Look;
        }

        int bodies = CivilianRegister.shared!.civilianArray.Count(body => body != null);
        if (bodies != ApplicationModel.Current.maximumOnScreenCivilians)
            throw new PlaytestException($"The crowd has {bodies} bodies.");
    }
}
