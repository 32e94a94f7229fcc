using System.Runtime.InteropServices;
using Raylib_cs;

namespace Varno.Desktop.Input;

/// <summary>
/// Raylib keeps only each mouse button's latest state, which loses a click that is over within one picture. On X11,
/// where pictures may be slow, this looks through the waiting events before Raylib takes them.
/// </summary>
static unsafe partial class X11Clicks
{
    const int ButtonPress = 4;
    const int ButtonOffset = 84; // of XButtonEvent.button

    /// <summary>A bit for each <see cref="MouseButton"/> whose press is waiting.</summary>
    public static int Waiting()
    {
        var pressed = 0;
        if (OperatingSystem.IsLinux() && glXGetCurrentDisplay() is var display and not 0)
            _ = XCheckIfEvent(display, null, &Note, &pressed);
        return pressed;
    }

    // Never picks an event, so all of them stay in the queue.
    [UnmanagedCallersOnly]
    static int Note(nint display, byte* waiting, int* pressed)
    {
        if (*(int*)waiting == ButtonPress)
            *pressed |= *(int*)(waiting + ButtonOffset) switch
            {
                1 => 1 << (int)MouseButton.Left,
                2 => 1 << (int)MouseButton.Middle,
                3 => 1 << (int)MouseButton.Right,
                _ => 0,
            };
        return 0;
    }

    [LibraryImport("libGL.so.1")]
    private static partial nint glXGetCurrentDisplay();

    [LibraryImport("libX11.so.6")]
    private static partial int XCheckIfEvent(
        nint display,
        void* picked,
        delegate* unmanaged<nint, byte*, int*, int> picks,
        int* argument
    );
}
