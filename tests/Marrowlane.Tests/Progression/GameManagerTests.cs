/*
 * Checks what GameManager keeps from scene to scene: the current level, the score, the saved
 * record and the cutscene due next. Tests start a plain ProgressionWorld or one from
 * WithCutscenes, where cutscene names are loadable scenes, and WriteSave can put a save on disk
 * before the start. The due cutscene moves on as scenes are loaded, so the story tests load scenes
 * in turn and watch NextCutscene. The manager's instance and events are static, which is why the
 * class sits in the scene collection.
 */
using Marrowlane.Platform;
using Marrowlane.Saving;

namespace Marrowlane.Tests.Progression;

[Collection(SceneCollection.Name)]
public sealed class GameManagerTests
{
    /// <summary>
    /// The week number and the final D or O keep scene names distinct, so an expected string shows
    /// which week, kind and character were picked: End2O is week 2's ending for Odalie. Weeks used
    /// together need different numbers.
    /// </summary>
    private static Level Week(int n, bool intro, bool ending) => new()
    {
        Name = "Week" + n,
        playIntroCutscene = intro,
        dorrinIntroCutscene = $"Intro{n}D",
        odalieIntroCutscene = $"Intro{n}O",
        playEndingCutscene = ending,
        dorrinEndingCutscene = $"End{n}D",
        odalieEndingCutscene = $"End{n}O",
    };

    /// <summary>A world whose extra scenes are every cutscene of the given weeks.</summary>
    private static ProgressionWorld WithCutscenes(Level[] weeks, Level? arcade = null)
    {
        var scenes = new SceneRegistry();
        // Names are registered even where a week's flag is off, so whether a cutscene plays
        // depends on the flags and not on its scene being there.
        foreach (var name in weeks.SelectMany(w => new[] { w.dorrinIntroCutscene, w.odalieIntroCutscene, w.dorrinEndingCutscene, w.odalieEndingCutscene }))
        {
            scenes.Register(name, _ => { });
        }
        scenes.Register("MainMenu", _ => { });
        return new ProgressionWorld(weeks, arcade, extraScenes: scenes);
    }

    private static void WriteSave(ProgressionWorld game, bool arcadeUnlocked, int levelsCleared, int highScore)
    {
        SaveData.current = SaveData.FromStored(arcadeUnlocked, levelsCleared, highScore);
        SaveLoad.Save(game.World);
        // Dropping the record from memory leaves the file as the source, so this must run before
        // the world starts.
        SaveData.current = null;
    }

    [Fact]
    public void A_first_run_starts_at_week_one_with_a_fresh_record_and_registers_the_manager()
    {
        using var game = new ProgressionWorld(ProgressionWorld.Weeks(5)).Start();

        Assert.Equal(0, game.Game.CurrentLevelIndex);
        Assert.Same(game.Game.storyLevels[0], game.Game.CurrentLevel);
        Assert.True(game.Host.Logged(LogLevel.Warning, "DATA NOT FOUND! NEW DATA CREATED!"));
        Assert.False(SaveData.current!.arcadeUnlocked);
        Assert.False(File.Exists(game.SaveFile));
        Assert.Same(game.Game, PersistentSingletonManager.Required.Get<GameManager>());
    }

    /// <summary>
    /// With five weeks, two cleared gives index 2. Five cleared would give 5, past the end, so the
    /// last index, 4, is used. Only a finished story with arcade still locked causes a write.
    /// </summary>
    [Theory]
    [InlineData(2, false, 2, false)]
    [InlineData(5, false, 4, true)]
    [InlineData(5, true, 4, false)]
    public void The_save_picks_the_first_uncleared_week_and_unlocks_arcade_once_the_story_is_done(int cleared, bool unlocked, int current, bool writes)
    {
        using var game = new ProgressionWorld(ProgressionWorld.Weeks(5));
        WriteSave(game, unlocked, cleared, 0);
        game.Start();

        Assert.Equal(current, game.Game.CurrentLevelIndex);
        Assert.Equal(cleared == 5, SaveData.current!.arcadeUnlocked);
        // WriteSave itself logs the first DATA SAVED, so a second one comes from unlocking arcade.
        Assert.Equal(writes ? 2 : 1, game.Host.LogEntries.Count(e => e.Message == "DATA SAVED"));
    }

    [Fact]
    public void A_copy_brought_by_a_later_scene_is_destroyed_and_the_running_manager_keeps_its_state()
    {
        using var game = new ProgressionWorld(ProgressionWorld.Weeks(3)).Start();
        var first = game.Game;
        first.SetStoryLevelAsCurrent(2);
        // One order scores 5, and a week other than the first is chosen, so a manager that had
        // started over would not match (2, 5).
        first.CustomerController_OnOrderSuccess(null, EventArgs.Empty);

        game.Host.LoadScene(ProgressionWorld.Boot).Step();

        Assert.Same(first, GameManager.Instance);
        Assert.Equal((2, 5), (first.CurrentLevelIndex, first.Score));
        Assert.Single(game.Host.LogEntries, e => e.Message == "DATA NOT FOUND! NEW DATA CREATED!");
        Assert.DoesNotContain(game.Host.LogEntries, e => e.Level == LogLevel.Error);
        Assert.Single(game.World.Objects, o => o.GetComponent<GameManager>() is not null);
    }

