using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;
using Marrowlane.Content.Audio;

namespace Marrowlane.Content.Cutscenes;

/// <summary>
/// Reads a cutscene from JSON and checks it against the stage and the sounds: the file's name
/// gives its week and whether it opens or closes it ("week3-intro"), every actor stands once on
/// a named spot, every beat has a positive length and says something, who speaks, walks or
/// vanishes is on the stage, and the music and sounds exist. A fault names the file, the beat
/// and the field.
/// </summary>
internal static partial class CutsceneFile
{
    public const string Kind = "Cutscene";

    private static readonly JsonSerializerOptions Options = DataFile.Options(
        new JsonStringEnumConverter<Actor>(allowIntegerValues: false));

    private static readonly string[] Placeholders = ["{cook}", "{hand}"];

    /// <summary>The week and kind a file's name gives; fails for a name of another shape.</summary>
    public static (int Week, CutsceneKind Kind) WeekOf(string name) =>
        FileName().Match(name) is { Success: true } match
            ? (int.Parse(match.Groups[1].Value), match.Groups[2].Value == "intro" ? CutsceneKind.Intro : CutsceneKind.Ending)
            : throw new FormatException($"{Kind} file '{name}' is not named for its week, as in 'week1-intro' or 'week1-ending'.");

    /// <summary>Parses and checks one cutscene; <paramref name="name"/> is its file's name without extension.</summary>
    public static CutsceneScript Parse(string name, string json, IReadOnlyCollection<string> soundIds)
    {
        var (week, kind) = WeekOf(name);
        var rows = DataFile.Parse<CutsceneFileRows>(Kind, name, json, Options);
        if (!soundIds.Contains(rows.music))
        {
            throw DataFile.Fault(Kind, name, "music", $"names no sound '{rows.music}'");
        }
        var cast = Cast(name, rows.cast);
        if (rows.beats.Length == 0)
        {
            throw DataFile.Fault(Kind, name, "beats", "is empty; a cutscene needs at least one beat");
        }
        var beats = rows.beats.Select((beat, i) => Beat(name, $"beats[{i}]", beat, cast, soundIds)).ToArray();
        return new CutsceneScript(week, kind, rows.music, cast, beats) { ClosesStory = rows.closesStory };
    }

    private static Cue[] Cast(string name, CastRow[] rows)
    {
        var cast = new Cue[rows.Length];
        for (var i = 0; i < rows.Length; i++)
        {
            var first = Array.FindIndex(rows, r => r.who == rows[i].who);
            if (first != i)
            {
                throw DataFile.Fault(Kind, name, $"cast[{i}].who", $"repeats {rows[i].who}, already on row cast[{first}]");
            }
            cast[i] = new Cue(rows[i].who, Spot(name, $"cast[{i}].at", rows[i].at));
        }
        return cast;
    }

    private static Beat Beat(string name, string field, BeatRow row, Cue[] cast, IReadOnlyCollection<string> soundIds)
    {
        if (!(row.seconds > 0f) || !float.IsFinite(row.seconds))
        {
            throw DataFile.Fault(Kind, name, field + ".seconds", $"is {row.seconds} seconds; a beat lasts more than 0");
        }
        var walks = row.walks.Select((walk, i) =>
            new Walk(OnStage(name, $"{field}.walks[{i}].who", walk.who, cast), Spot(name, $"{field}.walks[{i}].to", walk.to))).ToArray();
        var vanishes = row.vanishes.Select((who, i) => OnStage(name, $"{field}.vanishes[{i}]", who, cast)).ToArray();
        if (row.sound is { } sound && !soundIds.Contains(sound))
        {
            throw DataFile.Fault(Kind, name, field + ".sound", $"names no sound '{sound}'");
        }
        if (row.glitch && row.sound is not null)
        {
            throw DataFile.Fault(Kind, name, field + ".sound", "is set on a glitch, which sounds the glitch");
        }
        return new Beat(row.seconds, Line(name, field, row, cast), walks, row.gray, row.glitch)
        {
            Vanishes = vanishes,
            Sound = row.glitch ? SoundIds.Glitch : row.sound,
        };
    }

    private static Line Line(string name, string field, BeatRow row, Cue[] cast)
    {
        var perCook = row.dorrin is not null || row.odalie is not null;
        if (row.caption is not null == row.speaker is not null)
        {
            throw DataFile.Fault(Kind, name, field, "needs either a caption or a speaker");
        }
        if (row.caption is { } caption)
        {
            if (row.words is not null || perCook)
            {
                throw DataFile.Fault(Kind, name, field, "is a caption and has words for a speaker too");
            }
            return new Line(null, Words(name, field + ".caption", caption), caption);
        }
        var speaker = OnStage(name, field + ".speaker", row.speaker!.Value, cast);
        if (row.words is not null == perCook)
        {
            throw DataFile.Fault(Kind, name, field, "needs either words for both cooks or a line for each (dorrin and odalie)");
        }
        if (row.words is { } words)
        {
            return new Line(speaker, Words(name, field + ".words", words), words);
        }
        return new Line(speaker,
            Words(name, field + ".dorrin", row.dorrin ?? throw DataFile.Fault(Kind, name, field + ".dorrin", "is missing beside odalie's line")),
            Words(name, field + ".odalie", row.odalie ?? throw DataFile.Fault(Kind, name, field + ".odalie", "is missing beside dorrin's line")));
    }

    // Words are shown as written, save the two names; any other brace would reach the screen.
    private static string Words(string name, string field, string words)
    {
        if (string.IsNullOrWhiteSpace(words))
        {
            throw DataFile.Fault(Kind, name, field, "is empty");
        }
        var rest = Placeholders.Aggregate(words, (text, placeholder) => text.Replace(placeholder, "", StringComparison.Ordinal));
        if (rest.Contains('{') || rest.Contains('}'))
        {
            throw DataFile.Fault(Kind, name, field, "has a brace other than {cook} and {hand}");
        }
        return words;
    }

    private static Actor OnStage(string name, string field, Actor who, Cue[] cast) =>
        Array.Exists(cast, cue => cue.Who == who) ? who : throw DataFile.Fault(Kind, name, field, $"names {who}, who is not in the cast");

    private static Vector2 Spot(string name, string field, string spot) =>
        Spots.Named.TryGetValue(spot, out var at)
            ? at
            : throw DataFile.Fault(Kind, name, field, $"names no spot '{spot}'; the spots are {string.Join(", ", Spots.Named.Keys)}");

    [GeneratedRegex("^week([1-9][0-9]*)-(intro|ending)$")]
    private static partial Regex FileName();
}
