namespace Varno.Engine.UI.Controls;

/// <summary>Keeps directional navigation from leaving or entering its branch, as a dialog over a menu needs.</summary>
public sealed class NavigationScope : Component;
