namespace Marrowlane.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class WindowTests
{
    [WindowFact]
    public void The_window_opens_and_draws_a_frame()
    {
        using var game = new GameProcess();
        var shot = game.Screenshot();
        Assert.Equal((540, 960), (shot.Width, shot.Height));
        Assert.True(shot.LitShare(0, 0, shot.Width, shot.Height) > 0.9, "most of the frame should be drawn");
    }

    [WindowFact]
    public void A_click_on_a_letterbox_bar_does_nothing_while_one_on_the_game_does()
    {
        using var game = new GameProcess();
        // 1000 wide: the 540-wide game screen sits at x 230..770 with bars either side.
        var before = game.Resize(1000, 960);
        Assert.Equal((0, 0, 0), before.Pixel(100, 480));
        Assert.True(before.LitShare(230, 0, 540, 960) > 0.9);

        // Where the demo's button would be if window pixels were taken as game pixels.
        game.Click(200, 890);
        var afterBar = game.Screenshot();
        Assert.True(afterBar.SameAs(before, 0, 0, 1000, 960), "a click on the bar changed the picture");

        game.Click(230 + 270, 890);
        var afterButton = game.Screenshot();
        Assert.False(afterButton.SameAs(before, 230, 0, 540, 960), "a click on the button changed nothing");
    }
}