    [Fact]
    public void Served_orders_add_to_the_score_until_it_is_reset()
    {
        using var game = new ProgressionWorld(ProgressionWorld.Weeks(1)).Start();
        var changes = new List<ScoreEventArgs>();
        GameManager.OnScoreChanged.Add((sender, e) =>
        {
            Assert.Same(game.Game, sender);
            changes.Add(e);
        });
        for (var i = 0; i < 3; i++)
        {
            game.Game.CustomerController_OnOrderSuccess(null, EventArgs.Empty);
        }
        // The orders raise running totals of 5, 10 and 15. The reset raises no change event, so
        // the list stays at three entries.
        game.Game.ResetScore();

        Assert.Equal([new(5, false), new(10, false), new(15, false)], changes);
        Assert.Equal(0, game.Game.Score);
    }

    /// <summary>
    /// Only a higher score beats the record: 40 against 40 is reported with false, 41 with true.
    /// Both rows raise OnScoreSaved and write the file.
    /// </summary>
    [Theory]
    [InlineData(40, 40, 40, false)]
    [InlineData(41, 40, 41, true)]
    public void A_lost_arcade_day_saves_the_high_score_whether_or_not_it_was_beaten(int score, int highScore, int savedHighScore, bool set)
    {
        using var game = new ProgressionWorld(ProgressionWorld.Weeks(1));
        WriteSave(game, true, 1, highScore);
        game.Start();
        // One served order is now worth the whole score, so a single call reaches it.
        game.Game.scorePerCustomer = score;
        game.Game.CustomerController_OnOrderSuccess(null, EventArgs.Empty);
        game.Game.SetArcadeLevelAsCurrent();
        var saved = new List<ScoreEventArgs>();
        GameManager.OnScoreSaved.Add((_, e) => saved.Add(e));
        // With the file from WriteSave gone, finding one at the end proves that the lost day wrote
        // it.
        File.Delete(game.SaveFile);

        game.OpenDay();
        game.DayCycle.LoseDay();

        Assert.Equal([new ScoreEventArgs(score, set)], saved);
        Assert.Equal(savedHighScore, SaveData.current!.HighScore);
        Assert.True(File.Exists(game.SaveFile));
    }

    [Fact]
    public void A_lost_story_day_saves_nothing()
    {
        using var game = new ProgressionWorld(ProgressionWorld.Weeks(1)).Start();
        var saved = 0;
        GameManager.OnScoreSaved.Add((_, _) => saved++);
        game.OpenDay();
        game.DayCycle.LoseDay();

        Assert.Equal(0, saved);
        Assert.False(File.Exists(game.SaveFile));
    }

    [Fact]
    public void Moving_past_the_last_week_or_from_the_arcade_level_is_refused_and_changes_nothing()
    {
        using var game = new ProgressionWorld(ProgressionWorld.Weeks(5)).Start();
        game.Game.SetStoryLevelAsCurrent(4);
        game.Game.SetNextStoryLevelAsCurrent();
        Assert.True(game.Host.Logged(LogLevel.Warning, "Attempted to set level 4 as current level when it is the last story level!"));
        Assert.Equal(4, game.Game.CurrentLevelIndex);

        game.Game.SetArcadeLevelAsCurrent();
        // Arcade has index 0, just like week 1, so the manager has to refuse by the level itself;
        // going by the index would move on to week 2.
        game.Game.SetNextStoryLevelAsCurrent();
        Assert.True(game.Host.Logged(LogLevel.Error, "The current level is not a story level!"));
        Assert.Same(game.Game.arcadeLevel, game.Game.CurrentLevel);
        Assert.Equal(0, game.Game.CurrentLevelIndex);
    }

    [Fact]
    public void A_story_index_out_of_range_logs_and_fails_leaving_the_current_level()
    {
        using var game = new ProgressionWorld(ProgressionWorld.Weeks(2)).Start();
        // Two weeks allow indexes 0 and 1. Index 2 logs an error and throws, with the current
        // level left as it was.
        Assert.Throws<InvalidOperationException>(() => game.Game.SetStoryLevelAsCurrent(2));
        Assert.Contains(game.Host.LogEntries, e => e.Level == LogLevel.Error);
        Assert.Equal(0, game.Game.CurrentLevelIndex);
    }

