using Varno.Game.Platform.Localisation;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Player.Belt;
using Varno.Game.Player.Inventory;
using Varno.Game.Player.Wardrobe;
using Varno.Game.World;
using Varno.Game.World.Collectibles;
using Varno.Game.World.SecretDoors;
using static Varno.Game.Platform.Customisation.V77_GameSpecific;

namespace Varno.Game.Missions.Progress;

/// <summary>How far the player has come toward what an achievement counts, read from the game as it stands.</summary>
public static class AchievementProgress
{
    /// <summary>So many done of so many; done may pass the whole where the game keeps more than it offers.</summary>
    public readonly record struct Tally(int Done, int Of)
    {
        public override string ToString() => LocalizableStrings.Count(Done, Of);
    }

    /// <summary>Null for an achievement earned at one stroke, and for one whose count is not in this scene.</summary>
    public static Tally? Of(EAchievements achievement) =>
        achievement switch
        {
            EAchievements.Completionist => Completion(),
            EAchievements.MountSillyad => SecretDoorController.shared.OrNull() is { } doors
                ? new(doors.openedDoorIds.Count, doors.SavedDoors.Count())
                : null,
            EAchievements.WeaponCollector => Weapons(),
            EAchievements.CatPerson => Cats(),
            EAchievements.VarnoHipster => Coats(),
            EAchievements.MoneyHunter => CollectibleRegistry.shared.OrNull() is { } finds
                ? new(finds.getCollectedCashCollectiblesCount(), finds.getCashCollectibles().Length)
                : null,
            EAchievements.Tourist => VarnoTourismController.shared.OrNull() is { } tourism
                ? new(tourism.touredTriggerIds.Count, tourism.tourismTriggers.Count)
                : null,
            EAchievements.Ninja => Grades(missions => missions.listOfNinjadIds, entry => entry.canGetNinja),
            EAchievements.Ronin => Grades(missions => missions.listOfRoninedIds, entry => entry.canGetRonin),
            EAchievements.Roninja => Grades(missions => missions.listOfRoninjadIds, MissionManager.CanGetRoninja),
            _ => null,
        };

    /// <summary>The weapons and grenades of the base game that the belt holds; the count is not capped.</summary>
    public static Tally? Weapons() =>
        PlayerWeaponInventory.current.OrNull() is { } belt
            ? new(belt.getNumberOfOwnedWeaponsAndGrenadesForDLC(DLCCode.Base), PlayerWeaponInventory.BaseCollectionSize)
            : null;

    public static Tally? Coats() =>
        PlayerClothing.current.OrNull() is { } wardrobe && SkinRegistry.registry.OrNull() is { } skins
            ? new(
                wardrobe.getNumberOfOwnedCoatsForDLC(DLCCode.Base),
                skins.skinArrayForDLCAndType(DLCCode.Base, SkinType.coat).Length
            )
            : null;

    public static Tally? Cats() =>
        PlayerTrackaInventory.current.OrNull() is { } trackas && SkinRegistry.registry.OrNull() is { } skins
            ? new(
                trackas.getNumberOfOwnedSkinsForDLC(DLCCode.Base),
                skins.skinArrayForDLCAndType(DLCCode.Base, SkinType.cat).Length
            )
            : null;

    /// <summary>The missions of the table that earned a grade, never more than can earn it.</summary>
    public static Tally? Grades(Func<MissionManager, List<int>> graded, Func<MissionDetails, bool> canGet)
    {
        if (MissionManager.manager.OrNull() is not { } missions)
            return null;
        var table = missions.availableMissionDetails;
        var ids = graded(missions);
        return new(table.Count(entry => canGet(entry) && ids.Contains(entry.missionId)), table.Count(canGet));
    }

    // Every mission done and every item owned, as the registry awards it.
    static Tally? Completion()
    {
        if (
            MissionManager.manager.OrNull() is not { } missions
            || CollectibleRegistry.shared.OrNull()?.Collection() is not var (owned, available)
        )
            return null;
        var all = missions.availableMissionDetails.Length;
        return new(Math.Min(missions.listOfCompletedIds.Count, all) + owned, all + available);
    }
}
