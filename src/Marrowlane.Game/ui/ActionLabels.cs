namespace Marrowlane.UI;

/// <summary>
/// The plain names of the restaurant's actions, for the controls screen and its messages. The
/// stations are named by the menu that sets them up, in its order.
/// </summary>
public sealed class ActionLabels
{
    private readonly Dictionary<string, string> labels = new(StringComparer.Ordinal)
    {
        [RestaurantActions.Hatch] = "Drive-through hatch",
        [RestaurantActions.MostImpatient] = "Most impatient customer",
        [RestaurantActions.Pause] = "Pause",
        [RestaurantActions.Confirm] = "Confirm",
        [RestaurantActions.Back] = "Back",
        [RestaurantActions.Next] = "Next",
        [RestaurantActions.Previous] = "Previous",
    };

    /// <param name="stationNames">Each station's name, in the menu's order ("Burger station", …).</param>
    public ActionLabels(IReadOnlyList<string> stationNames)
    {
        for (var i = 0; i < RestaurantActions.Defaults.Count; i++)
        {
            labels[RestaurantActions.Place(i)] = $"Counter place {i + 1}";
            labels[RestaurantActions.Station(i)] = i < stationNames.Count ? stationNames[i] : $"Station {i + 1}";
            labels[RestaurantActions.Crew(i)] = $"Crew {i + 1}";
        }
    }

    /// <summary>The action's name for the player; an action it does not know keeps its own name.</summary>
    public string Of(string action) => labels.GetValueOrDefault(action, action);
}
