using System.Numerics;

namespace Marrowlane.Platform;

/// <summary>
/// The root of an interface layer. Its elements (objects below it with a <see cref="RectTransform"/>)
/// are laid out once a frame after LateUpdate steps and whenever the screen changes; an element whose
/// size changed, or that is laid out for the first time, tells its object's behaviours through
/// OnRectTransformDimensionsChange. Canvases are drawn above the world, lower
/// <see cref="SortingOrder"/> first; the top one gets the pointer first. An overlay canvas covers the
/// game screen or, by its <see cref="Region"/>, one of the window's margins beside it.
/// </summary>
public sealed class Canvas : Behaviour
{
    private readonly List<RectTransform> layout = [];
    private float scaleFactor = 1f;
    private RectTransform? rectTransform;

    /// <summary>Over the screen, or in the world.</summary>
    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpaceOverlay;

    /// <summary>
    /// The part of the window an overlay canvas covers: the game screen, or a margin beside it,
    /// which is only drawn and takes no pointer. A margin canvas has the margin's width (0 when
    /// there is no margin) and the screen's height.
    /// </summary>
    public CanvasRegion Region { get; set; } = CanvasRegion.Screen;

    /// <summary>Screen pixels per canvas unit of an overlay canvas; always above 0.</summary>
    public float ScaleFactor
    {
        get => scaleFactor;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            scaleFactor = value;
        }
    }

    /// <summary>Drawing order among canvases: higher is drawn later, over lower, and is hit first.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The canvas's own element.</summary>
    public RectTransform RectTransform => rectTransform ??= GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>The covered region's size in canvas units (the overlay canvas's size).</summary>
    public Vector2 SizeInCanvasUnits => new(World.Screen.WidthOf(Region) / scaleFactor, World.Screen.Height / scaleFactor);

    /// <summary>A rectangle of the canvas's frame as pixels from the top left of the covered region (the screen, or the margin).</summary>
    public Rect CanvasToScreen(Rect canvasRect)
    {
        if (RenderMode == CanvasRenderMode.WorldSpace)
        {
            var camera = World.MainCamera;
            if (camera is null)
            {
                return default;
            }
            var a = camera.WorldToScreen(CanvasToWorld(canvasRect.Min));
            var b = camera.WorldToScreen(CanvasToWorld(canvasRect.Max));
            return new Rect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
        }
        var origin = RectTransform.Pivot * SizeInCanvasUnits;
        var min = (canvasRect.Min + origin) * scaleFactor;
        var height = canvasRect.Height * scaleFactor;
        return new Rect(min.X, World.Screen.Height - min.Y - height, canvasRect.Width * scaleFactor, height);
    }

    /// <summary>A point of a world-space canvas's frame in world units.</summary>
    public Vector2 CanvasToWorld(Vector2 canvasPoint)
    {
        var scale = Transform.LossyScale;
        return Transform.Position2D + (canvasPoint * new Vector2(scale.X, scale.Y));
    }

    /// <summary>
    /// Fills <paramref name="into"/> with the active elements in drawing order: parents before
    /// children, siblings in order. Canvases nested inside are left to themselves.
    /// </summary>
    public void GetElements(List<RectTransform> into)
    {
        into.Clear();
        Collect(GameObject, into, isRoot: true);
    }

    /// <summary>Lays out every element now; changed sizes are reported to their objects.</summary>
    public void UpdateLayout()
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }
        GetElements(layout);
        foreach (var element in layout)
        {
            element.CheckDimensions();
        }
    }

    /// <inheritdoc />
    protected override void Awake() => _ = RectTransform;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        World.Graphics.Register(this);
        World.Screen.Changed += UpdateLayout;
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        World.Graphics.Unregister(this);
        World.Screen.Changed -= UpdateLayout;
    }

    /// <inheritdoc />
    protected override void LateUpdate() => UpdateLayout();

    private static void Collect(GameObject go, List<RectTransform> into, bool isRoot)
    {
        if (!go.ActiveInHierarchy || (!isRoot && go.GetComponent<Canvas>() is not null))
        {
            return;
        }
        if (go.GetComponent<RectTransform>() is not { } element)
        {
            return;
        }
        into.Add(element);
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Collect(children[i].GameObject, into, isRoot: false);
        }
    }
}
