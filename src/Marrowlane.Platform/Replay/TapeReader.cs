using System.Buffers.Binary;
using System.Numerics;

namespace Marrowlane.Platform;

/// <summary>
/// Plays an <see cref="InputTape"/>'s frames back into a world: <see cref="BeginFrame"/> gives the
/// world the frame's focus and screen and returns its delta time, then the world's step polls the
/// frame's input from here, exactly as it was recorded.
/// </summary>
public sealed class TapeReader : IInputSource
{
    private readonly byte[] bytes;
    private readonly List<InputEvent> events = [];
    private readonly List<Touch> touches = [];
    private readonly List<Key> heldKeys = [];
    private readonly List<PadButton> heldPads = [];
    private int position;
    private float delta;
    private int steps;
    private Vector2 pointer;
    private byte heldFlags;

    /// <summary>Reads the frames in <paramref name="bytes"/>, <paramref name="frameCount"/> of them.</summary>
    public TapeReader(byte[] bytes, int frameCount)
    {
        this.bytes = bytes;
        FrameCount = frameCount;
    }

    /// <summary>How many frames the tape holds.</summary>
    public int FrameCount { get; }

    /// <summary>How many frames have been begun.</summary>
    public int FramesRead { get; private set; }

    /// <summary>Whether every frame has been begun.</summary>
    public bool AtEnd => FramesRead >= FrameCount;

    /// <summary>Reads the next frame: sets <paramref name="world"/>'s focus and screen as they were and returns the frame's real delta time.</summary>
    /// <exception cref="InvalidDataException">The tape ends early or holds a value no recording writes.</exception>
    public float BeginFrame(World world) => Read(world);

    /// <summary>
    /// Reads the next frame and returns its real delta time, leaving the world's focus and screen as
    /// they are: for input played into a window that keeps its own (the attract mode's demo).
    /// </summary>
    /// <exception cref="InvalidDataException">The tape ends early or holds a value no recording writes.</exception>
    public float NextFrame() => Read(null);

    private float Read(World? world)
    {
        if (AtEnd)
        {
            throw new InvalidOperationException("The recording has no more frames.");
        }
        try
        {
            ReadFrame(world);
        }
        catch (ArgumentOutOfRangeException)
        {
            throw new InvalidDataException($"The recording ends in the middle of frame {FramesRead + 1}.");
        }
        FramesRead++;
        return delta;
    }

    /// <inheritdoc />
    public void Poll(InputSnapshot snapshot)
    {
        snapshot.PointerPosition = pointer;
        foreach (var e in events)
        {
            switch (e.Kind)
            {
                case InputEventKind.ButtonDown:
                    snapshot.PressPrimaryButton(e.Position);
                    break;
                case InputEventKind.ButtonUp:
                    snapshot.ReleasePrimaryButton(e.Position);
                    break;
                case InputEventKind.KeyDown:
                    snapshot.PressKey(e.Key);
                    break;
                case InputEventKind.KeyUp:
                    snapshot.ReleaseKey(e.Key);
                    break;
                case InputEventKind.PadButtonDown:
                    snapshot.PressPadButton(e.PadButton);
                    break;
                default:
                    snapshot.ReleasePadButton(e.PadButton);
                    break;
            }
        }
        foreach (var key in heldKeys)
        {
            snapshot.HoldKey(key);
        }
        foreach (var button in heldPads)
        {
            snapshot.HoldPadButton(button);
        }
        snapshot.PrimaryButtonHeld = (heldFlags & TapeFlags.PrimaryHeld) != 0;
        snapshot.PadConnected = (heldFlags & TapeFlags.PadConnected) != 0;
        foreach (var touch in touches)
        {
            snapshot.AddTouch(touch);
        }
    }

    private void ReadFrame(World? world)
    {
        var flags = ReadByte();
        world?.App.SetFocus((flags & TapeFlags.Focus) != 0);
        if ((flags & TapeFlags.RawDelta) != 0)
        {
            delta = ReadFloat();
        }
        else if ((flags & TapeFlags.Delta) != 0)
        {
            var change = ReadCount();
            steps += (change >>> 1) ^ -(change & 1);
            delta = steps / InputTape.StepsPerSecond;
        }
        if ((flags & TapeFlags.Screen) != 0)
        {
            var width = ReadCount();
            var height = ReadCount();
            var left = ReadCount();
            var right = ReadCount();
            world?.Screen.Resize(width, height);
            world?.Screen.SetMargins(left, right);
        }
        if ((flags & TapeFlags.Pointer) != 0)
        {
            pointer = ReadVector();
        }
        if ((flags & TapeFlags.Held) != 0)
        {
            ReadHeld();
        }
        events.Clear();
        if ((flags & TapeFlags.Events) != 0)
        {
            ReadEvents();
        }
        touches.Clear();
        if ((flags & TapeFlags.Touches) != 0)
        {
            for (var i = ReadCount(); i > 0; i--)
            {
                var finger = ReadCount();
                var phase = (TouchPhase)ReadByte();
                touches.Add(new Touch(finger, phase, ReadVector()));
            }
        }
    }

    private void ReadHeld()
    {
        heldFlags = ReadByte();
        heldKeys.Clear();
        for (var i = ReadCount(); i > 0; i--)
        {
            heldKeys.Add((Key)ReadByte());
        }
        heldPads.Clear();
        for (var i = ReadCount(); i > 0; i--)
        {
            heldPads.Add((PadButton)ReadByte());
        }
    }

    private void ReadEvents()
    {
        for (var i = ReadCount(); i > 0; i--)
        {
            var kind = (InputEventKind)ReadByte();
            events.Add(kind switch
            {
                InputEventKind.ButtonDown or InputEventKind.ButtonUp => new InputEvent(kind, Key.None, ReadVector()),
                InputEventKind.KeyDown or InputEventKind.KeyUp => new InputEvent(kind, (Key)ReadByte(), default),
                InputEventKind.PadButtonDown or InputEventKind.PadButtonUp => new InputEvent(kind, Key.None, default, (PadButton)ReadByte()),
                _ => throw new InvalidDataException($"Frame {FramesRead + 1} of the recording holds an unknown input event."),
            });
        }
    }

    private byte ReadByte()
    {
        if (position >= bytes.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(bytes));
        }
        return bytes[position++];
    }

    private float ReadFloat()
    {
        var value = BinaryPrimitives.ReadSingleLittleEndian(bytes.AsSpan(position, 4));
        position += 4;
        return value;
    }

    private Vector2 ReadVector() => new(ReadFloat(), ReadFloat());

    private int ReadCount()
    {
        var value = 0;
        for (var shift = 0; shift < 32; shift += 7)
        {
            var b = ReadByte();
            value |= (b & 0x7F) << shift;
            if (b < 0x80)
            {
                return value;
            }
        }
        throw new InvalidDataException($"Frame {FramesRead + 1} of the recording holds a damaged count.");
    }
}
