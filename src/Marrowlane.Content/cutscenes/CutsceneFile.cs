using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;
using Linguini.Shared.Types.Bundle;
using Marrowlane.Content.Audio;
using Marrowlane.Platform;

namespace Marrowlane.Content.Cutscenes;

/// <summary>
/// Reads a cutscene from JSON and checks it against the stage and the sounds: the file's name
/// gives its week and whether it opens or closes it ("week3-intro"), every actor stands once on
/// a named spot, every beat has a positive length and its words in English (the messages
/// FILE-BEAT-caption, -words, or -dorrin and -odalie, which may name $cook and $hand and nothing
/// else), who speaks, walks or vanishes is on the stage, and the music and sounds exist. A fault
/// names the file, the beat and the field.
/// </summary>
internal static partial class CutsceneFile
{
    public const string Kind = "Cutscene";

    private static readonly JsonSerializerOptions Options = DataFile.Options(
        new JsonStringEnumConverter<Actor>(allowIntegerValues: false));

    // What a beat's words may name: any other variable would reach the screen as written.
    private static readonly Dictionary<string, IFluentType> Names = new(StringComparer.Ordinal)
    {
        ["cook"] = (FluentString)nameof(PlayerCharacter.Dorrin),
        ["hand"] = (FluentString)nameof(PlayerCharacter.Odalie),
    };

    /// <summary>The week and kind a file's name gives; fails for a name of another shape.</summary>
    public static (int Week, CutsceneKind Kind) WeekOf(string name) =>
        FileName().Match(name) is { Success: true } match
            ? (int.Parse(match.Groups[1].Value), match.Groups[2].Value == "intro" ? CutsceneKind.Intro : CutsceneKind.Ending)
            : throw new FormatException($"{Kind} file '{name}' is not named for its week, as in 'week1-intro' or 'week1-ending'.");

    /// <summary>Parses and checks one cutscene against its words in <paramref name="english"/>; <paramref name="name"/> is its file's name without extension.</summary>
    public static CutsceneScript Parse(string name, string json, IReadOnlyCollection<string> soundIds, MessageCatalogue english)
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
        var beats = rows.beats.Select((beat, i) => Beat(name, i, beat, cast, soundIds, english)).ToArray();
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

    private static Beat Beat(string name, int index, BeatRow row, Cue[] cast, IReadOnlyCollection<string> soundIds, MessageCatalogue english)
    {
        var field = $"beats[{index}]";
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
        return new Beat(row.seconds, Said(name, index, row, cast, english), walks, row.gray, row.glitch)
        {
            Vanishes = vanishes,
            Sound = row.glitch ? SoundIds.Glitch : row.sound,
        };
    }

    private static BeatWords Said(string name, int index, BeatRow row, Cue[] cast, MessageCatalogue english)
    {
        var field = $"beats[{index}]";
        string Words(string part) => Checked(name, field, $"{MessageId(name, index, part)}", english);
        if (row.speaker is not { } who)
        {
            if (row.perCook)
            {
                throw DataFile.Fault(Kind, name, field + ".perCook", "is set on a caption, which has no speaker");
            }
            var caption = Words("caption");
            return new BeatWords(null, caption, caption);
        }
        var speaker = OnStage(name, field + ".speaker", who, cast);
        if (!row.perCook)
        {
            var words = Words("words");
            return new BeatWords(speaker, words, words);
        }
        return new BeatWords(speaker, Words("dorrin"), Words("odalie"));
    }

    /// <summary>The id of a beat's words: "week1-intro-0-caption"; the part is caption, words, dorrin or odalie.</summary>
    public static string MessageId(string name, int beat, string part) => $"{name}-{beat}-{part}";

    // Words are shown as written, save the two names; any other variable would reach the screen.
    private static string Checked(string name, string field, string id, MessageCatalogue english)
    {
        var words = english.Format(id, Names, out var problem);
        if (words is null || string.IsNullOrWhiteSpace(words))
        {
            var why = problem == "missing" ? "has no words" : $"has words that cannot be shown ({problem ?? "empty"})";
            throw DataFile.Fault(Kind, name, field, $"{why}: the message '{id}' of lang/{english.Code}/cutscenes.ftl");
        }
        return id;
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
