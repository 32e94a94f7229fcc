namespace Varno.Tests.Game.Missions;

/// <summary>The war with Wing, missions 30 to 35, written as the acts before it: a mission gets its rows once it is in the table.</summary>
public class FourthActMishapTests : ActMishapTable
{
    // Wing's fight, 30, joins once the bot can beat him.
    const int FirstOfTheAct = 31;
    const int LastOfTheAct = 35;

    [Theory]
    [MemberData(nameof(Rows), DisableDiscoveryEnumeration = true)]
    public void AMissionSurvives(int id, Mishap mishap, int after, int? resumesAt) =>
        Survive(id, mishap, after, resumesAt);

    public static TheoryData<int, Mishap, int, int?> Rows() => RowsOfTheAct(FirstOfTheAct, LastOfTheAct);
}
