/*
 * Builds an object with one collider for the physics tests and returns the collider, from which a
 * test can reach the object. Layer and position are set before the collider is added, size and
 * trigger flag after it. The order of calls matters to callers, because queries list colliders in
 * the order they were enabled.
 */
using System.Numerics;
using Marrowlane.Platform;

namespace Marrowlane.Tests.Physics;

/// <summary>Makes collider objects in a running world.</summary>
internal static class Shapes
{
    public static BoxCollider2D Box(World world, string name, Vector2 position, Vector2 size, int layer = 0, bool trigger = false)
    {
        var go = world.CreateObject(name);
        go.Layer = layer;
        go.Transform.SetPosition2D(position);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    public static CircleCollider2D Circle(World world, string name, Vector2 position, float radius, int layer = 0, bool trigger = false)
    {
        var go = world.CreateObject(name);
        go.Layer = layer;
        go.Transform.SetPosition2D(position);
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        circle.IsTrigger = trigger;
        return circle;
    }

    public static string? NameOf(Collider2D? collider) => collider?.GameObject.Name;
}
