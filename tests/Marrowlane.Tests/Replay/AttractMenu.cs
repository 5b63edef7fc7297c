using Marrowlane.Content.Scenes;
using Marrowlane.Platform;
using Marrowlane.Replay;
using Marrowlane.UI;

namespace Marrowlane.Tests.Replay;

/// <summary>
/// The game booted as the desktop boots it, to the main menu, with the day recorder on and the
/// flash warning already answered, over a data folder of the test's choosing; the attract mode
/// plays the demo given (the shipped one by default).
/// </summary>
internal sealed class AttractMenu : IDisposable
{
    public AttractMenu(string? dataFolder = null, Func<byte[]?>? demo = null, Action<World>? beforeBoot = null)
    {
        Host = new HeadlessHost(Scenes.Create(MainMenuScene.Name, demo));
        if (dataFolder is not null)
        {
            World.DataFolder = dataFolder;
        }
        World.Random.Seed(5);
        World.Prefs.SetInt(FlashWarning.SeenPreference, 1);
        beforeBoot?.Invoke(World);
        RecordedDays.Attach(World);
        Tally = new DayTally();
        Host.LoadScene(BootScene.Name).StepUntil(() => Scene == MainMenuScene.Name, maxFrames: 10).Step(3);
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public string Scene => World.Scenes.ActiveScene.Name;

    /// <summary>The orders served and failed in the day in play, for its state's hash.</summary>
    public DayTally Tally { get; }

    public DemoInput? Demo => World.InputSource as DemoInput;

    /// <summary>Waits out the menu's idle time and the fade, into the demo's restaurant.</summary>
    public AttractMenu IntoTheDemo()
    {
        Host.StepSeconds(AttractTimer.IdleSeconds);
        Host.StepUntil(() => Scene == AttractScene.Name, maxFrames: 120);
        return this;
    }

    /// <summary>Plays the demo until its recording runs out; returns the day's state as it stands then.</summary>
    public (string Outcome, ulong Hash) PlayToTheEnd()
    {
        Host.StepUntil(() => Demo is { Ended: true }, maxFrames: 60 * 300);
        return (DayState.Describe(World, Tally), DayState.Hash(World, Tally));
    }

    /// <summary>Steps until the main menu is back: after the demo's hold on its last frame, by default.</summary>
    public AttractMenu BackToTheMenu(int maxFrames = 60 * 5)
    {
        Host.StepUntil(() => Scene == MainMenuScene.Name, maxFrames);
        return this;
    }

    public void Dispose() => Host.Dispose();
}
