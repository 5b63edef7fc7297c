/*
 * Checks that a PathGrid added in a scene builds its own cells from the colliders around it, and
 * that a Pathfinder on the same object searches them. The test sets only fields and lets loading
 * plus one step do the building, so it never calls CreateGrid or assigns the pathfinder's grid.
 */
using System.Numerics;
using Marrowlane.Pathfinding;
using Marrowlane.Platform;

namespace Marrowlane.Tests.Pathfinding;

[Collection(SceneCollection.Name)]
public sealed class PathGridBuildTests
{
    private const int ObstacleLayer = 8;

    private static void Box(World world, Vector2 at, Vector2 size, int layer)
    {
        var go = world.CreateObject("Obstacle");
        go.Layer = layer;
        go.Transform.SetPosition2D(at);
        go.AddComponent<BoxCollider2D>().Size = size;
    }

    [Fact]
    public void Colliders_on_obstacle_layers_block_the_cells_they_overlap_for_the_search()
    {
        PathGrid? grid = null;
        Pathfinder? pathfinder = null;
        var scenes = new SceneRegistry().Register("Floor", w =>
        {
            grid = w.CreateObject("Player").AddComponent<PathGrid>();
            grid.gridSize = new Vector2(5, 1);
            grid.center = new Vector2(2.5f, 0.5f);
            grid.obstacleLayerMask = 1 << ObstacleLayer;
            pathfinder = grid.GameObject.AddComponent<Pathfinder>();
            // Exactly one cell wide: the padding keeps its neighbours open.
            Box(w, new Vector2(1.5f, 0.5f), Vector2.One, ObstacleLayer);
            // Overlaps cell 3 but lies on a layer outside the mask, so the cell stays open.
            Box(w, new Vector2(3.5f, 0.5f), Vector2.One, LayerMask.DefaultLayer);
            // Covers only x 4.45 to 4.75 of cell 4, which is enough to block it.
            Box(w, new Vector2(4.6f, 0.5f), new Vector2(0.3f, 0.3f), ObstacleLayer);
        });
        using var host = new HeadlessHost(scenes);
        host.LoadScene("Floor").Step();

        var walkable = Enumerable.Range(0, 5).Select(x => grid!.nodes[x, 0].walkable);
        Assert.Equal([true, false, true, true, false], walkable);
        // In a single row the blocked cell 1 leaves no way round.
        Assert.False(pathfinder!.FindPath(new Vector2(0.5f, 0.5f), new Vector2(2.5f, 0.5f), out _));
        Assert.True(pathfinder.FindPath(new Vector2(2.5f, 0.5f), new Vector2(3.5f, 0.5f), out _));
    }
}
