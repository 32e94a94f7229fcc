namespace Varno.Game.Player.Aggro;

// TODO(TargetPathing): implement IHuntingGroup: out of the hunt when guardScripts is empty. TryAbsorb, when both have the
// same guardingArea: each of the other's guards takes this leader as target and targetsPathing, hunts the local player,
// last sees it where it is, stops searching, loses shouldAggroOnlyWhenTargeted, gets threatDetected, knowWhereThreatIs
// and the aggro icon, and joins guardScripts; the other leaves guardsAlertedPerBoss, loses shouldSpawnLastSeenObject,
// is reported to LastSeenController.playerEscapedFromObject and empties its guardScripts.

/// <summary>The leader of guards who hunt the player together.</summary>
public interface IHuntingGroup : IHunter
{
    /// <summary>The group has lost the player, and looks for the clothes that it last saw.</summary>
    bool HoldsPlayerIncognito { get; }

    /// <summary>Takes over the other's guards, if both guard the same area.</summary>
    bool TryAbsorb(IHuntingGroup other);
}
