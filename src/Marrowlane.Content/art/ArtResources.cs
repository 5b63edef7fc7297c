namespace Marrowlane.Content.Art;

/// <summary>The art files packed into the content assembly, by their path under data/art.</summary>
internal static class ArtResources
{
    public const string PaletteFile = "palette.pal";
    public const string MapExtension = ".px";

    private const string Folder = "art";

    /// <summary>Every map, as (path, text), in name order so ids and textures come out the same each run.</summary>
    public static IEnumerable<(string File, string Text)> Maps() =>
        DataResources.FilesUnder(Folder, MapExtension).Select(file => (file, Read(file)));

    /// <summary>The palette's text.</summary>
    public static string PaletteText() => Read(PaletteFile);

    private static string Read(string file) => DataResources.ReadText("Art", file, $"{Folder}/{file}");
}
