using Varno.Game.Player.Life;

namespace Varno.Game.Rivals.Stealth;

/// <summary>Shows a sign on the HUD while the player is inside a restricted area.</summary>
public sealed class RestrictedAreaWarning : Behaviour
{
    public SceneObject sign = null!;

    protected override void OnFrame() => sign.SetActive(PlayerReactions.current.OrNull()?.isInRestrictedArea == true);
}
