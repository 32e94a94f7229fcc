namespace Varno.Tests.Game.Missions;

/// <summary>
/// The second act's missions, each with a row for every checkpoint it has and one for each other mishap, read from
/// the mission table itself: a mission of the act gets its rows as soon as it is in the table.
/// </summary>
public class SecondActMishapTests : ActMishapTable
{
    const int FirstOfTheAct = 9;
    const int LastOfTheAct = 20;

    [Theory]
    [MemberData(nameof(Rows), DisableDiscoveryEnumeration = true)]
    public void AMissionSurvives(int id, Mishap mishap, int after, int? resumesAt) =>
        Survive(id, mishap, after, resumesAt);

    public static TheoryData<int, Mishap, int, int?> Rows() => RowsOfTheAct(FirstOfTheAct, LastOfTheAct);
}
