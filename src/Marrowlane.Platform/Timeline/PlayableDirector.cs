namespace Marrowlane.Platform;

/// <summary>
/// Plays a <see cref="TimelineAsset"/> on game time. Playback shows time 0 at once; in every
/// later frame in which it plays (in the late step, after the frame's updates and routines) its
/// time moves on by the frame's game time. Each evaluated frame calls every track's mixer once
/// with its clips' weights and the track's bound object.
/// Time that reaches the end stops playback (there is no wrapping): the objects keep what the
/// last evaluated frame gave them and <see cref="Stopped"/> is raised. A disabled director
/// neither advances nor evaluates.
/// </summary>
public sealed class PlayableDirector : Behaviour
{
    private readonly Dictionary<TrackAsset, object> bindings = [];
    private (TrackAsset Track, TrackMixer Mixer)[]? graph;
    private float time;
    private long startFrame = -1;

    /// <summary>Raised when playback stops, at the end of the timeline or by <see cref="Stop"/>.</summary>
    public event Action<PlayableDirector>? Stopped;

    /// <summary>The timeline to play.</summary>
    public TimelineAsset? Asset { get; set; }

    /// <summary>Whether playback begins by itself before the director's first frame.</summary>
    public bool PlayOnStart { get; set; } = true;

    /// <summary>Playing, paused or stopped.</summary>
    public PlayState State { get; private set; }

    /// <summary>The timeline's length in seconds; 0 without a timeline.</summary>
    public float Duration => Asset?.Duration ?? 0f;

    /// <summary>Seconds of game time since playback began; setting it moves the playhead (call <see cref="Evaluate"/> to show it while paused).</summary>
    public float Time
    {
        get => time;
        set => time = MathUtil.Clamp(value, 0f, Duration);
    }

    /// <summary>Binds <paramref name="track"/> to the object its mixer works on; null unbinds it.</summary>
    public void SetBinding(TrackAsset track, object? boundObject)
    {
        if (boundObject is null)
        {
            bindings.Remove(track);
        }
        else
        {
            bindings[track] = boundObject;
        }
    }

    /// <summary>The object bound to <paramref name="track"/>, or null.</summary>
    public object? GetBinding(TrackAsset track) => bindings.GetValueOrDefault(track);

    /// <summary>
    /// From stopped: starts at time 0, making every clip's behaviour and every track's mixer,
    /// and evaluates at once. From paused: goes on from the paused time. Fails without a timeline.
    /// </summary>
    public void Play()
    {
        if (Asset is null)
        {
            throw new InvalidOperationException($"Director '{Name}' has no timeline to play.");
        }
        if (State == PlayState.Paused)
        {
            State = PlayState.Playing;
            return;
        }
        if (State == PlayState.Playing)
        {
            return;
        }
        time = 0f;
        graph = null;
        State = PlayState.Playing;
        startFrame = World.Clock.FrameCount;
        Evaluate();
    }

    /// <summary>Holds the playhead; <see cref="Play"/> goes on from here.</summary>
    public void Pause()
    {
        if (State == PlayState.Playing)
        {
            State = PlayState.Paused;
        }
    }

    /// <summary>Ends playback: time goes back to 0 and <see cref="Stopped"/> is raised. Nothing when already stopped.</summary>
    public void Stop()
    {
        if (State == PlayState.Stopped)
        {
            return;
        }
        State = PlayState.Stopped;
        time = 0f;
        graph = null;
        Stopped?.Invoke(this);
    }

    /// <summary>Calls every track's mixer for the current time, in track order.</summary>
    public void Evaluate()
    {
        if (Asset is null)
        {
            return;
        }
        graph ??= [.. Asset.Tracks.Select(t => (t, t.BuildMixer()))];
        foreach (var (track, mixer) in graph)
        {
            mixer.Evaluate(time, GetBinding(track));
        }
    }

    /// <inheritdoc />
    protected override void Start()
    {
        if (PlayOnStart && Asset is not null)
        {
            Play();
        }
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        // The frame that started playback has shown time 0 already.
        if (State != PlayState.Playing || startFrame == World.Clock.FrameCount)
        {
            return;
        }
        time += World.Clock.DeltaTime;
        if (time >= Duration)
        {
            Stop();
            return;
        }
        Evaluate();
    }
}
