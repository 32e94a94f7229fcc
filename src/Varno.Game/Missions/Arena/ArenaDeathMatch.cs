/*
 * Runs a free-for-all in the arena, from the black screen to the first hunt. Unless the start is
 * held back, startMission calls Opening, which spawns the fighters and places the player while the
 * screen is black, then holds him for the countdown. When that ends, the base class calls
 * startAggro, which sets the fighters gathered in agentsInDeathmatch on each other and on the
 * player. Spawning must therefore come before the aggro, which finds nobody in an empty list.
 */
using Varno.Game.Characters;
using Varno.Game.Missions.Objectives;
using Varno.Game.Rivals;
using Varno.Game.Rivals.BodyGuards;

namespace Varno.Game.Missions.Arena;

/// <summary>Everybody against everybody, the player included. The spawn points are taken in turn, over and over.</summary>
public class ArenaDeathMatch : ArenaMode
{
    public int numberOfAis;
    public string[] possibleWeapons = [];

    /// <summary>Each fighter wears one at random; none leaves the template's.</summary>
    public Faction[] possibleFactions = [];

    /// <summary>An empty entry spawns nobody, but still takes its turn.</summary>
    public SceneObject?[] aiSpawnPoints = [];

    /// <summary>A bodyguard, whose "Armature" holds its <see cref="BodyGuardPathing"/>.</summary>
    public Template aiTemplate = null!;
    public ClearObjective? clearObj;
    public SceneObject?[] playerSpawnPoints = [];

    /// <summary>
    /// Spawn appends and nothing here clears it, so a second spawnAis adds to the first's fighters.
    /// </summary>
    [Transient]
    public readonly List<BodyGuardPathing> agentsInDeathmatch = [];

    public override void startMission()
    {
        base.startMission();
        ArenaHeadsController.SetHidden(true);
        if (!shouldHoldStartingEvent)
            Opening();
    }

    public void spawnAis()
    {
        if (aiSpawnPoints.Length == 0)
            return;
        // Counts turns, not fighters: 5 turns over three points with the second empty visit 0, 1,
        // 2, 0, 1 and spawn three.
        for (int i = 0, point = 0; i < numberOfAis; i++, point = (point + 1) % aiSpawnPoints.Length)
            if (aiSpawnPoints[point].OrNull() is { } at)
                Spawn(at);
        Get<MissionAgentTracker>()?.fillGuardArray();
    }

    public override void startAggro()
    {
        var fighters = agentsInDeathmatch.FindAll(fighter => fighter != null);
        foreach (var fighter in fighters)
        {
            HuntsThePlayer(fighter);
            MakeEnemies(
                fighter,
                [.. fighters.Where(other => other != fighter).Select(other => other.Object), Player.Object]
            );
            // With four fighters the draw runs from 0 to 4, where 4 is the player; a fighter that
            // draws itself draws again among the four only.
            Hunt(fighter, ChooseQuarry(fighters, fighter, orThePlayer: true));
        }
    }

    protected override void Opening(Action? atBlack = null) =>
        FadeThroughBlack(
            () =>
            {
                atBlack?.Invoke();
                spawnAis();
                PutPlayerAtOneOf(playerSpawnPoints);
            },
            () =>
            {
                MissionPlayer.Hold();
                startCountdown();
            }
        );

    void Spawn(SceneObject at)
    {
        var root = aiTemplate.Instantiate(at.Position, Quaternion.Identity, Object);
        // A root without the pathing joins neither the list nor the clear objective.
        if (BodyGuardPathing.Of(root).OrNull() is not { } fighter)
            return;
        agentsInDeathmatch.Add(fighter);
        fighter.inventory.possibleWeaponNames = possibleWeapons;
        fighter.ballistics.ignoreFactions = true;
        fighter.cover.codeDefinedCoverUseRadius = FightCoverRadius;
        if (possibleFactions.Length > 0)
            fighter.faction.faction = Rng.Pick(possibleFactions);
        if (clearObj == null)
            return;
        fighter.clearObjectiveObject = clearObj;
        clearObj.addAgentToBeCleared(root);
    }
}
