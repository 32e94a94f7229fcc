/*
 * Checks how one controller shares the castles' music between two sources: an ambient one that
 * cycles through clips, and a mission one that a challenge or the intro takes over. Most tests
 * replace the scene's controller with one given short clips, start its cycle themselves, then
 * create and destroy challenge missions and compare what each source plays and how far it has got.
 * The pause menu test keeps the scene's own controller and arrives for the intro instead.
 */
using Varno.Content.Expansion;
using Varno.Game.Missions;
using Varno.Game.Missions.Castles;
using Varno.Game.Missions.Challenges;

namespace Varno.Tests.Game.Missions.Castles;

/// <summary>The castles' own music: the ambient cycle, a challenge's track over it, and the intro's track.</summary>
public sealed class CastleMusicTests
{
    const int FightId = 501;

    /// <summary>
    /// Mono, so the sample count is just seconds times the rate, and a fresh array of zeros makes
    /// it silent.
    /// </summary>
    static Sound Clip(string name, float seconds) =>
        new(name, (int)(seconds * Sound.SampleRate), channels: 1, () => new short[(int)(seconds * Sound.SampleRate)]);

    /// <summary>The scene's controller, swapped for one that cycles short silent clips.</summary>
    static ChallengeDLCSoundLoopController Cycling(Playtest game, params Sound[] clips)
    {
        // The old controller gets a frame to go before the new one is made, and the clips are set
        // on the template so that the instance has them from its start. The caller must still
        // begin the ambient audio.
        ChallengeDLCSoundLoopController.shared!.Object.Destroy();
        game.RunFrames(1);
        var template = CastleSequences.Music();
        template.Require<ChallengeDLCSoundLoopController>().clipsForAmbientCycle = clips;
        template.Instantiate();
        return ChallengeDLCSoundLoopController.shared!;
    }

    /// <summary>
    /// Instantiating the template is what starts a challenge in these tests, and destroying the
    /// instance ends it. Given a single track, the mission has only that one to select.
    /// </summary>
    static Template Fight(params Sound[] tracks) =>
        new Template("Fight")
            .With(new MissionDetails { missionId = FightId })
            .With(new ScoreAttackMission { clipsToSelectFrom = tracks });

    [Fact]
    public void EachCycleOpensWithTheFirstTrackAndPlaysTheRestOnceInAShuffledOrder()
    {
        using var game = new Playtest().Start(CastleScene.Name);
        var (first, second, third) = (Clip("First", 6), Clip("Second", 6), Clip("Third", 6));
        var music = Cycling(game, first, second, third);
        music.beginAmbientAudio();

        List<Sound> heard = [];
        for (var frame = 0; frame < 45 * Clock.FramesPerSecond; frame++)
        {
            // Logs a clip when it takes over, not on each frame. No clip follows itself in the
            // expected order, so dropping repeats loses nothing.
            if (music.ambientSource.IsPlaying && music.ambientSource.Sound is { } now && heard.LastOrDefault() != now)
                heard.Add(now);
            // The level starts its music again as a visit begins; the cycle goes on regardless.
            if (frame == 8 * Clock.FramesPerSecond)
                music.beginAmbientAudio();
            game.RunFrames(1);
        }

        // Seven clips are two whole cycles of three and the opening of a third.
        Assert.True(heard.Count >= 7, string.Join(", ", heard.Select(clip => clip.Name)));
        Assert.Equal(first, heard[0]);
        // Sorting by whether the name is "Third" puts false before true, so Second comes first
        // whichever way the two were shuffled.
        Assert.Equal([second, third], heard[1..3].OrderBy(clip => clip.Name == "Third"));
        Assert.Equal(first, heard[3]);
        Assert.Equal([second, third], heard[4..6].OrderBy(clip => clip.Name == "Third"));
        Assert.True(music.currentCycle >= 1);
    }

