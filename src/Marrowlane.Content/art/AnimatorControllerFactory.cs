using Marrowlane.Platform;

namespace Marrowlane.Content.Art;

/// <summary>
/// Builds the state machine a sheet asks for from its clips. States carry the clip names
/// ("idle.left", "walk.up", "preparing", ...), so a missing clip is a fault of the map.
/// </summary>
public static class AnimatorControllerFactory
{
    /// <summary>The boolean that tells walking from standing.</summary>
    public const string Moving = "Moving";

    /// <summary>The trigger of a character's one-off or looping show piece.</summary>
    public const string Special = "Special";

    /// <summary>Facing triggers and the clip suffix each one selects.</summary>
    public static readonly IReadOnlyList<(string Trigger, string Facing)> Facings =
        [("Down", "down"), ("Up", "up"), ("Left", "left"), ("Right", "right")];

    private static readonly Dictionary<string, bool> Always = [];
    private static readonly Dictionary<string, bool> WhenMoving = new() { [Moving] = true };
    private static readonly Dictionary<string, bool> WhenStill = new() { [Moving] = false };

    /// <summary>The controller for a sheet, or null when it asks for none.</summary>
    public static AnimatorController? Build(SheetAtlas atlas) => atlas.Sheet.Controller switch
    {
        ControllerKind.Character => Character(atlas),
        ControllerKind.Station => Triggered(atlas, ("Idle", "idle"), ("Preparing", "preparing"), ("Done", "done")),
        ControllerKind.Shake => Triggered(atlas, ("None", "none"), ("Impatient", "impatient")),
        _ => null,
    };

    private static AnimatorController Character(SheetAtlas atlas)
    {
        var controller = new AnimatorController(atlas.Sheet.Name);
        foreach (var (_, facing) in Facings)
        {
            controller.AddState($"idle.{facing}", Clip(atlas, $"idle.{facing}"));
            controller.AddState($"walk.{facing}", Clip(atlas, $"walk.{facing}"));
        }
        // A facing trigger wins over the walk/stand switch, and lands in the matching half at once.
        foreach (var (trigger, facing) in Facings)
        {
            controller.AddTransition(new AnimatorTransition(null, $"walk.{facing}", trigger, WhenMoving));
            controller.AddTransition(new AnimatorTransition(null, $"idle.{facing}", trigger, WhenStill));
        }
        foreach (var (_, facing) in Facings)
        {
            controller.AddTransition(new AnimatorTransition($"idle.{facing}", $"walk.{facing}", null, WhenMoving));
            controller.AddTransition(new AnimatorTransition($"walk.{facing}", $"idle.{facing}", null, WhenStill));
        }
        if (atlas.Clips.TryGetValue("special", out var special))
        {
            controller.AddState("special", special);
            controller.AddTransition(new AnimatorTransition(null, "special", Special, Always));
            // Leaving the show piece to walk: the facing trigger that comes with the first step picks the side.
            controller.AddTransition(new AnimatorTransition("special", "walk.down", null, WhenMoving));
        }
        return controller;
    }

    private static AnimatorController Triggered(SheetAtlas atlas, params (string Trigger, string State)[] states)
    {
        var controller = new AnimatorController(atlas.Sheet.Name);
        foreach (var (_, state) in states)
        {
            controller.AddState(state, Clip(atlas, state));
        }
        foreach (var (trigger, state) in states)
        {
            controller.AddTransition(new AnimatorTransition(null, state, trigger, Always));
        }
        return controller;
    }

    private static AnimationClip Clip(SheetAtlas atlas, string name) =>
        atlas.Clips.TryGetValue(name, out var clip)
            ? clip
            : throw new ArtFormatException(atlas.Sheet.File, atlas.Sheet.ControllerLine, $"a {atlas.Sheet.Controller.ToString().ToLowerInvariant()} sheet needs a clip '{name}'");
}
