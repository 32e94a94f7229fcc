using Varno.Game.Characters;
using Varno.Game.Events;
using Varno.Game.Missions;
using Varno.Game.Multiplayer.GameOver;
using Varno.Game.Multiplayer.Lobby;
using Varno.Game.Player.Juice;
using Varno.Game.Session;

namespace Varno.Game.Multiplayer.Scores;

/// <summary>Keeps every machine's list of the players with their kills and deaths. Only the host reports to it.</summary>
public sealed partial class ScoreBoard : NetBehaviour
{
    public static ScoreBoard? shared
    {
        get => LocalMatch.Current.scoreBoard;
        private set => LocalMatch.Current.scoreBoard = value;
    }

    /// <summary>The root object of this machine's player, once the network has given it one.</summary>
    public static SceneObject? ownPlayer => NetClient.Player.OrNull()?.Object;

    public readonly List<PlayerTagListener> playerTagList = [];

    public Template playerTagTemplate = null!;
    public SceneObject rows = null!;

    /// <summary>Shown only in a match.</summary>
    public SceneObject guiCanvas = null!;

    public void addPlayer(string name, NetId id, string customData)
    {
        name = NameToList(name, id);
        foreach (var known in playerTagList.Select(row => row.thisPlayer))
            Broadcast(
                RpcUpdateClientsWithPlayer,
                known.playerName,
                known.playerId,
                known.playerKills,
                known.playerDeaths,
                known.playerCustomData
            );
        // Listed at once, so that whoever joins in the same frame is told of this player too.
        RpcUpdateClientsWithPlayer(name, id, 0, 0, customData);
        Broadcast(RpcUpdateClientsWithPlayer, name, id, 0, 0, customData);
        PostAbout("V77_Rnd3_MP_00_14", name);
    }

    public void removePlayer(NetId id)
    {
        if (!IsServer || findPlayerWithNetId(id) is not { } player)
            return;
        PostAbout("V77_Rnd3_MP_00_13", player.playerName);
        Broadcast(RpcRemovePlayerOverNetwork, id);
    }

    public void playerDiedFromPlayerWithId(NetId killedId, NetId killerId, string killedText)
    {
        Broadcast(RpcAddDeathForPlayerWithId, killedId);
        if (ApplicationModel.IsNetworked)
            PostKill(killedId, killerId, killedText);
    }

    public void playerGotKillWithId(NetId id) => Broadcast(RpcAddKillForPlayerWithId, id);

    /// <summary>Has every machine show that winner.</summary>
    public void playerWonRoyale(NetId id) => Send(CmdPlayerWonRoyale, id);

    public TAPlayer? findPlayerWithNetId(NetId id) => RowOf(id).OrNull()?.thisPlayer;

    /// <summary>The players, in the order of their rows.</summary>
    public IReadOnlyList<TAPlayer> Players => [.. playerTagList.Select(row => row.thisPlayer)];

    protected override void OnCreate()
    {
        shared = this;
        GameEvents<KillCredited>.Listen(this, HearKill);
        GameEvents<PlayerJoined>.Listen(this, player => addPlayer(player.Name, player.Id, player.CustomData));
        GameEvents<PlayerLeft>.Listen(this, player => removePlayer(player.Id));
        GameEvents<PlayerDied>.Listen(this, HearDeath);
        GameEvents<MatchGo>.Listen(this, HearMatchGo);
    }

    // The kill is credited with the death, so that no weapon can count one twice or count a hit that a shield took.
    void HearDeath(PlayerDied death)
    {
        playerDiedFromPlayerWithId(death.VictimId, death.KillerId, death.KilledText);
        if (death.KillerId != death.VictimId)
            KillCredited.Raise(KillKind.Player, death.Victim, death.KillerId);
    }

    void HearKill(KillCredited kill)
    {
        if (kill.Kind == KillKind.Player)
            playerGotKillWithId(kill.KillerId);
    }

    protected override void OnFirstRun() => guiCanvas.SetActive(ApplicationModel.IsNetworked);

    protected override void OnDestroy()
    {
        if (ReferenceEquals(shared, this))
            shared = null;
    }

    static bool IsLocal(NetId id) => NetIdentity.Find(id).OrNull()?.IsLocalPlayer == true;

    static void RefillJuiceOf(NetId id)
    {
        if (IsLocal(id) && MissionManager.activeMissionDetails == null)
            PlayerJuice.current.OrNull()?.updateJuiceBarToFull();
    }

    // The host tells apart players of one name, on every screen of the match: the character takes the name it is
    // listed under. A match begun from a lobby numbers them as its room did; any other, in the order they joined.
    string NameToList(string name, NetId id)
    {
        var room = NetLobbyManager.shared.OrNull() is { inRoom: true } lobby ? lobby.playerList : [];
        var member =
            room.Count > 0
            && NetIdentity.Find(id).OrNull()?.Owner is { } owner
            && NetLobbyManager.shared!.MemberIdOf(owner) is { } memberId
                ? room.Find(listed => listed.givenID == memberId)
                : null;
        var shown = PlayerNames.Listed(
            name,
            member != null ? PlayerNames.NumberOf(member) : playerTagList.Count + 1,
            member != null && PlayerNames.InRoom(member, room) != member.playerName,
            [.. playerTagList.Select(row => row.thisPlayer.playerName)]
        );
        if (shown != name && CharacterDetails.Of(id).OrNull() is { } character)
            character.charName.Value = shown;
        return shown;
    }

    PlayerTagListener? RowOf(NetId id) => playerTagList.Find(row => row.thisPlayer.playerId == id);

    [RemoteCall]
    void RpcUpdateClientsWithPlayer(string name, NetId id, int kills, int deaths, string customData)
    {
        if (RowOf(id) != null)
            return;
        var row = playerTagTemplate.Instantiate(rows).Require<PlayerTagListener>();
        row.thisPlayer = new(name, id, customData) { playerKills = kills, playerDeaths = deaths };
        playerTagList.Add(row);
        RefreshPlayerCounts();
    }

    [RemoteCall]
    void RpcRemovePlayerOverNetwork(NetId id)
    {
        if (RowOf(id).OrNull() is not { } row)
            return;
        playerTagList.Remove(row);
        row.Object.Destroy();
        RefreshPlayerCounts();
    }

    [RemoteCall]
    void RpcAddDeathForPlayerWithId(NetId id)
    {
        findPlayerWithNetId(id)?.addDeath();
        RefillJuiceOf(id);
    }

    [Command(HostOnly = true)]
    void CmdPlayerWonRoyale(NetId id) => Broadcast(RpcPlayerWonRoyale, id);

    // The row stands for a winner whose object is gone from this machine.
    [RemoteCall]
    void RpcPlayerWonRoyale(NetId id) =>
        MultiplayerGameOverCanvas.shared.OrNull()?.showGameOverScreenForPlayers(findPlayerWithNetId(id), Players);

    [RemoteCall]
    void RpcAddKillForPlayerWithId(NetId id)
    {
        findPlayerWithNetId(id)?.addKill();
        RefillJuiceOf(id);
    }
}
