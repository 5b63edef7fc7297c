namespace Marrowlane.Platform;

/// <summary>How a control's graphic looks in one state: a tint, and a sprite that replaces its own.</summary>
/// <param name="Tint">Multiplied into the graphic's colour.</param>
/// <param name="Sprite">Shown instead of the image's sprite; null keeps it.</param>
public readonly record struct ControlLook(Color Tint, Sprite? Sprite = null);
