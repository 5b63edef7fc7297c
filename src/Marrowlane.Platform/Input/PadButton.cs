namespace Marrowlane.Platform;

/// <summary>
/// A gamepad's buttons, named by where they sit on a common pad. The stick counts as four
/// buttons: it is pressed in a direction when pushed well past its middle that way.
/// </summary>
public enum PadButton
{
    /// <summary>No button.</summary>
    None,
    /// <summary>The lower face button.</summary>
    A,
    /// <summary>The right face button.</summary>
    B,
    /// <summary>The left face button.</summary>
    X,
    /// <summary>The upper face button.</summary>
    Y,
    /// <summary>The start or menu button.</summary>
    Start,
    /// <summary>The select, back or view button.</summary>
    Select,
    /// <summary>The left shoulder button.</summary>
    LeftShoulder,
    /// <summary>The right shoulder button.</summary>
    RightShoulder,
    /// <summary>The D-pad pushed up.</summary>
    DPadUp,
    /// <summary>The D-pad pushed down.</summary>
    DPadDown,
    /// <summary>The D-pad pushed left.</summary>
    DPadLeft,
    /// <summary>The D-pad pushed right.</summary>
    DPadRight,
    /// <summary>The left stick pushed up.</summary>
    StickUp,
    /// <summary>The left stick pushed down.</summary>
    StickDown,
    /// <summary>The left stick pushed left.</summary>
    StickLeft,
    /// <summary>The left stick pushed right.</summary>
    StickRight,
}
