using System.Numerics;
using Marrowlane.Tests.Restaurant;
using Marrowlane.UI;
using static Marrowlane.Tests.UI.Speech.SpeechFixture;

namespace Marrowlane.Tests.UI.Speech;

/// <summary>
/// A restaurant with three non-player characters (a kitchen worker who cooks only when told to,
/// an old man and a walker) and the crew's speech canvas, picking every 2 s a line shown for 1 s.
/// Day 1 has started when the constructor returns.
/// </summary>
internal sealed class CrewSpeechScene : IDisposable
{
    public const float Interval = 2f;
    public const float DisplayTime = 1f;

    /// <param name="random">Who the canvas picks from at random: letters of "b" (Bastable) and "r" (Ray).</param>
    public CrewSpeechScene(string random = "br", int seed = 7)
    {
        Shop = new RestaurantFixture(w =>
        {
            Bastable = CrewFixture.Add<KitchenNPCController>(w, "Bastable", NonPlayerCharacter.Bastable, new Vector2(-2f, 0f));
            Ray = CrewFixture.Add<NPCController>(w, "Ray", NonPlayerCharacter.RayDorrin, new Vector2(2f, 0f));
            Wexley = CrewFixture.Add<NPCController>(w, "Wexley", NonPlayerCharacter.Wexley, new Vector2(0f, -2f));
            Canvas = w.CreateObject("Crew Speech").AddComponent<NPCSpeechBubbleCanvas>();
            Canvas.speechBubbleTemplate = Template(w, Lines("..."));
            Canvas.spacing = 0.25f;
            Canvas.randomNpcDialogueInterval = Interval;
            Canvas.randomNpcDialogueDisplayTime = DisplayTime;
            Canvas.randomDialogueBindings = [.. random.Select(c => Binding(c == 'b' ? Bastable : Ray))];
            Canvas.navigatingDialogueBindings = [Binding(Wexley)];
        });
        Shop.Host.World.Random.Seed(seed);
        Shop.Open();
    }

    public RestaurantFixture Shop { get; }

    public NPCSpeechBubbleCanvas Canvas { get; private set; } = null!;

    public KitchenNPCController Bastable { get; private set; } = null!;

    public NPCController Ray { get; private set; } = null!;

    public NPCController Wexley { get; private set; } = null!;

    public SpeechBubble RandomBubble(int index) => Canvas.RandomSpeechBubbles[index];

    public SpeechBubble WalkerBubble => Canvas.NavigatingSpeechBubbles[0];

    public bool AnyRandomBubbleShown => Canvas.RandomSpeechBubbles.Any(b => b.GameObject.ActiveSelf);

    /// <summary>For each frame of <paramref name="seconds"/>: which random bubbles show ("-" for none).</summary>
    public List<string> Watch(float seconds)
    {
        var frames = new List<string>();
        for (var t = 0f; t < seconds; t += RestaurantFixture.Frame)
        {
            Shop.Step();
            var shown = Canvas.RandomSpeechBubbles.Select((b, i) => b.GameObject.ActiveSelf ? i.ToString() : "").Aggregate("", string.Concat);
            frames.Add(shown.Length == 0 ? "-" : shown);
        }
        return frames;
    }

    public void Dispose() => Shop.Dispose();

    private static NPCSpeechBubbleCanvas.NPCDialogueBinding Binding(NPCController npc) =>
        new() { targetObject = npc, dialogue = Lines(npc.Name + " talks") };
}
