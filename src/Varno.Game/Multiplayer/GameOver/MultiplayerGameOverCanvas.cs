using Varno.Game.Input.Controls;
using Varno.Game.Multiplayer.Lobby;
using Varno.Game.Multiplayer.Scores;
using Varno.Game.Platform.Customisation;
using Varno.Game.Player.Movement;
using Varno.Game.Session;
using Varno.Game.Session.Network;
using Varno.Game.Session.Widgets;

namespace Varno.Game.Multiplayer.GameOver;

/// <summary>
/// Ends a match on every machine: the winner, then every player by kills. It holds the player still and waits for
/// back, which leads to the lobby or out of the match.
/// </summary>
public sealed class MultiplayerGameOverCanvas : Behaviour
{
    [WorldSetup]
    static void TellTheScreens() => ScreensShown.Tell(Shown.GameOver, () => shared.OrNull()?.showing == true);

    public static MultiplayerGameOverCanvas? shared
    {
        get => LocalMatch.Current.gameOver;
        private set => LocalMatch.Current.gameOver = value;
    }

    public ChildCanvasEnabler parentEnabler = null!;
    public Label winnerText = null!;
    public SceneObject playerTagParent = null!;
    public Template playerTagTemplate = null!;
    public readonly List<PlayerTagListener> playerTagList = [];

    /// <summary>Filled, once for the scene.</summary>
    public bool showing { get; private set; }

    /// <summary>Without a winner, as when the royale's last player left before the word reached here, all rows are by kills.</summary>
    public void showGameOverScreenForPlayers(TAPlayer? winner, IReadOnlyList<TAPlayer> rows)
    {
        if (showing)
            return;
        playerTagList.Clear();
        showing = true;
        winnerText.Text = winner?.playerName ?? "";
        addPlayerTagItemForPlayer(winner);
        foreach (var player in ByKills(rows).Where(player => player.playerId != winner?.playerId))
            addPlayerTagItemForPlayer(player);
        parentEnabler.setShouldShow(true);
        // The last kill's cheer would stand over the title.
        ScoreBoard.shared.OrNull()?.props.Hide();
        PlayerMovement.current.OrNull()?.setFrozenInAnim(true, true);
        GameControls.Instance.OrNull()?.resetAimAndRunToggles();
        if (!NetLobbyManager.checkActive())
            return;
        NetworkManager_Custom.netManager.OrNull()?.AutoCreatePlayer = false;
        NetLobbyManager.shared!.shouldRemainInLobby = true;
    }

    /// <summary>A death counted after the screen opened; kills stand as they were at the end.</summary>
    public void updateGameOverScreenWithNewData(IReadOnlyList<TAPlayer> rows)
    {
        foreach (var row in playerTagList)
            if (rows.FirstOrDefault(player => player.playerId == row.thisPlayer.playerId) is { } player)
                row.ShowDeaths(player.playerDeaths);
    }

    public void addPlayerTagItemForPlayer(TAPlayer? player)
    {
        if (player == null)
            return;
        var row = playerTagTemplate.Instantiate(playerTagParent).Require<PlayerTagListener>();
        row.Object.LocalScale = Vector3.One;
        row.thisPlayer = player;
        row.ShowFinal(player.playerKills, player.playerDeaths);
        playerTagList.Add(row);
    }

    public void backToMenuPressed()
    {
        if (ApplicationModel.IsNetworked)
            V77_GameSpecific.MPEvent_OnlineGame_RoundEnd(V77_GameSpecific.EMPRoundEndReason.GameFinished);
        if (NetworkManager_Custom.netManager.OrNull() is not { } manager)
            return;
        // Only the host can take everyone back to the lobby; a client leaves the match.
        if (NetLobbyManager.checkActive() && NetServer.Active)
            manager.StopMatchAndReturnToLobby();
        else
            manager.StopHost();
    }

    // Equal kills keep the scoreboard's order.
    static List<TAPlayer> ByKills(IReadOnlyList<TAPlayer> rows)
    {
        var ordered = new List<TAPlayer>();
        foreach (var player in rows)
        {
            var before = ordered.FindIndex(other => other.playerKills < player.playerKills);
            ordered.Insert(before < 0 ? ordered.Count : before, player);
        }
        return ordered;
    }

    protected override void OnCreate() => shared = this;

    protected override void OnFrame()
    {
        if (!showing || GameControls.Instance.OrNull() is not { } controls)
            return;
        if (!(controls.UsesMouse ? controls.escapeKeyPressed() : controls.cancelButtonPressed()))
            return;
        if (KeyLocking.Instance != null)
            KeyLocking.shared.skinLocked = true;
        backToMenuPressed();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(shared, this))
            shared = null;
    }
}
