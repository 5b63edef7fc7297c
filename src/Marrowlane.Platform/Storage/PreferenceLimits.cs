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
    private readonly Dictionary<string, IReadOnlyList<string>> choices = new(StringComparer.Ordinal);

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

    /// <summary>A text key holding one of <paramref name="allowed"/>.</summary>
    public PreferenceLimits Choice(string key, IReadOnlyList<string> allowed)
    {
        choices[key] = allowed;
        return this;
    }

    /// <summary>Why <paramref name="value"/> cannot be under <paramref name="key"/>, or null when it can.</summary>
    internal string? Check(string key, object value)
    {
        if (choices.TryGetValue(key, out var allowed))
        {
            return value is string text && allowed.Contains(text, StringComparer.Ordinal)
                ? null
                : $"\"{key}\" holds {(value is string ? $"\"{value}\"" : $"a {TypeName(value.GetType())}")}, not one of {string.Join(", ", allowed)}";
        }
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
