/*
 * Works the assists card through its named buttons and toggles, then checks both the texts on it
 * and the effect on the running day. One test passes a data folder from a MenuWorld to a later
 * GameplayHost, so the choices have to travel through storage. The others look at the relaxed note
 * in the menu and at the card opened over a paused day.
 */
using Marrowlane.Platform;
using Marrowlane.Saving;
using Marrowlane.Tests.Restaurant;
using Marrowlane.UI;

namespace Marrowlane.Tests.Menus;

/// <summary>The assists card as a player uses it: from the settings, kept over a restart, and from the pause card in the middle of a day.</summary>
[Collection(SceneCollection.Name)]
public sealed class AssistsScreenTests
{
    [Fact]
    public void Assists_chosen_in_the_settings_hold_in_the_restaurant_after_a_restart()
    {
        var folder = Directory.CreateTempSubdirectory("assists-").FullName;
        try
        {
            using (var menu = new MenuWorld())
            {
                menu.World.DataFolder = folder;
                menu.OpenMenu();
                menu.Get<Button>("Settings Button").Click();
                menu.Get<Button>("Assists Button").Click();
                Assert.True(menu.Get<Canvas>("Assists Canvas").Enabled);
                Assert.Equal(("100%", "x1"), (menu.Get<Text>("Game speed Value").Value, menu.Get<Text>("Patience Value").Value));

                // Past the last choice stays on it.
                foreach (var _ in Enumerable.Range(0, 4))
                {
                    menu.Get<Button>("Game speed Less Button").Click();
                }
                // A step is 10%, so four clicks down from 100% without a stop would reach 60% and
                // this one would show 70%. The 80% expected below means they stopped at 70%.
                menu.Get<Button>("Game speed More Button").Click();
                menu.Get<Button>("Patience More Button").Click();
                menu.Get<Toggle>("Practice (no fail) Toggle").IsOn = true;
                menu.Get<Toggle>("Plan ahead Toggle").IsOn = true;
                Assert.Equal(("80%", "x1.25"), (menu.Get<Text>("Game speed Value").Value, menu.Get<Text>("Patience Value").Value));
                menu.Get<Button>("Assists Done Button").Click();
                Assert.False(menu.Get<Canvas>("Assists Canvas").Enabled);
            }

            // The menu is disposed by now; only what it stored in the folder can reach this host.
            using var game = new GameplayHost(seed: 1, dataFolder: folder);
            game.Host.Step();
            // Speed is kept as a percentage, so 80 gives the clock pace of 0.8 below. Plan ahead
            // is not part of Assists and is read from the preferences.
            Assert.Equal(new Assists(80, 1.25f, true), DayAssists.Instance!.Current);
            Assert.True(SettingsManager.ReadPlanAhead(game.World.Prefs));
            Assert.Equal(0.8f, game.World.Clock.Pace);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(PlayMode.Standard, false)]
    [InlineData(PlayMode.Relaxed, true)]
    public void The_card_says_what_relaxed_sets_by_itself_only_in_relaxed(PlayMode mode, bool said)
    {
        using var menu = new MenuWorld();
        // Set before the menu opens, so the card finds the mode already stored.
        menu.World.Prefs.SetInt(SettingsManager.PlayModePreference, (int)mode);
        menu.OpenMenu();
        menu.Get<Button>("Settings Button").Click();
        menu.Get<Button>("Assists Button").Click();

        Assert.Equal(said, menu.Named("Assists Relaxed Note").ActiveSelf);
    }

    [Fact]
    public void The_pause_cards_assists_change_the_day_in_play_and_escape_closes_them_first()
    {
        using var game = new GameplayHost(seed: 2);
        game.StartFirstDay();
        // The day must be open and the fade over before the pause; 60 * 30 frames is a limit of 30
        // seconds.
        game.Host.StepUntil(() => game.Day.IsOpenForCustomers, maxFrames: 60 * 30);
        game.WaitForFade();
        var pause = game.World.FindFirst<PauseScreen>()!;
        pause.Pause();
        game.Host.Step();
        Assert.True(pause.IsPaused);
        Named(game, "Assists Button").GetComponent<Button>()!.Click();
        Named(game, "Game speed Less Button").GetComponent<Button>()!.Click();
        game.Host.Step();
        Assert.True(game.World.FindFirst<AssistsMenu>()!.IsOpen);

        game.Host.Input.Tap(Key.Escape);
        game.Host.Step();
        Assert.Equal((false, true), (game.World.FindFirst<AssistsMenu>()!.IsOpen, pause.IsPaused));

        pause.Resume();
        // Lets the resumed day run two frames before the timer is read.
        game.Host.Step(2);
        var before = game.Day.DayTimer;
        game.Host.Step(60);
        // Sixty frames are one second, and one click down from 100% sets 90%, so the timer loses
        // 0.9.
        Assert.Equal(0.9f, before - game.Day.DayTimer, 0.01f);
        Assert.True(DayAssists.Instance!.IsDayAssisted);
    }

    private static GameObject Named(GameplayHost game, string name) => game.World.Objects.Single(o => o.Name == name);
}
