/*
 * Checks what the score board of every machine in a match shows after joins and kills. Each test
 * starts with two machines, the host first and the client second, acts on one of them, lets the
 * rest catch up with Settle or RunUntilAll, and then reads all the boards. Kills are staged on the
 * client, against its own player and with the host as killer, so index 0 is the killer and 1 the
 * victim.
 */
using Varno.Dev.Scenes.Range;
using Varno.Game.Characters;
using Varno.Game.Hud.Death;
using Varno.Game.Multiplayer.Scores;
using Varno.Game.Platform;
using Varno.Game.Platform.Localisation;
using Varno.Game.Player.Life;
using Varno.Game.Session;
using Varno.Game.Weapons;
using static Varno.Game.Platform.Localisation.PL_LocalisationManager;

namespace Varno.Tests.Game.Hud;

public sealed class ScoreBoardTests : IDisposable
{
    readonly Match match = Match.InScene(RangeScene.Name);

    /// <summary>
    /// Looked up on each read, because the shared board depends on the machine whose turn it is;
    /// kept in a field, it would have OnEach compare one machine with itself.
    /// </summary>
    static ScoreBoard Board => ScoreBoard.shared!;

    public void Dispose() => match.Dispose();

    [Fact]
    public void AJoinerGetsOneRowUnderABoundedNameHoweverOftenItIntroducesItself()
    {
        var joiner = match.Join();
        joiner.Run(_ => ApplicationModel.Current.multiplayerPlayerName = "Line\n" + new string('x', 200));
        match.RunUntilAll(() => Board.playerTagList.Count == 3);

        // A second introduction under another name adds nothing: the count stays at 3 and the
        // newest notice is still that of the first.
        joiner.Run(_ =>
            NetClient
                .Player!.Require<CharacterDetails>()
                .Send<string, string>((_, _) => { }, "Again", "", "CmdSetCharName")
        );
        match.Settle();

        // The line break is dropped and the run of x cut, which leaves "Line" filled up with x to
        // MaxNameLength.
        var name = "Line".PadRight(CharacterDetails.MaxNameLength, 'x');
        match.OnEach(() =>
            Assert.Equal((3, $"{name} joined"), (Board.playerTagList.Count, Board.notificationList[^1]))
        );
    }

    [Fact]
    public void EachMachineTellsAKillInItsOwnLanguage()
    {
        match.Run(1);
        var killer = match.Host.Get(() => NetClient.Player!.NetId);
        match.Client.Run(_ =>
        {
            PLManager.Current.LocalisationManager.InitialiseForLanguageWithFallbackTo(
                ESupportedLanguages.French,
                ESupportedLanguages.English
            );
            PLManager.Current.GameSpecific.LoadGameLocalisedStrings();
        });

        match.Client.Run(game =>
            game.Player.Require<PlayerReactions>().meleeRagdollPlayer(default, Vector3.Up, killer, 0)
        );
        match.Settle();

        var told = match.FromEach(() =>
            (
                Line: Board.notificationList[^1],
                Killed: LocalizableStrings.Get(
                    WeaponRegistry.registry!.getWeaponWithTypeAndId(WeaponType.melee, 0)!.KilledTextId
                )
            )
        );
        // If both machines had the same text, the checks below would pass without showing that
        // each uses its own language.
        Assert.NotEqual(told[0].Killed, told[1].Killed);
        Assert.All(told, each => Assert.Contains(each.Killed, each.Line));
        match.Client.Run(_ => Assert.StartsWith(told[1].Killed, DeathScreenController.controller!.killedByText.Text));
    }

    [Fact]
    public void AKillIsCountedOnceEverywhereEvenForALateJoinerAndCheersOnlyTheKiller()
    {
        match.Run(1);
        var ids = match.FromEach(() => NetClient.Player!.NetId);
        var names = match.FromEach(() => CharacterDetails.Of(ids[0])!.FullName);

        match.Client.Run(game =>
            game.Player.Require<PlayerReactions>().meleeRagdollPlayer(default, Vector3.Up, ids[0], 0)
        );
        match.Settle();

        Assert.Equal([true, false], match.FromEach(() => Board.props.Object.IsActive));
        match.OnEach(() => Assert.EndsWith($"Cut down by {names[0]}", Board.notificationList[^1]));
        match.Client.Run(_ =>
            Assert.Equal($"Cut down by {names[0]}", DeathScreenController.controller!.killedByText.Text)
        );
        match.Join();
        match.RunUntilAll(() => Board.playerTagList.Count == 3);
        // The ids were taken before the third machine joined, so the newcomer too is asked about
        // the first two players: killer (1, 0), victim (0, 1).
        match.OnEach(() => Assert.Equal([(1, 0), (0, 1)], ids.Select(Score)));

        static (int, int) Score(NetId id) =>
            (Board.findPlayerWithNetId(id)!.playerKills, Board.findPlayerWithNetId(id)!.playerDeaths);
    }
}
