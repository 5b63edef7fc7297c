using System.Text.Json;
using static Marrowlane.Tests.Window.GameState;

namespace Marrowlane.Tests.Window;

/// <summary>
/// Plays a day in the real window with clicks, one customer at a time: takes the order, clicks
/// the station that makes the owed food until the cook carries it, and serves it.
/// </summary>
internal sealed class WindowCook(GameProcess game)
{
    private readonly List<string> carried = [];
    private string? serving;
    private string? fetching;
    private string? delivering;
    private int carrying;

    /// <summary>Plays until the day is over (the clock stops for the win screen); fails if the day is lost or runs past <paramref name="patience"/>.</summary>
    public JsonElement PlayDay(TimeSpan patience) => PlayUntil(s => s.GetProperty("timeScale").GetDouble() == 0, "the day was not over", patience);

    /// <summary>Plays until <paramref name="done"/> holds; fails if the day is lost or <paramref name="what"/> is not so after <paramref name="patience"/>.</summary>
    public JsonElement PlayUntil(Func<JsonElement, bool> done, string what, TimeSpan patience)
    {
        var deadline = DateTime.UtcNow + patience;
        while (true)
        {
            var state = game.State();
            var cook = Cook(state);
            Assert.True(state.GetProperty("cook").GetProperty("health").GetInt32() > 0, "the day was lost");
            if (done(state))
            {
                return state;
            }
            Assert.True(DateTime.UtcNow < deadline, $"{what} after {patience.TotalSeconds} s");
            Keep(cook.Carrying);
            if (!cook.Moving)
            {
                Act(state);
            }
            Thread.Sleep(50);
        }
    }

    // What the cook picked up is what the last station clicked makes; what went is what was served.
    private void Keep(int nowCarrying)
    {
        if (nowCarrying > carrying && fetching is not null)
        {
            carried.Add(fetching);
        }
        else if (nowCarrying < carrying && delivering is not null)
        {
            carried.Remove(delivering);
        }
        carrying = nowCarrying;
    }

    private void Act(JsonElement state)
    {
        var customer = serving is null ? null : Customers(state).FirstOrDefault(c => c.Name == serving && c.State is "ReadyToOrder" or "Ordered");
        customer ??= Customers(state).FirstOrDefault(c => c.State == "ReadyToOrder");
        serving = customer?.Name;
        if (customer is null)
        {
            return;
        }
        if (customer.State == "ReadyToOrder" || customer.Foods.Length == 0)
        {
            game.Click(customer.X, customer.Y);
            return;
        }
        var owed = customer.Foods[0];
        if (carried.Contains(owed))
        {
            delivering = owed;
            game.Click(customer.X, customer.Y);
            return;
        }
        var station = Stations(state).First(s => s.Foods[0] == owed);
        fetching = owed;
        game.Click(station.X, station.Y);
    }
}
