using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Marrowlane.Saving;

/// <summary>The member checks the player's JSON files share: each says what is wrong in the words of the file.</summary>
internal static class JsonFields
{
    /// <summary>Makes a value of the file's top-level object, or says why it cannot.</summary>
    public delegate bool ObjectReader<T>(JsonElement root, out T? value, out string reason);

    /// <summary>
    /// The file's one JSON object read by <paramref name="read"/>: a file longer than
    /// <paramref name="maxLength"/>, not JSON, or holding something else is refused first.
    /// </summary>
    public static bool TryReadObject<T>(ReadOnlySpan<byte> bytes, int maxLength, ObjectReader<T> read, [NotNullWhen(true)] out T? value, out string reason)
        where T : class
    {
        value = null;
        if (bytes.Length > maxLength)
        {
            reason = $"it is longer than {maxLength} bytes";
            return false;
        }
        try
        {
            using var document = JsonDocument.Parse(bytes.ToArray());
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                reason = "it does not hold a JSON object";
                return false;
            }
            return read(document.RootElement, out value, out reason) && value is not null;
        }
        catch (JsonException ex)
        {
            reason = $"it is not JSON ({ex.Message})";
            return false;
        }
    }

    public static bool Number(JsonElement root, string name, int min, int max, out int value, out string reason)
    {
        value = 0;
        if (!root.TryGetProperty(name, out var member) || member.ValueKind != JsonValueKind.Number || !member.TryGetInt32(out value))
        {
            reason = $"\"{name}\" is missing or not a whole number";
            return false;
        }
        if (value < min || value > max)
        {
            reason = $"\"{name}\" is {value}, outside {min}..{max}";
            return false;
        }
        reason = "";
        return true;
    }

    public static bool Cook(JsonElement root, out PlayerCharacter cook, out string reason)
    {
        cook = default;
        var name = root.TryGetProperty("cook", out var member) && member.ValueKind == JsonValueKind.String ? member.GetString() : null;
        foreach (var character in Enum.GetValues<PlayerCharacter>())
        {
            if (name == character.ToString())
            {
                cook = character;
                reason = "";
                return true;
            }
        }
        reason = "\"cook\" is neither Dorrin nor Odalie";
        return false;
    }
}
