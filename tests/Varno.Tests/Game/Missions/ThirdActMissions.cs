namespace Varno.Tests.Game.Missions;

/// <summary>The missions of the third act, from the lost cat to the bike's delivery, one test row each.</summary>
public static class ThirdActMissions
{
    public static TheoryData<int> Each => [.. Enumerable.Range(21, 9)];
}
