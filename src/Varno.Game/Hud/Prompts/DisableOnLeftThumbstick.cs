using Varno.Game.Player.Movement;

namespace Varno.Game.Hud.Prompts;

/// <summary>Hides a hint on how to move once the player has moved, with whatever device.</summary>
public sealed class DisableOnLeftThumbstick : Behaviour
{
    const float Walking = 1; // metres a second

    protected override void OnFrame()
    {
        if (PlayerMovement.current.OrNull()?.rigidBody.Velocity.Flat.Length() > Walking)
            Object.SetActive(false);
    }
}
