namespace Marrowlane.Platform;

/// <summary>The world's 2D physics: colliders, queries and trigger overlaps.</summary>
public sealed class PhysicsWorld2D
{
    internal PhysicsWorld2D(World world) => World = world;

    internal World World { get; }

    /// <summary>Reports trigger enter, stay and exit for one fixed step.</summary>
    internal void StepTriggers()
    {
    }
}
