using System.Numerics;

namespace Marrowlane.Platform;

/// <summary>
/// Runs a world without a window, for tests and tools: load a scene, step frames with a fixed
/// delta time, tap world points, read the log. Disposing it tears the world down completely,
/// kept-alive objects and class-wide state included, and removes the data folder it gave the world.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    /// <summary>The frame time used when a test gives none: 60 frames a second.</summary>
    public const float DefaultDeltaTime = 1f / 60f;

    // Every host saves into a folder of its own, so no run reads another's save or preferences.
    private readonly string ownDataFolder = Path.Combine(Path.GetTempPath(), "marrowlane-host-" + Guid.NewGuid().ToString("N"));

    /// <summary>Makes a host whose world can load the given scenes.</summary>
    public HeadlessHost(SceneRegistry scenes, int screenWidth = 540, int screenHeight = 960)
    {
        var log = new Log();
        log.AddSink(LogCapture);
        World = new World(scenes, Input, log);
        World.Screen.Resize(screenWidth, screenHeight);
        World.DataFolder = ownDataFolder;
    }

    /// <summary>The world being run.</summary>
    public World World { get; }

    /// <summary>The scripted input delivered in the next frame.</summary>
    public ScriptedInput Input { get; } = new();

    /// <summary>Every line logged so far.</summary>
    public MemoryLogSink LogCapture { get; } = new();

    /// <summary>Every line logged so far.</summary>
    public IReadOnlyList<LogEntry> LogEntries => LogCapture.Entries;

    /// <summary>Loads a scene at once (between frames).</summary>
    public HeadlessHost LoadScene(string name)
    {
        World.Scenes.LoadScene(name);
        return this;
    }

    /// <summary>Steps frames of a fixed delta time.</summary>
    public HeadlessHost Step(int frames = 1, float deltaTime = DefaultDeltaTime)
    {
        World.Step(frames, deltaTime);
        return this;
    }

    /// <summary>Steps frames until the given game seconds have passed (at least one frame).</summary>
    public HeadlessHost StepSeconds(float seconds, float deltaTime = DefaultDeltaTime)
    {
        var frames = Math.Max(1, (int)MathF.Ceiling(seconds / deltaTime));
        return Step(frames, deltaTime);
    }

    /// <summary>Steps frames until <paramref name="condition"/> holds; fails after <paramref name="maxFrames"/>.</summary>
    public HeadlessHost StepUntil(Func<bool> condition, int maxFrames = 100_000, float deltaTime = DefaultDeltaTime)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return this;
            }
            World.Step(deltaTime);
        }
        if (!condition())
        {
            throw new TimeoutException($"Condition not reached in {maxFrames} frames.");
        }
        return this;
    }

    /// <summary>Clicks the screen where the main camera shows <paramref name="worldPoint"/>, in the next frame.</summary>
    public HeadlessHost TapWorld(Vector2 worldPoint)
    {
        Input.Click(WorldToScreen(worldPoint));
        return this;
    }

    /// <summary>Touches the screen where the main camera shows <paramref name="worldPoint"/>, in the next frame.</summary>
    public HeadlessHost TouchWorld(Vector2 worldPoint)
    {
        Input.Touch(WorldToScreen(worldPoint));
        return this;
    }

    /// <summary>True when a line of that level and text was logged.</summary>
    public bool Logged(LogLevel level, string message) => LogCapture.Entries.Contains(new LogEntry(level, message));

    /// <inheritdoc />
    /// <summary>Tears the world down and removes the host's own data folder.</summary>
    public void Dispose()
    {
        World.Dispose();
        if (Directory.Exists(ownDataFolder))
        {
            Directory.Delete(ownDataFolder, recursive: true);
        }
    }

    private Vector2 WorldToScreen(Vector2 worldPoint)
    {
        var camera = World.MainCamera ?? throw new InvalidOperationException("The scene has no camera to tap through.");
        return camera.WorldToScreen(worldPoint);
    }
}
