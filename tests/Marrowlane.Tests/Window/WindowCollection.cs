namespace Marrowlane.Tests.Window;

/// <summary>Window tests start processes and displays; one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
