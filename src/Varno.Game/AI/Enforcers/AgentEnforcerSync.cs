/*
 * Gathers the enforcer's components from its armature and settles whether this copy counts as
 * local. The component properties are filled in OnCreate and hold null until then. The answer that
 * isLocal gives is cached: checkLocalStatus works it out at creation, at the first run and then on
 * a timer. destroyThisAgent sends a command, and the object is destroyed where that command runs.
 */
using Varno.Game.Session;
using Varno.Game.Weapons;
using Varno.Game.Weapons.Relay;

namespace Varno.Game.AI.Enforcers;

/// <summary>
/// An enforcer's relay, on its root object. It says whether this copy is the one that decides, and repeats what that
/// copy does on all the others.
/// </summary>
public sealed partial class AgentEnforcerSync : ShooterRelay
{
    const float FirstRecheck = 1; // seconds
    const float RecheckInterval = 10;

    public SceneObject armature { get; private set; } = null!;
    public AgentEnforcerBallistics ballistics { get; private set; } = null!;
    public AgentEnforcerAnimationController animController { get; private set; } = null!;
    public AgentEnforcerPathing pathing { get; private set; } = null!;
    public AgentEnforcerReactions reactions { get; private set; } = null!;
    public AgentEnforcerWeaponSwitch weaponSwitch { get; private set; } = null!;

    public override bool isLocal() => isLocalBool;

    protected override IShooter Shooter => ballistics;

    /// <summary>
    /// One of the three is enough, so the server's copy counts as local without belonging to a
    /// player. A change of authority shows in isLocal at the next check, which may be ten seconds
    /// away.
    /// </summary>
    public void checkLocalStatus() => isLocalBool = IsLocalPlayer || IsServer || HasAuthority;

    public void destroyThisAgent() => Send(CmdDestroyAgent);

    protected override void OnCreate()
    {
        isNetworked = ApplicationModel.IsNetworked;
        armature = Object.At(Shooters.Armature);
        ballistics = armature.Require<AgentEnforcerBallistics>();
        animController = armature.Require<AgentEnforcerAnimationController>();
        pathing = armature.Require<AgentEnforcerPathing>();
        reactions = armature.Require<AgentEnforcerReactions>();
        weaponSwitch = armature.Require<AgentEnforcerWeaponSwitch>();
        checkLocalStatus();
    }

    protected override void OnFirstRun()
    {
        checkLocalStatus();
        Every(FirstRecheck, RecheckInterval, checkLocalStatus);
    }

    [Command]
    void CmdDestroyAgent() => Object.Destroy();
}
