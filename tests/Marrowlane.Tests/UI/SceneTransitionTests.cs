/*
 * Steps a headless host one frame at a time to pin down the timing of screen fades and of the
 * scene loads and callbacks that wait behind them. Several tests let the opening fade-in finish
 * with six steps, start an operation, and then compare alpha, fading flag and image visibility
 * with exact values. The expected numbers hang together: a fade ramps over four frames and takes a
 * fifth to end, and a load or callback follows on the sixth, so changing one of these steps shifts
 * several tests.
 */
using Marrowlane.Platform;
using static Marrowlane.Tests.UI.TransitionScenes;

namespace Marrowlane.Tests.UI;

[Collection(SceneCollection.Name)]
public sealed class SceneTransitionTests
{
    /// <summary>Steps one frame at a time and notes the alpha, whether a fade runs and whether the image shows.</summary>
    private static List<(float Alpha, bool Fading, bool Shown)> Trace(HeadlessHost host, int frames)
    {
        var trace = new List<(float, bool, bool)>();
        for (var i = 0; i < frames; i++)
        {
            host.Step(1, Frame);
            // Looked up again after the step, because a step can replace the active scene.
            var t = host.Transition();
            trace.Add((t.Alpha(), t.IsFading, t.IsImageShown()));
        }
        return trace;
    }

    [Fact]
    public void A_scene_fades_in_from_opaque_holding_each_end_for_a_frame_then_hides_the_image()
    {
        using var host = Start();

        Assert.Equal(
            [(1f, true, true), (0.75f, true, true), (0.5f, true, true), (0.25f, true, true), (0f, true, true), (0f, false, false)],
            Trace(host, 6));
    }

    [Fact]
    public void A_fade_out_ends_opaque_and_leaves_the_image_shown()
    {
        using var host = Start();
        host.Step(6, Frame);

        host.Transition().StartCoroutine(host.Transition().FadeOut());

        // Checked before any step: starting the coroutine runs it to its first wait, which already
        // shows the clear image and sets the fading flag.
        Assert.Equal((0f, true, true), (host.Transition().Alpha(), host.Transition().IsFading, host.Transition().IsImageShown()));
        Assert.Equal([(0.25f, true, true), (0.5f, true, true), (0.75f, true, true), (1f, true, true), (1f, false, true)], Trace(host, 5));
    }

    [Fact]
    public void A_fade_begun_with_the_clock_stopped_runs_on_real_time()
    {
        var host = new HeadlessHost(Register(new SceneRegistry()));
        using (host)
        {
            host.World.Clock.TimeScale = 0f;
            host.LoadScene("A");

            // Six frames are enough to finish although game time stands still, and the fade leaves
            // the stopped clock as it found it.
            Assert.Equal((0f, false, false), Trace(host, 6)[^1]);
            Assert.Equal(0f, host.World.Clock.TimeScale);
        }
    }

    [Fact]
    public void A_fade_begun_with_the_clock_running_follows_game_time()
    {
        using var host = Start();
        host.Step(1, Frame);

        // The clock is stopped after the fade has begun, so the fade holds at opaque instead of
        // switching to real time. At half speed a frame then takes off 0.125 where a full-speed
        // frame takes 0.25.
        host.World.Clock.TimeScale = 0f;
        Assert.All(Trace(host, 8), f => Assert.Equal(1f, f.Alpha));

        host.World.Clock.TimeScale = 0.5f;
        Assert.Equal([0.875f, 0.75f], Trace(host, 2).Select(f => f.Alpha));
    }

    [Fact]
    public void A_very_short_fade_still_takes_two_frames()
    {
        using var host = Start(fadeInOnStart: false);
        var transition = host.Transition();
        transition.fadeTime = 0.001f;

        transition.StartCoroutine(transition.FadeIn());

        // The first frame overshoots the tiny fade time and is held at exactly 0 while still
        // fading; the second ends the fade and hides the image.
        Assert.Equal([(0f, true, true), (0f, false, false)], Trace(host, 2));
    }

    [Fact]
    public void A_fade_started_while_another_runs_changes_nothing()
    {
        using var host = Start();
        host.Step(2, Frame);
        var transition = host.Transition();

        transition.StartCoroutine(transition.FadeOut());

        // The refused fade-out has not reset the alpha to 0, and the running fade-in goes on down
        // from 0.75 at its usual pace.
        Assert.Equal(0.75f, transition.Alpha());
        Assert.Equal([0.5f, 0.25f, 0f, 0f], Trace(host, 4).Select(f => f.Alpha));
        Assert.False(transition.IsFading);
    }

