using Varno.Game.AI.Enforcers;
using Varno.Game.Rivals.BodyGuards;

namespace Varno.Game.Rivals.Targets;

// What follows when a guard dies, or the target itself.
public partial class TargetPathing
{
    public const string SkullName = "TargetSkull";

    public float proximityToBodyguardForDeathToAlert = 5; // metres
    public Action? targetDiedEvent;

    public void ShowSkull(bool shown) => Object.Find(SkullName)?.SetActive(shown);

    /// <summary>Tells the mission how it was killed, and by whom.</summary>
    public void ReportKill(KillObjectiveType killType, NetId killer)
    {
        killObjective?.Killed(killType, killer);
    }

    /// <summary>Makes a body of it, with no killer, and without a word to its kill objective.</summary>
    public void LayDown()
    {
        if (TryGet(out BodyGuardPathing? guard))
            guard.LayDown();
        else
            reactions.OrNull()?.generalRagdollAgent();
    }

    /// <summary>That counts as whatever kill its mission asks for, which could otherwise never end.</summary>
    public void FallOutOfTheWorld()
    {
        if (IsDead)
            return;
        LayDown();
        ReportKill(killObjective?.KillType ?? KillObjectiveType.anyWeaponKill, NetId.None);
    }

    public void bodyGuardDidDie(SceneObject bodyGuardArmature)
    {
        var dead = bodyGuardArmature.Require<BodyGuardPathing>();
        guardScripts.Remove(dead);
        personalGuards.Remove(dead);
        shieldAgents.Remove(dead);
        numberOfBodyGuards = personalGuards.Count;
        for (int i = 0; i < numberOfBodyGuards; i++)
            (personalGuards[i].numberOfBodyGuards, personalGuards[i].index) = (numberOfBodyGuards, i + 1);
        if (shieldAgents.Count == guardScripts.Count)
        {
            // Shields alone could never hurt anybody.
            LivingGuards.ForEach(guard => guard.weaponSwitch.switchToSecondary());
            shieldAgents.Clear();
        }
        DisbandIfAlone();
    }

    /// <summary>Its ragdoll calls this once, as it starts.</summary>
    public virtual void targetWasKilled()
    {
        ShowSkull(false);
        var died = targetDiedEvent;
        targetDiedEvent = null;
        died?.Invoke();
        clearObjectiveObject.OrNull()?.setAgentAsCleared(sync.Object);
        guardPost.OrNull()?.setGuardAsCleared(sync.Object);
        if (!hasOtherPathing)
            AlarmWitnesses();
        DisbandIfAlone();
    }

    void AlarmWitnesses()
    {
        var walls = AgentEnforcerBallistics.worldColliderLayerMask;
        foreach (var collider in Overlap.Sphere(Position, proximityToBodyguardForDeathToAlert, Layer.BodyGuard))
        {
            if (!collider.TryGet(out BodyGuardPathing? witness) || !witness.NoticesBodyAt(Position, walls))
                continue;
            var suspect = witness.SuspectNear(Position, walls);
            if (!reactingToDanger && suspect != null)
                protectFromDanger(suspect, false);
            else if (!reactingToDanger)
                protectFromDangerLocation(Position);
            activateAggroBodyguards();
            if (suspect != null)
                return;
        }
    }

    void DisbandIfAlone()
    {
        if (guardScripts.Count > 0)
            return;
        shouldSpawnLastSeenObject = false;
        LeaveTheHunt();
    }
}
