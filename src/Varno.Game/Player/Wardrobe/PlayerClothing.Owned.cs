/*
 * Keeps the lists of owned outfits and coats and exchanges them with GameSaveManager as lists of
 * ids. Restore looks ids up in the registries and adds the rows without saving, so a load in
 * progress does not write a half-filled wardrobe over the save. The add methods refuse what is
 * owned already, which lets starting clothes and saved clothes overlap without duplicates.
 */
using Varno.Game.Platform.Customisation;
using Varno.Game.Platform.Saving;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Platform.Service;
using Varno.Game.World;

namespace Varno.Game.Player.Wardrobe;

public sealed partial class PlayerClothing
{
    const int DefaultCoatId = 0;

    /// <summary>The coat that a save of a nearly completed game lacks.</summary>
    const int LastCoatId = 9;

    public readonly List<Outfit> ownedOutfits = [];
    public readonly List<Skin> ownedCoatSkins = [];
    public int[] startingOutfitIds = [];

    /// <summary>Which of the disguises the weapon wheel offers.</summary>
    public int currentWheelIndex;

    /// <summary>
    /// FindIndex gives -1 when no coat is selected or the selected one is not owned, and Max makes
    /// that 0. An empty list gives 0 as well, so check its length before indexing.
    /// </summary>
    public int currentCoatIndex => Math.Max(ownedCoatSkins.FindIndex(skin => skin.id == currentCoatSkin?.id), 0);

    public bool addOutfitToWardrobe(Outfit outfit, bool shouldSave)
    {
        if (checkIfOutfitIsOwned(outfit))
            return false;
        ownedOutfits.Add(outfit);
        if (shouldSave)
            saveOutfitInventoryStatus();
        // If the civilian outfit is one of the two, the other is the first disguise. Later
        // additions leave the button alone.
        if (ownedOutfits.Count == 2)
            OfferFirstDisguise();
        return true;
    }

    public bool addCoatSkinToWardrobe(Skin coatSkin, bool shouldSave)
    {
        if (checkIfCoatIsOwned(coatSkin))
            return false;
        ownedCoatSkins.Add(coatSkin);
        // Coats added by Restore stop here, so loading a save sends no event and requests no
        // achievement.
        if (!shouldSave)
            return true;
        Nimbrook.Event("{nimbrook:event.collectcoat:player collects a coat}");
        saveOutfitInventoryStatus();
        // Coats from other DLC codes are left out on both sides. The check for duplicates keeps
        // the count honest: with ten base coats in the table, only the tenth different one makes
        // the two equal.
        if (
            getNumberOfOwnedCoatsForDLC(DLCCode.Base)
            == SkinRegistry.registry!.skinArrayForDLCAndType(DLCCode.Base, SkinType.coat).Length
        )
            V77_GameSpecific.RequestAwardAchievementForActiveUser(V77_GameSpecific.EAchievements.VarnoHipster);
        return true;
    }

    public bool checkIfOutfitIsOwned(Outfit outfit) => ownedOutfits.Exists(own => own.id == outfit.id);

    public bool checkIfCoatIsOwned(Skin coatSkin) => ownedCoatSkins.Exists(own => own.id == coatSkin.id);

    public List<Outfit> getOwnedOutfitsWithoutCivilian() =>
        ownedOutfits.FindAll(outfit => outfit.id != Outfit.CivilianId);

    public int getNumberOfOwnedOutfits() => ownedOutfits.Count;

    public int getNumberOfOwnedSkins() => ownedCoatSkins.Count;

    public int getNumberOfOwnedOutfitsForDLC(DLCCode code) => ownedOutfits.Count(outfit => outfit.startingDLC == code);

    public int getNumberOfOwnedCoatsForDLC(DLCCode code) => ownedCoatSkins.Count(skin => skin.startingDLC == code);

    public void saveOutfitInventoryStatus() => Save(ownedOutfits, ownedCoatSkins);

    /// <summary>
    /// Writes the full tables to the save but leaves the owned lists alone, so the wardrobe in play
    /// does not grow. With leaveOne, coat 9 is left out.
    /// </summary>
    public void saveCompletedOutfitInventoryStatus(bool leaveOne) =>
        Save(
            OutfitRegistry.registry!.outfitArray,
            SkinRegistry.registry!.coatSkins.Where(skin => !leaveOne || skin.id != LastCoatId)
        );

    public void clearOutfitInventoryStatusButDontSave()
    {
        ownedOutfits.Clear();
        ownedCoatSkins.Clear();
        currentWheelIndex = 0;
        // Has to follow the clearing, as Restore would skip anything still owned. The record set
        // below can be empty because OnFirstRun adds the starting clothes regardless of the save.
        AddStartingClothes();
        GameSaveManager.Instance.SetClothingInventoryStatus(new());
    }

    public void loadOutfitInventoryStatus()
    {
        var saved = GameSaveManager.Instance.GetClothingInventoryStatus();
        Restore(saved.ownedClothingIds, saved.ownedCoatSkinIds, saved.selectedSkinId);
    }

    internal void OfferFirstDisguise()
    {
        // Takes the disguise that was acquired first. With none owned, the button and the wheel
        // index stay as they are.
        if (ClothingButton.shared == null || getOwnedOutfitsWithoutCivilian() is not [var first, ..])
            return;
        ClothingButton.shared.enableButton(first.id);
        currentWheelIndex = 0;
    }

    static Outfit? FindOutfit(int id) => OutfitRegistry.registry.OrNull()?.getOutfitWithId(id);

    static Skin? FindCoat(int id) => SkinRegistry.registry.OrNull()?.getSkinWithTypeAndId(SkinType.coat, id);

    void AddStartingClothes() => Restore(startingOutfitIds, [DefaultCoatId], DefaultCoatId);

    void Restore(int[] outfitIds, int[] coatIds, int selectedCoatId)
    {
        // An id without a row becomes null in FindOutfit, and OfType drops it, so a save that
        // names an unknown outfit still loads.
        foreach (var outfit in outfitIds.Select(FindOutfit).OfType<Outfit>())
            addOutfitToWardrobe(outfit, shouldSave: false);
        foreach (var coat in coatIds.Select(FindCoat).OfType<Skin>())
        {
            // The result is ignored because a coat that is owned already may still be the one to
            // select.
            addCoatSkinToWardrobe(coat, shouldSave: false);
            if (coat.id == selectedCoatId)
                setSelectedCoatSkin(coat);
        }
    }

    void Save(IEnumerable<Outfit> outfits, IEnumerable<Skin> coats) =>
        GameSaveManager.Instance.SetClothingInventoryStatus(
            new()
            {
                ownedClothingIds = [.. outfits.Select(outfit => outfit.id)],
                ownedCoatSkinIds = [.. coats.Select(coat => coat.id)],
                selectedSkinId = currentCoatSkin?.id ?? DefaultCoatId,
            }
        );
}
