namespace Marrowlane.Platform;

/// <summary>A volume's effects: at most one override of each kind.</summary>
public sealed class VolumeProfile
{
    private readonly List<VolumeOverride> overrides = [];

    /// <summary>The overrides, in the order they were added.</summary>
    public IReadOnlyList<VolumeOverride> Overrides => overrides;

    /// <summary>Adds an override; a second one of the same kind is refused.</summary>
    public T Add<T>(T value)
        where T : VolumeOverride
    {
        if (Has<T>())
        {
            throw new InvalidOperationException($"The profile already has a {typeof(T).Name} override.");
        }
        overrides.Add(value);
        return value;
    }

    /// <summary>True when the profile holds an override of that kind.</summary>
    public bool Has<T>()
        where T : VolumeOverride => TryGet<T>(out _);

    /// <summary>Finds the override of that kind.</summary>
    public bool TryGet<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? value)
        where T : VolumeOverride
    {
        foreach (var o in overrides)
        {
            if (o is T match)
            {
                value = match;
                return true;
            }
        }
        value = null;
        return false;
    }
}
