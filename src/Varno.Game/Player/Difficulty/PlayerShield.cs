using Varno.Game.Player;
using Varno.Game.Session;

namespace Varno.Game.Player.Difficulty;

/// <summary>The charges that take hits for the player in an easy game.</summary>
public sealed class PlayerShield : NetBehaviour
{
    public const int maxShield = 3;

    /// <summary>How much slower each pop plays than the one before, so that the last charge is heard going.</summary>
    const float PopPitchDrop = 0.16f;

    public static PlayerShield? current
    {
        get => LocalPlayer.Current.shield;
        private set => LocalPlayer.Current.shield = value;
    }

    public Template shieldPopTemplate = null!;

    public int currentShield { get; private set; } = maxShield;

    /// <summary>The local player's shield, if the game grants one.</summary>
    public static PlayerShield? InForce => GameDifficultyController.GrantsShield ? current.OrNull() : null;

    /// <returns>Whether a charge took the hit.</returns>
    public bool protectWithShield()
    {
        if (currentShield < 1)
            return false;
        currentShield--;
        if (shieldPopTemplate.Instantiate(Object).Get<Speaker>() is { } pop)
            pop.Pitch = 1 - PopPitchDrop * (maxShield - 1 - currentShield);
        PlayerShieldHud.setShieldsPopped(maxShield - currentShield);
        return true;
    }

    public void resetShield()
    {
        currentShield = maxShield;
        PlayerShieldHud.resetAllShields();
    }

    protected override void OnFirstRun()
    {
        if (IsLocalPlayer)
            current = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(current, this))
            current = null;
    }
}
