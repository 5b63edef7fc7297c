namespace Marrowlane.Content;

/// <summary>One food on the menu: its picture in food bubbles and the kitchen workers who cook it.</summary>
public sealed class MenuFood
{
    public required Food food;

    /// <summary>The sprite id of its picture in bubbles ("food.fries").</summary>
    public required string bubble;

    /// <summary>The kitchen workers who may make it; none when only stations do.</summary>
    public NonPlayerCharacter cooks;
}
