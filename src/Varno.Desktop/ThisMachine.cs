namespace Varno.Desktop;

/// <summary>What the game may know of the computer it runs on.</summary>
static class ThisMachine
{
    const long BytesPerMegabyte = 1024 * 1024;

    /// <summary>In the platform's usual place, which on Linux follows XDG_DATA_HOME.</summary>
    public static string DataFolder =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Varno"
        );

    public static void DescribeToHost()
    {
        Host.UserName = Environment.UserName;
        Host.MemoryMegabytes = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / BytesPerMegabyte);
        Host.PacesLoading = true;
        if (SystemLanguage.Read() is { } language)
            Host.Language = language;
    }
}
