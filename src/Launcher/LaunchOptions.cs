using System.Diagnostics.CodeAnalysis;

namespace Zor.Launcher;

/// <summary>The launcher's command line.</summary>
sealed record LaunchOptions(string DataDir, bool Help, Uri? EntryUrl)
{
    public static string DefaultDataDir =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Zor");

    public static bool TryParse(string[] args, [NotNullWhen(true)] out LaunchOptions? options, [NotNullWhen(false)] out string? problem)
    {
        var dataDir = DefaultDataDir;
        var help = false;
        Uri? entryUrl = null;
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
                case "--entry-url":
                    value ??= i + 1 < args.Length ? args[++i] : null;
                    if (!Uri.TryCreate(value, UriKind.Absolute, out entryUrl) || entryUrl.Scheme is not ("http" or "https"))
                    {
                        problem = "--entry-url needs an http or https address.";
                        return false;
                    }
                    break;
                default:
                    problem = $"Unknown option '{args[i]}'.";
                    return false;
            }
        }
        options = new LaunchOptions(dataDir, help, entryUrl);
        problem = null;
        return true;
    }
}
