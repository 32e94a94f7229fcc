using Varno.Game.Player.Relay;
using Varno.Game.Session.Network;

namespace Varno.Game.Rivals.Trackers;

/// <summary>Carries the cat's position from the machine that steers it to the others.</summary>
public sealed class TrackaCat_SyncPosition : Player_SyncPosition
{
    protected override void OnCreate() { }

    protected override void LerpPosition()
    {
        if (!HasAuthority)
            FollowSyncedPosition();
    }

    protected override void TransmitPosition()
    {
        if (HasAuthority)
            SendPositionIfMoved();
    }
}
