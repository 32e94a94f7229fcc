using Varno.Game.Missions.Objectives;
using Varno.Game.Rivals;
using Varno.Game.Rivals.BodyGuards;
using Varno.Game.Rivals.Targets;

namespace Varno.Game.Missions.Arena;

/// <summary>
/// The player and a team of friends against one or more teams. Each team follows its first fighter, and only the
/// enemy teams count for the clear objective.
/// </summary>
public class TeamDeathMatch : ArenaMode
{
    /// <summary>Metres within which a fighter looks for cover while it keeps by its leader.</summary>
    const float TeamCoverRadius = 20;

    public DeathMatchTeam playerTeam = new();
    public DeathMatchTeam[] enemyTeams = [];
    public ClearObjective? clearObj;

    /// <summary>A bodyguard, whose "Armature" holds its <see cref="BodyGuardPathing"/>.</summary>
    public Template aiTemplate = null!;

    public override void startMission()
    {
        base.startMission();
        ArenaHeadsController.SetHidden(true);
        if (!shouldHoldStartingEvent)
            Opening();
    }

    public void spawnEachTeam()
    {
        spawnAiForTeam(playerTeam, true);
        foreach (var team in enemyTeams)
            spawnAiForTeam(team, false);
        Get<MissionAgentTracker>()?.fillGuardArray();
    }

    /// <summary>The player's team also places the player, at one of its spawn points.</summary>
    public void spawnAiForTeam(DeathMatchTeam team, bool isPlayerTeam)
    {
        var points = team.spawnPoints;
        if (points.Length > 0 && team.teamSize > 0)
        {
            TargetPathing? leader = null;
            for (int i = 0, point = 0; i < team.teamSize; i++, point = (point + 1) % points.Length)
                if (points[point].OrNull() is { } at)
                    Spawn(team, isPlayerTeam, at, ref leader);
        }
        if (isPlayerTeam)
            PutPlayerAtOneOf(points);
    }

    public override void startAggro()
    {
        setAggroForTeam(playerTeam, true);
        foreach (var team in enemyTeams)
            setAggroForTeam(team, false);
    }

    public void setAggroForTeam(DeathMatchTeam team, bool isPlayerTeam)
    {
        foreach (var other in enemyTeams)
            if (other != team)
                setTeamAgainstTeam(team, isPlayerTeam, other);
        if (!isPlayerTeam)
            setTeamAgainstTeam(team, false, playerTeam);
    }

    /// <summary>Each fighter of one team hunts one of another team, or the player when it is an enemy.</summary>
    public void setTeamAgainstTeam(DeathMatchTeam teamToAggro, bool teamIsPlayerTeam, DeathMatchTeam teamToBeAggroedOn)
    {
        var rivals = teamToBeAggroedOn.agentsInTeam.FindAll(rival => rival != null);
        foreach (var fighter in teamToAggro.agentsInTeam.FindAll(fighter => fighter != null))
        {
            if (teamIsPlayerTeam)
                HuntsThePlayer(fighter);
            var enemies = rivals.Where(rival => rival != fighter).Select(rival => rival.Object);
            MakeEnemies(fighter, teamIsPlayerTeam ? enemies : [.. enemies, Player.Object]);
            fighter.cover.codeDefinedCoverUseRadius = FightCoverRadius;
            Hunt(fighter, ChooseQuarry(rivals, fighter, orThePlayer: !teamIsPlayerTeam));
        }
    }

    protected override void Opening(Action? atBlack = null) =>
        FadeThroughBlack(
            () =>
            {
                atBlack?.Invoke();
                spawnEachTeam();
                Player.setFrozenInAnim(true, true);
            },
            startCountdown
        );

    void Spawn(DeathMatchTeam team, bool isPlayerTeam, SceneObject at, ref TargetPathing? leader)
    {
        var root = aiTemplate.Instantiate(at.Position, Quaternion.Identity, Object);
        if (BodyGuardPathing.Of(root).OrNull() is not { } fighter)
            return;
        // The first who is spawned leads, even when the first point was empty.
        if (leader == null)
            leader = Lead(root, fighter, isPlayerTeam);
        team.agentsInTeam.Add(fighter);
        fighter.Follow(leader);
        fighter.cover.codeDefinedCoverUseRadius = TeamCoverRadius;
        fighter.inventory.possibleWeaponNames = team.possibleWeapons;
        fighter.faction.faction = team.faction;
        if (isPlayerTeam)
            fighter.setFriendly(true);
        else if (clearObj != null)
        {
            fighter.clearObjectiveObject = clearObj;
            clearObj.addAgentToBeCleared(root);
        }
    }

    /// <summary>Makes a fighter its team's leader, whom the others protect; the player's team counts him a friend.</summary>
    static TargetPathing Lead(SceneObject root, BodyGuardPathing fighter, bool isPlayerTeam)
    {
        if (!root.Has<TargetSync>())
            root.Add<TargetSync>();
        var leader = fighter.Object.Add<TargetPathing>();
        if (isPlayerTeam)
            leader.armaturesToTreatAsAllies.Add(Player.Object);
        return leader;
    }
}
