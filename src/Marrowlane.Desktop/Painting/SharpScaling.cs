using System.Numerics;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Marrowlane.Desktop;

/// <summary>
/// Scales a picture by any factor of at least 1 on the CPU the way <see cref="PresentShader"/> does
/// on the graphics card ("sharp bilinear"): a window pixel wholly inside a picture pixel takes its
/// colour, and only the one window pixel where two picture pixels meet blends them, by how much of
/// each it covers. So a picture pixel is a block of whole window pixels as far as the factor allows,
/// nothing inside it is blurred, and a sprite moved by one pixel keeps its shape. The weights are
/// worked out once per size and kept.
/// </summary>
internal sealed class SharpScaling
{
    /// <summary>The blend weights' whole: a weight of this much is all of the second pixel.</summary>
    public const int WeightOne = 256;

    private readonly Line[] lines = [new(), new()];
    private Taps across = Taps.None, down = Taps.None;

    /// <summary>
    /// The two picture pixels a window pixel samples along one axis and the second one's weight
    /// (0 to <see cref="WeightOne"/>), the same formula as the shader's.
    /// </summary>
    /// <param name="index">The window pixel along the axis.</param>
    /// <param name="shown">The presented length in window pixels.</param>
    /// <param name="length">The picture's length in its own pixels.</param>
    public static (int First, int Second, int Weight) Tap(int index, int shown, int length)
    {
        var scale = (float)shown / length;
        var p = (index + 0.5f) / scale;
        var texel = MathF.Floor(p);
        var fromCentre = p - texel - 0.5f;
        var edge = 0.5f - (0.5f / scale);
        var at = texel + ((fromCentre - Math.Clamp(fromCentre, -edge, edge)) * scale) + 0.5f;
        // A bilinear read at 'at', texel centres sitting at i + 0.5.
        var t = at - 0.5f;
        var first = (int)MathF.Floor(t);
        var weight = (int)MathF.Round((t - first) * WeightOne);
        if (weight == WeightOne)
        {
            (first, weight) = (first + 1, 0);
        }
        return (Math.Clamp(first, 0, length - 1), Math.Clamp(first + 1, 0, length - 1), weight);
    }

    /// <summary>Scales the whole of <paramref name="picture"/> onto the whole of <paramref name="shown"/>.</summary>
    /// <param name="picture">The picture's rows, top-down.</param>
    /// <param name="width">The picture's width.</param>
    /// <param name="shown">The destination's rows, top-down.</param>
    /// <param name="shownWidth">The destination's width, at least the picture's.</param>
    public void Scale(ReadOnlySpan<uint> picture, int width, Span<uint> shown, int shownWidth) =>
        ScaleArea(picture, width, shownWidth, shown.Length / shownWidth, PixelRect.Whole(shownWidth, shown.Length / shownWidth), shown);

    /// <summary>
    /// Scales <paramref name="picture"/> onto a destination of <paramref name="shownWidth"/> by
    /// <paramref name="shownHeight"/> pixels, working out only the destination's pixels in
    /// <paramref name="area"/> (inside it), written row by row into <paramref name="into"/>.
    /// </summary>
    public void ScaleArea(ReadOnlySpan<uint> picture, int width, int shownWidth, int shownHeight, PixelRect area, Span<uint> into)
    {
        var height = picture.Length / width;
        across = across.For(shownWidth, width);
        down = down.For(shownHeight, height);
        foreach (var line in lines)
        {
            line.Forget(shownWidth);
        }
        var columns = area.Width;
        for (var y = area.Top; y < area.Bottom; y++)
        {
            var (first, second, weight) = (down.First[y], down.Second[y], down.Weights[y]);
            var shownLine = into.Slice((y - area.Top) * columns, columns);
            var top = Widened(picture, width, first, area, keep: null);
            if (weight == 0 || top.Holds(second))
            {
                top.Pixels.AsSpan(0, columns).CopyTo(shownLine);
                continue;
            }
            BlendLines(top.Pixels.AsSpan(0, columns), Widened(picture, width, second, area, keep: top).Pixels.AsSpan(0, columns), weight, shownLine);
        }
    }

    // A picture row widened once (the area's columns) into one of two lines, and shared by the
    // rows after it that are like it, as rows magnified by a whole number are.
    private Line Widened(ReadOnlySpan<uint> picture, int width, int row, PixelRect area, Line? keep)
    {
        foreach (var line in lines)
        {
            if (line.Holds(row))
            {
                return line;
            }
        }
        var source = picture.Slice(row * width, width);
        foreach (var line in lines)
        {
            if (row > 0 && line.Last == row - 1 && source.SequenceEqual(picture.Slice((row - 1) * width, width)))
            {
                line.Last = row;
                return line;
            }
        }
        // The line not in use, else the one further up.
        var free = lines[0] == keep ? lines[1] : lines[1] == keep || lines[0].Last <= lines[1].Last ? lines[0] : lines[1];
        Widen(source, free.Pixels.AsSpan(0, area.Width), area.Left);
        free.First = free.Last = row;
        return free;
    }

