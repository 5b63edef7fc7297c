using System.Text;
using System.Text.RegularExpressions;
using Marrowlane.Platform;

namespace Marrowlane;

/// <summary>
/// Reads the player's own weeks from the weeks/ folder of the data folder, through the world's
/// files. Each "NAME.json" there is a level file read and checked by the very reader the shipped
/// weeks go through, and must be a story week without cutscenes; "NAME.dialogue.txt" beside it,
/// read the same way, brings the week's own remarks. Nothing in a file can reach
/// beyond the folder: only the folder's own entries are listed, links are refused, names are
/// plain, and sizes and counts are capped. A file at fault is reported with its first fault and
/// the rest are played; a folder that cannot be read is one fault.
/// </summary>
public static partial class CustomWeekFolder
{
    /// <summary>The folder's name inside the data folder.</summary>
    public const string FolderName = "weeks";

    /// <summary>The most week files read; the ones after it, by name, are reported and left.</summary>
    public const int MaxFiles = 32;

    /// <summary>The largest week file read, in bytes; a shipped week is under 1 KiB.</summary>
    public const int MaxBytes = 64 * 1024;

    public const string Extension = ".json";

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The weeks folder of <paramref name="dataFolder"/>.</summary>
    public static string In(string dataFolder) => Path.Combine(dataFolder, FolderName);

    /// <summary>Reads every week of <paramref name="folder"/>, with its dialogue; no folder at all is no weeks and no faults.</summary>
    public static CustomWeekCatalogue Read(IFileSystem files, string folder, CustomWeekChecks checks)
    {
        var folderName = Path.GetFileName(Path.TrimEndingDirectorySeparator(folder));
        List<string> entries;
        try
        {
            if (!files.DirectoryExists(folder))
            {
                return CustomWeekCatalogue.Empty;
            }
            if (files.IsLink(folder))
            {
                return new([], [new(folderName, 0, "", "is a link; expected a plain folder")]);
            }
            entries = [.. files.FindFiles(folder, "*").Select(Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal)];
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            return new([], [new(folderName, 0, "", $"cannot be read: {ex.Message}")]);
        }

        var weeks = new List<CustomWeek>();
        var faults = new List<CustomWeekFault>();
        var names = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        var read = 0;
        // A week's dialogue file is read with its week; one without a week is a fault of its own.
        var dialogues = entries.Where(e => e.EndsWith(WeekDialogueFile.Extension, StringComparison.Ordinal)).ToHashSet(StringComparer.Ordinal);
        foreach (var file in dialogues.Where(d => !entries.Contains(d[..^WeekDialogueFile.Extension.Length] + Extension, StringComparer.Ordinal)).Order(StringComparer.Ordinal))
        {
            faults.Add(new(Printable(file), 0, "", $"has no week beside it; expected {Printable(file[..^WeekDialogueFile.Extension.Length])}{Extension} in the folder"));
        }
        foreach (var file in entries)
        {
            if (file.StartsWith('.') || dialogues.Contains(file))
            {
                // Hidden files (an editor's swap file, a desktop's folder notes) are no one's week;
                // a dialogue file is read with its week.
                continue;
            }
            if (read == MaxFiles)
            {
                faults.Add(new(Printable(file), 0, "", $"is past the first {MaxFiles} week files; expected at most {MaxFiles} in the folder"));
                continue;
            }
            read++;
            var outcome = ReadWeek(files, folder, file, names, dialogues, checks);
            if (outcome.Week is { } week)
            {
                weeks.Add(week);
            }
            else
            {
                faults.Add(outcome.Fault!);
            }
        }
        return new(weeks, faults);
    }

    /// <summary>Reads one file of <paramref name="folder"/> as a week; <paramref name="names"/> holds the names taken so far.</summary>
    private static (CustomWeek? Week, CustomWeekFault? Fault) ReadWeek(IFileSystem files, string folder, string file, HashSet<string> names, HashSet<string> dialogues, CustomWeekChecks checks)
    {
        var shown = Printable(file);
        CustomWeekFault Fault(string problem) => new(shown, 0, "", problem);

        if (!file.EndsWith(Extension, StringComparison.Ordinal))
        {
            return (null, Fault($"is not a week file; expected a name ending in {Extension}"));
        }
        var name = file[..^Extension.Length];
        if (!PlainName().IsMatch(name))
        {
            return (null, Fault("has a name that is not plain; expected 1 to 12 letters, digits, '-' or '_' before .json"));
        }
        if (!names.Add(name))
        {
            return (null, Fault($"repeats the name '{name}' of another week (names are compared without case)"));
        }
        var (text, unread) = ReadText(files, folder, file, "week file", "a JSON week file");
        if (text is null)
        {
            return (null, unread);
        }

        Level level;
        try
        {
            level = LevelFile.Parse(name, text);
            CheckCustom(level, name, text, checks);
        }
        catch (FormatException ex) when (DataFileFault.In(ex) is { } fault)
        {
            return (null, CustomWeekFault.Of(shown, fault));
        }

        var dialogue = WeekDialogue.None;
        var dialogueFile = name + WeekDialogueFile.Extension;
        if (dialogues.Contains(dialogueFile))
        {
            var (lines, fault) = ReadText(files, folder, dialogueFile, "dialogue file", "a dialogue file of remarks");
            WeekDialogue? own = null;
            if (lines is not null)
            {
                (own, fault) = WeekDialogueFile.Read(Printable(dialogueFile), lines, checks);
            }
            if (own is null)
            {
                return (null, fault);
            }
            dialogue = own;
        }
        return (new CustomWeek(name, level, dialogue), null);
    }

