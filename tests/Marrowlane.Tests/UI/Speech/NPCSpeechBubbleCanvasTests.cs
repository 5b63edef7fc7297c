/*
 * Tests when the crew's speech canvas shows and hides bubbles, using the small CrewSpeechScene in
 * place of the full game. Its constructor opens day 1, so the first random pick has been made
 * before a test begins. Tests then raise events such as food received, a day won or a walk begun,
 * and read the outcome through Said for one bubble, null when hidden, or through Watch for the
 * random bubbles frame by frame. Random speakers follow a timer, while the walker's bubble follows
 * his walk.
 */
using System.Numerics;
using Marrowlane.Tests.Restaurant;
using static Marrowlane.Tests.UI.Speech.SpeechFixture;

namespace Marrowlane.Tests.UI.Speech;

[Collection(SceneCollection.Name)]
public sealed class NPCSpeechBubbleCanvasTests
{
    private const float Frame = RestaurantFixture.Frame;

    [Fact]
    public void Each_character_gets_a_hidden_bubble_named_after_it_under_the_canvas()
    {
        // An empty string gives no random speakers, so the walker's bubble is the only one on the
        // canvas.
        using var crew = new CrewSpeechScene(random: "");

        Assert.Equal(["Wexley Speech Bubble"], crew.Canvas.NavigatingSpeechBubbles.Select(b => b.GameObject.Name));
        Assert.Same(crew.Canvas.Transform, crew.WalkerBubble.Transform.Parent);
        Assert.Same(crew.Wexley.GameObject, crew.WalkerBubble.Target);
        Assert.Equal(["Wexley talks"], crew.WalkerBubble.DialogueLines);
        Assert.Null(Said(crew.WalkerBubble));
    }

    [Fact]
    public void The_first_pick_comes_at_the_day_start_then_one_every_interval_each_shown_for_its_display_time()
    {
        using var crew = new CrewSpeechScene(random: "r");
        Assert.Equal("Ray talks", Said(crew.RandomBubble(0)));

        // Frames of a quarter second: shown for 1 s out of every 2 s.
        var frames = crew.Watch(8f);

        // Each group of eight frames is one 2 s interval. The pick at 0 s shows in the frames at
        // 0.25, 0.5 and 0.75 s, is gone from 1 s to 1.75 s, and the next pick shows at 2 s.
        Assert.Equal(string.Concat(Enumerable.Repeat("000----0", 4)), string.Concat(frames));
    }

    [Fact]
    public void With_a_seeded_random_every_pick_lands_on_one_of_the_characters_and_each_gets_a_turn()
    {
        using var crew = new CrewSpeechScene(random: "br", seed: 3);

        var frames = crew.Watch(40f);

        // Display time under the interval: every pick is a fresh show, at 0, 2, ... 40 s.
        var shows = frames.Where((f, i) => f != "-" && (i == 0 || frames[i - 1] == "-")).ToList();
        // 40 s hold 20 intervals, and the pick at the day's start makes 21. The first show counts
        // through i == 0, having no earlier frame to compare with.
        Assert.Equal(21, shows.Count);
        Assert.Contains("0", shows);
        Assert.Contains("1", shows);
        Assert.DoesNotContain("01", frames);
    }

    [Fact]
    public void Away_or_busy_characters_are_skipped_and_not_asked_again()
    {
        using var crew = new CrewSpeechScene(random: "br");
        // One character is away and the other is busy. The first pick came before this, so a blank
        // first frame also requires its line to be gone, and 12 s cover several further picks.
        crew.Ray.GameObject.SetActive(false);
        crew.Bastable.AddFood([Food.Burger]);

        Assert.All(crew.Watch(12f), f => Assert.Equal("-", f));
    }

