namespace Marrowlane.Platform;

/// <summary>
/// A row of a timeline: clips of the kinds it accepts, in the order they were added, and the
/// mixer that turns them into an effect on the object the director binds to the track.
/// </summary>
public abstract class TrackAsset
{
    private readonly List<TimelineClip> clips = [];

    /// <summary>A name for the editor and the log.</summary>
    public string Name { get; set; } = "";

    /// <summary>The clips in track order.</summary>
    public IReadOnlyList<TimelineClip> Clips => clips;

    /// <summary>The end of the last clip, in seconds; 0 without clips.</summary>
    public float Duration => clips.Count == 0 ? 0f : clips.Max(c => c.End);

    /// <summary>Adds a clip of <paramref name="asset"/>; fails for an asset this track does not accept.</summary>
    public TimelineClip AddClip(ClipAsset asset, float start, float duration)
    {
        ArgumentNullException.ThrowIfNull(asset);
        if (!Accepts(asset))
        {
            throw new ArgumentException($"Track '{Name}' ({GetType().Name}) does not accept {asset.GetType().Name} clips.", nameof(asset));
        }
        var clip = new TimelineClip(asset, start, duration);
        clips.Add(clip);
        return clip;
    }

    /// <summary>Whether clips of this asset may be added to the track.</summary>
    public abstract bool Accepts(ClipAsset asset);

    /// <summary>Makes the track's mixer; the director then connects one input per clip.</summary>
    public abstract TrackMixer CreateTrackMixer();

    internal TrackMixer BuildMixer()
    {
        var mixer = CreateTrackMixer();
        mixer.Connect(clips);
        return mixer;
    }
}
