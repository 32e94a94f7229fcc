namespace Varno.Content.Input;

/// <summary>The flags that the game sets on all of the cursor's animators, whether or not one has a look for them.</summary>
static class CursorFlags
{
    public static StateGraph Graph(params string[] more) =>
        new StateGraph().Declare(
            ParameterKind.Bool,
            ["isAiming", "isObstructed", "isPlanar", "isPlanarObstructed", "isSpecial", .. more]
        );
}
