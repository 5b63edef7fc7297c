namespace Marrowlane.Content.Art;

/// <summary>Splits art files into lines the same way whatever line endings they were saved with.</summary>
internal static class TextLines
{
    public static string[] Split(string text) => text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
}
