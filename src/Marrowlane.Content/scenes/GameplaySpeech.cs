using System.Numerics;
using Marrowlane.Content.Dialogue;
using Marrowlane.Platform;
using Marrowlane.UI;
using static Marrowlane.Content.Scenes.InterfaceParts;

namespace Marrowlane.Content.Scenes;

/// <summary>
/// The speech bubbles of the gameplay scene: the cook's (a line every morning, now and then one
/// after a served order) and the crew's (a random character every few seconds; Wexley chatters
/// while he walks). Lines come from the dialogue files; the later weeks mix in their odd lines,
/// and a custom week says its own remarks in place of, or beside, the shipped ones.
/// </summary>
internal static class GameplaySpeech
{
    public const float PlayerDialogueDisplayTime = 2.5f;
    public const int PlayerDialogueChance = 3;
    public const float RandomNpcDialogueInterval = 3f;
    public const float RandomNpcDialogueDisplayTime = 2.5f;
    public const float IntroductionDisplayTime = 4f;

    private const float Pixel = 1f / RestaurantLayout.PixelsPerUnit;
    private const int SortingOrder = 1;

    // In art pixels: a figure's height, the bubble's and how far its tail reaches out of it.
    private const float FigureHeight = 28f;
    private const float BubbleHeight = 25f;
    private const float TailLength = 3f;

    // A bubble's tail ends a pixel above a character's head (the spacing counts from the figure's
    // middle to the bubble's); while the cook carries food it goes up by a food bubble's height.
    // With no room there for an order or a customer, its tail ends a pixel below the feet.
    private const float Spacing = ((FigureHeight / 2f) + 1f + TailLength + (BubbleHeight / 2f)) * Pixel;
    private const float RaisedSpacing = 27f * Pixel;
    private const float BelowSpacing = (1f + TailLength + (BubbleHeight / 2f)) * Pixel;

    // The bubble's art stretches its plain middle columns between its rounded sides (five columns
    // each, the right one with its shadow); it grows to its line, a pixel clear of them, and is
    // never narrower than a short word needs to look like a bubble.
    private const float SideColumns = 5f;
    private const float Margin = 1f;
    private const float MinWidth = 24f;

    private static readonly Vector2 BubbleSize = new(72f, BubbleHeight);
    private static readonly Vector2 TailSize = new(5f, 5f);
    // The label fills the bubble's inside between its sides, a pixel above its middle (the shadow takes the bottom).
    private static readonly Vector2 LineSize = new(BubbleSize.X - (2f * SideColumns), 18f);
    private static readonly Vector2 LineOffset = new(0f, 1f);
    private static readonly Color Ink = Color.FromRgba32(0x1A1423FF);

    private static readonly NonPlayerCharacter[] Walkers = [NonPlayerCharacter.Wexley];

    /// <summary>
    /// Builds both canvases; the restaurant's interface must be built first, as the bubbles keep
    /// clear of the customers' orders, patience bars and figures, and the cook's of what it carries.
    /// </summary>
    public static void Build(World w, NPCManager crew, CustomerManager customers, FoodBubble? cookBubble)
    {
        var root = w.CreateObject("Speech Bubbles");
        var templates = w.CreateObject("Templates", root.Transform);
        templates.SetActive(false);
        var template = Template(w, templates.Transform);
        // The remarks are said in the language of the day's start; the settings are not open during a day.
        var language = w.Words.Language;

        var cook = w.FindWithTag("Player")!.GetComponent<PlayerController>()!;
        var player = w.CreateObject("Cook Speech", root.Transform).AddComponent<PlayerSpeechBubbleCanvas>();
        player.speechBubbleTemplate = template;
        player.spacing = Spacing;
        player.playerDialogueDisplayTime = PlayerDialogueDisplayTime;
        player.playerDialogueChance = PlayerDialogueChance;
        player.dorrinBinding = CookBinding(cook, PlayerCharacter.Dorrin, language);
        player.odalieBinding = CookBinding(cook, PlayerCharacter.Odalie, language);
        KeepClearOfCustomers(w, player, customers);
        player.carriedFoodBubble = cookBubble;

        var npcs = w.CreateObject("Crew Speech", root.Transform).AddComponent<NPCSpeechBubbleCanvas>();
        npcs.speechBubbleTemplate = template;
        npcs.spacing = Spacing;
        KeepClearOfCustomers(w, npcs, customers);
        // The cook's line goes first; the crew's make way for it and for each other.
        npcs.keepClearOfSpeechUnder = [player.Transform, npcs.Transform];
        npcs.randomNpcDialogueInterval = RandomNpcDialogueInterval;
        npcs.randomNpcDialogueDisplayTime = RandomNpcDialogueDisplayTime;
        npcs.introductionDisplayTime = IntroductionDisplayTime;
        var everyone = crew.GetAllNPCs();
        npcs.randomDialogueBindings = [.. everyone.Where(n => !Walkers.Contains(n.Character)).Select(n => CrewBinding(n, language))];
        npcs.navigatingDialogueBindings = [.. everyone.Where(n => Walkers.Contains(n.Character)).Select(n => CrewBinding(n, language))];
    }

