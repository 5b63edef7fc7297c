namespace Marrowlane.Platform;

/// <summary>How an image covers its rectangle.</summary>
public enum ImageType
{
    /// <summary>The whole sprite, stretched (or fitted, with preserve aspect) to the rectangle.</summary>
    Simple,
    /// <summary>Only the left <see cref="Image.FillAmount"/> of the sprite, for bars.</summary>
    FilledHorizontal,
    /// <summary>
    /// Stretched sideways in its middle only: <see cref="Image.SliceBorder"/> sprite columns at
    /// each side keep their shape (rounded corners), scaled with the height.
    /// </summary>
    SlicedHorizontal,
}
