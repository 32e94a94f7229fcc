namespace Varno.Tests.Game.Missions;

/// <summary>
/// The war with Wing, missions 30 to 35, written as the acts before it: a mission gets its rows once it is in the
/// table. Two classes of rows, so that the halves of the act run side by side, and the race and the gala each have a
/// class of their own.
/// </summary>
public static class FourthActMishapTests
{
    public class UpToThirtyTwo : ActMishapTable
    {
        [Theory]
        [MemberData(nameof(Rows), DisableDiscoveryEnumeration = true)]
        public void AMissionSurvives(int id, Mishap mishap, int after, int? resumesAt) =>
            Survive(id, mishap, after, resumesAt);

        public static TheoryData<int, Mishap, int, int?> Rows() => RowsOfTheAct(MishapSpans.FourthActUpToThirtyTwo);
    }

    public class FromThirtyThree : ActMishapTable
    {
        [Theory]
        [MemberData(nameof(Rows), DisableDiscoveryEnumeration = true)]
        public void AMissionSurvives(int id, Mishap mishap, int after, int? resumesAt) =>
            Survive(id, mishap, after, resumesAt);

        public static TheoryData<int, Mishap, int, int?> Rows() => RowsOfTheAct(MishapSpans.FourthActFromThirtyThree);
    }

    public class TheRace : ActMishapTable
    {
        [Theory]
        [MemberData(nameof(Rows), DisableDiscoveryEnumeration = true)]
        public void AMissionSurvives(int id, Mishap mishap, int after, int? resumesAt) =>
            Survive(id, mishap, after, resumesAt);

        public static TheoryData<int, Mishap, int, int?> Rows() => RowsOfTheAct(MishapSpans.TheRace);
    }

    public class TheGala : ActMishapTable
    {
        [Theory]
        [MemberData(nameof(Rows), DisableDiscoveryEnumeration = true)]
        public void AMissionSurvives(int id, Mishap mishap, int after, int? resumesAt) =>
            Survive(id, mishap, after, resumesAt);

        public static TheoryData<int, Mishap, int, int?> Rows() => RowsOfTheAct(MishapSpans.TheGala);
    }
}
