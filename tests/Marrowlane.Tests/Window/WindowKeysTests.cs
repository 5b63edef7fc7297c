using static Marrowlane.Tests.Window.GameState;

namespace Marrowlane.Tests.Window;

/// <summary>The real window played from launch with key taps alone, each pressed and released at once.</summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class WindowKeysTests
{
    // Stations in the shipped menu's order: burger, fries, drink, ice cream.
    private const string StationKeys = "qwer";

    [WindowFact]
    public void From_launch_to_a_served_order_by_keys_alone()
    {
        using var game = new GameProcess(startScene: null);
        game.WaitForState(s => Scene(s) == "Splash" && !s.GetProperty("fading").GetBoolean(), "the splash");
        game.TapKey("Return");
        game.PressByKeys("Story Button", s => Scene(s) == "MainMenu");
        game.PressByKeys("Dorrin Button");
        // Any key shows the intro's skip button.
        game.PressByKeys("Skip Button", s => Scene(s).StartsWith("Cutscene", StringComparison.Ordinal));
        game.WaitForState(s => Scene(s) == "Gameplay", "the restaurant");
        game.PassTutorialByKeys();

        var waiting = game.WaitForState(s => Customers(s).Any(c => c.State == "ReadyToOrder"), "a customer at the counter");
        var customers = Customers(waiting).ToList();
        var customer = customers.First(c => c.State == "ReadyToOrder");
        var index = customers.IndexOf(customer);
        // The last customer is the drive-thru's, at the hatch.
        var place = index == customers.Count - 1 ? "h" : $"{index + 1}";
        game.TapKey(place);
        var ordered = game.WaitForState(s => Customer(s, customer.Name).State == "Ordered" && !Cook(s).Moving, "the order");

        var food = Customer(ordered, customer.Name).Foods[0];
        var station = StationKeys[Stations(ordered).ToList().FindIndex(s => s.Foods[0] == food)].ToString();
        // Starting, hurrying and collecting are all the station's key.
        game.WaitForState(s =>
        {
            var done = Cook(s).Carrying > 0;
            if (!done && !Cook(s).Moving)
            {
                game.TapKey(station);
                Thread.Sleep(100);
            }
            return done;
        }, $"the {food}");
        game.TapKey(place);
        game.WaitForState(s => Score(s) != "$0", "the payment");
    }
}
