/*
 * Lights one indicator for as long as at least one behaviour counts as working. The static calls
 * reach the current session's spinner through shared, and do nothing while there is none.
 */
namespace Varno.Game.Session.Popups;

/// <summary>The menus' busy indicator, shown while any behaviour says that it is working.</summary>
public sealed class MenuSpinner : Behaviour
{
    public static MenuSpinner? shared
    {
        get => LocalSession.Current.spinner;
        private set => LocalSession.Current.spinner = value;
    }

    public SceneObject indicator = null!;

    /// <summary>
    /// A set, not a count: a script that reports twice is held once, so a single finish releases
    /// it.
    /// </summary>
    readonly HashSet<Behaviour> loadingScripts = [];

    public static void setLoadingForBehaviour(Behaviour scriptLoading) => shared.OrNull()?.Set(scriptLoading, true);

    public static void setFinishedLoadingForBehaviour(Behaviour scriptFinished) =>
        shared.OrNull()?.Set(scriptFinished, false);

    protected override void OnCreate() => shared = this;

    void Set(Behaviour script, bool isWorking)
    {
        if (isWorking)
            loadingScripts.Add(script);
        else
            loadingScripts.Remove(script);
        // Two scripts working and one finishing leaves a count of 1, so the indicator stays on
        // until the other finishes too.
        indicator.SetActive(loadingScripts.Count > 0);
    }
}
