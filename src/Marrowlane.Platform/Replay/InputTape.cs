using System.Buffers.Binary;
using System.Numerics;

namespace Marrowlane.Platform;

/// <summary>
/// Each frame's real delta time, focus, screen and input, packed as they come into one buffer
/// that is reused from recording to recording. A frame writes only what changed since the one
/// before (an idle frame is a byte or five), and nothing is allocated per frame once the buffer
/// has grown to a day's length. <see cref="TapeReader"/> plays it back.
/// </summary>
public sealed class InputTape
{
    /// <summary>Frame times are kept in steps of a tenth of a millisecond, this many a second: a frame's time changes by a few of them.</summary>
    public const float StepsPerSecond = 1e4f;

    private readonly HashSet<Key> lastKeys = [];
    private readonly HashSet<PadButton> lastPads = [];
    private byte[] buffer = new byte[256 * 1024];
    private float lastDelta;
    private int lastSteps;
    private Vector2 lastPointer;
    private (int Width, int Height, int Left, int Right) lastScreen;
    private byte lastHeldFlags;
    private bool first = true;

    /// <summary>How many frames are on the tape.</summary>
    public int FrameCount { get; private set; }

    /// <summary>The bytes written so far.</summary>
    public int Length { get; private set; }

    /// <summary>The frames written so far, valid until the next write or <see cref="Clear"/>.</summary>
    public ReadOnlySpan<byte> Bytes => buffer.AsSpan(0, Length);

    /// <summary>
    /// <paramref name="seconds"/> rounded to a tenth of a millisecond: the desktop steps the game with
    /// this, so the tape keeps the frame's time in a byte or two and still exactly.
    /// </summary>
    public static float Quantise(float seconds) => MathF.Round(seconds * StepsPerSecond) / StepsPerSecond;

    /// <summary>Empties the tape for a new recording, keeping its buffer.</summary>
    public void Clear()
    {
        Length = 0;
        FrameCount = 0;
        first = true;
        lastSteps = 0;
        lastKeys.Clear();
        lastPads.Clear();
    }

    /// <summary>Writes the frame <paramref name="world"/> is in: its real delta time, focus, screen and the input it was given.</summary>
    public void Capture(World world)
    {
        var input = world.Input;
        var delta = world.Clock.UnscaledDeltaTime;
        var screen = (world.Screen.Width, world.Screen.Height, world.Screen.LeftMargin, world.Screen.RightMargin);
        var heldFlags = (byte)((input.PrimaryButtonHeld ? TapeFlags.PrimaryHeld : 0) | (input.PadConnected ? TapeFlags.PadConnected : 0));
        var heldChanged = first || heldFlags != lastHeldFlags || !Same(lastKeys, input.HeldKeys) || !Same(lastPads, input.HeldPadButtons);
        var events = input.Events;

        var flags = world.App.HasFocus ? TapeFlags.Focus : 0;
        flags |= first || BitConverter.SingleToInt32Bits(delta) != BitConverter.SingleToInt32Bits(lastDelta) ? TapeFlags.Delta : 0;
        var steps = (int)MathF.Round(delta * StepsPerSecond);
        // A time that is no whole number of steps (a test's 1/60 s) is kept as it is.
        var rawDelta = BitConverter.SingleToInt32Bits(steps / StepsPerSecond) != BitConverter.SingleToInt32Bits(delta);
        flags |= (flags & TapeFlags.Delta) != 0 && rawDelta ? TapeFlags.RawDelta : 0;
        flags |= first || screen != lastScreen ? TapeFlags.Screen : 0;
        flags |= first || input.PointerPosition != lastPointer ? TapeFlags.Pointer : 0;
        flags |= heldChanged ? TapeFlags.Held : 0;
        flags |= events.Length > 0 ? TapeFlags.Events : 0;
        flags |= input.TouchCount > 0 ? TapeFlags.Touches : 0;

        Reserve(16 + (events.Length * 10) + (input.TouchCount * 12) + ((input.HeldKeys.Count + input.HeldPadButtons.Count) * 2));
        WriteByte((byte)flags);
        if ((flags & TapeFlags.RawDelta) != 0)
        {
            WriteFloat(delta);
        }
        else if ((flags & TapeFlags.Delta) != 0)
        {
            // The change from the last frame's steps, zigzagged so that small falls are small too.
            var change = steps - lastSteps;
            WriteCount((change << 1) ^ (change >> 31));
            lastSteps = steps;
        }
        if ((flags & TapeFlags.Screen) != 0)
        {
            WriteCount(screen.Item1);
            WriteCount(screen.Item2);
            WriteCount(screen.Item3);
            WriteCount(screen.Item4);
        }
        if ((flags & TapeFlags.Pointer) != 0)
        {
            WriteVector(input.PointerPosition);
        }
        if (heldChanged)
        {
            WriteHeld(input, heldFlags);
        }
        if (events.Length > 0)
        {
            WriteEvents(events);
        }
        if (input.TouchCount > 0)
        {
            WriteCount(input.TouchCount);
            for (var i = 0; i < input.TouchCount; i++)
            {
                var touch = input.GetTouch(i);
                WriteCount(touch.FingerId);
                WriteByte((byte)touch.Phase);
                WriteVector(touch.Position);
            }
        }
        lastDelta = delta;
        lastScreen = screen;
        lastPointer = input.PointerPosition;
        first = false;
        FrameCount++;
    }

