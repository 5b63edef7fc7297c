using System.Numerics;
using Marrowlane.Platform;
using Raylib_cs;

namespace Marrowlane.Desktop;

/// <summary>
/// Mouse and keys into the frame's snapshot. A left click is the tap; clicks on the bars beside
/// the game screen are dropped, and a press that began there never counts as held.
/// </summary>
internal sealed class RaylibInput : IInputSource
{
    private static readonly (KeyboardKey Raylib, Key Game)[] Keys =
    [
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.Space, Key.Space),
        (KeyboardKey.F11, Key.F11), (KeyboardKey.LeftAlt, Key.Alt), (KeyboardKey.RightAlt, Key.Alt),
        (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right), (KeyboardKey.Backspace, Key.Backspace),
    ];

    private bool pressBeganInside;

    public GameScreenLayout Layout { get; set; }

    public void Poll(InputSnapshot snapshot)
    {
        var window = Raylib.GetMousePosition();
        var game = Layout.WindowToGame(window);
        snapshot.PointerPosition = window - Layout.Offset;
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            pressBeganInside = game is not null;
            snapshot.PrimaryButtonPressed = pressBeganInside;
        }
        if (pressBeganInside)
        {
            snapshot.PrimaryButtonHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
            snapshot.PrimaryButtonReleased = Raylib.IsMouseButtonReleased(MouseButton.Left);
            pressBeganInside = snapshot.PrimaryButtonHeld;
        }
        foreach (var (raylib, key) in Keys)
        {
            if (Raylib.IsKeyPressed(raylib))
            {
                snapshot.PressKey(key);
            }
            else if (Raylib.IsKeyDown(raylib))
            {
                snapshot.HoldKey(key);
            }
        }
    }
}
