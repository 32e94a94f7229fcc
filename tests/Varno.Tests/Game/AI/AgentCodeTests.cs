/*
 * Hands AgentCode.CompileAhead a delegate, an abstract class, an open generic with an iterator, a
 * class with a native import and an ordinary class; there is no assertion, so the test fails only
 * if the call throws.
 */
using System.Runtime.InteropServices;
using Varno.Game.AI.Scheduling;

namespace Varno.Tests.Game.AI;

public class AgentCodeTests
{
    delegate void Heard(float loudness);

    abstract class Sketch
    {
        public abstract void Draw();

        public int Plan(int steps) => steps * 2;
    }

    sealed class Box<T>
    {
        public T? Held;

        public void Drop() => Held = default;

        public IEnumerator<T?> Unpack()
        {
            yield return Held;
        }
    }

    static class Native
    {
        [DllImport("libc")]
        public static extern int getpid();
    }

    [Fact]
    public void CompilesAheadTypesOfEveryKindWithoutComplaint() =>
        AgentCode.CompileAhead([typeof(Heard), typeof(Sketch), typeof(Box<>), typeof(Native), typeof(AgentCodeTests)]);
}
