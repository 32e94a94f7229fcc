namespace Varno.Engine.UI.Controls;

/// <summary>Of the toggles below it, switching one on switches the others off, and the player cannot clear it.</summary>
public sealed class ToggleGroup : Component;
