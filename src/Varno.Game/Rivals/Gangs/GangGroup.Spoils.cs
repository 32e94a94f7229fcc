/*
 * Pays out a dead gang's cash and removes the gang. encounteredEnemyFactions,
 * hasBeenAttackedByPlayer and timesKilledPlayer must be filled in before
 * distributeAwardsAfterDeath, which splits the cash by them. despawnGangGroup then clears the
 * group, either at once or through a routine that waits and may sink it into the ground first.
 */
using Varno.Game.AI.Enforcers;
using Varno.Game.AI.Factions;
using Varno.Game.Characters;
using Varno.Game.World.Pickups;

namespace Varno.Game.Rivals.Gangs;

// What a dead gang leaves behind, and how it is cleared away.
public partial class GangGroup
{
    const float CashReach = 30; // metres to the nearest ground
    const int ShareDivisorAfterDying = 4;
    const float SinkDepth = 2;
    const float SinkSeconds = 2;

    public bool shouldDropCash;
    public int cashToDrop; // yen
    public Template cashTemplate = null!;
    public bool hasBeenAttackedByPlayer;
    public int timesKilledPlayer;
    public readonly List<Faction> encounteredEnemyFactions = [];

    bool isLeaving;

    public void tryAddFactionToEncounteredEnemies(Faction enemy)
    {
        // Keeps each faction in the list once, since each entry earns a full share.
        if (!encounteredEnemyFactions.Contains(enemy))
            encounteredEnemyFactions.Add(enemy);
    }

    /// <summary>Shares its cash among all who fought it. A player whom it has killed gets much less.</summary>
    public void distributeAwardsAfterDeath()
    {
        bool paysPlayer = shouldDropCash && hasBeenAttackedByPlayer;
        // The player counts as one more party: 9000 yen among two factions and the player gives
        // 3000 each. Max avoids a division by zero when nobody is to be paid, and whole-number
        // division drops any remainder.
        int share = cashToDrop / Math.Max(1, encounteredEnemyFactions.Count + (paysPlayer ? 1 : 0));
        foreach (var enemy in encounteredEnemyFactions)
            FactionManager.shared.OrNull()?.addFundsForFaction(enemy, share);
        if (!paysPlayer || !Nav.Nearest(meanPosition, CashReach, out var ground))
            return;
        var cash = cashTemplate
            .Instantiate(ground, Quaternion.Identity)
            .GetInChildren<MoneyPickup>(includeInactive: true)!;
        // With a share of 3000 and two kills of the player, the pickup holds 3000 / 4 / 2 = 375.
        // The check for zero kills also keeps the division valid.
        cash.amountOfMoneyToAdd = timesKilledPlayer > 0 ? share / ShareDivisorAfterDying / timesKilledPlayer : share;
        cash.fromGangMember = true;
    }

    public void despawnGangGroup(float delay, bool shouldSinkFirst, Action? postAction = null)
    {
        // Set before anything else, so that OnDisable can finish the removal if the group is
        // switched off during the wait.
        isLeaving = true;
        // A group that is not running cannot wait or sink, so it goes at once whatever the delay.
        if (IsRunning && (delay > 0 || shouldSinkFirst))
            Run(waitThenDestroy(delay, shouldSinkFirst, postAction));
        else
        {
            destroyWholeGroup();
            postAction?.Invoke();
        }
    }

    public void destroyWholeGroup()
    {
        Members.ForEach(member => member.cover.comeOutOfCover());
        Object.Destroy();
    }

    // Switching it off ends the routine that would have removed it.
    protected override void OnDisable()
    {
        if (isLeaving)
            Object.Destroy();
    }

    IEnumerator waitThenDestroy(float delay, bool shouldSinkFirst, Action? postAction)
    {
        yield return Wait.Seconds(delay);
        if (shouldSinkFirst)
            yield return sinkBeforeDespawn();
        destroyWholeGroup();
        postAction?.Invoke();
    }

    IEnumerator sinkBeforeDespawn()
    {
        Object.GetAllInChildren<AgentEnforcerRagdollReactions>().ForEach(body => body.disableRagdoll());
        var start = Position;
        for (float t = 0; t < 1; t += Clock.Delta / SinkSeconds)
        {
            // Eases in and out: the group is 0.31 down at a quarter of the time, 1 at half, and
            // close to 2 at the end.
            Position = start + Vector3.Down * (SinkDepth * t * t * (3 - 2 * t));
            yield return null;
        }
    }
}
