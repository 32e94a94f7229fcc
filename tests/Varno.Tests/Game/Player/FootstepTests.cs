/*
 * Compares the loudest footstep with the middle level of the music and crowd at a place in the
 * city, walking first and then running, and accepts a lead of 4 to 15. The two are heard apart:
 * the feet are muted for one recording, and two mixer volumes are silenced for the other.
 */
using Varno.Content.City;
using Varno.Content.Sounds;
using Varno.Game.World.Music;
using Varno.Tests.Support;

namespace Varno.Tests.Game.Player;

public sealed class FootstepTests
{
    [Theory]
    [InlineData(nameof(Places.FountainSquare))]
    [InlineData(nameof(Places.NightMarket))]
    [InlineData(nameof(Places.LidoPromenade))]
    public void FootstepsCarryOverTheMusicAndTheCrowdWithoutDrowningThem(string place)
    {
        using var game = Playtest.InCity();
        SoundLoopController.controller!.startAmbient();
        game.Place(Places.All.Single(each => each.Name == place).Place.Position).Run(6).Hold(Key.W).Run(1);
        var feet = Stage.FindAll<Speaker>().Where(speaker => speaker.Object.Name is "WalkingFeet" or "RunningFeet");

        foreach (var isRunning in (bool[])[false, true])
        {
            if (isRunning)
                game.Hold(Key.LeftShift).Run(0.5f);
            Mute(feet, true);
            // Three seconds in stretches of 0.03 give about 100 levels, so element 50 of the
            // sorted list is the median, which one loud beat hardly moves.
            var bed = Hearing.Levels(game.Listen(3), 0.03f).Order().ElementAt(50);
            Mute(feet, false);
            var music = Mixers.Main.Get("MusicVolume");
            Mixers.Main.Set("MusicVolume", SoundMixer.Silent);
            Mixers.CrowdMixer.Set("MenuSetVolume", SoundMixer.Silent);
            var step = Hearing.Levels(game.Listen(3), 0.03f).Max();
            // Put back before the running pass, whose bed would otherwise be measured with the
            // mixers silenced.
            Mixers.Main.Set("MusicVolume", music);
            Mixers.CrowdMixer.Set("MenuSetVolume", 0);

            Assert.InRange(step - bed, 4, 15);
        }
    }

    static void Mute(IEnumerable<Speaker> speakers, bool isMuted)
    {
        foreach (var speaker in speakers)
            speaker.IsMuted = isMuted;
    }
}
