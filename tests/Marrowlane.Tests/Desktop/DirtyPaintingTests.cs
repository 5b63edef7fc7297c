using Marrowlane.Desktop;
using Marrowlane.Platform;
using Marrowlane.Tests.Storage;
using Marrowlane.Tests.Restaurant;
using Marrowlane.UI;

namespace Marrowlane.Tests.Desktop;

/// <summary>
/// The shipped scenes played frame by frame and painted on the CPU twice: once only where the
/// frame plan found them changed, on the buffers of the frames before, and once whole. Every
/// finished picture, the game screen and both margins, must be the same pixel for pixel.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class DirtyPaintingTests
{
    private static readonly PixelFont Font = PixelFont.LoadDefault();

    // Full HD shows both side panels beside a 2x restaurant; a small window shows it at 1x.
    public static TheoryData<int, int> Windows => new() { { 1920, 1080 }, { 540, 960 }, { 300, 500 } };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_main_menu_painted_where_it_changed_is_the_menu_painted_whole(int width, int height)
    {
        using var folder = new TempFolder();
        using var game = GameplayHost.AtTheMenu(seed: 3, folder.Path);
        var painters = new TwoPainters(game.World, width, height);

        painters.Play(game.Host, frames: 240);

        // Most of the menu stands still.
        Assert.True(painters.Unchanged > 120, $"{painters.Unchanged} of 240 frames found unchanged");
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_day_with_customers_bubbles_panels_a_pause_and_the_fades_painted_where_it_changed_is_the_day_painted_whole(int width, int height)
    {
        using var game = new GameplayHost(seed: 6);
        var painters = new TwoPainters(game.World, width, height);
        // The scene fades in under the tutorial, whose card is paged through.
        painters.Play(game.Host, frames: 30);
        game.StartFirstDay();
        // Customers walk in, order in bubbles and wait; the panels count the day.
        painters.Play(game.Host, frames: 900);
        Assert.True(painters.Partial > 300, $"only {painters.Partial} frames painted in part");

        game.Click("Pause Button");
        painters.Play(game.Host, frames: 60);
        game.World.FindFirst<PauseScreen>()!.Resume();
        painters.Play(game.Host, frames: 60);

        // The day's end fades the restaurant out to its report.
        game.Host.StepUntil(() => !game.Day.IsDayActive, maxFrames: 60 * 180);
        painters.Play(game.Host, frames: 180);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_glitch_and_a_grey_day_painted_where_they_changed_are_painted_whole(int width, int height)
    {
        using var game = new GameplayHost(seed: 2);
        game.StartFirstDay();
        var painters = new TwoPainters(game.World, width, height);
        painters.Play(game.Host, frames: 60);

        var eggs = game.World.FindFirst<EasterEggEffectController>()!;
        eggs.StartGlitchEffect();
        painters.Play(game.Host, frames: 240);
        game.Host.StepUntil(() => !eggs.IsGlitching, maxFrames: 60 * 30);
        painters.Play(game.Host, frames: 30);

        eggs.grayscaleVolume.Enabled = true;
        painters.Play(game.Host, frames: 60);
        eggs.grayscaleVolume.Enabled = false;
        painters.Play(game.Host, frames: 30);
    }

    [Fact]
    public void A_plan_asked_for_the_whole_frame_marks_it_all_even_when_nothing_changed()
    {
        using var game = new GameplayHost(seed: 1);
        game.StartFirstDay();
        game.World.Screen.SetMargins(690, 690);
        game.Host.Step(2);
        var layout = new GameScreenLayout(1920, 1080, 270, 480, WholePixels: true);
        var plan = new FramePlan(Font);
        plan.Compose(game.World, layout);
        plan.Compose(game.World, layout);
        Assert.True(plan.IsUnchanged);

        plan.Compose(game.World, layout, whole: true);

        Assert.All(plan.Regions, r => Assert.True(r.Dirty.IsWhole, $"{r.Region} not whole"));
        Assert.True(plan.WorldDirty.IsWhole);
    }

    /// <summary>The frame painted where it changed beside the frame painted whole.</summary>
    private sealed class TwoPainters
    {
        private readonly World world;
        private readonly GameScreenLayout layout;
        private readonly FramePlan changes = new(Font), whole = new(Font);
        private readonly SoftwareFramePainter inPart = new(new SoftwareTextures()), inWhole = new(new SoftwareTextures());
        private readonly SoftwarePaintTarget[] partMargins, wholeMargins;
        private int frame;

        public TwoPainters(World world, int width, int height)
        {
            this.world = world;
            layout = new GameScreenLayout(width, height, 270, 480);
            var textures = new SoftwareTextures();
            partMargins = [new(textures), new(textures)];
            wholeMargins = [new(textures), new(textures)];
        }

        /// <summary>Frames the plan found unchanged.</summary>
        public int Unchanged { get; private set; }

        /// <summary>Frames painted again in part only.</summary>
        public int Partial { get; private set; }

        public void Play(HeadlessHost host, int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                world.Screen.Resize(layout.Width, layout.Height);
                world.Screen.SetMargins(layout.LeftMargin, layout.RightMargin);
                host.Step();
                Paint();
            }
        }

        private void Paint()
        {
            frame++;
            changes.Compose(world, layout);
            whole.Compose(world, layout, whole: true);
            Unchanged += changes.IsUnchanged ? 1 : 0;
            Partial += !changes.IsUnchanged && !changes.Screen.Dirty.IsWhole ? 1 : 0;
            Same("game screen", inWhole.Paint(whole), inPart.Paint(changes));
            for (var i = 0; i < 2; i++)
            {
                var (part, all) = (changes.Regions[i + 1], whole.Regions[i + 1]);
                if (all.IsPainted)
                {
                    Same(all.Region.ToString(), SoftwareMargin.Paint(all, wholeMargins[i]), SoftwareMargin.Paint(part, partMargins[i]));
                }
            }
        }

        private void Same(string what, SoftwarePaintTarget expected, SoftwarePaintTarget actual)
        {
            Assert.Equal((expected.Width, expected.Height), (actual.Width, actual.Height));
            var at = expected.Pixels.AsSpan().CommonPrefixLength(actual.Pixels);
            Assert.True(at == expected.Pixels.Length,
                $"frame {frame}, {what}: pixel ({at % expected.Width}, {at / expected.Width}) is {actual.Pixels[Math.Min(at, actual.Pixels.Length - 1)]:X8}, painted whole {expected.Pixels[Math.Min(at, expected.Pixels.Length - 1)]:X8}");
        }
    }
}
