using Marrowlane.Platform;

namespace Marrowlane.Content.Scenes;

/// <summary>
/// Objects that get the same bubbles and bars, the same heights above them (world units; a null
/// spacing means none of that kind). Customer groups show orders and reopen them when the cook talks.
/// </summary>
internal sealed record BubbleGroup(string Name, GameObject[] Targets, float? BubbleSpacing, float? BarSpacing, bool IsCustomers = false);
