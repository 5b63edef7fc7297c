using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Marrowlane.Desktop;

/// <summary>
/// Blends one translucent colour over a run of pixels, several pixels at a time: screen-sized dims
/// and fades are the largest areas the CPU painter covers.
/// </summary>
internal readonly struct TranslucentFill
{
    // Per byte lane (B, G, R, A, repeated): destination weight and the colour's rounded share.
    private readonly Vector128<ushort> keep;
    private readonly Vector128<ushort> add;
    private readonly uint pixel;

    /// <param name="colour">A <see cref="SoftwarePixel"/> whose alpha is neither 0 nor 255.</param>
    public TranslucentFill(uint colour)
    {
        pixel = colour;
        var alpha = (ushort)(colour >> 24);
        var inverse = (ushort)(255 - alpha);
        ushort Share(int shift) => (ushort)((((colour >> shift) & 0xFF) * alpha) + 128);
        // The alpha lane ends opaque: 255 * 255 + 128 rounds to 255 with nothing kept.
        keep = Vector128.Create(inverse, inverse, inverse, 0, inverse, inverse, inverse, 0);
        add = Vector128.Create(Share(0), Share(8), Share(16), (ushort)65153, Share(0), Share(8), Share(16), (ushort)65153);
    }

    public void Apply(Span<uint> row)
    {
        var bytes = MemoryMarshal.AsBytes(row);
        var at = 0;
        for (; at + 16 <= bytes.Length; at += 16)
        {
            var four = Vector128.Create<byte>(bytes.Slice(at, 16));
            var (low, high) = Vector128.Widen(four);
            Vector128.Narrow(Mix(low), Mix(high)).CopyTo(bytes.Slice(at, 16));
        }
        foreach (ref var rest in row[(at / 4)..])
        {
            rest = SoftwarePixel.Blend(pixel, rest);
        }
    }

    // x / 255 rounded, exact for every 16-bit x: (x + (x >> 8)) >> 8 once the rounding half is in.
    private Vector128<ushort> Mix(Vector128<ushort> destination)
    {
        var sum = (destination * keep) + add;
        return (sum + (sum >> 8)) >> 8;
    }
}
