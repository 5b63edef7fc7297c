/*
 * Checks the two volume controllers in small scenes, apart from the real restaurant. The glitch
 * tests use EffectsScene: one calls the draws directly and tests their bounds, one lets frames
 * pass with the clock frozen, and one swaps the profile before the first frame. The menu test
 * builds its own scene and sets the save before stepping, because the first frame decides whether
 * the menu is gray.
 */
using Marrowlane.Platform;
using Marrowlane.Saving;

namespace Marrowlane.Tests.Effects;

[Collection(SceneCollection.Name)]
public sealed class VolumeControllerTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reduced_intensity_narrows_every_glitch_draw_and_drops_the_film_grain(bool reduced)
    {
        using var scene = new EffectsScene(new Level(), reduceIntensity: reduced).Open();
        // Reduced, the scene's reducedIntensity of 0.2 replaces all three strengths; otherwise
        // they stay as EffectsScene set them.
        var glitch = scene.Animation!;
        (float Distortion, float Scale, float Colour) expected = reduced ? (0.2f, 0.2f, 0.2f) : (0.8f, 0.5f, 0.6f);
        Assert.Equal(expected, (glitch.distortionIntensity, glitch.scaleIntensity, glitch.colorIntensity));
        Assert.Equal(!reduced, scene.Grain.Active);

        // The draws are random, so many are made and each is held to its bounds.
        for (var i = 0; i < 200; i++)
        {
            glitch.SetDistortion();
            glitch.SetScale();
            glitch.SetColor();
            // The bend acts along one axis at a time.
            Assert.Equal(0f, scene.Lens.XMultiplier * scene.Lens.YMultiplier);
            // One multiplier is zero, so the sum is the other one: 0.1 to 0.8 at full strength,
            // 0.1 to 0.2 reduced.
            Assert.InRange(scene.Lens.XMultiplier + scene.Lens.YMultiplier, 0.1f, expected.Distortion);
            // A scale strength of 0.5 allows 0.505 to 3, and 0.2 allows 0.802 to 1.8. The range
            // reaches further above 1 than below it.
            Assert.InRange(scene.Lens.Scale, 1f - (0.99f * expected.Scale), 1f + (4f * expected.Scale));
            // Value 1 keeps the brightest channel full; the saturation bounds how far the others fall.
            var filter = scene.Colour.ColorFilter;
            Assert.Equal(1f, MathF.Max(filter.R, MathF.Max(filter.G, filter.B)), 5);
            // The lowest channel stays at or above 0.4 for a colour strength of 0.6 and 0.8 for
            // 0.2, with a little room for rounding.
            Assert.InRange(MathF.Min(filter.R, MathF.Min(filter.G, filter.B)), 1f - expected.Colour - 1e-5f, 1f);
        }

        // Turning the reduction off brings back the full strengths even when the scene started
        // reduced, so the controller must keep them while the lower ones are in use.
        glitch.ReduceIntensity(false);
        Assert.Equal((0.8f, 0.5f, 0.6f), (glitch.distortionIntensity, glitch.scaleIntensity, glitch.colorIntensity));
    }

    [Fact]
    public void The_glitch_look_moves_on_real_time_while_the_game_is_frozen_and_rests_when_disabled()
    {
        using var scene = new EffectsScene(new Level()).Open();
        var glitch = scene.Animation!;
        // The strengths are zeroed only after the first frame. The colour is drawn once more to
        // bring the filter to white, while the scale keeps whatever value it has by now.
        glitch.scaleIntensity = 0f;
        glitch.colorIntensity = 0f;
        glitch.SetColor();
        Assert.Equal(Color.White, scene.Colour.ColorFilter);
        var scale = scene.Lens.Scale;

        scene.Glitch.Enabled = true;
        scene.World.Clock.TimeScale = 0f;
        // Forty quarter-second frames make 10 real seconds. A wait of at most 1.25 seconds gives
        // at least 8 bends, and one bend a frame gives at most 40. The set counts distinct bends
        // only.
        var bends = new HashSet<(float, float)>();
        for (var i = 0; i < 40; i++)
        {
            scene.Step();
            bends.Add((scene.Lens.XMultiplier, scene.Lens.YMultiplier));
        }
        // Each bend waits at most 1 / 0.8 real seconds; an intensity of 0 holds its aspect.
        Assert.InRange(bends.Count, 8, 40);
        Assert.Equal((scale, Color.White), (scene.Lens.Scale, scene.Colour.ColorFilter));

        scene.Glitch.Enabled = false;
        var resting = (scene.Lens.XMultiplier, scene.Lens.YMultiplier);
        scene.Step(40);
        Assert.Equal(resting, (scene.Lens.XMultiplier, scene.Lens.YMultiplier));
    }

    [Fact]
    public void A_glitch_volume_missing_an_override_starts_but_never_animates()
    {
        // Load is used instead of Open because the profile has to be replaced before the
        // controller starts. The new profile has a lens but no colour adjustments, and the scene's
        // own Lens still belongs to the old profile, so the test watches its local one.
        using var scene = new EffectsScene(new Level()).Load();
        var lens = new LensDistortion();
        scene.Glitch.Profile = new VolumeProfile();
        scene.Glitch.Profile.Add(lens);
        scene.Step();

        Assert.False(scene.Animation!.IsReady);
        var first = (lens.XMultiplier, lens.YMultiplier, lens.Scale);
        scene.Glitch.Enabled = true;
        scene.Step(40);
        Assert.Equal(first, (lens.XMultiplier, lens.YMultiplier, lens.Scale));
    }

    /// <summary>
    /// The number of weeks cleared picks the level to come. Levels 0 and 2 have grayscale days and
    /// level 1 has none; 3 and -1 fall outside the three levels and leave the menu in colour. The
    /// last case has a gray level ahead but the wrong scene.
    /// </summary>
    public static TheoryData<string, int, bool> MenuCases => new()
    {
        // scene, story weeks cleared, menu turns gray
        { MenuScene.Menu, 0, true },
        { MenuScene.Menu, 1, false },
        { MenuScene.Menu, 2, true },
        { MenuScene.Menu, 3, false },
        { MenuScene.Menu, -1, false },
        { MenuScene.Other, 0, false },
    };

    [Theory]
    [MemberData(nameof(MenuCases))]
    public void The_main_menu_turns_gray_only_before_a_week_with_grayscale_days(string scene, int cleared, bool gray)
    {
        using var menu = new MenuScene();
        menu.Host.LoadScene(scene);
        // The save is put in place after loading and before the only step, in which the controller
        // makes its choice.
        SaveData.current = SaveData.FromStored(false, cleared, 0);
        menu.Host.Step();

        Assert.Equal(gray, menu.Volume.Enabled);
    }

    /// <summary>A menu and another scene, each with a disabled grayscale volume, over three story weeks.</summary>
    private sealed class MenuScene : IDisposable
    {
        public const string Menu = "Menu";
        public const string Other = "Other";


        public MenuScene()
        {
            var scenes = new SceneRegistry().Register(Menu, Build).Register(Other, Build);
            Host = new HeadlessHost(scenes);
        }

        public HeadlessHost Host { get; }

        public PostProcessVolume Volume { get; private set; } = null!;

        public void Dispose() => Host.Dispose();

        /// <summary>
        /// Both scenes are built alike, and the controller is told the name Menu in each, so only
        /// the loaded scene's name tells them apart. The volume starts disabled, so an enabled one
        /// must have been switched on by the controller.
        /// </summary>
        private void Build(World w)
        {
            w.CreateObject("PersistentSingletons").AddComponent<PersistentSingletonManager>();
            w.CreateObject("GameManager").AddComponent<GameManager>().storyLevels =
            [
                new Level { grayscaleDays = DayOfWeek.Friday },
                new Level(),
                new Level { grayscaleDays = DayOfWeek.Monday | DayOfWeek.Sunday },
            ];
            var go = w.CreateObject("Grayscale");
            Volume = go.AddComponent<PostProcessVolume>();
            Volume.Enabled = false;
            go.AddComponent<GrayscaleVolumeController>().mainMenuScene = Menu;
        }
    }
}
