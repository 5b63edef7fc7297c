/*
 * Tests a single speech bubble apart from the restaurant: how its files are cut into lines, how a
 * random line is picked, and when a shown line hides again. Start builds a small world with a
 * fixed random seed, clones the bubble from a template and runs one frame. The tests then call the
 * bubble directly and move time on in quarter seconds. Picks are repeatable because of the seed,
 * and hide times can be checked to the very frame.
 */
using Marrowlane.Platform;
using Marrowlane.UI;
using static Marrowlane.Tests.UI.Speech.SpeechFixture;

namespace Marrowlane.Tests.UI.Speech;

[Collection(SceneCollection.Name)]
public sealed class SpeechBubbleTests
{
    /// <summary>
    /// A quarter is exact in binary, so steps add up without rounding: eight of them make exactly
    /// two seconds.
    /// </summary>
    private const float Frame = 0.25f;

    /// <summary>A seeded world with a camera and one bubble cloned from a template that has the given files.</summary>
    private static HeadlessHost Start(out SpeechBubble bubble, TextResource[]? dialogue = null, TextResource[]? easterEggDialogue = null, int easterEggChance = 0)
    {
        // A lambda may not capture an out parameter, so the clone goes into a local first. It is
        // set by the time Start returns, since the scene is built while the host starts.
        SpeechBubble made = null!;
        var host = UiHost.Start(w =>
        {
            // Seeded before anything else in the world is made, so each run draws the same
            // numbers.
            w.Random.Seed(11);
            UiHost.MainCamera(w);
            made = w.Instantiate(Template(w, dialogue, easterEggDialogue, easterEggChance));
        });
        bubble = made;
        return host;
    }

    /// <summary>
    /// A final line feed leaves an empty last piece, an empty file gives one empty piece, and a
    /// carriage return stays on its line. Several files are joined in order, each cut by itself, so
    /// "b" and "c" do not run together.
    /// </summary>
    public static TheoryData<string[], string[]> Splits => new()
    {
        { ["one\ntwo"], ["one", "two"] },
        { ["one\ntwo\n"], ["one", "two", ""] },
        { ["a\n\nb"], ["a", "", "b"] },
        { ["dos\r\nline"], ["dos\r", "line"] },
        { [""], [""] },
        { ["a\nb", "c", "d\n"], ["a", "b", "c", "d", ""] },
    };

    [Theory]
    [MemberData(nameof(Splits))]
    public void Files_are_cut_at_every_line_feed_and_the_pieces_kept_as_cut(string[] texts, string[] lines)
    {
        Assert.Equal(lines, SpeechBubble.SplitTextAssets([.. texts.Select(File)], '\n'));
    }

    [Fact]
    public void A_new_bubble_is_hidden_and_holds_its_templates_lines()
    {
        using var host = Start(out var bubble, Lines("hello", "howdy"), Lines("boo"));

        Assert.False(bubble.GameObject.ActiveSelf);
        Assert.Equal(["hello", "howdy"], bubble.DialogueLines);
        Assert.Equal(["boo"], bubble.EasterEggDialogueLines);
    }

    [Fact]
    public void Random_lines_come_from_the_whole_file_including_an_empty_last_line()
    {
        using var host = Start(out var bubble, [File("fries\nshakes\n")]);

        var said = Pick(bubble, 60);

        Assert.True(bubble.GameObject.ActiveSelf);
        // The text ends in a line feed and so holds three lines, the last one empty. Sixty picks
        // are plenty to meet all three, and the empty one sorts first.
        Assert.Equal(["", "fries", "shakes"], said.Distinct().Order());
    }

    /// <summary>
    /// A chance of 1 means one in one, so all 40 picks are odd lines. Zero and negative values turn
    /// them off, and without odd lines even a chance of 1 gives regular ones.
    /// </summary>
    [Theory]
    [InlineData(1, true, 40, 0)]
    [InlineData(0, true, 0, 40)]
    [InlineData(-3, true, 0, 40)]
    [InlineData(1, false, 0, 40)]
    public void The_easter_egg_chance_picks_odd_lines_only_when_there_are_some(int chance, bool withEggs, int odd, int regular)
    {
        using var host = Start(out var bubble, Lines("regular"), withEggs ? Lines("odd") : null, chance);

        var said = Pick(bubble, 40);

        Assert.Equal((odd, regular), (said.Count(s => s == "odd"), said.Count(s => s == "regular")));
    }

