namespace Varno.Game.Platform.Service;

/// <summary>Shows the service's icon large while it is enabled.</summary>
public sealed class NimbrookIconController : Behaviour
{
    protected override void OnEnable() => Nimbrook.SetIconSize(Nimbrook.IconSize.Large);

    protected override void OnDisable() => Nimbrook.SetIconSize(Nimbrook.IconSize.Small);
}
