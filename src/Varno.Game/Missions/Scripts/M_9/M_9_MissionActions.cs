using Varno.Game.Hud;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Objectives;
using Varno.Game.Player.Movement;
using Varno.Game.Player.Wardrobe;
using Varno.Game.Rivals.Nemeses;
using Varno.Game.Rivals.Targets;

namespace Varno.Game.Missions.Scripts.M_9;

/// <summary>
/// A race for one target against Bart, the rival sniper, who is held back for half a minute once the player has
/// arrived. Anybody's kill but the player's fails; the player's turns Bart on the player.
/// </summary>
public sealed class M_9_MissionActions : MissionActions
{
    public const int Arrive = 0;
    public const int TheKill = 1;
    public const string BartsName = "Bartholomew";
    public const string BeatenReason = "V77_MISSIONFAILED_9_0";
    const float HeldBack = 30; // seconds

    public SceneObject nemesisSpawnLocation = null!;

    /// <summary>The target's armature, which Bart aims at.</summary>
    public SceneObject target = null!;
    public SceneObject? AgentsGroup;
    public Material? bartsMaterial;
    public Mesh? bartsMesh;
    public SceneObject? nemesisArm;
    public List<SceneObject> coverZonesToUse = [];
    public Conversation missionSuccessConvo = null!;

    public override void startMission()
    {
        if (isRestarting && mission.checkPointActive && mission.currentCheckPointObjective?.objectiveId == Arrive)
        {
            Log.Info("spawn Bart attack on restart");
            BartArrives();
        }
        base.startMission();
    }

    public override void completeMission()
    {
        clearObjectivesManually();
        if (WireChatCanvas.shared != null)
            WireChatCanvas.shared.Play(missionSuccessConvo, base.completeMission);
    }

    public override bool tryToCompleteObjective(int objId)
    {
        if (!base.tryToCompleteObjective(objId))
            return false;
        if (objId == Arrive)
            BartArrives();
        return true;
    }

    public override bool tryToCompleteKillObjective(int objId, KillObjectiveType killType, NetId killerId)
    {
        if (objId != TheKill)
            return base.tryToCompleteKillObjective(objId, killType, killerId);
        if (IsSomebodyElse(killerId))
        {
            if (nemesisArm != null)
                NemesisManager.manager.OrNull()?.immediatelyDespawnNemesis(nemesisArm);
            Fail(BeatenReason);
            HideCountdown();
            return false;
        }
        if (nemesisArm != null)
            Unleash(nemesisArm.Require<NemesisPathing>(), on: PlayerMovement.current!.Object);
        return base.tryToCompleteKillObjective(objId, killType, killerId);
    }

    /// <summary>A Bart left over would stand locked on a target that is gone.</summary>
    public override void clearBeforeDeletion()
    {
        if (nemesisArm != null && nemesisArm.Require<NemesisPathing>().behaviourLock)
            NemesisManager.manager.OrNull()?.immediatelyDespawnNemesis(nemesisArm);
        base.clearBeforeDeletion();
    }

    /// <summary>Lets him fire on somebody at once, with the countdown gone.</summary>
    public static void Unleash(NemesisPathing bart, SceneObject on)
    {
        // Felled for good, he lies there a few seconds before he sinks away: turned then, he was listed among the
        // player's hunters from the ground, and one who had seen to him unseen before the kill lost the Ninja all the
        // same.
        if (bart.reactions.RagdollLife.OrNull() is { shouldStayDown: true })
            return;
        // His pathing keeps a target of its own, which would turn his sights back to the first.
        bart.Stalk(on);
        bart.behaviourLock = false;
        bart.setBehaviour(NemesisBehaviour.engaging);
        // Sent in at the seller by a fright he was engaging already, and the behaviour he kept listed him as nobody's
        // hunter: turned on the player he hunted him unannounced, and the mission kept its Ninja.
        bart.SetAggro(bart.ballistics.IsAfterThePlayer);
        HideCountdown();
    }

    static void HideCountdown() => CountDownTimer.shared.OrNull()?.hideCountDownBeforeFinished();

    // Unfound, or without a body, the killer can only have been the player.
    static bool IsSomebodyElse(NetId killerId)
    {
        var killer = NetIdentity.FindObject(killerId);
        if (killer == null || killer.Find("Armature") == null)
            return false;
        var player = PlayerMovement.current.OrNull()?.Object.Parent;
        return killer != player;
    }

    void BartArrives()
    {
        if (AgentsGroup != null)
            AgentsGroup.SetActive(true);
        if (NemesisManager.manager.OrNull() is not { } manager)
            return;
        nemesisArm = manager.spawnNemesisAtLocationWithTarget(
            NemesisType.sniper,
            nemesisSpawnLocation.Position,
            target,
            coverZonesToUse,
            BartsName,
            friendly: false
        );
        nemesisArm.Require<NemesisPathing>().behaviourLock = true;
        if (nemesisArm.Get<ClothingInventory>() is { } wardrobe)
            wardrobe.shouldIgnoreStartFunction = true;
        nemesisArm.Require<NemesisReactions>().nemesisDeathAction = HideCountdown;
        if (nemesisArm.Find("Skin")?.Get<SkinnedRenderer>() is { } skin && bartsMaterial != null && bartsMesh != null)
            (skin.Material, skin.Mesh) = (bartsMaterial, bartsMesh);
        CountDownTimer.shared.OrNull()?.showCountDownTimerWithTime(HeldBack, ReleaseBart);
    }

    void ReleaseBart()
    {
        if (nemesisArm == null)
            return;
        var bart = nemesisArm.Require<NemesisPathing>();
        bart.behaviourLock = false;
        bart.setBehaviour(NemesisBehaviour.engaging);
    }
}
