using System.Runtime.InteropServices;

namespace Varno.Desktop;

/// <summary>
/// The language the player has given their computer, as an IETF tag such as "de-DE" or "zh-Hant-TW": Windows' display
/// language, the first of macOS's preferred languages, and on Linux and the other Unixes the locale's variables, read
/// as their own programs read them.
/// </summary>
static unsafe partial class SystemLanguage
{
    const int LocaleNameLength = 85;

    /// <summary>The system's language, or null when it names none.</summary>
    public static string? Read()
    {
        try
        {
            if (OperatingSystem.IsWindows())
                return Windows();
            if (OperatingSystem.IsMacOS() && Mac() is { } preferred)
                return preferred;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"The system's language could not be read: {e.Message}");
        }
        return FromLocale(Environment.GetEnvironmentVariable);
    }

    /// <summary>
    /// LC_ALL, else LC_MESSAGES, else LANG, each such as "pt_BR.UTF-8"; a LANGUAGE list such as "de:en" goes before
    /// them, unless the locale is unset or the plain "C" or "POSIX", which keeps programs in their own language.
    /// </summary>
    public static string? FromLocale(Func<string, string?> variable)
    {
        string? locale = new[] { "LC_ALL", "LC_MESSAGES", "LANG" }
            .Select(variable)
            .FirstOrDefault(value => !string.IsNullOrEmpty(value));
        return Tag(locale) is { } named
            ? (variable("LANGUAGE") ?? "").Split(':').Select(Tag).FirstOrDefault(tag => tag != null) ?? named
            : null;
    }

    /// <summary>"pt_BR.UTF-8@euro" as "pt-BR"; null for "C", "C.UTF-8", "POSIX" and what names no language.</summary>
    static string? Tag(string? locale)
    {
        var name = locale?.Split('.', '@')[0] ?? "";
        return name.Length >= 2 && name is not ("POSIX" or "C") && char.IsAsciiLetter(name[0])
            ? name.Replace('_', '-')
            : null;
    }

    static string? Windows()
    {
        char* name = stackalloc char[LocaleNameLength];
        int length = LCIDToLocaleName(GetUserDefaultUILanguage(), name, LocaleNameLength, 0);
        return length > 1 ? new string(name, 0, length - 1) : null;
    }

    static string? Mac()
    {
        nint languages = CFLocaleCopyPreferredLanguages();
        if (languages == 0)
            return null;
        try
        {
            if (CFArrayGetCount(languages) == 0)
                return null;
            byte* name = stackalloc byte[LocaleNameLength];
            const uint utf8 = 0x08000100;
            return CFStringGetCString(CFArrayGetValueAtIndex(languages, 0), name, LocaleNameLength, utf8)
                ? Marshal.PtrToStringUTF8((nint)name)
                : null;
        }
        finally
        {
            CFRelease(languages);
        }
    }

    [LibraryImport("kernel32.dll")]
    private static partial ushort GetUserDefaultUILanguage();

    [LibraryImport("kernel32.dll")]
    private static partial int LCIDToLocaleName(uint locale, char* name, int length, uint flags);

    const string CoreFoundation = "/System/Library/Frameworks/CoreFoundation.framework/CoreFoundation";

    [LibraryImport(CoreFoundation)]
    private static partial nint CFLocaleCopyPreferredLanguages();

    [LibraryImport(CoreFoundation)]
    private static partial nint CFArrayGetCount(nint array);

    [LibraryImport(CoreFoundation)]
    private static partial nint CFArrayGetValueAtIndex(nint array, nint index);

    [LibraryImport(CoreFoundation)]
    [return: MarshalAs(UnmanagedType.U1)]
    private static partial bool CFStringGetCString(nint text, byte* buffer, nint length, uint encoding);

    [LibraryImport(CoreFoundation)]
    private static partial void CFRelease(nint item);
}
