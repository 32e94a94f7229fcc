/*
 * Holds the waiting dialogs in a list sorted by rising priority, whose last entry is the one to
 * show. Pushing and removing change the list and set topNeedsShowing; the showing itself waits for
 * OnPreUpdate, which PL_UpdateFirst raises. That method either shows the top or updates it, not
 * both in one pass, so a dialog gets its first Update on a later pass. When Update says stop, the
 * model is removed and the next one is shown on the pass after.
 */
using Varno.Game.Platform;
using Varno.Game.Platform.Frame;
using Varno.Game.Platform.Singletons;

namespace Varno.Game.Platform.Dialogs;

/// <summary>Keeps the message dialogs in order of priority and shows the most urgent, the newest among equals.</summary>
public sealed class PL_DialogManager : SingletonBehaviour<PL_DialogManager>
{
    public const int k_iDialogPriority_Default = 0;
    public const int k_iDialogPriority_ActivePadReacquire = 8;
    public const int k_iDialogPriority_ActiveUserSignedOut = 9;
    public const int k_iDialogPriority_NoControllers = 10;

    readonly List<PLD_MessageDialog_Model> m_lstDialogModelStack = [];
    /// <summary>
    /// Stays set while there is no view or no dialog, because OnPreUpdate returns before clearing
    /// it.
    /// </summary>
    bool topNeedsShowing;

    /// <summary>False too in a scene that was opened without the platform layer.</summary>
    public static bool IsShowingAny => Instance != null && Instance.AtLeastOneDialogIsActive();

    /// <summary>From the least urgent to the one shown.</summary>
    public IReadOnlyList<PLD_MessageDialog_Model> Dialogs => m_lstDialogModelStack;

    static PLUI_MessageDialog_View? View => PLManager.Current.MessageDialogUI;

    public bool AtLeastOneDialogIsActive() => m_lstDialogModelStack.Count > 0;

    public bool IsTopMostDialog(PLD_MessageDialog_Model model) => GetActiveDialogDescriptor() == model;

    public bool IsInStack(PLD_MessageDialog_Model model) => m_lstDialogModelStack.Contains(model);

    public PLD_MessageDialog_Model? GetActiveDialogDescriptor() => m_lstDialogModelStack is [.., var top] ? top : null;

    public void PushDialogOntoDisplayStackIfNotAlreadyInStack(PLD_MessageDialog_Model model)
    {
        if (IsInStack(model))
            return;
        topNeedsShowing = true;
        // Goes in just after the last entry of equal or lower priority. With priorities [0, 0, 9],
        // a new 0 finds index 1 and lands at 2, under the 9; if nothing is lower or equal, -1 + 1
        // puts it at the bottom.
        m_lstDialogModelStack.Insert(
            m_lstDialogModelStack.FindLastIndex(other => other.Priority <= model.Priority) + 1,
            model
        );
        // Called after the insertion on each successful push, so models can reset their timers and
        // flags here and be used again.
        model.VWasAddedToStack(this);
    }

    public void RemoveDialogFromDisplayStackIfInStack(PLD_MessageDialog_Model model)
    {
        // The model may already be gone, for example if its close callback cleared the stack
        // during Update; the second removal then does nothing.
        if (!m_lstDialogModelStack.Remove(model))
            return;
        // A dialog lower in the stack is not on screen, so removing it must leave the view alone.
        if (View != null && View.GetCurrentlyDisplayedDialog() == model)
            View.HideDialog();
        topNeedsShowing = true;
    }

    /// <summary>Calls no close callbacks.</summary>
    public void CALL_ONLY_FROM_IDENTITYMANAGER_ClearAllDialogs()
    {
        // Removes from the bottom up, so the top dialog goes last; each pass shortens the list by
        // one, which ends the loop.
        while (AtLeastOneDialogIsActive())
            RemoveDialogFromDisplayStackIfInStack(m_lstDialogModelStack[0]);
    }

    protected override void OnSingletonCreated() => PL_UpdateFirst.Event_OnPreUpdate += OnPreUpdate;

    protected override void OnSingletonDestroyed() => PL_UpdateFirst.Event_OnPreUpdate -= OnPreUpdate;

    void OnPreUpdate()
    {
        if (View.OrNull() is not { } view || GetActiveDialogDescriptor() is not { } top)
            return;
        if (topNeedsShowing)
        {
            topNeedsShowing = false;
            // A push leaves the old dialog on display, so it is hidden here first to let its model
            // withdraw its help bar entry.
            view.HideDialog();
            view.ShowDialog(top);
        }
        else if (top.Update(view) == PLD_MessageDialog_Model.EUpdateStatus.StopDisplaying)
            RemoveDialogFromDisplayStackIfInStack(top);
    }
}
