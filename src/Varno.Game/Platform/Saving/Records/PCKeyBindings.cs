namespace Varno.Game.Platform.Saving.Records;

/// <summary>The key of each rebindable action, shared by all save slots.</summary>
public sealed class PCKeyBindings
{
    /// <summary>Indexed by <see cref="V77_KeyAction"/>.</summary>
    public Key[] aKeyBindings =
    [
        Key.A,
        Key.D,
        Key.W,
        Key.S,
        Key.Space,
        Key.C,
        Key.E,
        Key.Q,
        Key.LeftControl,
        Key.LeftShift,
        Key.F,
        Key.Tab,
        Key.CapsLock,
        Key.M,
        Key.Z,
        Key.X,
        Key.Mouse2,
    ];

    public Key getKeyCodeForAction(V77_KeyAction keyAction)
    {
        if (MakeRoomFor(keyAction))
            return aKeyBindings[(int)keyAction];
        Log.Warning($"Could not find binding for key:{keyAction} out of range");
        return Key.F15; // no action reads it
    }

    public void setKeyCodeForAction(Key codeToSet, V77_KeyAction actionToAssignTo)
    {
        if (MakeRoomFor(actionToAssignTo))
            aKeyBindings[(int)actionToAssignTo] = codeToSet;
    }

    // An older save knows fewer actions; the newer ones get their default keys.
    bool MakeRoomFor(V77_KeyAction action)
    {
        if ((int)action >= aKeyBindings.Length)
            aKeyBindings = [.. aKeyBindings, .. new PCKeyBindings().aKeyBindings.Skip(aKeyBindings.Length)];
        return (uint)action < aKeyBindings.Length;
    }
}
