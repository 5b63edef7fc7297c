using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Marrowlane.Content.Language;

namespace Marrowlane.Tests.Suite;

/// <summary>Every world a test makes speaks the shipped words, as the game's do, whichever scenes it registers.</summary>
internal static class ShippedWords
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The test assembly is the program here: its worlds need the words before any test runs.")]
    internal static void Load() => MessageFiles.Ship();
}
