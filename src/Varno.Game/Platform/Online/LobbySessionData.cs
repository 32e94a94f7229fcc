using System.Text.Json;
using Varno.Game.Platform.Saving.Records;

namespace Varno.Game.Platform.Online;

/// <summary>What a lobby owner tells the guests of a lobby session: the game type, as {"eGameType":1}.</summary>
public sealed class LobbySessionData
{
    public MultiplayerGameType eGameType;

    public LobbySessionData() { }

    public LobbySessionData(MultiplayerGameType gameType) => eGameType = gameType;

    public string ToJson() => SaveJson.Write(this);

    /// <summary>None when the text is not such an object, or names a game type that does not exist.</summary>
    public static LobbySessionData? FromJson(string? json)
    {
        if (string.IsNullOrEmpty(json))
            return null;
        try
        {
            var data = SaveJson.Read<LobbySessionData>(json);
            return Enum.IsDefined(data.eGameType) ? data : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
