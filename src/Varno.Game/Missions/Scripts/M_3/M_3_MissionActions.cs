/*
 * Completing the first objective swaps one scene section for the next, completing the second sends
 * an analytics event, and finishing the mission spawns the shop barge.
 */
using Varno.Game.Hud.Shop;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Scripts.M_4;
using Varno.Game.Platform.Service;

namespace Varno.Game.Missions.Scripts.M_3;

/// <summary>Rids Reza of Seamus Brown, which brings in the first shop barge.</summary>
public sealed class M_3_MissionActions : DebriefedActions
{
    const int RescueReza = 0;
    const int KillBrown = 1;

    public Conversation tychoBriefing = null!;

    protected override Conversation Debriefing => tychoBriefing;

    public override bool tryToCompleteObjective(int objId)
    {
        // The base call decides whether the objective completes; when it refuses, neither the
        // event nor the section change happens.
        if (!base.tryToCompleteObjective(objId))
            return false;
        if (objId == KillBrown)
            Nimbrook.Event("{nimbrook:event.killseamusbrown:player kills Seamus Brown (part of mission 3)}");
        if (objId == RescueReza)
        {
            // Section 1 is left to a coroutine while Section 2 comes on straight away, so the two
            // can overlap.
            Run(waitBeforeSwitchingOffSection("Section 1"));
            Object.At("Section 2").SetActive(true);
        }
        return true;
    }

    protected override void OnCompleted() =>
        ShopBargeSpawnManager.shared!.spawnBargeForShop(M_4_ShopObjectiveTrigger.RezasShop, shouldSave: true);
}
