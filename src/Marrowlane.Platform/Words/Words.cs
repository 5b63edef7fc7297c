using System.Globalization;
using Linguini.Shared.Types.Bundle;

namespace Marrowlane.Platform;

/// <summary>
/// The game's words in the player's language. English is the fallback: a message the language
/// lacks, or cannot put into words with the values given, shows in English, and the first time
/// for each id a warning says so. Changing the language bumps <see cref="Version"/>, by which
/// every label holding a <see cref="Line"/> puts itself into words again.
/// </summary>
public sealed class Words
{
    /// <summary>The language every message exists in.</summary>
    public const string Fallback = "en";

    /// <summary>The message each language names itself by, in itself.</summary>
    public const string LanguageNameId = "language-name";

    private static Func<IReadOnlyList<MessageCatalogue>> shipped = () => [];

    private readonly Dictionary<string, MessageCatalogue> catalogues;
    private readonly HashSet<(string Language, string Id)> warned = [];
    private readonly Log log;

    /// <summary>Words from <paramref name="catalogues"/>, which hold English, in English until told otherwise.</summary>
    public Words(IEnumerable<MessageCatalogue> catalogues, Log log)
    {
        var given = catalogues.ToList();
        this.catalogues = given.ToDictionary(c => c.Code, StringComparer.Ordinal);
        this.log = log;
        Languages = [.. given.Select(c => c.Code).OrderBy(code => code == Fallback ? 0 : 1)];
    }

    /// <summary>
    /// The game's own messages, which a world speaks unless given others: the content hands them
    /// over as its assembly loads, so every world made after that, a test's too, has them.
    /// </summary>
    public static void Ship(Func<IReadOnlyList<MessageCatalogue>> catalogues) => shipped = catalogues;

    /// <summary>Words from the shipped messages.</summary>
    public static Words Shipped(Log log) => new(shipped(), log);

    /// <summary>The languages there are in the order given, English first.</summary>
    public IReadOnlyList<string> Languages { get; }

    /// <summary>The language shown now.</summary>
    public string Language { get; private set; } = Fallback;

    /// <summary>Counts the changes of language.</summary>
    public int Version { get; private set; }

    /// <summary>Raised after the language changes.</summary>
    public Signal Changed { get; } = new();

    /// <summary>Shows <paramref name="code"/> from now on; false, and no change, for a language there is not.</summary>
    public bool SetLanguage(string code)
    {
        if (!catalogues.ContainsKey(code))
        {
            return false;
        }
        if (code != Language)
        {
            Language = code;
            Version++;
            Changed.Raise();
        }
        return true;
    }

    /// <summary>The language's own name for itself: "English", "Español", "Deutsch".</summary>
    public string NameOf(string code) =>
        catalogues.TryGetValue(code, out var catalogue) && catalogue.Format(LanguageNameId, new Dictionary<string, IFluentType>(), out _) is { } name ? name : code;

    /// <summary>The message with no variables.</summary>
    public string Format(string id) => Format(new Line(id));

    /// <summary>The message with the given variables.</summary>
    public string Format(string id, params (string Name, object Value)[] args) => Format(Line.Of(id, args));

    /// <summary><paramref name="line"/> in the language shown now, or in English where that language lacks it.</summary>
    public string Format(Line line)
    {
        var args = Arguments(line);
        if (Language != Fallback && catalogues.TryGetValue(Language, out var current))
        {
            if (current.Format(line.Id, args, out var problem) is { } text)
            {
                return text;
            }
            Warn(Language, line.Id, $"Message '{line.Id}' cannot be shown in '{Language}' ({problem}); it is shown in English.");
        }
        string? englishProblem = "no English messages";
        if (catalogues.TryGetValue(Fallback, out var english) && english.Format(line.Id, args, out englishProblem) is { } englishText)
        {
            return englishText;
        }
        Warn(Fallback, line.Id, $"Message '{line.Id}' has no English words either ({englishProblem}).");
        return line.Id;
    }

    /// <summary>
    /// A value as a line shows it: a line or a joined list in words, a fraction with the language's
    /// decimal sign, anything else as it is.
    /// </summary>
    public string Text(object value) => value switch
    {
        Line line => Format(line),
        Joined joined => string.Join(joined.Separator, joined.Parts.Select(Text)),
        float or double => ((IFormattable)value).ToString("0.##", CultureOf(Language)),
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    /// <summary>The culture of a language's code, for its plural rules and decimal sign; the invariant one for a code it does not know.</summary>
    internal static CultureInfo CultureOf(string code)
    {
        try
        {
            return CultureInfo.GetCultureInfo(code);
        }
        catch (CultureNotFoundException)
        {
            return CultureInfo.InvariantCulture;
        }
    }

    private void Warn(string language, string id, string message)
    {
        if (warned.Add((language, id)))
        {
            log.Warning(message);
        }
    }

    private Dictionary<string, IFluentType> Arguments(Line line)
    {
        var args = new Dictionary<string, IFluentType>(line.Args.Count, StringComparer.Ordinal);
        foreach (var (name, value) in line.Args)
        {
            // Whole numbers stay numbers, so they choose plurals; the rest are words.
            args[name] = value switch
            {
                int n => (FluentNumber)n,
                long n => (FluentNumber)n,
                _ => (FluentString)Text(value),
            };
        }
        return args;
    }
}