    [Fact]
    public void With_a_seeded_random_a_one_in_four_chance_gives_some_odd_lines_and_repeats_exactly()
    {
        List<string> Run()
        {
            using var host = Start(out var bubble, Lines("a", "b"), Lines("odd"), easterEggChance: 4);
            return Pick(bubble, 200);
        }

        var said = Run();

        // One in four of 200 picks is 50 on average, and the range leaves 20 either way.
        Assert.InRange(said.Count(s => s == "odd"), 30, 70);
        Assert.Contains("a", said);
        Assert.Contains("b", said);
        // The second run builds a new world with the same seed, so the whole sequence must match,
        // not just the counts.
        Assert.Equal(said, Run());
    }

    [Fact]
    public void Without_regular_lines_a_bubble_never_shows_and_empty_arrays_keep_the_lines_it_had()
    {
        using var host = Start(out var bubble, easterEggDialogue: Lines("odd"), easterEggChance: 1);

        // Odd lines are there at a chance of 1, yet nothing shows: without regular lines the
        // bubble does not get as far as choosing.
        bubble.DisplayRandomDialogue(1f);
        Assert.Null(bubble.DialogueLines);
        Assert.False(bubble.GameObject.ActiveSelf);

        bubble.SetDialogue(Lines("hi"));
        bubble.SetDialogue([]);
        // The empty array leaves the odd lines alone but the chance is still taken over. With it
        // at 0 the pick below is certain to be "hi"; at the former 1 it would be "odd".
        bubble.SetEasterEggDialogue([], 0);
        Assert.Equal(["hi"], bubble.DialogueLines);
        Assert.Equal(["odd"], bubble.EasterEggDialogueLines);
        Assert.Equal(0, bubble.easterEggChance);
        bubble.DisplayRandomDialogue();
        Assert.Equal("hi", Said(bubble));
    }

    [Fact]
    public void A_timed_line_hides_after_its_time_and_a_new_line_gets_the_whole_new_time()
    {
        using var host = Start(out var bubble, Lines("hi"));

        bubble.DisplayRandomDialogue(2f);
        // Seven steps are 1.75 seconds, just short of the two; the eighth reaches them and hides
        // the line.
        host.Step(7, Frame);
        Assert.Equal("hi", Said(bubble));
        host.Step(1, Frame);
        Assert.Null(Said(bubble));

        bubble.DisplayRandomDialogue(2f);
        host.Step(6, Frame);
        // Comes at 1.5 seconds. The seven steps after it end at 3.25, well past the first line's
        // end at 2, so a leftover hide would show up here.
        bubble.DisplayRandomDialogue(2f);
        host.Step(7, Frame);
        Assert.Equal("hi", Said(bubble));
        host.Step(1, Frame);
        Assert.Null(Said(bubble));
    }

    [Fact]
    public void An_untimed_line_cancels_a_pending_hide_and_a_paused_clock_holds_timed_ones()
    {
        using var host = Start(out var bubble, Lines("hi"));

        bubble.DisplayRandomDialogue(1f);
        bubble.DisplayRandomDialogue();
        // Five seconds, far beyond the one-second hide that the untimed line has to cancel.
        host.Step(20, Frame);
        Assert.Equal("hi", Said(bubble));

        bubble.DisplayRandomDialogue(1f);
        host.World.Clock.TimeScale = 0f;
        host.Step(20, Frame);
        Assert.Equal("hi", Said(bubble));
        host.World.Clock.TimeScale = 1f;
        // After the pause the full second is still to run, and five steps make 1.25 seconds.
        host.Step(5, Frame);
        Assert.Null(Said(bubble));
    }

    [Fact]
    public void Hiding_drops_the_pending_hide_so_a_later_untimed_line_stays()
    {
        using var host = Start(out var bubble, Lines("hi"));

        bubble.DisplayRandomDialogue(1f);
        bubble.Hide();
        host.Step();
        // Show brings the bubble back without a time of its own, so in the 2.5 seconds that follow
        // only a hide left over from the first line could close it.
        bubble.Show();
        host.Step(10, Frame);

        Assert.True(bubble.GameObject.ActiveSelf);
    }
}
