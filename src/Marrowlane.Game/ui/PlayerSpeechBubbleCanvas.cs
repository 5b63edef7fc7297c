namespace Marrowlane.UI;

/// <summary>The cook's speech bubble: a line at the start of every day and, by chance, after a served order.</summary>
public sealed class PlayerSpeechBubbleCanvas : SpeechBubbleCanvas<PlayerController>
{
    public float playerDialogueDisplayTime;

    /// <summary>After a served order the cook speaks once in this many orders; at least 1.</summary>
    public int playerDialogueChance = 1;

    public PlayerDialogueBinding dorrinBinding = new();
    public PlayerDialogueBinding odalieBinding = new();

    private SpeechBubble? playerSpeechBubble;

    internal SpeechBubble? PlayerSpeechBubble => playerSpeechBubble;

    [Serializable]
    public sealed record PlayerDialogueBinding : DialogueBinding;

    protected override void OnEnable()
    {
        CustomerController.OnOrderSuccess += CustomerController_OnOrderSuccess;
        DayManager.OnTimerStart += DayManager_OnTimerStart;
    }

    protected override void OnDisable()
    {
        CustomerController.OnOrderSuccess -= CustomerController_OnOrderSuccess;
        DayManager.OnTimerStart -= DayManager_OnTimerStart;
    }

    protected override void Start()
    {
        base.Start();
        playerSpeechBubble = InstantiateSpeechBubble(gameManager.Player == PlayerCharacter.Dorrin ? dorrinBinding : odalieBinding);
    }

    private void DayManager_OnTimerStart(object? sender, DayEventArgs e) => playerSpeechBubble?.DisplayRandomDialogue(playerDialogueDisplayTime);

    private void CustomerController_OnOrderSuccess(object? sender, EventArgs e)
    {
        if (World.Random.Range(0, playerDialogueChance) == 0)
        {
            playerSpeechBubble?.DisplayRandomDialogue(playerDialogueDisplayTime);
        }
    }
}
