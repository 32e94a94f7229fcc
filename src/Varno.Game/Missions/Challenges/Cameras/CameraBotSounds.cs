/*
 * Plays a camera bot's two loops and its alert through three child speakers, any of which may be
 * missing. Loops fade in but stop at once, whereas shutDown fades out whatever is playing. Each
 * speaker has its own fade handle, so a new fade can replace the one before.
 */
using Varno.Game.Platform.Helpers;

namespace Varno.Game.Missions.Challenges.Cameras;

/// <summary>A camera bot's hum while it turns or travels, its search loop and its alert.</summary>
public sealed class CameraBotSounds : Behaviour
{
    const float FadeLength = 0.5f; // seconds

    public Speaker? movementLoopSource;
    public Speaker? searchLoopSource;
    public Speaker? alertSource;

    Routine? movementFade;
    Routine? searchFade;
    Routine? alertFade;

    public void setSearchLoopActive(bool active) => SetLoop(searchLoopSource, active, ref searchFade);

    public void setMovementLoopActive(bool active) => SetLoop(movementLoopSource, active, ref movementFade);

    public void playAlertSource()
    {
        if (alertSource.OrNull() is not { } alert)
            return;
        alert.Stop();
        // An earlier shutDown may have faded this speaker to 0.
        alert.Volume = 1;
        alert.Play();
    }

    public void shutDown()
    {
        FadeAway(movementLoopSource, ref movementFade);
        FadeAway(searchLoopSource, ref searchFade);
        FadeAway(alertSource, ref alertFade);
    }

    protected override void OnCreate()
    {
        movementLoopSource = Object.Find("MovementSource").OrNull()?.Get<Speaker>();
        searchLoopSource = Object.Find("SearchSource").OrNull()?.Get<Speaker>();
        alertSource = Object.Find("AlertSource").OrNull()?.Get<Speaker>();
    }

    protected override void OnDestroy() => StopRoutines();

    void SetLoop(Speaker? source, bool active, ref Routine? fade)
    {
        if (source.OrNull() is not { } loop)
            return;
        if (!active)
        {
            if (loop.IsPlaying)
                loop.Stop();
            return;
        }
        // Asking again for a loop that is playing changes nothing, so its volume does not drop
        // back to 0.
        if (loop.IsPlaying)
            return;
        loop.Volume = 0;
        // Two fades at once would both write the volume of the same speaker.
        fade?.Stop();
        loop.Play();
        fade = Run(StaticMethods.VolumeFade(loop, 1, FadeLength));
    }

    void FadeAway(Speaker? source, ref Routine? fade)
    {
        // A silent speaker is skipped; a playing one gets its own Stop handed to the fade.
        if (source.OrNull() is not { IsPlaying: true } playing)
            return;
        fade?.Stop();
        fade = Run(StaticMethods.VolumeFade(playing, 0, FadeLength, playing.Stop));
    }
}
