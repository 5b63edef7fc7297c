using System.Text.Json;

namespace Marrowlane.Saving;

/// <summary>The member checks the player's JSON files share: each says what is wrong in the words of the file.</summary>
internal static class JsonFields
{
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
