namespace Marrowlane.Tests;

/// <summary>Tests that run worlds share class-wide state, so they never run in parallel.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SceneCollection
{
    public const string Name = "Scenes";
}
