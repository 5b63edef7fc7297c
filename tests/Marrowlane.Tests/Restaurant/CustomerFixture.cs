/*
 * Sets up a restaurant with a row of customers for tests and logs what happens in it. The
 * constructor builds the scene, subscribes to the static events and only then opens the shop.
 * After that, Arrive walks a customer to the counter and Order goes on to give the first one a
 * chosen order. Disposing the fixture disposes the restaurant under it.
 */
using System.Numerics;
using Marrowlane.Pathfinding;
using Marrowlane.Platform;

namespace Marrowlane.Tests.Restaurant;

/// <summary>
/// Customer places along a row, each with a figure that walks three units down to its place in
/// a frame or two, and the customer manager that counts them.
/// </summary>
internal sealed class CustomerFixture : IDisposable
{
    private static readonly AnimatorController[] Looks = [new("Look")];

    /// <summary>
    /// The long default day and empty time keep the clock and the manager from interfering with
    /// tests that do not set them.
    /// </summary>
    public CustomerFixture(int places = 1, Level? level = null, float dayTime = 1000f, float maxEmptyTime = 1000f, float partialOrderTimeBonus = 0.5f)
    {
        var customers = new CustomerController[places];
        Shop = new RestaurantFixture(w =>
        {
            Manager = w.CreateObject("Customers").AddComponent<CustomerManager>();
            Manager.maxEmptyTime = maxEmptyTime;
            for (var i = 0; i < places; i++)
            {
                customers[i] = Place(w, i * 2f, partialOrderTimeBonus);
            }
            Manager.customers = customers;
        }, level, dayTime);
        // The manager and the fixture hold the same array, so the number in an event entry is the
        // customer's place in the row.
        Customers = customers;
        // Listening starts before Open, so events raised by the day start are logged too. With a
        // maximum empty time of 0, that is where the first entry comes from.
        CustomerController.OnEnterBegin.Add((s, _) => Events.Add("enter " + Array.IndexOf(Customers, s)));
        CustomerController.OnExitBegin.Add((s, _) => Events.Add("exit " + Array.IndexOf(Customers, s)));
        CustomerController.OnOrderSet.Add((_, _) => Events.Add("set"));
        CustomerController.OnOrderSuccess.Add((_, _) => Events.Add("success"));
        CustomerController.OnOrderFail.Add((_, _) => Events.Add("fail"));
        CustomerManager.OnAllCustomersExited.Add((_, _) => Events.Add("all exited"));
        DayManager.OnDayWon.Add((_, _) => Events.Add("won"));
        DayManager.OnTimerEnd.Add((_, _) => Events.Add("timer end"));
        Shop.Open();
        Shop.Player.OnFoodInventoryUpdate.Add((_, e) => Carried = e.foods);
    }

    public RestaurantFixture Shop { get; }

    public CustomerManager Manager { get; private set; } = null!;

    public CustomerController[] Customers { get; }

    public CustomerController First => Customers[0];

    public EventLog Events { get; } = [];

    /// <summary>What the cook carries, as its last inventory update said.</summary>
    public Food[] Carried { get; private set; } = [];

    public static int[] FoodCounts() => [.. Enum.GetValues<Food>().Select(CustomerController.FoodCount)];

    /// <summary>Brings the first customer to the counter.</summary>
    public CustomerController Arrive(CustomerController? customer = null)
    {
        customer ??= First;
        customer.EnterRestaurant();
        // Waits at most 20 frames, or 5 seconds, for a walk that takes a frame or two.
        Shop.Host.StepUntil(() => customer.State == CustomerController.CustomerState.ReadyToOrder, 20, RestaurantFixture.Frame);
        return customer;
    }

    /// <summary>Takes an order of exactly <paramref name="foods"/>: an order of no foods is drawn, then filled.</summary>
    public CustomerController Order(params Food[] foods)
    {
        // Limits of 0 make the draw at the counter add nothing, so the order holds just the foods
        // added afterwards. They must be set before the customer is served, because that is when
        // the order is drawn.
        First.Initialize(0, 0, 1_000_000, 20);
        Arrive();
        First.InteractWithPlayer();
        // Caps of 2 × 3 per food leave room for any order a test gives.
        First.Initialize(1, 3, 1_000_000, 20);
        First.AddFood(foods);
        return First;
    }

    public void Dispose() => Shop.Dispose();

    private static CustomerController Place(World w, float x, float partialOrderTimeBonus)
    {
        var place = w.CreateObject("Customer" + x);
        place.Transform.SetPosition2D(new Vector2(x, 0f));
        var customer = place.AddComponent<CustomerController>();
        customer.partialOrderTimeBonus = partialOrderTimeBonus;
        var figure = w.CreateObject("Figure", place.Transform);
        figure.AddComponent<Animator>();
        figure.AddComponent<PathNavigator>();
        var character = figure.AddComponent<CustomerCharacterController>();
        character.animatorControllers = Looks;
        // At 12 units a second a quarter-second frame covers 3 units, the whole way from the start
        // at height 4 to the place at height 1.
        character.moveSpeed = 12f;
        character.startPoints = [new(x, 4f)];
        character.enterPath = [new(x, 3f), new(x, 1f)];
        // The way out runs half a unit to the side of the way in and ends level with the start.
        character.exitPath = [new(x + 0.5f, 1f)];
        character.endPoints = [new(x + 0.5f, 4f)];
        var coin = w.CreateObject("Coin", place.Transform);
        coin.AddComponent<CoinEffectController>().displayTime = 1f;
        return customer;
    }
}
