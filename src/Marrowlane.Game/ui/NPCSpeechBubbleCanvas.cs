using System.Collections;
using Marrowlane.Pathfinding;
using Marrowlane.Platform;

namespace Marrowlane.UI;

/// <summary>
/// Speech bubbles of the non-player characters: every so often during a day one character picked
/// at random says a line for a while, and walkers talk for as long as they walk. The first day a
/// character is there, whichever day of the week that is, it introduces itself as the day starts;
/// who has been introduced is kept in the preferences, so a character meets a player once.
/// </summary>
public sealed class NPCSpeechBubbleCanvas : SpeechBubbleCanvas<NPCController>
{
    public NPCDialogueBinding[] randomDialogueBindings = [];
    public float randomNpcDialogueInterval;
    public float randomNpcDialogueDisplayTime;
    public NPCDialogueBinding[] navigatingDialogueBindings = [];

    /// <summary>How long an introduction stays up; the next one, and the random lines, wait for it.</summary>
    public float introductionDisplayTime;

    /// <summary>The preference that holds the characters already introduced, as bit flags.</summary>
    public const string IntroducedPreference = "IntroducedCrew";

    private SpeechBubble[] randomSpeechBubbles = [];
    private SpeechBubble[] navigatingSpeechBubbles = [];
    private PathNavigator?[] npcPathNavigators = [];
    private IFoodInventory?[] foodInventories = [];
    // The bubble saying an introduction now: a walker's walk neither talks over it nor ends it.
    private SpeechBubble? introducing;

    internal IReadOnlyList<SpeechBubble> RandomSpeechBubbles => randomSpeechBubbles;

    internal IReadOnlyList<SpeechBubble> NavigatingSpeechBubbles => navigatingSpeechBubbles;

    [Serializable]
    public sealed record NPCDialogueBinding : DialogueBinding
    {
        /// <summary>What the character says the first day it is there; empty for none.</summary>
        public string introduction = "";
    }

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

    // The newcomers introduce themselves one after another, then the random lines begin.
    private IEnumerator DayTalk()
    {
        foreach (var (binding, bubble) in randomDialogueBindings.Zip(randomSpeechBubbles).Concat(navigatingDialogueBindings.Zip(navigatingSpeechBubbles)))
        {
            if (Introduce(binding, bubble))
            {
                introducing = bubble;
                yield return Wait.Seconds(introductionDisplayTime);
                introducing = null;
            }
        }
        while (true)
        {
            DisplayRandomNPCDialogueSingle();
            yield return Wait.Seconds(randomNpcDialogueInterval);
        }
    }

    // Says the character's introduction if it is here and has not given it; true when it was said.
    private bool Introduce(NPCDialogueBinding binding, SpeechBubble bubble)
    {
        var known = (NonPlayerCharacter)World.Prefs.GetInt(IntroducedPreference);
        var npc = binding.targetObject;
        if (binding.introduction.Length == 0 || (known & npc.Character) != NonPlayerCharacter.None || !npc.GameObject.ActiveInHierarchy)
        {
            return false;
        }
        bubble.DisplayDialogue(binding.introduction, introductionDisplayTime);
        if (!bubble.GameObject.ActiveSelf)
        {
            return false;
        }
        World.Prefs.SetInt(IntroducedPreference, (int)(known | npc.Character));
        // A refused write is told by the store's failure notice; the character stays introduced for this run.
        World.Prefs.Save();
        return true;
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
        StartCoroutine(DayTalk());
    }

    private void DayManager_OnDayWon(object? sender, DayEventArgs e) => StopTalk();

    private void DayManager_OnDayLost(object? sender, DayEventArgs e) => StopTalk();

    private void StopTalk()
    {
        StopAllCoroutines();
        introducing = null;
    }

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
        if (i >= 0 && navigatingSpeechBubbles[i] != introducing)
        {
            navigatingSpeechBubbles[i].DisplayRandomDialogue();
        }
    }

    private void PathNavigator_OnNavigationComplete(object? sender, EventArgs e)
    {
        var i = Array.IndexOf(npcPathNavigators, sender);
        if (i >= 0 && navigatingSpeechBubbles[i] != introducing)
        {
            navigatingSpeechBubbles[i].Hide();
        }
    }
}
