namespace Zor;

// Stand-in for the foundation's log facade, to be replaced by it: only the forms this folder calls.
internal static class Debug
{
    public static void Log(object? message) => Diorama.Log.Info(message?.ToString() ?? "");

    public static void LogError(object? message) => Diorama.Log.Error(message?.ToString() ?? "");

    public static void FilterLog(string? filter, object? message) => Diorama.Log.Info("# " + filter + " ##" + message);

    public static void LogStep(object? message) => Diorama.Log.Info("# Step ## ----------------------- " + message);
}
