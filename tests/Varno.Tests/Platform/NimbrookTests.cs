/*
 * Checks the static Nimbrook service layer and what hangs on it: adverts, volumes, cheat mode and
 * joypads. Most tests boot a Playtest, act through Nimbrook or feed the fake Devices, and run
 * frames, because callbacks, mixer values and pad events are delivered by the frame loop and not
 * by the call itself. Settings that must outlive a session are checked by restarting the same
 * game.
 */
using Varno.Content.Sounds;
using Varno.Dev.Playing;
using Varno.Game.Platform;
using Varno.Game.Platform.Debugging;
using Varno.Game.Platform.Service;

namespace Varno.Tests.Platform;

public sealed class NimbrookTests
{
    [Fact]
    public void AnAdvertCompletesOnTheNextFrameEvenWhenPausedAndAfterOneThatThrows()
    {
        using var game = Playtest.Booted().ExpectError("Scheduled call failed");
        // Stops game time, so the advert's completion cannot depend on scaled time passing.
        Clock.Scale = 0;
        int completions = 0;

        Nimbrook.ShowAd("first", () => throw new InvalidOperationException());
        Nimbrook.ShowAd("second", () => completions++);
        Assert.Equal(0, completions);

        // The first callback throws and is logged as the expected error; the second must still run
        // in the same frame. The five further frames show that it is not run again.
        game.RunFrames(1);
        Assert.Equal(1, completions);
        game.RunFrames(5);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void TheLogNamesTheSystemTheGameRunsOn()
    {
        using var game = Playtest.Booted();

        Assert.True(game.HasLogged("NimbrookSDK initializing for platform "));
        Assert.False(game.HasLogged("for platform Android"));
        // Compares two booleans instead of asserting one, so the test holds on Linux and on other
        // systems alike.
        Assert.Equal(OperatingSystem.IsLinux(), game.HasLogged("for platform Linux"));
    }

    /// <summary>
    /// Volume 0 maps to a floor of -80 dB for both groups. At 0.5 the two differ, -21 for music and
    /// -17.5 for master, so they do not share one curve.
    /// </summary>
    [Theory]
    [InlineData(0, -80, -80)]
    [InlineData(0.5f, -21, -17.5f)]
    public void VolumesReachTheMixerInDecibelsNowAndAfterARelaunch(float volume, float music, float master)
    {
        using var game = Playtest.Booted();

        Nimbrook.GameMusicVolume = Nimbrook.GameSoundFxVolume = volume;
        game.RunFrames(1);
        Assert.Equal((music, master), (Mixers.Main.Get("MusicVolume"), Mixers.Main.Get("MasterVolume")));

        game.Restart().BootInto();
        Assert.Equal((music, master), (Mixers.Main.Get("MusicVolume"), Mixers.Main.Get("MasterVolume")));
    }

    [Fact]
    public void CheatModeComesFromThePreferencesAndKeepsDebugObjects()
    {
        using var game = new Playtest();
        var template = new Template("Cheats").With(
            new PL_BuildSpecific { m_BuildType = PL_BuildSpecific.EBuild.Debug, enableWithCheatMode = true }
        );

        var honest = template.Instantiate();
        // Set between the two instantiations. The first object is destroyed although the
        // preference is on by the time the frame runs, so the decision falls at instantiation.
        Prefs.Set("nb.editor.cheatmode", "true");
        var cheating = template.Instantiate();
        game.RunFrames(1);

        Assert.True(honest.IsDestroyed);
        Assert.False(cheating.IsDestroyed);
    }

    [Fact]
    public void TheSimulatedAdvertDucksTheSoundUntilItIsClicked()
    {
        using var game = new Playtest();
        Nimbrook.RunningPlatform = Nimbrook.BackEnd.Editor;
        // The advert is closed by a click on the screen, which needs an event system and an input
        // module to arrive.
        new Template("Events").With(new UiEvents(), new InputModule()).Instantiate();
        bool completed = false;

        Nimbrook.ShowAd("tag", () => completed = true);
        game.RunFrames(2);
        Assert.Equal(0.2f, Listener.Volume);
        // One advert at a time: a second request is refused with an exception while the first is
        // showing.
        Assert.Throws<InvalidOperationException>(() => Nimbrook.ShowAd("another", () => { }));

        game.Click(Screen.Size / 2);
        Assert.True(completed);
        Assert.Equal(1, Listener.Volume);
    }

    [Fact]
    public void APadReportsItsChangesOnceAndLetsGoWhenPulledOut()
    {
        using var game = Playtest.Booted();
        List<string> events = [];
        var controllers = PLManager.Current.IdentityManager.ControllerManager;
        Nimbrook.RegisterJoypadCallback(change => events.Add($"{change.source}"), "test");
        controllers.Event_OnControllerWasConnected += pad =>
            events.Add("+" + controllers.GetConnectedControllerTypeName(pad));
        controllers.Event_OnControllerWasDisconnected += pad =>
            events.Add("-" + controllers.GetConnectedControllerTypeName(pad));

        game.Hold(PadButton.South).LeftStick(0, 1).RunFrames(3);
        // The stick is pushed up by 1. Nimbrook reports up as -1 and the controller manager as +1,
        // so the two signs must not be mixed.
        Assert.Equal(-1, Nimbrook.joypad.leftThumbStickY.state);
        Assert.Equal(1, controllers.GetConnectedControllerIDAtIndexInList(0).leftThumbStickY.state);
        Devices.Pads[0].FeedDisconnected();
        game.RunFrames(3);

        // Holding for three frames reports each change once. Pulling the pad out also reports the
        // button and the stick going back to rest, before the manager announces the loss.
        Assert.Equal(
            "Connected ButtonADown LeftThumbstick +NB Joypad 0 Disconnected ButtonAUp LeftThumbstick -NB Joypad 0",
            string.Join(' ', events)
        );
    }

    [Fact]
    public void TheActivePadIsTheOneLastUsedAndANewPadTakesAVacantSlot()
    {
        using var game = Playtest.Booted();
        Devices.Pads[0].FeedConnected("first");
        Devices.Pads[1].FeedConnected("second");
        Devices.Pads[1].Feed(PadButton.North, true);
        game.RunFrames(2);
        Assert.Equal(1, Nimbrook.joypad.index);

        Devices.Pads[1].FeedDisconnected();
        game.RunFrames(1);
        Assert.Equal(0, Nimbrook.joypad.index);

        // Device 3 lands in the second place, which "second" left vacant, so a joypad's position
        // in the list is not its device number.
        Devices.Pads[3].FeedConnected("third");
        game.RunFrames(1);
        Assert.Equal(["first", "third"], Nimbrook.joypads.Select(pad => pad.device!.Name));
    }
}
