/*
 * Watches remarks in the full restaurant while a day is won, lost and retried, or a speaker
 * vanishes. Each test pairs a GameplayHost with a RemarkWatch over it, moves the game on frame by
 * frame and then asks the watch whether tails reach their speakers and, in the longer runs,
 * whether bubbles cover orders or patience bars. Handlers on the static day and customer events
 * copy what happened into locals. They are added before the day starts so that no order or ending
 * is missed.
 */
using System.Numerics;
using Marrowlane.Content.Dialogue;
using Marrowlane.Platform;
using Marrowlane.Tests.Dialogue;
using Marrowlane.Tests.Restaurant;
using Marrowlane.UI;
using static Marrowlane.CustomerController;

namespace Marrowlane.Tests.UI.Speech;

/// <summary>The cook's and the crew's remarks in the shipped restaurant, watched frame by frame as drawn.</summary>
[Collection(SceneCollection.Name)]
public sealed class RemarkTests
{
    private static bool IsDriveThru(CustomerController customer) =>
        customer.GetComponentInChildren<CustomerCharacterController>()!.IsDrivethruCustomer;

    [Theory]
    [InlineData(PlayerCharacter.Dorrin, 1, false)]
    [InlineData(PlayerCharacter.Odalie, 1, false)]
    [InlineData(PlayerCharacter.Odalie, 6, true)]
    public void Through_a_busy_day_every_remark_points_at_its_speaker_covers_no_order_or_patience_bar_and_names_only_what_was_served(PlayerCharacter player, int seed, bool arcade)
    {
        // Arcade orders run to four foods, the widest bubbles.
        using var game = new GameplayHost(seed, arcade);
        game.Game.Player = player;
        // The watch looks its canvases up on each access, so it can be made before the day starts.
        var watch = new RemarkWatch(game);
        var cook = new ScriptedCook(game);
        var won = false;
        DayManager.OnDayWon.Add((_, _) => won = true);
        // Orders empty as they are delivered: each is kept from when it was set.
        var orders = new Dictionary<CustomerController, Food[]>();
        // The spread copies the order into a new array, which later deliveries can't empty.
        // Setting by key replaces the entry if the same customer's order is set again.
        OnOrderSet.Add((sender, _) => orders[(CustomerController)sender!] = [.. ((CustomerController)sender!).Order]);
        var remarks = new List<(string Line, Food[] Served, bool DriveThru)>();
        var below = 0;
        // Runs while the delivery is being reported, so the line showing at that moment is paired
        // with the customer just served. The lookup in orders throws if that customer's order was
        // never recorded.
        OnOrderSuccess.Add((sender, _) =>
        {
            var bubble = watch.Cook.PlayerSpeechBubble!;
            if (bubble.GameObject.ActiveSelf)
            {
                var customer = (CustomerController)sender!;
                remarks.Add((bubble.dialogueText!.Value, orders[customer], IsDriveThru(customer)));
            }
        });

        game.StartFirstDay();
        // The cook speaks after every order today.
        watch.Cook.playerDialogueChance = 1;
        // Stops at the win or after 12,000 frames; the check on won below tells the two apart.
        for (var frame = 0; frame < 60 * 200 && !won; frame++)
        {
            cook.Act();
            game.Host.Step();
            watch.CheckAnchored($"on frame {frame}");
            watch.CheckClear($"on frame {frame}");
            // Counts shown bubbles per frame, not separate remarks: one bubble under its speaker
            // for 90 frames adds 90. Only a total above zero matters.
            below += watch.Shown.Count(b => b.tailImage!.Sprite!.Name == "bubble.tail.up");
        }

        Assert.True(won);
        // The served foods are the allowed set, so a line naming no food passes, and one naming a
        // food outside the order fails.
        Assert.All(remarks, r => Assert.Subset(r.Served.ToHashSet(), FoodWords.Named(r.Line)));
        // The day had it all: remarks about the food just served, one for the car, and one with no room above.
        Assert.Contains(remarks, r => FoodWords.Named(r.Line).Count > 0);
        Assert.Contains(remarks, r => r.DriveThru);
        Assert.True(below > 0);
    }

    [Fact]
    public void After_a_retry_the_cooks_morning_line_names_no_food_and_hangs_on_the_cook_at_the_counter()
    {
        using var game = new GameplayHost(seed: 6);
        var watch = new RemarkWatch(game);
        var lost = false;
        DayManager.OnDayLost.Add((_, _) => lost = true);
        game.StartFirstDay();
        // The cook takes one order at the counter and waits there while patience runs out all round.
        game.Host.StepUntil(() => game.Customers.Customers.Any(c => c.State == CustomerState.ReadyToOrder && !IsDriveThru(c)));
        // Repeats the condition just waited for with no frame between, so First is sure to find a
        // customer.
        game.Tap(game.Customers.Customers.First(c => c.State == CustomerState.ReadyToOrder && !IsDriveThru(c)));
        game.Host.StepUntil(() => lost, maxFrames: 60 * 300);
        Assert.True(game.Cook.Transform.Position2D.Y > 0f, "the cook is not at the counter");

        // The rewarded continue: the advert plays out and the day starts again.
        var retry = game.World.Objects.First(o => o.Name == Content.Scenes.GameplayInterface.ContinueButtonName).GetComponent<Button>()!;
        game.Host.StepUntil(() => retry.Interactable);
        retry.Click();
        // Both conditions are needed: the day's timer is running again and no advert is still on
        // show.
        game.Host.StepUntil(() => game.Day.IsTimerRunning && game.World.FindFirst<SimulatedAdvertisingService>()!.ShowingPlacement is null, maxFrames: 60 * 30);
        game.Host.Step();

        var morning = watch.Cook.PlayerSpeechBubble!;
        Assert.True(morning.GameObject.ActiveSelf);
        Assert.Empty(FoodWords.Named(morning.dialogueText!.Value));
        // Checks before stepping, so the first pass covers the very frame on which the morning
        // line was found.
        for (var frame = 0; frame < 60 * 5; frame++)
        {
            watch.CheckAnchored($"{frame} frames after the retry");
            watch.CheckClear($"{frame} frames after the retry");
            game.Host.Step();
        }
    }

