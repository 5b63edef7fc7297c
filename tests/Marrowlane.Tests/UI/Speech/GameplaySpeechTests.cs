/*
 * Plays the shipped restaurant without a window and checks who speaks, when, and with which lines.
 * Each test builds its own seeded GameplayHost, sets the player or story level first, then finds
 * the speech canvas in the world and reads its bubbles. The expected lines come from the same
 * dialogue files, loaded through DialogueLibrary and split by LinesOf.
 */
using Marrowlane.Content.Dialogue;
using Marrowlane.Tests.Restaurant;
using Marrowlane.UI;

namespace Marrowlane.Tests.UI.Speech;

[Collection(SceneCollection.Name)]
public sealed class GameplaySpeechTests
{
    /// <summary>
    /// Split keeps empty entries, so a file ending in a line feed would give an empty last line
    /// here.
    /// </summary>
    private static string[] LinesOf(string file) => DialogueLibrary.Load(file).Text.Split('\n');

    private static T Canvas<T>(GameplayHost game)
        where T : class => game.World.FindFirst<T>()!;

    [Theory]
    [InlineData(PlayerCharacter.Dorrin, "dorrin")]
    [InlineData(PlayerCharacter.Odalie, "odalie")]
    public void The_cook_greets_the_first_day_with_a_line_of_its_own_in_the_speech_bubble(PlayerCharacter player, string file)
    {
        using var game = new GameplayHost(seed: 5);
        // The player has to be chosen before the day starts: the greeting is already on the bubble
        // when StartFirstDay returns, and it is checked without another frame.
        game.Game.Player = player;
        game.StartFirstDay();

        var bubble = Canvas<PlayerSpeechBubbleCanvas>(game).PlayerSpeechBubble!;
        Assert.True(bubble.GameObject.ActiveSelf);
        Assert.Contains(bubble.dialogueText!.Value, LinesOf(file));
        Assert.Equal("bubble.speech", bubble.bubbleImage!.Sprite!.Name);
        Assert.Same(game.Cook.GameObject, bubble.Target);

        // A bubble over a station or customer must not swallow the tap meant for it (once the
        // day's fade-in, which rightly holds every tap, has cleared).
        game.Host.StepSeconds(0.6f);
        // The bubble must still show here, or the tap below would land on nothing and prove
        // nothing.
        Assert.True(bubble.GameObject.ActiveSelf);
        game.Host.TapWorld(bubble.Transform.Position2D).Step();
        Assert.False(game.World.Input.IsPointerOverInterface);
    }

    [Fact]
    public void Every_crew_member_has_one_bubble_with_its_own_lines_and_the_weeks_odd_lines_chance()
    {
        using var game = new GameplayHost(seed: 5);
        game.Game.SetStoryLevelAsCurrent(4);
        game.Host.Step();
        var canvas = Canvas<NPCSpeechBubbleCanvas>(game);

        var bubbles = canvas.RandomSpeechBubbles.Concat(canvas.NavigatingSpeechBubbles).ToList();
        var speakers = bubbles.Select(b => b.Target!.GetComponent<NPCController>()!).ToList();
        // The two lists come in different orders, so both are sorted by name. Equality then also
        // rules out a missing speaker or a second bubble for one.
        Assert.Equal(NPCManager.Instance!.GetAllNPCs().OrderBy(n => n.Name), speakers.OrderBy(n => n.Name));
        Assert.All(bubbles.Zip(speakers), p =>
        {
            // Dialogue files are named after the character in lower case, so Wexley's lines are in
            // "wexley".
            var name = p.Second.Character.ToString().ToLowerInvariant();
            Assert.Equal(LinesOf(name), p.First.DialogueLines);
            Assert.Equal(LinesOf(name + DialogueLibrary.EasterEggSuffix), p.First.EasterEggDialogueLines);
            Assert.Equal(game.Game.CurrentLevel.easterEggDialogueChance, p.First.easterEggChance);
        });
        Assert.Equal([NonPlayerCharacter.Wexley], canvas.NavigatingSpeechBubbles.Select(b => b.Target!.GetComponent<NPCController>()!.Character));
    }

    [Fact]
    public void During_a_day_only_present_idle_crew_members_speak_and_the_walker_on_his_walks()
    {
        // Week 3: a kitchen worker, the other cook and Wexley, who walks; the rest stay home.
        using var game = new GameplayHost(seed: 5);
        game.Game.SetStoryLevelAsCurrent(2);
        var canvas = Canvas<NPCSpeechBubbleCanvas>(game);
        var speakers = new HashSet<NonPlayerCharacter>();
        var walkerSaid = new HashSet<string>();

        for (var frame = 0; frame < 60 * 60; frame++)
        {
            // ToList fixes the hidden bubbles before the step. Left lazy, the filter would run
            // after it, ask for bubbles both hidden and shown, and find none.
            var quiet = canvas.RandomSpeechBubbles.Where(b => !b.GameObject.ActiveSelf).ToList();
            game.Host.Step();
            foreach (var bubble in quiet.Where(b => b.GameObject.ActiveSelf))
            {
                var npc = bubble.Target!.GetComponent<NPCController>()!;
                // Idleness is checked only on the frame a remark appears.
                Assert.False(npc.IsBehaviorPaused);
                speakers.Add(npc.Character);
            }
            walkerSaid.UnionWith(canvas.NavigatingSpeechBubbles.Where(b => b.GameObject.ActiveSelf).Select(b => b.dialogueText!.Value));
        }

        // An empty set is a subset of any other, so without this check silence would pass.
        Assert.NotEmpty(speakers);
        Assert.Subset(new HashSet<NonPlayerCharacter> { NonPlayerCharacter.Bastable, NonPlayerCharacter.OtherPlayer }, speakers);
        Assert.NotEmpty(walkerSaid);
        // His lines, and the first day he is there, his introduction.
        Assert.Subset(LinesOf("wexley").Concat(LinesOf("wexley.eerie")).Append(DialogueLibrary.Introduction("Wexley")).ToHashSet(), walkerSaid);
    }
}
