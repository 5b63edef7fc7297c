using System.Diagnostics;
using System.Text.Json;
using Marrowlane.UI;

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
    /// <param name="startScene">The scene the boot opens; null opens the splash and the menu, as a player's launch does.</param>
    /// <param name="dataHome">A data home of the caller's that outlives this run (for a relaunch); by default a private one.</param>
    /// <param name="firstLaunch">Whether the game meets its data folder new, and so opens with the flash warning.</param>
    /// <param name="screen">The virtual screen's size, such as "1920x1080"; by default the session's display or a 1280 by 1080 one.</param>
    /// <param name="fullScreen">Start the game in full screen.</param>
    public GameProcess(string? painter = null, string? startScene = "Gameplay", string? dataHome = null, bool firstLaunch = false, string? screen = null, bool fullScreen = false)
    {
        display = DisplayServer.Start(screen);
        folder = Directory.CreateTempSubdirectory("marrowlane-window-").FullName;
        var data = DataFolder = Directory.CreateDirectory(Path.Combine(dataHome ?? Path.Combine(folder, "data"), "Marrowlane")).FullName;
        var prefs = Path.Combine(data, "prefs.json");
        if (!firstLaunch && !File.Exists(prefs))
        {
            File.WriteAllText(prefs, "{\"" + FlashWarning.SeenPreference + "\": {\"int\": 1}}");
        }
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
        // The test hooks below are read only with this switch.
        info.ArgumentList.Add("--test-channel");
        info.Environment["DISPLAY"] = display.Display;
        info.Environment["MARROWLANE_TEST_DIR"] = folder;
        info.Environment["MARROWLANE_SEED"] = "7";
        // Most window tests play the restaurant; the menus are tested headless.
        if (startScene is not null)
        {
            info.Environment["MARROWLANE_START_SCENE"] = startScene;
        }
        info.Environment["XDG_DATA_HOME"] = dataHome ?? Path.Combine(folder, "data");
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

    /// <summary>The test channel's folder.</summary>
    public string ChannelFolder => folder;

    /// <summary>The game's data folder.</summary>
    public string DataFolder { get; }

    /// <summary>The X display the game runs on.</summary>
    public string Display => display.Display;

    /// <summary>Asks the game for its next frame and reads it.</summary>
    public Screenshot Screenshot() => Window.Screenshot.Read(Ask($"shot{++shots}", ".ppm"));

    /// <summary>Asks a game started with the painter "both" to paint its next frame with each painter, and reads the two.</summary>
    public (Screenshot Cpu, Screenshot Gpu) ScreenshotsOfBoth()
    {
        var name = $"pair{++shots}";
        Request(name + "@both");
        var (cpu, gpu) = (Path.Combine(folder, name + ".cpu.ppm"), Path.Combine(folder, name + ".gpu.ppm"));
        WaitFor(() => File.Exists(cpu) && File.Exists(gpu), $"the answer to {name}@both");
        return (Window.Screenshot.Read(cpu), Window.Screenshot.Read(gpu));
    }

    /// <summary>Asks the game what it shows where (window pixels) and reads the answer.</summary>
    /// <summary>Has the day recorder write the day so far, and returns the path of a copy of that recording.</summary>
    public string RecordingOfTheDaySoFar() => Ask($"day{++shots}.mlrc", "");

    public JsonElement State()
    {
        using var document = JsonDocument.Parse(File.ReadAllBytes(Ask($"state{++shots}.json", "")));
        return document.RootElement.Clone();
    }

    /// <summary>Asks for states until one passes, or fails after the patience runs out.</summary>
    public JsonElement WaitForState(Func<JsonElement, bool> condition, string what, TimeSpan? patience = null)
    {
        JsonElement state = default;
        WaitFor(() => condition(state = State()), what, patience: patience);
        return state;
    }

    /// <summary>Clicks the left button at a window point. The button stays down a moment, as a finger's does.</summary>
    public void Click(int x, int y, int holdMilliseconds = 80)
    {
        MovePointer(x, y);
        Tool.Run("xdotool", display.Display, "mousedown", "1");
        Thread.Sleep(holdMilliseconds);
        Tool.Run("xdotool", display.Display, "mouseup", "1");
        Thread.Sleep(100);
    }

    /// <summary>Clicks the left button at a window point with the press and release sent at once, as a touchpad tap comes.</summary>
    public void QuickClick(int x, int y)
    {
        MovePointer(x, y);
        Tool.Run("xdotool", display.Display, "click", "1");
    }

    /// <summary>Moves the window so its top left corner is at a screen point.</summary>
    public void MoveWindow(int x, int y)
    {
        Tool.Run("xdotool", display.Display, "windowmove", "--sync", windowId, $"{x}", $"{y}");
        Thread.Sleep(200);
    }

    /// <summary>
    /// Puts the pointer on a window point and clicks there in one xdotool run, with nothing between:
    /// the motion, press and release reach the game in one poll, as from a tablet or a fast hand.
    /// </summary>
    public void JumpAndClick(int x, int y) =>
        Tool.Run("xdotool", display.Display, "mousemove", "--window", windowId, $"{x}", $"{y}", "click", "1");

    /// <summary>
    /// Clicks a window point <paramref name="count"/> times in one burst, each held
    /// <paramref name="holdMilliseconds"/> with <paramref name="gapMilliseconds"/> between, timed by
    /// xdotool itself so that nothing of the test's own comes between the clicks.
    /// </summary>
    public void ClickBurst(int x, int y, int count, int holdMilliseconds, int gapMilliseconds)
    {
        MovePointer(x, y);
        static string Seconds(int milliseconds) => (milliseconds / 1000.0).ToString("0.000", System.Globalization.CultureInfo.InvariantCulture);
        var steps = new List<string>();
        for (var i = 0; i < count; i++)
        {
            steps.AddRange(["mousedown", "1", "sleep", Seconds(holdMilliseconds), "mouseup", "1", "sleep", Seconds(gapMilliseconds)]);
        }
        Tool.Run("xdotool", display.Display, [.. steps]);
    }

    /// <summary>Presses and releases a key (an X key name) at once.</summary>
    public void TapKey(string key) => Tool.Run("xdotool", display.Display, "key", "--delay", "0", key);

    /// <summary>The control the keys' focus frames now, or null while the frame is hidden.</summary>
    public static string? Focus(JsonElement state) => state.TryGetProperty("focus", out var focus) ? focus.GetString() : null;

    /// <summary>
    /// Taps Down until the keys' focus frames the named control (once <paramref name="ready"/>
    /// holds), then Enter, as a player on the keyboard does.
    /// </summary>
    public void PressByKeys(string name, Func<JsonElement, bool>? ready = null)
    {
        WaitForState(s =>
        {
            if (ready is not null && !ready(s))
            {
                return false;
            }
            if (Focus(s) == name)
            {
                return true;
            }
            TapKey("Down");
            Thread.Sleep(100);
            return false;
        }, $"the focus on the {name}");
        TapKey("Return");
    }

    /// <summary>Pages through the first day's tutorial with the keys alone and starts the day.</summary>
    public void PassTutorialByKeys()
    {
        WaitForState(s =>
        {
            if (s.GetProperty("timeScale").GetDouble() > 0)
            {
                return true;
            }
            // The arrow locks itself on the last page, and Start is then the way on.
            var target = GameState.Button(s, "Next Panel Button") is null ? "Start Button" : "Next Panel Button";
            TapKey(Focus(s) == target ? "Return" : "Down");
            Thread.Sleep(150);
            return false;
        }, "the day to start after the tutorial");
    }

    /// <summary>
    /// Pages through the first day's tutorial with real clicks and starts the day, as a new player
    /// does; the tutorial holds the clock until then.
    /// </summary>
    public void PassTutorial()
    {
        WaitForState(s =>
        {
            if (GameState.Button(s, "Next Panel Button") is { } next)
            {
                Click(next.X, next.Y);
            }
            else if (GameState.Button(s, "Start Button") is { } start)
            {
                Click(start.X, start.Y);
            }
            return s.GetProperty("timeScale").GetDouble() > 0;
        }, "the day to start after the tutorial");
    }

    /// <summary>Waits until no scene fade holds the screen, so a click reaches what lies under it.</summary>
    public JsonElement WaitForStill(string what) => WaitForState(s => !s.GetProperty("fading").GetBoolean(), what);

    /// <summary>Clicks the named button once it takes clicks and <paramref name="ready"/> holds (a look taken before each try).</summary>
    public void ClickButtonWhenShown(string name, Func<JsonElement, bool>? ready = null)
    {
        var state = WaitForState(s => (ready?.Invoke(s) ?? true) && GameState.Button(s, name) is not null, $"the {name}");
        var (x, y) = GameState.Button(state, name)!.Value;
        // Let a fade that brought the button in finish, so the click lands on it.
        Thread.Sleep(700);
        Click(x, y);
    }

    /// <summary>Asks the game to quit with SIGTERM, as a polite kill does, and waits for it.</summary>
    public int Terminate()
    {
        using (var stop = Process.Start("kill", ["-TERM", $"{game.Id}"]))
        {
            stop.WaitForExit();
        }
        return WaitForExit();
    }

    /// <summary>Waits until the game has closed itself.</summary>
    public int WaitForExit()
    {
        WaitFor(() => game.HasExited, "the game to quit", mayExit: true);
        return game.ExitCode;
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

    /// <summary>Puts the pointer on a window point and lets the game see it there.</summary>
    public void MovePointer(int x, int y)
    {
        Tool.Run("xdotool", display.Display, "mousemove", "--window", windowId, $"{x}", $"{y}");
        Thread.Sleep(50);
    }

    private string Ask(string request, string answerSuffix)
    {
        Request(request);
        var path = Path.Combine(folder, request + answerSuffix);
        WaitFor(() => File.Exists(path), $"the answer to {request}");
        return path;
    }

    private void Request(string request)
    {
        var file = Path.Combine(folder, "request");
        File.WriteAllText(file + ".part", request);
        File.Move(file + ".part", file);
    }

    private void WaitFor(Func<bool> condition, string what, bool mayExit = false, TimeSpan? patience = null)
    {
        var deadline = DateTime.UtcNow + (patience ?? Patience);
        while (!condition())
        {
            if (game.HasExited && !mayExit)
            {
                throw new InvalidOperationException($"The game exited (code {game.ExitCode}) while waiting for {what}.");
            }
            if (DateTime.UtcNow > deadline)
            {
                throw new TimeoutException($"Waited {(patience ?? Patience).TotalSeconds} s for {what}.");
            }
            Thread.Sleep(50);
        }
    }
}
