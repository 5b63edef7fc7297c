using System.Numerics;

namespace Marrowlane.Platform;

/// <summary>
/// Keeps the camera on its object pixel-exact: the world is drawn at the reference resolution
/// (one texture pixel per reference pixel) and magnified to the screen by a whole number, the
/// <see cref="PixelRatio"/>. With <see cref="CropFrame"/> the view is exactly the reference
/// resolution, centred with bars around it; without, the view grows to fill the screen.
/// </summary>
public sealed class PixelPerfectCamera : Behaviour
{
    private Camera? camera;

    /// <summary>Texture pixels per world unit of the game's art.</summary>
    public int AssetsPixelsPerUnit { get; set; } = 16;

    /// <summary>The width the world is designed for, in art pixels.</summary>
    public int RefResolutionX { get; set; } = 180;

    /// <summary>The height the world is designed for, in art pixels.</summary>
    public int RefResolutionY { get; set; } = 320;

    /// <summary>Draw into an off-screen image of the reference size and magnify that, instead of drawing each sprite magnified.</summary>
    public bool UpscaleRenderTexture { get; set; }

    /// <summary>Show exactly the reference resolution, with bars where the screen is larger.</summary>
    public bool CropFrame { get; set; } = true;

    /// <summary>Screen pixels per art pixel: the largest whole number at which the reference resolution fits, at least 1.</summary>
    public int PixelRatio
    {
        get
        {
            var screen = World.Screen;
            return Math.Max(1, Math.Min(screen.Width / Math.Max(1, RefResolutionX), screen.Height / Math.Max(1, RefResolutionY)));
        }
    }

    /// <summary>World units per art pixel.</summary>
    public float UnitsPerPixel => 1f / Math.Max(1, AssetsPixelsPerUnit);

    /// <summary>The size of the picture before magnification, in art pixels.</summary>
    public (int Width, int Height) RenderSize
    {
        get
        {
            if (CropFrame)
            {
                return (RefResolutionX, RefResolutionY);
            }
            var ratio = PixelRatio;
            var screen = World.Screen;
            return ((screen.Width + ratio - 1) / ratio, (screen.Height + ratio - 1) / ratio);
        }
    }

    /// <summary>Where the magnified picture lands on the screen, in pixels from the top left.</summary>
    public Rect ScreenRect
    {
        get
        {
            var (width, height) = RenderSize;
            var ratio = PixelRatio;
            var screen = World.Screen;
            float w = width * ratio, h = height * ratio;
            return new Rect(MathF.Floor((screen.Width - w) / 2f), MathF.Floor((screen.Height - h) / 2f), w, h);
        }
    }

    /// <summary>Snaps a world position to the art-pixel grid (halves to even); depth is kept.</summary>
    public Vector3 RoundToPixel(Vector3 position)
    {
        var upp = UnitsPerPixel;
        return new Vector3(MathF.Round(position.X / upp) * upp, MathF.Round(position.Y / upp) * upp, position.Z);
    }

    /// <inheritdoc />
    protected override void Awake() => camera = GetComponent<Camera>() ?? GameObject.AddComponent<Camera>();

    /// <inheritdoc />
    protected override void OnEnable()
    {
        World.Screen.Changed += Apply;
        Apply();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        World.Screen.Changed -= Apply;
        if (camera is not null)
        {
            camera.ViewportOverride = null;
        }
    }

    /// <inheritdoc />
    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        if (camera is null)
        {
            return;
        }
        var (_, height) = RenderSize;
        camera.OrthographicSize = height * UnitsPerPixel / 2f;
        var rect = ScreenRect;
        camera.ViewportOverride = rect;
    }
}
