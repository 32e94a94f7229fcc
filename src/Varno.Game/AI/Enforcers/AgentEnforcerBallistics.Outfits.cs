using Varno.Game.Player.Wardrobe;

namespace Varno.Game.AI.Enforcers;

// A target that changes outfit out of sight is lost, until it shows the old one again or comes too close to a search.
public partial class AgentEnforcerBallistics
{
    OutfitProfile? targetProfile;

    void RememberOutfit(SceneObject wearer) =>
        targetProfile = wearer.Get<PlayerClothing>()?.currentProfile ?? targetProfile;

    bool HasChangedOutfit(SceneObject wearer) =>
        wearer.TryGet(out PlayerClothing? clothes) && clothes.currentProfile != targetProfile;

    void LoseIfDisguised(SceneObject quarry)
    {
        if (
            !shouldDisallowIncognito
            && !targetIsIncognito
            && DistanceTo(quarry.Position) > autoSpottingRange
            && HasChangedOutfit(quarry)
        )
            lostTarget();
    }

    void TryToRecognise(SceneObject quarry, bool isInView)
    {
        if (!targetIsIncognito)
            return;
        bool isTooClose = isSearching && DistanceTo(quarry.Position) < autoSpottingRange;
        if (!isTooClose && (!isInView || HasChangedOutfit(quarry)))
            return;
        RememberOutfit(quarry);
        foundTarget();
        // That has stopped the search, so it must have somewhere to go even if a wall is in the way.
        Chase(quarry);
    }
}
