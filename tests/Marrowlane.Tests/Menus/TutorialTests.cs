using Marrowlane.Platform;
using Marrowlane.Tests.Restaurant;
using Marrowlane.UI;

namespace Marrowlane.Tests.Menus;

[Collection(SceneCollection.Name)]
public sealed class TutorialTests
{
    [Fact]
    public void On_week_1_day_1_the_tutorial_holds_the_clock_until_started_from_its_last_panel()
    {
        using var shop = new GameplayHost(seed: 1);
        shop.Host.Step();
        var tutorial = shop.World.FindFirst<TutorialCanvas>()!;
        var panels = tutorial.tutorialPanels;

        Assert.Equal(0f, shop.World.Clock.TimeScale);
        Assert.True(tutorial.GetComponent<Canvas>()!.Enabled);
        Assert.Equal(panels[0].message, tutorial.tutorialText.Value);
        Assert.Equal([true, false, false], panels.Select(p => p.imagePanel.ActiveSelf));
        Assert.Equal((true, false, false), Buttons(tutorial));
        var timer = shop.Day.DayTimer;
        shop.Host.StepSeconds(2f);
        Assert.Equal(timer, shop.Day.DayTimer);

        tutorial.DecrementPanel();
        tutorial.IncrementPanel();
        tutorial.IncrementPanel();
        tutorial.IncrementPanel();
        Assert.Equal(panels[^1].message, tutorial.tutorialText.Value);
        Assert.Equal([false, false, true], panels.Select(p => p.imagePanel.ActiveSelf));
        Assert.Equal((false, true, true), Buttons(tutorial));

        tutorial.startButton.Click();
        shop.Host.StepSeconds(1f);
        Assert.Equal(1f, shop.World.Clock.TimeScale);
        Assert.False(tutorial.GameObject.ActiveSelf);
        Assert.True(shop.Day.DayTimer < timer);
    }

    [Fact]
    public void With_a_single_panel_only_the_start_button_works()
    {
        using var shop = new GameplayHost(seed: 1);
        var tutorial = shop.World.FindFirst<TutorialCanvas>()!;
        tutorial.tutorialPanels = tutorial.tutorialPanels[..1];
        shop.Host.Step();

        Assert.Equal((false, false, true), Buttons(tutorial));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Later_weeks_and_the_arcade_have_no_tutorial(bool arcade, int week)
    {
        using var shop = new GameplayHost(seed: 1, arcade);
        if (!arcade)
        {
            shop.Game.SetStoryLevelAsCurrent(week);
        }
        shop.Host.Step();

        Assert.Null(shop.World.FindFirst<TutorialCanvas>());
        Assert.Equal(1f, shop.World.Clock.TimeScale);
    }

    [Fact]
    public void The_tutorial_does_not_come_back_on_the_next_day()
    {
        using var shop = new GameplayHost(seed: 1);
        shop.Host.Step();
        var tutorial = shop.World.FindFirst<TutorialCanvas>()!;
        tutorial.IncrementPanel();
        tutorial.IncrementPanel();
        tutorial.startButton.Click();

        shop.Day.StartNextDay();
        shop.Host.Step(2);

        Assert.Equal(2, shop.Day.Day);
        Assert.Null(shop.World.FindFirst<TutorialCanvas>());
        Assert.Equal(1f, shop.World.Clock.TimeScale);
    }

    [Fact]
    public void Every_tutorial_picture_has_its_art()
    {
        using var shop = new GameplayHost(seed: 1);
        var tutorial = shop.World.FindFirst<TutorialCanvas>()!;

        var pictures = tutorial.tutorialPanels.SelectMany(p => p.imagePanel.Transform.Children).Select(c => c.GameObject.GetComponent<Image>()!);
        Assert.DoesNotContain(pictures, i => i.Sprite is null);
    }

    private static (bool Next, bool Previous, bool Start) Buttons(TutorialCanvas t) =>
        (t.incrementButton.Interactable, t.decrementButton.Interactable, t.startButton.Interactable);
}
