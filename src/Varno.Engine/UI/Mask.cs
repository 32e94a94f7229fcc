namespace Varno.Engine.UI;

/// <summary>Cuts the picture and the pointer of all its descendants to its upright rectangle.</summary>
public sealed class Mask : Component;
