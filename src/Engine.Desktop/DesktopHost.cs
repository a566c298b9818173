using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Diorama.Desktop;

/// <summary>
/// The game's window: runs the engine on the window's thread, feeds it the mouse (as the touch), keys and typing,
/// and draws what each frame produced. Minimising pauses the application; closing tells it to quit first. F11
/// switches full screen on and off.
/// </summary>
public sealed class DesktopHost : Game
{
    readonly HostOptions options;
    readonly GraphicsDeviceManager graphics;
    readonly List<PointerWatch.Event> events = [];
    readonly Stopwatch clock = new();
    readonly List<(string Path, TaskCompletionSource Done)> screenshots = [];
    FrameRenderer? renderer;
    IDisposable? audioOutput;
    TimeSpan lastFrame;
    bool minimised;
    bool sizeChanged;
    bool quitRaised;
    bool started;
    // The window's place as last seen while it was neither maximised nor full screen, and its state.
    WindowPlace place;
    WindowPlace? openAt;
    bool fullScreenAsked;
    bool fullScreen;

    /// <summary>
    /// Makes the sound output (pulling <see cref="AudioMixer.Main"/>), set by the sound layer. Without it, or when the
    /// machine has no sound device, the game runs silent.
    /// </summary>
    public static Func<IDisposable?>? SoundOutputFactory { get; set; }

    public DesktopHost(HostOptions options)
    {
        this.options = options;
        graphics = new GraphicsDeviceManager(this)
        {
            SynchronizeWithVerticalRetrace = true,
            PreferMultiSampling = false,
            GraphicsProfile = GraphicsProfile.HiDef,
            PreferredDepthStencilFormat = DepthFormat.Depth24,
        };
        var (width, height) = options.Size ?? FitDisplay(options.DisplayShare);
        if (options.RememberPlace && options.Size is null && WindowPlace.Load(Settings.Store)?.On(Screens()) is { } saved)
        {
            openAt = saved;
            (width, height) = (saved.Bounds.Width, saved.Bounds.Height);
        }
        graphics.PreferredBackBufferWidth = width;
        graphics.PreferredBackBufferHeight = height;
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = options.Title;
        Window.ClientSizeChanged += (_, _) => sizeChanged = true;
        Window.KeyDown += (_, e) =>
        {
            if (e.Key == Microsoft.Xna.Framework.Input.Keys.F11)
                fullScreenAsked = true;
            else
                PushKey(e.Key, true);
        };
        Window.KeyUp += (_, e) => PushKey(e.Key, false);
        Window.TextInput += (_, e) =>
        {
            if (!char.IsControl(e.Character))
                Input.PushText(e.Character.ToString());
        };
        Exiting += (_, _) => RaiseQuitOnce();
    }

    /// <summary>Frames drawn so far.</summary>
    public long FramesDrawn { get; private set; }

