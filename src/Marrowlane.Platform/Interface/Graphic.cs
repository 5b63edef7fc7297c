namespace Marrowlane.Platform;

/// <summary>Something drawn on a canvas in its object's rectangle: an image or a text.</summary>
public abstract class Graphic : Behaviour
{
    private RectTransform? rectTransform;

    /// <summary>The colour; an image's pixels and a text's plain letters are multiplied by it.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer stops here: a hit on it is the interface's and not the world's.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The element this graphic fills; added when the object has none.</summary>
    public RectTransform RectTransform => rectTransform is { IsDestroyed: false }
        ? rectTransform
        : rectTransform = GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>The opacity after every enclosing <see cref="CanvasGroup"/>.</summary>
    public float EffectiveAlpha => Color.A * CanvasGroup.AlphaOf(GameObject);

    /// <summary>True when it should be drawn this frame.</summary>
    public bool IsDrawn => IsActiveAndEnabled && EffectiveAlpha > 0f;

    /// <inheritdoc />
    protected override void Awake() => _ = RectTransform;
}
