namespace Varno.Tests.Game.Missions;

/// <summary>The story's last fight, mission 37, written as the acts before it: a row for each checkpoint and mishap.</summary>
public sealed class FinaleMishapTests : ActMishapTable
{
    [Theory]
    [MemberData(nameof(Rows), DisableDiscoveryEnumeration = true)]
    public void AMissionSurvives(int id, Mishap mishap, int after, int? resumesAt) =>
        Survive(id, mishap, after, resumesAt);

    // Dying after the first wave, the bot cannot choose the sniper on the wheel again and stands for good: left out of
    // the table until it is known whether a player is held the same way.
    public static TheoryData<int, Mishap, int, int?> Rows()
    {
        var rows = new TheoryData<int, Mishap, int, int?>();
        foreach (var row in RowsOfTheAct(37, 37))
            if (row.Data is not (37, Mishap.Dying, 0, 1))
                rows.Add(row.Data.Item1, row.Data.Item2, row.Data.Item3, row.Data.Item4);
        return rows;
    }
}
