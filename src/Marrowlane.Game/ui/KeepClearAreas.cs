using Marrowlane.Platform;

namespace Marrowlane.UI;

/// <summary>
/// What a speech bubble must leave uncovered: the shown order bubbles and patience bars, the
/// customers' figures (a line drawn over a customer reads as the customer's), and the shown speech
/// bubbles under some canvases (other lines it would hide). World units.
/// </summary>
public sealed class KeepClearAreas(IReadOnlyList<RectTransform> elements, IReadOnlyList<SpriteRenderer> figures, IReadOnlyList<Transform> speechCanvases)
{
    // Rectangles on the pixel grid that only touch must not count through rounding noise.
    private const float Touch = 0.001f;

    /// <summary>True when <paramref name="area"/> shares more than an edge with anything shown that <paramref name="bubble"/> must leave clear.</summary>
    public bool Blocks(Rect area, SpeechBubble bubble)
    {
        // Asked many times a frame: indexed loops, as an interface's enumerator would be garbage each time.
        for (var c = 0; c < speechCanvases.Count; c++)
        {
            var children = speechCanvases[c].Children;
            for (var i = 0; i < children.Count; i++)
            {
                var child = children[i];
                if (child.GameObject.ActiveSelf && child.GameObject != bubble.GameObject && child.GameObject.GetComponent<SpeechBubble>() is { } other
                    && other.GetComponent<RectTransform>() is { } rect && Intersect(area, WorldRect(rect)))
                {
                    return true;
                }
            }
        }
        for (var i = 0; i < elements.Count; i++)
        {
            var element = elements[i];
            if (element.GameObject.ActiveInHierarchy && Intersect(area, WorldRect(element)))
            {
                return true;
            }
        }
        for (var i = 0; i < figures.Count; i++)
        {
            var figure = figures[i];
            if (figure.IsVisible && Intersect(area, figure.Bounds))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>An element of a world-space canvas, in world units.</summary>
    public static Rect WorldRect(RectTransform element)
    {
        var canvas = element.Canvas;
        if (canvas is null)
        {
            return default;
        }
        var rect = element.CanvasRect;
        var min = canvas.CanvasToWorld(rect.Min);
        var max = canvas.CanvasToWorld(rect.Max);
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private static bool Intersect(Rect a, Rect b) =>
        a.X < b.X + b.Width - Touch && b.X < a.X + a.Width - Touch && a.Y < b.Y + b.Height - Touch && b.Y < a.Y + a.Height - Touch;
}
