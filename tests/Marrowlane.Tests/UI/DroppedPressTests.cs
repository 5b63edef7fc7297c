using Marrowlane.Tests.Input;
using Marrowlane.Tests.Restaurant;

namespace Marrowlane.Tests.UI;

/// <summary>
/// A pause asked for while a card that holds the game is in front (a day's report, the end of a
/// week, a lost day) is dropped, not kept to greet the player behind the next day's start.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class DroppedPressTests
{
    public static TheoryData<string, string> CardsAndPauses()
    {
        var data = new TheoryData<string, string>();
        foreach (var card in new[] { "day report", "end of week", "lost day" })
        {
            foreach (var pause in new[] { "Escape", "P", "pad Start", "focus loss" })
            {
                data.Add(card, pause);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(CardsAndPauses))]
    public void A_pause_under_a_card_that_holds_the_game_is_dropped(string card, string pause)
    {
        using var shop = new ClockStoppers(keepTutorial: false);
        Action show = card switch
        {
            "day report" => shop.Game.Day.WinDay,
            "end of week" => () => shop.Hud.ShowEndOfWeekScreen(true),
            _ => shop.Game.Day.LoseDay,
        };
        show();
        shop.Game.Host.Step();

        Ask(shop, pause);
        shop.Game.Host.Step(2);

        Assert.False(shop.Pause.IsPaused);
        Assert.DoesNotContain(shop.Clock.Claims, c => c.Name == "pause");
    }

    [Fact]
    public void After_Escape_on_the_day_report_the_next_day_opens_running()
    {
        using var shop = new ClockStoppers(keepTutorial: false);
        shop.Game.Day.WinDay();
        shop.Game.Host.Step();
        Ask(shop, "Escape");

        shop.Game.Click("Next Day Button");
        shop.Game.Host.StepUntil(() => shop.Game.Day.Day == 2, maxFrames: 300);
        shop.Game.WaitForFade();

        Assert.False(shop.Pause.IsPaused);
        shop.AssertRunning("the next day");
    }

    private static void Ask(ClockStoppers shop, string pause)
    {
        if (pause == "focus loss")
        {
            shop.LoseFocus();
            return;
        }
        shop.Game.Host.Input.TapNamed(pause);
        shop.Game.Host.Step();
    }
}
