/*
 * Runs CutsceneCanvas in a small scene built by hand, with a director whose two audio sources can
 * be heard to go quiet. Each test sends touches or clicks, steps quarter-second frames, then looks
 * at the button's active state, the number of skips announced and the volumes.
 */
using System.Numerics;
using Marrowlane.Cutscenes;
using Marrowlane.Platform;
using Marrowlane.Tests.Interface;

namespace Marrowlane.Tests.Cutscenes;

[Collection(SceneCollection.Name)]
public sealed class CutsceneCanvasTests : IDisposable
{
    // Frames of a quarter second; the button hides one second after the last touch.
    private const float Frame = 0.25f;

    private readonly HeadlessHost host;
    private CutsceneCanvas canvas = null!;
    private CutsceneDirector director = null!;
    private int skips;

    public CutsceneCanvasTests()
    {
        // The builder runs when LoadScene is called, and that is where canvas and director get
        // their values.
        host = new HeadlessHost(new SceneRegistry().Register("Cutscene", w =>
        {
            var layer = InterfaceFixture.Canvas(w);
            canvas = layer.GameObject.AddComponent<CutsceneCanvas>();
            canvas.skipButton = InterfaceFixture.Control<Button>(layer.Transform, "Skip", new Vector2(400f, 20f), new Vector2(100f, 40f));
            canvas.skipButton.OnClick.AddListener(() => canvas.SkipCutscene());
            canvas.skipButtonTime = 1f;
            director = w.CreateObject("Director").AddComponent<CutsceneDirector>();
            director.musicSource = director.GameObject.AddComponent<AudioSource>();
            director.effectsSource = w.CreateObject("Effects").AddComponent<AudioSource>();
        }));
        host.LoadScene("Cutscene").Step(1, Frame);
        // xUnit creates a new instance for each test, so the count starts at zero every time.
        CutsceneCanvas.OnSkipped.Add((_, _) => skips++);
    }

    private bool IsButtonShown => canvas.skipButton.GameObject.ActiveSelf;

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_button_starts_hidden_and_a_press_shows_it_until_the_time_after_it_runs_out()
    {
        Assert.False(IsButtonShown);

        host.Input.Click(new Vector2(10f, 10f));
        host.Step(1, Frame);
        Assert.True(IsButtonShown);

        // The frame of the press counts too: with these two, 0.75 seconds have passed, and the
        // next step reaches the full second and hides the button.
        host.Step(2, Frame);
        Assert.True(IsButtonShown);
        host.Step(1, Frame);
        Assert.False(IsButtonShown);
    }

    [Fact]
    public void A_resting_finger_keeps_the_button_and_the_time_counts_from_the_last_touch()
    {
        for (var i = 0; i < 8; i++)
        {
            // Eight frames last two seconds, twice the button's time, so the Stationary touches
            // must renew it as well as the first.
            host.Input.Touch(new Vector2(10f, 10f), i == 0 ? TouchPhase.Began : TouchPhase.Stationary);
            host.Step(1, Frame);
            Assert.True(IsButtonShown);
        }

        host.Step(3, Frame);
        Assert.False(IsButtonShown);
    }

    [Fact]
    public void While_the_game_clock_is_stopped_the_button_stays()
    {
        host.Input.Click(new Vector2(10f, 10f));
        host.Step(1, Frame);
        host.World.Clock.TimeScale = 0f;

        // Twenty frames would be five seconds, but at time scale 0 the countdown does not advance.
        host.Step(20, Frame);

        Assert.True(IsButtonShown);
    }

    [Fact]
    public void Skipping_twice_announces_once_mutes_both_sources_and_freezes_the_button()
    {
        host.Input.Click(InterfaceFixture.Screen(420f, 30f));
        host.Step(1, Frame);
        // The first click only brings the button up; this one lands on it.
        host.Input.Click(InterfaceFixture.Screen(420f, 30f));
        host.Step(2, Frame);
        Assert.Equal(1, skips);
        // Called directly, past the button, so SkipCutscene itself has to ignore the repeat.
        canvas.SkipCutscene();

        Assert.Equal(1, skips);
        Assert.Equal(0f, director.musicSource.Volume);
        Assert.Equal(0f, director.effectsSource.Volume);
        // These 2.5 seconds exceed the hiding time, yet after a skip the button stays as it was.
        host.Step(10, Frame);
        Assert.True(IsButtonShown);
    }

    [Fact]
    public void A_disabled_director_no_longer_mutes()
    {
        // The muting is the director's part, so with it disabled the skip leaves the volume at 1.
        director.Enabled = false;

        canvas.SkipCutscene();

        Assert.Equal(1f, director.musicSource.Volume);
    }
}
