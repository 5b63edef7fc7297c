using Marrowlane.Platform;

namespace Marrowlane;

/// <summary>The foods the cook carries, in the order they were picked up.</summary>
public sealed partial class PlayerController
{
    private readonly List<Food> inventory = [];

    public GameEvent<EventArgs> OnFoodInventoryClear { get; } = new();

    public GameEvent<FoodInventoryEventArgs> OnFoodInventoryUpdate { get; } = new();

    public bool IsInventoryEmpty => inventory.Count == 0;

    public bool IsInventoryFull => inventory.Count == inventoryCapacity;

    public int InventorySize => inventory.Count;

    public int MaxInventorySize => inventoryCapacity;

    /// <summary>Takes the foods in order while there is room; the rest are dropped.</summary>
    public void AddFood(Food[] food)
    {
        foreach (var item in food)
        {
            if (!IsInventoryFull)
            {
                inventory.Add(item);
            }
        }
        RaiseInventoryUpdate();
    }

    /// <summary>Gives up the first carried copy of each food; foods not carried are skipped.</summary>
    public void RemoveFood(Food[] food)
    {
        foreach (var item in food)
        {
            inventory.Remove(item);
        }
        RaiseInventoryUpdate();
    }

    public void ClearFoodInventory()
    {
        inventory.Clear();
        OnFoodInventoryClear.Raise(this, EventArgs.Empty);
    }

    public bool ContainsFood(Food food) => inventory.Contains(food);

    /// <summary>Every requested food matches a different carried one, so duplicates need as many copies.</summary>
    public bool ContainsFoods(Food[] foods)
    {
        Span<bool> matched = stackalloc bool[inventory.Count];
        foreach (var food in foods)
        {
            var slot = -1;
            for (var i = 0; i < inventory.Count && slot < 0; i++)
            {
                if (!matched[i] && inventory[i] == food)
                {
                    slot = i;
                }
            }
            if (slot < 0)
            {
                return false;
            }
            matched[slot] = true;
        }
        return true;
    }

    private void RaiseInventoryUpdate() => OnFoodInventoryUpdate.Raise(this, new FoodInventoryEventArgs([.. inventory]));
}
