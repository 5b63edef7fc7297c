namespace Marrowlane.Platform;

/// <summary>What the pointer is doing to a control.</summary>
public enum SelectionState
{
    /// <summary>Nothing.</summary>
    Normal,
    /// <summary>The pointer is over it.</summary>
    Hover,
    /// <summary>It is held down with the pointer over it.</summary>
    Pressed,
    /// <summary>It does not respond.</summary>
    Disabled,
}
