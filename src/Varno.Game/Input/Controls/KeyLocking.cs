using Varno.Game.Platform.Singletons;

namespace Varno.Game.Input.Controls;

/// <summary>Whoever uses up a press locks its control, so that it does nothing else until it has been let go.</summary>
public sealed class KeyLocking : SingletonBehaviour<KeyLocking>
{
    public bool interactLocked;
    public bool jumpLocked;
    public bool skinLocked;

    /// <summary>Lives beside the controls, for the whole run.</summary>
    public static KeyLocking shared => Instance!;

    protected override void OnFrame()
    {
        var controls = GameControls.controls;
        interactLocked &= !controls.interactKeyUp(true);
        jumpLocked &= !controls.endedJump();
        skinLocked &= !controls.endedSkinChange();
    }
}
