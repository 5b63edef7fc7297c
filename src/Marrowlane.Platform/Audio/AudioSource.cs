namespace Marrowlane.Platform;

/// <summary>
/// Plays clips from an object into the world's mix: its own <see cref="Clip"/> (started with
/// <see cref="Play"/>, stopped with <see cref="Stop"/>) and any number of overlapping one-shots.
/// Everything it plays goes through <see cref="OutputGroup"/> and stops when the source is
/// disabled, its object deactivated or destroyed. Audio runs on real time: a time scale of 0
/// does not pause it.
/// </summary>
public sealed class AudioSource : Behaviour
{
    [Serialized]
    private AudioClip? clip;

    [Serialized]
    private float volume = 1f;

    [Serialized]
    private float pitch = 1f;

    private AudioVoice? voice;

    /// <summary>The source's own clip; changing it stops what the source is playing of the old one.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (clip != value)
            {
                Stop();
                clip = value;
            }
        }
    }

    /// <summary>Loudness from 0 (silent) to 1 (as recorded), applied to the clip and the one-shots.</summary>
    public float Volume
    {
        get => volume;
        set => volume = MathUtil.Clamp01(value);
    }

    /// <summary>Playback speed, 0 to 3; 1 plays at the recorded pitch.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = Math.Clamp(value, 0f, 3f);
    }

    /// <summary>Whether the source's own clip starts over when it ends.</summary>
    public bool Loop { get; set; }

    /// <summary>Whether the own clip starts whenever the source becomes enabled.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>Silences the source without stopping it; playback goes on underneath.</summary>
    public bool Mute { get; set; }

    /// <summary>The mixer group the source feeds; null plays at full level, outside any mixer.</summary>
    public AudioMixerGroup? OutputGroup { get; set; }

    /// <summary>Whether the own clip is playing (one-shots do not count).</summary>
    public bool IsPlaying => voice is not null;

    /// <summary>Seconds into the own clip; 0 when stopped.</summary>
    public float Time => voice is null ? 0f : (float)(voice.Position / voice.Clip.SampleRate);

    /// <summary>Starts the own clip from its beginning, restarting it if it plays. Ignored while disabled or without a clip.</summary>
    public void Play()
    {
        if (clip is null || !IsActiveAndEnabled)
        {
            return;
        }
        if (voice is not null)
        {
            voice.Position = 0;
            return;
        }
        voice = World.Audio.StartVoice(this, clip, 1f, oneShot: false);
    }

    /// <summary>
    /// Plays <paramref name="oneShotClip"/> once over whatever the source plays, at
    /// <paramref name="volumeScale"/> times the source's volume. Ignored while disabled.
    /// </summary>
    public void PlayOneShot(AudioClip? oneShotClip, float volumeScale = 1f)
    {
        if (oneShotClip is null || !IsActiveAndEnabled)
        {
            return;
        }
        World.Audio.StartVoice(this, oneShotClip, Math.Max(0f, volumeScale), oneShot: true);
    }

    /// <summary>Stops the own clip; one-shots already playing run to their end.</summary>
    public void Stop()
    {
        if (voice is null)
        {
            return;
        }
        World.Audio.StopVoice(voice);
        voice = null;
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        voice = null;
        World.Audio.StopAll(this);
    }

    internal void OnVoiceEnded(AudioVoice ended)
    {
        if (voice == ended)
        {
            voice = null;
        }
    }
}
