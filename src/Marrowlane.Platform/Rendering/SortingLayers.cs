namespace Marrowlane.Platform;

/// <summary>
/// The named sorting layers, back to front. Renderers on a later layer are drawn over those on an
/// earlier one whatever their order within the layer. "Default" always exists, first.
/// </summary>
public sealed class SortingLayers
{
    /// <summary>The layer every renderer starts on.</summary>
    public const string DefaultLayer = "Default";

    private readonly List<string> names = [DefaultLayer];

    /// <summary>The layer names, back to front.</summary>
    public IReadOnlyList<string> Names => names;

    /// <summary>Adds a layer in front of every existing one; adding a known name changes nothing.</summary>
    public SortingLayers Add(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!names.Contains(name))
        {
            names.Add(name);
        }
        return this;
    }

    /// <summary>Where a layer sorts; an unknown name sorts as the default layer, so a typo never hides a sprite.</summary>
    public int IndexOf(string name)
    {
        var index = names.IndexOf(name);
        return index < 0 ? 0 : index;
    }
}
