namespace Varno.Game.Multiplayer.Lobby;

/// <summary>One member of a lobby. Two records of the same id are the same member, whatever else they say.</summary>
public sealed class LobbyPlayer
{
    /// <summary>The id of a client that the host has not told its id yet.</summary>
    public const int UnassignedId = -99;

    /// <summary>The address that marks the host in a member list.</summary>
    public const string HostAddress = "hostAddress";

    public const int HostId = 0;

    public string playerName = "";
    public string playerAddress = "";
    public int givenID = UnassignedId;
    public float lastTimeHere; // real seconds since start

    /// <summary>The lobby screen's row of this member.</summary>
    public SceneObject? listItem;

    public LobbyPlayer() { }

    public LobbyPlayer(string name, string address, int id)
    {
        (playerName, playerAddress, givenID) = (name, address, id);
        lastTimeHere = Clock.RealTime;
    }

    public bool IsHost => givenID == HostId && playerAddress == HostAddress;

    public override bool Equals(object? obj) => obj is LobbyPlayer other && other.givenID == givenID;

    public override int GetHashCode() => givenID;

    public override string ToString() => $"\nName:{playerName}|Address:{playerAddress}|ID:{givenID}";
}
