namespace Marrowlane.Platform;

/// <summary>
/// Game time and real time. Game time advances by the frame's real delta times the
/// <see cref="TimeScale"/>; at a scale of 0 it stands still and everything waiting on it with it.
/// </summary>
public sealed class GameClock
{
    /// <summary>Length of one fixed step, in seconds of game time.</summary>
    public const float FixedDeltaTime = 0.02f;

    private float timeScale = 1f;

    /// <summary>Scaled seconds of this frame (the fixed step's length inside FixedUpdate).</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : ScaledDeltaTime;

    /// <summary>Real seconds of this frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Multiplier from real to game time; 0 stops the game clock. Never negative.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = Math.Max(0f, value);
    }

    /// <summary>Game seconds since the world began.</summary>
    public float Time => (float)TimeAsDouble;

    /// <summary>Real seconds since the world began.</summary>
    public float RealTime => (float)RealTimeAsDouble;

    /// <summary>Frames begun since the world began; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    internal double TimeAsDouble { get; private set; }

    internal double RealTimeAsDouble { get; private set; }

    internal float ScaledDeltaTime { get; private set; }

    internal bool InFixedStep { get; set; }

    internal double FixedAccumulator { get; set; }

    internal void BeginFrame(float realDelta)
    {
        FrameCount++;
        UnscaledDeltaTime = realDelta;
        ScaledDeltaTime = realDelta * timeScale;
        TimeAsDouble += ScaledDeltaTime;
        RealTimeAsDouble += realDelta;
        FixedAccumulator += ScaledDeltaTime;
    }
}
