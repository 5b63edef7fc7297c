namespace Marrowlane.Platform;

/// <summary>The screen (or window) the game draws on, in pixels, with its safe area.</summary>
public sealed class ScreenInfo
{
    /// <summary>A phone-shaped default: 9 by 16.</summary>
    public ScreenInfo(int width = 540, int height = 960)
    {
        Resize(width, height);
    }

    /// <summary>Raised after the size or the safe area changed.</summary>
    public event Action? Changed;

    /// <summary>Width in pixels.</summary>
    public int Width { get; private set; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; private set; }

    /// <summary>The part of the screen no notch or rounded corner covers, in pixels from the top left.</summary>
    public Rect SafeArea { get; private set; }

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
