using Marrowlane.UI;

namespace Marrowlane.Content.Scenes;

/// <summary>The actions' names for the player, with the stations named after what the menu cooks there.</summary>
internal static class ControlLabels
{
    public static ActionLabels For(FoodMenu menu) => new([.. menu.stations.Select(row => row.food)]);
}
