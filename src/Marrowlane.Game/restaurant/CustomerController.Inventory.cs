namespace Marrowlane;

/// <summary>The order as a food inventory, and the class-wide counts that cap each food across customers.</summary>
public sealed partial class CustomerController
{
    // Owed and not yet delivered, summed over all customers.
    internal static int burgerCount;
    internal static int friesCount;
    internal static int drinkCount;
    internal static int iceCreamCount;

    private static readonly Food[] FoodsInFallbackOrder = [Food.Burger, Food.Fries, Food.Drink, Food.IceCream];

    public bool ContainsFood(Food food) => order.Contains(food);

    public void AddFood(Food[] food)
    {
        foreach (var f in food)
        {
            // Counted first: a food with no counter fails before it joins the order.
            IncrementFoodCount(f);
            order.Add(f);
        }
        OnFoodInventoryUpdate.Raise(this, new FoodInventoryEventArgs(order.ToArray()));
    }

    public void RemoveFood(Food[] food)
    {
        foreach (var f in food)
        {
            if (order.Remove(f))
            {
                DecrementFoodCount(f);
            }
        }
        OnFoodInventoryUpdate.Raise(this, new FoodInventoryEventArgs(order.ToArray()));
    }

    public void ClearFoodInventory()
    {
        foreach (var f in order)
        {
            DecrementFoodCount(f);
        }
        order.Clear();
        OnFoodInventoryClear.Raise(this, EventArgs.Empty);
    }

    /// <summary>The class-wide count of one food owed by all customers together.</summary>
    internal static int FoodCount(Food food) => CountOf(food);

    private static void ResetFoodCounts()
    {
        burgerCount = 0;
        friesCount = 0;
        drinkCount = 0;
        iceCreamCount = 0;
    }

    private static ref int CountOf(Food food)
    {
        switch (food)
        {
            case Food.Burger:
                return ref burgerCount;
            case Food.Fries:
                return ref friesCount;
            case Food.Drink:
                return ref drinkCount;
            case Food.IceCream:
                return ref iceCreamCount;
            default:
                throw new InvalidOperationException(UnknownFood.Message(food));
        }
    }

    // Each draw takes a random food; one at its cap gives way to the first other food under its cap.
    private void SetOrder()
    {
        for (var i = 0; i < initialOrderLength; i++)
        {
            var drawn = (Food)World.Random.Range(0, 4);
            if (!IsMaxFoodCountReached(drawn))
            {
                AddFood([drawn]);
                continue;
            }
            foreach (var other in FoodsInFallbackOrder)
            {
                if (other != drawn && !IsMaxFoodCountReached(other))
                {
                    AddFood([other]);
                    break;
                }
            }
        }
        OnOrderSet.Raise(this, EventArgs.Empty);
    }

    private bool IsMaxFoodCountReached(Food food) => CountOf(food) == MaxFoodCount;

    private void IncrementFoodCount(Food food)
    {
        ref var count = ref CountOf(food);
        if (count < MaxFoodCount)
        {
            count++;
        }
    }

    private static void DecrementFoodCount(Food food)
    {
        ref var count = ref CountOf(food);
        if (count != 0)
        {
            count--;
        }
    }
}
