using Varno.Game.Platform.Menus;

namespace Varno.Game.Platform.Dialogs;

/// <summary>Takes all UI input while a message dialog shows.</summary>
public sealed class PLUI_InputModuleMessageDialog : PLUI_InputModule
{
    public Action? cancelled;

    // A dialog's only button is plain to see, so the first press answers it.
    public bool HasOneButton { get; set; }

    protected override bool FirstPressOnlySelects =>
        !HasOneButton && !MenuInput.CancelPressed && base.FirstPressOnlySelects;

    protected override void OnCancelPressed()
    {
        if (MenuInput.TakeCancel())
            cancelled?.Invoke();
    }
}
