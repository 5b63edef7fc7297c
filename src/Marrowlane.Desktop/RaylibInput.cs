using System.Numerics;
using Marrowlane.Platform;
using Raylib_cs;

namespace Marrowlane.Desktop;

/// <summary>
/// Mouse and keys into the frame's snapshot. A left click is the tap; clicks on the bars beside
/// the game screen are dropped, and a press that began there never counts as held. Raylib keeps
/// only each button's state per poll, so presses that came and went between two polls are
/// recovered: keys from Raylib's queue of pressed keys, clicks from the X server's raw button
/// events where there are any (<see cref="XInputRawButtons"/>), played at the pointer's position.
/// </summary>
internal sealed class RaylibInput : IInputSource, IDisposable
{
    private static readonly (KeyboardKey Raylib, Key Game)[] Keys =
    [
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.Space, Key.Space),
        (KeyboardKey.F11, Key.F11), (KeyboardKey.LeftAlt, Key.Alt), (KeyboardKey.RightAlt, Key.Alt),
        (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right), (KeyboardKey.Backspace, Key.Backspace),
    ];

    private readonly XInputRawButtons? rawButtons;
    private readonly List<bool> rawChanges = [];
    private readonly ShortClicks shortClicks = new();
    private readonly List<KeyboardKey> keysPressed = [];
    private bool pressBeganInside;

    public RaylibInput(Log log) => rawButtons = XInputRawButtons.TryOpen(log);

    public GameScreenLayout Layout { get; set; }

    public void Poll(InputSnapshot snapshot)
    {
        PollButton(snapshot);
        PollKeys(snapshot);
    }

    public void Dispose() => rawButtons?.Dispose();

    private void PollButton(InputSnapshot snapshot)
    {
        var window = Raylib.GetMousePosition();
        var onGame = Layout.WindowToGame(window) is not null;
        var pointer = window - Layout.Offset;
        snapshot.PointerPosition = pointer;
        var pressed = Raylib.IsMouseButtonPressed(MouseButton.Left);

        rawChanges.Clear();
        rawButtons?.Drain(rawChanges);
        var missed = shortClicks.Count(rawChanges, pressed);
        // Raw events come for the whole screen: only a click over the focused window was the game's.
        if (onGame && Raylib.IsWindowFocused() && Raylib.IsCursorOnScreen())
        {
            for (var i = 0; i < missed; i++)
            {
                snapshot.PressPrimaryButton(pointer);
                snapshot.ReleasePrimaryButton(pointer);
            }
        }

        if (pressed)
        {
            pressBeganInside = onGame;
            if (onGame)
            {
                snapshot.PressPrimaryButton(pointer);
            }
        }
        if (pressBeganInside)
        {
            pressBeganInside = Raylib.IsMouseButtonDown(MouseButton.Left);
            if (!pressBeganInside)
            {
                snapshot.ReleasePrimaryButton(pointer);
            }
            snapshot.PrimaryButtonHeld = pressBeganInside;
        }
    }

    private void PollKeys(InputSnapshot snapshot)
    {
        // The queue holds every key that went down since the last poll, even one already up again.
        keysPressed.Clear();
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            keysPressed.Add(key);
        }
        foreach (var pressed in keysPressed)
        {
            if (GameKey(pressed) is { } key)
            {
                snapshot.PressKey(key);
            }
        }
        // Releases before holds: of two keys for one game key, the one still down keeps it held.
        foreach (var (raylib, key) in Keys)
        {
            if (!Raylib.IsKeyDown(raylib) && (keysPressed.Contains(raylib) || Raylib.IsKeyReleased(raylib)))
            {
                snapshot.ReleaseKey(key);
            }
        }
        foreach (var (raylib, key) in Keys)
        {
            if (Raylib.IsKeyDown(raylib))
            {
                snapshot.HoldKey(key);
            }
        }
    }

    private static Key? GameKey(KeyboardKey raylib)
    {
        foreach (var (r, key) in Keys)
        {
            if (r == raylib)
            {
                return key;
            }
        }
        return null;
    }
}
