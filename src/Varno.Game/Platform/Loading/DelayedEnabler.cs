namespace Varno.Game.Platform.Loading;

/// <summary>Marks an inactive object for the <see cref="ScenePostLoadInitManager"/> above it to switch on.</summary>
public sealed class DelayedEnabler : Behaviour;