    /// <summary>Saves the next drawn frame as a PNG; the task ends once the file is written.</summary>
    public Task SaveScreenshot(string path)
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (screenshots)
            screenshots.Add((path, done));
        return done.Task;
    }

    /// <summary>Opens the window, runs until it closes, and shuts the engine down.</summary>
    public static void Run(HostOptions options)
    {
        DesktopHost? host = null;
        try
        {
            host = new DesktopHost(options);
            host.Run();
        }
        catch (Exception exception) when (host is null || !host.started)
        {
            throw new WindowUnavailableException(exception.Message, exception);
        }
        finally
        {
            host?.Teardown();
            host?.Dispose();
        }
    }

    /// <summary>True once the window and the engine are up.</summary>
    public bool Started => started;

    /// <summary>Whether the window covers its screen.</summary>
    public bool IsFullScreen => fullScreen;

    /// <summary>The screens of the desktop, in desktop pixels; none when they can't be asked.</summary>
    static List<DesktopRect> Screens()
    {
        var screens = new List<DesktopRect>();
        try
        {
            for (var i = 0; i < Sdl.GetNumVideoDisplays(); i++)
            {
                if (Sdl.GetDisplayBounds(i, out var bounds) == 0)
                    screens.Add(new DesktopRect(bounds.X, bounds.Y, bounds.W, bounds.H));
            }
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"The screens couldn't be listed: {exception.Message}");
        }
        return screens;
    }

    static (int Width, int Height) FitDisplay(float share)
    {
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        var height = (int)(display.Height * Math.Clamp(share, 0.2f, 1f));
        var width = height * Screen.DesignWidth / Screen.DesignHeight;
        if (width > display.Width * 0.95f)
        {
            width = (int)(display.Width * 0.95f);
            height = width * Screen.DesignHeight / Screen.DesignWidth;
        }
        return (Math.Max(180, width), Math.Max(320, height));
    }

    protected override void Initialize()
    {
        RefuseInvisibleWindow();
        base.Initialize();
        PointerWatch.Install();
        try
        {
            WindowIcon.Apply(Window.Handle);
            Sdl.SetWindowMinimumSize(Window.Handle, 180, 320);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"The window icon couldn't be set: {exception.Message}");
        }
        if (openAt is { } saved)
        {
            place = saved with { FullScreen = false };
            Window.Position = new Point(saved.Bounds.X, saved.Bounds.Y);
            if (saved.Maximised)
                Maximise();
            fullScreenAsked = saved.FullScreen;
        }
        TrackPlace();
    }

    void Maximise()
    {
        try
        {
            Sdl.MaximizeWindow(Window.Handle);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"The window couldn't be maximised: {exception.Message}");
        }
    }

    bool IsMaximised()
    {
        try
        {
            return (Sdl.GetWindowFlags(Window.Handle) & Sdl.WindowFlagMaximized) != 0;
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>Notes where the window is, unless it is minimised or full screen, whose places aren't the player's.</summary>
    void TrackPlace()
    {
        if (minimised || fullScreen)
            return;
        var maximised = IsMaximised();
        var bounds = Window.ClientBounds;
        place = maximised || bounds.Width <= 0 || bounds.Height <= 0
            ? place with { Maximised = maximised, FullScreen = false }
            : new WindowPlace(new DesktopRect(bounds.X, bounds.Y, bounds.Width, bounds.Height), false, false);
    }

    /// <summary>
    /// Covers the screen the window is on with the window, borderless and at the screen's own size, so that the
    /// screen's mode never changes and every desktop takes it alike; or gives the window back its place from before.
    /// </summary>
    void SwitchFullScreen()
    {
        fullScreenAsked = false;
        try
        {
            if (!fullScreen)
            {
                TrackPlace();
                var screens = Screens();
                var index = Sdl.GetWindowDisplayIndex(Window.Handle);
                if (screens.Count == 0)
                    return;
                var screen = screens[Math.Clamp(index, 0, screens.Count - 1)];
                if (place.Maximised)
                    Sdl.RestoreWindow(Window.Handle);
                fullScreen = true;
                Window.IsBorderless = true;
                Resize(screen.Width, screen.Height);
                Window.Position = new Point(screen.X, screen.Y);
            }
            else
            {
                fullScreen = false;
                Window.IsBorderless = false;
                if (place.Bounds.Width > 0)
                {
                    Resize(place.Bounds.Width, place.Bounds.Height);
                    Window.Position = new Point(place.Bounds.X, place.Bounds.Y);
                }
                if (place.Maximised)
                    Maximise();
            }
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"Full screen couldn't be switched: {exception.Message}");
            return;
        }
        Log.Info(fullScreen ? "The window went full screen" : "The window left full screen");
        sizeChanged = true;
    }

    void Resize(int width, int height)
    {
        graphics.PreferredBackBufferWidth = width;
        graphics.PreferredBackBufferHeight = height;
        graphics.ApplyChanges();
    }

    /// <summary>
    /// When no display can be reached, SDL may fall back to drawing off screen, and the game would run on with no
    /// window at all; that is refused here so the launcher can say so. Asking for such a driver on purpose is allowed.
    /// </summary>
    static void RefuseInvisibleWindow()
    {
        string? driver;
        try
        {
            driver = Sdl.CurrentVideoDriver;
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return;
        }
        if (driver is not ("offscreen" or "dummy") || Environment.GetEnvironmentVariable("SDL_VIDEODRIVER") == driver)
            return;
        var display = Environment.GetEnvironmentVariable("DISPLAY") ?? Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        throw new InvalidOperationException($"no display could be reached{(string.IsNullOrEmpty(display) ? "" : $" at '{display}'")}");
    }

    protected override void LoadContent()
    {
        renderer = new FrameRenderer(GraphicsDevice);
        Engine.Init(options.Seed);
        Engine.QuitRequested = Exit;
        Screen.SetSize(GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);
        StartSound();
        started = true;
        options.Start?.Invoke();
        clock.Start();
        lastFrame = clock.Elapsed;
    }

    void StartSound()
    {
        // The one place the window starts sound; the sound layer supplies the output.
        try
        {
            audioOutput = SoundOutputFactory?.Invoke();
        }
        catch (Exception exception)
        {
            Log.Warning($"No sound device, so the game runs silent: {exception.Message}");
            audioOutput = null;
        }
    }

    protected override void Update(GameTime gameTime)
    {
        if (fullScreenAsked)
            SwitchFullScreen();
        TrackPlace();
        ApplySize();
        ApplySleep();
        FeedInput();
        if (minimised)
        {
            // Time keeps passing for the next frame to report, as it does for an app in the background.
            Thread.Sleep(50);
            SuppressDraw();
            return;
        }
        PaceFrame();
        var now = clock.Elapsed;
        var elapsed = (now - lastFrame).TotalSeconds;
        lastFrame = now;
        Engine.Tick(elapsed);
    }

    bool? neverSleepApplied;

    /// <summary>Lets the display sleep, or keeps it awake, as the game last asked.</summary>
    void ApplySleep()
    {
        if (neverSleepApplied == Screen.NeverSleep)
            return;
        neverSleepApplied = Screen.NeverSleep;
        try
        {
            if (Screen.NeverSleep)
                Sdl.DisableScreenSaver();
            else
                Sdl.EnableScreenSaver();
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"The display's sleep couldn't be set: {exception.Message}");
        }
    }

    void PaceFrame()
    {
        var target = TimeSpan.FromSeconds(1.0 / Math.Max(1, Time.TargetFrameRate));
        var wait = target - (clock.Elapsed - lastFrame);
        if (wait > TimeSpan.FromMilliseconds(1))
            Thread.Sleep(wait);
    }

    void ApplySize()
    {
        if (!sizeChanged)
            return;
        sizeChanged = false;
        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0)
            return;
        if (bounds.Width != graphics.PreferredBackBufferWidth || bounds.Height != graphics.PreferredBackBufferHeight)
        {
            graphics.PreferredBackBufferWidth = bounds.Width;
            graphics.PreferredBackBufferHeight = bounds.Height;
            graphics.ApplyChanges();
        }
        Screen.SetSize(GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);
    }

    void FeedInput()
    {
        events.Clear();
        PointerWatch.Drain(events);
        var bounds = Window.ClientBounds;
        var scaleX = bounds.Width > 0 ? GraphicsDevice.PresentationParameters.BackBufferWidth / (float)bounds.Width : 1f;
        var scaleY = bounds.Height > 0 ? GraphicsDevice.PresentationParameters.BackBufferHeight / (float)bounds.Height : 1f;
        foreach (var e in events)
        {
            var position = new System.Numerics.Vector2(e.X * scaleX, e.Y * scaleY);
            switch (e.Kind)
            {
                case PointerWatch.Kind.Down:
                    Input.PushPointer(PointerPhase.Down, position);
                    break;
                case PointerWatch.Kind.Up:
                    Input.PushPointer(PointerPhase.Up, position);
                    break;
                case PointerWatch.Kind.Move:
                    Input.PushPointer(PointerPhase.Move, position);
                    break;
                case PointerWatch.Kind.Wheel:
                    Input.PushWheel(e.Y);
                    break;
                case PointerWatch.Kind.Minimised:
                    minimised = true;
                    Engine.SetPaused(true);
                    break;
                case PointerWatch.Kind.Restored:
                    Restore();
                    break;
                case PointerWatch.Kind.FocusGained:
                    // A minimised window can't have the focus: a window manager that skips the restore event
                    // mustn't leave the game frozen.
                    Restore();
                    Engine.SetFocused(true);
                    break;
                case PointerWatch.Kind.FocusLost:
                    Engine.SetFocused(false);
                    break;
            }
        }
    }

    void Restore()
    {
        if (!minimised)
            return;
        minimised = false;
        Engine.SetPaused(false);
    }

    static void PushKey(Microsoft.Xna.Framework.Input.Keys key, bool down)
    {
        var mapped = KeyMap.From(key);
        if (mapped != Key.None)
            Input.PushKey(mapped, down);
    }

    protected override void Draw(GameTime gameTime)
    {
        renderer?.Draw(Drawing.Frame);
        FramesDrawn++;
        SaveScreenshots();
        base.Draw(gameTime);
    }

    void SaveScreenshots()
    {
        (string Path, TaskCompletionSource Done)[] due;
        lock (screenshots)
        {
            if (screenshots.Count == 0)
                return;
            due = [.. screenshots];
            screenshots.Clear();
        }
        foreach (var (path, done) in due)
        {
            try
            {
                Screenshot.Save(GraphicsDevice, path);
                Log.Info($"Screenshot saved to {path}");
                done.SetResult();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"The screenshot {path} couldn't be saved: {exception.Message}");
                done.SetException(exception);
            }
        }
    }

    void RaiseQuitOnce()
    {
        if (quitRaised || !Engine.IsRunning)
            return;
        quitRaised = true;
        Engine.RaiseQuit();
    }

    protected override void UnloadContent()
    {
        Teardown();
        base.UnloadContent();
    }

    /// <summary>Quit callbacks, then the engine, sound and window resources go; safe to call twice.</summary>
    void Teardown()
    {
        if (options.RememberPlace && started && place.Bounds.Width > 0)
            (place with { FullScreen = fullScreen }).Save(Settings.Store);
        RaiseQuitOnce();
        Engine.Shutdown();
        audioOutput?.Dispose();
        audioOutput = null;
        renderer?.Dispose();
        renderer = null;
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            PointerWatch.Uninstall();
        base.Dispose(disposing);
    }
}
