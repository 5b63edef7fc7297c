using System.Collections.Concurrent;
using Marrowlane.Content.Audio;

namespace Marrowlane.Content.Cutscenes;

/// <summary>
/// The cutscene files shipped with the game (data/cutscenes). Their names give the scenes' names
/// at once; a file is read and checked the first time its scene is built.
/// </summary>
internal static class CutsceneLibrary
{
    public const string Folder = "cutscenes";
    public const string Extension = ".json";

    private static readonly ConcurrentDictionary<string, Lazy<CutsceneScript>> Scripts = new(StringComparer.Ordinal);

    /// <summary>
    /// Every shipped cutscene's file name without extension, week by week, each week's intro
    /// before its ending; fails naming a file whose name gives no week.
    /// </summary>
    public static IReadOnlyList<string> Names =>
    [
        .. DataResources.FilesUnder(Folder, Extension)
            .Select(file => file[..^Extension.Length])
            .OrderBy(CutsceneFile.WeekOf),
    ];

    /// <summary>One cutscene by file name, read and checked on first use.</summary>
    public static CutsceneScript Load(string name) =>
        Scripts.GetOrAdd(name, key => new Lazy<CutsceneScript>(() => Read(key))).Value;

    private static CutsceneScript Read(string name) =>
        CutsceneFile.Parse(name, DataResources.ReadText(CutsceneFile.Kind, name, $"{Folder}/{name}{Extension}"), SoundLibrary.Shipped.Ids, Language.MessageFiles.English);
}
