namespace Marrowlane.Platform;

/// <summary>
/// A world's sound: its mixers, the voices playing now and the <see cref="SoftwareMixer"/> that
/// turns them into samples. Headless, nothing pulls samples, so the world advances the voices by
/// each frame's real time and clips still end on time; once a sound device is attached
/// (<see cref="IsOutputAttached"/>), the device's pulls advance them instead. Main thread only.
/// </summary>
public sealed class AudioSystem
{
    private readonly List<AudioVoice> voices = [];
    private readonly Stack<AudioVoice> spareVoices = new();
    private readonly List<AudioMixer> mixers = [];
    private double pendingFrames;

    /// <summary>Makes an empty audio system.</summary>
    public AudioSystem() => SoftwareMixer = new SoftwareMixer(this);

    /// <summary>Renders the live voices into stereo samples.</summary>
    public SoftwareMixer SoftwareMixer { get; }

    /// <summary>
    /// Set by the desktop backend while it pulls <see cref="SoftwareMixer.Render"/> for a sound
    /// device; while false the world advances voices itself every frame.
    /// </summary>
    public bool IsOutputAttached { get; set; }

    /// <summary>The mixers made through <see cref="CreateMixer"/>.</summary>
    public IReadOnlyList<AudioMixer> Mixers => mixers;

    /// <summary>How many clips and one-shots are playing.</summary>
    public int VoiceCount => voices.Count;

    internal List<AudioVoice> Voices => voices;

    /// <summary>Makes a mixer and keeps it for <see cref="FindMixer"/>.</summary>
    public AudioMixer CreateMixer(string name)
    {
        if (FindMixer(name) is not null)
        {
            throw new ArgumentException($"A mixer named \"{name}\" exists already.", nameof(name));
        }
        var mixer = new AudioMixer(name);
        mixers.Add(mixer);
        return mixer;
    }

    /// <summary>The mixer of that name, or null.</summary>
    public AudioMixer? FindMixer(string name) => mixers.Find(m => m.Name == name);

    internal AudioVoice StartVoice(AudioSource source, AudioClip clip, float volumeScale, bool oneShot)
    {
        var voice = spareVoices.Count > 0 ? spareVoices.Pop() : new AudioVoice();
        voice.Source = source;
        voice.Clip = clip;
        if (!clip.IsStreamed)
        {
            voice.Window = null;
        }
        else if (voice.Window?.Clip == clip)
        {
            voice.Window.Restart();
        }
        else
        {
            voice.Window = new ClipWindow(clip);
        }
        voice.Position = 0;
        voice.VolumeScale = volumeScale;
        voice.IsOneShot = oneShot;
        voices.Add(voice);
        return voice;
    }

    internal void StopVoice(AudioVoice voice)
    {
        var index = voices.IndexOf(voice);
        if (index >= 0)
        {
            Recycle(index);
        }
    }

    internal void StopAll(AudioSource source)
    {
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            if (voices[i].Source == source)
            {
                Recycle(i);
            }
        }
    }

    /// <summary>Removes a voice that has played to its end and tells its source.</summary>
    internal void Finish(int index)
    {
        var voice = voices[index];
        voice.Source.OnVoiceEnded(voice);
        Recycle(index);
    }

    internal void AdvanceFrame(float realSeconds)
    {
        if (IsOutputAttached)
        {
            pendingFrames = 0;
            return;
        }
        pendingFrames += realSeconds * (double)SoftwareMixer.SampleRate;
        var frames = (int)pendingFrames;
        pendingFrames -= frames;
        SoftwareMixer.Skip(frames);
    }

    private void Recycle(int index)
    {
        var voice = voices[index];
        voices.RemoveAt(index);
        voice.Source = null!;
        voice.Clip = null!;
        spareVoices.Push(voice);
    }
}
