namespace Varno.Game.Player.Aggro;

/// <summary>The leader of guards who hunt the player together.</summary>
public interface IHuntingGroup : IHunter
{
    /// <summary>The group has lost the player, and looks for the clothes that it last saw.</summary>
    bool HoldsPlayerIncognito { get; }

    /// <summary>Takes over the other's guards, if both guard the same area.</summary>
    bool TryAbsorb(IHuntingGroup other);
}
