/*
 * Queues the localisers that report at their first run and applies them from the front, frame by
 * frame. Without an instance, or for a localiser listed as instant, the text is applied at once.
 */
using Varno.Game.Platform.Debugging;
using Varno.Game.Platform.Singletons;

namespace Varno.Game.Platform.Localisation;

/// <summary>Spreads the localisers of its scene over frames, one a frame.</summary>
public sealed class PLL_UITextLocalisationDeferrer : SingletonBehaviour<PLL_UITextLocalisationDeferrer>
{
    public PLL_UITextLocaliser[] m_LocalisersToLocaliseInstantly = [];

    /// <summary>
    /// At one a frame, 120 queued labels take 120 frames, about two seconds at 60 frames a second.
    /// </summary>
    const int k_iLocalisersToApplyPerFrame = 1;

    readonly List<PLL_UITextLocaliser> m_lstDeferredLocalisers = new(512);

    public static bool IsHandlingDeferredLocalisation() =>
        Instance != null && Instance.m_lstDeferredLocalisers.Count > 0;

    public static void OnStart_HandlePotentiallyDeferredLocalisation(PLL_UITextLocaliser localiser)
    {
        if (Instance == null || Instance.m_LocalisersToLocaliseInstantly.Contains(localiser))
            localiser.ApplyLocalisationToUIText();
        else
            Instance.m_lstDeferredLocalisers.Add(localiser);
    }

    /// <summary>
    /// Takes a waiting localiser out of the queue so that OnFrame doesn't apply it after its
    /// destruction; one already applied is simply not found.
    /// </summary>
    public static void OnDestroy_NotifyOfDestroyedLocaliser(PLL_UITextLocaliser localiser) =>
        Instance.OrNull()?.m_lstDeferredLocalisers.Remove(localiser);

    protected override void OnCreate()
    {
        if (!TryGet<PL_PlatformSpecific>(out var platform) || !platform.TheAttachedObjectWillDestroyItself)
            base.OnCreate();
    }

    protected override void OnFrame()
    {
        // The list pattern ends the loop when the queue runs empty before the frame's quota is
        // met.
        for (
            var applied = 0;
            applied < k_iLocalisersToApplyPerFrame && m_lstDeferredLocalisers is [var next, ..];
            applied++
        )
        {
            // Removed before it is applied, so a localiser that throws is not tried again on every
            // frame.
            m_lstDeferredLocalisers.RemoveAt(0);
            next.ApplyLocalisationToUIText();
        }
    }
}
