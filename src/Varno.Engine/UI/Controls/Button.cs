namespace Varno.Engine.UI.Controls;

/// <summary>Raises <see cref="Clicked"/> for a click or a submit.</summary>
public class Button : Selectable, IClickHandler
{
    public Action? Clicked;

    /// <summary>Shows it as the chosen one of a set, like the open tab.</summary>
    public bool Chosen;

    public override bool ShowsOn => Chosen;

    public virtual void OnClick(Pointer pointer) => OnSubmit();

    public override void OnSubmit()
    {
        if (TryUse())
            Clicked?.Invoke();
    }
}
