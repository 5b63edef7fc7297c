using System.Numerics;

namespace Marrowlane.Platform;

/// <summary>
/// An interface element's rectangle, laid out in its parent element's rectangle. The anchors
/// (fractions of the parent, 0..1) fix the element's corners to the parent; <see cref="SizeDelta"/>
/// is added to the anchored span; the <see cref="Pivot"/> (fraction of the element) is placed
/// <see cref="AnchoredPosition"/> away from the anchors' reference point. The object's transform
/// adds its local position (in the parent's units) and scales the element about its pivot, so a
/// bar's fill can be scaled and a bubble moved like any object. A canvas's own element is the
/// root: the screen (over its scale factor) for an overlay canvas, <see cref="SizeDelta"/> in
/// world space.
/// </summary>
public sealed class RectTransform : Behaviour
{
    private Vector2? lastSize;

    /// <summary>The parent-relative corner the element's lower left follows.</summary>
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    /// <summary>The parent-relative corner the element's upper right follows.</summary>
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The point of the element that is placed, as a fraction of its size from the lower left.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The pivot's offset from the anchors' reference point, in the parent's units.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>What is added to the span between the anchors, in the parent's units.</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The enclosing element, or null at a canvas or outside any.</summary>
    public RectTransform? ParentRect => IsRoot ? null : Transform.Parent?.GameObject.GetComponent<RectTransform>();

    /// <summary>The canvas this element is drawn on: its own, else the nearest up the parents.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>();

    /// <summary>The element's size in its own units (before the transform's scale).</summary>
    public Vector2 Size
    {
        get
        {
            if (GetComponent<Canvas>() is { RenderMode: CanvasRenderMode.ScreenSpaceOverlay } canvas)
            {
                return canvas.SizeInCanvasUnits;
            }
            var parent = ParentRect;
            return parent is null ? SizeDelta : (parent.Size * (AnchorMax - AnchorMin)) + SizeDelta;
        }
    }

    /// <summary>The rectangle in the element's own frame, whose origin is the pivot.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The rectangle in the canvas's frame (origin at the canvas's pivot, canvas units, y up).</summary>
    public Rect CanvasRect => ToCanvas().Apply(Rect);

    /// <summary>The rectangle on the screen, in pixels from the top left; empty outside a canvas.</summary>
    public Rect ScreenRect => Canvas?.CanvasToScreen(CanvasRect) ?? default;

    private bool IsRoot => GetComponent<Canvas>() is not null;

    /// <summary>Sets both anchors to the parent's full span and clears the offsets, so the element fills its parent.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        AnchoredPosition = Vector2.Zero;
        SizeDelta = Vector2.Zero;
    }

    /// <summary>The mapping from this element's frame to its canvas's frame.</summary>
    internal RectMapping ToCanvas()
    {
        var parent = ParentRect;
        if (parent is null)
        {
            return RectMapping.Identity;
        }
        var parentRect = parent.Rect;
        // The reference point sits between the anchors as the pivot sits in the element.
        var reference = parentRect.Min + ((AnchorMin + ((AnchorMax - AnchorMin) * Pivot)) * parentRect.Size);
        var local = Transform.LocalPosition;
        var scale = Transform.LocalScale;
        var own = new RectMapping(reference + AnchoredPosition + new Vector2(local.X, local.Y), new Vector2(scale.X, scale.Y));
        return parent.ToCanvas().Then(own);
    }

    /// <summary>Tells the object's behaviours when the size differs from the last look; the first look counts as a change.</summary>
    internal void CheckDimensions()
    {
        var size = Size;
        if (lastSize == size)
        {
            return;
        }
        lastSize = size;
        var components = GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var b = components[i];
            if (b.IsAwake && !b.IsDestroyed)
            {
                try
                {
                    b.CallRectDimensionsChange();
                }
                catch (Exception ex)
                {
                    World.ReportException(ex, $"OnRectTransformDimensionsChange of {b}");
                }
            }
        }
    }
}
