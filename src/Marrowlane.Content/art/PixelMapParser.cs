/*
 * Turns the text of one art map into a PixelSheet in a single pass, stopping with an exception at
 * the first fault. Each Parse call makes its own parser, whose fields carry the state from line to
 * line. Run sorts lines into blanks, directives and pixel rows. Rows gather in the open frame,
 * EndFrame moves that into the open entry, and EndEntry moves the entry into the finished list. A
 * frame must therefore be closed before its entry, and an entry before the next begins.
 */
using System.Globalization;

namespace Marrowlane.Content.Art;

/// <summary>
/// Reads a pixel map. Header lines name the sheet ("sheet id"), its frame size ("size w h"), its
/// pivot in pixels from the lower left ("pivot x y", centre by default) and its state machine
/// ("controller character|station|shake"). Then "sprite name" (one frame) or "clip name fps loop|once"
/// (frames separated by blank lines), each followed by rows of palette characters. The sprite name "-"
/// gives the sheet's own id to a sheet's only picture. '#' starts a comment line.
/// </summary>
public sealed class PixelMapParser
{
    private readonly string file;
    private readonly Palette palette;
    private readonly List<PixelEntry> entries = [];
    private string? sheet;
    private int width;
    private int height;
    /// <summary>
    /// Null until a pivot line is read, so that an explicit 0 stays distinct from the default that
    /// Run works out.
    /// </summary>
    private int? pivotX;
    private int? pivotY;
    private ControllerKind controller;
    private int controllerLine;
    private PendingEntry? entry;
    private List<string>? frame;
    private int frameLine;

    private PixelMapParser(string file, Palette palette)
    {
        this.file = file;
        this.palette = palette;
    }

    /// <summary>Parses one map; any fault is an <see cref="ArtFormatException"/> naming the file and line.</summary>
    public static PixelSheet Parse(string file, string text, Palette palette) => new PixelMapParser(file, palette).Run(text);

    private PixelSheet Run(string text)
    {
        var lines = TextLines.Split(text);
        for (var i = 0; i < lines.Length; i++)
        {
            // Only the end is trimmed: a stray space after a row would otherwise make it look like
            // a directive.
            var line = lines[i].TrimEnd();
            var number = i + 1;
            if (line.StartsWith('#'))
            {
                // Skips without closing the frame, so a comment may stand between two rows of one
                // picture.
                continue;
            }
            if (line.Length == 0)
            {
                EndFrame();
            }
            else if (line.Contains(' ', StringComparison.Ordinal))
            {
                // Any inner or leading space marks a directive, so rows can't hold spaces. The
                // frame above is closed first, so a new entry needs no blank line before it.
                EndFrame();
                Directive(line.Split(' ', StringSplitOptions.RemoveEmptyEntries), number);
            }
            else
            {
                Row(line, number);
            }
        }
        // The last frame may have no blank line after it, so the end of the text closes it too.
        EndFrame();
        EndEntry();
        if (sheet is null || entries.Count == 0)
        {
            throw Fault(lines.Length, "no sprite or clip in the file");
        }
        // The default pivot is halved in whole pixels: a width of 15 gives column 7.
        return new PixelSheet(sheet, file, width, height, pivotX ?? (width / 2), pivotY ?? (height / 2), controller, controllerLine, entries);
    }

    /// <summary>
    /// A known keyword with the wrong number of words fails its guard and reaches the default case,
    /// so "size 16" is reported as unreadable.
    /// </summary>
    private void Directive(string[] parts, int line)
    {
        switch (parts[0])
        {
            case "sheet" when parts.Length == 2:
                HeaderOnly(line);
                sheet = parts[1];
                break;
            case "size" when parts.Length == 3:
                HeaderOnly(line);
                width = Positive(parts[1], line);
                height = Positive(parts[2], line);
                break;
            case "pivot" when parts.Length == 3:
                HeaderOnly(line);
                pivotX = Number(parts[1], line);
                pivotY = Number(parts[2], line);
                break;
            case "controller" when parts.Length == 2:
                HeaderOnly(line);
                controller = Enum.TryParse<ControllerKind>(parts[1], ignoreCase: true, out var kind) && kind != ControllerKind.None
                    ? kind
                    : throw Fault(line, $"unknown controller '{parts[1]}'");
                controllerLine = line;
                break;
            case "sprite" when parts.Length == 2:
                Begin(new PendingEntry(parts[1], false, 0f, false, line));
                break;
            case "clip" when parts.Length == 4:
                var fps = float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && f > 0f
                    ? f
                    : throw Fault(line, $"'{parts[2]}' is not a positive frame rate");
                var loop = parts[3] switch
                {
                    "loop" => true,
                    "once" => false,
                    _ => throw Fault(line, $"expected 'loop' or 'once', got '{parts[3]}'"),
                };
                Begin(new PendingEntry(parts[1], true, fps, loop, line));
                break;
            default:
                throw Fault(line, $"cannot read '{string.Join(' ', parts)}'");
        }
    }

