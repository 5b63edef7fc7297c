using Marrowlane.Platform;

namespace Marrowlane;

/// <summary>Something that holds foods: the cook, customers, stations and kitchen workers.</summary>
public interface IFoodInventory
{
    int InventorySize { get; }

    int MaxInventorySize { get; }

    GameEvent<EventArgs> OnFoodInventoryClear { get; }

    GameEvent<FoodInventoryEventArgs> OnFoodInventoryUpdate { get; }

    bool ContainsFood(Food food);

    void AddFood(Food[] food);

    void RemoveFood(Food[] food);

    void ClearFoodInventory();
}
