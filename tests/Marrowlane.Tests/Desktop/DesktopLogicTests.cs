/*
 * Checks two calculations of the desktop window without opening one. GameScreenLayout places the
 * game screen in the window and maps window points back to it; PostProcessSettings folds the
 * world's volumes into one set of values. The volume tests build a bare world and read its volumes
 * from Graphics, so no scene or frame is needed.
 */
using System.Numerics;
using Marrowlane.Desktop;
using Marrowlane.Platform;

namespace Marrowlane.Tests.Desktop;

[Collection(SceneCollection.Name)]
public sealed class DesktopLogicTests
{
    /// <summary>
    /// The smaller whole ratio of the two axes wins, but never less than 1. A 1000 by 960 window
    /// allows 5 across and 3 down, so 3 gives 540 by 960 and a left bar of (1000 - 540) / 2 = 230.
    /// At 100 by 100 the screen overhangs, hence the negative offsets.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 3, 0, 0)]
    [InlineData(1000, 960, 3, 230, 0)]
    [InlineData(1280, 1080, 3, 370, 60)]
    [InlineData(1920, 2160, 6, 420, 120)]
    [InlineData(100, 100, 1, -40, -110)]
    public void The_game_screen_is_the_largest_whole_magnification_centred_in_the_window(int width, int height, int ratio, int left, int top)
    {
        var layout = new GameScreenLayout(width, height, 180, 320);
        Assert.Equal((ratio, left, top), (layout.Ratio, layout.Left, layout.Top));
    }

    /// <summary>
    /// The screen covers x from 230 up to but not including 770. Mapped points stay in magnified
    /// pixels: 769 becomes 539 and is not divided by the ratio of 3.
    /// </summary>
    [Theory]
    [InlineData(229f, 500f, false, 0f, 0f)]
    [InlineData(230f, 0f, true, 0f, 0f)]
    [InlineData(769f, 959f, true, 539f, 959f)]
    [InlineData(770f, 500f, false, 0f, 0f)]
    public void Window_points_on_the_bars_map_to_nothing(float x, float y, bool inside, float gameX, float gameY)
    {
        var game = new GameScreenLayout(1000, 960, 180, 320).WindowToGame(new Vector2(x, y));
        Assert.Equal(inside ? new Vector2(gameX, gameY) : null, game);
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
        off.Enabled = false;

        var s = PostProcessSettings.From(world.Graphics.Volumes);

        // A saturation of -100 at weight 0.5 comes out as -0.5, since full strength counts as -1.
        Assert.Equal(-0.5f, s.Saturation);
        // Neither grain counts: one override is inactive, the other sits on a disabled volume.
        Assert.Equal(0f, s.Grain);
        Assert.Equal(new Vector3(1f, 0.5f, 0f), s.ColorFilter);
        Assert.Equal(new Vector2(0.5f, 0f), s.Distortion);
        Assert.Equal(2f, s.DistortionScale);
        Assert.True(PostProcessSettings.From([]).IsNone);
    }

    /// <summary>
    /// Priorities 1, 1, 0 make index 1 the winner, because the later of two equals is applied last.
    /// </summary>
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
            // The centre's x carries the volume's index, so the result tells which lens won.
            volume.Profile.Add(new LensDistortion { Intensity = 0.1f, Center = new Vector2(i / 10f, 0f) });
        }

        Assert.Equal(new Vector2(winner / 10f, 0f), PostProcessSettings.From(world.Graphics.Volumes).DistortionCenter);
    }
}
