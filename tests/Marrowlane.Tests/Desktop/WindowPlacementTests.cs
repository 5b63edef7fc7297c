using Marrowlane.Desktop;

namespace Marrowlane.Tests.Desktop;

public sealed class WindowPlacementTests
{
    private static readonly MonitorArea Left = new(0, 0, 1920, 1080);
    private static readonly MonitorArea Right = new(1920, 0, 2560, 1440);

    // The restaurant's whole picture.
    private static readonly (int, int) Smallest = (270, 480);

    [Theory]
    [InlineData("inside a monitor: unchanged", 100, 50, 540, 960, 100, 50, 540, 960)]
    [InlineData("hanging off the bottom: pulled up", 1300, 500, 540, 960, 1300, 120, 540, 960)]
    [InlineData("across two monitors: onto the one it covers most", 1700, 500, 540, 960, 1920, 480, 540, 960)]
    [InlineData("above and left of the desktop: pulled in", -300, -40, 540, 960, 0, 0, 540, 960)]
    [InlineData("mostly on the second monitor: stays there", 1800, 100, 540, 960, 1920, 100, 540, 960)]
    [InlineData("taller than its monitor: shrunk to it", 10, 10, 540, 2000, 10, 0, 540, 1080)]
    [InlineData("on a monitor since unplugged: centred on the first", 5000, 200, 540, 960, 690, 60, 540, 960)]
    [InlineData("too small to see the game: grown", 10, 10, 20, 30, 10, 10, 270, 480)]
    [InlineData("stored at the old least size, which cropped the picture: grown", 10, 10, 180, 320, 10, 10, 270, 480)]
    public void A_remembered_window_comes_back_wholly_on_an_attached_monitor(string what, int x, int y, int width, int height, int toX, int toY, int toWidth, int toHeight)
    {
        foreach (var fullScreen in new[] { false, true })
        {
            var clamped = new WindowPlacement(x, y, width, height, fullScreen).ClampedOnto([Left, Right], Smallest);

            Assert.True(new WindowPlacement(toX, toY, toWidth, toHeight, fullScreen) == clamped, $"{what}: got {clamped}");
        }
    }

    [Fact]
    public void A_monitor_smaller_than_the_least_window_gets_the_whole_monitor()
    {
        var tiny = new MonitorArea(0, 0, 160, 240);

        Assert.Equal(new WindowPlacement(0, 0, 160, 240, false), new WindowPlacement(50, 50, 540, 960, false).ClampedOnto([tiny], Smallest));
    }

    [Fact]
    public void Without_a_known_monitor_the_desktop_places_the_window()
    {
        Assert.Null(new WindowPlacement(0, 0, 540, 960, false).ClampedOnto([], Smallest));
    }
}
