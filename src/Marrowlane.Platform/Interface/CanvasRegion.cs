namespace Marrowlane.Platform;

/// <summary>Which part of the window an overlay canvas covers.</summary>
public enum CanvasRegion
{
    /// <summary>The game screen, where the world is drawn.</summary>
    Screen,
    /// <summary>The window's margin left of the game screen, as high as the screen; display only, it takes no pointer.</summary>
    LeftMargin,
    /// <summary>The window's margin right of the game screen, as high as the screen; display only, it takes no pointer.</summary>
    RightMargin,
}
