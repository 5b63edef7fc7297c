using System.Numerics;
using System.Runtime.InteropServices;

namespace Marrowlane.Platform;

/// <summary>
/// Everything the input devices said for one frame, taken at the frame's start so that every
/// reader in the frame sees the same thing. Screen positions are pixels from the top left.
/// Presses and releases come as <see cref="Events"/> in their order, so one that began and ended
/// between two frames still counts once; the pressed and released flags sum them up, the held
/// flags tell the state at the frame's start.
/// </summary>
public sealed class InputSnapshot
{
    private readonly List<Touch> touches = [];
    private readonly List<InputEvent> events = [];
    private readonly HashSet<Key> keysDown = [];
    private readonly HashSet<Key> keysHeld = [];
    private readonly HashSet<PadButton> padButtonsDown = [];
    private readonly HashSet<PadButton> padButtonsHeld = [];

    /// <summary>How many fingers touch the screen.</summary>
    public int TouchCount => touches.Count;

    /// <summary>The pointer's screen position.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>True in the frame the primary mouse button went down, however soon it came up again.</summary>
    public bool PrimaryButtonPressed { get; private set; }

    /// <summary>True while the primary mouse button is held.</summary>
    public bool PrimaryButtonHeld { get; set; }

    /// <summary>True in the frame the primary mouse button came up.</summary>
    public bool PrimaryButtonReleased { get; private set; }

    /// <summary>True in the frame the primary button went down or a touch began: the player reached for the pointer.</summary>
    public bool PointerWentDown
    {
        get
        {
            if (PrimaryButtonPressed)
            {
                return true;
            }
            foreach (var touch in touches)
            {
                if (touch.Phase == TouchPhase.Began)
                {
                    return true;
                }
            }
            return false;
        }
    }

    /// <summary>
    /// True when this frame's pointer or touch landed on an interactive interface control: the
    /// control takes it, and the world should not.
    /// </summary>
    public bool IsPointerOverInterface { get; set; }

    /// <summary>True while a gamepad is plugged in.</summary>
    public bool PadConnected { get; set; }

    /// <summary>This frame's presses and releases of buttons and keys, oldest first.</summary>
    public ReadOnlySpan<InputEvent> Events => CollectionsMarshal.AsSpan(events);

    /// <summary>True while any key, pad button or the primary button is held.</summary>
    public bool IsAnythingHeld => keysHeld.Count > 0 || padButtonsHeld.Count > 0 || PrimaryButtonHeld;

    /// <summary>The keys held at the end of input, for a recording.</summary>
    internal HashSet<Key> HeldKeys => keysHeld;

    /// <summary>The gamepad buttons held at the end of input, for a recording.</summary>
    internal HashSet<PadButton> HeldPadButtons => padButtonsHeld;

    /// <summary>The touch at an index, 0 to <see cref="TouchCount"/> - 1.</summary>
    public Touch GetTouch(int index) => touches[index];

    /// <summary>True in the frame a key went down, however soon it came up again.</summary>
    public bool IsKeyPressed(Key key) => keysDown.Contains(key);

    /// <summary>True while a key is held.</summary>
    public bool IsKeyHeld(Key key) => keysHeld.Contains(key);

    /// <summary>True in the frame a gamepad button went down, however soon it came up again.</summary>
    public bool IsPadButtonPressed(PadButton button) => padButtonsDown.Contains(button);

    /// <summary>True while a gamepad button is held.</summary>
    public bool IsPadButtonHeld(PadButton button) => padButtonsHeld.Contains(button);

    /// <summary>Adds a touch to this frame.</summary>
    public void AddTouch(Touch touch) => touches.Add(touch);

    /// <summary>Records the primary button going down at a screen position (and so being held).</summary>
    public void PressPrimaryButton(Vector2 screenPosition)
    {
        events.Add(new InputEvent(InputEventKind.ButtonDown, Key.None, screenPosition));
        PrimaryButtonPressed = true;
        PrimaryButtonHeld = true;
    }

    /// <summary>Records the primary button coming up at a screen position (and so no longer held).</summary>
    public void ReleasePrimaryButton(Vector2 screenPosition)
    {
        events.Add(new InputEvent(InputEventKind.ButtonUp, Key.None, screenPosition));
        PrimaryButtonReleased = true;
        PrimaryButtonHeld = false;
    }

    /// <summary>Records a key that went down this frame (and so is held).</summary>
    public void PressKey(Key key)
    {
        events.Add(new InputEvent(InputEventKind.KeyDown, key, default));
        keysDown.Add(key);
        keysHeld.Add(key);
    }

    /// <summary>Records a key that came up this frame (and so is no longer held).</summary>
    public void ReleaseKey(Key key)
    {
        events.Add(new InputEvent(InputEventKind.KeyUp, key, default));
        keysHeld.Remove(key);
    }

    /// <summary>Records a key that is held.</summary>
    public void HoldKey(Key key) => keysHeld.Add(key);

    /// <summary>Records a gamepad button that went down this frame (and so is held).</summary>
    public void PressPadButton(PadButton button)
    {
        events.Add(new InputEvent(InputEventKind.PadButtonDown, Key.None, default, button));
        padButtonsDown.Add(button);
        padButtonsHeld.Add(button);
    }

    /// <summary>Records a gamepad button that came up this frame (and so is no longer held).</summary>
    public void ReleasePadButton(PadButton button)
    {
        events.Add(new InputEvent(InputEventKind.PadButtonUp, Key.None, default, button));
        padButtonsHeld.Remove(button);
    }

    /// <summary>Records a gamepad button that is held.</summary>
    public void HoldPadButton(PadButton button) => padButtonsHeld.Add(button);

    /// <summary>Forgets the last frame's input.</summary>
    public void Clear()
    {
        touches.Clear();
        events.Clear();
        keysDown.Clear();
        keysHeld.Clear();
        padButtonsDown.Clear();
        padButtonsHeld.Clear();
        PadConnected = false;
        PrimaryButtonPressed = false;
        PrimaryButtonHeld = false;
        PrimaryButtonReleased = false;
        IsPointerOverInterface = false;
    }
}
