/*
 * Photographs two states of one game element and requires them to differ for each simulated sight.
 * A test brings a headless game to a state and crops the painted frame with Shot.Of around the
 * element's screen rectangle. It then changes the state, or looks at the counterpart, and takes a
 * second crop. AssertApart runs both crops through each matrix in Sights and counts the pixels
 * that still differ.
 */
using Marrowlane.Desktop;
using Marrowlane.Platform;
using Marrowlane.Tests.Menus;
using Marrowlane.Tests.Restaurant;
using Marrowlane.UI;

namespace Marrowlane.Tests.Desktop;

/// <summary>
/// The states the game marks with colour, painted as the window paints them and seen as a player
/// with deuteranopia or protanopia sees them (and with no colour at all): each state must still
/// look different from its counterpart, by its shape, its place or its words.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class ColourCueTests
{
    /// <summary>
    /// Serves as both the game screen and the window size in Shot.Of, so the picture is not
    /// magnified and screen rectangles index the painted frame directly.
    /// </summary>
    private const int Width = 270;
    private const int Height = 480;

    // Pixels that must differ, by at least this much on a 0..1 scale, between the two states.
    private const int PixelsApart = 10;
    /// <summary>
    /// Measured on the channel that differs most, after conversion back to sRGB; 0.15 is about 38
    /// steps of 255.
    /// </summary>
    private const float Apart = 0.15f;

    private static readonly PixelFont Font = PixelFont.LoadDefault();

    // Machado, Oliveira and Fernandes (2009), full severity, on linear RGB; then luminance alone.
    private static readonly (string Name, float[] Matrix)[] Sights =
    [
        ("deuteranopia", [0.367322f, 0.860646f, -0.227968f, 0.280085f, 0.672501f, 0.047413f, -0.011820f, 0.042940f, 0.968881f]),
        ("protanopia", [0.152286f, 1.052583f, -0.204868f, 0.114503f, 0.786281f, 0.099216f, -0.003882f, -0.048116f, 1.051998f]),
        ("no colour", [0.2126f, 0.7152f, 0.0722f, 0.2126f, 0.7152f, 0.0722f, 0.2126f, 0.7152f, 0.0722f]),
    ];

    [Fact]
    public void A_locked_arcade_button_looks_other_than_an_open_one()
    {
        // Builds and disposes a separate menu per state. The high score is 40 in both, so it
        // cannot supply the difference.
        Shot Menu(bool unlocked)
        {
            using var menu = new MenuWorld();
            menu.World.Prefs.SetInt(FlashWarning.SeenPreference, 1);
            Resize(menu.Host);
            menu.OpenMenu(levelsCleared: unlocked ? 5 : 0, arcadeUnlocked: unlocked, highScore: 40).Host.StepSeconds(1f);
            return Shot.Of(menu.World, menu.Named("Arcade Button").GetComponent<RectTransform>()!.ScreenRect);
        }

        AssertApart("the arcade button, locked and open", Menu(false), Menu(true));
    }

    [Fact]
    public void The_best_day_on_the_chart_looks_other_than_a_day_that_earned_a_dollar_less()
    {
        using var game = new GameplayHost(seed: 2);
        Resize(game.Host);
        game.StartFirstDay();
        var hud = game.World.FindFirst<GameCanvas>()!;
        hud.ShowEndOfWeekScreen(true);
        var chart = game.World.FindFirst<DayReport>()!.weekChart!;
        // Day 0 earns 50 and day 1 earns 49, so the two columns are nearly the same height and the
        // height can't be what separates them.
        chart.Draw([50, 49, 10, 10, 10, 10, 10]);
        game.Host.StepSeconds(1f);
        // Gold against blue stays apart in every sight; what must tell them apart without it is the crown.
        Rect Crown(int day) => chart.Bars[day].bestMark!.GetComponent<RectTransform>()!.ScreenRect;

        AssertApart("the best day's column and the next", Shot.Of(game.World, Crown(0)), Shot.Of(game.World, Crown(1)));
    }

    [Fact]
    public void A_ready_station_a_worker_with_food_and_a_customer_losing_patience_look_other_than_before()
    {
        using var game = new GameplayHost(seed: 4);
        Resize(game.Host);
        game.StartFirstDay();
        game.Host.StepSeconds(1f);
        var station = game.Stations[0];
        var worker = game.Workers[0];
        // Both areas are fixed before anything changes and reused afterwards, so the shots before
        // and after cover the same pixels. The worker's area reaches 24 pixels above the sprite.
        var stationArea = AroundSprite(game.World, station, up: 0f);
        var workerArea = AroundSprite(game.World, worker, up: 24f);
        // The two "before" shots have to be taken ahead of the tap, which starts the station's
        // work.
        var idle = Shot.Of(game.World, stationArea);
        var emptyHanded = Shot.Of(game.World, workerArea);

        game.Tap(station);
        game.Host.StepUntil(() => station.State == StationController.StationState.Done, maxFrames: 60 * 30);
        game.Host.StepUntil(() => worker.IsFoodPrepared, maxFrames: 3000).Step(2);
        AssertApart("a station idle and ready", idle, Shot.Of(game.World, stationArea));
        AssertApart("a worker without and with food", emptyHanded, Shot.Of(game.World, workerArea));

        // Accepts a customer only while its timer is under 1, so the first shot of the bar shows
        // patience that has hardly been used.
        CustomerController? Waiting() => game.Customers.Customers.FirstOrDefault(c => c.State == CustomerController.CustomerState.ReadyToOrder && c.Timer < 1f);
        game.Host.StepUntil(() => Waiting() is not null, maxFrames: 60 * 60);
        var customer = Waiting()!;
        // Single fails if no bar or more than one carries this customer's name, so the shots can't
        // come from another customer's bar.
        var barArea = game.World.Objects.Single(o => o.Name == customer.GameObject.Name + " Progress Bar")
            .GetComponent<ProgressBar>()!.background.GetComponent<RectTransform>()!;
        var patient = Shot.Of(game.World, barArea.ScreenRect);
        // With a scaled wait of 20, for example, this stops once less than 6 is left.
        game.Host.StepUntil(() => customer.PatienceLeft < customer.ScaledWaitTime * 0.3f, maxFrames: 60 * 90);
        // ScreenRect is read again here, so the crop follows the bar if it has moved since the
        // first shot.
        AssertApart("a customer's patience full and running low", patient, Shot.Of(game.World, barArea.ScreenRect));
    }

    private static void Resize(HeadlessHost host)
    {
        // Two frames run at the new size before a test reads any screen rectangle.
        host.World.Screen.Resize(Width, Height);
        host.Step(2);
    }

    private static Rect AroundSprite(World world, Behaviour figure, float up)
    {
        var bounds = figure.GetComponentInChildren<SpriteRenderer>()!.Bounds;
        var camera = world.MainCamera!;
        // World Y grows upwards and screen Y downwards, so the top left corner on screen comes
        // from the upper world edge, Y plus height.
        var topLeft = camera.WorldToScreen(new(bounds.X, bounds.Y + bounds.Height));
        var bottomRight = camera.WorldToScreen(new(bounds.X + bounds.Width, bounds.Y));
        // Raising the top by "up" and adding it to the height keeps the bottom edge in place: top
        // 100, bottom 140 and up 24 give Y 76 and height 64, which still ends at 140.
        return new Rect(topLeft.X, topLeft.Y - up, bottomRight.X - topLeft.X, bottomRight.Y - topLeft.Y + up);
    }

    private static void AssertApart(string what, Shot first, Shot second)
    {
        foreach (var (sight, matrix) in Sights)
        {
            var apart = 0;
            // Pixels are paired by index, which means the same place only for crops of equal
            // width. Those past the end of the shorter crop are not compared.
            for (var i = 0; i < first.Pixels.Length && i < second.Pixels.Length; i++)
            {
                var (r1, g1, b1) = Seen(first.Pixels[i], matrix);
                var (r2, g2, b2) = Seen(second.Pixels[i], matrix);
                // One channel is enough: a difference of 0.16 in blue alone counts, while 0.05 in
                // all three channels does not.
                apart += MathF.Max(MathF.Abs(r1 - r2), MathF.Max(MathF.Abs(g1 - g2), MathF.Abs(b1 - b2))) >= Apart ? 1 : 0;
            }
            Assert.True(apart >= PixelsApart, $"With {sight}, {what} differ in only {apart} pixels.");
        }
    }

    // A painted pixel as the simulation sees it, back in sRGB, 0..1.
    private static (float R, float G, float B) Seen(uint argb, float[] m)
    {
        // The top byte, alpha, is left out; only the three colour channels are compared.
        float r = Linear((argb >> 16) & 0xFF), g = Linear((argb >> 8) & 0xFF), b = Linear(argb & 0xFF);
        // Each matrix is stored row by row, and each row adds up to about 1, so greys come through
        // unchanged.
        return (Gamma((m[0] * r) + (m[1] * g) + (m[2] * b)), Gamma((m[3] * r) + (m[4] * g) + (m[5] * b)), Gamma((m[6] * r) + (m[7] * g) + (m[8] * b)));
    }

    private static float Linear(uint channel)
    {
        var c = channel / 255f;
        // The sRGB decoding curve, since the matrices apply to linear light; channel 128 becomes
        // about 0.216.
        return c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
    }

    private static float Gamma(float linear)
    {
        // Negative coefficients can push a channel below 0: pure blue gives a red of about -0.228
        // under deuteranopia. Without the clamp such values would leave the 0..1 range that the
        // comparison works on.
        var c = Math.Clamp(linear, 0f, 1f);
        return c <= 0.0031308f ? c * 12.92f : (1.055f * MathF.Pow(c, 1f / 2.4f)) - 0.055f;
    }

    /// <summary>A region of the frame the window would show, painted on the CPU.</summary>
    private sealed record Shot(uint[] Pixels)
    {
        public static Shot Of(World world, Rect area)
        {
            // A new painter and plan for each shot paint the whole frame, so no shot depends on
            // what an earlier one left in a buffer.
            var layout = new GameScreenLayout(Width, Height, Width, Height);
            var painter = new SoftwareFramePainter(new SoftwareTextures());
            var plan = new FramePlan(Font);
            plan.Compose(world, layout);
            var frame = painter.Paint(plan.WithLook(PostProcessSettings.None));
            var pixels = new List<uint>();
            // Clipped to the frame, so an area partly off screen gives a smaller crop. Partly
            // covered rows are included: Y 10.5 with height 4 takes rows 10 to 14.
            for (var y = Math.Max(0, (int)area.Y); y < Math.Min(Height, area.Y + area.Height); y++)
            {
                for (var x = Math.Max(0, (int)area.X); x < Math.Min(Width, area.X + area.Width); x++)
                {
                    pixels.Add(frame.Pixels[(y * frame.Width) + x]);
                }
            }
            return new Shot([.. pixels]);
        }
    }
}