    [Fact]
    public void A_fade_in_from_clear_first_flashes_the_screen_opaque()
    {
        using var host = Start();
        host.Step(6, Frame);
        var transition = host.Transition();

        transition.StartCoroutine(transition.FadeIn());

        Assert.Equal((1f, true, true), (transition.Alpha(), transition.IsFading, transition.IsImageShown()));
    }

    [Fact]
    public void Without_a_fade_in_on_start_the_image_stays_as_set_up()
    {
        using var host = Start(fadeInOnStart: false);

        Assert.All(Trace(host, 6), f => Assert.Equal((1f, false, true), f));
    }

    [Fact]
    public void A_scene_loads_only_once_the_screen_is_opaque_and_the_new_scene_fades_in()
    {
        using var host = Start();
        host.Step(6, Frame);

        host.Transition().LoadScene("B");
        // Stays at -1 if B does not appear within the ten frames, so the check on the frame number
        // fails instead of the loop running on.
        var loadedAt = -1;
        var alphaBefore = 0f;
        for (var frame = 1; frame <= 10 && loadedAt < 0; frame++)
        {
            // Read before the step, because the step that loads B leaves no chance to see the old
            // screen afterwards.
            alphaBefore = host.Transition().Alpha();
            var fading = host.Transition().IsFading;
            host.Step(1, Frame);
            if (host.SceneName() == "B")
            {
                loadedAt = frame;
                Assert.Equal((1f, false), (alphaBefore, fading));
            }
        }

        // Four frames of ramp, one holding opaque as the fade ends, then the load.
        Assert.Equal(6, loadedAt);
        Assert.Equal((1f, true, true), Trace(host, 1)[0]);
    }

    [Theory]
    [InlineData("menu", "Menu")]
    [InlineData("gameplay", "Play")]
    [InlineData("index", "Intro")]
    public void Every_load_operation_fades_out_to_its_scene(string operation, string scene)
    {
        using var host = Start();
        host.Step(6, Frame);
        var transition = host.Transition();

        Action load = operation switch
        {
            "menu" => transition.LoadMainMenu,
            "gameplay" => transition.LoadGameplay,
            _ => () => transition.LoadScene(host.World.Scenes.Registry.IndexOf("Intro")),
        };
        load();
        // Five steps cover the ramp and the end of the fade, so the old scene must still be
        // active; the sixth loads.
        host.Step(5, Frame);
        Assert.Equal("A", host.SceneName());
        host.Step(1, Frame);

        Assert.Equal(scene, host.SceneName());
    }

    [Fact]
    public void A_load_asked_for_during_the_fade_in_waits_for_it_and_then_loads_without_a_fade_out()
    {
        using var host = Start();
        // Two steps bring the opening fade-in to 0.75, so the request arrives while it is running.
        host.Step(2, Frame);

        host.Transition().LoadScene("B");
        var alphas = new List<float>();
        while (host.SceneName() == "A")
        {
            host.Step(1, Frame);
            // Checked again after the step, so that the alpha of the newly loaded scene stays out
            // of the list. A fade-out of its own would add rising values after the 0.
            if (host.SceneName() == "A")
            {
                alphas.Add(host.Transition().Alpha());
            }
        }

        Assert.Equal([0.5f, 0.25f, 0f], alphas);
    }

    [Fact]
    public void An_action_runs_while_the_screen_is_opaque_and_the_fade_in_follows_at_once()
    {
        using var host = Start();
        host.Step(6, Frame);
        var transition = host.Transition();
        (float Alpha, bool Fading)? seen = null;

        transition.PerformAction(() => seen = (transition.Alpha(), transition.IsFading));
        host.Step(5, Frame);
        Assert.Null(seen);
        host.Step(1, Frame);

        Assert.Equal((1f, false), seen);
        // The callback saw no fade running, yet by the end of the same step the fade-in has begun,
        // so no idle frame lies between them.
        Assert.Equal((1f, true, true), (transition.Alpha(), transition.IsFading, transition.IsImageShown()));
        Assert.Equal((0f, false, false), Trace(host, 5)[^1]);
    }

    [Fact]
    public void An_action_without_a_callback_still_fades_out_and_back_in()
    {
        using var host = Start();
        host.Step(6, Frame);

        host.Transition().PerformAction(null);

        // Twelve frames leave room for the six up to the fade-in and the five it needs to clear.
        var trace = Trace(host, 12);
        Assert.Contains((1f, false, true), trace);
        Assert.Equal((0f, false, false), trace[^1]);
    }
}
