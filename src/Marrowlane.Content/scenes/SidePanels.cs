using System.Numerics;
using Marrowlane.Platform;
using Marrowlane.UI;
using static Marrowlane.Content.Scenes.InterfaceParts;

namespace Marrowlane.Content.Scenes;

/// <summary>
/// The panels in the window's margins beside the restaurant, where a window is wider than the
/// game's picture: the day (clock, customers to come, hearts, key hints) on the left and the
/// waiting orders on the right, on the menu cards' art at the interface's whole-number scale.
/// Canvas units are art pixels.
/// </summary>
internal static class SidePanels
{
    // The menu cards' size.
    private static readonly Vector2 CardSize = new(160f, 216f);

    // Between a panel and the game picture, and between a panel and the window's edge.
    private const float Gap = 8f;

    // How far below the top of the game picture the panels' tops sit.
    private const float TopOffset = 40f;

    // One waiting order's row; there is a row for every customer place.
    private const float RowHeight = 26f;
    private const float RowsTop = 38f;
    private const float IconStep = 18f;
    // The longest order any level draws.
    private const int IconsPerRow = 4;
    private const int ClockFont = TitleSize;

    /// <summary>The margin a panel needs, in art pixels: the card and a gap on either side.</summary>
    public static readonly float RequiredWidth = CardSize.X + (2 * Gap);

    /// <summary>The height a panel takes from the top of the margin, in art pixels.</summary>
    public static readonly float RequiredHeight = TopOffset + CardSize.Y + Gap;

    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// Builds both panels and returns the day's; the day's hearts are the display's pictures, the
    /// panels dim with the display's fade, and there is an order row for each place the keys send
    /// the cook to, which the keys name.
    /// </summary>
    public static ShiftPanel Build(World w, GameCanvas hud, KeyboardCook keys)
    {
        var shift = Shift(w, hud);
        Orders(w, hud, keys);
        return shift;
    }

    private static ShiftPanel Shift(World w, GameCanvas hud)
    {
        var card = Card(w, hud, CanvasRegion.LeftMargin, "Day Side Canvas", "panel.menu.story", "shift-title");
        var shift = card.GameObject.AddComponent<ShiftPanel>();
        Caption(w, card, "Clock Caption", "shift-time-left", 62f);
        shift.clockText = Label(w, card, "Clock Text", "", Centre, new Vector2(0f, 44f), new Vector2(140f, 20f), fontSize: ClockFont);
        Caption(w, card, "To Come Caption", "shift-still-to-come", 22f);
        shift.toComeText = Label(w, card, "To Come Text", "", Centre, new Vector2(0f, 4f), new Vector2(140f, 20f), fontSize: ClockFont);
        shift.healthSprites = hud.healthSprites;
        shift.healthIcon = MenuParts.Magnified(w, card, "Side Health", "health." + RestaurantLayout.CookHealth, 2, Centre, new Vector2(0f, -26f));
        // Empty until the keyboard's bindings supply their hints.
        shift.keyHintsText = Label(w, card, "Key Hints Text", "", Centre, new Vector2(0f, -70f), new Vector2(140f, 60f), TextAnchor.UpperCenter);
        return shift;
    }

    private static void Orders(World w, GameCanvas hud, KeyboardCook keys)
    {
        var customerPlaces = keys.counterPlaces.Length + (keys.hatch is null ? 0 : 1);
        var card = Card(w, hud, CanvasRegion.RightMargin, "Orders Side Canvas", "panel.menu.arcade", "orders-title");
        var orders = card.GameObject.AddComponent<OrdersPanel>();
        orders.emptyText = Label(w, card, "No Orders Text", Msg("orders-nobody"), Centre, new Vector2(0f, -4f), new Vector2(140f, 12f));
        orders.rows = [.. Enumerable.Range(0, customerPlaces).Select(i => Row(w, card, i))];
        orders.keys = keys;
        orders.bubbleCanvases = [.. w.Objects.Select(o => o.GetComponent<CustomerFoodBubbleCanvas>()).OfType<CustomerFoodBubbleCanvas>()];
    }

    private static OrderRow Row(World w, Transform card, int index)
    {
        var rect = Element(w, card, "Order Row " + (index + 1), Top, new Vector2(0f, -(RowsTop + (index * RowHeight) + (RowHeight / 2f))), new Vector2(144f, RowHeight));
        var row = rect.GameObject.AddComponent<OrderRow>();
        // The place's name on a plate as the restaurant's key plates draw it, then the patience and the order.
        var plate = Element(w, rect.Transform, "Place Plate", Left, new Vector2(9f, 0f), new Vector2(14f, 14f));
        PlateFace(w, plate, 1f);
        row.placeText = Label(w, plate.Transform, "Place Text", "", Centre, Vector2.Zero, new Vector2(12f, 12f));
        row.patienceText = Label(w, rect.Transform, "Patience Text", "", Left, new Vector2(32f, 0f), new Vector2(28f, 16f), TextAnchor.MiddleRight);
        row.foodIcons = [.. Enumerable.Range(0, IconsPerRow).Select(i =>
            Picture(w, rect.Transform, "Food " + (i + 1), "food.burger", Left, new Vector2(58f + (i * IconStep), 0f), new Vector2(16f, 16f)))];
        row.noteText = Label(w, rect.Transform, "Note Text", "", Left, new Vector2(92f, 0f), new Vector2(76f, 12f), TextAnchor.MiddleLeft);
        row.foodPictures = MenuFoodPictures();
        return row;
    }

    /// <summary>A margin's canvas with its card, beside the game picture; returns the card.</summary>
    private static Transform Card(World w, GameCanvas hud, CanvasRegion region, string name, string art, string title)
    {
        var layer = Layer(w, null, name, 0, shown: true);
        layer.Region = region;
        var side = layer.GameObject.AddComponent<SidePanel>();
        side.requiredWidth = RequiredWidth;
        side.requiredHeight = RequiredHeight;
        side.fadeImage = hud.sceneTransition.fadeImage;
        // The card hugs the game picture; the rest of the margin stays bare.
        var nearEdge = region == CanvasRegion.LeftMargin ? new Vector2(1f, 1f) : new Vector2(0f, 1f);
        var awayFromPicture = region == CanvasRegion.LeftMargin ? -1f : 1f;
        var card = Picture(w, layer.Transform, "Card", art, nearEdge, new Vector2(awayFromPicture * (Gap + (CardSize.X / 2f)), -(TopOffset + (CardSize.Y / 2f))), CardSize);
        Label(w, card.Transform, "Title", Msg(title), Top, new Vector2(0f, -16f), new Vector2(128f, 20f)).Color = MenuParts.Cream;
        side.panel = card.GameObject;
        return card.Transform;
    }

    private static void Caption(World w, Transform card, string name, string captionId, float y) =>
        Label(w, card, name, Msg(captionId), Centre, new Vector2(0f, y), new Vector2(140f, 10f));
}
