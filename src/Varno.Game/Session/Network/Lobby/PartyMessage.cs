namespace Varno.Game.Session.Network.Lobby;

/// <summary>What a party's leader and its members tell each other about the match being set up.</summary>
public enum PartyNews
{
    /// <summary>Leader to members: the party's own data (its game type).</summary>
    LobbyData,

    /// <summary>Leader to members: a match is being set up, come into its lobby.</summary>
    GameAdded,

    /// <summary>Leader to members: the match's lobby has gone.</summary>
    GameCleared,

    /// <summary>Leader to members: the ids of those in the match's lobby, the leader first, one a line.</summary>
    GameMembers,

    /// <summary>Leader to members: the match's settings.</summary>
    GameData,

    /// <summary>Leader to members: the match starts; say when you are ready for the map.</summary>
    StartedGameplay,

    /// <summary>Member to leader: let me into the match's lobby.</summary>
    JoinGame,

    /// <summary>Member to leader: I have left the match's lobby.</summary>
    LeaveGame,

    /// <summary>Member to leader: I have taken the settings, bring me into the map.</summary>
    Ready,
}

/// <summary>News of a party, in either direction; each side takes only the kinds the other may send.</summary>
public sealed class PartyMessage : NetMessage
{
    public const short messageTypeId = 54;
    public override short TypeId => messageTypeId;

    public PartyNews kind;
    public string text = "";

    /// <summary>Whether a member may send this kind to the leader.</summary>
    public bool IsFromMember => kind is PartyNews.JoinGame or PartyNews.LeaveGame or PartyNews.Ready;
}
