using System.Numerics;
using BenchmarkDotNet.Attributes;
using Marrowlane.Platform;

namespace Marrowlane.Benchmarks;

/// <summary>
/// One trigger step of a restaurant-sized scene: 40 solid walls and counters, 16 interaction
/// areas with something standing in each, and a walker crossing an area back and forth so
/// that an enter and an exit happen every few steps.
/// </summary>
[MemoryDiagnoser]
public class TriggerBenchmark
{
    private World world = null!;
    private Transform walker = null!;
    private int stepCount;

    [GlobalSetup]
    public void Setup()
    {
        world = new World(new SceneRegistry());
        for (var i = 0; i < 40; i++)
        {
            Add<BoxCollider2D>(new Vector2(i % 8 * 3f, i / 8 * 3f), trigger: false).Size = new Vector2(2f, 1f);
        }
        for (var i = 0; i < 16; i++)
        {
            var at = new Vector2(i % 4 * 6f, 20f + (i / 4 * 4f));
            Add<BoxCollider2D>(at, trigger: true).Size = new Vector2(2f, 2f);
            Add<CircleCollider2D>(at + new Vector2(0.3f, 0f), trigger: false).Radius = 0.4f;
        }
        walker = Add<CircleCollider2D>(new Vector2(-3f, 20f), trigger: false).Transform;
        for (var i = 0; i < 200; i++)
        {
            StepTriggers();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public void StepTriggers()
    {
        stepCount++;
        walker.SetPosition2D(new Vector2(-3f + (stepCount % 8), 20f));
        world.Physics.StepTriggers();
    }

    private T Add<T>(Vector2 position, bool trigger)
        where T : Collider2D, new()
    {
        var go = world.CreateObject("collider");
        go.Transform.SetPosition2D(position);
        go.AddComponent<TriggerCounter>();
        var collider = go.AddComponent<T>();
        collider.IsTrigger = trigger;
        return collider;
    }
}
