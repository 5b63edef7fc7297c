using System.Text.Json;

namespace Marrowlane.Tests.Window;

/// <summary>Reading the game's state reports: the cook, customers and stations with their window pixels.</summary>
internal static class GameState
{
    public sealed record Thing(string Name, int X, int Y, string State, string[] Foods);

    public static (int X, int Y, bool Moving, int Carrying) Cook(JsonElement state)
    {
        var cook = state.GetProperty("cook");
        return (cook.GetProperty("x").GetInt32(), cook.GetProperty("y").GetInt32(), cook.GetProperty("moving").GetBoolean(), cook.GetProperty("carrying").GetInt32());
    }

    public static IEnumerable<Thing> Customers(JsonElement state) =>
        state.GetProperty("customers").EnumerateArray().Select(c => Read(c, c.GetProperty("order").EnumerateArray().Select(f => f.GetString()!).ToArray()));

    public static IEnumerable<Thing> Stations(JsonElement state) =>
        state.GetProperty("stations").EnumerateArray().Select(s => Read(s, [s.GetProperty("food").GetString()!]));

    public static Thing Customer(JsonElement state, string name) => Customers(state).First(c => c.Name == name);

    public static string Score(JsonElement state) => state.GetProperty("score").GetString()!;

    public static string Scene(JsonElement state) => state.GetProperty("scene").GetString()!;

    /// <summary>The display's day text; empty outside the restaurant.</summary>
    public static string Day(JsonElement state) => state.TryGetProperty("day", out var day) ? day.GetString()! : "";

    public static (int X, int Y, int Width, int Height) ScoreBox(JsonElement state)
    {
        var box = state.GetProperty("scoreBox");
        return (box.GetProperty("x").GetInt32(), box.GetProperty("y").GetInt32(), box.GetProperty("width").GetInt32(), box.GetProperty("height").GetInt32());
    }

    /// <summary>Where the named button that takes a click now is, if one does.</summary>
    public static (int X, int Y)? Button(JsonElement state, string name) =>
        state.GetProperty("buttons").EnumerateArray().Where(b => b.GetProperty("name").GetString() == name)
            .Select(b => ((int X, int Y)?)(b.GetProperty("x").GetInt32(), b.GetProperty("y").GetInt32())).FirstOrDefault();

    /// <summary>Where the named switch that takes a click now is and whether it is on, if one does.</summary>
    public static (int X, int Y, bool On)? Toggle(JsonElement state, string name) =>
        state.GetProperty("toggles").EnumerateArray().Where(t => t.GetProperty("name").GetString() == name)
            .Select(t => ((int X, int Y, bool On)?)(t.GetProperty("x").GetInt32(), t.GetProperty("y").GetInt32(), t.GetProperty("on").GetBoolean())).FirstOrDefault();

    /// <summary>The game screen's place in the window.</summary>
    public static (int Left, int Top, int Width, int Height) GameScreen(JsonElement state)
    {
        var screen = state.GetProperty("screen");
        return (screen.GetProperty("left").GetInt32(), screen.GetProperty("top").GetInt32(), screen.GetProperty("width").GetInt32(), screen.GetProperty("height").GetInt32());
    }

    /// <summary>The day panel's clock beside the game screen, or null when the panel is not drawn.</summary>
    public static string? SideClock(JsonElement state) =>
        state.GetProperty("sidePanels").TryGetProperty("day", out var day) ? day.GetProperty("clock").GetString() : null;

    /// <summary>The waiting orders' patience texts beside the game screen, top to bottom, or null when the panel is not drawn.</summary>
    public static string[]? SideOrders(JsonElement state) =>
        state.GetProperty("sidePanels").TryGetProperty("orders", out var orders)
            ? [.. orders.EnumerateArray().Select(o => o.GetProperty("patience").GetString()!)]
            : null;

    private static Thing Read(JsonElement e, string[] foods) =>
        new(e.GetProperty("name").GetString()!, e.GetProperty("x").GetInt32(), e.GetProperty("y").GetInt32(), e.GetProperty("state").GetString()!, foods);
}
