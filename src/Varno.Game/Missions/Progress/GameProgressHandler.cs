/*
 * Turns what the player has found, opened, toured and finished into one percentage. Achieved and
 * Possible count the same kinds of things and pass them through Weigh, so both sides share one set
 * of weights. updateCompletionState stores the quotient, and runs when the collection hooks or a
 * newly toured sight ask for it. The result stays in memory until saveProgressData writes it to
 * the record of the current content, from which OnFirstRun reads it back.
 */
using Varno.Game.Platform.Saving;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Player.Belt;
using Varno.Game.Player.Inventory;
using Varno.Game.Player.Wardrobe;
using Varno.Game.Weapons;
using Varno.Game.World;
using Varno.Game.World.Collectibles;
using Varno.Game.World.Levels;
using Varno.Game.World.SecretDoors;

namespace Varno.Game.Missions.Progress;

/// <summary>Works out how much of the game is done, as a weighted share of all there is to do.</summary>
public sealed class GameProgressHandler : Behaviour
{
    /// <summary>
    /// The weights matter only relative to one another: a sight is worth four collectibles and a
    /// main mission ten. Changing one shifts the percentage of games already in progress at their
    /// next count.
    /// </summary>
    const int collectibleWeight = 1;
    const int tourismWeight = 4;
    const int secretDoorWeight = 5;
    const int nuBabaMissionWeight = 6;
    const int sideMissionWeight = 7;
    const int mainMissionWeight = 10;

    public static GameProgressHandler? shared
    {
        get => LocalMissions.Current.progress;
        private set => LocalMissions.Current.progress = value;
    }

    /// <summary>
    /// From 0 to 100. The save routines also set it directly when they empty or complete the
    /// records.
    /// </summary>
    public float storedCompletedPercentage;

    /// <summary>Counts afresh; it is cheap enough not to keep the counts.</summary>
    public void updateCompletionState()
    {
        // Without the belt, the collectibles or the sights there is nothing to count, and the last
        // percentage stands. Multiplying by 100f first makes the division a float one, where whole
        // numbers would give 0 until everything was done: 400 of 500 gives 80. The cap holds the
        // result at 100 if more is achieved than is counted as possible.
        if (
            PlayerWeaponInventory.current != null
            && CollectibleRegistry.shared != null
            && VarnoTourismController.shared != null
        )
            storedCompletedPercentage = MathF.Min(100, 100f * Achieved() / Possible());
    }

    /// <summary>
    /// Writes the percentage as last worked out, without counting again.
    /// </summary>
    public void saveProgressData() =>
        GameSaveManager.Instance.SetGameProgressForDLC(
            new() { gameCompletionPercentage = storedCompletedPercentage },
            Level.getCurrentAssociatedDLC()
        );

    /// <summary>
    /// Both functions look up their instance when called, not when handed over, so they can be
    /// registered before either exists. The first answers whether as many missions are completed as
    /// the table holds, and false without a manager.
    /// </summary>
    [WorldSetup]
    static void TellTheFinds() =>
        CollectionHooks.TellTheProgress(
            () =>
                MissionManager.manager.OrNull() is { } missions
                && missions.listOfCompletedIds.Count >= missions.availableMissionDetails.Length,
            () => shared.OrNull()?.updateCompletionState()
        );

    protected override void OnCreate() => shared = this;

    /// <summary>
    /// A content with no saved progress starts at 0.
    /// </summary>
    protected override void OnFirstRun() =>
        storedCompletedPercentage =
            GameSaveManager.Instance.GetGameProgressForDLC(Level.getCurrentAssociatedDLC())?.gameCompletionPercentage
            ?? 0;

    protected override void OnDestroy()
    {
        // Lets go only if the slot still holds this instance, so a successor that has already
        // taken it is not wiped out.
        if (shared == this)
            shared = null;
    }

    /// <summary>
    /// The story flag is tested first, so a story mission weighs 10 whatever its type. For example,
    /// 3 items, 2 sights, 1 door, one story mission and one ordinary side mission give 3 + 8 + 5 +
    /// 10 + 7 = 33.
    /// </summary>
    static int Weigh(int items, int sights, int doors, IEnumerable<MissionDetails> missions) =>
        items * collectibleWeight
        + sights * tourismWeight
        + doors * secretDoorWeight
        + missions.Sum(mission =>
            mission.isStory ? mainMissionWeight
            : mission.missionType == MissionType.nuBabaClear ? nuBabaMissionWeight
            : sideMissionWeight
        );

    /// <summary>
    /// Weapons, grenades and skins are counted for the base game only, whatever content is running.
    /// The skins run over every SkinType, so a new type raises this total by itself and needs its
    /// owned count in Achieved, or 100% moves out of reach.
    /// </summary>
    static int Possible() =>
        Weigh(
            CollectibleRegistry.shared!.getCashCollectibles().Length
                + WeaponRegistry.getWeaponArrayStaticlyForDLC(DLCCode.Base).Length
                + GrenadeRegistry.registry.grenadeArrayForDLC(DLCCode.Base).Length
                + Enum.GetValues<SkinType>()
                    .Sum(type => SkinRegistry.registry!.skinArrayForDLCAndType(DLCCode.Base, type).Length),
            VarnoTourismController.shared!.tourismTriggers.Count,
            SecretDoorController.shared!.SavedDoors.Count(),
            MissionManager.manager!.availableMissionDetails
        );

    /// <summary>
    /// Each term answers one in Possible, and a kind added to one must be added to the other. The
    /// missions come as details and not as ids, since Weigh needs their story flag and type.
    /// </summary>
    static int Achieved()
    {
        var belt = PlayerWeaponInventory.current!;
        return Weigh(
            CollectibleRegistry.shared!.getCollectedCashCollectiblesCount()
                + belt.getNumberOfOwnedWeaponsAndGrenadesForDLC(DLCCode.Base)
                + belt.getNumberOfOwnedSkinsForDLC(DLCCode.Base)
                + PlayerClothing.current!.getNumberOfOwnedCoatsForDLC(DLCCode.Base)
                + PlayerTrackaInventory.current!.getNumberOfOwnedSkinsForDLC(DLCCode.Base),
            VarnoTourismController.shared!.touredTriggerIds.Count,
            SecretDoorController.shared!.openedDoorIds.Count,
            MissionManager.manager!.listOfCompletedDetails
        );
    }
}
