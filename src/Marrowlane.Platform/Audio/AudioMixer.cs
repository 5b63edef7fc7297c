namespace Marrowlane.Platform;

/// <summary>
/// A named mixer asset: a tree of groups under a master group, and float parameters exposed by
/// name, each standing for one group's volume in decibels. Settings screens change volumes
/// through the parameters without knowing the groups.
/// </summary>
public sealed class AudioMixer
{
    /// <summary>The name of every mixer's root group.</summary>
    public const string MasterGroupName = "Master";

    private readonly List<AudioMixerGroup> groups = [];
    private readonly Dictionary<string, AudioMixerGroup> parameters = [];

    /// <summary>Makes a mixer holding only its master group.</summary>
    public AudioMixer(string name)
    {
        Name = name;
        Master = new AudioMixerGroup(this, MasterGroupName, null);
        groups.Add(Master);
    }

    /// <summary>The mixer's name.</summary>
    public string Name { get; }

    /// <summary>The root group every other group feeds.</summary>
    public AudioMixerGroup Master { get; }

    /// <summary>Every group, the master first.</summary>
    public IReadOnlyList<AudioMixerGroup> Groups => groups;

    /// <summary>The names of the exposed parameters.</summary>
    public IEnumerable<string> ExposedParameters => parameters.Keys;

    /// <summary>Adds a group under <paramref name="parent"/> (the master when null).</summary>
    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null)
    {
        parent ??= Master;
        if (parent.Mixer != this)
        {
            throw new ArgumentException($"Group {parent} belongs to another mixer.", nameof(parent));
        }
        if (FindGroup(name) is not null)
        {
            throw new ArgumentException($"Mixer {Name} already has a group named \"{name}\".", nameof(name));
        }
        var group = new AudioMixerGroup(this, name, parent);
        groups.Add(group);
        return group;
    }

    /// <summary>The group of that name, or null.</summary>
    public AudioMixerGroup? FindGroup(string name) => groups.Find(g => g.Name == name);

    /// <summary>Exposes <paramref name="group"/>'s volume as the parameter <paramref name="name"/>.</summary>
    public void ExposeVolume(string name, AudioMixerGroup group)
    {
        if (group.Mixer != this)
        {
            throw new ArgumentException($"Group {group} belongs to another mixer.", nameof(group));
        }
        if (!parameters.TryAdd(name, group))
        {
            throw new ArgumentException($"Mixer {Name} already exposes \"{name}\".", nameof(name));
        }
    }

    /// <summary>Sets an exposed parameter, in decibels; false when no parameter has that name.</summary>
    public bool SetFloat(string name, float value)
    {
        if (!parameters.TryGetValue(name, out var group))
        {
            return false;
        }
        group.ParameterDecibels = value;
        return true;
    }

    /// <summary>Reads an exposed parameter's current value (its group's level when never set); false when unknown.</summary>
    public bool GetFloat(string name, out float value)
    {
        if (!parameters.TryGetValue(name, out var group))
        {
            value = 0f;
            return false;
        }
        value = group.EffectiveDecibels;
        return true;
    }

    /// <summary>Returns an exposed parameter to its group's own level; false when unknown.</summary>
    public bool ClearFloat(string name)
    {
        if (!parameters.TryGetValue(name, out var group))
        {
            return false;
        }
        group.ParameterDecibels = null;
        return true;
    }

    /// <inheritdoc />
    public override string ToString() => Name;
}
