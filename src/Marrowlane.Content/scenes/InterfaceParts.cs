using System.Numerics;
using Marrowlane.Content.Art;
using Marrowlane.Platform;
using Marrowlane.UI;

namespace Marrowlane.Content.Scenes;

/// <summary>Small builders for interface elements: panels, labels, buttons and screen layers.</summary>
internal static class InterfaceParts
{
    /// <summary>The art's dark outline colour, for text on the light panels and cards.</summary>
    public static readonly Color Ink = Color.FromRgba32(0x3A2E45FF);

    /// <summary>The face of a key plate.</summary>
    public static readonly Color PlateCream = Color.FromRgba32(0xF4F1EAFF);

    /// <summary>
    /// The height of the interface's letters in art pixels: the pixel font's own ten rows, one font
    /// pixel to an art pixel. The font draws no smaller, so a label sized for less would come out
    /// larger than its box on a one-to-one screen; at this size the letters fill the same share of
    /// their box at every whole magnification.
    /// </summary>
    public const int TextSize = 10;

    /// <summary>Letters two font pixels to an art pixel, for the game's name and the side panels' figures.</summary>
    public const int TitleSize = 2 * TextSize;

    // A text button's caption sits on its face, clear of the outline and its highlight and above
    // the shadow along its bottom: four art pixels in from either side, three from the top and five
    // from the bottom.
    private static readonly Vector2 CaptionInset = new(8f, 8f);

    // A text button's rounded ends, kept whole when a long caption widens it.
    private const float ButtonEnds = 4f;
    private static readonly Vector2 CaptionShift = new(0f, 1f);

    public static Sprite? ArtSprite(string id) => SpriteCatalogue.Default.HasSprite(id) ? SpriteCatalogue.Default.Sprite(id) : null;

    /// <summary>Every food on the menu with its bubble picture, for bubbles and the orders panel.</summary>
    public static FoodPicture[] MenuFoodPictures() =>
        [.. MenuLibrary.Shipped.foods.Select(row => new FoodPicture { food = row.food, sprite = ArtSprite(row.bubble) })];