    private static void KeepClearOfCustomers<T>(World w, SpeechBubbleCanvas<T> canvas, CustomerManager customers)
        where T : Behaviour
    {
        var places = customers.customers.Select(c => c.GameObject).ToHashSet();
        canvas.keepClearOfFoodBubbles = [.. w.Objects.Select(o => o.GetComponent<CustomerFoodBubbleCanvas>()).OfType<CustomerFoodBubbleCanvas>()];
        canvas.keepClearOfProgressBars = [.. w.Objects.Select(o => o.GetComponent<ProgressBarCanvas>()).OfType<ProgressBarCanvas>().Where(c => c.targetObjects.Any(places.Contains))];
        canvas.keepClearOfFigures = [.. customers.customers.Select(c => c.GetComponentInChildren<CustomerCharacterController>()?.GetComponent<SpriteRenderer>()).OfType<SpriteRenderer>()];
    }

    private static PlayerSpeechBubbleCanvas.PlayerDialogueBinding CookBinding(PlayerController cook, PlayerCharacter character, string language)
    {
        var binding = Binding<PlayerSpeechBubbleCanvas.PlayerDialogueBinding, PlayerController>(cook, character.ToString(), language);
        binding.servedDialogue = [.. MenuLibrary.Shipped.foods.Select(row => new FoodDialogue { food = row.food, dialogue = Own(DialogueLibrary.ForFood(character.ToString(), row.food, language)) })];
        return binding;
    }

    private static NPCSpeechBubbleCanvas.NPCDialogueBinding CrewBinding(NPCController npc, string language) =>
        Binding<NPCSpeechBubbleCanvas.NPCDialogueBinding, NPCController>(npc, npc.Character.ToString(), language) with { introduction = Own([DialogueLibrary.Load(npc.Character.ToString().ToLowerInvariant() + DialogueLibrary.IntroductionSuffix, language)])[0].Text };

    private static TBinding Binding<TBinding, T>(T character, string speaker, string language)
        where TBinding : SpeechBubbleCanvas<T>.DialogueBinding, new()
        where T : Behaviour
    {
        var (dialogue, easterEggDialogue) = DialogueLibrary.ForCharacter(speaker, language);
        return new TBinding { targetObject = character, dialogue = Own(dialogue), easterEggDialogue = Own(easterEggDialogue) };
    }

    // The week in play's own remarks over the shipped files; the scene is built for its week.
    private static TextResource[] Own(TextResource[] shipped) =>
        GameManager.Instance?.CurrentCustomWeek?.Dialogue is { } own ? [.. shipped.Select(own.Over)] : shipped;

    /// <summary>
    /// The bubble and its label are each a world canvas of their own, so a bubble's line is drawn
    /// right after its picture, and the label counts in art pixels to keep the pixel font's size.
    /// </summary>
    private static SpeechBubble Template(World w, Transform parent)
    {
        var go = w.CreateObject("Speech Bubble", parent);
        go.AddComponent<RectTransform>().SizeDelta = BubbleSize * Pixel;
        WorldCanvas(go);
        var picture = go.AddComponent<Image>();
        picture.Sprite = ArtSprite("bubble.speech");
        picture.Type = ImageType.SlicedHorizontal;
        picture.SliceBorder = SideColumns;
        // Taps go through a bubble to whoever stands under it.
        picture.RaycastTarget = false;
        var bubble = go.AddComponent<SpeechBubble>();
        bubble.bubbleImage = picture;
        bubble.dialogue = Own([DialogueLibrary.Load(DialogueLibrary.FallbackName, w.Words.Language)]);
        bubble.sidePadding = SideColumns + Margin;
        bubble.minWidth = MinWidth;
        bubble.tailLength = TailLength * Pixel;
        bubble.belowSpacing = BelowSpacing;
        bubble.raisedSpacing = RaisedSpacing;
        bubble.tailDownSprite = ArtSprite("bubble.tail.down");
        bubble.tailUpSprite = ArtSprite("bubble.tail.up");
        var tail = w.CreateObject("Tail", go.Transform).AddComponent<RectTransform>();
        tail.SizeDelta = TailSize * Pixel;
        bubble.tailImage = tail.GameObject.AddComponent<Image>();
        bubble.tailImage.Sprite = bubble.tailDownSprite;
        bubble.tailImage.RaycastTarget = false;

        var line = w.CreateObject("Line", go.Transform);
        line.Transform.LocalPosition = new Vector3(LineOffset * Pixel, 0f);
        line.Transform.LocalScale = new Vector3(Pixel, Pixel, 1f);
        line.AddComponent<RectTransform>().SizeDelta = LineSize;
        WorldCanvas(line);
        var text = line.AddComponent<Text>();
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = Ink;
        bubble.dialogueText = text;
        return bubble;
    }

    private static void WorldCanvas(GameObject go)
    {
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.SortingOrder = SortingOrder;
    }
}
