using Marrowlane.Platform;
using Rect = Marrowlane.Platform.Rect;

namespace Marrowlane.Desktop;

/// <summary>
/// What a frame paints in one picture, recorded as commands in painting order instead of painted.
/// Compared with the list of the frame before, it tells where the picture changed
/// (<see cref="Compare"/>); played onto a target it paints the picture, or the part of it inside
/// an area. Reused from frame to frame, so recording allocates nothing once it has grown.
/// </summary>
internal sealed class DrawList : IPaintTarget
{
    // How far ahead a comparison looks for the command it lost step with: room for a customer
    // walking in or a label gaining a few letters.
    private const int Lookahead = 16;

    private DrawCommand[] commands = new DrawCommand[64];

    public int Count { get; private set; }

    public ReadOnlySpan<DrawCommand> Commands => commands.AsSpan(0, Count);

    public void Clear()
    {
        commands.AsSpan(0, Count).Clear();
        Count = 0;
    }

    public void DrawTexture(Texture2D texture, Rect source, Rect dest, Color tint) => Add(new DrawCommand(texture, source, dest, tint));

    public void FillRect(Rect dest, Color colour) => Add(new DrawCommand(null, default, dest, colour));

    /// <summary>Paints every command onto the target.</summary>
    public void PaintOnto(IPaintTarget target)
    {
        foreach (ref readonly var command in Commands)
        {
            command.PaintOnto(target);
        }
    }

    /// <summary>Paints the commands that reach into the area onto a target that paints only there.</summary>
    public void PaintOnto(SoftwarePaintTarget target, PixelRect area)
    {
        target.Clip = area;
        foreach (ref readonly var command in Commands)
        {
            if (command.Bounds.Overlaps(area))
            {
                command.PaintOnto(target);
            }
        }
        target.ClipToWhole();
    }

    /// <summary>
    /// Adds to <paramref name="into"/> where the picture painted by <paramref name="after"/> may
    /// differ from the one painted by <paramref name="before"/>. The two lists are matched in
    /// order, equal command to equal command; a pixel that no unmatched command of either list
    /// reaches is painted by the same commands in the same order, so it comes out the same.
    /// </summary>
    public static void Compare(DrawList before, DrawList after, DirtyArea into)
    {
        var old = before.Commands;
        var now = after.Commands;
        int i = 0, j = 0;
        while (i < old.Length && j < now.Length)
        {
            if (old[i] == now[j])
            {
                (i, j) = (i + 1, j + 1);
                continue;
            }
            var (gone, come) = Resynchronise(old, now, i, j);
            for (var k = 0; k < gone; k++)
            {
                into.Add(old[i + k].Bounds);
            }
            for (var k = 0; k < come; k++)
            {
                into.Add(now[j + k].Bounds);
            }
            (i, j) = (i + gone, j + come);
        }
        for (; i < old.Length; i++)
        {
            into.Add(old[i].Bounds);
        }
        for (; j < now.Length; j++)
        {
            into.Add(now[j].Bounds);
        }
    }

    // How many old commands went and how many new ones came before the lists meet again: new ones
    // put in, old ones taken out, or, when neither is found close by, one changed for another.
    private static (int Gone, int Come) Resynchronise(ReadOnlySpan<DrawCommand> old, ReadOnlySpan<DrawCommand> now, int i, int j)
    {
        for (var skip = 1; skip <= Lookahead; skip++)
        {
            if (j + skip < now.Length && now[j + skip] == old[i])
            {
                return (0, skip);
            }
            if (i + skip < old.Length && old[i + skip] == now[j])
            {
                return (skip, 0);
            }
        }
        return (1, 1);
    }

    private void Add(in DrawCommand command)
    {
        if (Count == commands.Length)
        {
            Array.Resize(ref commands, commands.Length * 2);
        }
        commands[Count++] = command;
    }
}
