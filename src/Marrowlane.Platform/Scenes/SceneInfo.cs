namespace Marrowlane.Platform;

/// <summary>A loaded scene: its name and build index.</summary>
/// <param name="Name">The registered name.</param>
/// <param name="BuildIndex">The build index.</param>
public readonly record struct SceneInfo(string Name, int BuildIndex);
