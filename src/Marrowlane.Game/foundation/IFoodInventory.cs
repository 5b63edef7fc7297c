namespace Marrowlane;

/// <summary>Something that holds foods: the cook, customers, stations and kitchen workers.</summary>
public interface IFoodInventory
{
    int InventorySize { get; }

    int MaxInventorySize { get; }

    event EventHandler<EventArgs>? OnFoodInventoryClear;

    event EventHandler<FoodInventoryEventArgs>? OnFoodInventoryUpdate;

    bool ContainsFood(Food food);

    void AddFood(Food[] food);

    void RemoveFood(Food[] food);

    void ClearFoodInventory();
}
