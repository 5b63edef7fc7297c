/*
 * Runs two independent kinds of talk over bubbles that Start creates, one per binding. The day's
 * timer starts a coroutine that picks a random binding at each interval until the day is won or
 * lost, while navigation events show and hide the walkers' bubbles directly. Bindings, components
 * and bubbles are matched by array index, so the arrays of each kind must keep the same length and
 * order. OnEnable looks up the components and subscribes; the handlers that index a bubble need
 * Start to have run.
 */
using System.Collections;
using Marrowlane.Pathfinding;
using Marrowlane.Platform;

namespace Marrowlane.UI;

/// <summary>
/// Speech bubbles of the non-player characters: every so often during a day one character picked
/// at random says a line for a while, and walkers talk for as long as they walk.
/// </summary>
public sealed class NPCSpeechBubbleCanvas : SpeechBubbleCanvas<NPCController>
{
    public NPCDialogueBinding[] randomDialogueBindings = [];
    public float randomNpcDialogueInterval;
    public float randomNpcDialogueDisplayTime;
    public NPCDialogueBinding[] navigatingDialogueBindings = [];

    private SpeechBubble[] randomSpeechBubbles = [];
    private SpeechBubble[] navigatingSpeechBubbles = [];
    private PathNavigator?[] npcPathNavigators = [];
    private IFoodInventory?[] foodInventories = [];

    internal IReadOnlyList<SpeechBubble> RandomSpeechBubbles => randomSpeechBubbles;

    internal IReadOnlyList<SpeechBubble> NavigatingSpeechBubbles => navigatingSpeechBubbles;

    [Serializable]
    public sealed record NPCDialogueBinding : DialogueBinding;

    /// <summary>One pick: a random character says a line, unless it is away or busy.</summary>
    public void DisplayRandomNPCDialogueSingle()
    {
        // Nobody to pick from: nothing to say.
        if (randomDialogueBindings.Length == 0)
        {
            return;
        }
        // The draw is not repeated when the chosen character is inactive or paused, so that turn
        // passes in silence.
        var i = World.Random.Range(0, randomDialogueBindings.Length);
        var npc = randomDialogueBindings[i].targetObject;
        if (npc.GameObject.ActiveInHierarchy && !npc.IsBehaviorPaused)
        {
            randomSpeechBubbles[i].DisplayRandomDialogue(randomNpcDialogueDisplayTime);
        }
    }

    protected override void OnEnable()
    {
        DayManager.OnTimerStart.Listen(this, DayManager_OnTimerStart);
        DayManager.OnDayWon.Listen(this, DayManager_OnDayWon);
        DayManager.OnDayLost.Listen(this, DayManager_OnDayLost);
        // A character without the component leaves a null in its slot instead of shortening the
        // array. With navigators [null, P], an event from P finds index 1, which is also its
        // bubble's index.
        foodInventories = Array.ConvertAll(randomDialogueBindings, b => b.targetObject.GetComponent<IFoodInventory>());
        foreach (var inventory in foodInventories)
        {
            if (inventory is not null)
            {
                inventory.OnFoodInventoryUpdate.Listen(this, FoodInventory_OnFoodInventoryUpdate);
            }
        }
        npcPathNavigators = Array.ConvertAll(navigatingDialogueBindings, b => b.targetObject.GetComponent<PathNavigator>());
        foreach (var navigator in npcPathNavigators)
        {
            if (navigator is not null)
            {
                navigator.OnNavigationStart.Listen(this, PathNavigator_OnNavigationStart);
                navigator.OnNavigationComplete.Listen(this, PathNavigator_OnNavigationComplete);
            }
        }
    }

    protected override void Start()
    {
        base.Start();
        randomSpeechBubbles = Array.ConvertAll(randomDialogueBindings, InstantiateSpeechBubble);
        navigatingSpeechBubbles = Array.ConvertAll(navigatingDialogueBindings, b =>
        {
            var bubble = InstantiateSpeechBubble(b);
            // A walker's bubble goes with it, even off the screen.
            bubble.ClampPosition = false;
            return bubble;
        });
    }

    private IEnumerator RandomNPCDialogue()
    {
        // The first pick comes at once and the wait follows it: an interval of 10 gives picks at
        // about 0, 10 and 20 seconds. The loop has no exit of its own and ends only when its
        // coroutine is stopped.
        while (true)
        {
            DisplayRandomNPCDialogueSingle();
            yield return Wait.Seconds(randomNpcDialogueInterval);
        }
    }

    private void DayManager_OnTimerStart(object? sender, DayEventArgs e)
    {
        foreach (var bubble in randomSpeechBubbles)
        {
            bubble.Hide();
        }
        foreach (var bubble in navigatingSpeechBubbles)
        {
            bubble.Hide();
        }
        // Adds a loop without checking for a running one, so the previous day's must have been
        // stopped by its win or loss, or picks would come from both.
        StartCoroutine(RandomNPCDialogue());
    }

    /// <summary>
    /// Ends the picking but hides nothing here; the next timer start clears the bubbles.
    /// </summary>
    private void DayManager_OnDayWon(object? sender, DayEventArgs e) => StopAllCoroutines();

    private void DayManager_OnDayLost(object? sender, DayEventArgs e) => StopAllCoroutines();

    // A kitchen worker holding food stops talking.
    private void FoodInventory_OnFoodInventoryUpdate(object? sender, FoodInventoryEventArgs e)
    {
        if (e.IsEmpty || sender is not Behaviour holder)
        {
            return;
        }
        // The sender is the inventory component, not the bound controller, so the two are matched
        // through the game object they share.
        var i = Array.FindIndex(randomDialogueBindings, b => b.targetObject.GameObject == holder.GameObject);
        if (i >= 0)
        {
            randomSpeechBubbles[i].Hide();
        }
    }

    private void PathNavigator_OnNavigationStart(object? sender, EventArgs e)
    {
        var i = Array.IndexOf(npcPathNavigators, sender);
        if (i >= 0)
        {
            // Passes no display time, as the walk's length isn't known here; the completion
            // handler hides the bubble.
            navigatingSpeechBubbles[i].DisplayRandomDialogue();
        }
    }

    private void PathNavigator_OnNavigationComplete(object? sender, EventArgs e)
    {
        var i = Array.IndexOf(npcPathNavigators, sender);
        if (i >= 0)
        {
            navigatingSpeechBubbles[i].Hide();
        }
    }
}
