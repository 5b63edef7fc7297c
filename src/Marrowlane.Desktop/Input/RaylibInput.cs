using System.Numerics;
using Marrowlane.Platform;
using Raylib_cs;

namespace Marrowlane.Desktop;

/// <summary>
/// Mouse, keys and the first gamepad into the frame's snapshot. A left click is the tap; clicks on
/// the bars beside the game screen are dropped, and a press that began there never counts as
/// held. Raylib keeps only each button's state per poll, so presses that came and went between
/// two polls are recovered: keys from Raylib's queue of pressed keys, clicks from the X server's
/// raw button events where there are any (<see cref="XInputRawButtons"/>), played where the X
/// server has the pointer then, which may be ahead of the window's last motion event. The pad is
/// read as Raylib last polled it (<see cref="PadTracker"/>); while the window is out of focus its
/// buttons count as up, as the keys do.
/// </summary>
internal sealed class RaylibInput : IInputSource, IDisposable
{
    private static readonly (KeyboardKey Raylib, Key Game)[] Keys =
    [
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.Space, Key.Space),
        (KeyboardKey.F11, Key.F11), (KeyboardKey.LeftAlt, Key.Alt), (KeyboardKey.RightAlt, Key.Alt),
        (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right), (KeyboardKey.Backspace, Key.Backspace),
        (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.Zero, Key.Digit0), (KeyboardKey.One, Key.Digit1), (KeyboardKey.Two, Key.Digit2), (KeyboardKey.Three, Key.Digit3), (KeyboardKey.Four, Key.Digit4),
        (KeyboardKey.Five, Key.Digit5), (KeyboardKey.Six, Key.Digit6), (KeyboardKey.Seven, Key.Digit7), (KeyboardKey.Eight, Key.Digit8), (KeyboardKey.Nine, Key.Digit9),
        (KeyboardKey.A, Key.A), (KeyboardKey.B, Key.B), (KeyboardKey.C, Key.C), (KeyboardKey.D, Key.D), (KeyboardKey.E, Key.E), (KeyboardKey.F, Key.F), (KeyboardKey.G, Key.G),
        (KeyboardKey.H, Key.H), (KeyboardKey.I, Key.I), (KeyboardKey.J, Key.J), (KeyboardKey.K, Key.K), (KeyboardKey.L, Key.L), (KeyboardKey.M, Key.M), (KeyboardKey.N, Key.N),
        (KeyboardKey.O, Key.O), (KeyboardKey.P, Key.P), (KeyboardKey.Q, Key.Q), (KeyboardKey.R, Key.R), (KeyboardKey.S, Key.S), (KeyboardKey.T, Key.T), (KeyboardKey.U, Key.U),
        (KeyboardKey.V, Key.V), (KeyboardKey.W, Key.W), (KeyboardKey.X, Key.X), (KeyboardKey.Y, Key.Y), (KeyboardKey.Z, Key.Z),
    ];

    // Raylib's face buttons by position: the lower one is A, as on most pads.
    private static readonly (GamepadButton Raylib, PadButton Game)[] PadButtons =
    [
        (GamepadButton.RightFaceDown, PadButton.A), (GamepadButton.RightFaceRight, PadButton.B),
        (GamepadButton.RightFaceLeft, PadButton.X), (GamepadButton.RightFaceUp, PadButton.Y),
        (GamepadButton.MiddleRight, PadButton.Start), (GamepadButton.MiddleLeft, PadButton.Select),
        (GamepadButton.LeftTrigger1, PadButton.LeftShoulder), (GamepadButton.RightTrigger1, PadButton.RightShoulder),
        (GamepadButton.LeftFaceUp, PadButton.DPadUp), (GamepadButton.LeftFaceDown, PadButton.DPadDown),
        (GamepadButton.LeftFaceLeft, PadButton.DPadLeft), (GamepadButton.LeftFaceRight, PadButton.DPadRight),
    ];

    /// <summary>Raylib numbers pads 0 to 3.</summary>
    internal const int PadSlots = 4;

    private readonly Log log;
    private readonly PadTracker pad = new();
    private readonly List<PadButton> padButtonsDown = [];
    private XInputRawButtons? rawButtons;
    private readonly List<bool> rawChanges = [];
    private readonly ShortClicks shortClicks = new();
    private readonly List<KeyboardKey> keysPressed = [];
    private bool pressBeganInside;

    public RaylibInput(Log log) => this.log = log;

    /// <summary>
    /// Starts reading the raw button events, once the window is open: opening them takes a good
    /// part of the start, and before the window shows they have nothing to catch.
    /// </summary>
    public void ListenForRawButtons() => rawButtons ??= XInputRawButtons.TryOpen(log);

    public GameScreenLayout Layout { get; set; }

    public void Poll(InputSnapshot snapshot)
    {
        PollButton(snapshot);
        PollKeys(snapshot);
        PollPad(snapshot);
    }

    public void Dispose() => rawButtons?.Dispose();

    private void PollButton(InputSnapshot snapshot)
    {
        rawChanges.Clear();
        rawButtons?.Drain(rawChanges);
        // Raw presses can come before the motion that led to them reaches the window: the pointer
        // jumped onto a button and clicked at once. They go down where the X server has the pointer.
        var serverPointer = rawChanges.Count > 0 ? rawButtons?.PointerOnScreen() - Raylib.GetWindowPosition() : null;
        var window = serverPointer ?? Raylib.GetMousePosition();
        var onGame = Layout.WindowToGame(window) is not null;
        var pointer = Layout.Unclamped(window);
        snapshot.PointerPosition = pointer;
        var pressed = Raylib.IsMouseButtonPressed(MouseButton.Left);

        var missed = shortClicks.Count(rawChanges, pressed, Raylib.IsMouseButtonDown(MouseButton.Left));
        // Raw events come for the whole screen: only a click over the focused window was the game's.
        if (onGame && Raylib.IsWindowFocused() && (serverPointer is not null || Raylib.IsCursorOnScreen()))
        {
            for (var i = 0; i < missed; i++)
            {
                snapshot.PressPrimaryButton(pointer);
                snapshot.ReleasePrimaryButton(pointer);
            }
        }
        // The held click ended and the next began between two polls; the button stays held.
        if (shortClicks.PressedAgain && pressBeganInside)
        {
            snapshot.ReleasePrimaryButton(pointer);
            snapshot.PressPrimaryButton(pointer);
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

    private void PollPad(InputSnapshot snapshot)
    {
        var slot = FirstPad();
        padButtonsDown.Clear();
        var stick = Vector2.Zero;
        if (slot >= 0 && Raylib.IsWindowFocused())
        {
            foreach (var (raylib, button) in PadButtons)
            {
                if (Raylib.IsGamepadButtonDown(slot, raylib))
                {
                    padButtonsDown.Add(button);
                }
            }
            stick = new Vector2(Raylib.GetGamepadAxisMovement(slot, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(slot, GamepadAxis.LeftY));
        }
        if (pad.Update(snapshot, slot >= 0, padButtonsDown, stick))
        {
            log.Info(slot >= 0 ? $"Gamepad connected: {Raylib.GetGamepadName_(slot)}" : "Gamepad disconnected");
        }
    }

    private static int FirstPad()
    {
        for (var slot = 0; slot < PadSlots; slot++)
        {
            if (Raylib.IsGamepadAvailable(slot))
            {
                return slot;
            }
        }
        return -1;
    }
}
