namespace Varno.Game.World.Music;

/// <summary>
/// A level's music of its own, played in place of the districts' tracks. The level's music controller hands it the
/// start of play and the pause menu.
/// </summary>
public abstract class OwnMusic : Behaviour
{
    public static OwnMusic? playing
    {
        get => LocalWorld.Current.ownMusic;
        private set => LocalWorld.Current.ownMusic = value;
    }

    public abstract void beginAmbientAudio();

    public abstract void setAudioPaused(bool setPaused);

    protected override void OnCreate() => playing = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(playing, this))
            playing = null;
    }
}
