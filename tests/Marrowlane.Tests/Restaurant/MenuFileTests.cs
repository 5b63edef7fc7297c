/*
 * Tests how menu JSON becomes a FoodMenu and how broken files are reported. One valid menu serves
 * as the base: the first test reads it as it stands, and the malformed cases each change a single
 * value in a fresh copy, so the failure can come only from that change. Errors are matched by the
 * start of their message, which names the file and, for a bad row, the field. The menu shipped
 * with the game is loaded through MenuLibrary at the end.
 */
using System.Text.Json.Nodes;
using Marrowlane.Content;
using Marrowlane.Content.Art;

namespace Marrowlane.Tests.Restaurant;

public sealed class MenuFileTests
{
    // Two foods from stations, one only a cook makes, one from both.
    private const string Valid = """
        {
          "foods": [
            { "food": "Burger", "bubble": "food.burger" },
            { "food": "Fries", "bubble": "food.fries", "cooks": ["Bastable"] },
            { "food": "Drink", "bubble": "food.drink" },
            { "food": "IceCream", "bubble": "food.icecream", "cooks": ["Tinmond", "Wexley"] }
          ],
          "stations": [
            { "food": "Burger", "sheet": "station.burger", "x": -6, "preparationTime": 4, "speedUpTime": 1.2 },
            { "food": "Burger", "sheet": "station.burger", "x": -4, "preparationTime": 0, "speedUpTime": 0 },
            { "food": "Drink", "sheet": "station.drink", "x": 3, "preparationTime": 2, "speedUpTime": 0.8 }
          ]
        }
        """;

    [Fact]
    public void A_menu_reads_its_rows_in_order_and_tells_each_cook_what_they_make()
    {
        var menu = Parse(Valid);

        Assert.Equal("menu", menu.Name);
        // The rows match the enum's values one for one, so the menu has each food exactly once and
        // in enum order.
        Assert.Equal(Enum.GetValues<Food>(), menu.foods.Select(f => f.food));
        Assert.Equal("food.icecream", menu.Row(Food.IceCream).bubble);
        Assert.Equal(NonPlayerCharacter.None, menu.Row(Food.Burger).cooks);
        Assert.Equal([Food.Fries], menu.FoodsCookedBy(NonPlayerCharacter.Bastable));
        Assert.Equal([Food.IceCream], menu.FoodsCookedBy(NonPlayerCharacter.Wexley));
        Assert.Empty(menu.FoodsCookedBy(NonPlayerCharacter.RayDorrin));
        // Burger and Drink have no cooks and hold None themselves, and HasFlag is true for None on
        // any value, yet asking for None must give no foods.
        Assert.Empty(menu.FoodsCookedBy(NonPlayerCharacter.None));
        // Two burger stations are allowed, and zero is a valid time; only negative times are
        // refused in the cases below.
        Assert.Equal([(Food.Burger, -6f, 4f, 1.2f), (Food.Burger, -4f, 0f, 0f), (Food.Drink, 3f, 2f, 0.8f)],
            menu.stations.Select(s => (s.food, s.x, s.preparationTime, s.speedUpTime)));
        Assert.Throws<InvalidOperationException>(() => menu.Row((Food)7));
    }

