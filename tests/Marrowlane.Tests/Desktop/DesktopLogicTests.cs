/*
 * Checks the arithmetic behind the window with worked numbers. The first tests build a
 * GameScreenLayout from a window size and a picture size, then read its magnification, margins and
 * the mapping of points between window and game. The last ones put post-processing volumes into a
 * bare world and read the single set of values that PostProcessSettings.From blends from them.
 */
using System.Numerics;
using Marrowlane.Desktop;
using Marrowlane.Platform;

namespace Marrowlane.Tests.Desktop;

[Collection(SceneCollection.Name)]
public sealed class DesktopLogicTests
{
    [Theory]
    [InlineData(540, 960, 3, 0, 0)]
    [InlineData(1000, 960, 3, 230, 0)]
    [InlineData(1280, 1080, 3, 370, 60)]
    [InlineData(1920, 2160, 6, 420, 120)]
    [InlineData(100, 100, 1, -40, -110)]
    public void With_whole_pixels_only_the_game_screen_is_the_largest_whole_magnification_centred_in_the_window(int width, int height, int ratio, int left, int top)
    {
        // At 1280 by 1080 the height allows 3 (1080 / 320) and the width 7, so the ratio is 3 and
        // the bars are (1280 - 540) / 2 = 370 and (1080 - 960) / 2 = 60. The ratio stops at 1, so
        // a 100 by 100 window gets negative offsets and shows only the middle of the picture.
        var layout = new GameScreenLayout(width, height, 180, 320, WholePixels: true);
        Assert.Equal((ratio, left, top, 1f), (layout.Ratio, layout.Left, layout.Top, layout.Scale));
        Assert.Equal(new WindowRect(left, top, 180 * ratio, 320 * ratio), layout.WindowRectOf(CanvasRegion.Screen));
    }

    // The restaurant's 270 by 480 filling the height of the usual screens: the picture at its whole
    // ratio, presented by what is left, and the margins in picture pixels, presented the same way.
    [Theory]
    [InlineData(1280, 720, 1, 1.5f, 437, 0, 405, 720, 291)]
    [InlineData(1366, 768, 1, 1.6f, 467, 0, 432, 768, 291)]
    [InlineData(1280, 800, 1, 1.6667f, 415, 0, 450, 800, 249)]
    [InlineData(1536, 864, 1, 1.8f, 525, 0, 486, 864, 291)]
    [InlineData(1920, 1080, 2, 1.125f, 656, 0, 608, 1080, 583)]
    [InlineData(2560, 1440, 3, 1f, 875, 0, 810, 1440, 875)]
    [InlineData(540, 960, 2, 1f, 0, 0, 540, 960, 0)]
    [InlineData(700, 500, 1, 1.0417f, 209, 0, 281, 500, 200)]
    [InlineData(200, 300, 1, 1f, -35, -90, 270, 480, 0)]
    public void Filling_the_window_presents_the_whole_ratio_picture_by_any_factor(int width, int height, int ratio, float scale, int left, int top, int shownWidth, int shownHeight, int margin)
    {
        // At 1920 by 1080 the fill factor is 1080 / 480 = 2.25, split into a whole ratio of 2 and
        // a scale of 1.125. The shown width of 607.5 is rounded to 608, which leaves (1920 - 608)
        // / 2 = 656 on the left.
        var layout = new GameScreenLayout(width, height, 270, 480);
        Assert.Equal(ratio, layout.Ratio);
        Assert.Equal(scale, layout.Scale, 0.0001f);
        Assert.Equal(new WindowRect(left, top, shownWidth, shownHeight), layout.WindowRectOf(CanvasRegion.Screen));
        // The margin is in picture pixels, rounded down: 467 / 1.6 = 291.9 gives 291.
        Assert.Equal(margin, layout.LeftMargin);
        // The margins sit against the picture, inside the window, level with it and as high.
        var (leftMargin, rightMargin) = (layout.WindowRectOf(CanvasRegion.LeftMargin), layout.WindowRectOf(CanvasRegion.RightMargin));
        Assert.Equal((left, top, shownHeight), (leftMargin.Right, leftMargin.Y, leftMargin.Height));
        Assert.Equal((left + shownWidth, top), (rightMargin.X, rightMargin.Y));
        // What they leave of the window is less than one presented picture pixel.
        Assert.InRange(leftMargin.X, Math.Min(0, left), (int)Math.Ceiling(scale));
        // The lower bound drops below zero only for a window smaller than the picture: at 200 by
        // 300 the empty margins sit at the picture's edges, 35 pixels outside the window.
        Assert.InRange(width - rightMargin.Right, Math.Min(0, left), (int)Math.Ceiling(scale) + 1);
    }

