using System.Numerics;
using Raylib_cs;

namespace Marrowlane.Desktop;

/// <summary>
/// Whether the player did anything since the last frame (moved the pointer or the wheel, holds or
/// let go of a button, holds or pressed a key), read without taking events from the game's input.
/// </summary>
internal sealed class InputActivity
{
    private static readonly KeyboardKey[] Keys = [.. Enum.GetValues<KeyboardKey>().Where(k => k != KeyboardKey.Null)];
    private static readonly MouseButton[] Buttons = Enum.GetValues<MouseButton>();

    private Vector2 pointer;

    public bool Happened()
    {
        var now = Raylib.GetMousePosition();
        var moved = now != pointer;
        pointer = now;
        return moved || Raylib.GetMouseWheelMove() != 0f || Buttons.Any(IsButtonActive) || Keys.Any(IsKeyActive);
    }

    private static bool IsButtonActive(MouseButton button) => Raylib.IsMouseButtonDown(button) || Raylib.IsMouseButtonReleased(button);

    private static bool IsKeyActive(KeyboardKey key) => Raylib.IsKeyDown(key) || Raylib.IsKeyReleased(key);
}
