using Raylib_cs;

namespace Marrowlane.Desktop;

/// <summary>
/// A file channel for tests that drive the real window: with MARROWLANE_SCREENSHOT_DIR set, the
/// program writes "ready" there after its first frame, and whenever a file "request" appears it
/// saves the frame as "NAME.ppm" (binary RGB), NAME being the request's content.
/// </summary>
internal sealed unsafe class ScreenshotChannel
{
    public const string FolderVariable = "MARROWLANE_SCREENSHOT_DIR";

    private readonly string? folder = Environment.GetEnvironmentVariable(FolderVariable) is { Length: > 0 } f ? f : null;
    private bool announced;

    /// <summary>Called after the frame is drawn, before it is shown.</summary>
    public void AfterDraw()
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
            Save(Path.Combine(folder, name + ".ppm"));
        }
        if (!announced)
        {
            announced = true;
            File.WriteAllText(Path.Combine(folder, "ready"), "");
        }
    }

    private static void Save(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
            var temporary = path + ".part";
            using (var file = File.Create(temporary))
            {
                file.Write(System.Text.Encoding.ASCII.GetBytes($"P6\n{image.Width} {image.Height}\n255\n"));
                var row = new byte[image.Width * 3];
                for (var y = 0; y < image.Height; y++)
                {
                    for (var x = 0; x < image.Width; x++)
                    {
                        var i = ((y * image.Width) + x) * 4;
                        row[x * 3] = pixels[i];
                        row[(x * 3) + 1] = pixels[i + 1];
                        row[(x * 3) + 2] = pixels[i + 2];
                    }
                    file.Write(row);
                }
            }
            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