    [Fact]
    public void Choosing_arcade_after_the_story_leaves_no_story_ending_due()
    {
        using var game = WithCutscenes([Week(1, false, true), Week(2, false, true)]);
        game.Host.LoadScene(ProgressionWorld.Boot).Step().LoadScene("MainMenu").Step();
        Assert.Equal("End1D", game.Game.NextCutscene);

        // Loading the menu with week 1 current has left that week's ending due. Choosing arcade
        // must drop it, or a story ending would follow an arcade day.
        game.Game.SetArcadeLevelAsCurrent();
        Assert.Null(game.Game.NextCutscene);
        game.OpenDay();
        Assert.False(game.Game.IsNextCutsceneReady);

        game.Game.arcadeLevel.playIntroCutscene = true;
        game.Game.arcadeLevel.odalieIntroCutscene = "";
        game.Game.Player = PlayerCharacter.Odalie;
        game.Game.SetArcadeLevelAsCurrent();
        Assert.Equal("", game.Game.NextCutscene);
        Assert.True(game.Game.IsNextCutsceneReady);
    }

    [Fact]
    public void A_chosen_week_shows_the_previous_ending_then_its_own_intro_then_the_game()
    {
        Level[] weeks = [Week(1, false, true), Week(2, true, true), Week(3, true, false)];
        using var game = WithCutscenes(weeks).Start();
        game.Game.Player = PlayerCharacter.Odalie;

        // Choosing index 1 first makes the ending of index 0 due. Each scene opened then moves it
        // on: End1O, Intro2O, nothing, and End2O once the gameplay scene is open.
        game.Game.SetStoryLevelAsCurrent(1);
        Assert.Equal("End1O", game.Game.NextCutscene);
        game.Host.LoadScene("End1O").Step();
        Assert.Equal("Intro2O", game.Game.NextCutscene);
        game.Host.LoadScene("Intro2O").Step();
        Assert.Null(game.Game.NextCutscene);
        Assert.False(game.Game.IsNextCutsceneReady);
        game.OpenDay();
        Assert.Equal("End2O", game.Game.NextCutscene);
    }

    /// <summary>
    /// Plays the story as the menus and the display drive it: week 1 is chosen (its intro, if any,
    /// or else the gameplay scene opened directly), every due cutscene is opened in turn before the gameplay scene, and after each
    /// week the next one is made current.
    /// </summary>
    private static List<string> PlayStory(ProgressionWorld game)
    {
        var shown = new List<string>();
        void Open(string scene)
        {
            shown.Add(scene);
            game.Host.LoadScene(scene).Step();
        }
        void OpenDueThenPlay()
        {
            // The loop ends because opening a cutscene changes what is due. A single check would
            // not do, since an ending can be followed by the next week's intro.
            while (game.Game.IsNextCutsceneReady)
            {
                Open(game.Game.NextCutscene!);
            }
            game.OpenDay();
            shown.Add("Week" + (game.Game.CurrentLevelIndex + 1));
        }

        game.Game.SetStoryLevelAsCurrent(0);
        if (game.Game.CurrentLevel.playIntroCutscene)
        {
            // Week 1 has no earlier week to lead into it, so its intro is opened by name and not
            // through NextCutscene.
            Open(game.Game.CurrentLevel.GetIntroCutscene(game.Game.Player, game.World.Log));
            OpenDueThenPlay();
        }
        else
        {
            game.OpenDay();
            shown.Add("Week1");
        }
        while (game.Game.CurrentLevelIndex + 1 < game.Game.StoryLevelCount)
        {
            game.Game.SetNextStoryLevelAsCurrent();
            OpenDueThenPlay();
        }
        // After the last week only its own ending can be left, and nothing may be due once that
        // has been shown.
        if (game.Game.IsNextCutsceneReady)
        {
            Open(game.Game.NextCutscene!);
            Assert.False(game.Game.IsNextCutsceneReady);
        }
        return shown;
    }

    /// <summary>
    /// Each row pairs the weeks' flags with the scenes expected. The last week's intro is left out
    /// when the week before it has an ending: in the third row End2D leads straight to Week3. In
    /// the fourth row week 2 has no ending, so Intro3D plays. A middle week shows both, as with
    /// End2D and Intro3D in the first row.
    /// </summary>
    public static TheoryData<Level[], string[]> Stories => new()
    {
        {
            [Week(1, true, true), Week(2, false, true), Week(3, true, true), Week(4, false, true)],
            ["Intro1D", "Week1", "End1D", "Week2", "End2D", "Intro3D", "Week3", "End3D", "Week4", "End4D"]
        },
        {
            [Week(1, true, false), Week(2, true, false), Week(3, false, false)],
            ["Intro1D", "Week1", "Intro2D", "Week2", "Week3"]
        },
        {
            [Week(1, false, false), Week(2, false, true), Week(3, true, true)],
            ["Week1", "Week2", "End2D", "Week3", "End3D"]
        },
        {
            [Week(1, false, true), Week(2, false, false), Week(3, true, false)],
            ["Week1", "End1D", "Week2", "Intro3D", "Week3"]
        },
    };

    [Theory]
    [MemberData(nameof(Stories))]
    public void The_story_plays_its_cutscenes_in_order_and_the_last_intro_never_follows_an_ending(Level[] weeks, string[] expected)
    {
        using var game = WithCutscenes(weeks).Start();
        Assert.Equal(expected, PlayStory(game));
    }
}
