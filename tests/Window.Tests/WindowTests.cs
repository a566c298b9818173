using Diorama;
using Diorama.Desktop;
using SkiaSharp;
using Xunit.Abstractions;

namespace Zor.Window.Tests;

public sealed class WindowTests(VirtualDisplay display, ITestOutputHelper output) : IClassFixture<VirtualDisplay>
{
    static string ScreensFolder
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Zor.slnx")))
                dir = dir.Parent;
            return Path.Combine(dir?.FullName ?? Directory.GetCurrentDirectory(), "artifacts", "screens");
        }
    }

    bool Skipped()
    {
        if (display.Available)
            return false;
        output.WriteLine($"Skipped: {display.Problem}");
        return true;
    }

    /// <summary>Runs the window until <paramref name="until"/> says so or 60 s pass; the script runs each frame on the game thread.</summary>
    static void RunWindow(Action start, Func<DesktopHost, bool> everyFrame)
    {
        DesktopHost? host = null;
        var probe = new Action(() =>
        {
            start();
            new Node("Test Driver").AddComponent<FrameHook>().Step = () =>
            {
                if (everyFrame(host!) || Time.RealTime > 20)
                    Engine.Quit();
            };
        });
        host = new DesktopHost(new HostOptions { Start = probe, Size = (360, 640), Seed = 3 });
        using (host)
            host.Run();
    }

    sealed class FrameHook : Script
    {
        public Action? Step;

        protected override void LateUpdate() => Step?.Invoke();
    }

    [Fact]
    public void The_demo_draws_a_lit_scene_under_its_panels()
    {
        if (Skipped())
            return;
        var path = Path.Combine(ScreensFolder, "window-demo.png");
        Directory.CreateDirectory(ScreensFolder);
        File.Delete(path);
        Task? shot = null;
        var quitRaised = false;
        RunWindow(
            () =>
            {
                Zor.Launcher.DemoScene.Build();
                Engine.Quitting += () => quitRaised = true;
            },
            host =>
            {
                if (host.FramesDrawn == 40)
                    shot = host.SaveScreenshot(path);
                return shot?.IsCompleted == true;
            });

        Assert.True(shot?.IsCompletedSuccessfully, "the screenshot was saved");
        Assert.True(quitRaised, "closing raised quit");
        using var bitmap = SKBitmap.Decode(path);
        Assert.Equal((360, 640), (bitmap.Width, bitmap.Height));
        var colours = new HashSet<uint>();
        for (var y = 0; y < bitmap.Height; y += 4)
        {
            for (var x = 0; x < bitmap.Width; x += 4)
                colours.Add((uint)bitmap.GetPixel(x, y));
        }
        Assert.True(colours.Count > 200, $"only {colours.Count} colours were drawn");
        // The ground is green; the top panel is the interface's indigo.
        var ground = bitmap.GetPixel(40, 400);
        Assert.True(ground.Green > ground.Red && ground.Green > ground.Blue, $"the ground reads {ground}");
        var panel = bitmap.GetPixel(180, 60);
        Assert.True(panel.Blue > panel.Green && panel.Blue > 90, $"the panel reads {panel}");
        output.WriteLine($"Screenshot: {path}");
    }

    [Fact]
    public void Real_clicks_keys_and_typing_reach_the_input_even_inside_one_frame()
    {
        if (Skipped())
            return;
        var frames = new List<List<PointerEvent>>();
        var back = false;
        var typed = "";
        Task<int>? clicking = null;
        RunWindow(
            () => new Node("Camera").AddComponent<Camera>().ClearColor = Color.Hex("#2B2A5A"),
            host =>
            {
                if (Input.PointerEvents.Count > 0)
                    frames.Add([.. Input.PointerEvents]);
                back |= Input.BackPressed;
                typed += Input.TypedText;
                if (host.FramesDrawn == 20)
                {
                    // The first click is a press and release with no pause between them: shorter than a frame.
                    clicking = Task.Run(() =>
                        display.XdoTool("search", "--sync", "--name", "^Zor$", "windowfocus", "--sync", "%1",
                            "mousemove", "--window", "%1", "100", "200", "mousedown", "1", "mouseup", "1",
                            "sleep", "0.3", "mousemove", "--window", "%1", "150", "250", "mousedown", "1", "sleep", "0.2", "mouseup", "1",
                            "sleep", "0.2", "type", "hi") +
                        display.XdoTool("key", "Escape"));
                }
                return clicking?.IsCompleted == true && frames.Count(f => f.Any(e => e.Phase == PointerPhase.Up)) >= 2 && back;
            });

        output.WriteLine($"typed '{typed}', back {back}, pointer frames {frames.Count}");
        Assert.Equal(0, clicking?.Result);
        var ups = frames.Where(f => f.Any(e => e.Phase == PointerPhase.Up)).ToList();
        Assert.True(ups.Count >= 2, "both clicks arrived");
        var quick = ups[0];
        Assert.Contains(quick, e => e.Phase == PointerPhase.Down);
        var down = quick.First(e => e.Phase == PointerPhase.Down);
        Assert.Equal(100, down.Position.X, 1.5);
        Assert.Equal(200, down.Position.Y, 1.5);
        var slow = ups[1];
        Assert.DoesNotContain(slow, e => e.Phase == PointerPhase.Down);
        Assert.Equal(150, slow.First(e => e.Phase == PointerPhase.Up).Position.X, 1.5);
        Assert.True(back, "Escape reads as the back key");
        Assert.Equal("hi", typed);
    }
}
