/*
 * Plays whole game days in a small scene and checks when the grayscale and glitch effects appear,
 * how long they last and what they do to the clock. EffectsScene supplies the level, the day and
 * the clock and records each glitch with its start in game time and real time; the tests move it
 * on with Step, StepSeconds and NextDay. The controller's draws are seeded, so a test can foretell
 * them with a GameRandom of the same seed, as long as it draws in the same order.
 */
using Marrowlane.Platform;

namespace Marrowlane.Tests.Effects;

/// <summary>
/// Test classes in one xUnit collection do not run in parallel. That matters here because the start
/// and stop events belong to the controller type, not to a single scene.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class EasterEggEffectControllerTests
{
    [Fact]
    public void Grayscale_follows_the_level_days_and_a_won_day_keeps_its_look()
    {
        using var scene = new EffectsScene(new Level { grayscaleDays = DayOfWeek.Tuesday | DayOfWeek.Thursday });
        scene.Host.LoadScene(EffectsScene.Scene);
        // Straight after loading every effect is on; the first step puts the controller's choice
        // for Monday in force.
        Assert.True(scene.Grayscale.Enabled && scene.Glitch.Enabled && scene.GlitchObjectsShown);

        scene.Step();
        var shown = new List<bool> { scene.Grayscale.Enabled };
        Assert.False(scene.Glitch.Enabled || scene.Controller.glitchObjects.Any(g => g.ActiveSelf));
        for (var day = 2; day <= 4; day++)
        {
            scene.NextDay();
            shown.Add(scene.Grayscale.Enabled);
        }
        scene.Day.WinDay();
        // Several steps pass after the win, so a look that fell back late would be caught.
        scene.Step(4);
        shown.Add(scene.Grayscale.Enabled);
        scene.Day.StartNextDay();
        scene.Step();
        shown.Add(scene.Grayscale.Enabled);

        // In order: Monday, Tuesday, Wednesday, Thursday, Thursday once won, and Friday.
        Assert.Equal([false, true, false, true, true, false], shown);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_fixed_glitch_day_glitches_once_at_a_whole_second_inside_the_day(int seed)
    {
        // A part second of day length never counts: the moment is drawn from [1, 60).
        var level = new Level { fixedGlitchDays = DayOfWeek.Monday | DayOfWeek.Wednesday, minimumGlitchTime = 0.5f, maximumGlitchTime = 0.5f };
        using var scene = new EffectsScene(level, dayTime: 60.5f, animateGlitch: false, seed: seed).Open();
        // The upper bound is exclusive, so the 60.5 second day allows the whole seconds 1 to 59.
        var expected = new GameRandom(seed).Range(1, 60);

        scene.StepSeconds(62f);
        Assert.Equal([(float)expected], scene.Glitches.Select(g => g.GameStart));
        Assert.InRange(expected, 1, 59);

        // Tuesday is not a glitch day, so the count stays at one until Wednesday.
        scene.NextDay().StepSeconds(62f);
        Assert.Single(scene.Glitches);
        scene.NextDay().StepSeconds(62f);
        Assert.Equal(2, scene.Glitches.Count);
    }

    [Fact]
    public void A_day_that_ends_before_its_glitch_drops_the_glitch_and_the_random_rolls()
    {
        // With a chance of 1 every roll would start a glitch, so any timer that outlived the day
        // would show up in the long wait below.
        var level = new Level { fixedGlitchDays = DayOfWeek.Monday, randomGlitchChance = 1, minimumGlitchTime = 1f, maximumGlitchTime = 1f };
        using var scene = new EffectsScene(level, dayTime: 60f).Open();
        Assert.True(scene.Controller.IsInvoking());

        scene.Step(2);
        scene.Day.WinDay();
        Assert.False(scene.Controller.IsInvoking());
        scene.StepSeconds(120f);
        Assert.Empty(scene.Glitches);

        // A lost day, such as one replayed after a rewarded continue, drops them the same way.
        scene.Day.StartDay();
        scene.Step().Step(2);
        scene.Day.LoseDay();
        scene.StepSeconds(120f);
        Assert.Empty(scene.Glitches);
    }

    [Fact]
    public void A_random_chance_of_one_glitches_every_second_of_running_game_time_and_none_never()
    {
        // A level left at its defaults schedules nothing at all.
        using (var never = new EffectsScene(new Level()).Open())
        {
            Assert.False(never.Controller.IsInvoking());
        }

        var level = new Level { randomGlitchChance = 1, minimumGlitchTime = 0.5f, maximumGlitchTime = 0.5f };
        using var scene = new EffectsScene(level).Open();
        // Glitches start at 1, 2.5 and 4 seconds of real time and last 0.5 each. The fourth would
        // come at 5.5, after these 4.6 seconds.
        scene.StepSeconds(4.6f);

        // Game time stands still while each glitch plays, so the next roll comes a game second after it ends.
        Assert.Equal([1f, 2f, 3f], scene.Glitches.Select(g => g.GameStart));
        var realStarts = scene.Glitches.Select(g => g.RealStart).ToArray();
        Assert.Equal([1.5f, 1.5f], realStarts.Zip(realStarts.Skip(1), (a, b) => b - a));
    }

    [Theory]
    [InlineData(3, 11)]
    [InlineData(3, 12)]
    [InlineData(5, 13)]
    public void Random_glitches_come_when_the_seeded_draw_is_zero_and_no_draw_is_made_while_one_plays(int chance, int seed)
    {
        var level = new Level { randomGlitchChance = chance, minimumGlitchTime = 0.25f, maximumGlitchTime = 0.25f };
        using var scene = new EffectsScene(level, animateGlitch: false, seed: seed);
        // Rolls asked for during a glitch must neither start another nor use up a draw.
        EasterEggEffectController.OnGlitchStart.Add((_, _) => scene.Controller.StartGlitchEffectRandom());
        // Opened only after the handler is added, so that it hears the first glitch too.
        scene.Open();

        // The twin repeats the controller's draws: one whole number for each roll, and one
        // fraction for the length of each glitch. The fraction is drawn even though both limits
        // are equal here, and leaving it out would shift all later rolls.
        var twin = new GameRandom(seed);
        var expected = new List<float>();
        for (var roll = 1; roll <= 40; roll++)
        {
            if (twin.Range(0, chance) == 0)
            {
                expected.Add(roll);
                twin.Range(0f, 1f);
            }
        }
        // Stopping at 40.5 lies between the fortieth roll and the next.
        scene.Host.StepUntil(() => scene.GameTime >= 40.5f, 1000, EffectsScene.Frame);

        // Without a single expected glitch, the comparison below could pass on two empty lists.
        Assert.NotEmpty(expected);
        Assert.Equal(expected, scene.Glitches.Select(g => g.GameStart));
    }

    [Theory]
    [InlineData(2f, 2f, 1f, 1)]
    [InlineData(2f, 2f, 0.5f, 2)]
    [InlineData(1f, 3f, 1f, 3)]
    [InlineData(1f, 3f, 1f, 4)]
    [InlineData(0f, 0.75f, 1f, 5)]
    public void A_glitch_freezes_the_game_for_a_real_time_span_in_the_level_range_then_gives_the_clock_back_as_it_was(float min, float max, float scaleBefore, int seed)
    {
        var level = new Level { minimumGlitchTime = min, maximumGlitchTime = max };
        using var scene = new EffectsScene(level, animateGlitch: false, seed: seed).Open();
        // The level has no glitch days and no random chance, so the length is the controller's
        // first draw. Limits of 1 and 3 with a draw of 0.25 would give 1.5 seconds.
        var duration = min + ((max - min) * new GameRandom(seed).Range(0f, 1f));
        // The case with 0.5 shows that the former scale returns, not simply 1.
        scene.World.Clock.TimeScale = scaleBefore;
        var timer = scene.Day.DayTimer;

        scene.Controller.StartGlitchEffect();
        while (scene.Controller.IsGlitching)
        {
            Assert.Equal((0f, true, true), (scene.World.Clock.TimeScale, scene.Glitch.Enabled, scene.GlitchObjectsShown));
            // Asking again during a glitch must change nothing; the single recorded glitch at the
            // end confirms it.
            scene.Controller.StartGlitchEffect();
            scene.Step();
        }

        // The whole glitch passes without using up any of the day.
        Assert.Equal(timer, scene.Day.DayTimer);
        Assert.Equal((scaleBefore, false, false), (scene.World.Clock.TimeScale, scene.Glitch.Enabled, scene.Controller.glitchObjects.Any(g => g.ActiveSelf)));
        var glitch = Assert.Single(scene.Glitches);
        // A glitch can end only on a frame, so it may overrun its length by up to one frame.
        Assert.InRange(glitch.RealDuration, duration, duration + EffectsScene.Frame);
        Assert.InRange(glitch.RealDuration, min, max + EffectsScene.Frame);
        if (min == max)
        {
            Assert.Equal(min, glitch.RealDuration);
        }
    }

    [Fact]
    public void Start_and_stop_are_announced_by_the_controller_around_the_freeze()
    {
        using var scene = new EffectsScene(new Level { minimumGlitchTime = 1f, maximumGlitchTime = 1f }).Open();
        var heard = new List<string>();
        // Records the state at the moment each event is heard, so the text also proves the order
        // of the changes around it.
        void Note(string name, object? sender, EventArgs e) =>
            heard.Add($"{name} {sender == scene.Controller} {e == EventArgs.Empty} glitching={scene.Controller.IsGlitching} scale={scene.World.Clock.TimeScale} volume={scene.Glitch.Enabled} objects={scene.GlitchObjectsShown}");
        EasterEggEffectController.OnGlitchStart.Add((s, e) => Note("start", s, e));
        EasterEggEffectController.OnGlitchStop.Add((s, e) => Note("stop", s, e));

        scene.Controller.StartGlitchEffect();
        scene.StepSeconds(2f);

        // The glitch objects appear just after the start is heard and are gone before the stop.
        Assert.Equal(
        [
            "start True True glitching=True scale=0 volume=True objects=False",
            "stop True True glitching=False scale=1 volume=False objects=False",
        ], heard);
    }

    [Fact]
    public void A_disabled_controller_hears_no_day_events_until_enabled_again()
    {
        var level = new Level { grayscaleDays = DayOfWeek.Tuesday | DayOfWeek.Wednesday, randomGlitchChance = 1, minimumGlitchTime = 0.5f, maximumGlitchTime = 0.5f };
        using var scene = new EffectsScene(level).Open();
        scene.Controller.Enabled = false;
        // Opening the scene has already scheduled Monday's rolls. They are cancelled by hand, so
        // that anything found scheduled later must come from the start of Tuesday.
        scene.Controller.CancelInvoke();

        scene.NextDay().StepSeconds(3f);
        Assert.False(scene.Grayscale.Enabled);
        Assert.False(scene.Controller.IsInvoking());
        Assert.Empty(scene.Glitches);

        // The next day is Wednesday, which has grayscale, and one second of it is enough for one
        // roll.
        scene.Controller.Enabled = true;
        scene.Day.WinDay();
        scene.Day.StartNextDay();
        scene.Step().StepSeconds(1f);
        Assert.True(scene.Grayscale.Enabled);
        Assert.Single(scene.Glitches);
    }
}
