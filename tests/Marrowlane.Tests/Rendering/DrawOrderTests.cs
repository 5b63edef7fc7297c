/*
 * Compares GetDrawOrder with a plain sort, once over a played stretch of the game and once over
 * random changes to sixty renderers. Both tests pass the same list in every frame and check it at
 * once against FullSort, which works the order out from nothing. FullSort thus states the ordering
 * rules and has to change along with them. The seeds are fixed, so a failing run can be repeated.
 */
using System.Numerics;
using Marrowlane.Platform;
using Marrowlane.Tests.Restaurant;

namespace Marrowlane.Tests.Rendering;

/// <summary>The draw order kept from frame to frame is the one a full sort of every frame gives.</summary>
[Collection(SceneCollection.Name)]
public sealed class DrawOrderTests
{
    [Fact]
    public void Through_a_played_stretch_of_the_shipped_day_the_order_matches_a_full_sort_every_frame()
    {
        using var play = new GameplayHost(seed: 7);
        play.StartFirstDay();
        var order = new List<SpriteRenderer>();

        for (var frame = 0; frame < 1800; frame++)
        {
            // Taps a station every 120 frames, wrapping round the list, so 1800 frames give 15
            // taps.
            if (frame % 120 == 0)
            {
                play.Tap(play.Stations[frame / 120 % play.Stations.Count]);
            }
            play.Host.Step();
            play.World.Graphics.GetDrawOrder(order);

            Assert.Equal(FullSort(play.World.Graphics), order);
        }
    }

    [Fact]
    public void Renderers_that_swap_places_appear_hide_and_come_back_keep_the_full_sort_order()
    {
        using var world = new World(new SceneRegistry());
        world.Graphics.SortingLayers.Add("Floor").Add("Characters");
        var random = new Random(3);
        var renderers = Enumerable.Range(0, 60).Select(i =>
        {
            var r = world.CreateObject($"r{i}").AddComponent<SpriteRenderer>();
            r.Sprite = TestSprites.Solid($"s{i}", 1, 1);
            // From low on screen to high: the reverse of the draw order, the worst start.
            r.Transform.Position = new Vector3(0f, i, 0f);
            return r;
        }).ToList();
        var order = new List<SpriteRenderer>();

        for (var frame = 0; frame < 200; frame++)
        {
            var r = renderers[random.Next(renderers.Count)];
            // One renderer changes per pass. Results 3 and 4 both fall to the default, so a move
            // is twice as likely as any other change.
            switch (random.Next(5))
            {
                case 0: r.Enabled = !r.Enabled; break;
                case 1: r.SortingLayer = random.Next(2) == 0 ? "Floor" : "Characters"; break;
                case 2: r.SortingOrder = random.Next(-1, 2); break;
                // Whole steps, so that many stand level and the enable order decides between them.
                default: r.Transform.Position = new Vector3(0f, random.Next(10), 0f); break;
            }
            world.Graphics.GetDrawOrder(order);

            Assert.Equal(FullSort(world.Graphics), order);
        }
    }

    private static List<SpriteRenderer> FullSort(GraphicsRegistry graphics)
    {
        // This list's order serves as the last sort key, settling ties between renderers level in
        // layer, order and height. A higher Y sorts earlier, so sprites lower on the screen are
        // drawn over those behind.
        var enabled = graphics.SpriteRenderers;
        return [.. enabled.Where(r => r.IsVisible)
            .OrderBy(r => graphics.SortingLayers.IndexOf(r.SortingLayer))
            .ThenBy(r => r.SortingOrder)
            .ThenByDescending(r => r.Transform.Position.Y)
            .ThenBy(r => IndexOf(enabled, r))];
    }

    /// <summary>
    /// Looks for the same object, not an equal one. FullSort only passes renderers taken from this
    /// list, so -1 does not reach its sort.
    /// </summary>
    private static int IndexOf(IReadOnlyList<SpriteRenderer> list, SpriteRenderer r)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], r))
            {
                return i;
            }
        }
        return -1;
    }
}
