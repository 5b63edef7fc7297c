using Marrowlane.Platform;
using Raylib_cs;

namespace Marrowlane.Desktop;

/// <summary>
/// A file channel for tests that drive the real window, off unless MARROWLANE_TEST_DIR names a
/// folder. The program writes "ready" there after its first frame; whenever a file "request"
/// appears it answers it after the frame is drawn: "NAME" saves the frame as "NAME.ppm" (binary
/// RGB), "NAME.json" writes what the game shows where (see <see cref="WorldReport"/>), and with
/// both painters kept, "NAME@both" paints the frame again with each and saves "NAME.cpu.ppm" and
/// "NAME.gpu.ppm"; NAME is a plain file name, and the answers never leave the folder.
/// MARROWLANE_SEED fixes the game's random numbers; MARROWLANE_START_SCENE names the scene the boot
/// hands over to in place of the splash; MARROWLANE_PAINTER ("cpu" or "gpu") picks who paints the
/// frames in place of the choice by renderer, "both" keeps both painters and paints with the CPU's; MARROWLANE_FRAME_TIMES=1 logs frame times (<see cref="FrameTimes"/>).
/// </summary>
internal sealed unsafe class TestChannel
{
    public const string FolderVariable = "MARROWLANE_TEST_DIR";
    public const string SeedVariable = "MARROWLANE_SEED";
    public const string StartSceneVariable = "MARROWLANE_START_SCENE";
    public const string PainterVariable = "MARROWLANE_PAINTER";
    public const string FrameTimesVariable = "MARROWLANE_FRAME_TIMES";
    public const string BothPainters = "both";
    private const string BothSuffix = "@both";

    private readonly string? folder = Environment.GetEnvironmentVariable(FolderVariable) is { Length: > 0 } f ? f : null;
    private bool announced;

    /// <summary>The fixed seed the tests asked for, if any.</summary>
    public static int? Seed => int.TryParse(Environment.GetEnvironmentVariable(SeedVariable), out var seed) ? seed : null;

    /// <summary>The scene the tests asked the boot to open, if any.</summary>
    public static string? StartScene => Environment.GetEnvironmentVariable(StartSceneVariable) is { Length: > 0 } scene ? scene : null;

    /// <summary>"cpu" or "gpu" when the tests chose who paints the frames.</summary>
    public static string? Painter => Environment.GetEnvironmentVariable(PainterVariable) is { Length: > 0 } painter ? painter : null;

    /// <summary>True when the bench asked for the frame times in the log.</summary>
    public static bool LogsFrameTimes => Environment.GetEnvironmentVariable(FrameTimesVariable) == "1";

    /// <summary>Called after the frame is drawn, before it is shown.</summary>
    public void AfterDraw(World world, RaylibRenderer renderer)
    {
        if (folder is null)
        {
            return;
        }
        var request = Path.Combine(folder, "request");
        if (File.Exists(request))
        {
            var name = File.ReadAllText(request).Trim();
            File.Delete(request);
            if (name.EndsWith(BothSuffix, StringComparison.Ordinal))
            {
                ScreenshotsOfBoth(world, renderer, name[..^BothSuffix.Length]);
            }
            else if (AnswerPath(folder, name, world.Log) is { } answer)
            {
                Publish(answer, answer.EndsWith(".json", StringComparison.Ordinal) ? WorldReport.Write(world, renderer.Layout) : Screenshot());
            }
        }
        if (!announced)
        {
            announced = true;
            File.WriteAllText(Path.Combine(folder, "ready"), "");
        }
    }

    /// <summary>
    /// Where the answer to a request goes: inside the channel's folder only, so the request must be
    /// a plain file name (no folder separators, no "..", not rooted); anything else is refused with
    /// a warning and null.
    /// </summary>
    internal static string? AnswerPath(string folder, string name, Log log)
    {
        var plain = name.Length > 0
            && name.IndexOfAny(['/', '\\', Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar]) < 0
            && !name.Contains("..", StringComparison.Ordinal)
            && !Path.IsPathRooted(name)
            && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;
        if (!plain)
        {
            log.Warning($"Test channel request \"{name}\" is not a plain file name; it is ignored.");
            return null;
        }
        return Path.Combine(folder, name.EndsWith(".json", StringComparison.Ordinal) ? name : name + ".ppm");
    }

    // The graphics card's last, so the frame shown is a whole one of its own.
    private void ScreenshotsOfBoth(World world, RaylibRenderer renderer, string name)
    {
        foreach (var (onTheCpu, painter) in new[] { (true, "cpu"), (false, "gpu") })
        {
            if (AnswerPath(folder!, $"{name}.{painter}", world.Log) is not { } answer)
            {
                return;
            }
            if (!renderer.Repaint(world, onTheCpu))
            {
                world.Log.Warning($"Test channel request \"{name}{BothSuffix}\" needs {PainterVariable}={BothPainters}; it is ignored.");
                return;
            }
            Publish(answer, Screenshot());
        }
    }

    // Readers poll for the file, so it appears whole or not at all.
    private static void Publish(string path, byte[] content)
    {
        var temporary = path + ".part";
        File.WriteAllBytes(temporary, content);
        File.Move(temporary, path, overwrite: true);
    }

    private static byte[] Screenshot()
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
            var header = System.Text.Encoding.ASCII.GetBytes($"P6\n{image.Width} {image.Height}\n255\n");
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
