/*
 * Checks, with a host and one client in the match yard, that a client losing its host ends in the
 * main menu with a message, and that changes of focus or a suspension do not end its match.
 */
using Varno.Dev.Scenes.Match;
using Varno.Game.Multiplayer.Steam;
using Varno.Game.Platform;
using Varno.Game.Session;
using Varno.Game.Session.Popups;

namespace Varno.Tests.Game.Multiplayer;

public sealed class SteamInterfaceTests
{
    static void Prepare()
    {
        DeathmatchTests.Prepare();
        // Comes after the shared preparation, so that no weather set there is left on the network.
        NetSystem.Current.Weather = null;
    }

    [Fact]
    public void AClientWhoseHostGoesMidMatchIsToldSoInTheMainMenu()
    {
        using var match = Match.InScene(MatchYard.Name, clients: 1, Prepare);

        match.Host.Run(() => Match.Manager.StopHost());
        // The toast may not exist yet while the client is on its way out of the match, so a
        // missing one counts as not showing.
        match.RunUntil(() => match.Client.Get(() => MenuToast.shared.OrNull()?.showing == true), seconds: 30);

        Assert.Equal(
            ("You were disconnected from the match.", GameShortcuts.k_strSceneName_MainMenu),
            match.Client.Get(() => (MenuToast.shared!.toastText.Text, Stage.Active.Name))
        );
    }

    [Fact]
    public void LosingAndRegainingTheFocusOrSuspendingLeavesTheMatchGoing()
    {
        using var match = Match.InScene(MatchYard.Name, clients: 1, Prepare);

        match.Client.Run(() =>
        {
            PLManager.Current.GameSpecific.VOS_HasAcquiredFocusFromApp();
            PLManager.Current.GameSpecific.VOS_IsSuspendingApp();
        });
        // Gives a disconnection or a change of scene time to show before both are ruled out.
        match.Run(2);

        Assert.Equal((true, MatchYard.Name), match.Client.Get(() => (NetClient.IsConnected, Stage.Active.Name)));
        Assert.False(match.Client.Get(() => SteamInterface.shared!.initialised));
    }
}