    /// <summary>
    /// One file of the folder as text, or why it cannot be: a link, a pipe or a device, larger than
    /// <see cref="MaxBytes"/>, empty, not UTF-8, or unreadable. <paramref name="noun"/> and <paramref name="kind"/> say what was expected.
    /// </summary>
    private static (string? Text, CustomWeekFault? Fault) ReadText(IFileSystem files, string folder, string file, string noun, string kind)
    {
        var path = Path.Combine(folder, file);
        CustomWeekFault Fault(string problem) => new(Printable(file), 0, "", problem);
        try
        {
            if (files.IsLink(path))
            {
                return (null, Fault("is a link; expected a plain file"));
            }
            // The world's files open regular files only, never waiting on a pipe or a device.
            if (ReadCapped(files, path) is not { } bytes)
            {
                return (null, Fault($"is larger than {MaxBytes / 1024} KiB; expected a smaller {noun}"));
            }
            if (bytes.Length == 0)
            {
                return (null, Fault($"is empty; expected a {noun}"));
            }
            return (StrictUtf8.GetString(bytes).TrimStart('\uFEFF'), null);
        }
        catch (DecoderFallbackException)
        {
            return (null, Fault($"is not UTF-8 text; expected {kind}"));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            // The file is named already; the folder it is in is the player's own business.
            return (null, Fault($"cannot be read: {ex.Message.Replace(Path.GetFullPath(path), file, StringComparison.Ordinal).Replace(path, file, StringComparison.Ordinal)}"));
        }
    }

    // A week of the player's own is played as a story week is, and opens and ends on the menu.
    private static void CheckCustom(Level level, string name, string json, CustomWeekChecks checks)
    {
        if (checks.Undrawable(level.title) is { } letter)
        {
            throw DataFile.Fault("Level", name, json, nameof(level.title), $"has the letter {letter}, which the game's font lacks; expected letters it draws");
        }
        var width = checks.Font.Width(level.title, richText: false);
        if (width > CustomWeekChecks.MaxTitleWidth)
        {
            throw DataFile.Fault("Level", name, json, nameof(level.title), $"is {width} pixels wide in the game's letters; expected at most {CustomWeekChecks.MaxTitleWidth} (about 11 letters)");
        }
        if (!level.IsStoryLevel)
        {
            throw DataFile.Fault("Level", name, json, nameof(level.levelMode), $"is {level.levelMode}; expected \"{Level.LevelMode.Story}\" (a custom week is a story week)");
        }
        if (level.playIntroCutscene)
        {
            throw DataFile.Fault("Level", name, json, nameof(level.playIntroCutscene), "is true; expected false (custom weeks play no cutscenes)");
        }
        if (level.playEndingCutscene)
        {
            throw DataFile.Fault("Level", name, json, nameof(level.playEndingCutscene), "is true; expected false (custom weeks play no cutscenes)");
        }
        (string Field, string Scene)[] scenes =
        [
            (nameof(level.dorrinIntroCutscene), level.dorrinIntroCutscene), (nameof(level.odalieIntroCutscene), level.odalieIntroCutscene),
            (nameof(level.dorrinEndingCutscene), level.dorrinEndingCutscene), (nameof(level.odalieEndingCutscene), level.odalieEndingCutscene),
        ];
        foreach (var (field, scene) in scenes.Where(s => s.Scene.Length > 0))
        {
            throw DataFile.Fault("Level", name, json, field, "names a scene; expected it left out (custom weeks play no cutscenes)");
        }
    }

    /// <summary>The file's bytes, or null when it holds more than <see cref="MaxBytes"/>; never reads more than one byte past the cap.</summary>
    private static byte[]? ReadCapped(IFileSystem files, string path)
    {
        using var stream = files.OpenRead(path);
        var buffer = new byte[MaxBytes + 1];
        var length = 0;
        int got;
        while (length < buffer.Length && (got = stream.Read(buffer, length, buffer.Length - length)) > 0)
        {
            length += got;
        }
        return length > MaxBytes ? null : buffer[..length];
    }

    /// <summary>A file's name as it can be shown: whatever the folder holds, one short line.</summary>
    private static string Printable(string file)
    {
        var shown = new string([.. file.Select(c => char.IsControl(c) ? '?' : c)]);
        return shown.Length <= 40 ? shown : shown[..37] + "...";
    }

    [GeneratedRegex("^[A-Za-z0-9_-]{1,12}$", RegexOptions.CultureInvariant)]
    private static partial Regex PlainName();
}
