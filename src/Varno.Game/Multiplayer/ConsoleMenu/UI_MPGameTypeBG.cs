/*
 * Turns on the one picture whose array position equals the numeric value of the game type, once
 * every picture has been hidden at creation. It doesn't watch the menu, so a change shows only
 * when DisplayMultiplayerGameType is called.
 */
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Weapons;

namespace Varno.Game.Multiplayer.ConsoleMenu;

/// <summary>One picture for each game type behind the party's screens, in the order of the game types.</summary>
public sealed class UI_MPGameTypeBG : Behaviour
{
    public struct SMPGameTypeToObject
    {
        public MultiplayerGameType eGameType;
        public SceneObject picture;
    }

    public MultiplayerMenu multiplayerMenu = null!;
    public SMPGameTypeToObject[] m_MultiplayerGameTypeBackgrounds = new SMPGameTypeToObject[2];

    public bool MultiplayerMenuIsInAValidStateToShowBGs() =>
        multiplayerMenu.CurrentState
            is MultiplayerMenu.EState.Lobby_Owner
                or MultiplayerMenu.EState.Lobby_Owner_FindingGame
                or MultiplayerMenu.EState.Lobby_Owner_FindingGame_Cancelling
                or MultiplayerMenu.EState.Lobby_Guest;

    public void DisplayMultiplayerGameType(MultiplayerGameType gameType)
    {
        // Outside the four party states the call changes nothing: pictures stay as they were, not
        // hidden.
        if (!MultiplayerMenuIsInAValidStateToShowBGs())
            return;
        // With two entries, a game type of value 1 hides entry 0 and shows entry 1; a value past
        // the end hides both.
        for (var i = 0; i < m_MultiplayerGameTypeBackgrounds.Length; i++)
            m_MultiplayerGameTypeBackgrounds[i].picture.OrNull()?.SetActive((int)gameType == i);
    }

    protected override void OnCreate()
    {
        foreach (var entry in m_MultiplayerGameTypeBackgrounds)
            entry.picture.OrNull()?.SetActive(false);
    }
}
