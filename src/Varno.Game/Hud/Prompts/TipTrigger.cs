using Varno.Game.Input;
using Varno.Game.Platform.Helpers;

namespace Varno.Game.Hud.Prompts;

/// <summary>Shows a tip while the player stands in its collider.</summary>
public sealed class TipTrigger : Behaviour
{
    public float tipToShow;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object == PlayState.Player)
            TipsController.showTipForId(tipToShow);
    }

    protected override void OnTriggerExit(Collider other)
    {
        // The player swaps colliders to jump, which raises an exit without leaving.
        if (other.Object == PlayState.Player && !StaticMethods.IsInsideConvex(Require<Collider>(), other.Position))
            Hide();
    }

    protected override void OnDisable() => Hide();

    void Hide() => TipsCanvas.shared.OrNull()?.hideTip(tipToShow);
}