    /// <summary>
    /// Each row gives the path to change, the new JSON value (empty to remove) and the field the
    /// error must name. The last differs from the path when the fault lies with a whole row or
    /// list: removing foods[3] drops ice cream from the menu and is blamed on foods, while removing
    /// foods[0].bubble is blamed on foods[0]. Emptying the cooks of foods[3] is blamed on the row,
    /// because no station makes ice cream either. An x of -5 lies one unit from the stations at -6
    /// and -4, and 1e39 is beyond the range of a float.
    /// </summary>
    public static TheoryData<string, string, string> MalformedRows() => new()
    {
        // Unknown or repeated foods, and a food left off the menu
        { "foods[1].food", "\"Pizza\"", "foods[1].food" },
        { "foods[1].food", "1", "foods[1].food" },
        { "foods[2].food", "\"Fries\"", "foods[2].food" },
        { "foods[3]", "", "foods" },
        { "stations[0].food", "\"Pizza\"", "stations[0].food" },
        // Art the catalogue does not have
        { "foods[0].bubble", "\"food.pizza\"", "foods[0].bubble" },
        { "foods[0].bubble", "null", "foods[0].bubble" },
        { "stations[2].sheet", "\"station.pizza\"", "stations[2].sheet" },
        { "stations[2].sheet", "\"food\"", "stations[2].sheet" },
        // Times
        { "stations[1].preparationTime", "-1", "stations[1].preparationTime" },
        { "stations[1].speedUpTime", "-0.5", "stations[1].speedUpTime" },
        { "stations[1].preparationTime", "\"slow\"", "stations[1].preparationTime" },
        { "stations[1].speedUpTime", "1e39", "stations[1].speedUpTime" },
        // Cooks who do not work in the kitchen, and a food nobody makes
        { "foods[1].cooks", "[\"OtherPlayer\"]", "foods[1].cooks" },
        { "foods[1].cooks", "[\"Chef\"]", "foods[1].cooks" },
        { "foods[3].cooks", "[]", "foods[3]" },
        // Stations outside the kitchen or on top of each other
        { "stations[2].x", "20", "stations[2].x" },
        { "stations[2].x", "-5", "stations[2].x" },
        // Keys that are not fields, and fields left out
        { "foods[0].colour", "\"red\"", "foods[0].colour" },
        { "foods[0].bubble", "", "foods[0]" },
        { "stations[0].x", "", "stations[0]" },
    };

    [Theory]
    [MemberData(nameof(MalformedRows))]
    public void A_malformed_row_fails_naming_the_file_the_row_and_the_field(string path, string value, string field)
    {
        var failure = Assert.Throws<FormatException>(() => Parse(With(path, value)));

        // The closing quote is part of the match, so an error about foods[3] does not pass for one
        // about foods.
        Assert.StartsWith($"Menu file 'menu': field '{field}'", failure.Message);
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("""{ "foods": [] }""")]
    public void A_file_without_a_menu_fails_naming_the_file(string json)
    {
        // Throws accepts this exact type only, so an exception from the JSON reader has to be
        // turned into a FormatException before it leaves Parse.
        var failure = Assert.Throws<FormatException>(() => Parse(json));

        Assert.StartsWith("Menu file 'menu'", failure.Message);
    }

    [Fact]
    public void The_shipped_menu_loads_and_asking_for_a_menu_that_is_not_shipped_fails()
    {
        Assert.Equal(MenuLibrary.Name, MenuLibrary.Shipped.Name);
        Assert.Equal(4, MenuLibrary.Shipped.stations.Length);

        var failure = Assert.Throws<InvalidOperationException>(() => MenuLibrary.Load("brunch"));
        Assert.Equal("Menu file 'brunch' is not part of the game.", failure.Message);
    }

    private static FoodMenu Parse(string json) => MenuFile.Parse("menu", json, SpriteCatalogue.Default);

    // The valid menu with one value replaced, added or (given no value) removed; paths look like "stations[1].x".
    private static string With(string path, string value)
    {
        var root = JsonNode.Parse(Valid)!;
        // Dropping the closing brackets and splitting at dots and opening brackets turns
        // stations[1].x into stations, 1, x.
        var steps = path.Replace("]", "").Split('.', '[');
        // Walks all steps but the last, taking a numeric step as an array index and any other as a
        // property name, so the parent of the changed value is left.
        var parent = steps[..^1].Aggregate(root, (node, step) => int.TryParse(step, out var i) ? node[i]! : node[step]!);
        var last = steps[^1];
        if (value.Length == 0)
        {
            // A last step that is a number removes a whole array element, and the rows after it
            // move up by one.
            if (int.TryParse(last, out var index))
            {
                parent.AsArray().RemoveAt(index);
            }
            else
            {
                parent.AsObject().Remove(last);
            }
        }
        else
        {
            // The text is parsed as JSON, so a string needs its own quotes, and null sets the
            // field to null instead of removing it. Only a property name works here as the last
            // step.
            parent[last] = JsonNode.Parse(value);
        }
        return root.ToJsonString();
    }
}
