using Varno.Game.Platform;
using Varno.Game.Platform.Localisation;
using static Varno.Game.Platform.Customisation.V77_GameSpecific;

namespace Varno.Game.Missions.Progress;

/// <summary>The escape menu's page of achievements: each one, whether it is earned, and how far toward it the player is.</summary>
public sealed class AchievementsList : Behaviour
{
    /// <summary>Has labels "Words/Title", "Words/About" and "Progress", and "Mark/Earned", shown once it is earned.</summary>
    public Template itemTemplate = null!;
    public SceneObject listParent = null!;
    public Label earnedText = null!;

    /// <summary>Every achievement a player can earn, in the order of the enumeration.</summary>
    public static EAchievements[] All { get; } =
    [.. Enum.GetValues<EAchievements>().Where(each => each != EAchievements.CANNOT_UNLOCK_Platinum)];

    public const string EarnedId = "ACHIEVEMENTS_EARNED";

    public static string TitleId(EAchievements achievement) =>
        $"ACHIEVEMENT_{achievement.ToString().ToUpperInvariant()}";

    public static string AboutId(EAchievements achievement) => TitleId(achievement) + "_ABOUT";

    static bool IsEarned(EAchievements achievement) =>
        PLManager.Get().OrNull()?.OnlineManager.OrNull()?.AchievementManager.OrNull()?.Earned.Has((int)achievement)
        == true;

    protected override void OnEnable()
    {
        foreach (var item in listParent.Children)
            item.Destroy();
        foreach (var achievement in All)
            Add(achievement, IsEarned(achievement));
        earnedText.Text = LocalizableStrings.Count(All.Count(IsEarned), All.Length);
    }

    // An earned achievement shows no count, since what it counted may have been erased since.
    void Add(EAchievements achievement, bool earned)
    {
        var item = itemTemplate.Instantiate(listParent);
        item.At("Words/Title").Require<Label>().Text = LocalizableStrings.Get(TitleId(achievement));
        item.At("Words/About").Require<Label>().Text = LocalizableStrings.Get(AboutId(achievement));
        item.At("Progress").Require<Label>().Text = earned
            ? LocalizableStrings.Get(EarnedId)
            : AchievementProgress.Of(achievement)?.ToString() ?? "";
        item.At("Mark/Earned").SetActive(earned);
    }
}
