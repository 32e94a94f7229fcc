using Varno.Content.Agents;
using Varno.Content.City;
using Varno.Content.Expansion;
using Varno.Content.Sounds.Music;
using Varno.Game.Characters;
using Varno.Game.Missions;
using Varno.Game.Missions.Challenges;
using Varno.Game.Missions.Challenges.Bikes;
using Varno.Game.Missions.Challenges.CombatCastle;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Rivals.Targets;
using Varno.Game.Weapons;
using static Varno.Game.Platform.Saving.Records.ScoreMetricType;

namespace Varno.Content.Missions.Castles;

/// <summary>
/// The combat castle's fights, offered at its terminal: waves let into one of the five yards, whose gate drops while
/// the fight runs. Some are judged on the waves cleared, some on the time to clear them all.
/// </summary>
static class CombatChallenges
{
    public const int EmberYard = 500;
    public const int BasaltRing = 501;
    public const int IronGauntlet = 502;
    public const int KeepRush = 503;
    public const int BeaconLaps = 504;

    const float FarSide = 8; // metres from the far wall to where a wave stands
    const float Spread = 3; // metres between the members of a wave, and between one wave and the next
    const float FirstCrewHolds = 8; // seconds before the first wave sends its first man at the fighter

    /// <summary>Every fight begins and ends at the coffee machine in the bailey.</summary>
    static readonly Place Spawn = new(CastlePlan.CombatStop + new Vector3(0, 0, -3));

    static readonly Enforcer Punk = new(Faction.Punks) { Scatter = 1.4f };
    static readonly Enforcer Goon = new(Faction.FactoryGoons, "pistol") { Scatter = 1.5f };
    static readonly Enforcer Biker = new(Faction.Bikers) { Scatter = 1.4f };

    /// <summary>Three waves of punks; a wave a medal.</summary>
    [Asset(MissionTable.Castles + nameof(EmberYard))]
    static Template BuildEmberYard() =>
        Fight(
                EmberYard,
                CombatArea.bottomRight,
                [(Punk, 3), (Punk, 4), (Punk, 5)],
                MissionBuilder.Medals(wavesDefeated, gold: 3, silver: 2, bronze: 1)
            )
            .Pays(yen: 150, reputation: 5)
            .ToTemplate();

    /// <summary>Four waves of goons; the last two for gold.</summary>
    [Asset(MissionTable.Castles + nameof(BasaltRing))]
    static Template BuildBasaltRing() =>
        Fight(
                BasaltRing,
                CombatArea.left,
                [(Goon, 3), (Goon, 4), (Goon, 4), (Goon, 5)],
                MissionBuilder.Medals(wavesDefeated, gold: 4, silver: 3, bronze: 1)
            )
            .Pays(yen: 200, reputation: 6)
            .ToTemplate();

    /// <summary>Three waves of bikers against the clock: two crews put down earn bronze, all three fast the rest.</summary>
    [Asset(MissionTable.Castles + nameof(IronGauntlet))]
    static Template BuildIronGauntlet() =>
        Fight(
                IronGauntlet,
                CombatArea.Right,
                [(Biker, 3), (Biker, 4), (Biker, 4)],
                MissionBuilder.Medals(wavesDefeated, gold: 3, silver: 3, bronze: 2),
                MissionBuilder.Medals(time, gold: 20, silver: 35, bronze: 120)
            )
            .Pays(yen: 200, reputation: 6)
            .ToTemplate();

    /// <summary>Five waves, punks and goons and bikers, against the clock: three waves down earn bronze.</summary>
    [Asset(MissionTable.Castles + nameof(KeepRush))]
    static Template BuildKeepRush() =>
        Fight(
                KeepRush,
                CombatArea.bottomMiddle,
                [(Punk, 3), (Goon, 4), (Biker, 4), (Punk, 5), (Goon, 5)],
                MissionBuilder.Medals(wavesDefeated, gold: 5, silver: 5, bronze: 3),
                MissionBuilder.Medals(time, gold: 40, silver: 65, bronze: 240)
            )
            .Pays(yen: 300, reputation: 8)
            .ToTemplate();

