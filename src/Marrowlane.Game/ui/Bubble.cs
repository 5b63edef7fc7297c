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

    private void PlaceAboveTarget()
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }
        var p = target.Transform.Position2D + new Vector2(0f, verticalOffset);
        if (clampPosition && mainCamera is not null)
        {
            // Screen points count from the top left, so the top-right corner is (width, 0).
            var c = mainCamera.ScreenToWorld(new Vector2(World.Screen.Width, 0f));
            p.X = MathUtil.Clamp(p.X, bubbleExtents.X - c.X, c.X - bubbleExtents.X);
            p.Y = MathUtil.Clamp(p.Y, bubbleExtents.Y - c.Y, c.Y - bubbleExtents.Y);
        }
        var position = new Vector3(p, 0f);
        if (pixelPerfectCamera is not null)
        {
            position = pixelPerfectCamera.RoundToPixel(position);
        }
        Transform.Position = position;
    }

    private float ComputeVerticalOffset()
    {
        var sprite = target?.GetComponent<SpriteRenderer>();
        var halfHeight = sprite is { Sprite: not null } ? sprite.Bounds.Height / 2f : 0f;
        return halfHeight + spacing;
    }
}
