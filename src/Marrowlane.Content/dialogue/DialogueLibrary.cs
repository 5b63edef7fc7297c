using Marrowlane.Platform;

namespace Marrowlane.Content.Dialogue;

/// <summary>
/// The dialogue files shipped with the game, one set a language (data/lang/CODE/dialogue, one
/// spoken line per text line), handed out as text resources. A language without one of English's
/// files speaks English's. A file's final line feed ends its last line rather than starting an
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

    /// <summary>Every shipped dialogue file's name in <paramref name="language"/>, without extension, in name order.</summary>
    public static IReadOnlyList<string> NamesIn(string language) =>
        [.. DataResources.FilesUnder(Folder(language), Extension).Select(file => file[..^Extension.Length]).Order(StringComparer.Ordinal)];

    /// <summary>Every English dialogue file's name, without extension, in name order: the files every language has.</summary>
    public static IReadOnlyList<string> Names { get; } = NamesIn(Words.Fallback);

    /// <summary>One file by name (without extension) in <paramref name="language"/>, or in English where it has none; fails for a file that is not shipped.</summary>
    public static TextResource Load(string name, string language = Words.Fallback)
    {
        var folder = NamesIn(language).Contains(name) ? Folder(language) : Folder(Words.Fallback);
        return new(name, Normalise(DataResources.ReadText("Dialogue", name, $"{folder}/{name}{Extension}")));
    }

    /// <summary>A character's regular and easter-egg files, by the character's name.</summary>
    public static (TextResource[] Dialogue, TextResource[] EasterEggDialogue) ForCharacter(string character, string language = Words.Fallback)
    {
        var name = character.ToLowerInvariant();
        return ([Load(name, language)], [Load(name + EasterEggSuffix, language)]);
    }

    /// <summary>The line a character introduces itself with: the file "bastable.hello" for Bastable.</summary>
    public static string Introduction(string character, string language = Words.Fallback) => Load(character.ToLowerInvariant() + IntroductionSuffix, language).Text;

    /// <summary>
    /// A cook's lines about one food, said only after serving it: "dorrin" speaks "dorrin.fries"
    /// about fries. Every other file names no food.
    /// </summary>
    public static TextResource[] ForFood(string character, Food food, string language = Words.Fallback) =>
        [Load(character.ToLowerInvariant() + "." + food.ToString().ToLowerInvariant(), language)];

    private static string Folder(string language) => $"{Language.MessageFiles.Folder}/{language}/dialogue";

    internal static string Normalise(string text)
    {
        var lines = text.Replace("\r\n", "\n", StringComparison.Ordinal);
        return lines.EndsWith('\n') ? lines[..^1] : lines;
    }
}
