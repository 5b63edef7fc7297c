using System.Numerics;
using Marrowlane.Platform;

namespace Marrowlane.UI;

/// <summary>
/// A bubble showing a row of food pictures that mirrors an inventory: a customer's order or what
/// the cook carries. Slots beyond the first are clones of it, named after it. Told of faces to
/// keep clear (the cook's, of the customers it serves across the counter), it goes beside its
/// target's head, right or else left, wherever the spot above would hide one.
/// </summary>
public class FoodBubble : Bubble
{
    [Required]
    public Image foodImage = null!;
    public bool hideOnEmpty = true;
    public GameObject? inventoryTarget;
    /// <summary>Each food's picture; a food without a row is an error.</summary>
    public FoodPicture[] foodPictures = [];

    /// <summary>Figures whose faces the bubble leaves uncovered while they are drawn.</summary>
    public SpriteRenderer[] keepClearOfFaces = [];

    /// <summary>A face: this far below the top of its figure's picture, and this high, in world units.</summary>
    public float faceTop;
    public float faceHeight;

    /// <summary>Beside the head: from the target's feet to the bubble's lower corner nearest it (on the right; the left mirrors it).</summary>
    public Vector2 besideHead;

    private const float Touch = 0.001f;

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

    /// <summary>
    /// Sizes the row to the inventory's capacity and subscribes, but reads no contents here, so the
    /// pictures change at the next update or clear event.
    /// </summary>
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
        // At least one slot must stay, because slot 0 is the image that new slots are cloned from.
        if (count <= 0)
        {
            World.Log.Error("Count must be greater than zero!");
            return;
        }
        // Starts after the existing slots: with one slot and a count of 3, it adds clones numbered
        // 1 and 2.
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
            // Filled slots may have been among those removed: 4 shown and a count of 2 leaves 2.
            size = Math.Min(size, count);
        }
    }

    /// <summary>
    /// Unlike SetFoods, this does not grow the row; a food beyond the last slot is logged and
    /// dropped.
    /// </summary>
    public void AddFood(Food food)
    {
        if (size == MaxSize)
        {
            World.Log.Error("Food bubble is full!");
            return;
        }
        // Throws on an unknown food before the bubble is shown or the count changes.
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
        // Grows the row but does not shrink it: 2 foods in 3 slots fill slots 0 and 1, and slot 2
        // is hidden below. An empty array never asks for zero slots.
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

    /// <summary>
    /// Only stores the time; the countdown starts when the bubble is next enabled, so one already
    /// on display is not timed yet.
    /// </summary>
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

    /// <summary>
    /// Drops the pending hide, so a countdown left from one showing cannot cut the next one short.
    /// </summary>
    protected override void OnDisable() => CancelInvoke(Hide);

    // Faces move on their own, and the bubble grows with what it holds: with faces to keep clear
    // it looks again every frame.
    protected override void LateUpdate()
    {
        if (keepClearOfFaces.Length == 0)
        {
            base.LateUpdate();
            return;
        }
        PlaceAboveTarget();
    }

    protected override void PlaceAboveTarget()
    {
        if (keepClearOfFaces.Length == 0 || target is null || target.IsDestroyed)
        {
            base.PlaceAboveTarget();
            return;
        }
        var size = GetComponent<RectTransform>()?.Rect.Size ?? Vector2.Zero;
        var feet = target.Transform.Position2D;
        var right = feet + besideHead + (size / 2f);
        var left = new Vector2(feet.X - besideHead.X - (size.X / 2f), right.Y);
        foreach (var spot in (Vector2[])[AboveTarget, right, left])
        {
            if (!HidesAFace(Rect.FromCenter(Settle(spot), size)))
            {
                MoveTo(spot);
                return;
            }
        }
        MoveTo(AboveTarget);
    }

    private bool HidesAFace(Rect area)
    {
        foreach (var figure in keepClearOfFaces)
        {
            if (!figure.IsVisible)
            {
                continue;
            }
            var bounds = figure.Bounds;
            var face = new Rect(bounds.X, bounds.Y + bounds.Height - faceTop - faceHeight, bounds.Width, faceHeight);
            // Rectangles on the pixel grid that only touch do not count.
            if (area.X < face.X + face.Width - Touch && face.X < area.X + area.Width - Touch && area.Y < face.Y + face.Height - Touch && face.Y < area.Y + area.Height - Touch)
            {
                return true;
            }
        }
        return false;
    }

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

    /// <summary>
    /// Also runs on destruction, so an inventory that outlives the bubble stops calling it.
    /// </summary>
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
