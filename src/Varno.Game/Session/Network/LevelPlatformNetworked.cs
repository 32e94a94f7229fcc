namespace Varno.Game.Session.Network;

/// <summary>Moving level geometry that only the server animates; a sync component brings the motion to the clients.</summary>
public sealed class LevelPlatformNetworked : NetBehaviour
{
    public Animator? animatorToDisableAsClient;

    protected override void OnFirstRun()
    {
        // Not merely "no server": a scene may run before any network does, and must then keep moving.
        if (NetClient.Active && !IsServer && animatorToDisableAsClient != null)
            animatorToDisableAsClient.Enabled = false;
    }
}
