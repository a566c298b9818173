using System.Diagnostics.CodeAnalysis;

namespace Zor.Launcher;

/// <summary>The launcher's command line.</summary>
sealed record LaunchOptions(string DataDir, bool Help)
{
    public static string DefaultDataDir =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Zor");

    public static bool TryParse(string[] args, [NotNullWhen(true)] out LaunchOptions? options, [NotNullWhen(false)] out string? problem)
    {
        var dataDir = DefaultDataDir;
        var help = false;
        options = null;
        for (var i = 0; i < args.Length; i++)
        {
            var arg = args[i];
            string? value = null;
            var equals = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && equals > 0)
            {
                value = arg[(equals + 1)..];
                arg = arg[..equals];
            }
            switch (arg)
            {
                case "--help" or "-h" when value is null:
                    help = true;
                    break;
                case "--data-dir":
                    value ??= i + 1 < args.Length ? args[++i] : null;
                    if (string.IsNullOrWhiteSpace(value))
                    {
                        problem = "--data-dir needs a folder.";
                        return false;
                    }
                    dataDir = Path.GetFullPath(value);
                    break;
                default:
                    problem = $"Unknown option '{args[i]}'.";
                    return false;
            }
        }
        options = new LaunchOptions(dataDir, help);
        problem = null;
        return true;
    }
}
