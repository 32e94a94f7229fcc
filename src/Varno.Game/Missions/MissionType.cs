/*
 * Numbers each kind explicitly, from 0 to 22 without a gap, so that reordering the members leaves
 * the value behind each one unchanged; a field that is never set holds bespoke, whose value is 0.
 */
namespace Varno.Game.Missions;

/// <summary>A mission's kind, which picks its texts and its family of challenges.</summary>
public enum MissionType
{
    bespoke = 0,
    parkourGeneric = 1,
    runnerTakeDownGeneric = 2,
    nuBabaClear = 3,
    waveSurvival_RED = 4,
    waveSurvival_BLACK = 5,
    waveSurvival_AIR = 6,
    waveSurvival_BLUE = 7,
    pillAttack_RED = 8,
    pillAttack_BLUE = 9,
    pillAttack_YELLOW = 10,
    parkour_RED = 11,
    parkour_BLUE = 12,
    parkour_YELLOW = 13,
    spotCount = 14,
    spotCountTimeTrial = 15,
    bikeTrail = 16,
    targetPractice = 17,
    targetTimeTrial = 18,
    timedCombat_RED = 19,
    timedCombat_BLACK = 20,
    timedCombat_AIR = 21,
    timedCombat_BLUE = 22,
}
