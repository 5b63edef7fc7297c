namespace Marrowlane.Platform;

/// <summary>Sets the scale factor of the canvas on its object; scaling policies of the game drive it.</summary>
public sealed class CanvasScaler : Behaviour
{
    private Canvas? canvas;

    /// <summary>The canvas's scale factor: screen pixels per canvas unit.</summary>
    public float ScaleFactor
    {
        get => Target.ScaleFactor;
        set => Target.ScaleFactor = value;
    }

    private Canvas Target => canvas ??= GetComponent<Canvas>() ?? throw new InvalidOperationException($"Canvas scaler on '{Name}' has no canvas on its object.");
}
