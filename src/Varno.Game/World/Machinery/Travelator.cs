/*
 * Runs a moving walkway that can be started and stopped, with a hum that fades in and out.
 * startTravelator and stopTravelator set the flag that OnFixedStep tests, and both use the one
 * fade slot. While the flag is set, a physics step scrolls the belt's texture and, if
 * playerMovement is set, shifts the player by the matching distance.
 */
using Varno.Game.Platform.Helpers;

namespace Varno.Game.World.Machinery;

/// <summary>A moving walkway. While it runs it pushes the player from its origin toward its destination.</summary>
public sealed class Travelator : CarryingZone
{
    /// <summary>Repeats of the belt's texture to a metre.</summary>
    public const float modifierForSpeedConversion = 0.115f;
    const float FadeSeconds = 0.5f;

    public float speed; // metres a physics step
    public SceneObject originObject = null!;
    public SceneObject destinationObject = null!;
    public Renderer? scrollRenderer;
    public Speaker? travelatorAudioLoopSource;

    Routine? humFade;

    public bool travelatorRunning { get; private set; }

    public void startTravelator()
    {
        travelatorRunning = true;
        if (travelatorAudioLoopSource.OrNull() is not { } hum)
            return;
        // A hum still fading out keeps its volume and rises from there; only a stopped one starts
        // again from 0.
        if (!hum.IsPlaying)
        {
            hum.Volume = 0;
            hum.Play();
        }
        Fade(hum, 1);
    }

    public void stopTravelator()
    {
        travelatorRunning = false;
        if (travelatorAudioLoopSource.OrNull() is { IsPlaying: true } hum)
            Fade(hum, 0, hum.Stop);
    }

    protected override void OnFixedStep()
    {
        if (!travelatorRunning)
            return;
        float step = speed * StaticMethods.getFixedRateModifier();
        if (scrollRenderer != null)
        {
            var belt = scrollRenderer.OwnMaterial;
            // The remainder keeps the offset within one repeat of 0: from -0.995, a step of 0.1
            // metres takes off 0.0115 and leaves -0.0065.
            belt.TextureOffset = belt.TextureOffset with
            {
                Y = (belt.TextureOffset.Y - step * modifierForSpeedConversion) % 1,
            };
        }
        if (playerMovement != null)
            playerMovement.Position += (destinationObject.Position - originObject.Position).Normalized * step;
    }

    void Fade(Speaker hum, float volume, Action? then = null)
    {
        // Without this, a pending fade-out could go on to stop a hum that has just been started
        // again.
        humFade?.Stop();
        humFade = Run(StaticMethods.VolumeFade(hum, volume, FadeSeconds, then));
    }
}
