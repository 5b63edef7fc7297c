using System.Diagnostics;

namespace Marrowlane.Tests.Window;

/// <summary>
/// The built game running in a real window: started on a display with a private screenshot folder
/// and data folder, driven with xdotool, and killed at the end.
/// </summary>
internal sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);
    private readonly DisplayServer display;
    private readonly Process game;
    private readonly string folder;
    private readonly string windowId;
    private int shots;

    public GameProcess()
    {
        display = DisplayServer.Start();
        folder = Directory.CreateTempSubdirectory("marrowlane-window-").FullName;
        var info = new ProcessStartInfo("dotnet", Path.Combine(AppContext.BaseDirectory, "Marrowlane.Desktop.dll"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = folder,
        };
        info.Environment["DISPLAY"] = display.Display;
        info.Environment["MARROWLANE_TEST_DIR"] = folder;
        // The window tests play the restaurant; the menus are tested headless.
        info.Environment["MARROWLANE_START_SCENE"] = "Gameplay";
        info.Environment["XDG_DATA_HOME"] = Path.Combine(folder, "data");
        game = Process.Start(info)!;
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        WaitFor(() => File.Exists(Path.Combine(folder, "ready")), "the first frame");
        windowId = Tool.Run("xdotool", display.Display, "search", "--sync", "--name", "^Marrowlane$").Split('\n')[0].Trim();
    }

    /// <summary>Asks the game for its next frame and reads it.</summary>
    public Screenshot Screenshot()
    {
        var name = $"shot{++shots}";
        var request = Path.Combine(folder, "request");
        File.WriteAllText(request + ".part", name);
        File.Move(request + ".part", request);
        var path = Path.Combine(folder, name + ".ppm");
        WaitFor(() => File.Exists(path), $"screenshot {name}");
        return Window.Screenshot.Read(path);
    }

    /// <summary>Clicks the left button at a window point.</summary>
    public void Click(int x, int y)
    {
        Tool.Run("xdotool", display.Display, "mousemove", "--window", windowId, $"{x}", $"{y}");
        Thread.Sleep(100);
        Tool.Run("xdotool", display.Display, "click", "1");
        Thread.Sleep(200);
    }

    /// <summary>Resizes the window and waits until frames come at the new size.</summary>
    public Screenshot Resize(int width, int height)
    {
        Tool.Run("xdotool", display.Display, "windowsize", windowId, $"{width}", $"{height}");
        Screenshot shot = null!;
        WaitFor(() => (shot = Screenshot()).Width == width && shot.Height == height, $"a {width}x{height} frame");
        // One more frame, so the game has laid itself out for the new size.
        Thread.Sleep(200);
        return Screenshot();
    }

    public void Dispose()
    {
        if (!game.HasExited)
        {
            game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }
        game.Dispose();
        display.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private void WaitFor(Func<bool> condition, string what)
    {
        var deadline = DateTime.UtcNow + Patience;
        while (!condition())
        {
            if (game.HasExited)
            {
                throw new InvalidOperationException($"The game exited (code {game.ExitCode}) while waiting for {what}.");
            }
            if (DateTime.UtcNow > deadline)
            {
                throw new TimeoutException($"Waited {Patience.TotalSeconds} s for {what}.");
            }
            Thread.Sleep(50);
        }
    }
}
