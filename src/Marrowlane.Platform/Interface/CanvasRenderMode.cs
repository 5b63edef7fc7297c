namespace Marrowlane.Platform;

/// <summary>Where a canvas is drawn.</summary>
public enum CanvasRenderMode
{
    /// <summary>Over the whole screen, above the world; its size follows the screen.</summary>
    ScreenSpaceOverlay,
    /// <summary>In the world, placed by its transform and seen through the main camera (bubbles above characters).</summary>
    WorldSpace,
}
