using Varno.Tests.Game.Multiplayer;

namespace Varno.Tests.Engine.Networking;

public class NetMatchmakerTests
{
    // The main menu asks now and then whether the matchmaker answers; a session that ended kept its socket polled in
    // every frame of the game that followed.
    [Fact]
    public void AMatchmakerThatCannotBeReachedAnswersNoAndLetsItsSocketGo()
    {
        using var game = new Playtest();
        using var matchmaker = new NetMatchmaker(Match.Loopback, Lobbies.ClosedPort());
        var answers = new List<NetMatchSnapshot[]?>();

        matchmaker.ListMatches(region: 0, page: 0, pageSize: 1, answers.Add);
        game.RunUntil(
            () =>
            {
                matchmaker.Update(Clock.RealDelta);
                return !matchmaker.HasSession;
            },
            seconds: 30
        );

        Assert.Equal([null], answers);
    }
}
