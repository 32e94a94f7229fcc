namespace Varno.Engine.UI.Controls;

/// <summary>An on-off switch; under a <see cref="ToggleGroup"/>, one of several choices.</summary>
public class Toggle : Selectable, IClickHandler
{
    public Action<bool>? Changed;

    /// <summary>Active exactly while the toggle is on, like the page of a tab.</summary>
    public SceneObject? Shows;

    bool isOn;

    /// <summary>Setting a new value raises <see cref="Changed"/>.</summary>
    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public override bool ShowsOn => isOn;

    ToggleGroup? Group => Object == null ? null : GetInParents<ToggleGroup>();

    public void SetSilently(bool value) => Set(value, notify: false);

    public void OnClick(Pointer pointer) => OnSubmit();

    public override void OnSubmit()
    {
        if (TryUse())
            IsOn = !isOn || Group != null;
    }

    protected override void OnCreate() => ShowPage();

    void Set(bool value, bool notify)
    {
        if (value == isOn)
            return;
        isOn = value;
        if (value && Group.OrNull() is { } group)
            foreach (var other in group.Object.GetAllInChildren<Toggle>(includeInactive: true))
                if (other != this && other.Group == group)
                    other.Set(false, notify);
        ShowPage();
        if (notify)
            Changed?.Invoke(value);
    }

    void ShowPage()
    {
        if (Shows != null)
            Shows.SetActive(isOn);
    }
}
