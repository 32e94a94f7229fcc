/*
 * Runs a whole play script through ScriptRunner, which is disposed of when it ends.
 */
using Varno.Dev.Scripts;

namespace Varno.Tests.Content.Expansion;

public sealed class ExpansionPlayTests
{
    [Fact]
    public void TheCastlesArePlayedFromTheSaveAtTheEndOfTheFirstAct()
    {
        using var script = new ScriptRunner();
        script.RunFile("playtests/expansion.play");
    }
}
