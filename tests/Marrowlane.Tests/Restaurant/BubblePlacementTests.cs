using Marrowlane.Platform;
using Marrowlane.UI;

namespace Marrowlane.Tests.Restaurant;

/// <summary>
/// Through busy days of the shipped restaurant, what floats over the figures leaves the faces of
/// the customers at the counter and the patience bars in view: no order bubble over a waiting
/// customer's face, no carried food over the face of the customer the cook serves, no key plate over
/// a patience bar.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class BubblePlacementTests
{
    // A customer's face in its 16 by 28 picture: the rows from the brow to the chin.
    private const float FaceTop = 5f / 16f;
    private const float FaceHeight = 10f / 16f;

    // Rectangles on the pixel grid that only touch do not cover each other.
    private const float Touch = 0.001f;

    [Theory]
    [InlineData(9, 0)]
    [InlineData(3, 2)]
    [InlineData(5, 4)]
    public void Nothing_floating_covers_a_waiting_customers_face_or_a_patience_bar(int seed, int levelsCleared)
    {
        using var game = new GameplayHost(seed, levelsCleared: levelsCleared);
        // By keys: a click would put the key plates away.
        var cook = new ScriptedCook(game, byKeys: true);
        game.StartFirstDay();
        game.Host.StepUntil(() => game.World.Clock.TimeScale > 0f, maxFrames: 120);
        game.Host.Input.Tap(Key.Tab);
        var hints = game.World.FindFirst<KeyHints>()!;
        var cookBubble = game.World.FindFirst<GameCanvas>()!.inventory!;
        var faults = new SortedSet<string>();
        var (servedCarrying, platesShown) = (0, 0);

        for (var frame = 0; frame < 60 * 90; frame++)
        {
            cook.Act();
            game.Host.Step();
            var faces = Waiting(game).Select(c => (Name: c.GameObject.Name, Face: FaceOf(c))).ToList();
            foreach (var bubble in game.World.Objects.Select(o => o.GetComponent<FoodBubble>()).OfType<FoodBubble>().Where(b => b.GameObject.ActiveInHierarchy))
            {
                var drawn = KeepClearAreas.WorldRect(bubble.GetComponent<RectTransform>()!);
                faults.UnionWith(faces.Where(f => Covers(drawn, f.Face)).Select(f => $"{bubble.GameObject.Name} covers the face of {f.Name}"));
            }
            if (cookBubble.GameObject.ActiveInHierarchy && !game.Cook.IsMoving && Waiting(game).Any(c => game.IsStandingAt(c)))
            {
                servedCarrying++;
            }
            var bars = game.World.Objects.Select(o => o.GetComponent<ProgressBarCanvas>()).OfType<ProgressBarCanvas>()
                .SelectMany(c => c.ProgressBars).Where(b => b.background.ActiveInHierarchy)
                .Select(b => (Name: b.GameObject.Name, Rect: KeepClearAreas.WorldRect(b.background.GetComponent<RectTransform>()!))).ToList();
            foreach (var plate in hints.hints.Where(h => h.plate.GameObject.ActiveInHierarchy))
            {
                platesShown++;
                var drawn = KeepClearAreas.WorldRect(plate.plate);
                faults.UnionWith(bars.Where(b => Covers(drawn, b.Rect)).Select(b => $"the key plate of {plate.action} covers {b.Name} {drawn} {b.Rect} {plate.target.Transform.Position2D}"));
            }
        }

        Assert.True(servedCarrying > 0, "the cook never stood at a waiting customer with food");
        Assert.True(platesShown > 0, "the key plates never showed");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static IEnumerable<CustomerController> Waiting(GameplayHost game) =>
        game.Customers.Customers.Where(c => c.State is CustomerController.CustomerState.ReadyToOrder or CustomerController.CustomerState.Ordered
            && !c.GetComponentInChildren<CustomerCharacterController>()!.isDrivethruCustomer);

    private static Rect FaceOf(CustomerController customer)
    {
        var figure = customer.GetComponentInChildren<CustomerCharacterController>()!.GetComponent<SpriteRenderer>()!.Bounds;
        return new Rect(figure.X + (2f / 16f), figure.Max.Y - FaceTop - FaceHeight, figure.Width - (4f / 16f), FaceHeight);
    }

    private static bool Covers(Rect a, Rect b) =>
        a.X < b.X + b.Width - Touch && b.X < a.X + a.Width - Touch && a.Y < b.Y + b.Height - Touch && b.Y < a.Y + a.Height - Touch;
}
