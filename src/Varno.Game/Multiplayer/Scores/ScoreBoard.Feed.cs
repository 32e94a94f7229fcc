/*
 * Builds the kill feed in each machine's own language and rewards the local killer. PostAbout and
 * PostKill broadcast ids and names, and their remote calls turn these into a sentence for
 * AddToFeed. AddToFeed updates the list and its label, then uses the killed name and killer id to
 * decide on the pop-up and juice refill.
 */
using Varno.Game.Characters;
using Varno.Game.Hud;
using Varno.Game.Platform.Localisation;

namespace Varno.Game.Multiplayer.Scores;

// The kill feed, and the pop-up that the killer gets.
public sealed partial class ScoreBoard
{
    const int FeedLines = 3;

    public readonly List<string> notificationList = [];

    public Label notificationText = null!;
    public HudNotice props = null!;
    public Label propsText = null!;

    public void showProps(string killedName)
    {
        propsText.Text = LocalizableStrings.Get("V77_UI_02_01").Replace("<XXX>", killedName);
        props.Show();
    }

    static string NameInFeed(NetId id, string unknown) =>
        CharacterDetails.Of(id).OrNull() is not { } character ? unknown : character.FullName;

    // Only ids and names go over the network, so that each machine tells the news in its own language.
    void PostAbout(string textId, string playerName) => Broadcast(RpcPostAbout, textId, playerName);

    void PostKill(NetId killedId, NetId killerId, string killedTextId) =>
        Broadcast(RpcPostKill, killedId, killerId, killedTextId);

    /// <summary>
    /// The empty name makes AddToFeed stop after the line, so the default id is not looked up.
    /// </summary>
    [RemoteCall]
    void RpcPostAbout(string textId, string playerName) =>
        AddToFeed(LocalizableStrings.Get(textId).Replace("<Player>", playerName), "", default);

    [RemoteCall]
    void RpcPostKill(NetId killedId, NetId killerId, string killedTextId)
    {
        var killed = NameInFeed(killedId, LocalizableStrings.Get("HUD_UNKNOWN_PLAYER"));
        // "<Player>" does not match "<Player2>", so the first replacement leaves the killer's
        // place intact.
        var line = LocalizableStrings
            .Get("V77_Rnd3_MP_00_12")
            .Replace("<Player>", killed)
            .Replace("<Player2>", NameInFeed(killerId, LocalizableStrings.Get("HUD_UNKNOWN_KILLER")))
            .Replace(
                "<killed type>",
                LocalizableStrings.Get(killedTextId.Length > 0 ? killedTextId : "V77_KILLTEXT_2_1")
            );
        // A player who killed themselves is passed with an empty name, which means no pop-up and
        // no refill.
        AddToFeed(line, killedId == killerId ? "" : killed, killerId);
    }

    void AddToFeed(string message, string killedName, NetId killerId)
    {
        // Dropping the oldest line first keeps the list at three: A, B, C and a new D become B, C,
        // D.
        if (notificationList.Count == FeedLines)
            notificationList.RemoveAt(0);
        notificationList.Add(message);
        notificationText.Text = string.Join('\n', notificationList);
        if (killedName.Length == 0 || !IsLocal(killerId))
            return;
        showProps(killedName);
        RefillJuiceOf(killerId);
    }
}
