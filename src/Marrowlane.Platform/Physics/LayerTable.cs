/*
 * Keeps the same assignments in two maps, an array from layer to name and a dictionary from name
 * to layer, so lookups either way are direct. Register is the only writer and fills both under one
 * lock. The lookups take that lock too, so no reader sees one map updated without the other.
 */
namespace Marrowlane.Platform;

/// <summary>
/// Names of the 32 physics layers. A name belongs to one layer for good: registering it again at
/// the same layer changes nothing, anything else that would rename or move a layer fails.
/// </summary>
internal sealed class LayerTable
{
    public const int LayerCount = 32;

    private readonly string?[] names = new string?[LayerCount];
    private readonly Dictionary<string, int> layers = new(StringComparer.Ordinal);
    private readonly Lock gate = new();

    public void Register(int layer, string name)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(layer, LayerCount);
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        lock (gate)
        {
            // Must come before the taken check, which would otherwise reject a harmless repeat.
            if (names[layer] == name)
            {
                return;
            }
            if (names[layer] is { } taken)
            {
                throw new InvalidOperationException($"Layer {layer} is named '{taken}' already; it cannot also be '{name}'.");
            }
            // Both refusals come before the first write, so a failed call leaves the two maps in
            // agreement.
            if (layers.TryGetValue(name, out var other))
            {
                throw new InvalidOperationException($"The layer name '{name}' belongs to layer {other} already.");
            }
            names[layer] = name;
            layers.Add(name, layer);
        }
    }

    public int NameToLayer(string name)
    {
        lock (gate)
        {
            return layers.GetValueOrDefault(name, -1);
        }
    }

    public string LayerToName(int layer)
    {
        if (layer is < 0 or >= LayerCount)
        {
            return "";
        }
        lock (gate)
        {
            return names[layer] ?? "";
        }
    }

    public int GetMask(string[] layerNames)
    {
        var mask = 0;
        foreach (var name in layerNames)
        {
            var layer = NameToLayer(name);
            if (layer < 0)
            {
                throw new InvalidOperationException($"No physics layer is named '{name}'.");
            }
            // Layers 0 and 5 give 1 | 32 = 33. A repeated name changes nothing, an empty array
            // gives 0, and layer 31 sets the sign bit, so a valid mask can be negative.
            mask |= 1 << layer;
        }
        return mask;
    }
}
