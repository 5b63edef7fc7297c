using System.Globalization;

namespace Marrowlane.Platform;

/// <summary>
/// The values the game itself can store under its keys: each key's type and range. A preference
/// file holding anything else under one of them was not written by the game; keys not named here
/// (a later version's, the window's) are taken as they are.
/// </summary>
public sealed class PreferenceLimits
{
    private readonly Dictionary<string, (Type Type, double Min, double Max)> rules = new(StringComparer.Ordinal);

    /// <summary>An integer key holding <paramref name="min"/> to <paramref name="max"/>.</summary>
    public PreferenceLimits Int(string key, int min, int max)
    {
        rules[key] = (typeof(int), min, max);
        return this;
    }

    /// <summary>A float key holding <paramref name="min"/> to <paramref name="max"/>.</summary>
    public PreferenceLimits Float(string key, float min, float max)
    {
        rules[key] = (typeof(float), min, max);
        return this;
    }

    /// <summary>Why <paramref name="value"/> cannot be under <paramref name="key"/>, or null when it can.</summary>
    internal string? Check(string key, object value)
    {
        if (!rules.TryGetValue(key, out var rule))
        {
            return null;
        }
        if (value.GetType() != rule.Type)
        {
            return $"\"{key}\" holds a {TypeName(value.GetType())}, not a {TypeName(rule.Type)}";
        }
        var number = Convert.ToDouble(value, CultureInfo.InvariantCulture);
        return number >= rule.Min && number <= rule.Max
            ? null
            : string.Create(CultureInfo.InvariantCulture, $"\"{key}\" holds {number}, outside {rule.Min} to {rule.Max}");
    }

    private static string TypeName(Type type) => type == typeof(int) ? "int" : type == typeof(float) ? "float" : "string";
}
