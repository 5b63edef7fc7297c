using Marrowlane.Platform;

namespace Marrowlane.UI;

/// <summary>Gives every target object a food bubble that follows it and mirrors its inventory.</summary>
public class FoodBubbleCanvas : Behaviour
{
    [Required]
    public FoodBubble foodBubbleTemplate = null!;
    public GameObject[] targetObjects = [];
    public float spacing;

    private FoodBubble[] foodBubbles = [];

    internal IReadOnlyList<FoodBubble> FoodBubbles => foodBubbles;

    /// <summary>The bubble that follows the target, or null when the target is not one of this canvas's.</summary>
    internal FoodBubble? BubbleOf(GameObject target) => Array.Find(foodBubbles, bubble => bubble.Target == target);

    public FoodBubble InstantiateFoodBubble(GameObject target)
    {
        var bubble = World.Instantiate(foodBubbleTemplate, Transform);
        bubble.GameObject.Name = target.Name + " Food Bubble";
        bubble.SetTarget(target, spacing);
        if (target.GetComponent<IFoodInventory>() is { } inventory)
        {
            bubble.SetInventoryTarget(inventory);
        }
        return bubble;
    }

    protected override void Awake() => foodBubbles = Array.ConvertAll(targetObjects, InstantiateFoodBubble);
}
