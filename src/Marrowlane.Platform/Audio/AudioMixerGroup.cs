namespace Marrowlane.Platform;

/// <summary>
/// One bus of an <see cref="AudioMixer"/>: sources routed to it are scaled by its volume and by
/// the volume of every group above it up to the master.
/// </summary>
public sealed class AudioMixerGroup
{
    private readonly List<AudioMixerGroup> children = [];
    private float volumeDecibels;
    private float? parameterDecibels;

    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
        parent?.children.Add(this);
    }

    /// <summary>The mixer the group belongs to.</summary>
    public AudioMixer Mixer { get; }

    /// <summary>The group's name, unique in its mixer.</summary>
    public string Name { get; }

    /// <summary>The group this one feeds; null for the master.</summary>
    public AudioMixerGroup? Parent { get; }

    /// <summary>The groups that feed this one.</summary>
    public IReadOnlyList<AudioMixerGroup> Children => children;

    /// <summary>
    /// The group's own level in decibels as the designer set it (0 = unchanged). An exposed
    /// parameter that has been set overrides it until it is cleared.
    /// </summary>
    public float VolumeDecibels
    {
        get => volumeDecibels;
        set => volumeDecibels = RequireFinite(value);
    }

    /// <summary>The level in effect: the exposed parameter's value when set, else <see cref="VolumeDecibels"/>.</summary>
    public float EffectiveDecibels => parameterDecibels ?? volumeDecibels;

    /// <summary>The amplitude factor of this group and every group above it.</summary>
    public float ChainGain
    {
        get
        {
            var gain = 1f;
            for (var g = this; g is not null; g = g.Parent)
            {
                gain *= Decibels.ToGain(g.EffectiveDecibels);
            }
            return gain;
        }
    }

    /// <inheritdoc />
    public override string ToString() => $"{Mixer.Name}/{Name}";

    internal float? ParameterDecibels
    {
        get => parameterDecibels;
        set => parameterDecibels = value is { } v ? RequireFinite(v) : null;
    }

    private static float RequireFinite(float value) =>
        float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A level in decibels must be a finite number.");
}
