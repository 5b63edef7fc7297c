/*
 * Checks progress bars, both those a ProgressBarCanvas makes from a template and one wired by
 * hand. Start builds a world with three targets and fills a Scene object with references to them,
 * so a Scene is usable only after Start has run. Tests raise progress on a fake station or
 * customer, then read the bar's background for visibility and its fill's scale for the amount.
 * Those reactions are checked without stepping a frame, so they must happen within the call that
 * reports progress.
 */
using System.Numerics;
using Marrowlane.Platform;
using Marrowlane.UI;

namespace Marrowlane.Tests.UI;

[Collection(SceneCollection.Name)]
public sealed class ProgressBarTests
{
    /// <summary>
    /// BarOf follows the order of targetObjects: 0 is the station, 1 the customer and 2 the plain
    /// object. Background and FillScale find their parts by position, so the background must stay
    /// the bar's first child and the fill the background's first child.
    /// </summary>
    private sealed class Scene
    {
        public FakeProgressable Station = null!;
        public FakeProgressable Customer = null!;
        public GameObject Plain = null!;
        public ProgressBarCanvas Canvas = null!;

        public ProgressBar BarOf(int index) => Canvas.ProgressBars[index];

        public static GameObject Background(ProgressBar bar) => bar.Transform.GetChild(0).GameObject;

        public static Vector3 FillScale(ProgressBar bar) => bar.Transform.GetChild(0).GetChild(0).LocalScale;
    }

    /// <summary>A canvas giving a station, a customer and an object without progress one bar each.</summary>
    private static HeadlessHost Start(Scene scene) => UiHost.Start(w =>
    {
        var templates = w.CreateObject("Templates");
        // The template sits under an inactive parent, so it is never shown as a bar itself, while
        // its copies live under the canvas.
        templates.SetActive(false);
        var bar = w.CreateObject("Bar", templates.Transform);
        // Three different scale values let the fill test tell which axis was changed and which
        // came from the bar.
        bar.Transform.LocalScale = new Vector3(1f, 0.5f, 2f);
        var template = bar.AddComponent<ProgressBar>();
        template.background = w.CreateObject("Background", bar.Transform);
        template.fill = w.CreateObject("Fill", template.background.Transform);

        scene.Station = w.CreateObject("Fryer").AddComponent<FakeProgressable>();
        scene.Station.Transform.SetPosition2D(new Vector2(2f, 3f));
        scene.Customer = w.CreateObject("Customer 1").AddComponent<FakeProgressable>();
        scene.Plain = w.CreateObject("Counter");
        scene.Canvas = w.CreateObject("Progress Bars").AddComponent<ProgressBarCanvas>();
        scene.Canvas.progressBarTemplate = template;
        // The counter has no progress to report, yet it still has to get a bar.
        scene.Canvas.targetObjects = [scene.Station.GameObject, scene.Customer.GameObject, scene.Plain];
        scene.Canvas.spacing = 1.25f;
    });

    [Fact]
    public void The_canvas_gives_each_target_a_named_hidden_bar_placed_once_above_it()
    {
        var scene = new Scene();
        using var host = Start(scene);

        Assert.Equal(["Fryer Progress Bar", "Customer 1 Progress Bar", "Counter Progress Bar"], scene.Canvas.ProgressBars.Select(b => b.Name));
        Assert.All(scene.Canvas.ProgressBars, b => Assert.Same(scene.Canvas.Transform, b.Transform.Parent));
        Assert.All(scene.Canvas.ProgressBars, b => Assert.False(Scene.Background(b).ActiveSelf));
        // The station is at (2, 3) and the spacing is 1.25, so its bar belongs at height 3 + 1.25
        // = 4.25.
        Assert.Equal(new Vector3(2f, 4.25f, 0f), scene.BarOf(0).Transform.Position);

        // The bar keeps its place when the target moves, so placement happens once and is not
        // repeated per frame.
        scene.Station.Transform.SetPosition2D(Vector2.Zero);
        host.Step();
        Assert.Equal(new Vector3(2f, 4.25f, 0f), scene.BarOf(0).Transform.Position);
    }

    [Fact]
    public void A_bar_is_visible_from_its_targets_progress_start_to_its_completion()
    {
        var scene = new Scene();
        using var host = Start(scene);
        var bar = scene.BarOf(0);

        scene.Station.Begin();
        Assert.True(Scene.Background(bar).ActiveSelf);
        // The customer's bar stays hidden, which shows that each bar listens to its own target.
        Assert.False(Scene.Background(scene.BarOf(1)).ActiveSelf);

        scene.Station.End();
        Assert.False(Scene.Background(bar).ActiveSelf);
    }

    /// <summary>
    /// The width is current over maximum, held between 0 and 1: 1 / 4 gives 0.25, 4.8 / 4 = 1.2
    /// becomes 1, and -0.4 / 4 = -0.1 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 4f, 0f)]
    [InlineData(1f, 4f, 0.25f)]
    [InlineData(4f, 4f, 1f)]
    [InlineData(4.8f, 4f, 1f)]
    [InlineData(-0.4f, 4f, 0f)]
    public void The_fill_is_the_reported_fraction_clamped_to_the_bar(float current, float maximum, float width)
    {
        var scene = new Scene();
        using var host = Start(scene);

        scene.Customer.Report(current, maximum);

        // Height and depth come from the bar's own scale.
        Assert.Equal(new Vector3(width, 0.5f, 2f), Scene.FillScale(scene.BarOf(1)));
    }

    [Fact]
    public void A_disabled_bar_stops_listening_for_good()
    {
        var scene = new Scene();
        using var host = Start(scene);
        var bar = scene.BarOf(0);

        // Disabling drops the bar's listeners and enabling does not add them back.
        bar.Enabled = false;
        bar.Enabled = true;
        scene.Station.Begin();
        scene.Station.Report(0.5f, 1f);

        Assert.False(Scene.Background(bar).ActiveSelf);
        // The fill keeps its initial width of 1; had the report been heard, it would be 0.5.
        Assert.Equal(1f, Scene.FillScale(bar).X);
    }

    [Fact]
    public void A_bar_with_a_progressable_object_follows_it_from_creation()
    {
        FakeProgressable grill = null!;
        ProgressBar bar = null!;
        using var host = UiHost.Start(w =>
        {
            grill = w.CreateObject("Grill").AddComponent<FakeProgressable>();
            var go = w.CreateObject("Bar");
            bar = go.AddComponent<ProgressBar>();
            // No canvas is involved: the bar gets its target from this field and has to subscribe
            // by itself as the world starts.
            bar.progressableObject = grill.GameObject;
            bar.background = w.CreateObject("Background", go.Transform);
            bar.fill = w.CreateObject("Fill", bar.background.Transform);
        });

        grill.Begin();
        grill.Report(3f, 4f);

        Assert.True(bar.background.ActiveSelf);
        Assert.Equal(0.75f, bar.fill.Transform.LocalScale.X);
    }
}
