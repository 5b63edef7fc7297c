using System.Text.RegularExpressions;
using static Marrowlane.Tests.Window.GameState;

namespace Marrowlane.Tests.Window;

/// <summary>The panels beside the restaurant in a wide window, painted by both painters.</summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed partial class WideScreenWindowTests
{
    // The cream of the menu cards the panels are drawn on.
    private static readonly (byte, byte, byte) CardCream = (244, 241, 234);

    [WindowFact]
    public void Full_screen_on_full_hd_shows_the_restaurant_at_2x_with_the_clock_and_the_waiting_orders_beside_it()
    {
        using var game = new GameProcess(screen: "1920x1080", fullScreen: true);
        var state = game.WaitForState(s => s.GetProperty("scene").GetString() == "Gameplay" && SideClock(s) is not null, "the side panels");
        Assert.Equal((690, 60, 540, 960), GameScreen(state));
        game.PassTutorial();

        // Customers come in and wait; their orders are listed least patience first.
        state = game.WaitForState(s => SideOrders(s) is { Length: > 0 }, "a waiting order beside the restaurant");
        Assert.Matches(ClockPattern(), SideClock(state)!);
        var patience = SideOrders(state)!.Select(p => int.Parse(p.TrimEnd('s'))).ToArray();
        Assert.Equal(patience.Order(), patience);

        var shot = game.Screenshot();
        Assert.Equal((1920, 1080), (shot.Width, shot.Height));
        // Both cards stand in their margins at three times their art (480 by 648 pixels, 24 from
        // the picture, 120 below its top), and the margins' outer parts stay bare.
        Assert.True(shot.Count(CardCream, 690 - 504, 60 + 120, 480, 648) > 40_000, "the day card should be drawn left of the restaurant");
        Assert.True(shot.Count(CardCream, 690 + 540 + 24, 60 + 120, 480, 648) > 40_000, "the orders card should be drawn right of the restaurant");
        Assert.Equal(0, shot.LitShare(0, 0, 180, 1080));
        Assert.Equal(0, shot.LitShare(1920 - 180, 0, 180, 1080));
        // Above and below the picture the bars are black, in the margins too.
        Assert.Equal(0, shot.LitShare(0, 0, 1920, 60));
        Assert.Equal(0, shot.LitShare(0, 1020, 1920, 60));
    }

    [WindowFact]
    public void The_default_window_has_no_room_for_panels_and_draws_none()
    {
        using var game = new GameProcess();
        var state = game.WaitForState(s => s.GetProperty("scene").GetString() == "Gameplay", "the restaurant");
        Thread.Sleep(500);
        state = game.State();
        Assert.Equal((0, 0, 540, 960), GameScreen(state));
        Assert.Null(SideClock(state));
        Assert.Null(SideOrders(state));
    }

    [WindowFact]
    public void The_CPU_painter_and_the_graphics_card_paint_the_same_panels()
    {
        Screenshot Tutorial(string painter)
        {
            using var game = new GameProcess(painter, screen: "1920x1080", fullScreen: true);
            // The tutorial holds the clock, so both frames show the same moment once the fade is over.
            game.WaitForState(s => s.GetProperty("scene").GetString() == "Gameplay" && SideClock(s) is not null, "the side panels");
            Thread.Sleep(1500);
            return game.Screenshot();
        }
        var (cpu, gpu) = (Tutorial("cpu"), Tutorial("gpu"));
        Assert.Equal((gpu.Width, gpu.Height), (cpu.Width, cpu.Height));
        Assert.True(cpu.ShareAlike(gpu, 2) > 0.999, $"only {cpu.ShareAlike(gpu, 2):P2} of the pixels match");
        Assert.True(cpu.Count(CardCream, 0, 0, 690, 1080) > 20_000, "the CPU painter should draw the day card");
    }

    [GeneratedRegex(@"^\d:\d\d$|^Closed$")]
    private static partial Regex ClockPattern();
}
