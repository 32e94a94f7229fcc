/*
 * Assembles the lobby page and wires its controls to the handlers of the menu, lobby and chat
 * objects passed in. Build lays the member panel, the preview and the chat side by side, then adds
 * the settings editor as a hidden child that an animator shows or hides through the lobby's
 * SettingsFlag. Member and Line build the rows of the two lists, which are handed over as
 * templates rather than placed on the page.
 */
using Varno.Content.Screens.Kit;
using Varno.Game.Multiplayer.Chat;
using Varno.Game.Multiplayer.Lobby;
using Varno.Game.Multiplayer.Menus;
using Varno.Game.Multiplayer.Settings;
using static Varno.Content.Screens.Kit.Ui;

namespace Varno.Content.Screens.Lobby;

/// <summary>The lobby room: the members and the host's buttons, the match's settings, and the chat.</summary>
public static class RoomPage
{
    /// <summary>
    /// Showing the editor is a switch, not a fade, so its clips need only a token length.
    /// </summary>
    const float Instant = 0.01f;

    public static Template Build(
        MultiplayerMenu_PC menu,
        MultiplayerLobby_PC lobby,
        MultiplayerChatWindow_PC chat,
        MultiplayerGamePreview_PC preview,
        MultiplayerGameSettings settings,
        MultiplayerMapMenu picker
    )
    {
        var members = List().Grow();
        lobby.playerListParent = members.At("Content");
        lobby.playerLabelTemplate = Member();
        var customise = Button("MP_LOBBY_CUSTOMISE", menu.ButtonPressCustomiseGame, Icons.Gear)
            .Out(out lobby.customiseButton);
        var begin = PrimaryButton("MP_LOBBY_BEGIN", menu.ButtonPressBeginGame, Icons.Play).Out(out lobby.beginButton);
        var waiting = Note("MP_LOBBY_WAITING");
        lobby.waitingNote = waiting;
        var room = Panel(
                Header("MP_LOBBY_PLAYERS"),
                members,
                waiting,
                customise,
                begin,
                Button("MP_LOBBY_LEAVE", menu.ButtonPressBackOutOfLobby, Icons.Back).First()
            )
            .Gap(16)
            .Wide(520);
        var page = Page(
                "MP_LOBBY_TITLE",
                Row(room, PreviewPanel.Build(preview).Grow(), Chat(chat).Wide(560)).Gap(24).Stretched().Grow()
            )
            .AsPage(menu.ButtonPressBackOutOfLobby);
        // The name must match the "Settings" target in the clips below, or they would have nothing
        // to show or hide. It replaces the name "Editor" that SettingsPanel gives.
        var editor = SettingsPanel.Build(settings, picker).Named("Settings");
        page.Child(editor);
        var graph = new StateGraph()
            .State("Hidden", new Clip("Hide", Instant).Show("Settings", (0, false)))
            .State("Shown", new Clip("Show", Instant).Show("Settings", (0, true)))
            .Toggle("Hidden", "Shown", MultiplayerLobby_PC.SettingsFlag);
        lobby.settingsAnim = new Animator(graph) { Unscaled = true };
        // The editor starts switched off, in step with the graph's first state, "Hidden", rather
        // than waiting for the animator to run.
        editor.Inactive();
        return page.With(lobby.settingsAnim);
    }

    /// <summary>One member: a figure, the name, and the markers for this machine's own member and the host.</summary>
    static Template Member()
    {
        // The row keeps references to its own label and badges in this item. Both badges start
        // hidden, so a row shows neither until its marker is switched on. The name label has rich
        // text off, so tags in a member's name appear as typed.
        var item = new PlayerListItem_PC();
        var you = Badge("MP_LOBBY_YOU", Theme.Teal).Inactive();
        var host = Badge("MP_LOBBY_HOST", Theme.Amber).Inactive();
        (item.localMarker, item.hostMarker) = (you, host);
        return Row(
                Icon(Icons.Person, 36, Theme.Muted),
                Strong()
                    .Named("Text")
                    .OneLine()
                    .Grow()
                    .Set<Label>(label => label.RichText = false)
                    .Out(out item.nameLabel),
                you,
                host
            )
            .Named("Member")
            .Pad((20, 12))
            .With(new Image { Color = Theme.Plate.WithAlpha(0.6f), Radius = Theme.ControlRadius })
            .With(item);
    }

    static Template Chat(MultiplayerChatWindow_PC chat)
    {
        var lines = List().Grow().Out(out chat.scroll);
        chat.chatList = lines.At("Content");
        chat.chatItemTemplate = Line();
        var field = InputField("MP_CHAT_PLACEHOLDER").Grow().Out(out chat.inputField);
        // The values of both events are dropped, as the handlers take no argument. The field must
        // already be in chat.inputField, which the Out call above sees to.
        chat.inputField.Changed = _ => chat.textFieldValueChanged();
        chat.inputField.EditEnded = _ => chat.onEndEdit();
        var send = IconButton(Icons.Chat, chat.BtnPress_SendChat).Out(out chat.sendTextButton);
        return Panel(Header("MP_CHAT"), lines, Row(field, send).Gap(12)).Gap(16);
    }

    /// <summary>One line of chat, as plain text: a name in amber, then what was said.</summary>
    static Template Line()
    {
        var item = new MultiplayerChatItem_PC();
        var name = Strong().Colored(Theme.Amber).FontSize(24).Named("Name").Out(out item.nameText);
        var said = Text().FontSize(24).Named("Said").Out(out item.chatText);
        // Rich text is off in both labels so that tags typed by a player show up as characters
        // rather than as styling.
        item.nameText.RichText = item.chatText.RichText = false;
        return Column(name, said).Gap(0).Named("ChatLine").With(item);
    }
}
