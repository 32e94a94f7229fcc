namespace Varno.Tests.Game.Missions;

/// <summary>The third act's missions, written as the second act's are: a mission gets its rows once it is in the table.</summary>
public class ThirdActMishapTests : ActMishapTable
{
    const int FirstOfTheAct = 21;
    const int LastOfTheAct = 29;

    [Theory]
    [MemberData(nameof(Rows), DisableDiscoveryEnumeration = true)]
    public void AMissionSurvives(int id, Mishap mishap, int after, int? resumesAt) =>
        Survive(id, mishap, after, resumesAt);

    public static TheoryData<int, Mishap, int, int?> Rows() => RowsOfTheAct(FirstOfTheAct, LastOfTheAct);
}
