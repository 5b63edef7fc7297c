using Marrowlane.Content.Art;
using Marrowlane.Content.Dialogue;

namespace Marrowlane.Content.CustomWeeks;

/// <summary>The checks custom weeks are read with, in the window and by --check-data alike: the shipped font and dialogue files.</summary>
public static class ShippedChecks
{
    private static readonly Lazy<CustomWeekChecks> Checks = new(() => new(FontSheet.Default.Metrics, DialogueLibrary.Names.ToHashSet(StringComparer.Ordinal)));

    public static CustomWeekChecks Instance => Checks.Value;
}
