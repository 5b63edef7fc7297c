using Marrowlane.Platform;

namespace Marrowlane.UI;

/// <summary>One step of the tutorial: its picture and its message.</summary>
public sealed record TutorialPanel(GameObject imagePanel, Line message);
