using System.Diagnostics;
using Lib.Common.Engine.Asset;
using Zor.EntryPoint;
using Zor.Templates.Shell;
using Zor.Testing;
using Zor.Vantor;

namespace Zor.Benchmarks;

/// <summary>
/// The set-up the benchmarks share: the game's content and tables, its data folder, and the lobby server process
/// it talks to.
/// </summary>
static class BenchGame
{
    /// <summary>The repository's content, the server and client tables and every template, in the running engine.</summary>
    public static void LoadContent() => ShippedContent.Load(lobbyPages: false);

    /// <summary>
    /// Points the client at the packaged content, an empty data folder with a guest sign-in there, and the lobby
    /// server at <paramref name="baseUrl"/>.
    /// </summary>
    public static void UseFolder(string folder, string baseUrl)
    {
        ZorAssetBundleManager.PackagedFolder = RepoContent.Folder;
        Resources.Folder = Path.Combine(RepoContent.Folder, Resources.FolderName);
        DataFolder.Use(folder);
        Settings.Open(folder);
        VantorManager.SdkFactory = () => new GuestVantorSdk(folder);
        ShellConfig.Set(ShellConfig.EntryInfoUrlKey, baseUrl + "entry.json");
    }

    /// <summary>Closes the settings, ends and releases the server, and removes the data folder.</summary>
    public static void CleanUp(Process server, string folder)
    {
        Settings.Close();
        using (server)
            server.Kill(entireProcessTree: true);
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>Starts a lobby server process and waits for the address it says it listens on.</summary>
    public static (Process Server, string BaseUrl) StartServer(ProcessStartInfo info)
    {
        info.RedirectStandardOutput = true;
        info.UseShellExecute = false;
        var process = Process.Start(info) ?? throw new InvalidOperationException("The lobby server did not start.");
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith("listening on ", StringComparison.Ordinal))
                return (process, line["listening on ".Length..].Trim().TrimEnd('/') + "/");
        }
        throw new InvalidOperationException("The lobby server ended before it listened.");
    }
}
