/*
 * Checks that a size set in a script outlasts a scene start, a boot and a launch in its runner,
 * while the next runner opens at 1280 by 720.
 */
using Varno.Dev.Scripts;

namespace Varno.Tests.Dev;

public sealed class ScriptSizeTests
{
    [Fact]
    public void AScriptsSizeHoldsPastAStartABootAndALaunchButNotIntoTheNextScript()
    {
        using (var script = new ScriptRunner())
        {
            script.Run("size 1920 1080\nstart Range");
            Assert.Equal(new(1920, 1080), Screen.Size);
            script.Run("boot Empty\nlaunch");
            Assert.Equal(new(1920, 1080), Screen.Size);
        }
        using var next = new ScriptRunner();
        Assert.Equal(new(1280, 720), Screen.Size);
    }
}
