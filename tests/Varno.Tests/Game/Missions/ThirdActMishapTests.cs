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
    /// On some draws the goons are still after the player when the tank is wrecked, and catch him on his way to the
    /// core: the row dies after the wreck's checkpoint on these draws as on the first.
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
