using Marrowlane.Platform;

namespace Marrowlane.UI;

/// <summary>
/// Gives speaking characters of type <typeparamref name="T"/> speech bubbles cloned from one
/// template, each with the dialogue of its binding. The canvas owns the bubbles it makes.
/// </summary>
public abstract class SpeechBubbleCanvas<T> : Behaviour
    where T : Behaviour
{
    [Required]
    public SpeechBubble speechBubbleTemplate = null!;

    /// <summary>Gap between a bubble and the top of its character's sprite, in world units.</summary>
    public float spacing;

    /// <summary>Canvases whose shown bubbles (the orders) the speech bubbles leave uncovered.</summary>
    public FoodBubbleCanvas[] keepClearOfFoodBubbles = [];

    /// <summary>Canvases whose shown bars (patience) the speech bubbles leave uncovered.</summary>
    public ProgressBarCanvas[] keepClearOfProgressBars = [];

    /// <summary>Figures (the customers) the speech bubbles leave uncovered while they are drawn.</summary>
    public SpriteRenderer[] keepClearOfFigures = [];

    /// <summary>Speech canvases (this one, or one whose lines go first) whose shown bubbles these leave uncovered.</summary>
    public Transform[] keepClearOfSpeechUnder = [];

    protected GameManager gameManager = null!;

    private KeepClearAreas? keepClear;

    /// <summary>A speaking character and its dialogue files.</summary>
    [Serializable]
    public record DialogueBinding
    {
        [Required]
        public T targetObject = null!;
        public TextResource[] dialogue = [];

        /// <summary>When present, even empty, the bubble takes the current level's easter-egg chance.</summary>
        public TextResource[]? easterEggDialogue;
    }

    /// <summary>A hidden bubble under this canvas, following the binding's character with its dialogue.</summary>
    public SpeechBubble InstantiateSpeechBubble(DialogueBinding binding)
    {
        var bubble = World.Instantiate(speechBubbleTemplate, Transform);
        var target = binding.targetObject.GameObject;
        bubble.GameObject.Name = target.Name + " Speech Bubble";
        bubble.SetTarget(target, spacing);
        bubble.keepClear = keepClear;
        bubble.SetDialogue(binding.dialogue);
        if (binding.easterEggDialogue is not null)
        {
            bubble.SetEasterEggDialogue(binding.easterEggDialogue, gameManager.CurrentLevel.easterEggDialogueChance);
        }
        return bubble;
    }

    protected override void Start()
    {
        gameManager = GameManager.Instance!;
        // The canvases made their bubbles and bars when they were created.
        RectTransform[] elements =
        [
            .. keepClearOfFoodBubbles.SelectMany(c => c.FoodBubbles).Select(b => b.GetComponent<RectTransform>()).OfType<RectTransform>(),
            .. keepClearOfProgressBars.SelectMany(c => c.ProgressBars).Select(b => b.background.GetComponent<RectTransform>()).OfType<RectTransform>(),
        ];
        keepClear = new KeepClearAreas(elements, keepClearOfFigures, keepClearOfSpeechUnder);
    }
}
