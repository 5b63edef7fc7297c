namespace Marrowlane.UI;

/// <summary>
/// The cook's speech bubble: a line at the start of every day and, by chance, after a served order.
/// Its everyday lines name no food; after an order it may also say a line about a food it just served.
/// </summary>
public sealed class PlayerSpeechBubbleCanvas : SpeechBubbleCanvas<PlayerController>
{
    private const char LineFeed = '\n';

    public float playerDialogueDisplayTime;

    /// <summary>After a served order the cook speaks once in this many orders; at least 1.</summary>
    public int playerDialogueChance = 1;

    public PlayerDialogueBinding dorrinBinding = new();
    public PlayerDialogueBinding odalieBinding = new();

    /// <summary>The bubble showing what the cook carries; the cook's lines go above it while it shows.</summary>
    public Bubble? carriedFoodBubble;

    private readonly Dictionary<CustomerController, Food[]> orders = [];
    private readonly List<string> servedLines = [];
    private SpeechBubble? playerSpeechBubble;
    private Dictionary<Food, string[]> foodLines = [];

    internal SpeechBubble? PlayerSpeechBubble => playerSpeechBubble;

    [Serializable]
    public sealed record PlayerDialogueBinding : DialogueBinding
    {
        /// <summary>The cook's lines about each food, for after serving it.</summary>
        public FoodDialogue[] servedDialogue = [];
    }

    protected override void OnEnable()
    {
        CustomerController.OnOrderSet.Listen(this, CustomerController_OnOrderSet);
        CustomerController.OnOrderSuccess.Listen(this, CustomerController_OnOrderSuccess);
        DayManager.OnTimerStart.Listen(this, DayManager_OnTimerStart);
    }

    protected override void Start()
    {
        base.Start();
        var binding = gameManager.Player == PlayerCharacter.Dorrin ? dorrinBinding : odalieBinding;
        playerSpeechBubble = InstantiateSpeechBubble(binding);
        playerSpeechBubble.ownBubble = carriedFoodBubble;
        foodLines = binding.servedDialogue
            .Where(d => d.dialogue.Length > 0)
            .ToDictionary(d => d.food, d => SpeechBubble.SplitTextAssets(d.dialogue, LineFeed));
    }

    private void DayManager_OnTimerStart(object? sender, DayEventArgs e) => playerSpeechBubble?.DisplayRandomDialogue(playerDialogueDisplayTime);

    // The order is emptied as it is delivered, so it is kept from when it was set.
    private void CustomerController_OnOrderSet(object? sender, EventArgs e)
    {
        if (sender is CustomerController customer)
        {
            orders[customer] = [.. customer.Order];
        }
    }

    private void CustomerController_OnOrderSuccess(object? sender, EventArgs e)
    {
        Food[] served = [];
        if (sender is CustomerController customer && orders.Remove(customer, out var order))
        {
            served = order;
        }
        if (World.Random.Range(0, playerDialogueChance) != 0 || playerSpeechBubble is null)
        {
            return;
        }
        servedLines.Clear();
        foreach (var food in served.Distinct())
        {
            if (foodLines.TryGetValue(food, out var lines))
            {
                servedLines.AddRange(lines);
            }
        }
        // Every line the cook may say now is as likely as any other: its everyday ones or one about what it served.
        var everyday = playerSpeechBubble.DialogueLines?.Count ?? 0;
        if (everyday + servedLines.Count == 0)
        {
            return;
        }
        var pick = World.Random.Range(0, everyday + servedLines.Count);
        if (pick < everyday)
        {
            playerSpeechBubble.DisplayRandomDialogue(playerDialogueDisplayTime);
        }
        else
        {
            playerSpeechBubble.DisplayDialogue(servedLines[pick - everyday], playerDialogueDisplayTime);
        }
    }
}
