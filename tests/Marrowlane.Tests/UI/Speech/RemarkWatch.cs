using Marrowlane.Platform;
using Marrowlane.Tests.Restaurant;
using Marrowlane.UI;

namespace Marrowlane.Tests.UI.Speech;

/// <summary>
/// Looks at the remarks of the shipped restaurant as they are drawn: which are shown, over whom,
/// and what they cover. Rectangles are read from the screen, as the painter draws them.
/// </summary>
internal sealed class RemarkWatch(GameplayHost game)
{
    // A tail's tip may sit this far from its speaker: a pixel or two of air, and over the cook
    // the food bubble it carries (a bubble's height and its gap).
    private const float Air = 2.5f / 16f;
    private const float OverFoodBubble = 27f / 16f;

    public PlayerSpeechBubbleCanvas Cook => game.World.FindFirst<PlayerSpeechBubbleCanvas>()!;

    public NPCSpeechBubbleCanvas Crew => game.World.FindFirst<NPCSpeechBubbleCanvas>()!;

    public IEnumerable<SpeechBubble> All => [Cook.PlayerSpeechBubble!, .. Crew.RandomSpeechBubbles, .. Crew.NavigatingSpeechBubbles];

    public IEnumerable<SpeechBubble> Shown => All.Where(b => b.GameObject.ActiveInHierarchy);

    /// <summary>Every shown remark's speaker is there, and the remark's tail points at it across no more than air.</summary>
    public void CheckAnchored(string when)
    {
        foreach (var remark in Shown)
        {
            var speaker = remark.Target!;
            var figure = speaker.GetComponent<SpriteRenderer>()!;
            var what = $"'{remark.dialogueText!.Value}' of {speaker.Name} {when}";
            Assert.True(speaker.ActiveInHierarchy && figure.IsVisible, $"{what}: its speaker is not there");
            var tail = WorldRect(remark.tailImage!.RectTransform);
            var body = WorldRect(remark.GetComponent<RectTransform>()!);
            var head = figure.Bounds;
            Assert.True(tail.Center.X >= head.X && tail.Center.X <= head.X + head.Width, $"{what}: tail {tail} body {body} head {head}");
            var carrying = speaker.GetComponent<PlayerController>() is { IsInventoryEmpty: false };
            var gap = tail.Y >= body.Y ? head.Y - (tail.Y + tail.Height) : tail.Y - (head.Y + head.Height);
            Assert.True(gap >= -Air && gap <= Air + (carrying ? OverFoodBubble : 0f), $"{what}: its tail ends {gap} from its speaker");
        }
    }

    /// <summary>No shown remark overlaps a shown order bubble or patience bar, nor a crew remark the cook's remark.</summary>
    public void CheckClear(string when)
    {
        var orders = game.World.Objects.Select(o => o.GetComponent<FoodBubble>()).OfType<FoodBubble>()
            .Where(b => b.GameObject.ActiveInHierarchy && b.Target?.GetComponent<CustomerController>() is not null)
            .Select(b => (Name: b.GameObject.Name, Rect: b.GetComponent<RectTransform>()!.ScreenRect));
        var bars = game.World.Objects.Select(o => o.GetComponent<ProgressBarCanvas>()).OfType<ProgressBarCanvas>()
            .Where(c => c.targetObjects.Any(t => t.GetComponent<CustomerController>() is not null))
            .SelectMany(c => c.ProgressBars)
            .Where(b => b.background.ActiveInHierarchy)
            .Select(b => (Name: b.GameObject.Name, Rect: b.background.GetComponent<RectTransform>()!.ScreenRect));
        var kept = orders.Concat(bars).ToList();
        var cookRemark = Cook.PlayerSpeechBubble!;
        var cookLine = cookRemark.GameObject.ActiveInHierarchy
            ? new[] { cookRemark.GetComponent<RectTransform>()!, cookRemark.tailImage!.RectTransform }.Select(p => (Name: "the cook's remark", Rect: p.ScreenRect)).ToList()
            : [];
        foreach (var remark in Shown)
        {
            var covered = remark == cookRemark ? kept : [.. kept, .. cookLine];
            foreach (var part in new[] { remark.GetComponent<RectTransform>()!, remark.tailImage!.RectTransform })
            {
                var drawn = part.ScreenRect;
                var hit = covered.FirstOrDefault(k => Overlap(drawn, k.Rect));
                Assert.True(hit.Name is null, $"'{remark.dialogueText!.Value}' covers {hit.Name} {when}");
            }
        }
    }

    private Rect WorldRect(RectTransform element)
    {
        var screen = element.ScreenRect;
        var camera = game.World.MainCamera!;
        var min = camera.ScreenToWorld(new(screen.X, screen.Y + screen.Height));
        var max = camera.ScreenToWorld(new(screen.X + screen.Width, screen.Y));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    // Any overlap beyond rounding; touching edges are fine.
    private static bool Overlap(Rect a, Rect b) =>
        MathF.Min(a.X + a.Width, b.X + b.Width) - MathF.Max(a.X, b.X) > 0.01f
        && MathF.Min(a.Y + a.Height, b.Y + b.Height) - MathF.Max(a.Y, b.Y) > 0.01f;
}
