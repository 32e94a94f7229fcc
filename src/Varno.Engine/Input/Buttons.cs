using System.Runtime.CompilerServices;

namespace Varno.Engine.Input;

/// <summary>
/// A bank of buttons. Each changes at most once a frame and further changes wait their turn, so a press is seen by
/// exactly one frame however short it was.
/// </summary>
public class Buttons<T>
    where T : unmanaged, Enum
{
    /// <summary>Changes kept for a button while the game is stalled; more would replay long after they were meant.</summary>
    const int MaxBacklog = 4;

    readonly State[] states = new State[Enum.GetValues<T>().Max(Index) + 1];

    public bool AnyHeld { get; private set; }
    public bool AnyWentDown => FirstPressed != null;

    /// <summary>A button that went down this frame.</summary>
    public T? FirstPressed { get; private set; }

    public bool IsHeld(T button) => Read(button).IsHeld;

    public bool WentDown(T button) => Read(button) is { IsHeld: true, Changed: true };

    public bool WentUp(T button) => Read(button) is { IsHeld: false, Changed: true };

    /// <summary>Reports the real button's state; the game sees it from the next frame.</summary>
    public void Feed(T button, bool isDown)
    {
        ref var state = ref states[Index(button)];
        var willBeHeld = state.IsHeld ^ (state.Backlog % 2 == 1);
        if (willBeHeld != isDown)
            state.Backlog += state.Backlog < MaxBacklog ? 1 : -1;
    }

    public void FeedAllReleased()
    {
        for (var i = 0; i < states.Length; i++)
            Feed(Unsafe.BitCast<int, T>(i), false);
    }

    internal void Advance()
    {
        (AnyHeld, FirstPressed) = (false, null);
        for (var i = 0; i < states.Length; i++)
        {
            ref var state = ref states[i];
            state.Changed = state.Backlog > 0;
            if (state.Changed)
                (state.IsHeld, state.Backlog) = (!state.IsHeld, state.Backlog - 1);
            AnyHeld |= state.IsHeld;
            if (state is { IsHeld: true, Changed: true })
                FirstPressed ??= Unsafe.BitCast<int, T>(i);
        }
    }

    static int Index(T button) => Unsafe.BitCast<T, int>(button);

    // A saved binding may hold any number.
    State Read(T button) => (uint)Index(button) < states.Length ? states[Index(button)] : default;

    struct State
    {
        public bool IsHeld;
        public bool Changed;
        public int Backlog;
    }
}
