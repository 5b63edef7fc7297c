using Marrowlane.Content.Scenes;
using Marrowlane.Monetization;
using Marrowlane.Platform;
using Marrowlane.Tests.Restaurant;
using Marrowlane.UI;

namespace Marrowlane.Tests.UI;

/// <summary>
/// The shipped restaurant on week 1, day 1, with each thing that stops its clock taken and released
/// the way the game does it. Stoppers of one group share one claim (three ways into the one pause;
/// a day ends either won or lost), so pairs are made across groups only.
/// </summary>
internal sealed class ClockStoppers : IDisposable
{
    public const float GlitchSeconds = 1f;

    public static readonly Stopper[] All =
    [
        new("tutorial", "tutorial", _ => { }, s => s.StartTutorialDay()),
        new("pause (Escape)", "pause", s => s.PressEscape(), s => s.PressEscape()),
        new("pause (button)", "pause", s => s.Game.Click("Pause Button"), s => s.Game.Click("Resume Button")),
        new("focus loss", "pause", s => s.LoseFocus(), s => s.Game.Click("Resume Button")),
        new("glitch", "glitch", s => s.Eggs.StartGlitchEffect(), s => s.Game.Host.StepUntil(() => !s.Eggs.IsGlitching, maxFrames: 120)),
        new("win screen", "end screen", s => s.Game.Day.WinDay(), s => s.Game.Click("Next Day Button")),
        new("game-over screen", "end screen", s => s.Game.Day.LoseDay(), s => s.Hud.ShowGameOverScreen(false)),
        new("advert", "advert", s => s.Game.Click(GameplayInterface.ContinueButtonName), s => s.SkipAdvert()),
    ];

    /// <summary>
    /// Boots the game into the restaurant; without the tutorial its day is started past it. Either way
    /// the opening fade has ended and the rewarded advert is ready before anything else is taken.
    /// </summary>
    public ClockStoppers(bool keepTutorial)
    {
        Game = new GameplayHost(seed: 1);
        var level = Game.Game.CurrentLevel;
        level.minimumGlitchTime = level.maximumGlitchTime = GlitchSeconds;
        // The advert is let go of at once, so a glitch taken with it is still on when it ends.
        World.FindFirst<SimulatedAdvertisingService>()!.SkipAfter = 0f;
        if (keepTutorial)
        {
            Game.Host.Step();
        }
        else
        {
            Game.StartFirstDay();
        }
        var transition = World.FindFirst<SceneTransition>()!;
        var rewarded = World.FindFirst<RewardedAdsButton>()!;
        Game.Host.StepUntil(() => !transition.IsFading && rewarded.IsReady, maxFrames: 600);
    }

    public GameplayHost Game { get; }

    public World World => Game.World;

    public GameClock Clock => World.Clock;

    public GameCanvas Hud => World.FindFirst<GameCanvas>()!;

    public PauseScreen Pause => World.FindFirst<PauseScreen>()!;

    public TutorialCanvas Tutorial => World.FindFirst<TutorialCanvas>()!;

    public EasterEggEffectController Eggs => World.FindFirst<EasterEggEffectController>()!;

    public static Stopper Named(string name) => All.Single(s => s.Name == name);

    /// <summary>
    /// Every pair of stoppers from different groups, the tutorial first since only the scene's
    /// start takes it. A pause is not taken under the tutorial (Escape skips it instead).
    /// </summary>
    public static IEnumerable<(Stopper First, Stopper Second)> Pairs() =>
        from a in All.Select((s, i) => (s, i))
        from b in All.Select((s, i) => (s, i))
        where a.i < b.i && a.s.Group != b.s.Group && !(a.s.Group == "tutorial" && b.s.Group == "pause")
        select (a.s, b.s);

    /// <summary>The clock stands still: its scale reads 0 and no game time passes over a few frames.</summary>
    public void AssertStopped(string because)
    {
        var time = Clock.Time;
        Game.Host.Step(3);
        Assert.True((0f, time) == (Clock.TimeScale, Clock.Time), $"{because}: the clock runs (claims: {string.Join(", ", Clock.Claims)})");
    }

    /// <summary>The clock runs again at full speed with nothing holding it.</summary>
    public void AssertRunning(string because)
    {
        var time = Clock.Time;
        Game.Host.Step();
        Assert.True(Clock.TimeScale == 1f && Clock.Time > time, $"{because}: the clock is stopped (claims: {string.Join(", ", Clock.Claims)})");
    }

    public void PressEscape()
    {
        Game.Host.Input.Press(Key.Escape);
        Game.Host.Step();
    }

    public void LoseFocus()
    {
        World.App.SetFocus(false);
        Game.Host.Step();
        World.App.SetFocus(true);
    }

    /// <summary>Pages to the tutorial's last panel and presses Start, as the player does.</summary>
    public void StartTutorialDay()
    {
        var tutorial = Tutorial;
        foreach (var _ in tutorial.tutorialPanels.Skip(1))
        {
            tutorial.IncrementPanel();
        }
        tutorial.startButton.Click();
    }

    /// <summary>Waits until the advert may be skipped and presses its skip button; the service reports the end in its next step.</summary>
    public void SkipAdvert()
    {
        var ads = World.FindFirst<SimulatedAdvertisingService>()!;
        Game.Host.StepUntil(() => ads.CanSkip);
        Game.Click("Skip Advert Button");
        Game.Host.Step();
    }

    public void Dispose() => Game.Dispose();

    /// <summary>One thing that stops the clock; stoppers of one group hold the same claim.</summary>
    internal sealed record Stopper(string Name, string Group, Action<ClockStoppers> Take, Action<ClockStoppers> Release)
    {
        public override string ToString() => Name;
    }
}
