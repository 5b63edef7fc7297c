using Marrowlane.Platform;

namespace Marrowlane;

/// <summary>A singleton that lives for the whole run under the <see cref="PersistentSingletonManager"/>.</summary>
public interface IPersistentSingleton
{
    /// <summary>The singleton's own node, which the registry re-parents.</summary>
    Transform transform { get; }
}