    [Fact]
    public void Odalies_spotless_at_the_corner_place_points_at_her_not_at_the_plant_behind_the_counter()
    {
        using var game = new GameplayHost(seed: 5);
        game.Game.Player = PlayerCharacter.Odalie;
        var watch = new RemarkWatch(game);
        game.StartFirstDay();
        // Ties the sample to the shipped text: if Odalie's file loses this line, the test fails
        // here instead of checking a remark she no longer makes.
        Assert.Contains("Spotless.", DialogueLibrary.ForCharacter(nameof(PlayerCharacter.Odalie)).Dialogue.Single().Text.Split('\n'));

        // Where she serves the leftmost place: her bubble is pushed in from the screen's edge.
        game.Cook.Transform.SetPosition2D(new Vector2(-6.5f, 0.5f));
        watch.Cook.PlayerSpeechBubble!.DisplayDialogue("Spotless.", 2.5f);
        // One frame lets the bubble follow the cook to her new place before it is measured.
        game.Host.Step();

        watch.CheckAnchored("at the corner place");
        var tail = watch.Cook.PlayerSpeechBubble.tailImage!.RectTransform.ScreenRect;
        // Of the plants that have a renderer, takes the one nearest the cook, the likeliest to be
        // mistaken for the speaker.
        var plant = game.World.Objects.Where(o => o.Name == "Plant").Select(o => o.GetComponent<SpriteRenderer>()).OfType<SpriteRenderer>().MinBy(p => Vector2.Distance(p.Transform.Position2D, game.Cook.Transform.Position2D))!;
        // The plant's edges are turned into screen coordinates because the tail's rectangle is
        // read in them.
        var plantLeft = game.World.MainCamera!.WorldToScreen(plant.Bounds.Min).X;
        var plantRight = game.World.MainCamera!.WorldToScreen(plant.Bounds.Max).X;
        Assert.False(tail.Center.X >= plantLeft && tail.Center.X <= plantRight, "the tail points at the plant");
    }

    /// <summary>
    /// The last name has no arm of its own in the switch below and is handled by its default, so a
    /// new or misspelt name would also test the cook.
    /// </summary>
    public static TheoryData<string> Departures => new(["crew member sent home", "walker hidden mid-walk", "cook's figure hidden"]);

    [Theory]
    [MemberData(nameof(Departures))]
    public void A_remark_goes_when_its_speaker_goes_and_does_not_come_back_by_itself(string departure)
    {
        using var game = new GameplayHost(seed: 5);
        // Week 3 has Wexley walking the dining room.
        game.Game.SetStoryLevelAsCurrent(2);
        var watch = new RemarkWatch(game);
        game.StartFirstDay();
        game.Host.Step();
        var bastable = watch.Crew.RandomSpeechBubbles.First(b => b.Target!.GetComponent<NPCController>()!.Character == NonPlayerCharacter.Bastable);
        var wexley = watch.Crew.NavigatingSpeechBubbles.Single();
        var cook = watch.Cook.PlayerSpeechBubble!;
        (SpeechBubble Remark, Action<bool> Present) speaker = departure switch
        {
            "crew member sent home" => (bastable, shown => bastable.Target!.SetActive(shown)),
            "walker hidden mid-walk" => (wexley, shown => wexley.Target!.SetActive(shown)),
            _ => (cook, shown => game.Cook.GetComponent<SpriteRenderer>()!.Enabled = shown),
        };
        var remark = speaker.Remark;
        if (remark == wexley)
        {
            // The walker is left to speak by himself, within 3,600 frames, so that he is hidden
            // during a remark of his own.
            game.Host.StepUntil(() => wexley.GameObject.ActiveSelf, maxFrames: 60 * 60);
        }
        else
        {
            // Ten seconds far outlasts the frames stepped before the speaker goes, so the bubble
            // can't have closed merely because its time ran out.
            remark.DisplayDialogue("Hm.", 10f);
        }
        game.Host.Step();
        Assert.True(remark.GameObject.ActiveSelf);

        speaker.Present(false);
        game.Host.Step();
        Assert.False(remark.GameObject.ActiveSelf);
        // No frame passes before the next check, so the call itself must leave the bubble hidden
        // while its speaker is away.
        remark.DisplayDialogue("Hm.", 10f);
        Assert.False(remark.GameObject.ActiveSelf);

        speaker.Present(true);
        game.Host.Step(30);
        // The speaker may have begun a new remark within these 30 frames, so only a bubble showing
        // "Hm." counts as the old one coming back.
        Assert.False(remark.GameObject.ActiveSelf && remark.dialogueText!.Value == "Hm.");
    }
}
