using Varno.Game.Player.Belt;
using Varno.Game.World;
using Varno.Game.World.Levels;

namespace Varno.Game.Session.Pause;

/// <summary>The progress panel of the escape menu and its two lists, filled afresh each time the menu opens.</summary>
public sealed class AchievementsMenu : Behaviour
{
    public static AchievementsMenu? shared;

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

    public ChecklistView roninjaList = null!;
    public ChecklistView tourismList = null!;

    public static string Count(int achieved, int possible) => $"{achieved}/{possible}";

    protected override void OnCreate()
    {
        shared = this;
        if (ApplicationModel.IsNetworked)
            Object.SetActive(false);
    }

    protected override void OnEnable()
    {
        var isExpansion = Level.getCurrentAssociatedDLC() != DLCCode.Base;
        foreach (var item in medalsObjects)
            item.SetActive(isExpansion);
        foreach (var item in nonMedalsObjects)
            item.SetActive(!isExpansion);
        roninjaList.Clear();
        tourismList.Clear();

        // TODO(MissionManager): the story, side and three grade counts, each capped at what is possible; and in table
        // order, roninjaList.Add(name, ninja, ronin, both) for each mission that can earn a grade, null where it cannot.
        // TODO(GuardPostManager): cleared posts, capped, of the starting ones.
        if (PlayerWeaponInventory.current.OrNull() is { } belt)
            weaponsText.Text = Count(
                belt.getNumberOfOwnedWeaponsAndGrenadesForDLC(DLCCode.Base),
                PlayerWeaponInventory.BaseCollectionSize
            );
        // TODO(SkinRegistry): the weapon skins that the belt owns, of all in the table.
        // TODO(PlayerClothing): owned base coats.
        // TODO(PlayerTrackaInventory): owned cat skins.
        // TODO(CollectibleRegistry): getCashCollectiblesText.
        // TODO(SecretDoorController): getSecretDoorsString.
        // TODO(VarnoTourismController): getVarnoTourismString, and tourismList.Add(name, hasBeenClicked) for each sight.
        // TODO(ScoreAttackRecords): each medal's count of the challenges, and their sum, capped, of the possible medals.
    }
}
