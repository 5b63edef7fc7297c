/*
 * Plays the shipped cutscenes through CutsceneHost, one fixed frame at a time, and checks where
 * they lead, how long they last, what they show and what they save. Flow derives the scene names
 * and their successors from the story levels; it feeds the registration test and the play-through
 * theory, and gives the legibility test its scene. The remaining tests open a scene by its literal
 * name. State that the opening frame may read, such as the current week or a preference, is set
 * before Open, because Open already steps the first frame.
 */
using System.Numerics;
using Marrowlane.Content;
using Marrowlane.Content.Cutscenes;
using Marrowlane.Content.Scenes;
using Marrowlane.Cutscenes;
using Marrowlane.Platform;
using Marrowlane.Saving;

namespace Marrowlane.Tests.Cutscenes;

[Collection(SceneCollection.Name)]
public sealed class CutsceneSceneTests
{
    /// <summary>Every cutscene the level files name, with the story week whose flow opens it and the scene it leads to.</summary>
    public static TheoryData<string, PlayerCharacter, int, string> Flow()
    {
        var data = new TheoryData<string, PlayerCharacter, int, string>();
        var weeks = LevelLibrary.LoadStoryLevels();
        foreach (var player in Enum.GetValues<PlayerCharacter>())
        {
            // Week i adds up to two rows per cook, one for its intro and one for its ending,
            // depending on its two flags.
            for (var i = 0; i < weeks.Length; i++)
            {
                if (weeks[i].playIntroCutscene)
                {
                    // Chosen in the menu: the week is current while its intro plays.
                    data.Add(weeks[i].GetIntroCutscene(player, new Log()), player, i, GameplayScene.Name);
                }
                if (weeks[i].playEndingCutscene)
                {
                    // At the end of a week the next one is current while its ending plays.
                    var next = i + 1 < weeks.Length && weeks[i + 1].playIntroCutscene ? weeks[i + 1].GetIntroCutscene(player, new Log()) : GameplayScene.Name;
                    // The last week has no successor, so its ending leads to the main menu and
                    // Math.Min keeps the current week in range: with five weeks, i = 4 gives
                    // Math.Min(5, 4) = 4. An earlier ending leads to the next week's intro if that
                    // week plays one, otherwise straight to the restaurant.
                    var after = i + 1 == weeks.Length ? CutsceneInterface.MainMenuScene : next;
                    data.Add(weeks[i].GetEndingCutscene(player, new Log()), player, Math.Min(i + 1, weeks.Length - 1), after);
                }
            }
        }
        return data;
    }

    [Fact]
    public void The_game_registers_every_cutscene_the_levels_name()
    {
        var registry = Scenes.Create();
        // Flow has a row for each cook, so a name both cooks share would come up twice; Distinct
        // makes the count below one of scenes and not of rows.
        var named = Flow().Select(row => (string)row[0]).ToList();

        Assert.Equal(14, named.Distinct().Count());
        Assert.All(named, name => Assert.True(registry.IndexOf(name) >= 0, name));
    }

