namespace Marrowlane.Platform;

/// <summary>
/// Combines a track's clips into their effect on the track's bound object. A playing director
/// makes one mixer per track, with one input per clip in the track's order, and calls
/// <see cref="ProcessFrame"/> once every evaluated frame after setting each input's weight.
/// </summary>
public abstract class TrackMixer
{
    private Input[] inputs = [];

    /// <summary>The timeline time of the frame being evaluated, in seconds.</summary>
    public float Time { get; private set; }

    /// <summary>The number of inputs: one per clip of the track.</summary>
    public int InputCount => inputs.Length;

    /// <summary>Input <paramref name="index"/>'s weight in this frame, in [0, 1].</summary>
    public float GetInputWeight(int index) => inputs[index].Weight;

    /// <summary>Seconds into input <paramref name="index"/>'s clip in this frame, held at the clip's ends.</summary>
    public float GetInputTime(int index) => inputs[index].Time;

    /// <summary>The clip behind input <paramref name="index"/>: its span and its ease.</summary>
    public TimelineClip GetInputClip(int index) => inputs[index].Clip;

    /// <summary>The behaviour of input <paramref name="index"/>, made by its clip when playback began.</summary>
    public T GetInputBehaviour<T>(int index)
        where T : ClipBehaviour => (T)inputs[index].Behaviour;

    /// <summary>Applies this frame's inputs to <paramref name="boundObject"/>, which may be missing or of any kind.</summary>
    public abstract void ProcessFrame(object? boundObject);

    internal void Connect(IReadOnlyList<TimelineClip> clips)
    {
        inputs = new Input[clips.Count];
        for (var i = 0; i < inputs.Length; i++)
        {
            inputs[i] = new Input(clips[i], clips[i].Asset.CreateBehaviour());
        }
    }

    internal void Evaluate(float time, object? boundObject)
    {
        Time = time;
        foreach (var input in inputs)
        {
            input.Weight = input.Clip.WeightAt(time);
            input.Time = input.Clip.LocalTime(time);
        }
        ProcessFrame(boundObject);
    }

    private sealed class Input(TimelineClip clip, ClipBehaviour behaviour)
    {
        public TimelineClip Clip { get; } = clip;

        public ClipBehaviour Behaviour { get; } = behaviour;

        public float Weight { get; set; }

        public float Time { get; set; }
    }
}
