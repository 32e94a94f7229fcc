/*
 * Gathers progress from the session's managers and registries and writes it to the labels and two
 * checklists of the escape menu. The work happens in OnEnable, which first picks the base game's
 * or the expansion's objects, then clears the lists, then asks one source after another. A source
 * that is not in the scene is skipped, so its label keeps the text it had. ShowMissions fills the
 * mission labels and the ninja and ronin list, and ShowMedals the score medals. Nothing here
 * changes progress, so reopening the menu is enough to bring it up to date.
 */
using Varno.Game.Missions;
using Varno.Game.Missions.Challenges;
using Varno.Game.Platform.Localisation;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Player.Belt;
using Varno.Game.Player.Inventory;
using Varno.Game.Player.Wardrobe;
using Varno.Game.Rivals.GuardPosts;
using Varno.Game.Session;
using Varno.Game.Session.Pause;
using Varno.Game.World;
using Varno.Game.World.Collectibles;
using Varno.Game.World.Levels;
using Varno.Game.World.SecretDoors;
using static Varno.Game.Platform.Customisation.V77_GameSpecific;

namespace Varno.Game.Missions.Progress;

/// <summary>The progress panel of the escape menu and its two lists, filled afresh each time the menu opens.</summary>
public sealed class AchievementsMenu : Behaviour
{
    /// <summary>
    /// Held in LocalMissions.Current rather than in a static field, so the instance found depends
    /// on which missions object is current.
    /// </summary>
    public static AchievementsMenu? shared
    {
        get => LocalMissions.Current.achievements;
        private set => LocalMissions.Current.achievements = value;
    }

    public Label mainMissionsText = null!,
        sideMissionsText = null!,
        guardPostsText = null!;
    public Label ninjaText = null!,
        roninText = null!,
        roninjaText = null!;
    public Label catsText = null!,
        coatsText = null!,
        skinsText = null!,
        weaponsText = null!;
    public Label cashPickupsText = null!,
        secretDoorText = null!,
        varnoTourismText = null!;
    public Label totalMedals = null!,
        bronzeMedals = null!,
        silverMedals = null!,
        goldMedals = null!;

    /// <summary>Shown only in the expansion.</summary>
    public SceneObject[] medalsObjects = [];

    /// <summary>Shown only in the base game.</summary>
    public SceneObject[] nonMedalsObjects = [];

    /// <summary>
    /// One row for a mission that offers ninja or ronin, with three marks: ninja, ronin and
    /// roninja.
    /// </summary>
    public ChecklistView roninjaList = null!;
    /// <summary>
    /// One row for a sight, with a single mark for whether it has been toured.
    /// </summary>
    public ChecklistView tourismList = null!;

    protected override void OnCreate()
    {
        shared = this;
        // In a networked session the panel switches itself off as soon as it is created.
        if (ApplicationModel.IsNetworked)
            Object.SetActive(false);
    }

    protected override void OnEnable()
    {
        // Any content other than Base counts as the expansion, so the two groups of objects are
        // never switched on together.
        var isExpansion = Level.getCurrentAssociatedDLC() != DLCCode.Base;
        foreach (var item in medalsObjects)
            item.SetActive(isExpansion);
        foreach (var item in nonMedalsObjects)
            item.SetActive(!isExpansion);
        // Rows are only ever added further down, so without clearing first each opening would
        // repeat the rows of the last. It also leaves a list empty when its source is absent.
        roninjaList.Clear();
        tourismList.Clear();

        if (MissionManager.manager != null)
            ShowMissions(MissionManager.manager);
        if (GuardPostManager.manager != null)
            guardPostsText.Text = GuardPostManager.manager.Progress;
        Write(weaponsText, AchievementProgress.Weapons());
        Write(coatsText, AchievementProgress.Coats());
        Write(catsText, AchievementProgress.Cats());
        // The owned count comes from the belt and the total from the registry, so the label is
        // written only when both exist.
        if (SkinRegistry.registry.OrNull() is { } skins && PlayerWeaponInventory.current.OrNull() is { } belt)
            skinsText.Text = LocalizableStrings.Count(belt.getNumberOfOwnedSkins(), skins.weaponSkins.Length);
        if (CollectibleRegistry.shared != null)
            cashPickupsText.Text = CollectibleRegistry.shared.getCashCollectiblesText();
        if (SecretDoorController.shared != null)
            secretDoorText.Text = SecretDoorController.shared.getSecretDoorsString();
        if (VarnoTourismController.shared.OrNull() is { } tourism)
        {
            varnoTourismText.Text = tourism.getVarnoTourismString();
            foreach (var sight in tourism.tourismTriggers)
                tourismList.Add(sight.getTourismName(), sight.hasBeenClicked);
        }
        // The number of score missions comes from the mission table, and counts as 0 when there is
        // no mission manager.
        if (ScoreAttackRecords.shared.OrNull() is { } records)
            ShowMedals(
                records,
                MissionManager.manager.OrNull()?.availableMissionDetails.Count(entry => entry.isScoreMission) ?? 0
            );
    }

