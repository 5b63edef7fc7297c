using Marrowlane.Platform;

namespace Marrowlane.UI;

/// <summary>
/// Keeps a text button as wide as its caption needs: a caption longer than the button's face
/// widens it, its rounded ends kept whole, to an even width so it stays centred on the pixel grid.
/// Fitted again when the language changes, to the longest of the captions it may show.
/// </summary>
public sealed class CaptionFit : Behaviour
{
    [Required]
    public Image face = null!;
    [Required]
    public Text caption = null!;
    /// <summary>The letters' widths, as the painters lay them out.</summary>
    [Required]
    public PixelFontMetrics font = null!;
    /// <summary>The button's width as its art draws it.</summary>
    public float artWidth;
    /// <summary>What the face keeps clear beside the letters, both sides together.</summary>
    public float inset;
    /// <summary>The rounded ends a widened button keeps whole.</summary>
    public float ends;
    /// <summary>Other captions the button's component may show (message ids); the button fits the longest.</summary>
    public string[] alternatives = [];

    /// <summary>Sizes the button for its captions in the language shown.</summary>
    public void Fit()
    {
        var needed = alternatives.Select(id => font.Width(World.Words.Format(id))).Append(font.Width(caption.Value)).Max() + inset;
        var wider = needed > artWidth;
        face.Type = wider ? ImageType.SlicedHorizontal : ImageType.Simple;
        face.SliceBorder = wider ? ends : face.SliceBorder;
        var rect = face.RectTransform;
        rect.SizeDelta = rect.SizeDelta with { X = wider ? 2f * MathF.Ceiling(needed / 2f) : artWidth };
    }

    protected override void OnEnable() => World.Words.Changed.Listen(this, Fit);
}
