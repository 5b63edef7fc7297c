using System.Globalization;
using Marrowlane.Platform;

namespace Marrowlane.Desktop;

/// <summary>
/// What the tests and the benchmarks ask of the game, read from the environment only when the
/// hidden --test-channel switch is given, so a player's environment never opens them:
/// MARROWLANE_TEST_DIR names the folder of the <see cref="TestChannel"/>, MARROWLANE_SEED fixes the
/// game's random numbers, MARROWLANE_START_SCENE names the scene the boot hands over to in place
/// of the splash, MARROWLANE_FRAME_TIMES=1 logs frame times (<see cref="FrameTimes"/>).
/// </summary>
/// <param name="Folder">The test channel's folder, or null for no channel.</param>
/// <param name="Seed">The fixed seed, or null.</param>
/// <param name="StartScene">The scene after the boot, or null for the splash.</param>
/// <param name="LogsFrameTimes">Whether the frame times go to the log.</param>
internal sealed record TestHooks(string? Folder, int? Seed, string? StartScene, bool LogsFrameTimes)
{
    public const string FolderVariable = "MARROWLANE_TEST_DIR";
    public const string SeedVariable = "MARROWLANE_SEED";
    public const string StartSceneVariable = "MARROWLANE_START_SCENE";
    public const string FrameTimesVariable = "MARROWLANE_FRAME_TIMES";

    /// <summary>A player's start: none of them.</summary>
    public static TestHooks Off { get; } = new(null, null, null, false);

    /// <summary>
    /// The hooks the environment asks for, or null with the reason in <paramref name="refusal"/>
    /// when a value is bogus: a folder that is not one, a seed that is no number, a scene the game
    /// does not have (<paramref name="isStartScene"/> says which it has).
    /// </summary>
    public static TestHooks? Read(Func<string, string?> environment, Func<string, bool> isStartScene, out string? refusal)
    {
        refusal = null;
        var folder = Value(environment, FolderVariable);
        if (folder is not null && !Directory.Exists(folder))
        {
            refusal = $"{FolderVariable} names no existing folder: \"{LogText.Escape(folder)}\".";
            return null;
        }
        var seedText = Value(environment, SeedVariable);
        int? seed = null;
        if (seedText is not null)
        {
            if (!int.TryParse(seedText, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
            {
                refusal = $"{SeedVariable} must be a whole number, not \"{LogText.Escape(seedText)}\".";
                return null;
            }
            seed = number;
        }
        var scene = Value(environment, StartSceneVariable);
        if (scene is not null && !isStartScene(scene))
        {
            refusal = $"{StartSceneVariable} names no scene of the game: \"{LogText.Escape(scene)}\".";
            return null;
        }
        var frameTimes = Value(environment, FrameTimesVariable);
        if (frameTimes is not null and not "0" and not "1")
        {
            refusal = $"{FrameTimesVariable} must be 1 or 0, not \"{LogText.Escape(frameTimes)}\".";
            return null;
        }
        return new TestHooks(folder is null ? null : Path.GetFullPath(folder), seed, scene, frameTimes == "1");
    }

    private static string? Value(Func<string, string?> environment, string name) => environment(name) is { Length: > 0 } value ? value : null;
}
