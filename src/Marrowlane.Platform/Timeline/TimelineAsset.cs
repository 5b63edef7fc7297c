namespace Marrowlane.Platform;

/// <summary>A timeline: tracks of timed clips. It lasts until its last clip ends.</summary>
public sealed class TimelineAsset
{
    private readonly List<TrackAsset> tracks = [];

    /// <summary>The tracks in the order they are evaluated.</summary>
    public IReadOnlyList<TrackAsset> Tracks => tracks;

    /// <summary>The end of the last clip of any track, in seconds.</summary>
    public float Duration => tracks.Count == 0 ? 0f : tracks.Max(t => t.Duration);

    /// <summary>Adds a new track of type <typeparamref name="T"/>.</summary>
    public T AddTrack<T>(string name = "")
        where T : TrackAsset, new()
    {
        var track = new T { Name = name };
        tracks.Add(track);
        return track;
    }
}
