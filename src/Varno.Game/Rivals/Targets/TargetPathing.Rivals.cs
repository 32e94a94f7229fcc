/*
 * Starts and steers a leader's fight with a rival gang or guard post. The three protect methods
 * lead into Fight, which checks both sides through IFightingGroup, raises the alarm, pairs guards
 * with foes and hands over to BeginFight for cover and timing. During the fight
 * findNewTargetForAlly draws fresh foes from rivalsMet, the list that also keeps Fight from
 * starting twice on one rival.
 */
using Varno.Game.Rivals.BodyGuards;
using Varno.Game.Rivals.Gangs;
using Varno.Game.Weapons;

namespace Varno.Game.Rivals.Targets;

// Street fights between gangs and guard posts.
public partial class TargetPathing
{
    public bool reactingToGangThreat;

    /// <summary>The gangs and posts that it has met, and will not start on again.</summary>
    readonly List<SceneObject> rivalsMet = [];

    public GangGroup? myGang => GangGroup.Of(Object);

    public void protectGangFromGang(SceneObject myGangObject, SceneObject enemyGangObject)
    {
        // During a fight a further gang is only recorded, which adds its fighters to the pool of
        // findNewTargetForAlly.
        if (!reactingToGangThreat)
            Fight(myGangObject, enemyGangObject);
        else if (!rivalsMet.Contains(enemyGangObject))
            rivalsMet.Add(enemyGangObject);
    }

    public void protectGangFromPost(SceneObject myGangObject, SceneObject post) => Fight(myGangObject, post);

    public void protectPostFromGang(SceneObject enemyGangObject)
    {
        if (guardPost != null)
            Fight(guardPost.Object, enemyGangObject);
    }

    /// <summary>Sets a guard on any member of the rivals it has met.</summary>
    public bool findNewTargetForAlly(SceneObject ally)
    {
        List<SceneObject> pool =
        [
            .. rivalsMet
                .SelectMany(rival => rival.OrNull()?.Get<IFightingGroup>()?.Fighters ?? [])
                .Where(fighter => FighterOf(fighter) != null),
        ];
        if (pool.Count == 0 || !ally.TryGet(out BodyGuardPathing? guard))
            return false;
        guard.EngageRival(Rng.Pick(pool).At(Shooters.Armature), pool);
        return true;
    }

    /// <summary>
    /// Null for a fighter who is gone or down, so that the pool and the pairing in Fight pass over
    /// him.
    /// </summary>
    static BodyGuardPathing? FighterOf(SceneObject? root) =>
        BodyGuardPathing.Of(root).OrNull() is { IsDown: false } guard ? guard : null;

    void Fight(SceneObject ownObject, SceneObject rivalObject)
    {
        if (
            reactingToGangThreat
            || rivalsMet.Contains(rivalObject)
            || ownObject.Get<IFightingGroup>() is not { } own
            || rivalObject.Get<IFightingGroup>() is not { } rival
        )
            return;
        // Recorded before the side check, so that even a rival turned down there is not weighed up
        // again.
        rivalsMet.Add(rivalObject);
        if (own.Side == rival.Side || !rival.CanBeFought)
            return;
        (enemyIsPlayer, reactingToGangThreat) = (false, true);
        if (rival is GangGroup)
            myGang.OrNull()?.tryAddFactionToEncounteredEnemies(rival.Side);
        SeeThreatAt(rival.Centre);
        CloseRanks();
        var (friends, foes) = (own.Fighters, rival.Fighters);
        // Foes are shared out in turn: five friends against two foes get foes 0, 1, 0, 1, 0.
        for (int i = 0; i < friends.Count && foes.Count > 0; i++)
            if (foes[i % foes.Count].OrNull()?.Find(Shooters.Armature) is { } foe)
                FighterOf(friends[i]).OrNull()?.EngageRival(foe, foes);
        BeginFight();
    }
}