    /// <summary>Round the great yard on a bike, weaving through its cover, against the clock.</summary>
    [Asset(MissionTable.Castles + nameof(BeaconLaps))]
    static Template BuildBeaconLaps()
    {
        var script = new BikeTimeTrialScoreAttack();
        var mission = new MissionBuilder(BeaconLaps, Spawn, script)
            .AtTerminal(CastleTerminals.Combat)
            .Pays(yen: 200, reputation: 6)
            .Challenge(
                DeathActionType.completeMission,
                MissionBuilder.Medals(time, gold: 24, silver: 32, bronze: 60),
                // A fall ends the ride, and must not win it.
                MissionBuilder.Medals(playerDeaths, gold: 0, silver: 0, bronze: 0)
            );
        mission.Root.With(new CombatCastleMission { area = CombatArea.largeTop });
        mission.Root.Require<ScoreAttackMission>().clipsToSelectFrom = [CastleMusic.CombatChallenge];
        var trail = CombatCourses.BeaconLaps;
        script.startPosition = mission.Spot("StartLine", new(trail.Start));
        script.facingObject = mission.Spot("Facing", new(trail.Gates[0]));
        mission.Section(
            "Gates",
            trail.Gates.Select((gate, i) => CombatCourses.Gate(i, gate, i == 0 ? trail.Start : trail.Gates[i - 1]))
        );
        return mission.ToTemplate();
    }

    static MissionBuilder Fight(
        int id,
        CombatArea area,
        (Enforcer Goon, int Size)[] waves,
        params MedalBracket[] brackets
    )
    {
        var lot = Array.Find(CastlePlan.CombatAreas, each => each.Area == area).Lot;
        var screen = CombatWalls.Screen(lot);
        var inward = screen.Inward;
        var script = new SurvivalScoreAttack();
        var mission = new MissionBuilder(id, Spawn, script)
            .AtTerminal(CastleTerminals.Combat)
            .Challenge(DeathActionType.completeMission, brackets);
        mission.Root.Require<ScoreAttackMission>().clipsToSelectFrom = [CastleMusic.CombatChallenge];
        mission.Root.With(
            new CombatCastleMission { area = area },
            new MissionForcedInventoryProfile { inventoryToForce = Loadout() }
        );
        script.playerSpawn = mission.Spot("Arena", screen.Start);
        var standAt = inward > 0 ? lot.North - FarSide : lot.South + FarSide;
        script.waveParent = mission.Section(
            "Waves",
            waves.Select(
                (wave, i) =>
                    Wave(
                        wave.Goon,
                        wave.Size,
                        new(lot.Centre.X + (i % 2 == 0 ? -1 : 1) * Spread, 0, standAt),
                        inward,
                        isFirst: i == 0
                    )
            )
        );
        return mission;
    }

    /// <summary>
    /// The first wave holds its ground a while before it sends a man round the screen, so that a newcomer has time to
    /// find his feet and the first fight is one he walks into; the later ones come on as any gang does.
    /// </summary>
    static Template Wave(Enforcer goon, int size, Vector3 middle, float inward, bool isFirst)
    {
        var facing = inward > 0 ? 180 : 0;
        var members = Enumerable
            .Range(0, size)
            .Select(i => goon.Standing(middle + Vector3.UnitX * (i - (size - 1) / 2f) * Spread, facing));
        var wave = Groups.ToClear([.. members]).Inactive();
        if (isFirst)
            foreach (var leader in wave.GetAllInChildren<TargetPathing>(includeInactive: true))
                leader.positionUpdateCoolDown = FirstCrewHolds;
        return wave;
    }

    /// <summary>What every fighter is lent for the fight, whatever he brought.</summary>
    static InventoryStatus Loadout() =>
        new()
        {
            holsterSlots =
            [
                new() { holsterType = WeaponType.pistol, subIds = [0] },
                new() { holsterType = WeaponType.rifle, subIds = [0] },
            ],
            selectedHolster = WeaponType.rifle,
            pistolAmmo = 120,
            rifleAmmo = 600,
        };
}