    private void HeaderOnly(int line)
    {
        // An entry is either still open or already in the list, so both are checked. Rows are
        // measured against the size as they are read, so it must not change later.
        if (entry is not null || entries.Count > 0)
        {
            throw Fault(line, "header lines must come before the first sprite or clip");
        }
    }

    private void Begin(PendingEntry next)
    {
        // Width 0 can only mean that no size line was read, since Positive refuses 0.
        if (sheet is null || width == 0)
        {
            throw Fault(next.Line, "'sheet' and 'size' must come before the first sprite or clip");
        }
        // Closing the previous entry first puts its name in the list, so the check below also
        // catches two neighbours with the same name.
        EndEntry();
        if (entries.Exists(e => e.Name == next.Name))
        {
            throw Fault(next.Line, $"'{next.Name}' is defined twice");
        }
        entry = next;
    }

    private void Row(string row, int line)
    {
        if (entry is null)
        {
            throw Fault(line, "pixel row outside a sprite or clip");
        }
        if (row.Length != width)
        {
            throw Fault(line, $"row is {row.Length} pixels wide, the sheet's frames are {width}");
        }
        for (var x = 0; x < row.Length; x++)
        {
            if (!palette.Knows(row[x]))
            {
                throw Fault(line, $"column {x + 1}: '{row[x]}' is not in the palette");
            }
        }
        // A frame opens only at its first row, so several blank lines in a row add no empty
        // frames.
        if (frame is null)
        {
            frame = [];
            frameLine = line;
        }
        // Tested before adding, so with a height of 16 the fault names the 17th row's own line.
        if (frame.Count == height)
        {
            throw Fault(line, $"frame has more than {height} rows");
        }
        frame.Add(row);
    }

    private void EndFrame()
    {
        if (frame is null || entry is null)
        {
            return;
        }
        // Row already stops extra rows, so this catches short frames, such as one split by a blank
        // line.
        if (frame.Count != height)
        {
            throw Fault(frameLine, $"frame has {frame.Count} rows, the sheet's frames are {height}");
        }
        if (!entry.IsClip && entry.Frames.Count == 1)
        {
            throw Fault(frameLine, $"sprite '{entry.Name}' has more than one frame");
        }
        entry.Frames.Add([.. frame]);
        frame = null;
    }

    private void EndEntry()
    {
        if (entry is null)
        {
            return;
        }
        if (entry.Frames.Count == 0)
        {
            throw Fault(entry.Line, $"'{entry.Name}' has no frames");
        }
        entries.Add(new PixelEntry(entry.Name, entry.IsClip, entry.Fps, entry.Loop, entry.Line, entry.Frames));
        entry = null;
    }

    private int Positive(string text, int line) =>
        Number(text, line) is var n and > 0 ? n : throw Fault(line, $"'{text}' must be above 0");

    /// <summary>
    /// A leading sign is accepted, so a pivot may be negative and lie outside the frame.
    /// </summary>
    private int Number(string text, int line) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : throw Fault(line, $"'{text}' is not a whole number");

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write throw inside an
    /// expression.
    /// </summary>
    private ArtFormatException Fault(int line, string problem) => new(file, line, problem);

    private sealed record PendingEntry(string Name, bool IsClip, float Fps, bool Loop, int Line)
    {
        public List<string[]> Frames { get; } = [];
    }
}
