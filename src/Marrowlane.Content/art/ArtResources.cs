using System.Reflection;

namespace Marrowlane.Content.Art;

/// <summary>The art files packed into the content assembly, by their path under data/art.</summary>
internal static class ArtResources
{
    public const string PaletteFile = "palette.pal";
    public const string MapExtension = ".px";

    private const string Prefix = "Marrowlane.Content.art/";

    private static Assembly Assembly => typeof(ArtResources).Assembly;

    /// <summary>Every map, as (path, text), in name order so ids and textures come out the same each run.</summary>
    public static IEnumerable<(string File, string Text)> Maps() =>
        Assembly.GetManifestResourceNames()
            .Select(name => (Resource: name, File: Normalise(name)))
            .Where(r => r.File is not null && r.File.EndsWith(MapExtension, StringComparison.Ordinal))
            .OrderBy(r => r.File, StringComparer.Ordinal)
            .Select(r => (r.File!, Read(r.Resource)));

    /// <summary>The palette's text.</summary>
    public static string PaletteText() =>
        Read(Assembly.GetManifestResourceNames().Single(name => Normalise(name) == PaletteFile));

    private static string? Normalise(string resource)
    {
        var name = resource.Replace('\\', '/');
        return name.StartsWith(Prefix, StringComparison.Ordinal) ? name[Prefix.Length..] : null;
    }

    private static string Read(string resource)
    {
        using var stream = Assembly.GetManifestResourceStream(resource)
            ?? throw new InvalidOperationException($"Art resource '{resource}' is missing.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
