/*
 * Completes the shopping objective once the player owns the item, opening the shop only if they do
 * not own it yet. Entering with the item in hand finishes at once; otherwise LeaveWithPurchase is
 * left with the shop canvas to run on the purchase. Both paths go through FinishShopping, so both
 * give the rounds.
 */
using Varno.Game.Hud.Shop;
using Varno.Game.Missions.Objectives;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Player.Belt;
using Varno.Game.Weapons;
using Varno.Game.World;

namespace Varno.Game.Missions.Scripts.M_4;

/// <summary>Opens Reza's shop whenever the player walks up, until they own what they were sent for.</summary>
public sealed class M_4_ShopObjectiveTrigger : PlayerTrigger
{
    public const int RezasShop = 0;

    const int Shopping = 0;
    const int FreeRounds = 50;

    public MissionActions parentMissionActions = null!;
    public ShopItem itemToBeBought = null!;

    /// <summary>
    /// Limits the trigger to one response per visit, until the player leaves. It is set after the
    /// objective check, so entering too early does not use up the visit.
    /// </summary>
    bool popped;

    protected override void OnPlayerEnter()
    {
        if (popped || parentMissionActions.getStateForObjectiveId(Shopping) != ObjectiveState.inProgress)
            return;
        popped = true;
        if (itemToBeBought.checkIfItemIsOwnedByPlayer())
        {
            FinishShopping();
            return;
        }
        ShopCanvas.shared!.AwaitPurchase(itemToBeBought, LeaveWithPurchase);
        ShopBargeSpawnManager.shared!.showCanvasForShopId(RezasShop);
    }

    protected override void OnPlayerExit() => popped = false;

    /// <summary>
    /// Withdraws the waiting purchase, so that its callback does not outlive this trigger.
    /// </summary>
    protected override void OnDestroy() => ShopCanvas.shared.OrNull()?.ForgetPurchaseFor(this);

    // The rounds come first, so that the checkpoint's belt has them.
    void FinishShopping()
    {
        PlayerWeaponInventory.current!.addAmmoForWeaponType(FreeRounds, WeaponType.sniper);
        parentMissionActions.tryToCompleteObjective(Shopping);
    }

    void LeaveWithPurchase()
    {
        FinishShopping();
        MissionManager.manager!.terminalsDisabled = true;
        MissionManager.manager.enableTerminalTriggersAfterTime();
    }
}
