namespace Marrowlane;

/// <summary>The foods an inventory holds after a change, in the holder's order.</summary>
public record FoodInventoryEventArgs : EventArgs
{
    /// <summary>Never null; the array given to the constructor is kept, not copied.</summary>
    public Food[] foods;

    public FoodInventoryEventArgs(Food[] foods) => this.foods = foods;

    public FoodInventoryEventArgs(Food food) => foods = [food];

    public FoodInventoryEventArgs() => foods = [];

    public bool IsEmpty => foods.Length == 0;
}
