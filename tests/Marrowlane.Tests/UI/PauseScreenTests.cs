using Marrowlane.Platform;
using Marrowlane.Tests.Restaurant;
using Marrowlane.UI;

namespace Marrowlane.Tests.UI;

[Collection(SceneCollection.Name)]
public sealed class PauseScreenTests
{
    private static (float Scale, bool Card) State(GameplayHost game) =>
        (game.World.Clock.TimeScale, game.World.FindFirst<PauseScreen>()!.pauseCanvas.Enabled);

    [Fact]
    public void Escape_pauses_and_resumes_through_the_pause_card()
    {
        using var game = new GameplayHost(seed: 1);
        game.Host.Step();

        game.Host.Input.Press(Key.Escape);
        game.Host.Step();
        Assert.Equal((0f, true), State(game));
        var stopped = game.Day.DayTimer;
        game.Host.Step(30);
        Assert.Equal(stopped, game.Day.DayTimer);

        game.Host.Input.Press(Key.Escape);
        game.Host.Step();
        Assert.Equal((1f, false), State(game));
    }

    [Fact]
    public void Losing_the_focus_pauses_and_only_the_player_resumes()
    {
        using var game = new GameplayHost(seed: 1);
        game.Host.Step();

        game.World.App.SetFocus(false);
        game.Host.Step();
        Assert.Equal((0f, true), State(game));

        game.World.App.SetFocus(true);
        game.Host.Step(10);
        Assert.Equal((0f, true), State(game));

        game.World.Objects.First(o => o.Name == "Resume Button").GetComponent<Button>()!.Click();
        Assert.Equal((1f, false), State(game));
    }
}
