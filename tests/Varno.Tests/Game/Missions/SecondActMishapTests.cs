namespace Varno.Tests.Game.Missions;

/// <summary>
/// The second act's missions, each with a row for every checkpoint it has and one for each other mishap, read from
/// the mission table itself: a mission of the act gets its rows as soon as it is in the table. Two classes of rows, so
/// that the halves of the act run side by side.
/// </summary>
public static class SecondActMishapTests
{
    public class UpToFourteen : ActMishapTable
    {
        [Theory]
        [MemberData(nameof(Rows), DisableDiscoveryEnumeration = true)]
        public void AMissionSurvives(int id, Mishap mishap, int after, int? resumesAt) =>
            Survive(id, mishap, after, resumesAt);

        public static TheoryData<int, Mishap, int, int?> Rows() => RowsOfTheAct(MishapSpans.SecondActUpToFourteen);
    }

    public class FromFifteen : ActMishapTable
    {
        [Theory]
        [MemberData(nameof(Rows), DisableDiscoveryEnumeration = true)]
        public void AMissionSurvives(int id, Mishap mishap, int after, int? resumesAt) =>
            Survive(id, mishap, after, resumesAt);

        public static TheoryData<int, Mishap, int, int?> Rows() => RowsOfTheAct(MishapSpans.SecondActFromFifteen);
    }
}
