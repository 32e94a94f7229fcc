/*
 * Measures the loading status afresh in each OnFrame and reports only changes. A pending network
 * load is looked at first, then the enabling of objects after the load together with deferred
 * texts. PLManager hears of a start on leaving NotLoading and of a stop on returning to it, so the
 * step from Loading to Initialising stays inside one period.
 */
using Varno.Game.Platform.Localisation;
using Varno.Game.Platform.Singletons;

namespace Varno.Game.Platform.Loading;

/// <summary>Makes one loading period of a networked scene change and the work its scene does afterwards.</summary>
public sealed class SceneLoadingTracker : SingletonBehaviour<SceneLoadingTracker>
{
    public enum ESceneLoadingStatus
    {
        NotLoading,
        Loading,
        Initialising,
    }

    // Keeps the bar short of full while texts are still being localised.
    const float TextsPendingShare = 0.01f;

    /// <summary>Passes the current status, then the last one.</summary>
    public event Action<
        SceneLoadingTracker,
        ESceneLoadingStatus,
        ESceneLoadingStatus
    >? Event_OnSceneLoadingStatusChanged;

    public ESceneLoadingStatus SceneLoadingStatus { get; private set; }
    public float SceneLoadProportion { get; private set; }
    public float SceneInitialiseProportion { get; private set; }

    protected override void OnFrame()
    {
        var last = SceneLoadingStatus;
        SceneLoadingStatus = Measure();
        if (SceneLoadingStatus == last)
            return;
        Event_OnSceneLoadingStatusChanged?.Invoke(this, SceneLoadingStatus, last);
        if (last == ESceneLoadingStatus.NotLoading)
            PLManager.Current.FromGame_InformLoadingStarted();
        else if (SceneLoadingStatus == ESceneLoadingStatus.NotLoading)
            PLManager.Current.FromGame_InformLoadingStopped();
    }

    ESceneLoadingStatus Measure()
    {
        if (NetManager.PendingLoad is { IsDone: false } load)
        {
            // Scaled so that Built counts as full: progress at half of Built gives 0.5.
            SceneLoadProportion = Scalar.Clamp01(load.Progress / SceneLoad.Built);
            return ESceneLoadingStatus.Loading;
        }
        var postLoad = ScenePostLoadInitManager.Instance;
        bool textsPending = PLL_UITextLocalisationDeferrer.IsHandlingDeferredLocalisation();
        if (!textsPending && (postLoad == null || postLoad.HasFinishedEnabling()))
        {
            // Both are reset only here, so the last proportion of the load stays readable during
            // Initialising.
            SceneLoadProportion = SceneInitialiseProportion = 0;
            return ESceneLoadingStatus.NotLoading;
        }
        // With no init manager only pending texts lead here, and the proportion then rests at 1 -
        // 0.01 = 0.99 until they are done.
        float proportion = postLoad == null ? 1 : postLoad.GetInitialisationCompletionProportion();
        SceneInitialiseProportion = proportion - (textsPending ? TextsPendingShare : 0);
        return ESceneLoadingStatus.Initialising;
    }
}
