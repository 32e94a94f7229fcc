namespace Varno.Engine.UI.Controls;

/// <summary>A control that can be hovered, pressed, and reached with keys or a pad.</summary>
public partial class Selectable : Behaviour, IHoverHandler, IPressHandler, ISelectionHandler
{
    const float SubmitFlashSeconds = 0.1f;

    public bool Interactable = true;

    /// <summary>Played by the speaker on its object when the player comes onto the control, and when they use it.</summary>
    public Sound? FocusSound,
        UseSound;

    [Transient]
    bool hovered,
        held,
        selectedByPointer;

    [Transient]
    float flashUntil;

    public UiRect UiRect => Require<UiRect>();

    /// <summary>Interactable itself, and in no group that is not.</summary>
    public bool IsInteractable => Interactable && CanvasGroup.Over(Object).Interactable;

    [field: Transient]
    public bool IsSelected { get; private set; }

    /// <summary>Whether the control shows as switched on, as a ticked toggle does.</summary>
    public virtual bool ShowsOn => false;

    public ControlState State =>
        !IsInteractable ? ControlState.Disabled
        : held || Clock.RealTime < flashUntil ? ControlState.Pressed
        : hovered || (IsSelected && !selectedByPointer) ? ControlState.Highlighted
        : ControlState.Normal;

    public void Select()
    {
        if (UiEvents.Current.OrNull() is { } events)
            events.Select(Object);
    }

    public virtual void OnPointerEnter(Pointer pointer)
    {
        AnnounceHighlight();
        hovered = true;
    }

    public virtual void OnPointerExit(Pointer pointer) => hovered = false;

    public virtual void OnPointerDown(Pointer pointer)
    {
        if (!IsInteractable)
            return;
        held = true;
        if (!Navigable)
            return;
        Select();
        selectedByPointer = true;
    }

    public virtual void OnPointerUp(Pointer pointer) => held = false;

    public virtual void OnSelect()
    {
        AnnounceHighlight();
        IsSelected = true;
    }

    public virtual void OnDeselect() => IsSelected = selectedByPointer = false;

    public virtual void OnSubmit() { }

    public virtual void OnCancel() { }

    public virtual bool OnUpdateSelected() => false;

    protected override void OnEnable()
    {
        UiSystem.Current.Selectables.Add(this);
        IsSelected = UiEvents.Current.OrNull() is { } events && events.Selected == Object;
    }

    protected override void OnDisable()
    {
        UiSystem.Current.Selectables.Remove(this);
        hovered = held = selectedByPointer = IsSelected = false;
    }

    /// <summary>Answers a click or a submit with a flash and a sound; false if the control is locked.</summary>
    protected bool TryUse()
    {
        if (!IsInteractable)
            return false;
        flashUntil = Clock.RealTime + SubmitFlashSeconds;
        Get<Speaker>()?.PlayOnce(UseSound);
        return true;
    }

    void AnnounceHighlight()
    {
        if (State == ControlState.Normal)
            Get<Speaker>()?.PlayOnce(FocusSound);
    }
}
