using Marrowlane.Platform;

namespace Marrowlane.UI;

/// <summary>Fits its panel into the part of the screen that no notch, rounded corner or system bar covers.</summary>
public class SafeArea : Behaviour
{
    private Rect previousSafeArea = new(0f, 0f, 0f, 0f);
    private RectTransform? rectTransform;

    /// <summary>
    /// Anchors the panel to <paramref name="safeArea"/>, given in screen pixels from the lower left
    /// like the anchors themselves.
    /// </summary>
    public void ApplySafeArea(Rect safeArea)
    {
        previousSafeArea = safeArea;
        if (rectTransform is null)
        {
            return;
        }
        float width = World.Screen.Width, height = World.Screen.Height;
        rectTransform.AnchorMin = new(safeArea.X / width, safeArea.Y / height);
        rectTransform.AnchorMax = new((safeArea.X + safeArea.Width) / width, (safeArea.Y + safeArea.Height) / height);
    }

    protected override void Awake()
    {
        rectTransform = GetComponent<RectTransform>();
        Refresh();
    }

    protected override void Update() => Refresh();

    private void Refresh()
    {
        var safeArea = SafeAreaFromBottom();
        if (safeArea != previousSafeArea)
        {
            ApplySafeArea(safeArea);
        }
    }

    // The screen reports its safe area from the top left; anchors count from the bottom.
    private Rect SafeAreaFromBottom()
    {
        var screen = World.Screen;
        var area = screen.SafeArea;
        return area with { Y = screen.Height - area.Y - area.Height };
    }
}
