using Varno.Game.Player.Movement;
using Varno.Game.Session;

namespace Varno.Game.Player.Difficulty;

/// <summary>
/// Where the shield's charges would be, on a difficulty that grants none: without it nothing on the HUD told that the
/// first hit is the last.
/// </summary>
public sealed class ShieldlessNote : Behaviour
{
    protected override void OnLateFrame() =>
        Require<CanvasGroup>().Alpha =
            !ApplicationModel.IsNetworked
            && GameDifficultyController.shared != null
            && !GameDifficultyController.GrantsShield
            && PlayerMovement.current != null
                ? 1
                : 0;
}
