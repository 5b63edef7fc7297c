namespace Marrowlane.Platform;

/// <summary>A sprite, or a plain colour when there is none, drawn in its rectangle.</summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    /// <summary>The picture; null fills the rectangle with <see cref="Graphic.Color"/>.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Fit the sprite inside the rectangle without stretching it, centred.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Simple, filled from the left by <see cref="FillAmount"/>, or sliced.</summary>
    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>The sprite columns kept whole at each side of a sliced image.</summary>
    public float SliceBorder { get; set; }

    /// <summary>The filled fraction, 0 to 1, of a filled image.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = MathUtil.Clamp01(value);
    }

    /// <summary>
    /// Where the picture is drawn, in the element's own frame: the rectangle, shrunk to the
    /// sprite's shape with preserve aspect, cut to the fill amount when filled.
    /// </summary>
    public Rect DrawRect
    {
        get
        {
            var rect = RectTransform.Rect;
            if (PreserveAspect && Sprite is { Region.Width: > 0, Region.Height: > 0 } sprite)
            {
                var aspect = sprite.Region.Width / sprite.Region.Height;
                var width = MathF.Min(rect.Width, rect.Height * aspect);
                var height = width / aspect;
                rect = Rect.FromCenter(rect.Center, new System.Numerics.Vector2(width, height));
            }
            return Type == ImageType.FilledHorizontal ? rect with { Width = rect.Width * fillAmount } : rect;
        }
    }
}
