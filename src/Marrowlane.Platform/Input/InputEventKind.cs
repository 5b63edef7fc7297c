namespace Marrowlane.Platform;

/// <summary>What a device did in one <see cref="InputEvent"/>.</summary>
public enum InputEventKind
{
    /// <summary>The primary mouse button went down.</summary>
    ButtonDown,
    /// <summary>The primary mouse button came up.</summary>
    ButtonUp,
    /// <summary>A key went down.</summary>
    KeyDown,
    /// <summary>A key came up.</summary>
    KeyUp,
    /// <summary>A gamepad button went down.</summary>
    PadButtonDown,
    /// <summary>A gamepad button came up.</summary>
    PadButtonUp,
}
