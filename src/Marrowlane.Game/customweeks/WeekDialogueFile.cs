namespace Marrowlane;

/// <summary>
/// Reads a custom week's dialogue file, "NAME.dialogue.txt": headings name the shipped dialogue
/// file whose lines follow, "[odalie]" to replace Odalie's remarks for the week and "[+odalie]"
/// to add to them; under a heading, one remark a line, as in the shipped files. Blank lines and
/// lines starting with '#' are passed over. Every remark must be drawn by the game's font and fit
/// a speech bubble; the first fault names its line and heading.
/// </summary>
public static class WeekDialogueFile
{
    public const string Extension = ".dialogue.txt";

    /// <summary>The widest remark, in font pixels: a speech bubble's own width.</summary>
    public const int MaxLineWidth = 72;

    /// <summary>The widest introduction, in font pixels: it shows longer, over the crew's first day.</summary>
    public const int MaxIntroductionWidth = 136;

    private const string IntroductionSuffix = ".hello";

    /// <summary>The week's remarks, or the first fault of <paramref name="file"/>.</summary>
    public static (WeekDialogue? Dialogue, CustomWeekFault? Fault) Read(string file, string text, CustomWeekChecks checks)
    {
        var sections = new Dictionary<string, (bool Adds, List<string> Lines, int Line)>(StringComparer.Ordinal);
        string? heading = null;
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var number = i + 1;
            CustomWeekFault Fault(string field, string problem) => new(file, number, field, problem);
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }
            if (line.StartsWith('['))
            {
                if (Heading(line, checks, sections) is { } problem)
                {
                    return (null, Fault(line.Length <= 24 ? line : line[..21] + "...", problem));
                }
                var adds = line[1] == '+';
                heading = line[(adds ? 2 : 1)..^1];
                sections[heading] = (adds, [], number);
                continue;
            }
            if (heading is null)
            {
                return (null, Fault("", "is a remark before any heading; expected a heading such as [odalie] first"));
            }
            var section = sections[heading];
            var introduction = heading.EndsWith(IntroductionSuffix, StringComparison.Ordinal);
            if (Remark(line, introduction, section.Lines.Count, checks) is { } fault)
            {
                return (null, Fault(heading, fault));
            }
            section.Lines.Add(line);
        }
        if (sections.Count == 0)
        {
            return (null, new(file, 0, "", "holds no remarks; expected a heading such as [odalie] with remarks under it"));
        }
        if (sections.FirstOrDefault(s => s.Value.Lines.Count == 0) is { Key: { } empty, Value: var bare })
        {
            return (null, new(file, bare.Line, empty, "has no remarks under it; expected at least one line"));
        }
        return (new WeekDialogue(sections.ToDictionary(s => s.Key, s => (s.Value.Adds, s.Value.Lines.ToArray()), StringComparer.Ordinal)), null);
    }

    private static string? Heading(string line, CustomWeekChecks checks, Dictionary<string, (bool, List<string>, int)> taken)
    {
        if (!line.EndsWith(']') || line.Length < 3)
        {
            return "is not a heading; expected [name] or [+name] on a line of its own";
        }
        var adds = line[1] == '+';
        var name = line[(adds ? 2 : 1)..^1];
        if (!checks.DialogueNames.Contains(name))
        {
            return "names no dialogue of the game; expected one the custom weeks page lists, such as odalie or bastable.eerie";
        }
        if (taken.ContainsKey(name))
        {
            return "repeats a heading; expected each dialogue named once";
        }
        return adds && name.EndsWith(IntroductionSuffix, StringComparison.Ordinal)
            ? "adds to an introduction; expected it replaced, as [" + name + "]"
            : null;
    }

    private static string? Remark(string line, bool introduction, int before, CustomWeekChecks checks)
    {
        if (introduction && before > 0)
        {
            return "is a second introduction; expected one line under it";
        }
        if (checks.Undrawable(line) is { } letter)
        {
            return $"has the letter {letter}, which the game's font lacks; expected letters it draws";
        }
        var width = checks.Font.Width(line, richText: false);
        var most = introduction ? MaxIntroductionWidth : MaxLineWidth;
        return width > most ? $"is {width} pixels wide in the game's letters; expected at most {most} (a speech bubble's width)" : null;
    }
}
