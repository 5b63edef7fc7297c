using System.Diagnostics;
using System.Text.Json;

namespace Marrowlane.Tests.Window;

/// <summary>
/// The built game running in a real window: started on a display with a private test-channel folder,
/// data folder and a fixed seed, driven with xdotool, and killed at the end.
/// </summary>
internal sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);
    private readonly DisplayServer display;
    private readonly Process game;
    private readonly string folder;
    private readonly string windowId;
    private int shots;

    /// <param name="painter">"cpu" or "gpu" to choose who paints the frames; by default the game chooses.</param>
    /// <param name="screen">The virtual screen's size, such as "1920x1080"; by default the session's display or a 1280 by 1080 one.</param>
    /// <param name="fullScreen">Start the game in full screen.</param>
    public GameProcess(string? painter = null, string? screen = null, bool fullScreen = false)
    {
        display = DisplayServer.Start(screen);
        folder = Directory.CreateTempSubdirectory("marrowlane-window-").FullName;
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = folder,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Marrowlane.Desktop.dll"));
        if (fullScreen)
        {
            info.ArgumentList.Add("--fullscreen");
        }
        info.Environment["DISPLAY"] = display.Display;
        info.Environment["MARROWLANE_TEST_DIR"] = folder;
        info.Environment["MARROWLANE_SEED"] = "7";
        // The window tests play the restaurant; the menus are tested headless.
        info.Environment["MARROWLANE_START_SCENE"] = "Gameplay";
        info.Environment["XDG_DATA_HOME"] = Path.Combine(folder, "data");
        if (painter is not null)
        {
            info.Environment["MARROWLANE_PAINTER"] = painter;
        }
        game = Process.Start(info)!;
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        WaitFor(() => File.Exists(Path.Combine(folder, "ready")), "the first frame");
        windowId = Tool.Run("xdotool", display.Display, "search", "--sync", "--name", "^Marrowlane$").Split('\n')[0].Trim();
    }

    /// <summary>Asks the game for its next frame and reads it.</summary>
    public Screenshot Screenshot() => Window.Screenshot.Read(Ask($"shot{++shots}", ".ppm"));

    /// <summary>Asks the game what it shows where (window pixels) and reads the answer.</summary>
    public JsonElement State()
    {
        using var document = JsonDocument.Parse(File.ReadAllBytes(Ask($"state{++shots}.json", "")));
        return document.RootElement.Clone();
    }

    /// <summary>Asks for states until one passes, or fails after the patience runs out.</summary>
    public JsonElement WaitForState(Func<JsonElement, bool> condition, string what)
    {
        JsonElement state = default;
        WaitFor(() => condition(state = State()), what);
        return state;
    }

    /// <summary>
    /// Clicks the left button at a window point. The button stays down a moment, as a finger's
    /// does: a press and release within one frame would be lost between two polls.
    /// </summary>
    public void Click(int x, int y)
    {
        Tool.Run("xdotool", display.Display, "mousemove", "--window", windowId, $"{x}", $"{y}");
        Thread.Sleep(50);
        Tool.Run("xdotool", display.Display, "mousedown", "1");
        Thread.Sleep(80);
        Tool.Run("xdotool", display.Display, "mouseup", "1");
        Thread.Sleep(100);
    }

    /// <summary>
    /// Pages through the first day's tutorial with real clicks and starts the day, as a new player
    /// does; the tutorial holds the clock until then.
    /// </summary>
    public void PassTutorial()
    {
        WaitForState(s =>
        {
            if (GameState.Button(s, "Start Button") is { } start)
            {
                Click(start.X, start.Y);
            }
            else if (GameState.Button(s, "Next Panel Button") is { } next)
            {
                Click(next.X, next.Y);
            }
            return s.GetProperty("timeScale").GetDouble() > 0;
        }, "the day to start after the tutorial");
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

    private string Ask(string request, string answerSuffix)
    {
        var file = Path.Combine(folder, "request");
        File.WriteAllText(file + ".part", request);
        File.Move(file + ".part", file);
        var path = Path.Combine(folder, request + answerSuffix);
        WaitFor(() => File.Exists(path), $"the answer to {request}");
        return path;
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
