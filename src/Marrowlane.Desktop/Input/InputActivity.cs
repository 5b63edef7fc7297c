using System.Numerics;
using Raylib_cs;

namespace Marrowlane.Desktop;

/// <summary>
/// Whether the player did anything since the last frame (moved the pointer or the wheel, holds or
/// let go of a button, holds or pressed a key, used a gamepad), read without taking events from
/// the game's input.
/// </summary>
internal sealed class InputActivity
{
    private static readonly KeyboardKey[] Keys = [.. Enum.GetValues<KeyboardKey>().Where(k => k != KeyboardKey.Null)];
    private static readonly MouseButton[] Buttons = Enum.GetValues<MouseButton>();
    private static readonly GamepadButton[] PadButtons = [.. Enum.GetValues<GamepadButton>().Where(b => b != GamepadButton.Unknown)];
    private static readonly GamepadAxis[] PadAxes = [GamepadAxis.LeftX, GamepadAxis.LeftY];

    private Vector2 pointer;

    public bool Happened()
    {
        var now = Raylib.GetMousePosition();
        var moved = now != pointer;
        pointer = now;
        return moved || Raylib.GetMouseWheelMove() != 0f || Buttons.Any(IsButtonActive) || Keys.Any(IsKeyActive) || IsAnyPadActive();
    }

    private static bool IsAnyPadActive()
    {
        for (var slot = 0; slot < RaylibInput.PadSlots; slot++)
        {
            if (Raylib.IsGamepadAvailable(slot)
                && (PadButtons.Any(b => Raylib.IsGamepadButtonDown(slot, b) || Raylib.IsGamepadButtonReleased(slot, b))
                    || PadAxes.Any(axis => MathF.Abs(Raylib.GetGamepadAxisMovement(slot, axis)) > PadTracker.StickRelease)))
            {
                return true;
            }
        }
        return false;
    }

    private static bool IsButtonActive(MouseButton button) => Raylib.IsMouseButtonDown(button) || Raylib.IsMouseButtonReleased(button);

    private static bool IsKeyActive(KeyboardKey key) => Raylib.IsKeyDown(key) || Raylib.IsKeyReleased(key);
}
