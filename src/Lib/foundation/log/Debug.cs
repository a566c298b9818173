/*
 * Forwards the game's log calls to Diorama.Log, turning each message into text first. The info,
 * warning and error forms differ in the level they call, while the tagged forms all write at info
 * level and differ only in their prefix. Context objects are accepted so that callers can pass
 * them, but they are not written.
 */
using System.Runtime.CompilerServices;
using System.Text;

namespace Zor;

/// <summary>
/// The game code's log facade. Tagged forms put a fixed prefix directly before the message; nothing is filtered
/// and no level or time is added.
/// </summary>
public static class Debug
{
    public static void Log(object? message, EngineObject? context = null) => Diorama.Log.Info(Text(message));

    public static void LogWarning(object? message, EngineObject? context = null) => Diorama.Log.Warning(Text(message));

    public static void LogError(string? message, EngineObject? context) => Diorama.Log.Error(message ?? "");

    /// <summary>
    /// Takes the calls with a single argument, strings included, because the overload with a
    /// context has no default for it.
    /// </summary>
    public static void LogError(object? message) => Diorama.Log.Error(Text(message));

    public static void LogException(Exception exception) => Diorama.Log.Exception(exception);

    public static void LogException(Exception exception, EngineObject? context) => Diorama.Log.Exception(exception);

    /// <summary>
    /// Numbers and dates follow the current culture, unlike locale texts. A malformed format, or a
    /// placeholder without an argument, throws FormatException to the caller.
    /// </summary>
    public static void LogFormat(string format, params object?[] args) =>
        Diorama.Log.Info(string.Format(System.Globalization.CultureInfo.CurrentCulture, format, args));

    /// <summary>
    /// Drops the context; args is already an array, so it is passed on as the argument list and not
    /// wrapped as one argument.
    /// </summary>
    public static void LogFormat(EngineObject? context, string format, params object?[] args) => LogFormat(format, args);

    /// <summary>Writes nothing at any level.</summary>
    public static void LogAssertion(object? message, EngineObject? context = null) { }

    /// <summary>The engine has no debug view; lines and rays are dropped.</summary>
    public static void DrawLine(Vector3 start, Vector3 end, Color color) { }

    public static void DrawRay(Vector3 start, Vector3 direction, Color color) { }

    /// <summary>There is no on-device console to clear.</summary>
    public static void ClearDeveloperConsole() { }

    /// <summary>
    /// Filter "Net" with message "ok" writes "# Net ##ok"; the filter is only a label and holds
    /// nothing back.
    /// </summary>
    public static void FilterLog(string? filter, object? message) => Diorama.Log.Info("# " + filter + " ##" + Text(message));

    public static void LogLoad(object? message) => Diorama.Log.Info("# Load ##" + Text(message));

    public static void LogStep(object? message) => Diorama.Log.Info("# Step ## ----------------------- " + Text(message));

    public static void LogAds(object? message) => Diorama.Log.Info("# Ads ##" + Text(message));

    public static void LogCore(object? message) => Diorama.Log.Info("# Core ##" + Text(message));

    public static void LogStat(object? message) => Diorama.Log.Info("# Stat ##" + Text(message));

    public static void LogTag(object? message) => Diorama.Log.Info("# Tag ##" + Text(message));

    public static void LogProj(object? message) => Diorama.Log.Info("# Proj ##" + Text(message));

    public static void LogSave(object? message) => Diorama.Log.Info("# Save ##" + Text(message));

    /// <summary>
    /// The colour tags are written as part of the message text.
    /// </summary>
    public static void LogPrivate(object? message) => Diorama.Log.Info("# Private ##<color=magenta>" + Text(message) + "</color>");

    public static void LogSpawn(object? message) => Diorama.Log.Info("# Spawn ##<color=magenta>" + Text(message) + "</color>");

    /// <summary>
    /// Shares the Spawn prefix, so these lines can't be told from LogSpawn's in the output.
    /// </summary>
    public static void LogChar(object? message) => LogSpawn(message);

    /// <summary>
    /// The compiler fills in the calling member's name when the argument is left out; a string
    /// passed by hand would be logged in its place.
    /// </summary>
    public static void LogMethodName([CallerMemberName] string caller = "") => Diorama.Log.Info("# MethodName #" + caller);

    /// <summary>Each argument is followed by one blank, the last one included.</summary>
    public static void LogMethodName(object?[] args, [CallerMemberName] string caller = "")
    {
        // No blank separates the caller from the first argument: caller "Hit" with 3 and 5 gives
        // "# MethodName #Hit3 5 ".
        var text = new StringBuilder("# MethodName #").Append(caller);
        foreach (var arg in args)
            text.Append(Text(arg)).Append(' ');
        Diorama.Log.Info(text.ToString());
    }

    /// <summary>
    /// Null becomes empty text, so a null message still writes a line, with the prefix alone in the
    /// tagged forms.
    /// </summary>
    static string Text(object? message) => message?.ToString() ?? "";
}
