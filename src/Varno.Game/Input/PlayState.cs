namespace Varno.Game.Input;

/// <summary>What the controls, the cursors and the touch layer need to know of the rest of the game.</summary>
static class PlayState
{
    // TODO(PlayerMovement): current exists and is neither onFirstMission nor frozenInAnim.
    public static bool PlayerMayAim => true;
}
