using Marrowlane.Platform;

namespace Marrowlane.UI;

/// <summary>
/// A panel in a window margin beside the game screen: shown while the margin is at least
/// <see cref="requiredWidth"/> canvas units wide (the panel and its gaps at the interface's whole-number
/// scale), hidden otherwise, so a narrow window simply has no panel and nothing else changes. A
/// margin with room for more draws the panel, its art and its words, at the largest whole scale
/// that fits it, <see cref="requiredWidth"/> wide and <see cref="requiredHeight"/> high. The
/// scene's fade covers only the game screen, so the panel follows it and dims with the picture.
/// </summary>
public sealed class SidePanel : Behaviour
{
    [Required]
    public GameObject panel = null!;
    public float requiredWidth;
    public float requiredHeight;
    public Image? fadeImage;

    private Canvas canvas = null!;
    private CanvasGroup panelGroup = null!;
    private CanvasScaler? canvasScaler;
    private PixelPerfectCanvasScaler? interfaceScale;

    /// <summary>Whether the margin has room for the panel.</summary>
    public bool HasRoom => canvas.SizeInCanvasUnits.X >= requiredWidth;

    protected override void Awake()
    {
        canvas = GetComponent<Canvas>() ?? throw new InvalidOperationException($"Side panel '{Name}' has no canvas on its object.");
        panelGroup = panel.GetComponent<CanvasGroup>() ?? panel.AddComponent<CanvasGroup>();
        canvasScaler = GetComponent<CanvasScaler>();
        interfaceScale = GetComponent<PixelPerfectCanvasScaler>();
    }

    /// <summary>The whole scale the panel is drawn at: the interface's, or more where the margin has room for it.</summary>
    public static int ScaleFor(int interfaceScale, float marginWidth, float marginHeight, float requiredWidth, float requiredHeight)
    {
        var fits = (int)MathF.Min(marginWidth / requiredWidth, requiredHeight > 0f ? marginHeight / requiredHeight : float.MaxValue);
        return Math.Max(interfaceScale, fits);
    }

    protected override void Update()
    {
        if (canvasScaler is not null && interfaceScale?.Scale is { } least)
        {
            var scale = ScaleFor(least, World.Screen.WidthOf(canvas.Region), World.Screen.Height, requiredWidth, requiredHeight);
            if (canvasScaler.ScaleFactor != scale)
            {
                canvasScaler.ScaleFactor = scale;
            }
        }
        var room = HasRoom;
        if (panel.ActiveSelf != room)
        {
            panel.SetActive(room);
        }
        var fade = fadeImage is { GameObject.ActiveInHierarchy: true } ? fadeImage.Color.A : 0f;
        panelGroup.Alpha = 1f - fade;
    }
}