    /// <summary>An element whose pivot sits <paramref name="position"/> from an anchor point of its parent.</summary>
    public static RectTransform Element(World w, Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = w.CreateObject(name, parent).AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>An element filling its parent.</summary>
    public static RectTransform Fill(World w, Transform parent, string name)
    {
        var rect = w.CreateObject(name, parent).AddComponent<RectTransform>();
        rect.Stretch();
        return rect;
    }

    /// <summary>A picture sized to its art (or to <paramref name="fallbackSize"/> while the art is missing).</summary>
    public static Image Picture(World w, Transform parent, string name, string artId, Vector2 anchor, Vector2 position, Vector2 fallbackSize)
    {
        var sprite = ArtSprite(artId);
        var size = sprite is null ? fallbackSize : sprite.Region.Size;
        var image = Element(w, parent, name, anchor, position, size).GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        return image;
    }

    /// <summary>Paints an element as a key plate: an ink frame <paramref name="border"/> wide round a cream face.</summary>
    public static void PlateFace(World w, RectTransform plate, float border)
    {
        plate.GameObject.AddComponent<Image>().Color = Ink;
        var face = Fill(w, plate.Transform, "Face");
        face.SizeDelta = new Vector2(-2f * border, -2f * border);
        face.GameObject.AddComponent<Image>().Color = PlateCream;
    }

    /// <summary>A message of the message files, for a label to show in the player's language.</summary>
    public static Line Msg(string id, params (string Name, object Value)[] args) => Line.Of(id, args);

    /// <summary>A label showing <paramref name="message"/> in the player's language, put into words again when it changes.</summary>
    public static Text Label(World w, Transform parent, string name, Line message, Vector2 anchor, Vector2 position, Vector2 size, TextAnchor alignment = TextAnchor.MiddleCenter, int fontSize = TextSize)
    {
        var text = Label(w, parent, name, "", anchor, position, size, alignment, fontSize);
        text.Message = message;
        return text;
    }

    /// <summary>A label showing <paramref name="value"/> as it is: empty for one its component fills in.</summary>
    public static Text Label(World w, Transform parent, string name, string value, Vector2 anchor, Vector2 position, Vector2 size, TextAnchor alignment = TextAnchor.MiddleCenter, int fontSize = TextSize)
    {
        var text = Element(w, parent, name, anchor, position, size).GameObject.AddComponent<Text>();
        text.Color = Ink;
        text.Value = value;
        text.Alignment = alignment;
        text.FontSize = fontSize;
        return text;
    }

    /// <summary>
    /// A button with the given looks (art ids ending ".normal" get their ".hover", ".pressed" and
    /// ".disabled" twins) and an optional caption: the id of its message, or "" for a caption its
    /// component writes.
    /// </summary>
    public static Button Button(World w, Transform parent, string name, string normalArt, string? caption, Vector2 anchor, Vector2 position, params Action[] onClick)
    {
        var image = Picture(w, parent, name, normalArt, anchor, position, new Vector2(48f, 18f));
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        var stem = normalArt[..normalArt.LastIndexOf('.')];
        button.NormalLook = new ControlLook(Color.White, image.Sprite);
        button.HoverLook = new ControlLook(Color.White, ArtSprite(stem + ".hover") ?? image.Sprite);
        button.PressedLook = new ControlLook(Color.White, ArtSprite(stem + ".pressed") ?? image.Sprite);
        button.DisabledLook = new ControlLook(Color.White, ArtSprite(stem + ".disabled") ?? image.Sprite);
        if (caption is not null)
        {
            var area = Fill(w, image.Transform, "Caption");
            area.SizeDelta = -CaptionInset;
            area.AnchoredPosition = CaptionShift;
            var text = area.GameObject.AddComponent<Text>();
            text.Color = Ink;
            text.FontSize = TextSize;
            text.Alignment = TextAnchor.MiddleCenter;
            if (caption.Length > 0)
            {
                text.Message = new Line(caption);
                var fit = image.GameObject.AddComponent<CaptionFit>();
                (fit.face, fit.caption, fit.font) = (image, text, FontSheet.Default.Metrics);
                (fit.artWidth, fit.inset, fit.ends) = (image.RectTransform.SizeDelta.X, CaptionInset.X, ButtonEnds);
                fit.Fit();
            }
        }
        foreach (var action in onClick)
        {
            button.OnClick.AddListener(action);
        }
        return button;
    }

    /// <summary>
    /// A layer over the whole screen, drawn above lower sorting orders and scaled by a whole number
    /// like the world's pixels; starts hidden unless <paramref name="shown"/>.
    /// </summary>
    public static Canvas Layer(World w, Transform? parent, string name, int sortingOrder, bool shown)
    {
        var go = w.CreateObject(name, parent);
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        canvas.Enabled = shown;
        go.AddComponent<CanvasScaler>();
        go.AddComponent<PixelPerfectCanvasScaler>().referenceResolution = (RestaurantLayout.ReferenceWidth, RestaurantLayout.ReferenceHeight);
        return canvas;
    }

    /// <summary>The fade over every other layer; the screen starts opaque and the scene fades in.</summary>
    public static SceneTransition FadeLayer(World w, Transform? parent, string mainMenuScene, string gameplayScene)
    {
        var layer = Layer(w, parent, "Fade Canvas", 100, shown: true);
        var transition = layer.GameObject.AddComponent<SceneTransition>();
        transition.fadeImage = Fill(w, layer.Transform, "Fade Image").GameObject.AddComponent<Image>();
        transition.fadeImage.Color = Color.Black;
        transition.fadeTime = 0.5f;
        transition.mainMenuScene = mainMenuScene;
        transition.gameplayScene = gameplayScene;
        return transition;
    }
}
