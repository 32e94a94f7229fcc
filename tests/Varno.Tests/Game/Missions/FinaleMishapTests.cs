namespace Varno.Tests.Game.Missions;

/// <summary>The story's last fight, mission 37, written as the acts before it: a row for each checkpoint and mishap.</summary>
public sealed class FinaleMishapTests : ActMishapTable
{
    [Theory]
    [MemberData(nameof(Rows), DisableDiscoveryEnumeration = true)]
    public void AMissionSurvives(int id, Mishap mishap, int after, int? resumesAt) =>
        Survive(id, mishap, after, resumesAt);

    public static TheoryData<int, Mishap, int, int?> Rows() => RowsOfTheAct(MishapSpans.Finale);
}