    [Fact]
    public void A_kitchen_worker_who_receives_food_stops_talking_at_once()
    {
        using var crew = new CrewSpeechScene(random: "b");
        Assert.Equal("Bastable talks", Said(crew.RandomBubble(0)));

        // Removing food must leave the line alone, which shows that it is receiving food that
        // silences him. No frame is stepped, so the hide must happen inside AddFood.
        crew.Bastable.RemoveFood([]);
        Assert.NotNull(Said(crew.RandomBubble(0)));
        crew.Bastable.AddFood([Food.Fries]);

        Assert.Null(Said(crew.RandomBubble(0)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_won_or_lost_day_stops_the_picks_while_a_shown_line_still_times_out(bool won)
    {
        using var crew = new CrewSpeechScene(random: "r");

        if (won)
        {
            crew.Shop.Day.WinDay();
        }
        else
        {
            crew.Shop.Day.LoseDay();
        }

        // The line from the day's start keeps its remaining three frames. The 10 s then pass
        // several 2 s marks at which a running timer would have picked again.
        var frames = crew.Watch(10f);
        Assert.Equal("000", string.Concat(frames.Take(3)));
        Assert.All(frames.Skip(3), f => Assert.Equal("-", f));

        crew.Shop.Day.StartNextDay();
        crew.Shop.Step();
        Assert.Equal("Ray talks", Said(crew.RandomBubble(0)));
    }

    [Fact]
    public void A_day_start_hides_every_bubble_before_the_first_pick()
    {
        using var crew = new CrewSpeechScene(random: "br");
        // All three bubbles are forced open, so a day start that skipped the hiding would leave
        // more than one random bubble showing.
        crew.WalkerBubble.DisplayRandomDialogue();
        crew.RandomBubble(0).DisplayRandomDialogue();
        crew.RandomBubble(1).DisplayRandomDialogue();

        crew.Shop.NextDay();

        Assert.Null(Said(crew.WalkerBubble));
        Assert.Single(crew.Canvas.RandomSpeechBubbles, b => b.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_walker_talks_from_the_start_of_its_walk_to_its_arrival_and_may_leave_the_screen()
    {
        using var crew = new CrewSpeechScene(random: "");
        // Three units at speed 1 take 3 s, longer than the 1 s display time. Eight quarter-second
        // frames later he is still walking, and a timed line would already have ended.
        CrewFixture.Wander(crew.Wexley, interval: 0.5f, speed: 1f, new Vector2(0f, 3f));

        crew.Shop.Host.StepUntil(() => CrewFixture.IsWalking(crew.Wexley), 20, Frame);
        Assert.Equal("Wexley talks", Said(crew.WalkerBubble));
        // Untimed: still talking two seconds into a three-second walk.
        crew.Shop.Step(8);
        Assert.Equal("Wexley talks", Said(crew.WalkerBubble));
        crew.Shop.Host.StepUntil(() => !CrewFixture.IsWalking(crew.Wexley), 20, Frame);
        Assert.Null(Said(crew.WalkerBubble));

        Assert.False(crew.WalkerBubble.clampPosition);
    }

    [Fact]
    public void A_disabled_canvas_hears_nothing_and_hears_everything_once_again_when_enabled()
    {
        using var crew = new CrewSpeechScene(random: "b");
        CrewFixture.Wander(crew.Wexley, interval: 0.5f, speed: 4f, new Vector2(0f, 1f));
        // The day is won first, which stops the picks of day 1. The canvas is then disabled before
        // the next day starts, so it misses that event.
        crew.Shop.Day.WinDay();
        crew.Canvas.Enabled = false;

        crew.Shop.Day.StartNextDay();
        crew.Bastable.AddFood([Food.Burger]);
        crew.Shop.Host.StepUntil(() => CrewFixture.IsWalking(crew.Wexley), 20, Frame);
        // The day-1 line is left to its timed hide, the walker is silent and no picks come.
        Assert.Equal("Bastable talks", Said(crew.RandomBubble(0)));
        Assert.Null(Said(crew.WalkerBubble));
        // Twelve frames are 3 s, longer than both the display time and the interval, so the old
        // line has timed out and a running timer would have picked again.
        crew.Shop.Step(12);
        Assert.False(crew.AnyRandomBubbleShown);

        crew.Canvas.Enabled = true;
        // He still holds the food from the disabled period and would be skipped as busy, so it is
        // taken away before the next day makes its first pick.
        crew.Bastable.RemoveFood([]);
        crew.Shop.NextDay();
        // The same pattern as an ordinary day start: three frames shown and hidden at 1 s, so the
        // canvas is working as before.
        Assert.Equal(["0", "0", "0", "-"], crew.Watch(1f));
        crew.Shop.Host.StepUntil(() => CrewFixture.IsWalking(crew.Wexley), 40, Frame);
        Assert.Equal("Wexley talks", Said(crew.WalkerBubble));
    }
}
