/*
 * Checks card layouts by the rectangles the running game gives its buttons and words. One test
 * opens the menu, then a restaurant day, and hands each world to AssertApart, which compares
 * buttons under one parent with each other and with the card behind them. The other switches the
 * menu's disabled canvases on one at a time and measures the back arrows against nearby words.
 * Faults are collected before the assertion, so one failure lists them together.
 */
using Marrowlane.Content.Scenes;
using Marrowlane.Desktop;
using Marrowlane.Platform;
using Marrowlane.Tests.Desktop;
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
        // The menu's world is disposed before the restaurant boots, because a world's teardown
        // resets class-wide state that the second world relies on.
        using (var menu = new MenuWorld())
        {
            menu.OpenMenu(levelsCleared: 2);
            AssertApart(menu.World);
        }
        using var game = new GameplayHost(seed: 3, levelsCleared: 1);
        game.StartFirstDay();
        AssertApart(game.World);
    }

    [Fact]
    public void Each_menu_cards_back_arrow_stands_as_clear_of_the_words_round_it_as_the_storys_does()
    {
        // The story card's arrow stands this far (art pixels) from the stars line under it.
        const float room = 8f;
        var (width, height) = (RestaurantLayout.ReferenceWidth, RestaurantLayout.ReferenceHeight);
        using var menu = new MenuWorld();
        menu.World.Screen.Resize(width, height);
        menu.OpenMenu(levelsCleared: 5, arcadeUnlocked: true);
        var font = PixelFont.LoadDefault();
        var faults = new List<string>();
        // The list is fixed up front, since the loop steps the world and changes the flag the
        // filter reads.
        foreach (var card in menu.World.Objects.Select(o => o.GetComponent<Canvas>()).OfType<Canvas>().Where(c => !c.Enabled).ToList())
        {
            card.Enabled = true;
            // A frame must pass with the card switched on before its labels and arrows are
            // measured.
            menu.Host.Step();
            // Captions inside buttons are left out; otherwise an arrow would be measured against
            // its own caption.
            var words = LabelPlacement.Of(menu.World, font, width, height)
                .Where(l => l.Text.GetComponentInParent<Canvas>() == card && l.Extent is not null && l.Text.GetComponentInParent<Button>() is null)
                .ToList();
            var arrows = menu.World.Objects.Where(o => o.ActiveInHierarchy && o.Name.EndsWith("Back Button", StringComparison.Ordinal) && o.GetComponentInParent<Canvas>() == card);
            foreach (var arrow in arrows)
            {
                var rect = arrow.GetComponent<RectTransform>()!.ScreenRect;
                // Gap takes the larger of the horizontal and vertical distances. An arrow spanning
                // x 0 to 10 and a word starting at x 18 on the same row give 8, which passes
                // because the test is strict; overlapping boxes give a negative gap.
                faults.AddRange(words.Where(l => Gap(rect, l.Extent!.Value) < room)
                    .Select(l => $"{card.GameObject.Name}: {arrow.Name} {Gap(rect, l.Extent!.Value)} px from '{l.Text.Value}'"));
            }
            card.Enabled = false;
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // How far apart two boxes stand, along the axis that parts them.
    private static float Gap(Rect a, Rect b) =>
        MathF.Max(MathF.Max(b.X - (a.X + a.Width), a.X - (b.X + b.Width)), MathF.Max(b.Y - (a.Y + a.Height), a.Y - (b.Y + b.Height)));

    private static void AssertApart(World world)
    {
        var buttons = world.Objects.Where(o => o.GetComponent<Button>() is not null && o.GetComponent<RectTransform>() is not null).ToList();
        var faults = new List<string>();
        foreach (var group in buttons.GroupBy(b => b.Transform.Parent))
        {
            // Buttons with no parent, or whose parent has no Image, have no card to be measured
            // against.
            if (group.Key?.GameObject.GetComponent<Image>() is not { } card)
            {
                continue;
            }
            var cardRect = card.RectTransform.CanvasRect;
            var placed = group.Select(b => (b.Name, Rect: b.GetComponent<RectTransform>()!.CanvasRect)).ToList();
            faults.AddRange(placed.Where(b => !Inside(b.Rect, cardRect)).Select(b => $"{b.Name} {b.Rect} leaves {card.GameObject.Name} {cardRect}"));
            // Comparing names in ordinal order takes a pair once, not twice, and keeps a button
            // from being compared with itself.
            faults.AddRange(
                from a in placed
                from b in placed
                where string.CompareOrdinal(a.Name, b.Name) < 0 && Overlap(a.Rect, b.Rect)
                select $"{a.Name} {a.Rect} overlaps {b.Name} {b.Rect}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// The 0.01 slack absorbs float rounding: a right edge at 100.005 still counts as inside a card
    /// ending at 100.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - 0.01f && inner.Y >= outer.Y - 0.01f && inner.X + inner.Width <= outer.X + outer.Width + 0.01f && inner.Y + inner.Height <= outer.Y + outer.Height + 0.01f;

    /// <summary>
    /// Strict comparisons let buttons touch: one ending at x 10 and another starting at x 10 do not
    /// overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
