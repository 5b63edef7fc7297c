namespace Marrowlane.Platform;

/// <summary>The bits of an <see cref="InputTape"/> frame's first byte (what follows it), and of its held-state byte.</summary>
internal static class TapeFlags
{
    public const int Focus = 0x01;
    public const int Delta = 0x02;
    public const int Screen = 0x04;
    public const int Pointer = 0x08;
    public const int Held = 0x10;
    public const int Events = 0x20;
    public const int Touches = 0x40;
    public const int RawDelta = 0x80;

    public const int PrimaryHeld = 0x01;
    public const int PadConnected = 0x02;
}
