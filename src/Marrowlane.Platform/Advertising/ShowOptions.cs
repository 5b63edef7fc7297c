namespace Marrowlane.Platform;

/// <summary>Options for one show; an empty record asks for the service's defaults.</summary>
public sealed record ShowOptions;