    static void Write(Label label, AchievementProgress.Tally? tally)
    {
        // No tally means nothing to show yet, and the label is left as it stands instead of being
        // blanked.
        if (tally != null)
            label.Text = tally.ToString()!;
    }

    void ShowMedals(ScoreAttackRecords records, int challenges)
    {
        var progress = records.getPlayerProgress();
        bronzeMedals.Text = LocalizableStrings.Count(progress[ScoreMedal.bronze], challenges);
        silverMedals.Text = LocalizableStrings.Count(progress[ScoreMedal.silver], challenges);
        goldMedals.Text = LocalizableStrings.Count(progress[ScoreMedal.gold], challenges);
        var possible = records.getTotalPossibleMedals();
        // A score mission carries three medals, so 5 challenges should give 15 possible. If the
        // records say 18, the log reads 5 against 6. The mismatch is only logged: the rows above
        // still count against the mission table, and the total below against the records.
        if (possible != 3 * challenges)
            Log.Info(
                $"ScoreMission count in MissionManager({challenges}) MISMATCHES ScoreMission count in ScoreAttackRecords({possible / 3})"
            );
        // Adds up the medals of every grade: 4 bronze, 2 silver and 1 gold make 7.
        totalMedals.Text = CappedMedals(progress.Values.Sum(), possible);
    }

    /// <summary>The medals against the possible ones, never more than those.</summary>
    public static string CappedMedals(int total, int possible)
    {
        // With 15 possible, 7 achieved is shown as 7 of 15, while 16 achieved is logged and shown
        // as 15 of 15.
        if (total <= possible)
            return LocalizableStrings.Count(total, possible);
        Log.Info($"More achieved medals than possible: {total}/{possible}");
        return LocalizableStrings.Count(possible, possible);
    }

    void ShowMissions(MissionManager missions)
    {
        var table = missions.availableMissionDetails;
        // Counts table entries rather than ids, so an achieved id with no entry in the table adds
        // nothing and an id listed twice counts once. The same filter gives both the achieved
        // number and the total, which keeps the first from passing the second.
        void Show(Label label, List<int> achievedIds, Func<MissionDetails, bool> counts) =>
            label.Text = LocalizableStrings.Count(
                table.Count(entry => counts(entry) && achievedIds.Contains(entry.missionId)),
                table.Count(counts)
            );

        // Both labels read the same completed ids and split the table by isStory, so their two
        // totals add up to the whole table.
        Show(mainMissionsText, missions.listOfCompletedIds, entry => entry.isStory);
        Show(sideMissionsText, missions.listOfCompletedIds, entry => !entry.isStory);
        Write(ninjaText, AchievementProgress.Of(EAchievements.Ninja));
        Write(roninText, AchievementProgress.Of(EAchievements.Ronin));
        Write(roninjaText, AchievementProgress.Of(EAchievements.Roninja));
        // Missions that offer neither grade get no row. In a row, null stands for a grade that the
        // mission does not offer, while false stands for one still to be earned.
        foreach (var entry in table.Where(entry => entry.canGetNinja || entry.canGetRonin))
            roninjaList.Add(
                entry.getLocalisedMissionName(),
                entry.canGetNinja ? missions.checkIfMissionWithIdIsNinjad(entry.missionId) : null,
                entry.canGetRonin ? missions.checkIfMissionWithIdIsRonined(entry.missionId) : null,
                MissionManager.CanGetRoninja(entry) ? missions.checkIfMissionWithIdIsRoninjad(entry.missionId) : null
            );
    }
}
