using Varno.Game.Events;
using Varno.Game.Platform.Localisation;
using Varno.Game.Session;

namespace Varno.Game.Characters;

/// <summary>
/// On a character's root: its name, the same on every machine, and its kind. A player's name is news for the host's
/// scoreboard (<see cref="PlayerJoined"/>).
/// </summary>
public sealed class CharacterDetails : NetBehaviour
{
    public const int MaxNameLength = 24;

    public readonly Synced<string> charName = new("");
    public AgentType agentType;

    /// <summary>Its kind, in the language of this machine.</summary>
    public string type = "";

    /// <summary>On the host: the id under which the scoreboard lists this player.</summary>
    NetId? listedAs;

    /// <summary>
    /// A player's name, or anybody else's with their kind. Another's name may be a text id, such as a gang member's,
    /// since it is sent to every machine and each shows it in its own language.
    /// </summary>
    public string FullName
    {
        get
        {
            if (agentType == AgentType.Player)
                return charName;
            var name =
                charName.Value.Length > 0
                    ? LocalizableStrings.shared.OrNull()?.getStringForStringCode(charName) ?? charName
                    : "";
            return name.Length == 0 ? type
                : type.Length == 0 ? name
                : $"{name} ({type})";
        }
    }

    public static CharacterDetails? Of(NetId id) => NetIdentity.FindObject(id).OrNull()?.Get<CharacterDetails>();

    public static string getLocalisedAgentTypeStringForFaction(Faction faction) =>
        LocalizableStrings.Get($"V77_FACTIONAGENT_{(int)faction}");

    public static string getLocalisedAgentTypeStringForType(AgentType kind) =>
        LocalizableStrings.Get($"V77_AGENTTYPE_{(int)kind}");

    protected override void OnFirstRun()
    {
        if (ApplicationModel.IsNetworked && NetServer.Active && Identity.OrNull() is { IsSpawned: false })
            NetServer.Spawn(Object);
        if (charName.Value.Length == 0)
            charName.Value = NameBank.getRandomName();
        type = DescribeKind();
        if (IsLocalPlayer)
            Send(
                CmdSetCharName,
                ApplicationModel.Current.multiplayerPlayerName,
                ApplicationModel.Current.playerCustomData ?? ""
            );
    }

    protected override void OnDestroy()
    {
        if (listedAs is { } id)
            GameEvents<PlayerLeft>.Raise(new(id));
    }

    string DescribeKind() =>
        agentType != AgentType.defaultType ? getLocalisedAgentTypeStringForType(agentType)
        : Object.Find("Armature")?.Get<FactionDetails>() is { } side
            ? getLocalisedAgentTypeStringForFaction(side.faction)
        : getLocalisedAgentTypeStringForType(AgentType.gangster);

    [Command]
    void CmdSetCharName(string name, string customData)
    {
        if (listedAs != null || agentType != AgentType.Player)
            return;
        listedAs = NetId;
        var fit = string.Concat(name.Where(letter => !char.IsControl(letter)).Take(MaxNameLength)).Trim();
        if (fit.Length > 0 || charName.Value.Length == 0)
            charName.Value = fit.Length > 0 ? fit : NameBank.getRandomName();
        GameEvents<PlayerJoined>.Raise(new(charName, NetId, customData));
    }
}
