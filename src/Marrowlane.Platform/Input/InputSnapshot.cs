using System.Numerics;

namespace Marrowlane.Platform;

/// <summary>
/// Everything the input devices said for one frame, taken at the frame's start so that every
/// reader in the frame sees the same thing. Screen positions are pixels from the top left.
/// </summary>
public sealed class InputSnapshot
{
    private readonly List<Touch> touches = [];
    private readonly HashSet<Key> keysDown = [];
    private readonly HashSet<Key> keysHeld = [];

    /// <summary>How many fingers touch the screen.</summary>
    public int TouchCount => touches.Count;

    /// <summary>The pointer's screen position.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>True in the frame the primary mouse button went down.</summary>
    public bool PrimaryButtonPressed { get; set; }

    /// <summary>True while the primary mouse button is held.</summary>
    public bool PrimaryButtonHeld { get; set; }

    /// <summary>True in the frame the primary mouse button came up.</summary>
    public bool PrimaryButtonReleased { get; set; }

    /// <summary>
    /// True when this frame's pointer or touch landed on an interactive interface control: the
    /// control takes it, and the world should not.
    /// </summary>
    public bool IsPointerOverInterface { get; set; }

    /// <summary>The touch at an index, 0 to <see cref="TouchCount"/> - 1.</summary>
    public Touch GetTouch(int index) => touches[index];

    /// <summary>True in the frame a key went down.</summary>
    public bool IsKeyPressed(Key key) => keysDown.Contains(key);

    /// <summary>True while a key is held.</summary>
    public bool IsKeyHeld(Key key) => keysHeld.Contains(key);

    /// <summary>Adds a touch to this frame.</summary>
    public void AddTouch(Touch touch) => touches.Add(touch);

    /// <summary>Records a key that went down this frame (and so is held).</summary>
    public void PressKey(Key key)
    {
        keysDown.Add(key);
        keysHeld.Add(key);
    }

    /// <summary>Records a key that is held.</summary>
    public void HoldKey(Key key) => keysHeld.Add(key);

    /// <summary>Forgets the last frame's input.</summary>
    public void Clear()
    {
        touches.Clear();
        keysDown.Clear();
        keysHeld.Clear();
        PrimaryButtonPressed = false;
        PrimaryButtonHeld = false;
        PrimaryButtonReleased = false;
        IsPointerOverInterface = false;
    }
}
