namespace Marrowlane.Platform;

/// <summary>
/// The screen (or window) the game draws on, in pixels, with its safe area, and the window's
/// margins left and right of it where a window is wider than the game's picture needs.
/// </summary>
public sealed class ScreenInfo
{
    /// <summary>A phone-shaped default: 9 by 16.</summary>
    public ScreenInfo(int width = 540, int height = 960)
    {
        Resize(width, height);
    }

    /// <summary>Raised after the size, the safe area or the margins changed.</summary>
    public event Action? Changed;

    /// <summary>Width in pixels.</summary>
    public int Width { get; private set; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; private set; }

    /// <summary>The part of the screen no notch or rounded corner covers, in pixels from the top left.</summary>
    public Rect SafeArea { get; private set; }

    /// <summary>Width in pixels of the window's margin left of the screen, as high as the screen; 0 when there is none.</summary>
    public int LeftMargin { get; private set; }

    /// <summary>Width in pixels of the window's margin right of the screen, as high as the screen; 0 when there is none.</summary>
    public int RightMargin { get; private set; }

    /// <summary>The width in pixels of a canvas region: the screen's or a margin's.</summary>
    public int WidthOf(CanvasRegion region) => region switch
    {
        CanvasRegion.LeftMargin => LeftMargin,
        CanvasRegion.RightMargin => RightMargin,
        _ => Width,
    };

    /// <summary>Sets the margins beside the screen; the screen itself is unchanged.</summary>
    public void SetMargins(int left, int right)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(left);
        ArgumentOutOfRangeException.ThrowIfNegative(right);
        if (LeftMargin == left && RightMargin == right)
        {
            return;
        }
        LeftMargin = left;
        RightMargin = right;
        Changed?.Invoke();
    }

    /// <summary>Sets a new size; the safe area becomes the whole screen.</summary>
    public void Resize(int width, int height) => Resize(width, height, new Rect(0, 0, width, height));

    /// <summary>Sets a new size and safe area.</summary>
    public void Resize(int width, int height, Rect safeArea)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (Width == width && Height == height && SafeArea == safeArea)
        {
            return;
        }
        Width = width;
        Height = height;
        SafeArea = safeArea;
        Changed?.Invoke();
    }
}
