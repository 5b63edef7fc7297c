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
        [RestaurantActions.Up] = "Up",
        [RestaurantActions.Down] = "Down",
        [RestaurantActions.Left] = "Left",
        [RestaurantActions.Right] = "Right",
        [RestaurantActions.Next] = "Next in turn",
        [RestaurantActions.Previous] = "Previous in turn",
    };

    /// <param name="stationNames">Each station's name, in the menu's order ("Burger station", …).</param>
    public ActionLabels(IReadOnlyList<string> stationNames)
    {
        Number(RestaurantActions.Place, i => $"Counter place {i + 1}");
        Number(RestaurantActions.Station, i => i < stationNames.Count ? stationNames[i] : $"Station {i + 1}");
        Number(RestaurantActions.Crew, i => $"Crew {i + 1}");
    }

    /// <summary>The action's name for the player; an action it does not know keeps its own name.</summary>
    public string Of(string action) => labels.GetValueOrDefault(action, action);

    // Names every action of a numbered kind that the table has: Place1, Place2, ...
    private void Number(Func<int, string> action, Func<int, string> label)
    {
        for (var i = 0; RestaurantActions.Defaults.Any(binding => binding.Action == action(i)); i++)
        {
            labels[action(i)] = label(i);
        }
    }
}
