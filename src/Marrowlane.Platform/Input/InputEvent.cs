using System.Numerics;

namespace Marrowlane.Platform;

/// <summary>
/// One press or release that happened between two frames. A frame keeps them in the order they
/// came, so a press and release shorter than a frame are both there.
/// </summary>
/// <param name="Kind">What happened.</param>
/// <param name="Key">The key of a key event; <see cref="Key.None"/> for a button.</param>
/// <param name="Position">The pointer's screen position when a button went down or up.</param>
/// <param name="PadButton">The gamepad button of a pad event; <see cref="PadButton.None"/> otherwise.</param>
public readonly record struct InputEvent(InputEventKind Kind, Key Key, Vector2 Position, PadButton PadButton = PadButton.None);
