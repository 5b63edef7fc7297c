using Marrowlane.Platform;

namespace Marrowlane.UI;

/// <summary>
/// A bubble showing a row of food pictures that mirrors an inventory: a customer's order or what
/// the cook carries. Slots beyond the first are clones of it, named after it.
/// </summary>
public class FoodBubble : Bubble
{
    [Required]
    public Image foodImage = null!;
    public bool hideOnEmpty = true;
    public GameObject? inventoryTarget;
    /// <summary>Each food's picture; a food without a row is an error.</summary>
    public FoodPicture[] foodPictures = [];

    private readonly List<Image> foodImages = [];
    private bool isVisibilityTimed;
    private float visibleTime;
    private int size;
    private IFoodInventory? foodInventory;

    /// <summary>The number of slots showing a food; always the first ones.</summary>
    internal int Size => size;

    internal IReadOnlyList<Image> FoodImages => foodImages;

    internal bool IsVisibilityTimed => isVisibilityTimed;

    internal float VisibleTime => visibleTime;

    private int MaxSize => foodImages.Count;

    public void SetInventoryTarget(IFoodInventory inventory)
    {
        // Mirroring two inventories at once would interleave their contents.
        Unsubscribe();
        foodInventory = inventory;
        SetImageCount(inventory.MaxInventorySize);
        inventory.OnFoodInventoryUpdate.Add(Inventory_OnFoodInventoryUpdate);
        inventory.OnFoodInventoryClear.Add(Inventory_OnFoodInventoryClear);
    }

    public void SetImageCount(int count)
    {
        if (count <= 0)
        {
            World.Log.Error("Count must be greater than zero!");
            return;
        }
        for (var i = foodImages.Count; i < count; i++)
        {
            var slot = World.Instantiate(foodImage, Transform);
            slot.GameObject.Name = $"{foodImage.Name} ({i})";
            slot.GameObject.SetActive(false);
            foodImages.Add(slot);
        }
        if (foodImages.Count > count)
        {
            for (var i = count; i < foodImages.Count; i++)
            {
                World.Destroy(foodImages[i].GameObject);
            }
            foodImages.RemoveRange(count, foodImages.Count - count);
            size = Math.Min(size, count);
        }
    }

    public void AddFood(Food food)
    {
        if (size == MaxSize)
        {
            World.Log.Error("Food bubble is full!");
            return;
        }
        _ = SpriteOf(food);
        if (!GameObject.ActiveSelf)
        {
            Show();
        }
        ShowSlot(size, food);
        size++;
    }

    public void SetFoods(Food[] foods)
    {
        // A food without a picture fails before the bubble changes.
        foreach (var food in foods)
        {
            _ = SpriteOf(food);
        }
        size = 0;
        if (MaxSize < foods.Length)
        {
            SetImageCount(foods.Length);
        }
        for (var i = 0; i < MaxSize && i < foods.Length; i++)
        {
            ShowSlot(i, foods[i]);
            size++;
        }
        HideSlotsFrom(size);
        if (hideOnEmpty)
        {
            GameObject.SetActive(size > 0);
        }
    }

    public void ClearFood()
    {
        size = 0;
        HideSlotsFrom(0);
        if (hideOnEmpty)
        {
            Hide();
        }
    }

    public void EnableVisibilityTime(float time)
    {
        isVisibilityTimed = true;
        visibleTime = time;
    }

    public void DisableVisibilityTime()
    {
        CancelInvoke(Hide);
        isVisibilityTimed = false;
    }

    protected override void Awake()
    {
        base.Awake();
        foodImages.Add(foodImage);
        if (inventoryTarget?.GetComponent<IFoodInventory>() is { } inventory)
        {
            SetInventoryTarget(inventory);
        }
        if (hideOnEmpty)
        {
            Hide();
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (isVisibilityTimed)
        {
            Invoke(Hide, visibleTime);
        }
    }

    protected override void OnDisable() => CancelInvoke(Hide);

    protected override void OnDestroy() => Unsubscribe();

    private void ShowSlot(int index, Food food)
    {
        var sprite = SpriteOf(food);
        var slot = foodImages[index];
        if (!slot.GameObject.ActiveSelf)
        {
            slot.GameObject.SetActive(true);
        }
        slot.Sprite = sprite;
    }

    private void HideSlotsFrom(int first)
    {
        for (var i = first; i < foodImages.Count; i++)
        {
            if (foodImages[i].GameObject.ActiveSelf)
            {
                foodImages[i].GameObject.SetActive(false);
            }
        }
    }

    private Sprite? SpriteOf(Food food) =>
        (FoodPicture.Find(foodPictures, food) ?? throw UnknownFood.Fail(World.Log, food)).sprite;

    private void Unsubscribe()
    {
        if (foodInventory is null)
        {
            return;
        }
        foodInventory.OnFoodInventoryUpdate.Remove(Inventory_OnFoodInventoryUpdate);
        foodInventory.OnFoodInventoryClear.Remove(Inventory_OnFoodInventoryClear);
    }

    private void Inventory_OnFoodInventoryUpdate(object? sender, FoodInventoryEventArgs e) => SetFoods(e.foods);

    private void Inventory_OnFoodInventoryClear(object? sender, EventArgs e) => ClearFood();
}
