using System.Numerics;
using Marrowlane.Platform;
using Rect = Marrowlane.Platform.Rect;

namespace Marrowlane.Desktop;

/// <summary>An overlay canvas's rectangles as game-screen pixels, moved by where the game screen sits in the target.</summary>
internal readonly record struct OverlayMapping(Canvas Canvas, Vector2 Offset) : ICanvasMapping
{
    public Rect ToTarget(Rect canvasRect)
    {
        var r = Canvas.CanvasToScreen(canvasRect);
        return r with { X = r.X + Offset.X, Y = r.Y + Offset.Y };
    }
}
