/*
 * Plays the first visit to the castle scene in a simulated game and checks its intro from the
 * outside. One test samples the title overlay on each turn of its loop until the choice of castle
 * shows, picks one, and then saves, restarts and arrives again to see that the intro stays away.
 * Another leaves halfway and expects it back. The last needs no tour: it casts lines from the
 * intro's start positions to the castles' pads.
 */
using Varno.Content.Expansion;
using Varno.Content.Sounds.Music;
using Varno.Game.Missions.Castles;
using Varno.Game.Missions.Story;
using Varno.Game.Platform.Saving;
using Varno.Game.Player.Cameras;
using Varno.Game.World.Effects;
using Varno.Tests.Game.Session;

namespace Varno.Tests.Game.Missions.Castles;

/// <summary>The first visit's intro: the flight, the meeting, the tour under the castles' titles, and the choice.</summary>
public sealed class CastleIntroTests
{
    /// <summary>
    /// Read anew from the live controller on each use, so it can be compared before and after the
    /// choice.
    /// </summary>
    static bool Watched => StoryEventController.controller!.brovantiCastlesIntroWatched;

    static bool HudShows => Stage.Find("00_BasicFunctionality")!.At("CanvasSinglePlayer").IsActiveSelf;

    [Fact]
    public void TheTourEndsInTheChoiceOfCastleWhereThePlayerIsLetGoAndOnlyThenIsTheIntroWatchedForGood()
    {
        using var game = new Playtest().Arrive(CastleScene.Name);
        Assert.NotNull(BrovantiIntro.shared);
        Assert.False(Watched);
        var overlay = BrovantisCastleTitleOverlayCanvas.shared!;

        // The pause menu, opened and closed during a shot, costs the tour none of its cues.
        List<string?> titles = [];
        // Frames spent inside the pause presses below are not counted, so the limit of 150 seconds
        // is on the tour itself.
        for (var frame = 0; ; frame++)
        {
            // A title is added only when it differs from the last one kept, so one that lasts many
            // frames counts once; "idle", the gap between titles, is left out.
            if (overlay.canvasAnim.StateName is { } state && state != "idle" && titles.LastOrDefault() != state)
                titles.Add(state);
            if (MenuVerbs.Shows("The Spires"))
                break;
            Assert.True(frame < 150 * Clock.FramesPerSecond, "The choice of castle never shows.");
            // True at 10 s, 30 s, 50 s and so on, which spreads the pauses over different shots.
            if (frame % (20 * Clock.FramesPerSecond) == 10 * Clock.FramesPerSecond)
                game.Tap(Key.Escape).Run(1).Tap(Key.Escape);
            game.RunFrames(1);
        }
        Assert.True(
            titles.SequenceEqual(["combat", "stealth", "parkour", "end", "selectSection"]),
            string.Join(", ", titles)
        );
        Assert.True(game.Player.frozenInAnim);
        Assert.False(HudShows);
        // The choice stands over the island, not on black, however long the player takes.
        game.Run(70);
        Assert.False(ScreenBlock.shared!.isShowing);
        Assert.Equal("dlcIntroChoose", CinematicCamera.shared!.anim.StateName);

        game.Click("The Spires").Run(1.2f);
        // At 1.2 s after the click the intro still runs and must not count as watched; 2 s later
        // it must.
        Assert.NotNull(BrovantiIntro.shared);
        Assert.False(Watched);
        game.Run(2);

        Assert.True(Watched);
        // The flag has to be in the save data too, or the restart below would play the intro
        // again.
        Assert.True(GameSaveManager.Instance.GetStoryEventStatus().brovantiCastlesIntroWatched);
        Assert.Null(BrovantiIntro.shared);
        Assert.False(game.Player.frozenInAnim);
        Assert.False(CinematicCamera.frozenForCinematic);
        Assert.True(HudShows);
        Assert.False(overlay.isShowing);
        Assert.InRange(Vector3.Distance(game.Player.Position.Flat, CastlePlan.ParkourStop.Flat), 0, 4);
        var music = ChallengeDLCSoundLoopController.shared!;
        Assert.Equal(CurrentPlayMode.ambient, music.playMode);
        Assert.Equal(CastleMusic.Ambient[0], music.ambientSource.Sound);

        game.Save().Restart().Arrive(CastleScene.Name).Run(3);
        Assert.Null(BrovantiIntro.shared);
        Assert.False(game.Player.frozenInAnim);
    }

    [Fact]
    public void AnIntroLeftBeforeTheChoicePlaysAgainOnTheNextVisit()
    {
        using var game = new Playtest().Arrive(CastleScene.Name).Run(20);
        Assert.NotNull(BrovantiIntro.shared);

        game.Save().Restart().Arrive(CastleScene.Name).Run(1);
        Assert.NotNull(BrovantiIntro.shared);
        Assert.False(Watched);
    }

    // Each castle lets the player go in front of its coffee machine, beside its pad, not in a yard behind the wall.
    [Fact]
    public void EachCastleLetsThePlayerGoOnTheGroundOfItsMachineAndPad()
    {
        using var game = new Playtest().Arrive(CastleScene.Name);
        var intro = BrovantiIntro.shared!;
        foreach (
            var (start, stop) in new[]
            {
                (intro.combatCastleStartPos, CastleStops.Combat),
                (intro.stealthCastleStartPos, CastleStops.Stealth),
                (intro.parkourCastleStartPos, CastleStops.Parkour),
            }
        )
        {
            var pad = CastleStops.PadOf(stop);
            var walls = Layer.WorldCollider | Layer.CursorIgnoreWorldCollider;
            // Cast 1 m above the ground at both ends, with triggers ignored, so only solid walls
            // on the two layers can fail it.
            if (Cast.Line(start.Position + Vector3.Up, pad + Vector3.Up, out var hit, mask: walls, triggers: false))
                Assert.Fail($"{start.Name} at {start.Position}: {hit.Object.Name} at {hit.Point} stands in the way");
        }
    }
}