    [Theory]
    [InlineData(229f, 500f, false, 0f, 0f)]
    [InlineData(230f, 0f, true, 0f, 0f)]
    [InlineData(769f, 959f, true, 539f, 959f)]
    [InlineData(770f, 500f, false, 0f, 0f)]
    public void Window_points_on_the_bars_map_to_nothing(float x, float y, bool inside, float gameX, float gameY)
    {
        // The picture is 540 wide here and starts at x = 230, so 769 maps to 539 and 770 is
        // already outside. Game points count pixels of the magnified picture, not of the 180 by
        // 320 art.
        var game = new GameScreenLayout(1000, 960, 180, 320).WindowToGame(new Vector2(x, y));
        Assert.Equal(inside ? new Vector2(gameX, gameY) : null, game);
    }

    // At 1366 by 768 the 270 by 480 picture is shown 1.6 times, from x = 467.
    [Theory]
    [InlineData(467f, 0f, 0f, 0f)]
    [InlineData(483f, 16f, 10f, 10f)]
    [InlineData(898.9f, 767.9f, 269.94f, 479.94f)]
    [InlineData(683f, 384f, 135f, 240f)]
    public void A_window_point_under_fill_maps_to_the_picture_pixel_drawn_there_and_back(float x, float y, float gameX, float gameY)
    {
        var layout = new GameScreenLayout(1366, 768, 270, 480);
        // Subtracts the offset, then divides by the scale: (483 - 467) / 1.6 = 10.
        var game = layout.WindowToGame(new Vector2(x, y));
        Assert.NotNull(game);
        Assert.Equal(gameX, game.Value.X, 0.01f);
        Assert.Equal(gameY, game.Value.Y, 0.01f);
        var back = layout.GameToWindow(game.Value);
        Assert.Equal(x, back.X, 0.01f);
        Assert.Equal(y, back.Y, 0.01f);
        Assert.Null(layout.WindowToGame(new Vector2(466.9f, 100f)));
        // The right edge is exclusive: 467 + 432 = 899 is the first x past the picture.
        Assert.Null(layout.WindowToGame(new Vector2(899f, 100f)));
    }

    [Fact]
    public void Applied_volumes_blend_by_weight_and_disabled_overrides_do_nothing()
    {
        using var world = new World(new SceneRegistry());
        PostProcessVolume Volume(float weight, int priority)
        {
            var v = world.CreateObject("Volume").AddComponent<PostProcessVolume>();
            v.Weight = weight;
            v.Priority = priority;
            return v;
        }
        var grey = Volume(0.5f, 0);
        grey.Profile.Add(new ColorAdjustments { Saturation = -100f });
        grey.Profile.Add(new FilmGrain { Intensity = 0.8f, Active = false });
        var glitch = Volume(1f, 1);
        glitch.Profile.Add(new LensDistortion { Intensity = 0.5f, XMultiplier = 1f, YMultiplier = 0f, Scale = 2f });
        glitch.Profile.Add(new ColorAdjustments { ColorFilter = new Color(1f, 0.5f, 0f) });
        var off = Volume(1f, 2);
        off.Profile.Add(new FilmGrain { Intensity = 1f });
        // Has the highest priority and full weight, so its grain would show in the result if
        // disabled volumes were counted.
        off.Enabled = false;

        var s = PostProcessSettings.From(world.Graphics.Volumes);

        // Half the weight of -100, on a scale where -100 is -1. The later colour adjustment sets
        // only a filter and leaves this saturation standing.
        Assert.Equal(-0.5f, s.Saturation);
        Assert.Equal(0f, s.Grain);
        Assert.Equal(new Vector3(1f, 0.5f, 0f), s.ColorFilter);
        // The intensity times each axis multiplier: 0.5 * 1 and 0.5 * 0.
        Assert.Equal(new Vector2(0.5f, 0f), s.Distortion);
        Assert.Equal(2f, s.DistortionScale);
        Assert.True(PostProcessSettings.From([]).IsNone);
    }

    [Theory]
    [InlineData(new[] { 2, 0, 1 }, 0)]
    [InlineData(new[] { 0, 1, 2 }, 2)]
    [InlineData(new[] { 1, 1, 0 }, 1)]
    public void The_highest_priority_lens_sets_the_centre_and_equal_priorities_go_in_list_order(int[] priorities, int winner)
    {
        using var world = new World(new SceneRegistry());
        for (var i = 0; i < priorities.Length; i++)
        {
            var volume = world.CreateObject("Lens").AddComponent<PostProcessVolume>();
            volume.Priority = priorities[i];
            // Each centre carries its volume's index divided by 10, so the resulting centre tells
            // which lens won. With priorities 1, 1, 0 the first two tie and the later of them,
            // index 1, wins.
            volume.Profile.Add(new LensDistortion { Intensity = 0.1f, Center = new Vector2(i / 10f, 0f) });
        }

        Assert.Equal(new Vector2(winner / 10f, 0f), PostProcessSettings.From(world.Graphics.Volumes).DistortionCenter);
    }
}
