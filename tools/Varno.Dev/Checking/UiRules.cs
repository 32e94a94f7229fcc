/*
 * Checks that interface parts have a rectangle and that controls have something to click.
 */
namespace Varno.Dev.Checking;

static class UiRules
{
    [CheckRule]
    static void WidgetsHaveARectangle(Inspection inspection)
    {
        foreach (var part in inspection.All<Component>().Where(part => part is Graphic or Selectable or LayoutGroup))
            inspection.Require(part.Object.Has<UiRect>(), part, "has no UiRect");
    }

    [CheckRule]
    static void ControlsCanBeClicked(Inspection inspection)
    {
        // One such graphic on the control or beneath it is enough, even an inactive one; a control
        // without graphics fails.
        foreach (var control in inspection.All<Selectable>())
            inspection.Require(
                control.Object.GetAllInChildren<Graphic>(includeInactive: true).Any(graphic => graphic.TakesPointer),
                control,
                "has no graphic that takes the pointer"
            );
    }
}
