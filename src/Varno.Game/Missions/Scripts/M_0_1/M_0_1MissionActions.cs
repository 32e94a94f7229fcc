using Varno.Game.Characters;
using Varno.Game.Missions.Objectives;
using Varno.Game.Player.Wardrobe;

namespace Varno.Game.Missions.Scripts.M_0_1;

/// <summary>The first errand in the city, whose first two objectives are to find a disguise and to put it on.</summary>
public sealed class M_0_1MissionActions : MissionActions
{
    const int FindIt = 0;
    const int WearIt = 1;

    public Faction disguise;

    /// <summary>Draws the eye to the HUD's disguise button.</summary>
    public void pickedUpClothing() => Stage.Find("ClothingHolder")?.Require<Animator>().SetBool("clothingActive", true);

    protected override void OnFrame()
    {
        if (PlayerClothing.current.OrNull() is not { } clothes)
            return;
        if (IsInProgress(FindIt) && Owns(clothes) && tryToCompleteObjective(FindIt))
            pickedUpClothing();
        if (IsInProgress(WearIt) && clothes.currentOutfitId != Outfit.CivilianId)
            tryToCompleteObjective(WearIt);
    }

    bool IsInProgress(int id) => mission.primaryObjectives[id].objectiveState == ObjectiveState.inProgress;

    bool Owns(PlayerClothing clothes) =>
        clothes.checkIfOutfitIsOwned(OutfitRegistry.registry!.getOutfitWithId((int)disguise)!);
}
