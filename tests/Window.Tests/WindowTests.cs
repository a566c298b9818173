/*
 * Holds what the window tests share, along with the tests that look at the pixels and the input
 * themselves. The collection hands every test the same WindowSession, so they play their scenes
 * one after another in one window. Each test first asks whether a display exists, then passes Play
 * a build step and a check that runs on the game thread. Values caught by that check are asserted
 * on the test thread once Play has returned.
 */
using Diorama;
using Diorama.Desktop;
using SkiaSharp;
using Xunit.Abstractions;

namespace Zor.Window.Tests;

[Collection(WindowCollection.Name)]
public sealed partial class WindowTests(WindowSession session, ITestOutputHelper output)
{
    /// <summary>The repository's screenshot folder, where the window tests leave their pictures.</summary>
    internal static string ScreensFolder
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            // Climbs from the build output to the folder that holds Zor.slnx; if no parent has it,
            // the current directory is used.
            while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Zor.slnx")))
                dir = dir.Parent;
            return Path.Combine(dir?.FullName ?? Directory.GetCurrentDirectory(), "artifacts", "screens");
        }
    }

    bool Skipped() => SkipWithoutDisplay(session, output);

    /// <summary>True when the window tests can't run here at all; a display that fails to start is a failure.</summary>
    internal static bool SkipWithoutDisplay(WindowSession session, ITestOutputHelper output)
    {
        if (session.Display.Available)
            return false;
        // A display that is installed but unavailable fails the test; only a machine without one
        // skips it.
        if (session.Display.Installed)
            throw new Xunit.Sdk.XunitException(session.Display.Problem);
        output.WriteLine($"Skipped: {session.Display.Problem}");
        return true;
    }

    /// <summary>Plays a scene in the window for some frames, saves its picture, and fails on any logged error.</summary>
    internal static void DrawScene(WindowSession session, ITestOutputHelper output, Action build, string name, int waitFrames)
    {
        if (SkipWithoutDisplay(session, output))
            return;
        Directory.CreateDirectory(ScreensFolder);
        var path = Path.Combine(ScreensFolder, name + ".png");
        File.Delete(path);
        var errors = new List<string>();
        // Logging may happen on another thread than the test's, so the list is locked on both
        // sides. The sink stays attached until the method returns.
        using var sink = Log.AddSink(entry =>
        {
            if (EngineScope.FailsTest(entry))
            {
                lock (errors)
                    errors.Add(entry.Message);
            }
        });
        var frames = 0;
        Task? shot = null;
        session.Play(build, host =>
        {
            // With waitFrames at 30, the first 29 checks only count and the 30th requests the
            // picture. Later checks poll that same task.
            if (++frames < waitFrames)
                return false;
            shot ??= host.SaveScreenshot(path);
            return shot.IsCompleted;
        });
        // Checked before the file, so a logged error is reported rather than a missing picture
        // that it may have caused.
        lock (errors)
            Assert.True(errors.Count == 0, string.Join("\n", errors.Take(5)));
        Assert.True(File.Exists(path));
    }

    [WindowFact]
    public void The_demo_draws_a_lit_scene_under_its_panels()
    {
        if (Skipped())
            return;
        Directory.CreateDirectory(ScreensFolder);
        var path = Path.Combine(ScreensFolder, "window-demo.png");
        File.Delete(path);
        Task? shot = null;
        long start = -1;
        session.Play(DemoScene.Build, host =>
        {
            if (start < 0)
                start = host.FramesDrawn;
            // Counts frames really drawn, not checks made, so the scene has been on screen for 30
            // of them.
            if (host.FramesDrawn == start + 30)
                shot = host.SaveScreenshot(path);
            return shot?.IsCompleted == true;
        });

        Assert.True(shot?.IsCompletedSuccessfully, "the screenshot was saved");
        using var bitmap = SKBitmap.Decode(path);
        // This is the size WindowSession asks for in its HostOptions, and the two must change
        // together.
        Assert.Equal((360, 640), (bitmap.Width, bitmap.Height));
        var colours = new HashSet<uint>();
        var green = 0;
        // Every fourth pixel both ways gives 90 by 160, or 14,400 samples; 3,000 green ones are
        // about a fifth.
        for (var y = 0; y < bitmap.Height; y += 4)
        {
            for (var x = 0; x < bitmap.Width; x += 4)
            {
                var pixel = bitmap.GetPixel(x, y);
                colours.Add((uint)pixel);
                // Green must lead both other channels by more than 10, so a grey such as 120, 125,
                // 120 isn't counted.
                if (pixel.Green > pixel.Red + 10 && pixel.Green > pixel.Blue + 10)
                    green++;
            }
        }
        // Lit, shaded solids give many tones; the ground (green) fills much of the picture.
        Assert.True(colours.Count > 200, $"only {colours.Count} colours were drawn");
        Assert.True(green > colours.Count / 4 && green > 3000, $"only {green} samples show the ground");
        // The top panel is the interface's indigo, drawn over the scene.
        var panel = bitmap.GetPixel(180, 60);
        Assert.True(panel.Blue > panel.Green && panel.Blue > 90, $"the panel reads {panel}");
        output.WriteLine($"Screenshot: {path}");
    }

    [WindowFact]
    public void Real_clicks_keys_and_typing_reach_the_input_even_inside_one_frame()
    {
        if (Skipped())
            return;
        var frames = new List<List<PointerEvent>>();
        var back = false;
        var typed = "";
        Task<int>? clicking = null;
        session.Play(() => new Node("Camera").AddComponent<Camera>().ClearColor = Color.Hex("#2B2A5A"), _ =>
        {
            // Copies the events of this one frame, because the test later needs to know which of
            // them arrived together.
            if (Input.PointerEvents.Count > 0)
                frames.Add([.. Input.PointerEvents]);
            back |= Input.BackPressed;
            typed += Input.TypedText;
            // The first click is a press and release with no pause between them: shorter than a frame.
            clicking ??= Task.Run(() =>
                session.Display.XdoTool("search", "--sync", "--name", "^Zor$", "windowfocus", "--sync", "%1",
                    "mousemove", "--window", "%1", "100", "200", "mousedown", "1", "mouseup", "1",
                    "sleep", "0.3", "mousemove", "--window", "%1", "150", "250", "mousedown", "1", "sleep", "0.2", "mouseup", "1",
                    "sleep", "0.2", "type", "hi") +
                session.Display.XdoTool("key", "Escape"));
            // Escape is sent after the typing, so seeing it means the text was sent earlier. Two
            // frames with a release show that both clicks arrived.
            return clicking.IsCompleted && frames.Count(f => f.Any(e => e.Phase == PointerPhase.Up)) >= 2 && back;
        });

        output.WriteLine($"typed '{typed}', back {back}, pointer frames {frames.Count}");
        // Both commands' results are added, so zero is expected from the pair.
        Assert.Equal(0, clicking?.Result);
        var ups = frames.Where(f => f.Any(e => e.Phase == PointerPhase.Up)).ToList();
        // The first click's press and release must both be found in one frame, at the spot clicked
        // to within 1.5 pixels.
        var quick = ups[0];
        var down = Assert.Single(quick, e => e.Phase == PointerPhase.Down);
        Assert.Equal(100, down.Position.X, 1.5);
        Assert.Equal(200, down.Position.Y, 1.5);
        // The second click was held for 0.2 seconds, so its press belongs to an earlier frame than
        // its release.
        var slow = ups[1];
        Assert.DoesNotContain(slow, e => e.Phase == PointerPhase.Down);
        Assert.Equal(150, slow.First(e => e.Phase == PointerPhase.Up).Position.X, 1.5);
        Assert.Equal("hi", typed);
    }
}
