using System.Text;
using Marrowlane.Platform;
using Marrowlane.Replay;
using Raylib_cs;

namespace Marrowlane.Desktop;

/// <summary>
/// A file channel for tests that drive the real window, open only when the tests ask for it
/// (<see cref="TestHooks"/>). The program writes "ready" in its folder after its first frame;
/// whenever a file "request" appears it answers it after the frame is drawn: "NAME" saves the
/// frame as "NAME.ppm" (binary RGB), "NAME.json" writes what the game shows where (see
/// <see cref="WorldReport"/>), and with both painters kept, "NAME@both" paints the frame again with
/// each and saves "NAME.cpu.ppm" and "NAME.gpu.ppm", and "NAME.mlrc" has the day recorder write the
/// day so far at the frame's end and saves a copy of that recording as "NAME.mlrc" a frame later.
/// NAME is a short plain name (letters, digits,
/// '.', '-', '_').
/// Nothing in the folder can make it write elsewhere or wait: the request is read only when it is
/// a regular file of a few bytes (a link, a pipe or a device is deleted unread), and answers are
/// written to files it creates itself, never through a link, then renamed into place.
/// MARROWLANE_PAINTER ("cpu" or "gpu") picks who paints the frames in place of the choice by
/// renderer, for players too; "both" keeps both painters and paints with the CPU's, for the tests.
/// </summary>
internal sealed unsafe class TestChannel(string folder)
{
    public const string PainterVariable = "MARROWLANE_PAINTER";
    public const string BothPainters = "both";
    private const string BothSuffix = "@both";

    /// <summary>The longest request name, and so the most bytes of a request that are read.</summary>
    public const int MaxNameLength = 64;

    private const string RecordingSuffix = ".mlrc";

    private bool announced;
    private (string Answer, string? Before)? recordingAsked;

    /// <summary>"cpu" or "gpu" when the player or the tests chose who paints the frames.</summary>
    public static string? Painter => Environment.GetEnvironmentVariable(PainterVariable) is { Length: > 0 } painter ? painter : null;

    /// <summary>Called after the frame is drawn, before it is shown. A fault of the channel is logged, never thrown.</summary>
    public void AfterDraw(World world, RaylibRenderer renderer, DayRecorder? recorder)
    {
        try
        {
            if (recordingAsked is var (asked, before) && recorder?.LastWritten is { } written && written != before)
            {
                recordingAsked = null;
                Publish(asked, File.ReadAllBytes(written));
            }
            var name = TakeRequest(world.Log);
            if (name?.EndsWith(BothSuffix, StringComparison.Ordinal) == true)
            {
                ScreenshotsOfBoth(world, renderer, name[..^BothSuffix.Length]);
            }
            else if (name?.EndsWith(RecordingSuffix, StringComparison.Ordinal) == true && recorder is not null && AnswerPath(folder, name[..^RecordingSuffix.Length], world.Log) is { } shot)
            {
                recordingAsked = (Path.ChangeExtension(shot, RecordingSuffix), recorder.LastWritten);
                recorder.WriteAtFrameEnd();
            }
            else if (name is not null && AnswerPath(folder, name, world.Log) is { } answer)
            {
                Publish(answer, answer.EndsWith(".json", StringComparison.Ordinal) ? WorldReport.Write(world, renderer.Layout) : Screenshot());
            }
            if (!announced)
            {
                announced = true;
                Publish(Path.Combine(folder, "ready"), []);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            world.Log.Warning($"Test channel: {LogText.Escape(ex.Message)}");
        }
    }

    /// <summary>
    /// Where the answer to a request goes: inside the channel's folder only, so the request must be
    /// a short plain name; anything else is refused with a warning and null.
    /// </summary>
    internal static string? AnswerPath(string folder, string name, Log log)
    {
        var plain = name.Length is > 0 and <= MaxNameLength
            && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '-' or '_')
            && !name.Contains("..", StringComparison.Ordinal)
            && name[0] != '.';
        if (!plain)
        {
            log.Warning($"Test channel request \"{LogText.Escape(name[..Math.Min(name.Length, MaxNameLength)])}\" is not a short plain name; it is ignored.");
            return null;
        }
        return Path.Combine(folder, name.EndsWith(".json", StringComparison.Ordinal) ? name : name + ".ppm");
    }

    // The graphics card's last, so the frame shown is a whole one of its own.
    private void ScreenshotsOfBoth(World world, RaylibRenderer renderer, string name)
    {
        foreach (var (onTheCpu, painter) in new[] { (true, "cpu"), (false, "gpu") })
        {
            if (AnswerPath(folder, $"{name}.{painter}", world.Log) is not { } answer)
            {
                return;
            }
            if (!renderer.Repaint(world, onTheCpu))
            {
                world.Log.Warning($"Test channel request \"{LogText.Escape(name)}{BothSuffix}\" needs {PainterVariable}={BothPainters}; it is ignored.");
                return;
            }
            Publish(answer, Screenshot());
        }
    }

    // The request's name, or null when there is none or it is refused; the request is gone either way.
    private string? TakeRequest(Log log)
    {
        var request = new FileInfo(Path.Combine(folder, "request"));
        if (!request.Exists && request.LinkTarget is null)
        {
            return null;
        }
        // A pipe or a device reports no length: it is never opened, so it cannot hold the frame.
        var readable = request.LinkTarget is null && request.Length is > 0 and <= MaxNameLength + 2;
        var name = readable ? File.ReadAllText(request.FullName, Encoding.UTF8).Trim() : null;
        request.Delete();
        if (!readable)
        {
            log.Warning($"Test channel request refused: not a regular file of 1 to {MaxNameLength + 2} bytes.");
        }
        return name;
    }

    // Readers poll for the file, so it appears whole or not at all. The part file is made new
    // (O_CREAT|O_EXCL): whatever already stands there, a link included, makes the write fail.
    private static void Publish(string path, byte[] content)
    {
        var temporary = path + ".part";
        using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
        {
            file.Write(content);
        }
        // A rename replaces a link at the answer's name, not what it points to.
        File.Move(temporary, path, overwrite: true);
    }

    private static byte[] Screenshot()
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
            var header = Encoding.ASCII.GetBytes($"P6\n{image.Width} {image.Height}\n255\n");
            var file = new byte[header.Length + (image.Width * image.Height * 3)];
            header.CopyTo(file, 0);
            var at = header.Length;
            for (var i = 0; i < pixels.Length; i += 4)
            {
                file[at++] = pixels[i];
                file[at++] = pixels[i + 1];
                file[at++] = pixels[i + 2];
            }
            return file;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