    [Theory]
    [MemberData(nameof(Flow))]
    public void Each_cutscene_plays_to_its_end_and_leads_on(string scene, PlayerCharacter player, int currentWeek, string next)
    {
        using var game = new CutsceneHost(player);
        game.Game.SetStoryLevelAsCurrent(currentWeek);
        game.Open(scene);
        // Both values are read before PlayOn, because the scene change replaces the world's
        // director. The clock is compared by difference, as the boot scene has already used some
        // of its time.
        var duration = game.Director.Duration;
        var started = game.Host.World.Clock.Time;

        Assert.Equal(next, game.PlayOn());
        Assert.InRange(game.Host.World.Clock.Time - started, duration, duration + 1f);
        Assert.DoesNotContain(game.Host.LogEntries, e => e.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData(PlayerCharacter.Dorrin)]
    [InlineData(PlayerCharacter.Odalie)]
    public void The_chosen_cook_wears_their_own_look_and_the_other_cook_the_other_look(PlayerCharacter player)
    {
        // The scene name ends in the cook's enum name, and the same name picks the child under
        // Cook and under Hand, so renaming an enum member breaks these lookups.
        using var game = new CutsceneHost(player).Open("CutsceneWeek3Intro" + player);
        var other = player == PlayerCharacter.Dorrin ? "Odalie" : "Dorrin";

        Assert.True(game.Find($"Cook/{player}").ActiveSelf);
        Assert.False(game.Find($"Cook/{other}").ActiveSelf);
        Assert.True(game.Find($"Hand/{other}").ActiveSelf);
        Assert.False(game.Find($"Hand/{player}").ActiveSelf);

        // Four seconds bring the timeline to the introduction line, where the speaker's name
        // stands inside a colour tag and again in the spoken text.
        game.Host.StepSeconds(4f, CutsceneHost.Frame);
        var dialogue = game.Find("Cutscene Canvas/Dialogue Box/Dialogue").GetComponent<Text>()!;
        Assert.Contains($">{other}</color>", dialogue.Value, StringComparison.Ordinal);
        Assert.Contains($"I'm {other}, the new cook.", dialogue.Value, StringComparison.Ordinal);
    }

    [Fact]
    public void A_touch_shows_skip_and_skipping_mutes_at_once_and_leaves_while_the_timeline_still_plays()
    {
        using var game = new CutsceneHost(PlayerCharacter.Dorrin).Open("CutsceneWeek1IntroDorrin");
        game.Host.StepSeconds(1f, CutsceneHost.Frame);
        var button = game.Canvas.skipButton;
        // The button, director and music are fetched while the cutscene is loaded, since a lookup
        // after the skip would search the next scene.
        var director = game.Director;
        var music = game.Host.World.FindFirst<CutsceneDirector>()!.musicSource;
        Assert.True(music.IsPlaying);

        // The touch takes effect only when a frame is stepped, so the button is checked after one
        // step.
        game.Host.Input.Touch(Vector2.One);
        game.Host.Step(1, CutsceneHost.Frame);
        Assert.True(button.GameObject.ActiveSelf);
        button.Click();

        // No frame is stepped between the click and this check, so the click itself has to mute
        // the music.
        Assert.Equal(0f, music.Volume);
        Assert.Equal(GameplayScene.Name, game.PlayOn());
        // The old director still being in play proves that the skip changed the scene, not the end
        // of the timeline.
        Assert.Equal(PlayState.Playing, director.State);
    }

    [Fact]
    public void The_last_cutscene_unlocks_arcade_on_its_first_frame_and_shows_the_message_in_its_last_beat()
    {
        using var game = new CutsceneHost(PlayerCharacter.Odalie);
        game.Game.SetStoryLevelAsCurrent(4);
        game.Open("CutsceneWeek5EndingOdalie");
        var message = game.Find("Cutscene Canvas/Story Clear Text");

        // Only the opening frame has run here, so the unlock and the save cannot wait for the
        // message to appear.
        Assert.True(SaveData.current!.arcadeUnlocked);
        Assert.True(game.Host.Logged(LogLevel.Info, "DATA SAVED"));
        Assert.False(message.ActiveSelf);
        Assert.StartsWith("Arcade mode unlocked!", message.GetComponent<Text>()!.Value, StringComparison.Ordinal);

        // This stops about two seconds before the end, inside the last beat but before the main
        // menu loads.
        game.Host.StepSeconds(game.Director.Duration - 2f, CutsceneHost.Frame);
        Assert.True(message.ActiveSelf);
        Assert.Equal(CutsceneInterface.MainMenuScene, game.PlayOn());
    }

    [Fact]
    public void The_glitch_flash_is_toned_down_on_every_frame_it_shows_when_the_player_asked_for_reduced_intensity()
    {
        using var game = new CutsceneHost(PlayerCharacter.Dorrin);
        game.Host.World.Prefs.SetInt(SettingsManager.ReduceIntensityPreference, 1);
        game.Game.SetStoryLevelAsCurrent(2);
        game.Open("CutsceneWeek2EndingDorrin");
        var director = game.Director;
        // The flash object is reached through the binding of the track named Glitch, so the test
        // follows whatever object the timeline really switches.
        var flash = (GameObject)director.GetBinding(director.Asset!.Tracks.First(t => t.Name == "Glitch"))!;
        var profile = flash.GetComponent<PostProcessVolume>()!.Profile;
        const float reduced = GameplayEffects.ReducedIntensity;

        var shown = 0;
        while (director.State == PlayState.Playing)
        {
            game.Host.Step(1, CutsceneHost.Frame);
            if (!flash.ActiveInHierarchy)
            {
                continue;
            }
            shown++;
            // The single & runs both lookups whatever the first returns, which the compiler needs
            // to treat both out variables as assigned below.
            Assert.True(profile.TryGet<LensDistortion>(out var lens) & profile.TryGet<ColorAdjustments>(out var colour));
            // A zero product means that the lens bends along one axis at most, so the sum checked
            // next is that axis's multiplier.
            Assert.Equal(0f, lens!.XMultiplier * lens.YMultiplier);
            // The bend's smallest step is 0.1, even below that intensity.
            Assert.InRange(lens.XMultiplier + lens.YMultiplier, 0f, MathF.Max(0.1f, reduced));
            // The permitted range widens with the intensity: at 0.1, for example, the scale may
            // run from 0.901 to 1.4.
            Assert.InRange(lens.Scale, 1f - (0.99f * reduced), 1f + (4f * reduced));
            var filter = colour!.ColorFilter;
            // The darkest channel shows how strong the tint is; 1e-5 leaves room for float
            // rounding.
            Assert.InRange(MathF.Min(filter.R, MathF.Min(filter.G, filter.B)), 1f - reduced - 1e-5f, 1f);
        }

        // At least one frame must have shown the flash, or the checks in the loop would have
        // passed without running; the extra frame allows for one on the boundary.
        Assert.InRange(shown, 1, (int)(CutsceneTimeline.GlitchTime / CutsceneHost.Frame) + 1);
    }

    [Fact]
    public void The_title_and_the_lines_are_light_letters_that_read_on_the_dark_box_and_street()
    {
        using var game = new CutsceneHost(PlayerCharacter.Dorrin);
        game.Open(Flow().Select(row => (string)row[0]).First());
        // The weights add up to 1, so white gives 1 and black 0; a box at 0.1 would need letters
        // above 0.7.
        static float Luma(Color c) => (0.2126f * c.R) + (0.7152f * c.G) + (0.0722f * c.B);
        var box = Luma(CutsceneInterface.BoxColour);

        foreach (var name in new[] { "Title", "Dialogue" })
        {
            // Inactive texts are searched too, as a text need not be showing on the first frame,
            // and Single fails if two share the name.
            var text = game.Canvas.GameObject.GetComponentsInChildren<Text>(includeInactive: true).Single(t => t.GameObject.Name == name);
            Assert.True(Luma(text.Color) - box > 0.6f, $"the {name} letters are too dark to read");
        }
    }
}
