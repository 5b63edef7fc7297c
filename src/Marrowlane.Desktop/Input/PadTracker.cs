using System.Numerics;
using Marrowlane.Platform;

namespace Marrowlane.Desktop;

/// <summary>
/// Turns a gamepad's polled state, read once a frame, into the snapshot's presses, releases and
/// holds. The left stick counts as four buttons with some slack: a direction goes down when the
/// stick is pushed past <see cref="StickPress"/> mostly that way and comes up only under
/// <see cref="StickRelease"/>, so a stick resting near the line does not flicker. A pad pulled
/// out lets go of everything it held, so nothing stays stuck down.
/// </summary>
internal sealed class PadTracker
{
    public const float StickPress = 0.5f;
    public const float StickRelease = 0.3f;

    private readonly HashSet<PadButton> held = [];
    private readonly HashSet<PadButton> down = [];
    private readonly List<PadButton> letGo = [];

    public bool IsConnected { get; private set; }

    /// <param name="snapshot">The frame's snapshot, to take the presses, releases and holds.</param>
    /// <param name="connected">A pad is plugged in.</param>
    /// <param name="buttonsDown">The pad's buttons read down this frame (no stick directions).</param>
    /// <param name="stick">The left stick, each axis -1..1, x to the right and y downward.</param>
    /// <returns>True when the pad was plugged in or pulled out since the last frame.</returns>
    public bool Update(InputSnapshot snapshot, bool connected, IEnumerable<PadButton> buttonsDown, Vector2 stick)
    {
        var changed = connected != IsConnected;
        IsConnected = connected;
        snapshot.PadConnected = connected;
        down.Clear();
        if (connected)
        {
            down.UnionWith(buttonsDown);
            AddStick(stick);
        }
        // Polled every frame: a kept list, so reading the pad makes no garbage.
        letGo.Clear();
        foreach (var button in held)
        {
            if (!down.Contains(button))
            {
                letGo.Add(button);
            }
        }
        foreach (var button in letGo)
        {
            held.Remove(button);
            snapshot.ReleasePadButton(button);
        }
        foreach (var button in down)
        {
            if (held.Add(button))
            {
                snapshot.PressPadButton(button);
            }
            else
            {
                snapshot.HoldPadButton(button);
            }
        }
        return changed;
    }

    private void AddStick(Vector2 stick)
    {
        AddDirection(PadButton.StickRight, stick.X, stick.Y);
        AddDirection(PadButton.StickLeft, -stick.X, stick.Y);
        AddDirection(PadButton.StickDown, stick.Y, stick.X);
        AddDirection(PadButton.StickUp, -stick.Y, stick.X);
    }

    // A push along the diagonal goes down only one way, the stronger one, so a wobble never gives two.
    private void AddDirection(PadButton direction, float along, float across)
    {
        var stays = held.Contains(direction) && along >= StickRelease;
        var starts = along > StickPress && along > MathF.Abs(across);
        if (stays || starts)
        {
            down.Add(direction);
        }
    }
}
