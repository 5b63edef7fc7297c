using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Marrowlane.Saving;

/// <summary>
/// progress.json: one small JSON object, for example
/// {"version":2,"week":2,"day":4,"money":120,"health":2,"cook":"Odalie","takings":[25,30,35]}.
/// Reading accepts this version and the first, which did not record the days' takings (they read
/// as $0 each, the money is kept), with every member present, of its type and within the limits:
/// no amount above <see cref="GameManager.MaxScore"/>, one day's takings for each day before
/// "day", together no more than the money.
/// </summary>
public static class WeekProgressFormat
{
    public const int Version = 2;

    /// <summary>The first version, without "takings".</summary>
    private const int FirstVersion = 1;

    /// <summary>Far more than any record needs; a longer file is damaged, and is not read further.</summary>
    public const int MaxFileLength = 1024;

    public static byte[] Write(WeekProgress progress)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteNumber("version", Version);
            json.WriteNumber("week", progress.Week);
            json.WriteNumber("day", progress.Day);
            json.WriteNumber("money", progress.Money);
            json.WriteNumber("health", progress.Health);
            json.WriteString("cook", progress.Cook.ToString());
            json.WriteStartArray("takings");
            foreach (var takings in progress.Takings)
            {
                json.WriteNumberValue(takings);
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    public static bool TryRead(ReadOnlySpan<byte> bytes, WeekProgressLimits limits, [NotNullWhen(true)] out WeekProgress? progress, out string reason) =>
        JsonFields.TryReadObject(bytes, MaxFileLength, (JsonElement root, out WeekProgress? value, out string why) => Read(root, limits, out value, out why), out progress, out reason);

    private static bool Read(JsonElement root, WeekProgressLimits limits, out WeekProgress? progress, out string reason)
    {
        progress = null;
        if (!JsonFields.Number(root, "version", FirstVersion, Version, out var version, out reason)
            || !JsonFields.Number(root, "week", 1, limits.Weeks, out var week, out reason)
            || !JsonFields.Number(root, "day", 1, limits.DaysPerWeek, out var day, out reason)
            || !JsonFields.Number(root, "money", 0, GameManager.MaxScore, out var money, out reason)
            || !JsonFields.Number(root, "health", 1, limits.MaxHealth, out var health, out reason)
            || !JsonFields.Cook(root, out var cook, out reason))
        {
            return false;
        }
        var takings = new int[day - 1];
        if (version != FirstVersion && !Takings(root, takings, money, out reason))
        {
            return false;
        }
        progress = new WeekProgress(week, day, money, health, cook, takings);
        return true;
    }

    private static bool Takings(JsonElement root, int[] takings, int money, out string reason)
    {
        if (!root.TryGetProperty("takings", out var member) || member.ValueKind != JsonValueKind.Array)
        {
            reason = "\"takings\" is missing or not a list";
            return false;
        }
        if (member.GetArrayLength() != takings.Length)
        {
            reason = $"\"takings\" lists {member.GetArrayLength()} days, not the {takings.Length} before \"day\"";
            return false;
        }
        var i = 0;
        foreach (var day in member.EnumerateArray())
        {
            if (day.ValueKind != JsonValueKind.Number || !day.TryGetInt32(out takings[i]) || takings[i] < 0 || takings[i] > GameManager.MaxScore)
            {
                reason = $"\"takings\" day {i + 1} is not a whole number in 0..{GameManager.MaxScore}";
                return false;
            }
            i++;
        }
        // Each amount is at most MaxScore and a week has at most seven days: the sum fits.
        if (takings.Sum() > money)
        {
            reason = $"\"takings\" add up to ${takings.Sum()}, more than the money ${money}";
            return false;
        }
        reason = "";
        return true;
    }
}
