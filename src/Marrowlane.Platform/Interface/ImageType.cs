namespace Marrowlane.Platform;

/// <summary>How an image covers its rectangle.</summary>
public enum ImageType
{
    /// <summary>The whole sprite, stretched (or fitted, with preserve aspect) to the rectangle.</summary>
    Simple,
    /// <summary>Only the left <see cref="Image.FillAmount"/> of the sprite, for bars.</summary>
    FilledHorizontal,
}
