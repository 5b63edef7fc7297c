/*
 * Steps a seeded game until a customer walks behind the health hearts, then paints that moment
 * twice on the CPU, with and without the customer's sprite, and compares the pixels in the hearts'
 * rectangle. The world is not stepped between the paintings, so the sprite is what differs and an
 * unequal pixel means it shows through. HeartsAsPainted composes a fresh plan for each painting.
 */
using Marrowlane.Desktop;
using Marrowlane.Platform;
using Marrowlane.Tests.Restaurant;
using Marrowlane.UI;

namespace Marrowlane.Tests.Desktop;

/// <summary>The shipped restaurant painted as the window paints it, on the CPU.</summary>
[Collection(SceneCollection.Name)]
public sealed class HudPaintingTests
{
    private static readonly PixelFont NoLetters = new(new Texture2D("font", 1, 1, new byte[4]), 10, []);

    [Fact]
    public void A_customer_walking_the_street_under_the_hearts_never_shows_through_them()
    {
        using var game = new GameplayHost(seed: 6);
        game.StartFirstDay();
        var hearts = game.World.FindFirst<GameCanvas>()!.healthIcon.RectTransform.ScreenRect;
        var camera = game.World.MainCamera!;
        var topLeft = camera.ScreenToWorld(new(hearts.X, hearts.Y));
        var bottomRight = camera.ScreenToWorld(new(hearts.X + hearts.Width, hearts.Y + hearts.Height));
        // World Y grows upwards and screen Y downwards, so the rectangle starts at the bottom
        // corner's Y and its height is top minus bottom.
        var heartsInWorld = new Rect(topLeft.X, bottomRight.Y, bottomRight.X - topLeft.X, topLeft.Y - bottomRight.Y);
        SpriteRenderer? Passer() => game.Customers.Customers
            .Select(c => c.GetComponentInChildren<CustomerCharacterController>()!.GetSpriteRenderer()!)
            .FirstOrDefault(r => r.IsVisible && r.Bounds.Overlaps(heartsInWorld) && r.Bounds.Contains(heartsInWorld.Center));
        // The passer has to cover the hearts' centre, as a sprite that missed them would make the
        // two paintings equal without proving anything. The search gives up after 3600 frames.
        game.Host.StepUntil(() => Passer() is not null, maxFrames: 60 * 60);
        var passer = Passer()!;

        var withPasser = HeartsAsPainted(game.World, hearts);
        passer.Enabled = false;
        var withoutPasser = HeartsAsPainted(game.World, hearts);

        Assert.Equal(withoutPasser, withPasser);
    }

    private static uint[] HeartsAsPainted(World world, Rect hearts)
    {
        var layout = new GameScreenLayout(world.Screen.Width, world.Screen.Height, 270, 480);
        var painter = new SoftwareFramePainter(new SoftwareTextures());
        var plan = new FramePlan(NoLetters);
        plan.Compose(world, layout);
        var frame = painter.Paint(plan);
        var pixels = new List<uint>();
        for (var y = (int)hearts.Y; y < hearts.Y + hearts.Height; y++)
        {
            for (var x = (int)hearts.X; x < hearts.X + hearts.Width; x++)
            {
                pixels.Add(frame.Pixels[(y * frame.Width) + x]);
            }
        }
        return [.. pixels];
    }
}
