/*
 * Draws the mood with a particle and a search plane in place of the base class's animator
 * triggers. The base still filters and stores the mood and calls Show and ShowFriendliness, and
 * both overrides end in setModulesForState, which picks the frame. Frames for chill and aggro
 * depend on friendliness as well.
 */
namespace Varno.Game.AI.Factions;

/// <summary>A cheaper mood icon: one frame of a particle's six-frame sheet, and a plane that sweeps during a search.</summary>
public sealed class EmotionalControllerV2 : EmotionalController
{
    const float Frames = 6;

    ParticleEmitter? emotionalParticle;
    SceneObject? searchPlane;

    protected override void OnCreate()
    {
        base.OnCreate();
        emotionalParticle = Object.Find("EmotionalMarkerV2/EmotionalParticle")?.Get<ParticleEmitter>();
        searchPlane = Object.Find("EmotionalMarkerV2/SearchScanPlane");
    }

    protected override void Show(EmotionState previous)
    {
        searchPlane.OrNull()?.SetActive(state == EmotionState.scanning);
        if (state is EmotionState.searching or EmotionState.dead)
            emotionalParticle.OrNull()?.Object.SetActive(false);
        setModulesForState(state);
    }

    protected override void ShowFriendliness() => setModulesForState(state);

    void setModulesForState(EmotionState mood)
    {
        // Searching and dead have no frame, and leave the last one set.
        int? frame = mood switch
        {
            EmotionState.chill => isFriendlyToPlayer ? 4 : 0,
            EmotionState.aggro => isFriendlyToPlayer ? 5 : 1,
            EmotionState.spotting or EmotionState.scanning => 2,
            EmotionState.protective => 3,
            _ => null,
        };
        // The start frame is a share of the sheet: spotting is frame 2, so 2 / 6, about 0.33.
        if (emotionalParticle != null && frame.HasValue)
            emotionalParticle.StartFrame = frame.Value / Frames;
    }
}
