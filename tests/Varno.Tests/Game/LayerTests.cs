/*
 * Both tests pass only when LayerRules returns an empty list, so a failure shows the offending
 * entries.
 */
using Varno.Dev.Checking;

namespace Varno.Tests.Game;

public sealed class LayerTests
{
    [Fact]
    public void EachFolderOfTheRulesUsesOnlyTheFoldersBelowIt() => Assert.Empty(LayerRules.LayerFaults());

    [Fact]
    public void NoStateOfTheRulesIsKeptInAStaticField() => Assert.Empty(LayerRules.HeldByNoWorld());
}
