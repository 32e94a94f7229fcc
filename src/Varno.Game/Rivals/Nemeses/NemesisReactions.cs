/*
 * Handles hits on a nemesis and the end of its body. Once it has sunk, the cash is dropped first
 * and the body destroyed after; a caller may also have it destroyed at once, and then no cash is
 * left.
 */
using Varno.Game.AI.Enforcers;
using Varno.Game.Hud;
using Varno.Game.World.Pickups;

namespace Varno.Game.Rivals.Nemeses;

/// <summary>Where harm reaches a nemesis, and what it leaves behind.</summary>
public class NemesisReactions : AgentEnforcerReactions
{
    public const int nemesisKillCashAward = 1000;

    const float GroundForCashWithin = 30;

    public Template electroStaticPlaneTemplate = null!;
    public Template? cashTemplate;
    public bool shouldDropCash;
    public bool shouldSkipScore;

    /// <summary>Called after every hit, even on one who is down.</summary>
    public Action? nemesisDeathAction;
    public Action? nemesisGetUpAction;

    public new NemesisPathing pathing => (NemesisPathing)base.pathing;

    public void immediatelyDestroyNemesis()
    {
        pathing.SetAggro(false);
        pathing.cover.comeOutOfCover();
        // Object is the armature, so its parent is destroyed to take the whole nemesis.
        Object.Parent!.Destroy();
    }

    public void spawnCashForNemesisKill()
    {
        // With no navigable ground within 30 metres, no cash is dropped.
        if (!shouldDropCash || cashTemplate == null || !Nav.Nearest(Position, GroundForCashWithin, out var ground))
            return;
        cashTemplate.Instantiate(ground, Quaternion.Identity).GetInChildren<MoneyPickup>()!.amountOfMoneyToAdd =
            nemesisKillCashAward;
    }

    protected override AgentEnforcerRagdollReactions NewRagdollLife() => new NemesisRagdollReactions();

    protected override void OnSunk()
    {
        // Needs the body's position, so it must come before the destruction.
        spawnCashForNemesisKill();
        immediatelyDestroyNemesis();
    }

    /// <summary>It keeps its nerve at the sight of a drawn weapon.</summary>
    protected override void OnTriggerEnter(Collider other) { }

    protected override void AfterHit(HitBy hit, NetId owner)
    {
        EnemyKillMarkerController.shared.OrNull()?.showPopup(Position);
        nemesisDeathAction?.Invoke();
    }
}
