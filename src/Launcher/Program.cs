using Diorama.Desktop;

namespace Zor.Launcher;

static class Program
{
    const string Usage = """
        Usage: zor [--data-dir DIR]

          --data-dir DIR   where settings, saves and the log are kept
                           (default: the user's application-data folder, in "Zor")
          --help           shows this text
        """;

    static int Main(string[] args)
    {
        if (!LaunchOptions.TryParse(args, out var options, out var problem))
        {
            Console.Error.WriteLine(problem);
            Console.Error.WriteLine(Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(Usage);
            return 0;
        }

        try
        {
            Directory.CreateDirectory(options.DataDir);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Zor can't use the data folder {options.DataDir}: {exception.Message}");
            return 1;
        }

        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) &&
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.Error.WriteLine("Zor needs a display to open its window, and neither DISPLAY nor WAYLAND_DISPLAY is set.");
            return 1;
        }

        DataFolder.Use(options.DataDir);
        if (!DataFolder.TryLock(options.DataDir, out var refusal))
        {
            Console.Error.WriteLine(refusal);
            return 1;
        }

        using var log = new FileLogSink(Path.Combine(options.DataDir, "zor.log"));
        Log.Info($"Zor starting with data folder {options.DataDir}");
        Settings.Open(options.DataDir);
        Platform.Services = new DesktopPlatform();
        TextField.Paste = () => Platform.Clipboard;
        DesktopHost.SoundOutputFactory = SoundOutput.TryStart;
        try
        {
            DesktopHost.Run(new HostOptions { Title = "Zor", Start = DemoScene.Build });
        }
        catch (WindowUnavailableException exception)
        {
            Log.Exception(exception.InnerException ?? exception, $"The window couldn't be opened: {exception.Message}");
            Console.Error.WriteLine($"Zor couldn't open its window: {exception.Message}");
            return 1;
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"Zor stopped after an error: {exception.Message}");
            Console.Error.WriteLine($"Zor stopped after an error: {exception.Message} (details in {log.Path})");
            return 1;
        }
        finally
        {
            Settings.Close();
            DataFolder.Unlock();
        }
        Log.Info("Zor closed");
        return 0;
    }
}
