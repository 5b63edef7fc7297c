using Marrowlane.Platform;

namespace Marrowlane.UI;

/// <summary>
/// The plain names of the restaurant's actions, for the controls screen and its messages. The
/// stations are named by the food the menu cooks at each, in its order.
/// </summary>
public sealed class ActionLabels
{
    private readonly Dictionary<string, Line> labels = new(StringComparer.Ordinal)
    {
        [RestaurantActions.Hatch] = new("action-hatch"),
        [RestaurantActions.MostImpatient] = new("action-most-impatient"),
        [RestaurantActions.Pause] = new("action-pause"),
        [RestaurantActions.Confirm] = new("action-confirm"),
        [RestaurantActions.Back] = new("action-back"),
        [RestaurantActions.Up] = new("action-up"),
        [RestaurantActions.Down] = new("action-down"),
        [RestaurantActions.Left] = new("action-left"),
        [RestaurantActions.Right] = new("action-right"),
        [RestaurantActions.Next] = new("action-next"),
        [RestaurantActions.Previous] = new("action-previous"),
    };

    /// <param name="stationFoods">What each station cooks, in the menu's order.</param>
    public ActionLabels(IReadOnlyList<Food> stationFoods)
    {
        Number(RestaurantActions.Place, i => Line.Of("action-place", ("number", i + 1)));
        Number(RestaurantActions.Station, i => i < stationFoods.Count ? StationName(stationFoods[i]) : Line.Of("action-station-number", ("number", i + 1)));
        Number(RestaurantActions.Crew, i => Line.Of("action-crew", ("number", i + 1)));
    }

    /// <summary>"Burger station", "Ice cream station": a station by what it cooks.</summary>
    public static Line StationName(Food food) => new("action-station-" + food.ToString().ToLowerInvariant());

    /// <summary>The action's name for the player; an action it does not know keeps its own name.</summary>
    public Line Of(string action) => labels.GetValueOrDefault(action) ?? Line.Of("input-name", ("name", action));

    // Names every action of a numbered kind that the table has: Place1, Place2, ...
    private void Number(Func<int, string> action, Func<int, Line> label)
    {
        for (var i = 0; RestaurantActions.Defaults.Any(binding => binding.Action == action(i)); i++)
        {
            labels[action(i)] = label(i);
        }
    }
}
