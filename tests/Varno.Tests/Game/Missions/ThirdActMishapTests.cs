namespace Varno.Tests.Game.Missions;

/// <summary>
/// The third act's missions, written as the second act's are: a mission gets its rows once it is in the table. Two
/// classes of rows, so that the halves of the act run side by side.
/// </summary>
public static class ThirdActMishapTests
{
    public class UpToTwentyFour : ActMishapTable
    {
        [Theory]
        [MemberData(nameof(Rows), DisableDiscoveryEnumeration = true)]
        public void AMissionSurvives(int id, Mishap mishap, int after, int? resumesAt) =>
            Survive(id, mishap, after, resumesAt);

        public static TheoryData<int, Mishap, int, int?> Rows() => RowsOfTheAct(MishapSpans.ThirdActUpToTwentyFour);
    }

    public class FromTwentyFive : ActMishapTable
    {
        [Theory]
        [MemberData(nameof(Rows), DisableDiscoveryEnumeration = true)]
        public void AMissionSurvives(int id, Mishap mishap, int after, int? resumesAt) =>
            Survive(id, mishap, after, resumesAt);

        public static TheoryData<int, Mishap, int, int?> Rows() => RowsOfTheAct(MishapSpans.ThirdActFromTwentyFive);
    }
}
