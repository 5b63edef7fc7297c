using System.Numerics;
using Marrowlane.Platform;

namespace Marrowlane.UI;

/// <summary>
/// Floats a fixed distance above the top of a target's sprite, inside the screen and on the pixel
/// grid. Food bubbles and speech bubbles derive from it.
/// </summary>
public class Bubble : Behaviour
{
    public Image? bubbleImage;
    public GameObject? target;
    public float spacing;
    public bool clampPosition = true;

    private float verticalOffset;
    private Vector2 bubbleExtents;
    private Camera? mainCamera;
    private PixelPerfectCamera? pixelPerfectCamera;

    public bool ClampPosition
    {
        set => clampPosition = value;
    }

    public GameObject? Target => target;

    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);

    public void SetTarget(GameObject? newTarget)
    {
        target = newTarget;
        verticalOffset = ComputeVerticalOffset();
        if (target is not null)
        {
            // The next frame's follow step places the bubble.
            target.Transform.HasChanged = true;
        }
    }

    public void SetTarget(GameObject? newTarget, float newSpacing)
    {
        spacing = newSpacing;
        SetTarget(newTarget);
    }

    protected override void Awake()
    {
        mainCamera = World.MainCamera;
        pixelPerfectCamera = mainCamera?.GetComponent<PixelPerfectCamera>();
        var rect = GetComponent<RectTransform>();
        bubbleExtents = rect is null ? Vector2.Zero : rect.Rect.Size / 2f;
        verticalOffset = ComputeVerticalOffset();
    }

    protected override void OnEnable() => PlaceAboveTarget();

    protected override void LateUpdate()
    {
        if (target is null || target.IsDestroyed || !target.Transform.HasChanged)
        {
            return;
        }
        PlaceAboveTarget();
        target.Transform.HasChanged = false;
    }

    /// <summary>Where the bubble goes this frame; a speech bubble looks for room around its speaker.</summary>
    protected virtual void PlaceAboveTarget()
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }
        MoveTo(AboveTarget);
    }

    /// <summary>The point <see cref="spacing"/> above the top of the target's sprite.</summary>
    protected Vector2 AboveTarget => target!.Transform.Position2D + new Vector2(0f, verticalOffset);

    /// <summary>Half the bubble's size, in world units.</summary>
    protected Vector2 BubbleExtents => bubbleExtents;

    /// <summary>Makes the bubble <paramref name="width"/> world units wide, about its centre.</summary>
    protected void SetWidth(float width)
    {
        if (GetComponent<RectTransform>() is not { } rect)
        {
            return;
        }
        rect.SizeDelta = rect.SizeDelta with { X = width };
        bubbleExtents = rect.Rect.Size / 2f;
    }

    /// <summary>The point kept inside the screen (when clamping) and on the pixel grid, where the bubble would stand.</summary>
    protected Vector2 Settle(Vector2 p)
    {
        if (clampPosition && mainCamera is not null)
        {
            // Screen points count from the top left, so the top-right corner is (width, 0).
            var c = mainCamera.ScreenToWorld(new Vector2(World.Screen.Width, 0f));
            p.X = MathUtil.Clamp(p.X, bubbleExtents.X - c.X, c.X - bubbleExtents.X);
            p.Y = MathUtil.Clamp(p.Y, bubbleExtents.Y - c.Y, c.Y - bubbleExtents.Y);
        }
        return OnPixelGrid(p);
    }

    /// <summary>The point rounded to the pixel-perfect camera's grid, if there is one.</summary>
    protected Vector2 OnPixelGrid(Vector2 p)
    {
        if (pixelPerfectCamera is null)
        {
            return p;
        }
        var rounded = pixelPerfectCamera.RoundToPixel(new Vector3(p, 0f));
        return new Vector2(rounded.X, rounded.Y);
    }

    /// <summary>Puts the bubble at <paramref name="p"/>, settled inside the screen and on the pixel grid.</summary>
    protected void MoveTo(Vector2 p) => Transform.Position = new Vector3(Settle(p), 0f);

    private float ComputeVerticalOffset()
    {
        var sprite = target?.GetComponent<SpriteRenderer>();
        var halfHeight = sprite is { Sprite: not null } ? sprite.Bounds.Height / 2f : 0f;
        return halfHeight + spacing;
    }
}
