using Rect = Marrowlane.Platform.Rect;

namespace Marrowlane.Desktop;

/// <summary>
/// Maps rectangles of a canvas's frame to target pixels (top-left origin). Mappings are small
/// structs, so painting a canvas every frame allocates nothing.
/// </summary>
internal interface ICanvasMapping
{
    Rect ToTarget(Rect canvasRect);
}
