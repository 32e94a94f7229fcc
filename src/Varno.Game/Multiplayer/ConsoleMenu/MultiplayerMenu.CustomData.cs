using System.Text.Json;
using Varno.Game.Multiplayer.Settings;
using Varno.Game.Session;
using Varno.Game.Session.Network;
using Varno.Game.Weapons;

namespace Varno.Game.Multiplayer.ConsoleMenu;

// The match settings as the host of a match's lobby hands them to its clients.
public sealed partial class MultiplayerMenu
{
    // The match string's own name field stands in the fourth place; nobody reads it here, so it carries a stand-in.
    const string SettingsPrefix = "A:B:C";
    const string NameStandIn = "D";

    /// <summary>The host's player limit and the match settings, as {"np":4,"ms":"A:B:C:D|…"}.</summary>
    public sealed class MPSettingsJSONContainer
    {
        public int np;
        public string ms = "";

        public string ToJson() => SaveJson.Write(this);

        /// <summary>None when the text is not such a record.</summary>
        public static MPSettingsJSONContainer? FromJson(string? text)
        {
            if (string.IsNullOrEmpty(text))
                return null;
            try
            {
                return SaveJson.Read<MPSettingsJSONContainer>(text);
            }
            catch (JsonException)
            {
                return null;
            }
        }
    }

    public static MPSettingsJSONContainer GameSession_Host_MPSettingsJSON_CreateFromGameData(
        MultiplayerGameData settings
    )
    {
        var record = new MPSettingsJSONContainer();
        var model = ApplicationModel.Current;
        var name = model.multiplayerPlayerName;
        model.multiplayerPlayerName = NameStandIn;
        record.ms = SettingsPrefix + NetworkManager_Custom.getBroadcastStringFromGameData(settings, true);
        model.multiplayerPlayerName = name;
        record.np = Service.PlayerLimit;
        return record;
    }

    /// <summary>The settings in the text, or none; a client also takes the host's player limit from it.</summary>
    public static MultiplayerGameData? GameSession_Client_GameData_CreateFromMPSettingsJSON(string text)
    {
        if (MPSettingsJSONContainer.FromJson(text) is not { } record)
            return null;
        if (NetworkManager_Custom.getGameDataFromBroadcastString(record.ms) is not { } settings)
            return null;
        Service.SetPlayerLimit(record.np);
        return settings;
    }

    public void OnMPSEvent_Client_HandleGameHostChangedCustomSessionData(string text)
    {
        if (Service.IsGameSessionHost)
            return;
        if (GameSession_Client_GameData_CreateFromMPSettingsJSON(text) is { } settings)
            OnMPSEvent_Client_GameSessionCustomDataChanged_UpdateLocalDataAndUI(settings);
    }

    public void OnMPSEvent_Client_GameSessionCustomDataChanged_UpdateLocalDataAndUI(MultiplayerGameData settings)
    {
        MultiplayerGameSettings.currentGameData = settings;
        FillPreview(settings);
    }
}
