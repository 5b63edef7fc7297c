using System.Numerics;
using Marrowlane.Platform;

namespace Marrowlane;

/// <summary>
/// This frame's taps on the game world. A tap that lands on an interface control is the
/// control's, so it is no tap on the world.
/// </summary>
internal static class Tap
{
    /// <summary>Touch 0 began this frame.</summary>
    public static bool TouchBegan(InputSnapshot input, out Vector2 screenPosition)
    {
        var began = input.TouchCount > 0 && input.GetTouch(0).Phase == TouchPhase.Began && !input.IsPointerOverInterface;
        screenPosition = began ? input.GetTouch(0).Position : default;
        return began;
    }

    /// <summary>The primary mouse button went down this frame.</summary>
    public static bool MousePressed(InputSnapshot input, out Vector2 screenPosition)
    {
        var pressed = input.PrimaryButtonPressed && !input.IsPointerOverInterface;
        screenPosition = input.PointerPosition;
        return pressed;
    }
}
