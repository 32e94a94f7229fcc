/*
 * Writes the platform layer's debug messages with a colour, the time and the name of the calling
 * method. Each conditional category method passes its message to WriteWithCaller, which finds the
 * caller by counting stack frames, so a category must call it directly. PL_OnlineOtherThread goes
 * its own way: it is not conditional, and it takes the names from the caller attributes, using the
 * source file's name up to the first dot in place of the type.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;
using Varno.Game.Platform.Boot;

namespace Varno.Game.Platform.Debugging;

/// <summary>
/// The platform layer's log, by category. Calls to a category are compiled only in a build that defines its symbol,
/// or LOG_ALL; a release defines none.
/// </summary>
public static class DbgLog
{
    /// <summary>
    /// Has to be a constant, because it serves as the default value of the colour parameters.
    /// </summary>
    public const string k_strDefaultLogColour = "white";

    const string All = "LOG_ALL";
    /// <summary>
    /// Frame 0 is WriteWithCaller, frame 1 the category method and frame 2 the code that logged. A
    /// helper put between them would need a larger number, or the log would name the category
    /// instead.
    /// </summary>
    const int CallerDepth = 2; // past the writer and the category

    /// <summary>
    /// Either symbol is enough. It must be defined where the calling code is compiled; otherwise
    /// the call disappears along with its arguments, so a message must not contain work that the
    /// game depends on.
    /// </summary>
    [Conditional(All), Conditional("LOG_STARTUP")]
    public static void PL_StartUp(string message) => WriteWithCaller(message, k_strDefaultLogColour);

    [Conditional(All), Conditional("LOG_TITLE")]
    public static void PL_TitleScreen(string message) => WriteWithCaller(message, k_strDefaultLogColour);

    [Conditional(All), Conditional("LOG_LOADING")]
    public static void PL_GameLoading(string message) => WriteWithCaller(message, k_strDefaultLogColour);

    /// <summary>
    /// PL_User, PL_Controller and PL_Identity share one symbol and are switched on together.
    /// </summary>
    [Conditional(All), Conditional("LOG_IDENTITY")]
    public static void PL_User(string message) => WriteWithCaller(message, k_strDefaultLogColour);

    [Conditional(All), Conditional("LOG_IDENTITY")]
    public static void PL_Controller(string message) => WriteWithCaller(message, k_strDefaultLogColour);

    [Conditional(All), Conditional("LOG_IDENTITY")]
    public static void PL_Identity(string message) => WriteWithCaller(message, k_strDefaultLogColour);

    /// <summary>
    /// Shares its symbol with PL_UI, so dialog and other interface messages come as a pair.
    /// </summary>
    [Conditional(All), Conditional("LOG_UI")]
    public static void PL_Dialogs(string message) => WriteWithCaller(message, k_strDefaultLogColour);

    [Conditional(All), Conditional("LOG_UI")]
    public static void PL_UI(string message) => WriteWithCaller(message, k_strDefaultLogColour);

    [Conditional(All), Conditional("LOG_USERDATA")]
    public static void PL_UserData(string message) => WriteWithCaller(message, k_strDefaultLogColour);

    [Conditional(All), Conditional("LOG_LOCALISATION")]
    public static void PL_Locs(string message) => WriteWithCaller(message, k_strDefaultLogColour);

    /// <summary>
    /// Achievements, presence and general online messages all depend on LOG_ONLINE.
    /// </summary>
    [Conditional(All), Conditional("LOG_ONLINE")]
    public static void PL_Chieves(string message) => WriteWithCaller(message, k_strDefaultLogColour);

    [Conditional(All), Conditional("LOG_ONLINE")]
    public static void PL_Presence(string message) => WriteWithCaller(message, k_strDefaultLogColour);

    /// <summary>
    /// The caller may choose a colour here, as in the multiplayer categories, to tell messages of
    /// one category apart.
    /// </summary>
    [Conditional(All), Conditional("LOG_ONLINE")]
    public static void PL_Online(string message, string colour = k_strDefaultLogColour) =>
        WriteWithCaller(message, colour);

    /// <summary>
    /// LOG_MULTIPLAYER covers this category and the four after it, down to NetManCustom.
    /// </summary>
    [Conditional(All), Conditional("LOG_MULTIPLAYER")]
    public static void PL_MPService(string message, string colour = k_strDefaultLogColour) =>
        WriteWithCaller(message, colour);

    [Conditional(All), Conditional("LOG_MULTIPLAYER")]
    public static void PL_MPSession(string message, string colour = k_strDefaultLogColour) =>
        WriteWithCaller(message, colour);

    [Conditional(All), Conditional("LOG_MULTIPLAYER")]
    public static void PL_Invites(string message, string colour = k_strDefaultLogColour) =>
        WriteWithCaller(message, colour);

    [Conditional(All), Conditional("LOG_MULTIPLAYER")]
    public static void PL_MPChat(string message, string colour = k_strDefaultLogColour) =>
        WriteWithCaller(message, colour);

    [Conditional(All), Conditional("LOG_MULTIPLAYER")]
    public static void NetManCustom(string message, string colour = k_strDefaultLogColour) =>
        WriteWithCaller(message, colour);

    /// <summary>Always written, and without the time, which only the game's thread may read.</summary>
    public static void PL_OnlineOtherThread(
        string message,
        string colour = k_strDefaultLogColour,
        [CallerFilePath] string file = "",
        [CallerMemberName] string method = ""
    ) => Log.Debug($"<color={colour}>{Path.GetFileName(file).Split('.')[0]}.{method}</color>:: {message}");

    /// <summary>
    /// Inlining would remove this method's own frame, and CallerDepth would then point one caller
    /// too far. It also reads the clock, so it belongs to the game's thread.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static void WriteWithCaller(string message, string colour)
    {
        // The runtime may have no method for the frame, in which case the names stay blank and the
        // message is still written. A call from inside an iterator appears as MoveNext of a nested
        // type.
        var caller = new StackFrame(CallerDepth).GetMethod();
        Log.Debug(
            $"<color={colour}>[{Clock.RealTime}]::{caller?.DeclaringType?.Name}.{caller?.Name}</color>:: {message}"
        );
    }
}
