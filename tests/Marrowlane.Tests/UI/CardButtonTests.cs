using Marrowlane.Platform;
using Marrowlane.Tests.Menus;
using Marrowlane.Tests.Restaurant;

namespace Marrowlane.Tests.UI;

/// <summary>A caption may widen its button; every button of a shipped card still stays on the card and clear of its neighbours.</summary>
[Collection(SceneCollection.Name)]
public sealed class CardButtonTests
{
    [Fact]
    public void The_menus_and_the_restaurants_buttons_stay_on_their_cards_apart()
    {
        using (var menu = new MenuWorld())
        {
            menu.OpenMenu(levelsCleared: 2);
            AssertApart(menu.World);
        }
        using var game = new GameplayHost(seed: 3, levelsCleared: 1);
        game.StartFirstDay();
        AssertApart(game.World);
    }

    private static void AssertApart(World world)
    {
        var buttons = world.Objects.Where(o => o.GetComponent<Button>() is not null && o.GetComponent<RectTransform>() is not null).ToList();
        var faults = new List<string>();
        foreach (var group in buttons.GroupBy(b => b.Transform.Parent))
        {
            if (group.Key?.GameObject.GetComponent<Image>() is not { } card)
            {
                continue;
            }
            var cardRect = card.RectTransform.CanvasRect;
            var placed = group.Select(b => (b.Name, Rect: b.GetComponent<RectTransform>()!.CanvasRect)).ToList();
            faults.AddRange(placed.Where(b => !Inside(b.Rect, cardRect)).Select(b => $"{b.Name} {b.Rect} leaves {card.GameObject.Name} {cardRect}"));
            faults.AddRange(
                from a in placed
                from b in placed
                where string.CompareOrdinal(a.Name, b.Name) < 0 && Overlap(a.Rect, b.Rect)
                select $"{a.Name} {a.Rect} overlaps {b.Name} {b.Rect}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - 0.01f && inner.Y >= outer.Y - 0.01f && inner.X + inner.Width <= outer.X + outer.Width + 0.01f && inner.Y + inner.Height <= outer.Y + outer.Height + 0.01f;

    private static bool Overlap(Rect a, Rect b) => a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
