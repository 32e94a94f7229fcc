using Varno.Game.Multiplayer.Lobby;
using Varno.Game.Weapons;

namespace Varno.Game.Multiplayer.Lobby;

/// <summary>One member's row in the lobby room, with its markers for this machine's own member and the host.</summary>
public sealed class PlayerListItem_PC : Behaviour
{
    public LobbyPlayer? player;
    public Label nameLabel = null!;
    public Animator? baseStateAnim;

    /// <summary>Shown on this machine's own row and on the host's.</summary>
    public SceneObject? localMarker,
        hostMarker;

    public void setPlayer(LobbyPlayer member)
    {
        (player, member.listItem) = (member, Object);
        nameLabel.Text = member.playerName;
    }

    public void setLocal() => Mark("isLocal", localMarker);

    public void setHost() => Mark("isHost", hostMarker);

    /// <summary>Voice chat is not offered, so no member has a microphone.</summary>
    public void setNoMic() => Mark("noMic", null);

    void Mark(string flag, SceneObject? marker)
    {
        baseStateAnim.OrNull()?.SetBool(flag, true);
        marker.OrNull()?.SetActive(true);
    }
}