    private void WriteHeld(InputSnapshot input, byte heldFlags)
    {
        WriteByte(heldFlags);
        WriteCount(input.HeldKeys.Count);
        lastKeys.Clear();
        foreach (var key in input.HeldKeys)
        {
            WriteByte((byte)key);
            lastKeys.Add(key);
        }
        WriteCount(input.HeldPadButtons.Count);
        lastPads.Clear();
        foreach (var button in input.HeldPadButtons)
        {
            WriteByte((byte)button);
            lastPads.Add(button);
        }
        lastHeldFlags = heldFlags;
    }

    private void WriteEvents(ReadOnlySpan<InputEvent> events)
    {
        WriteCount(events.Length);
        foreach (var e in events)
        {
            WriteByte((byte)e.Kind);
            switch (e.Kind)
            {
                case InputEventKind.ButtonDown or InputEventKind.ButtonUp:
                    WriteVector(e.Position);
                    break;
                case InputEventKind.KeyDown or InputEventKind.KeyUp:
                    WriteByte((byte)e.Key);
                    break;
                default:
                    WriteByte((byte)e.PadButton);
                    break;
            }
        }
    }

    // HashSet.SetEquals enumerates through the interface, which allocates; this does not.
    private static bool Same<T>(HashSet<T> a, HashSet<T> b)
    {
        if (a.Count != b.Count)
        {
            return false;
        }
        foreach (var item in b)
        {
            if (!a.Contains(item))
            {
                return false;
            }
        }
        return true;
    }

    private void Reserve(int bytes)
    {
        if (Length + bytes > buffer.Length)
        {
            Array.Resize(ref buffer, Math.Max(buffer.Length * 2, Length + bytes));
        }
    }

    private void WriteByte(byte value) => buffer[Length++] = value;

    private void WriteFloat(float value)
    {
        BinaryPrimitives.WriteSingleLittleEndian(buffer.AsSpan(Length), value);
        Length += 4;
    }

    private void WriteVector(Vector2 value)
    {
        WriteFloat(value.X);
        WriteFloat(value.Y);
    }

    // Seven bits a byte: counts and sizes are small.
    private void WriteCount(int value)
    {
        var v = (uint)value;
        while (v >= 0x80)
        {
            WriteByte((byte)(v | 0x80));
            v >>= 7;
        }
        WriteByte((byte)v);
    }
}