    [Fact]
    public void AChallengeTrackPausesTheAmbientTrackWhichGoesOnWhereItWasAndARestartKeepsTheChallengeTrack()
    {
        using var game = new Playtest().Start(CastleScene.Name);
        var (ambient, fighting) = (Clip("Ambient", 60), Clip("Fighting", 30));
        var music = Cycling(game, ambient);
        music.beginAmbientAudio();
        game.Run(5);

        var fight = Fight(fighting).Instantiate();
        game.Run(1.5f);
        // Read after the fade has ended and the source has stopped, so this is the place it must
        // go on from.
        var pausedAt = music.ambientSource.Time;
        Assert.False(music.ambientSource.IsPlaying);
        Assert.Equal(fighting, music.missionSource.Sound);
        Assert.True(music.missionSource.IsPlaying);
        Assert.Equal(CurrentPlayMode.mission, music.playMode);

        // A restart makes the new mission before the old one goes; its track plays on without a fade.
        var fightTime = music.missionSource.Time;
        var again = Fight(fighting).Instantiate();
        fight.Destroy();
        game.Run(1);
        Assert.True(music.missionSource.IsPlaying);
        Assert.Equal(1, music.missionSource.Volume, 3);
        Assert.True(music.missionSource.Time > fightTime);

        again.Destroy();
        game.Run(1.5f);
        Assert.False(music.missionSource.IsPlaying);
        Assert.True(music.ambientSource.IsPlaying);
        Assert.Equal(ambient, music.ambientSource.Sound);
        // Only 1.5 s have passed since the challenge ended, so the track can be at most that far
        // past where it stopped. One begun again from zero would fall short of the lower bound, as
        // about 5 s had played before the challenge.
        Assert.InRange(music.ambientSource.Time, pausedAt, pausedAt + 1.5f);
        Assert.Equal(CurrentPlayMode.ambient, music.playMode);
    }

    [Fact]
    public void ATrackChangeThatEndsDuringAChallengeWaitsSilentlyForTheChallengeToEnd()
    {
        using var game = new Playtest().Start(CastleScene.Name);
        var (first, second, fighting) = (Clip("First", 8), Clip("Second", 60), Clip("Fighting", 30));
        var music = Cycling(game, first, second);
        music.beginAmbientAudio();
        game.Run(4.5f);
        // At 4.5 s into an 8 s clip the change to the next one is already under way, which is the
        // state the challenge has to interrupt.
        Assert.True(music.begunAmbientLoopNextCycle);

        var fight = Fight(fighting).Instantiate();
        game.Run(5);
        // 9.5 s after the start the change has gone through, yet the new clip is only loaded on
        // the source and not heard.
        Assert.Equal(second, music.ambientSource.Sound);
        Assert.False(music.ambientSource.IsPlaying);
        Assert.True(music.missionSource.IsPlaying);

        fight.Destroy();
        game.Run(2);
        Assert.True(music.ambientSource.IsPlaying);
        Assert.Equal(second, music.ambientSource.Sound);
    }

    [Fact]
    public void ThePauseMenuHoldsTheIntroTrackWhereItIsAndLetsItGoOn()
    {
        using var game = new Playtest().Arrive(CastleScene.Name).Run(3);
        var music = ChallengeDLCSoundLoopController.shared!;
        var intro = music.missionSource.Sound;
        Assert.NotNull(intro);
        Assert.True(music.missionSource.IsPlaying);

        game.Tap(Key.Escape).Run(2);
        // Taken 2 s after the key press, once the menu has stopped the track; 3 s more must not
        // move it, to two decimals.
        var heldAt = music.missionSource.Time;
        Assert.False(music.missionSource.IsPlaying);
        game.Run(3);
        Assert.Equal(intro, music.missionSource.Sound);
        Assert.Equal(heldAt, music.missionSource.Time, 2);

        game.Tap(Key.Escape).Run(1);
        Assert.True(music.missionSource.IsPlaying);
        Assert.True(music.missionSource.Time > heldAt);
    }
}