    // Whole lines mixed several pixels at a time: the same sums as Blend, lane by lane.
    private static void BlendLines(ReadOnlySpan<uint> top, ReadOnlySpan<uint> bottom, int weight, Span<uint> line)
    {
        var x = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var (keep, w) = (new Vector<uint>((uint)(WeightOne - weight)), new Vector<uint>((uint)weight));
            var (redBlue, green, opaque) = (new Vector<uint>(0xFF00FF), new Vector<uint>(0x00FF00), new Vector<uint>(0xFF000000));
            var (roundRedBlue, roundGreen) = (new Vector<uint>(0x800080), new Vector<uint>(0x008000));
            for (; x <= line.Length - Vector<uint>.Count; x += Vector<uint>.Count)
            {
                var (a, b) = (new Vector<uint>(top[x..]), new Vector<uint>(bottom[x..]));
                var rb = Vector.ShiftRightLogical(((a & redBlue) * keep) + ((b & redBlue) * w) + roundRedBlue, 8) & redBlue;
                var g = Vector.ShiftRightLogical(((a & green) * keep) + ((b & green) * w) + roundGreen, 8) & green;
                (opaque | rb | g).CopyTo(line[x..]);
            }
        }
        for (; x < line.Length; x++)
        {
            line[x] = Blend(top[x], bottom[x], weight);
        }
    }

    // One picture row spread over a window row's columns from 'from' on. Eight window pixels at a
    // time where the processor gathers: each takes its two picture pixels and mixes them (a weight
    // of 0 keeps the first).
    private unsafe void Widen(ReadOnlySpan<uint> row, Span<uint> line, int from)
    {
        var first = across.First.AsSpan(from);
        var second = across.Second.AsSpan(from);
        var weights = across.Weights.AsSpan(from);
        var x = 0;
        if (Avx2.IsSupported)
        {
            var (redBlue, green, opaque) = (Vector256.Create(0xFF00FFu), Vector256.Create(0x00FF00u), Vector256.Create(0xFF000000u));
            var (roundRedBlue, roundGreen, one) = (Vector256.Create(0x800080u), Vector256.Create(0x008000u), Vector256.Create((uint)WeightOne));
            fixed (uint* source = row)
            fixed (uint* target = line)
            fixed (int* firsts = first, seconds = second, weighted = weights)
            {
                for (; x <= line.Length - Vector256<uint>.Count; x += Vector256<uint>.Count)
                {
                    var a = Avx2.GatherVector256(source, Avx.LoadVector256(firsts + x), 4);
                    var b = Avx2.GatherVector256(source, Avx.LoadVector256(seconds + x), 4);
                    var w = Avx.LoadVector256((uint*)(weighted + x));
                    var keep = one - w;
                    var rb = Vector256.ShiftRightLogical(((a & redBlue) * keep) + ((b & redBlue) * w) + roundRedBlue, 8) & redBlue;
                    var g = Vector256.ShiftRightLogical(((a & green) * keep) + ((b & green) * w) + roundGreen, 8) & green;
                    Avx.Store(target + x, opaque | rb | g);
                }
            }
        }
        for (; x < line.Length; x++)
        {
            var weight = weights[x];
            line[x] = weight == 0 ? row[first[x]] : Blend(row[first[x]], row[second[x]], weight);
        }
    }

    /// <summary>The two opaque pixels mixed, <paramref name="weight"/> of <see cref="WeightOne"/> parts of the second.</summary>
    private static uint Blend(uint a, uint b, int weight)
    {
        if (a == b)
        {
            return a;
        }
        var keep = (uint)(WeightOne - weight);
        var w = (uint)weight;
        var redBlue = ((((a & 0xFF00FF) * keep) + ((b & 0xFF00FF) * w) + 0x800080) >> 8) & 0xFF00FF;
        var green = ((((a & 0x00FF00) * keep) + ((b & 0x00FF00) * w) + 0x008000) >> 8) & 0x00FF00;
        return 0xFF000000 | redBlue | green;
    }

    /// <summary>A widened picture row, and the rows from <see cref="First"/> to <see cref="Last"/> that it stands for.</summary>
    private sealed class Line
    {
        public uint[] Pixels { get; private set; } = [];

        public int First { get; set; } = -1;

        public int Last { get; set; } = -1;

        public bool Holds(int row) => row >= First && row <= Last;

        public void Forget(int width)
        {
            if (Pixels.Length != width)
            {
                Pixels = new uint[width];
            }
            First = Last = -1;
        }
    }

    /// <summary>One axis's taps for a shown length and a picture length.</summary>
    private sealed class Taps(int[] first, int[] second, int[] weights, int shown, int length)
    {
        public static readonly Taps None = new([], [], [], 0, 0);

        public int[] First => first;

        public int[] Second => second;

        public int[] Weights => weights;

        /// <summary>These taps when they are for the same lengths, else new ones.</summary>
        public Taps For(int shownLength, int pictureLength)
        {
            if (shownLength == shown && pictureLength == length)
            {
                return this;
            }
            var taps = new Taps(new int[shownLength], new int[shownLength], new int[shownLength], shownLength, pictureLength);
            for (var i = 0; i < shownLength; i++)
            {
                (taps.First[i], taps.Second[i], taps.Weights[i]) = Tap(i, shownLength, pictureLength);
            }
            return taps;
        }
    }
}
