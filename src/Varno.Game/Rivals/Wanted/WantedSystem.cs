/*
 * Turns credited kills into wanted points, and points into stars and police drops. A kill reaches
 * addWantedPoints, which calls trySpawnDropShip once the next threshold is passed; that advances
 * the index, marks the player wanted and orders the ship. While responseTeamExists is set, points
 * still mount but no star or drop follows. When the team is killed the next is ordered, a level
 * higher if the points allow. Two repeating timers let points decay and replace a missing team,
 * and copsEvaded ends the chase.
 */
using Varno.Game.Events;
using Varno.Game.Platform.Customisation;
using Varno.Game.Player.Aggro;
using Varno.Game.Player.Movement;
using Varno.Game.Rivals.Police;
using Varno.Game.Rivals.Targets;
using Varno.Game.Rivals.Trackers;
using Varno.Game.Session;
using Varno.Game.World.Music;

namespace Varno.Game.Rivals.Wanted;

/// <summary>Counts the player's crimes, and sends a stronger response team at each threshold that they pass.</summary>
public sealed partial class WantedSystem : Behaviour
{
    public const int PointsForPolice = 15;
    public const int PointsForCivilian = 5;
    const int Headroom = 5;

    public static WantedSystem? shared
    {
        get => LocalRivals.Current.wanted;
        private set => LocalRivals.Current.wanted = value;
    }

    public ResponseTeam? currentResponseTeam;

    /// <summary>From the order for a drop until its team is gone. No other comes meanwhile.</summary>
    public bool responseTeamExists;
    public bool isWanted;
    public bool overrideWantedSystemDisabled;
    public int wantedLevel;
    public int currentThresholdIndex;
    /// <summary>
    /// Index 0 means no stars, so the eight entries give seven levels. A kill must take the points
    /// past the next entry, not just to it: 20 bring nothing, 21 the first star.
    /// </summary>
    public int[] thresholds = [0, 20, 50, 90, 140, 200, 270, 350];

    public static bool IsPlayerWanted => shared != null && shared.isWanted;

    [WorldSetup]
    static void TellThePlayer() => PlayerWanted.Tell(() => IsPlayerWanted);

    bool HasNextThreshold => currentThresholdIndex + 1 < thresholds.Length;

    protected override void OnCreate()
    {
        shared = this;
        GameEvents<KillCredited>.Listen(this, HearKill);
        GameEvents<ScoreEarned>.Listen(this, earned => addPlayerScore(earned.Points));
        Every(1, 1, decreaseWantedLevelOverTime);
        Every(1, 1, ReplaceMissingTeam);
    }

    protected override void OnDestroy()
    {
        // A newer instance may hold the place already, and must not be cleared by an older one.
        if (shared == this)
            shared = null;
    }

    void HearKill(KillCredited kill)
    {
        if (kill.Kind == KillKind.Civilian)
            addWantedPoints(PointsForCivilian);
        else if (kill.Kind == KillKind.Police)
            addWantedPoints(PointsForPolice);
    }

    public void addWantedPoints(int points)
    {
        if (overrideWantedSystemDisabled || ApplicationModel.IsNetworked)
            return;
        wantedLevel += points;
        // Caps the points just above the last threshold: with 350 last, 351 stays as it is, while
        // 352 or more becomes 355.
        if (wantedLevel > thresholds[^1] + 1)
            wantedLevel = thresholds[^1] + Headroom;
        if (HasNextThreshold && wantedLevel > thresholds[currentThresholdIndex + 1])
            trySpawnDropShip(shouldAdvance: true);
    }

    public void trySpawnDropShip(bool shouldAdvance)
    {
        var player = PlayerMovement.current;
        // Returning before Advance keeps the points, so a later kill can still bring the star
        // missed while the player was down.
        if (player == null || player.isRagdolling || responseTeamExists)
            return;
        if (shouldAdvance && HasNextThreshold)
            Advance();
        if (currentThresholdIndex == 0)
            return;
        // Set with the order, before a team is known, so that a second call cannot order another
        // ship while the first is on its way.
        responseTeamExists = true;
        isWanted = true;
        SoundLoopController.controller.OrNull()?.transitionToState(LoopState.action);
        var (size, shields, logicMinis, weapons) = PoliceResponse.At(currentThresholdIndex);
        DropShipManager
            .manager.OrNull()
            ?.spawnDropShipAtPosition(
                player.Position,
                size,
                player.Object,
                weapons,
                GroupTactics.normal,
                shields,
                logicMinis
            );
    }

    public void responseTeamKilled(ResponseTeam team)
    {
        if (team != currentResponseTeam)
            return;
        clearResponseTeam(team);
        if (isWanted)
            respawnResponseTeamIfNecessary();
    }

    /// <summary>
    /// Losing a team can raise the level without new points. With 25 points at index 1, 25 &gt;= 20
    /// advances to index 2; when that team dies, 25 is below 50, so index 2 is sent again.
    /// </summary>
    public void respawnResponseTeamIfNecessary() =>
        trySpawnDropShip(wantedLevel >= thresholds[currentThresholdIndex] && currentThresholdIndex != 0);

    public void clearResponseTeam(ResponseTeam team)
    {
        if (team == currentResponseTeam)
            (currentResponseTeam, responseTeamExists) = (null, false);
    }

    public void destroyCurrentResponseTeam()
    {
        if (currentResponseTeam == null)
            return;
        currentResponseTeam.destroyResponseTeam();
        clearResponseTeam(currentResponseTeam);
    }

    public void copsEvaded()
    {
        // Clearing isWanted first means that a responseTeamKilled call during the teardown only
        // frees the slot and orders no new ship.
        setWantedLevelToZero();
        if (PlayerAggroManager.manager.OrNull()?.isAggroed != true)
            SoundLoopController.controller.OrNull()?.transitionToState(LoopState.normal);
        DropShipManager.manager.OrNull()?.clearOutCurrentShip();
        destroyCurrentResponseTeam();
        // A ship may be on its way with no current team set, and then destroyCurrentResponseTeam
        // returns early. The flag must still fall, or no later drop could come.
        responseTeamExists = false;
    }

    public void setWantedLevelToZero()
    {
        (isWanted, wantedLevel, currentThresholdIndex) = (false, 0, 0);
        ClearStars();
    }

    public void missionStarted()
    {
        if (isWanted)
            copsEvaded();
    }

    public void playerRespawning()
    {
        resetPlayerScore();
        copsEvaded();
    }

    void Advance()
    {
        // AddStar prints the index, so the increment comes first. The step from 6 to 7 reaches the
        // last threshold and asks for the achievement.
        currentThresholdIndex++;
        if (!HasNextThreshold)
            V77_GameSpecific.RequestAwardAchievementForActiveUser(V77_GameSpecific.EAchievements.PublicEnemyNo1);
        AddStar();
        TrackaCatCanvasController.Announce("copDrop");
    }

    void decreaseWantedLevelOverTime()
    {
        // Stars are not lost by waiting: at index 1, 25 points fall to 20 in five ticks and stay
        // there.
        if (wantedLevel > thresholds[currentThresholdIndex])
            wantedLevel--;
    }

    // No team comes while the player is down, and without a team to lose they would stay wanted for ever.
    void ReplaceMissingTeam()
    {
        if (isWanted && !overrideWantedSystemDisabled)
            trySpawnDropShip(shouldAdvance: false);
    }
}
