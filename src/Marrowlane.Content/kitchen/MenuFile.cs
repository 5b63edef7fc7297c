using System.Text.Json;
using System.Text.Json.Serialization;
using Marrowlane.Content.Art;
using Marrowlane.Content.Scenes;

namespace Marrowlane.Content;

/// <summary>
/// Reads the menu from JSON and checks it against the game's art and kitchen: every food has
/// exactly one row and can be had from a station or a cook, art ids name art that exists, times
/// are seconds no less than 0, cooks work in the kitchen, and stations stand apart inside it.
/// A fault names the file, the row and the field.
/// </summary>
public static class MenuFile
{
    private const string Kind = "Menu";

    private static readonly JsonSerializerOptions Options = DataFile.Options(
        new FlagListConverter<NonPlayerCharacter>(),
        new JsonStringEnumConverter<Food>(allowIntegerValues: false));

    // The other cook wears the chosen cook's looks and never cooks.
    private static readonly NonPlayerCharacter KitchenCrew = RestaurantLayout.Crew
        .Select(spot => spot.Character)
        .Where(c => c != NonPlayerCharacter.OtherPlayer)
        .Aggregate(NonPlayerCharacter.None, (all, c) => all | c);

    /// <summary>Parses and checks one menu; <paramref name="name"/> becomes its name and is used in errors.</summary>
    public static FoodMenu Parse(string name, string json, SpriteCatalogue art)
    {
        var menu = DataFile.Parse<FoodMenu>(Kind, name, json, Options);
        menu.Name = name;
        CheckFoods(name, menu, art);
        CheckStations(name, menu.stations, art);
        return menu;
    }

    private static void CheckFoods(string name, FoodMenu menu, SpriteCatalogue art)
    {
        for (var i = 0; i < menu.foods.Length; i++)
        {
            var row = menu.foods[i];
            var field = $"foods[{i}]";
            if (!Enum.IsDefined(row.food))
            {
                throw DataFile.Fault(Kind, name, field + ".food", $"is {(int)row.food}, which is no food");
            }
            var first = Array.FindIndex(menu.foods, r => r.food == row.food);
            if (first != i)
            {
                throw DataFile.Fault(Kind, name, field + ".food", $"repeats {row.food}, already on row foods[{first}]");
            }
            if (!art.HasSprite(row.bubble))
            {
                throw DataFile.Fault(Kind, name, field + ".bubble", $"names no sprite '{row.bubble}' in the art catalogue");
            }
            if ((row.cooks & ~KitchenCrew) is var strangers and not NonPlayerCharacter.None)
            {
                throw DataFile.Fault(Kind, name, field + ".cooks", $"names {strangers}, who does not work in the kitchen");
            }
            if (row.cooks == NonPlayerCharacter.None && !Array.Exists(menu.stations, s => s.food == row.food))
            {
                throw DataFile.Fault(Kind, name, field, $"({row.food}) has neither a station nor a cook");
            }
        }
        foreach (var food in Enum.GetValues<Food>())
        {
            if (!Array.Exists(menu.foods, r => r.food == food))
            {
                throw DataFile.Fault(Kind, name, "foods", $"has no row for {food}");
            }
        }
    }

    private static void CheckStations(string name, MenuStation[] stations, SpriteCatalogue art)
    {
        var wall = RestaurantLayout.KitchenFloor;
        var halfWidth = RestaurantLayout.StationSolidSize.X / 2f;
        for (var i = 0; i < stations.Length; i++)
        {
            var station = stations[i];
            var field = $"stations[{i}]";
            if (!art.ControllerIds.Contains(station.sheet) || !art.HasSprite(station.sheet + ".idle"))
            {
                throw DataFile.Fault(Kind, name, field + ".sheet", $"names no station sheet '{station.sheet}' in the art catalogue");
            }
            CheckSeconds(name, field + ".preparationTime", station.preparationTime);
            CheckSeconds(name, field + ".speedUpTime", station.speedUpTime);
            if (!(station.x - halfWidth >= wall.Min.X && station.x + halfWidth <= wall.Max.X))
            {
                throw DataFile.Fault(Kind, name, field + ".x", $"puts the station outside the kitchen ({wall.Min.X + halfWidth} to {wall.Max.X - halfWidth})");
            }
            var neighbour = Array.FindIndex(stations, 0, i, s => MathF.Abs(s.x - station.x) < 2f * halfWidth);
            if (neighbour >= 0)
            {
                throw DataFile.Fault(Kind, name, field + ".x", $"puts the station on top of row stations[{neighbour}]");
            }
        }
    }

    private static void CheckSeconds(string name, string field, float seconds)
    {
        if (!(seconds >= 0f) || !float.IsFinite(seconds))
        {
            throw DataFile.Fault(Kind, name, field, $"is {seconds} seconds; it must be 0 or more");
        }
    }
}
