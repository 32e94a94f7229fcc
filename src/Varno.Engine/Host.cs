namespace Varno.Engine;

/// <summary>The machine and the program that the game runs in.</summary>
public static class Host
{
    static HostState Now => RunningWorld.Current.host;

    /// <summary>Where saves, preferences and the log are kept.</summary>
    public static string DataFolder => Now.dataFolder;

    public static string UserName
    {
        get => Now.userName;
        set => Now.userName = value;
    }

    /// <summary>The system's language as an IETF tag, such as "en" or "pt-BR".</summary>
    public static string Language
    {
        get => Now.language;
        set => Now.language = value;
    }

    public static int MemoryMegabytes
    {
        get => Now.memoryMegabytes;
        set => Now.memoryMegabytes = value;
    }

    public static bool HasFocus => Now.hasFocus;
    public static bool IsSuspended => Now.isSuspended;
    public static bool HasQuit => Now.hasQuit;

    /// <summary>Whether loading is spread over frames by the wall clock. Off, a run repeats exactly.</summary>
    public static bool PacesLoading
    {
        get => Now.pacesLoading;
        set => Now.pacesLoading = value;
    }

    /// <summary>Tells every behaviour, then lets the program's loop end.</summary>
    public static void Quit()
    {
        if (HasQuit)
            return;
        Now.hasQuit = true;
        foreach (var behaviour in Stage.FindAll<Behaviour>())
            behaviour.RaiseQuit();
    }

    public static void SetFocus(bool focused)
    {
        if (HasFocus == focused)
            return;
        Now.hasFocus = focused;
        foreach (var behaviour in Stage.FindAll<Behaviour>())
            behaviour.RaiseFocusChanged(focused);
    }

    /// <summary>Reports that the window was minimised or restored.</summary>
    public static void SetSuspended(bool suspended)
    {
        if (IsSuspended == suspended)
            return;
        Now.isSuspended = suspended;
        foreach (var behaviour in Stage.FindAll<Behaviour>())
            behaviour.RaiseSuspendChanged(suspended);
    }

    internal const int DefaultMemoryMegabytes = 8192;
}

/// <summary>What one game knows of its <see cref="Host"/>.</summary>
sealed class HostState
{
    public string dataFolder = "";
    public string userName = "";
    public string language = "";
    public int memoryMegabytes;
    public bool hasFocus;
    public bool isSuspended;
    public bool hasQuit;
    public bool pacesLoading;

    public HostState() { }

    /// <summary>A host as a new world finds it: in focus, in English, with the default memory.</summary>
    public HostState(string dataFolder)
    {
        this.dataFolder = dataFolder;
        userName = "player";
        language = "en";
        memoryMegabytes = Host.DefaultMemoryMegabytes;
        hasFocus = true;
    }
}
