using Varno.Game.Platform.Service;

namespace Varno.Game.Platform.Debugging;

/// <summary>
/// Switches things off to see what they cost. With West and the right stick held, East gathers them; North then
/// toggles the animators (with d-pad up), the renderers (down) or the renderers' objects (right).
/// </summary>
public sealed class InteractiveProfileHelper : Behaviour
{
    public SceneObject[] m_RootObjectsToControl = [];

    List<MeshRenderer> m_acMeshRenderers = [];
    List<Animator>? m_acAnimators;

    protected override void OnFrame()
    {
        // The device itself, since the platform layer's pad state has no stick clicks.
        if (Nimbrook.joypad.device is not { } pad || !pad.IsHeld(PadButton.West) || !pad.IsHeld(PadButton.RightStick))
            return;
        if (m_acAnimators is null && pad.WentDown(PadButton.East))
            Gather();
        else if (m_acAnimators is not null && pad.WentDown(PadButton.North))
            Toggle(pad, m_acAnimators);
    }

    void Gather()
    {
        m_acAnimators = Stage.FindAll<Animator>();
        m_acMeshRenderers =
        [
            .. m_RootObjectsToControl
                .Where(root => root != null)
                .SelectMany(root => root.GetAllInChildren<MeshRenderer>(includeInactive: true)),
        ];
    }

    void Toggle(GamePad pad, List<Animator> animators)
    {
        animators.RemoveDestroyed();
        m_acMeshRenderers.RemoveDestroyed();
        if (pad.IsHeld(PadButton.Up))
            animators.ForEach(animator => animator.Enabled = !animator.Enabled);
        else if (pad.IsHeld(PadButton.Down))
            m_acMeshRenderers.ForEach(renderer => renderer.Enabled = !renderer.Enabled);
        else if (pad.IsHeld(PadButton.Right))
            m_acMeshRenderers.ForEach(renderer => renderer.Object.SetActive(!renderer.Object.IsActiveSelf));
    }
}
