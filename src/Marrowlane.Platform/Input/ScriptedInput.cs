using System.Numerics;

namespace Marrowlane.Platform;

/// <summary>Input for tests: what is queued is delivered in the next frame, then forgotten.</summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly List<Action<InputSnapshot>> next = [];
    private Vector2 pointer;
    private bool padConnected;

    /// <summary>
    /// A left click at a screen position: the button goes down in the next frame and is up again
    /// in the frame after, unless <see cref="HoldButton"/> keeps it down.
    /// </summary>
    public void Click(Vector2 screenPosition)
    {
        pointer = screenPosition;
        next.Add(s => s.PressPrimaryButton(screenPosition));
    }

    /// <summary>A left click at a screen position whose press and release both fall in the next frame.</summary>
    public void QuickClick(Vector2 screenPosition)
    {
        pointer = screenPosition;
        next.Add(s =>
        {
            s.PressPrimaryButton(screenPosition);
            s.ReleasePrimaryButton(screenPosition);
        });
    }

    /// <summary>The primary button, already down, stays down through the next frame.</summary>
    public void HoldButton() => next.Add(s => s.PrimaryButtonHeld = true);

    /// <summary>A touch beginning at a screen position in the next frame.</summary>
    public void Touch(Vector2 screenPosition, TouchPhase phase = TouchPhase.Began, int fingerId = 0) =>
        next.Add(s => s.AddTouch(new Touch(fingerId, phase, screenPosition)));

    /// <summary>Moves the pointer without pressing.</summary>
    public void MovePointer(Vector2 screenPosition) => pointer = screenPosition;

    /// <summary>A key press in the next frame.</summary>
    public void Press(Key key) => next.Add(s => s.PressKey(key));

    /// <summary>A key that goes down and comes up again within the next frame.</summary>
    public void Tap(Key key) => next.Add(s =>
    {
        s.PressKey(key);
        s.ReleaseKey(key);
    });

    /// <summary>A key, already down, stays down through the next frame.</summary>
    public void Hold(Key key) => next.Add(s => s.HoldKey(key));

    /// <summary>Plugs a gamepad in, or with false pulls it out, from the next frame on.</summary>
    public void ConnectPad(bool connected = true) => padConnected = connected;

    /// <summary>A gamepad button that goes down and comes up again within the next frame.</summary>
    public void TapPad(PadButton button) => next.Add(s =>
    {
        s.PressPadButton(button);
        s.ReleasePadButton(button);
    });

    /// <summary>A gamepad button, already down, stays down through the next frame.</summary>
    public void HoldPad(PadButton button) => next.Add(s => s.HoldPadButton(button));

    /// <inheritdoc />
    public void Poll(InputSnapshot snapshot)
    {
        snapshot.PointerPosition = pointer;
        snapshot.PadConnected = padConnected;
        foreach (var apply in next)
        {
            apply(snapshot);
        }
        next.Clear();
    }
}
