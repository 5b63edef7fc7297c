namespace Marrowlane;

/// <summary>
/// Decides each day which non-player characters are present (the level's, out of sight on
/// grayscale days) and gives the kitchen workers the day's preparation time. The level's set is
/// put in place on a Monday and on the first day the scene plays, which is any day of a continued week.
/// </summary>
public sealed class NPCManager : MonoSingleton<NPCManager>
{
    public NPCController[] regularNPCs = [];
    public KitchenNPCController[] kitchenNPCs = [];

    private bool hiddenNPCs;
    private bool rosterSet;
    private GameManager? gameManager;

    public IReadOnlyList<NPCController> RegularNPCs => regularNPCs;

    public IReadOnlyList<KitchenNPCController> KitchenNPCs => kitchenNPCs;

    public NPCController[] GetAllNPCs() => [.. regularNPCs, .. kitchenNPCs];

    /// <summary>The characters that take part in the current level: none of their bits outside its set.</summary>
    public NPCController[] GetSpawnedNPCs()
    {
        var active = gameManager!.CurrentLevel.activeCharacters;
        // A character with two bits is left out if the level has only one of them; a character
        // with no bits passes in every level.
        return Array.FindAll(GetAllNPCs(), npc => (npc.Character & ~active) == NonPlayerCharacter.None);
    }

    protected override void Start() => gameManager = GameManager.Instance;

    protected override void OnEnable() => DayManager.OnTimerStart.Listen(this, DayManager_OnTimerStart);

    private void DayManager_OnTimerStart(object? sender, DayEventArgs e)
    {
        var spawned = GetSpawnedNPCs();
        if (!hiddenNPCs && (e.dayOfWeek == DayOfWeek.Monday || !rosterSet))
        {
            rosterSet = true;
            foreach (var npc in GetAllNPCs())
            {
                npc.GameObject.SetActive(Array.IndexOf(spawned, npc) >= 0);
            }
        }
        var grayscaleDay = (gameManager!.CurrentLevel.grayscaleDays & e.dayOfWeek) != DayOfWeek.None;
        if (grayscaleDay && !hiddenNPCs)
        {
            SetActive(spawned, false);
            hiddenNPCs = true;
        }
        else if (hiddenNPCs && !grayscaleDay)
        {
            SetActive(spawned, true);
            hiddenNPCs = false;
        }
        InitializeKitchenNPCs(e.day);
    }

    private void InitializeKitchenNPCs(int day)
    {
        // The cast drops the fraction: 7.9 becomes 7.
        var preparationTime = (int)gameManager!.CurrentLevel.PreparationTime(day);
        foreach (var worker in kitchenNPCs)
        {
            // Reaches inactive workers too, and discards any food still held.
            worker.Initialize(preparationTime);
        }
    }

    private static void SetActive(NPCController[] npcs, bool active)
    {
        foreach (var npc in npcs)
        {
            npc.GameObject.SetActive(active);
        }
    }
}
