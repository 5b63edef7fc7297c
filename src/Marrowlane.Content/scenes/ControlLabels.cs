using System.Text.RegularExpressions;
using Marrowlane.UI;

namespace Marrowlane.Content.Scenes;

/// <summary>The actions' names for the player, with the stations named after what the menu cooks there.</summary>
internal static partial class ControlLabels
{
    public static ActionLabels For(FoodMenu menu) => new([.. menu.stations.Select(row => StationName(row.food))]);

    /// <summary>"Burger station", "Ice cream station": the food's name in words.</summary>
    public static string StationName(Food food)
    {
        var words = WordStart().Replace(food.ToString(), " $1").ToLowerInvariant();
        return char.ToUpperInvariant(words[0]) + words[1..] + " station";
    }

    [GeneratedRegex("(?<!^)([A-Z])")]
    private static partial Regex WordStart();
}
