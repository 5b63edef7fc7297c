namespace Marrowlane.Platform;

/// <summary>
/// Game time and real time. Game time advances by the frame's real delta times the
/// <see cref="TimeScale"/>; at a scale of 0 it stands still and everything waiting on it with it.
/// <para>
/// The clock is the only owner of the time scale. Whatever stops the game takes a named claim
/// (<see cref="TakeClaim"/>) and later releases its own (<see cref="ReleaseClaim"/>); the game runs
/// only while no claim is held, so one stopper never undoes another. A claim dies with its holder:
/// when the holder is disabled, deactivated or destroyed, and so when its scene is unloaded.
/// </para>
/// </summary>
public sealed class GameClock
{
    /// <summary>Length of one fixed step, in seconds of game time.</summary>
    public const float FixedDeltaTime = 0.02f;

    private static readonly Predicate<TimeScaleClaim> HasLapsed = c => !c.Holder.IsActiveAndEnabled;
    private readonly List<TimeScaleClaim> claims = [];
    private float baseScale = 1f;
    private Behaviour? paceHolder;
    private float pace = 1f;

    /// <summary>Scaled seconds of this frame (the fixed step's length inside FixedUpdate).</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : ScaledDeltaTime;

    /// <summary>Real seconds of this frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>
    /// Multiplier from real to game time: 0 while any claim is held, otherwise the base scale
    /// (1 unless the engine's own tests set it; never negative) times the <see cref="Pace"/>.
    /// Game code never sets it: it takes and releases claims, and sets the pace.
    /// </summary>
    public float TimeScale
    {
        get => claims.Count > 0 ? 0f : baseScale * Pace;
        internal set => baseScale = Math.Max(0f, value);
    }

    /// <summary>Whether game time stands still: some claim holds the clock (or the engine's own tests set the scale to 0).</summary>
    public bool IsStopped => TimeScale == 0f;

    /// <summary>
    /// Whether the clock ran when this frame began. Input that a stopped game's screens answered
    /// (the press that resumed it) is not also the running game's to answer.
    /// </summary>
    public bool RanAtFrameStart { get; private set; } = true;

    /// <summary>The claims holding the clock now, in the order they were taken.</summary>
    public IReadOnlyList<TimeScaleClaim> Claims => claims;

    /// <summary>
    /// Stops the clock on behalf of <paramref name="holder"/> until it releases the claim named
    /// <paramref name="name"/> or is disabled or destroyed. Taking a claim already held changes nothing.
    /// </summary>
    /// <exception cref="InvalidOperationException">The holder is disabled, inactive or destroyed, so
    /// its claim would never be released.</exception>
    public void TakeClaim(Behaviour holder, string name)
    {
        ArgumentNullException.ThrowIfNull(holder);
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!holder.IsActiveAndEnabled)
        {
            throw new InvalidOperationException($"{holder} cannot stop the clock for \"{name}\": it is disabled, inactive or destroyed.");
        }
        var claim = new TimeScaleClaim(holder, name);
        if (!claims.Contains(claim))
        {
            claims.Add(claim);
        }
    }

    /// <summary>Releases the holder's claim of that name; releasing a claim not held changes nothing.</summary>
    public void ReleaseClaim(Behaviour holder, string name) => claims.Remove(new TimeScaleClaim(holder, name));

    /// <summary>
    /// The pace of play that a component chose (a slower game for a player who wants one), in
    /// (0, 1]: it slows game time while no claim stops it. 1 once its holder is disabled or destroyed.
    /// </summary>
    public float Pace => paceHolder is { IsActiveAndEnabled: true } ? pace : 1f;

    /// <summary>Sets the <see cref="Pace"/> on behalf of <paramref name="holder"/>, for as long as it lives; the last setter holds it.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The pace is not above 0 and at most 1.</exception>
    public void SetPace(Behaviour holder, float factor)
    {
        ArgumentNullException.ThrowIfNull(holder);
        if (!(factor > 0f && factor <= 1f))
        {
            throw new ArgumentOutOfRangeException(nameof(factor), factor, "A pace is above 0 and at most 1.");
        }
        paceHolder = holder;
        pace = factor;
    }

    /// <summary>Whether <paramref name="holder"/> holds the claim named <paramref name="name"/>.</summary>
    public bool HoldsClaim(Behaviour holder, string name) => claims.Contains(new TimeScaleClaim(holder, name));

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

    /// <summary>The clock's running totals, for a recording to start another world's clock from the same place.</summary>
    public ClockState State => new(TimeAsDouble, RealTimeAsDouble, FixedAccumulator, FrameCount);

    /// <summary>Sets the running totals to <paramref name="state"/>; the claims and the scale stay as they are.</summary>
    public void Restore(ClockState state)
    {
        TimeAsDouble = state.Time;
        RealTimeAsDouble = state.RealTime;
        FixedAccumulator = state.FixedAccumulator;
        FrameCount = state.FrameCount;
    }

    internal void BeginFrame(float realDelta)
    {
        RanAtFrameStart = !IsStopped;
        FrameCount++;
        UnscaledDeltaTime = realDelta;
        ScaledDeltaTime = realDelta * TimeScale;
        TimeAsDouble += ScaledDeltaTime;
        RealTimeAsDouble += realDelta;
        FixedAccumulator += ScaledDeltaTime;
    }

    // The world calls this whenever a behaviour is disabled, deactivated or destroyed.
    internal void DropLapsedClaims()
    {
        if (claims.Count > 0)
        {
            claims.RemoveAll(HasLapsed);
        }
        if (paceHolder is { IsActiveAndEnabled: false })
        {
            paceHolder = null;
        }
    }
}
