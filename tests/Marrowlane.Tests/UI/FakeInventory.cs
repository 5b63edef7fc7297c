/*
 * Stands in for a food inventory whose own contents never change: it reports size 0 and holds no
 * food, so listeners learn of foods only from the events a test raises through Raise and
 * RaiseClear.
 */
using Marrowlane.Platform;

namespace Marrowlane.Tests.UI;

/// <summary>An inventory whose events the test raises by hand.</summary>
internal sealed class FakeInventory : Behaviour, IFoodInventory
{
    public int MaxInventorySize { get; set; } = 3;

    public int InventorySize => 0;

    public GameEvent<EventArgs> OnFoodInventoryClear { get; } = new();

    public GameEvent<FoodInventoryEventArgs> OnFoodInventoryUpdate { get; } = new();

    /// <summary>
    /// Looks at both events, so false means that listeners have let go of the update and the clear
    /// alike.
    /// </summary>
    public bool HasListeners => OnFoodInventoryClear.Count > 0 || OnFoodInventoryUpdate.Count > 0;

    public void Raise(params Food[] foods) => OnFoodInventoryUpdate.Raise(this, new FoodInventoryEventArgs(foods));

    public void RaiseClear() => OnFoodInventoryClear.Raise(this, EventArgs.Empty);

    public bool ContainsFood(Food food) => false;

    public void AddFood(Food[] food)
    {
    }

    public void RemoveFood(Food[] food)
    {
    }

    public void ClearFoodInventory()
    {
    }
}
