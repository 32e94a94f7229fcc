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

    /// <summary>
    /// The container yard's checkpoint after the tank is wrecked waits for the goons to give up the hunt, and on some
    /// draws they catch the player first: the row still dies with the checkpoint taken, on these draws as on the first.
    /// </summary>
    public class OnOtherDraws : MishapTable
    {
        [Theory]
        [InlineData(3)]
        [InlineData(4)]
        [InlineData(6)]
        public void DyingAfterTheTankResumesAtTheCore(int seed) => Survive(24, Mishap.Dying, 1, 2, seed);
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
