using System.Text.Json.Serialization;

namespace Marrowlane.Content;

/// <summary>
/// The restaurant's menu: one row per food and one per station, in the order the kitchen lists
/// them. Stations, kitchen workers, food bubbles and cutscene sets all read it.
/// </summary>
public sealed class FoodMenu
{
    public required MenuFood[] foods;

    public required MenuStation[] stations;

    /// <summary>The file it was read from, for messages.</summary>
    [JsonIgnore]
    public string Name { get; internal set; } = "";

    /// <summary>A food's row; a food the menu does not list is a programming error.</summary>
    public MenuFood Row(Food food) =>
        Array.Find(foods, row => row.food == food) ?? throw new InvalidOperationException($"Food {(int)food} is not on the menu '{Name}'.");

    /// <summary>What a kitchen worker may cook, in menu order; empty for everyone else.</summary>
    public Food[] FoodsCookedBy(NonPlayerCharacter character) =>
        character == NonPlayerCharacter.None ? [] : [.. foods.Where(row => row.cooks.HasFlag(character)).Select(row => row.food)];
}
