/*
 * Builds the string ids under which a mission's texts are looked up, from its type, its id and,
 * for some kinds, a colour. Family and Colour supply the parts, LookUp fetches the text, and the
 * public getters put a FAIL text with the mission id in place of a missing one, so a gap in the
 * translations shows on screen.
 */
using Varno.Game.Platform.Localisation;
using static Varno.Game.Missions.MissionType;

namespace Varno.Game.Missions;

// A bespoke mission's texts go by its id; every other kind shares those of its family.
public sealed partial class MissionDetails
{
    bool IsGeneric => missionType is parkourGeneric or runnerTakeDownGeneric or nuBabaClear;
    /// <summary>
    /// Compares enum values, as do the ranges in Family, so the order in which MissionType declares
    /// its members matters: one inserted between these two becomes a challenge.
    /// </summary>
    bool IsChallenge => missionType is >= waveSurvival_RED and <= timedCombat_BLUE;

    string Family =>
        missionType switch
        {
            parkourGeneric => "PARKOUR",
            runnerTakeDownGeneric => "RUNNER",
            nuBabaClear => "NUBABA",
            >= waveSurvival_RED and <= waveSurvival_BLUE => "DLC1_COMBAT_WAVE",
            >= pillAttack_RED and <= pillAttack_YELLOW => "DLC1_PARK_PILLATTACK",
            >= parkour_RED and <= parkour_YELLOW => "DLC1_PARK_TIMETRIAL",
            spotCount => "DLC1_STEALTH_SPOT",
            spotCountTimeTrial => "DLC1_STEALTH_SPOT_TIME",
            bikeTrail => "DLC1_BIKE",
            targetPractice => "DLC1_COMBAT_TARGET",
            targetTimeTrial => "DLC1_COMBAT_TARGET_TIMETRIAL",
            >= timedCombat_RED and <= timedCombat_BLUE => "DLC1_COMBAT_TIME",
            _ => $"{missionId}",
        };

    /// <summary>
    /// The letter case differs by family, _Red for waves and timed combat but _RED for pill attacks
    /// and parkour, and goes into the id as it stands.
    /// </summary>
    string Colour =>
        missionType switch
        {
            waveSurvival_RED or timedCombat_RED => "_Red",
            waveSurvival_BLACK or timedCombat_BLACK => "_Black",
            waveSurvival_AIR or timedCombat_AIR => "_Air",
            waveSurvival_BLUE or timedCombat_BLUE => "_Blue",
            pillAttack_RED or parkour_RED => "_RED",
            pillAttack_BLUE or parkour_BLUE => "_BLUE",
            pillAttack_YELLOW or parkour_YELLOW => "_YELLOW",
            _ => "",
        };

    public string getLocalisedMissionName()
    {
        // With sequence 3, a waveSurvival_RED mission looks up
        // V77_MISSIONNAME_DLC1_COMBAT_WAVE_Red and adds " 3"; a parkourGeneric one adds "3"
        // without a space.
        var number =
            IsChallenge ? $" {storyMissionSequence}"
            : missionType is parkourGeneric or runnerTakeDownGeneric ? $"{storyMissionSequence}"
            : "";
        return LookUp($"V77_MISSIONNAME_{Family}{Colour}") is { } name ? name + number : $"FAIL-LOCALE-MN_{missionId}";
    }

    /// <summary>
    /// Colour is left out, so the colours of one family share a description.
    /// </summary>
    public string getLocalisedMissionDesc() => LookUp($"V77_MISSIONDESC_{Family}") ?? $"FAIL-LOCALE-MD_{missionId}";

    /// <summary>The description, with the line breaks that translators write as a backslash and an n.</summary>
    public string DescriptionInLines => getLocalisedMissionDesc().Replace("\\n", "\n", StringComparison.Ordinal);

    /// <summary>The story so far, for the loading screens.</summary>
    public string getLocalisedMissionBlurb() =>
        (IsGeneric ? null : LookUp($"V77_MISSIONBLURB_{missionId}")) ?? $"FAIL-LOCALE-MB_{missionId}";

    public string getLocalisedMissionPrerequisites() =>
        LookUp($"V77_MISSIONPREQ_{missionId}") ?? $"FAIL-LOCALE-MP_{missionId}";

    /// <summary>
    /// Looks up no text; it returns the bare key, such as DLC1_COMBAT_WAVE_Red. The IsDefined test
    /// catches an unknown type, which Family would pass off as a bespoke mission.
    /// </summary>
    public string getMissionPresencePostfix() =>
        Enum.IsDefined(missionType) && LocalizableStrings.shared != null
            ? Family + Colour
            : $"FAIL-INVALID-MISSIONTYPE: {missionType} mission: {missionId}";

    /// <summary>
    /// Challenges use 0 whatever the objective, while objective 3 of bespoke mission 12 reads
    /// V77_MISSIONOBJ_12_3. A missing text comes back as null, without a FAIL text.
    /// </summary>
    internal string? ObjectiveText(int objectiveId) =>
        LookUp($"V77_MISSIONOBJ_{Family}_{(IsChallenge ? 0 : objectiveId)}");

    static string? LookUp(string id) => LocalizableStrings.shared.OrNull()?.getStringForStringCode(id);
}
