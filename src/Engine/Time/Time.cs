namespace Diorama;

/// <summary>The game's clocks. Read on the game thread.</summary>
public static class Time
{
    /// <summary>Seconds per fixed step. Never varies: speeds in the game are distances per step.</summary>
    public const float FixedDeltaTime = 0.02f;

    /// <summary>The most scaled time one frame may cover, so a stall doesn't run a flood of catch-up steps.</summary>
    public const float MaxFrameTime = 0.25f;

    static float timeScale = 1f;

    public static float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>Scaled seconds of this frame; the fixed step inside a fixed step.</summary>
    public static float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;

    public static float FrameDeltaTime { get; private set; }

    /// <summary>Real seconds since the last frame, never clamped.</summary>
    public static float UnscaledDeltaTime { get; private set; }

    public static double ScaledTime { get; private set; }

    public static double RealTime { get; private set; }

    public static double FixedTime { get; private set; }

    public static long FrameCount { get; private set; }

    public static long FixedStepCount { get; private set; }

    public static bool InFixedStep { get; internal set; }

    /// <summary>How far drawing is between the last fixed step and the next, in [0, 1).</summary>
    public static float StepFraction { get; private set; }

    /// <summary>The frame rate the window aims for.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    static double accumulator;

    internal static void Reset()
    {
        timeScale = 1f;
        FrameDeltaTime = UnscaledDeltaTime = 0f;
        ScaledTime = RealTime = FixedTime = 0;
        FrameCount = FixedStepCount = 0;
        InFixedStep = false;
        StepFraction = 0f;
        TargetFrameRate = 60;
        accumulator = 0;
    }

    /// <summary>Starts a frame; returns how many fixed steps it owes.</summary>
    internal static int BeginFrame(double realSeconds)
    {
        FrameCount++;
        var real = Math.Max(0, realSeconds);
        UnscaledDeltaTime = (float)real;
        RealTime += real;
        var scaled = Math.Min(real, MaxFrameTime) * timeScale;
        FrameDeltaTime = (float)scaled;
        ScaledTime += scaled;
        accumulator += scaled;
        var steps = (int)(accumulator / FixedDeltaTime + 1e-9);
        accumulator -= steps * (double)FixedDeltaTime;
        // Kept as it was while time stands still, so a paused scene is drawn where it stopped.
        StepFraction = (float)Math.Max(0, accumulator / FixedDeltaTime);
        return steps;
    }

    internal static void BeginStep()
    {
        InFixedStep = true;
        FixedStepCount++;
        FixedTime += FixedDeltaTime;
    }

    internal static void EndStep() => InFixedStep = false;
}
