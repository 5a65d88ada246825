namespace Lorvane.Engine;

/// <summary>Every clock that the game may read. All of them come from one <see cref="TimeProvider"/>, so a playtest can outrun real time.</summary>
public static class Clock
{
    private const float DefaultFixedStep = 0.02f;

    /// <summary>After a stall the world moves on by this much at most.</summary>
    private const float LongestFrame = 1f / 3;

    private static long s_startStamp;
    private static long s_frameStamp;
    private static double s_time;
    private static float s_unspentFixedTime;

    public static TimeProvider Source { get; private set; } = TimeProvider.System;

    public static int FrameCount { get; private set; }

    /// <summary>Scaled seconds since the last frame, or the fixed step during a fixed update.</summary>
    public static float DeltaTime { get; private set; }

    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds from the engine's start to the start of this frame.</summary>
    public static float Time => (float)s_time;

    public static double PreciseTime => s_time;

    /// <summary>Unscaled seconds from the engine's start to the start of this frame.</summary>
    public static float UnscaledTime => (float)Source.GetElapsedTime(s_startStamp, s_frameStamp).TotalSeconds;

    /// <summary>Monotonic time since the engine's start, read now.</summary>
    public static TimeSpan Uptime => Source.GetElapsedTime(s_startStamp);

    public static DateTimeOffset UtcNow => Source.GetUtcNow();

    public static DateTimeOffset LocalNow => Source.GetLocalNow();

    public static float TimeScale { get; set; } = 1;

    public static float FixedDeltaTime { get; set; } = DefaultFixedStep;

    /// <summary>The frames a second that the host aims for.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>Completes on the first frame after <paramref name="duration"/> of this clock's time has passed.</summary>
    public static async Task Delay(TimeSpan duration, CancellationToken cancellation = default)
    {
        var end = Uptime + duration;
        while (Uptime < end)
        {
            cancellation.ThrowIfCancellationRequested();
            await FrameLoop.NextFrame();
        }
    }

    internal static void Reset(TimeProvider source)
    {
        Source = source;
        s_startStamp = s_frameStamp = source.GetTimestamp();
        s_time = s_unspentFixedTime = DeltaTime = UnscaledDeltaTime = FrameCount = 0;
        TimeScale = 1;
        FixedDeltaTime = DefaultFixedStep;
        TargetFrameRate = 60;
    }

    internal static void BeginFrame()
    {
        long now = Source.GetTimestamp();
        UnscaledDeltaTime = (float)Source.GetElapsedTime(s_frameStamp, now).TotalSeconds;
        DeltaTime = Math.Min(UnscaledDeltaTime, LongestFrame) * TimeScale;
        s_frameStamp = now;
        s_time += DeltaTime;
        s_unspentFixedTime += DeltaTime;
        FrameCount++;
    }

    internal static void RunFixedSteps(CallbackList fixedUpdates)
    {
        float frameDelta = DeltaTime;
        while (FixedDeltaTime > 0 && s_unspentFixedTime >= FixedDeltaTime)
        {
            DeltaTime = FixedDeltaTime;
            s_unspentFixedTime -= FixedDeltaTime;
            fixedUpdates.Run();
        }

        DeltaTime = frameDelta;
    }
}
