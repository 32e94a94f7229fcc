using Varno.Game.Player.Life;
using Varno.Game.Player.Movement;

namespace Varno.Game.Rivals.Stealth;

/// <summary>
/// Shows a sign on the HUD while the player is inside a restricted area: a warning, or, while the player wears the
/// colours of those who hold it, that they take him for one of their own.
/// </summary>
public sealed class RestrictedAreaWarning : Behaviour
{
    public SceneObject sign = null!;
    public SceneObject? dressedSign;

    protected override void OnFrame()
    {
        bool inside = PlayerReactions.current.OrNull()?.isInRestrictedArea == true;
        bool dressed = inside && PlayerMovement.current.OrNull() is { } player && RestrictedArea.Allows(player);
        sign.SetActive(inside && !dressed);
        dressedSign.OrNull()?.SetActive(dressed);
    }
}
