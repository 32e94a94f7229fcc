using Varno.Game.Player.Relay;
using Varno.Game.Session.Network;

namespace Varno.Game.Rivals.Trackers;

/// <summary>Carries the cat's heading from the machine that steers it to the others.</summary>
public sealed class TrackaCat_SyncRotation : Player_SyncRotation
{
    protected override void TransmitRotations()
    {
        if (HasAuthority)
            SendYawIfTurned();
    }
}
