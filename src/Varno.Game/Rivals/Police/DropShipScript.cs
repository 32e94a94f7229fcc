/*
 * Drops a team of enforcers and mini tanks from a ship. FlyIn starts the flight animation, and
 * triggerEnforcerDrop runs the drop as a timed routine: the pods open, the enforcers and then the
 * mini tanks are spawned, the ship flies out and the pods close. The public settings must be
 * filled in before the drop, since they are read as it runs. The first enforcer is the leader, and
 * carries the ResponseTeam that watches them all.
 */
using Varno.Game.AI.Enforcers;
using Varno.Game.Rivals.BodyGuards;
using Varno.Game.Rivals.Tanks;
using Varno.Game.Rivals.Targets;
using Varno.Game.Weapons;

namespace Varno.Game.Rivals.Police;

/// <summary>The ship that drops a response team. Its flight is an animation, which says when to drop.</summary>
public sealed class DropShipScript : Behaviour
{
    public const string FlyInTrigger = "eDrop_tutorial_FlyIn";
    public const string FlyOutTrigger = "eDrop_tutorial_FlyOut";
    public const string HideTrigger = "eDrop_tutorial_hide";
    public const int PodCount = 6;
    public const float SecondsToOpen = 3;

    /// <summary>Metres between two who share a pod.</summary>
    const float ElbowRoom = 1.4f;

    /// <summary>Metres from the pods within which a mini tank falls.</summary>
    const float MiniTankScatter = 2;

    /// <summary>Must be the ship's own, with its navigation agent off.</summary>
    public Template leaderTemplate = null!;
    public Template enforcerTemplate = null!;

    /// <summary>With its navigation agent off.</summary>
    public Template? logicMiniTemplate;
    public Animator podsAnimator = null!;
    public SceneObject[] podSpawnPoints = [];
    public bool isNetworked;

    public DropshipConfig dropConfiguration;
    public SceneObject? initialTarget;

    /// <summary>Empty leaves them their own.</summary>
    public string[] weaponsToGiveThem = [];
    public int numberOfShields;
    public int numberOfLogicMinis;
    public GroupTactics tactics;

    /// <summary>Holds for one drop.</summary>
    public bool shouldMakeTeamNeverStopSearch;

    /// <summary>Adjusts each member of the next team.</summary>
    public Action<AgentEnforcerPathing>? briefTeam;

    Animator flyAnim = null!;

    protected override void OnCreate() => flyAnim = Require<Animator>();

    public void FlyIn()
    {
        // Left over if the last flight was called off.
        flyAnim.ClearTrigger(FlyOutTrigger);
        flyAnim.ClearTrigger(HideTrigger);
        podsAnimator.ClearTrigger("closeDrops");
        flyAnim.SetTrigger(FlyInTrigger);
    }

    public void triggerEnforcerDrop() => Run(initiateDropSequence());

    public void endDrop()
    {
        // A fly-in not yet taken up by the animator could otherwise still fire after the hiding.
        flyAnim.ClearTrigger(FlyInTrigger);
        flyAnim.SetTrigger(HideTrigger);
    }

    IEnumerator initiateDropSequence()
    {
        // Wraps the size onto triggers 1 to 6: Drop_6 gives 5 % 6 + 1 = 6, Drop_8 gives 7 % 6 + 1
        // = 2, and Drop_12 gives 11 % 6 + 1 = 6.
        podsAnimator.SetTrigger($"drop{((int)dropConfiguration - 1) % PodCount + 1}");
        yield return Wait.Seconds(SecondsToOpen);
        var members = SpawnEnforcers();
        spawnLogicMinis(members);
        yield return Wait.Seconds(1);
        flyAnim.SetTrigger(FlyOutTrigger);
        yield return Wait.Seconds(0.8f);
        podsAnimator.SetTrigger("closeDrops");
    }

    List<AgentEnforcerPathing> SpawnEnforcers()
    {
        // ToList makes the drops happen here; left lazy, they would run after the next line had
        // cleared the settings that Drop reads.
        var members = Enumerable.Range(0, (int)dropConfiguration).Select(Drop).ToList();
        (shouldMakeTeamNeverStopSearch, briefTeam) = (false, null);
        // The size must be at least one, or there is no leader and the index throws.
        var leader = members[0].Require<TargetPathing>();
        leader.tactics = tactics;
        // The leader is among them, so it is given itself to follow and is listed as a guard.
        members.ForEach(member => member.Require<BodyGuardPathing>().Follow(leader));
        members[0].Object.Add<ResponseTeam>().guards.AddRange(members);
        return members;
    }

    void spawnLogicMinis(List<AgentEnforcerPathing> team)
    {
        if (logicMiniTemplate == null)
            return;
        var leader = team[0].Require<TargetPathing>();
        // Grows with each tank: the second ignores the whole team and the first tank.
        var fallers = team.ConvertAll(member => (Collider)member.thisCollider);
        for (int i = 0; i < numberOfLogicMinis; i++)
        {
            var scatter = Rng.InsideUnitCircle() * MiniTankScatter;
            var root = logicMiniTemplate.Instantiate(
                podsAnimator.Position + new Vector3(scatter.X, 0, scatter.Y),
                Quaternion.Identity
            );
            NetServer.Spawn(root);
            var tank = root.At(Shooters.Armature).Require<MiniTankBallistics>();
            tank.leaderTargetPathing = leader;
            // They fall together, and one landing on another would never touch the ground.
            fallers.ForEach(other => tank.thisCollider.Ignore(other));
            fallers.Add(tank.thisCollider);
            root.Require<Body>().IsKinematic = false;
            root.Require<MiniTankLandingScript>().isFalling = true;
            tank.setFalling();
            tank.initialTarget = initialTarget;
        }
    }

    AgentEnforcerPathing Drop(int index)
    {
        var pod = podSpawnPoints[index % PodCount].Position;
        // The first six get a pod each with no offset. Index 7 takes pod 7 % 6 = 1 and stands 7 /
        // 6 = 1 step of 1.4 metres further out from the middle, on the level.
        pod += (pod - podsAnimator.Position).Flat.Normalized * (index / PodCount * ElbowRoom);
        var root = (index == 0 ? leaderTemplate : enforcerTemplate).Instantiate(pod, Quaternion.Identity);
        NetServer.Spawn(root);
        var enforcer = root.Require<AgentEnforcerSync>().pathing;
        // Shields go to the lowest indexes, so with two of them the leader and the next enforcer
        // carry them, whatever weapons were asked for.
        if (index < numberOfShields)
            enforcer.inventory.possibleWeaponNames = [AgentEnforcerWeaponSwitch.ShieldName];
        else if (weaponsToGiveThem.Length > 0)
            enforcer.inventory.possibleWeaponNames = weaponsToGiveThem;
        if (shouldMakeTeamNeverStopSearch)
            enforcer.ballistics.shouldDisallowIncognito = enforcer.ballistics.shouldStaySearchingForever = true;
        // After the weapons and search settings, so it can override them, but before the target is
        // set, which it cannot.
        briefTeam?.Invoke(enforcer);
        enforcer.isNetworked = isNetworked;
        enforcer.body.IsKinematic = false;
        enforcer.setEnforcerFalling();
        enforcer.ballistics.target = initialTarget;
        return enforcer;
    }
}
