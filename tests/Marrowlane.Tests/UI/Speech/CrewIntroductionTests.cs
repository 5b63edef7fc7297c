/*
 * Checks that crew members introduce themselves on the first day they are met, and that this is
 * remembered between runs of the game. One test plays three games in turn on a shared data folder
 * and collects who spoke; the other follows a single speech bubble while its owner walks about.
 */
using Marrowlane.Content.Dialogue;
using Marrowlane.Content.Scenes;
using Marrowlane.Saving;
using Marrowlane.Tests.Restaurant;
using Marrowlane.UI;

namespace Marrowlane.Tests.UI.Speech;

/// <summary>A crew member met for the first time, on whatever day of the week, says who it is; once.</summary>
[Collection(SceneCollection.Name)]
public sealed class CrewIntroductionTests
{
    [Fact]
    public void A_worker_first_there_on_a_continued_wednesday_introduces_itself_that_morning_and_never_again_after_a_relaunch()
    {
        // The folder carries what has been saved from one game to the next. The first two games
        // are closed before the next one opens, which makes each start a relaunch.
        var data = Directory.CreateTempSubdirectory("marrowlane-crew-").FullName;
        try
        {
            // Week 1 played before: its two workers have been met.
            using (var first = Continue(data, week: 1, day: 1))
            {
                // The names come back as an unordered set, so they are sorted before comparing.
                Assert.Equal(["Bastable", "Tinmond"], Introduced(first).Order());
            }
            // Week 2 continued on its Wednesday: Wexley is new, the others are not.
            using (var second = Continue(data, week: 2, day: 3))
            {
                Assert.Equal((3, DayOfWeek.Wednesday), (second.Day.Day, second.Day.GetDayOfWeek()));
                Assert.Equal(["Wexley"], Introduced(second));
                // The two known workers are present as well, so their silence comes from having
                // been met and not from being away.
                Assert.Equal(
                    ["Bastable", "Tinmond", "Wexley"],
                    NPCManager.Instance!.GetAllNPCs().Where(n => n.GameObject.ActiveInHierarchy).Select(n => n.Character.ToString()).Order());
            }
            // Disposed when the try block ends, so the game has let go of the folder before it is
            // deleted.
            using var third = Continue(data, week: 2, day: 4);
            Assert.Empty(Introduced(third));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void A_walker_introducing_himself_keeps_his_line_up_through_his_walks()
    {
        using var game = new GameplayHost(seed: 4, levelsCleared: 1);
        // Week 2, whose crew has met but for Wexley, who walks.
        game.World.Prefs.SetInt(NPCSpeechBubbleCanvas.IntroducedPreference, (int)(NonPlayerCharacter.Bastable | NonPlayerCharacter.Tinmond));
        // He sets off every half second, and so walks and stops during his introduction.
        var wexley = NPCManager.Instance!.GetAllNPCs().Single(n => n.Character == NonPlayerCharacter.Wexley);
        (wexley.walkInterval, wexley.walkChance) = (0.5f, 1);
        // The record of who has been met and the walking pace are set before this call, so they
        // already hold when the introductions begin.
        game.StartFirstDay();
        game.Host.Step();
        var bubble = game.World.FindFirst<NPCSpeechBubbleCanvas>()!.NavigatingSpeechBubbles.Single();
        var introduction = DialogueLibrary.Introduction("Wexley");
        Assert.Equal(introduction, bubble.dialogueText!.Value);
        var walker = bubble.Target!.GetComponent<Marrowlane.Pathfinding.PathNavigator>()!;
        // Counts starts and arrivals alike, so one complete walk makes 2, the least the check
        // below accepts.
        var walks = 0;
        walker.OnNavigationStart.Add((_, _) => walks++);
        walker.OnNavigationComplete.Add((_, _) => walks++);

        // Stops 0.2 seconds short of the display time, when the line should still be up.
        game.Host.StepSeconds(GameplaySpeech.IntroductionDisplayTime - 0.2f);

        Assert.True(walks >= 2, "Wexley did not walk and stop while introducing himself");
        Assert.True(bubble.GameObject.ActiveSelf);
        Assert.Equal(introduction, bubble.dialogueText.Value);
    }

    private static GameplayHost Continue(string data, int week, int day)
    {
        var game = new GameplayHost(seed: 4, levelsCleared: week - 1, dataFolder: data);
        // The week's progress is handed over before the scene loads, so the scene opens on the
        // wanted day. The array has one entry per day already played: two for day 3, none for day
        // 1.
        game.Game.ContinueWeek(new WeekProgress(week, day, 0, 3, PlayerCharacter.Dorrin, new int[day - 1]));
        game.Host.LoadScene(GameplayScene.Name);
        game.StartFirstDay();
        game.Host.Step();
        return game;
    }

    // The crew members who say their introductions in the day's first seconds.
    private static HashSet<string> Introduced(GameplayHost game)
    {
        var canvas = game.World.FindFirst<NPCSpeechBubbleCanvas>()!;
        var said = new HashSet<string>();
        for (var frame = 0; frame < 60 * 15; frame++)
        {
            // Polled on each frame because bubbles come and go, and over both groups because
            // workers who walk have bubbles of their own.
            foreach (var bubble in canvas.RandomSpeechBubbles.Concat(canvas.NavigatingSpeechBubbles).Where(b => b.GameObject.ActiveSelf))
            {
                var name = bubble.Target!.GetComponent<NPCController>()!.Character.ToString();
                // The whole text must match, so other lines from the same character do not count
                // as an introduction.
                if (bubble.dialogueText!.Value == DialogueLibrary.Introduction(name))
                {
                    said.Add(name);
                }
            }
            game.Host.Step();
        }
        return said;
    }
}
