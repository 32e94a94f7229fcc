namespace Varno.Engine;

/// <summary>The machine and the program that the game runs in.</summary>
public static class Host
{
    const int DefaultMemoryMegabytes = 8192;

    /// <summary>Where saves, preferences and the log are kept.</summary>
    public static string DataFolder { get; private set; } = "";
    public static string UserName { get; set; } = "";

    /// <summary>The system's language as an IETF tag, such as "en" or "pt-BR".</summary>
    public static string Language { get; set; } = "";
    public static int MemoryMegabytes { get; set; }
    public static bool HasFocus { get; private set; }
    public static bool IsSuspended { get; private set; }
    public static bool HasQuit { get; private set; }

    /// <summary>Whether loading is spread over frames by the wall clock. Off, a run repeats exactly.</summary>
    public static bool PacesLoading { get; set; }

    /// <summary>Tells every behaviour, then lets the program's loop end.</summary>
    public static void Quit()
    {
        if (HasQuit)
            return;
        HasQuit = true;
        foreach (var behaviour in Stage.FindAll<Behaviour>())
            behaviour.RaiseQuit();
    }

    public static void SetFocus(bool focused)
    {
        if (HasFocus == focused)
            return;
        HasFocus = focused;
        foreach (var behaviour in Stage.FindAll<Behaviour>())
            behaviour.RaiseFocusChanged(focused);
    }

    /// <summary>Reports that the window was minimised or restored.</summary>
    public static void SetSuspended(bool suspended)
    {
        if (IsSuspended == suspended)
            return;
        IsSuspended = suspended;
        foreach (var behaviour in Stage.FindAll<Behaviour>())
            behaviour.RaiseSuspendChanged(suspended);
    }

    internal static void Reset(string dataFolder)
    {
        DataFolder = dataFolder;
        UserName = "player";
        Language = "en";
        MemoryMegabytes = DefaultMemoryMegabytes;
        HasFocus = true;
        IsSuspended = HasQuit = PacesLoading = false;
    }
}
