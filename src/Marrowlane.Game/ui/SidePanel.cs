using Marrowlane.Platform;

namespace Marrowlane.UI;

/// <summary>
/// A panel in a window margin beside the game screen: shown while the margin is at least
/// <see cref="requiredWidth"/> canvas units wide (the panel and its gaps at the canvas's whole-number
/// scale), hidden otherwise, so a narrow window simply has no panel and nothing else changes. The
/// scene's fade covers only the game screen, so the panel follows it and dims with the picture.
/// </summary>
public sealed class SidePanel : Behaviour
{
    [Required]
    public GameObject panel = null!;
    public float requiredWidth;
    public Image? fadeImage;

    private Canvas canvas = null!;
    private CanvasGroup panelGroup = null!;

    /// <summary>Whether the margin has room for the panel.</summary>
    public bool HasRoom => canvas.SizeInCanvasUnits.X >= requiredWidth;

    protected override void Awake()
    {
        canvas = GetComponent<Canvas>() ?? throw new InvalidOperationException($"Side panel '{Name}' has no canvas on its object.");
        panelGroup = panel.GetComponent<CanvasGroup>() ?? panel.AddComponent<CanvasGroup>();
    }

    protected override void Update()
    {
        var room = HasRoom;
        if (panel.ActiveSelf != room)
        {
            panel.SetActive(room);
        }
        var fade = fadeImage is { GameObject.ActiveInHierarchy: true } ? fadeImage.Color.A : 0f;
        panelGroup.Alpha = 1f - fade;
    }
}
