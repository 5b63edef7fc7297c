using Marrowlane.Platform;

namespace Marrowlane.Content.Audio;

/// <summary>
/// Every sound effect (".sound" files) and tune (".tune" files) by a stable id: the file's
/// path in the audio folder without its extension, such as "effects/orderSet". Effects are
/// rendered the first time they are asked for and kept; tunes are synthesised as they play.
/// Clips belong to no world, so one library serves every scene and test.
/// </summary>
public sealed class SoundLibrary
{
    public const string EffectExtension = ".sound";
    public const string TuneExtension = ".tune";

    private const string Folder = "audio";

    private static readonly Lazy<SoundLibrary> ShippedLibrary = new(() => new SoundLibrary(ReadShippedDescriptions()));

    private readonly Dictionary<string, string> files = [];
    private readonly Dictionary<string, string> texts = [];
    private readonly Dictionary<string, AudioClip> clips = [];
    private readonly Lock cache = new();

    /// <summary>A library of descriptions keyed by their path in the audio folder ("music/day.tune").</summary>
    public SoundLibrary(IReadOnlyDictionary<string, string> descriptions)
    {
        foreach (var (file, text) in descriptions)
        {
            var extension = Path.GetExtension(file);
            if (extension is not (EffectExtension or TuneExtension))
            {
                throw new ArgumentException($"'{file}' is neither a {EffectExtension} nor a {TuneExtension} file.", nameof(descriptions));
            }
            var id = file[..^extension.Length];
            if (!files.TryAdd(id, file))
            {
                throw new ArgumentException($"'{file}' and '{files[id]}' share the id '{id}'.", nameof(descriptions));
            }
            texts[id] = text;
        }
    }

    /// <summary>The sounds and music shipped with the game.</summary>
    public static SoundLibrary Shipped => ShippedLibrary.Value;

    public IReadOnlyCollection<string> Ids => files.Keys;

    /// <summary>The clip of that id, rendered now if it has not been yet; fails for an unknown id or a malformed description.</summary>
    public AudioClip Get(string id)
    {
        lock (cache)
        {
            if (clips.TryGetValue(id, out var known))
            {
                return known;
            }
        }
        var clip = Render(id);
        lock (cache)
        {
            return clips.TryAdd(id, clip) ? clip : clips[id];
        }
    }

    private AudioClip Render(string id)
    {
        var file = files.GetValueOrDefault(id) ?? throw new InvalidOperationException($"No sound with the id '{id}' in the library.");
        return file.EndsWith(EffectExtension, StringComparison.Ordinal)
            ? AudioClip.FromMono(id, SoundEffectDescription.Parse(file, texts[id]).Render())
            : TuneParser.Parse(file, texts[id], FindTune).StreamedClip(id);
    }

    private (string File, string Text)? FindTune(string id) =>
        files.TryGetValue(id, out var file) && file.EndsWith(TuneExtension, StringComparison.Ordinal) ? (file, texts[id]) : null;

    /// <summary>The texts of the shipped descriptions, keyed as the constructor takes them.</summary>
    internal static Dictionary<string, string> ReadShippedDescriptions() =>
        DataResources.FilesUnder(Folder).ToDictionary(file => file, file => DataResources.ReadText("Sound", file, $"{Folder}/{file}"));
}
