namespace Varno.Game.Session.Volumes;

/// <summary>The volume sliders of the escape menu, in every kind of game.</summary>
public sealed class MultiplayerAudioController : VolumeController
{
    public static MultiplayerAudioController? controller
    {
        get => LocalSession.Current.matchAudio;
        private set => LocalSession.Current.matchAudio = value;
    }

    protected override void OnFirstRun()
    {
        controller = this;
        base.OnFirstRun();
    }
}
