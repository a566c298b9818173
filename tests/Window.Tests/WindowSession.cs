/*
 * Keeps one window open on its own thread and lets test threads hand it scenes to play. The
 * constructor starts that thread and waits until Start has put a Driver into the running engine.
 * Play queues a Scenario and blocks; the Driver takes it up in LateUpdate, loads its scene and
 * asks Done once a frame until it holds or throws. Completing Finished is what releases the
 * waiting test. Dispose asks the engine to quit before it lets go of the display and the queue.
 */
using System.Collections.Concurrent;
using Diorama;
using Diorama.Desktop;

namespace Zor.Window.Tests;

/// <summary>
/// One real window for all the window tests, on a thread of its own: the window library can be started only once
/// per process. Each test loads a scene of its own into it and watches frames go by.
/// </summary>
public sealed class WindowSession : IDisposable
{
    sealed record Scenario(Action Build, Func<DesktopHost, bool> Done, TaskCompletionSource Finished);

    readonly BlockingCollection<Scenario> scenarios = [];
    readonly Thread? thread;
    readonly TaskCompletionSource ready = new(TaskCreationOptions.RunContinuationsAsynchronously);
    Exception? failure;
    int sceneNumber;

    public WindowSession()
    {
        Display = new VirtualDisplay();
        // With no display, thread and Host stay null, so tests must check Display.Available before
        // they call Play.
        if (!Display.Available)
            return;
        thread = new Thread(Run) { Name = "Window", IsBackground = true };
        thread.Start();
        if (!ready.Task.Wait(TimeSpan.FromSeconds(60)))
            throw new TimeoutException("The window didn't open.");
        ready.Task.GetAwaiter().GetResult();
    }

    public VirtualDisplay Display { get; }

    public DesktopHost? Host { get; private set; }

    public bool QuitRaised { get; private set; }

    /// <summary>Loads a fresh scene built by <paramref name="build"/> and runs frames until <paramref name="done"/> holds.</summary>
    public void Play(Action build, Func<DesktopHost, bool> done, double timeoutSeconds = 30)
    {
        // The game thread completes this task, so continuations are kept off it; otherwise they
        // could run inside a frame.
        var scenario = new Scenario(build, done, new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously));
        scenarios.Add(scenario);
        if (!scenario.Finished.Task.Wait(TimeSpan.FromSeconds(timeoutSeconds)))
            throw new TimeoutException($"The window scenario didn't finish within {timeoutSeconds} s.");
        scenario.Finished.Task.GetAwaiter().GetResult();
    }

    void Run()
    {
        try
        {
            Host = new DesktopHost(new HostOptions { Start = Start, Size = (360, 640), Seed = 3 });
            using (Host)
                Host.Run();
        }
        catch (Exception exception)
        {
            failure = exception;
            // Ends the constructor's wait at once if the window fails to open; once ready is set
            // this changes nothing.
            ready.TrySetException(exception);
        }
    }

    void Start()
    {
        var driver = new Node("Test Driver");
        // Every scenario loads a new scene, and the driver must outlive each one to serve the
        // next.
        driver.KeepAcrossScenes();
        driver.AddComponent<Driver>().Session = this;
        Engine.Quitting += () => QuitRaised = true;
        ready.TrySetResult();
    }

    /// <summary>Runs on the game thread after every frame's updates.</summary>
    sealed class Driver : Script
    {
        public WindowSession Session = null!;
        Scenario? current;
        bool loaded;

        protected override void LateUpdate()
        {
            if (current is null)
            {
                // TryTake returns at once on an empty queue, so the window goes on drawing between
                // tests.
                if (!Session.scenarios.TryTake(out current))
                    return;
                var name = $"Scenario {++Session.sceneNumber}";
                Scenes.Register(name, current.Build);
                Scenes.Load(name);
                loaded = false;
                return;
            }
            // Lets one more LateUpdate pass: a scene requested in frame 10 is first judged in
            // frame 12.
            if (!loaded)
            {
                loaded = true;
                return;
            }
            try
            {
                if (!current.Done(Session.Host!))
                    return;
                current.Finished.TrySetResult();
            }
            catch (Exception exception)
            {
                // An exception in Done must reach the test that called Play, not break the frame
                // loop.
                current.Finished.TrySetException(exception);
            }
            current = null;
        }
    }

    public void Dispose()
    {
        if (thread is not null && Host is { } host)
        {
            // Quit is posted to the engine's context because Dispose runs on a different thread
            // from the game loop.
            Engine.Context.Post(_ => Engine.Quit(), null);
            if (!thread.Join(TimeSpan.FromSeconds(20)))
                failure ??= new TimeoutException("The window didn't close.");
        }
        Display.Dispose();
        scenarios.Dispose();
    }
}
