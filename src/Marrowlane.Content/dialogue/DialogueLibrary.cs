using Marrowlane.Platform;

namespace Marrowlane.Content.Dialogue;

/// <summary>
/// The dialogue files shipped with the game (data/dialogue, one spoken line per text line), handed
/// out as text resources. A file's final line feed ends its last line rather than starting an
/// empty one, and Windows line endings read as plain line feeds, so no bubble ever says "" or
/// shows a stray carriage return whatever editor saved the file.
/// </summary>
public static class DialogueLibrary
{
    public const string Extension = ".txt";

    /// <summary>The template's own lines, said by a character whose binding brings none.</summary>
    public const string FallbackName = "bubble";

    /// <summary>Suffix of a character's easter-egg file: "bastable" speaks "bastable.eerie" by chance.</summary>
    public const string EasterEggSuffix = ".eerie";

    /// <summary>Suffix of a character's introduction, the one line it says the first day it is there.</summary>
    public const string IntroductionSuffix = ".hello";

    private const string Folder = "dialogue";

    /// <summary>Every shipped dialogue file's name, without extension, in name order.</summary>
    public static IReadOnlyList<string> Names { get; } = [.. DataResources.FilesUnder(Folder, Extension).Select(file => file[..^Extension.Length]).Order(StringComparer.Ordinal)];

    /// <summary>One file by name (without extension); fails for a file that is not shipped.</summary>
    public static TextResource Load(string name) =>
        new(name, Normalise(DataResources.ReadText("Dialogue", name, $"{Folder}/{name}{Extension}")));

    /// <summary>A character's regular and easter-egg files, by the character's name.</summary>
    public static (TextResource[] Dialogue, TextResource[] EasterEggDialogue) ForCharacter(string character)
    {
        var name = character.ToLowerInvariant();
        return ([Load(name)], [Load(name + EasterEggSuffix)]);
    }

    /// <summary>The line a character introduces itself with: the file "bastable.hello" for Bastable.</summary>
    public static string Introduction(string character) => Load(character.ToLowerInvariant() + IntroductionSuffix).Text;

    /// <summary>
    /// A cook's lines about one food, said only after serving it: "dorrin" speaks "dorrin.fries"
    /// about fries. Every other file names no food.
    /// </summary>
    public static TextResource[] ForFood(string character, Food food) =>
        [Load(character.ToLowerInvariant() + "." + food.ToString().ToLowerInvariant())];

    internal static string Normalise(string text)
    {
        var lines = text.Replace("\r\n", "\n", StringComparison.Ordinal);
        return lines.EndsWith('\n') ? lines[..^1] : lines;
    }
}
