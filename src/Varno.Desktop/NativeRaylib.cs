using System.Runtime.InteropServices;
using Raylib_cs;

namespace Varno.Desktop;

/// <summary>Raylib's native library, for the few calls of its window layer that it does not wrap.</summary>
static class NativeRaylib
{
    public static nint Library { get; } = NativeLibrary.Load(Raylib.NativeLibName, typeof(Raylib).Assembly, null);

    /// <summary>The function's address, or 0 where this platform's build does not export it.</summary>
    public static nint Find(string name) => NativeLibrary.TryGetExport(Library, name, out nint address) ? address : 0;
}
