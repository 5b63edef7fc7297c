using Marrowlane.Platform;

namespace Marrowlane.Content.Art;

/// <summary>
/// All the game's art by stable id: sprites ("food.fries", "station.burger.done"; a clip's id gives
/// its first frame and "id.N" its frame N), clips ("customer.3.walk.left") and state machines (by
/// sheet id, "customer.3"). Read once from the maps packed with the content.
/// </summary>
public sealed class SpriteCatalogue
{
    /// <summary>The game's one pixel size: texture pixels per world unit.</summary>
    public const float PixelsPerUnit = 16f;

    private static readonly Lazy<SpriteCatalogue> Packed = new(() => Build(Palette.Parse(ArtResources.PaletteFile, ArtResources.PaletteText()), ArtResources.Maps()));

    private readonly Dictionary<string, Sprite> sprites = [];
    private readonly Dictionary<string, AnimationClip> clips = [];
    private readonly Dictionary<string, AnimatorController> controllers = [];
    private readonly List<SheetAtlas> sheets = [];

    private SpriteCatalogue(Palette palette) => Palette = palette;

    /// <summary>The catalogue of the art packed with the game (read on first use, then shared; it never changes).</summary>
    public static SpriteCatalogue Default => Packed.Value;

    /// <summary>The colours every map is drawn in.</summary>
    public Palette Palette { get; }

    /// <summary>The sheets, in file-name order.</summary>
    public IReadOnlyList<SheetAtlas> Sheets => sheets;

    public IReadOnlyCollection<string> SpriteIds => sprites.Keys;

    public IReadOnlyCollection<string> ClipIds => clips.Keys;

    public IReadOnlyCollection<string> ControllerIds => controllers.Keys;

    /// <summary>Parses and builds every map; faults name the file and line.</summary>
    public static SpriteCatalogue Build(Palette palette, IEnumerable<(string File, string Text)> maps)
    {
        var catalogue = new SpriteCatalogue(palette);
        foreach (var (file, text) in maps)
        {
            catalogue.Add(SheetAtlas.Build(PixelMapParser.Parse(file, text, palette), palette, PixelsPerUnit));
        }
        return catalogue;
    }

    public bool HasSprite(string id) => sprites.ContainsKey(id);

    public Sprite Sprite(string id) => Find(sprites, id, "sprite");

    public AnimationClip Clip(string id) => Find(clips, id, "clip");

    public AnimatorController Controller(string id) => Find(controllers, id, "animator controller");

    private void Add(SheetAtlas atlas)
    {
        // A sheet may span files of different frame sizes; what must be unique is each id.
        var sheet = atlas.Sheet;
        foreach (var entry in sheet.Entries)
        {
            var id = SheetAtlas.IdOf(sheet, entry.Name);
            var frames = atlas.Frames[entry.Name];
            Claim(sprites, id, frames[0], sheet, entry.Line);
            if (frames.Length > 1)
            {
                for (var i = 0; i < frames.Length; i++)
                {
                    Claim(sprites, $"{id}.{i}", frames[i], sheet, entry.Line);
                }
            }
            if (atlas.Clips.TryGetValue(entry.Name, out var clip))
            {
                Claim(clips, id, clip, sheet, entry.Line);
            }
        }
        if (AnimatorControllerFactory.Build(atlas) is { } controller)
        {
            Claim(controllers, sheet.Name, controller, sheet, sheet.ControllerLine);
        }
        sheets.Add(atlas);
    }

    private static void Claim<T>(Dictionary<string, T> table, string id, T value, PixelSheet sheet, int line)
    {
        if (!table.TryAdd(id, value))
        {
            throw new ArtFormatException(sheet.File, line, $"'{id}' is already defined by another map");
        }
    }

    private static T Find<T>(Dictionary<string, T> table, string id, string kind) =>
        table.TryGetValue(id, out var value) ? value : throw new KeyNotFoundException($"No {kind} '{id}' in the art catalogue.");
}
