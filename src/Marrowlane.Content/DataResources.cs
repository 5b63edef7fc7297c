namespace Marrowlane.Content;

/// <summary>The data files packed into the content assembly, by their path under data/.</summary>
internal static class DataResources
{
    private const string Prefix = "Marrowlane.Content.";

    // Resource names carry the build machine's folder separator; the paths here always use '/'.
    private static readonly Dictionary<string, string> ResourceByPath = typeof(DataResources).Assembly
        .GetManifestResourceNames()
        .Where(resource => resource.StartsWith(Prefix, StringComparison.Ordinal))
        .ToDictionary(resource => resource[Prefix.Length..].Replace('\\', '/'), StringComparer.Ordinal);

    /// <summary>
    /// The paths below <paramref name="folder"/> of every file in it (subfolders too) whose name
    /// ends with <paramref name="extension"/>, in ordinal order so whatever is built from them
    /// comes out the same each run.
    /// </summary>
    public static IEnumerable<string> FilesUnder(string folder, string extension = "") =>
        ResourceByPath.Keys
            .Where(path => path.StartsWith(folder + "/", StringComparison.Ordinal) && path.EndsWith(extension, StringComparison.Ordinal))
            .Select(path => path[(folder.Length + 1)..])
            .Order(StringComparer.Ordinal);

    /// <summary>One file's text; fails naming the file when it is not shipped.</summary>
    public static string ReadText(string kind, string name, string path)
    {
        if (!ResourceByPath.TryGetValue(path, out var resource))
        {
            throw new InvalidOperationException($"{kind} file '{name}' is not part of the game.");
        }
        using var stream = typeof(DataResources).Assembly.GetManifestResourceStream(resource)!;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>One file's bytes, or null when it is not shipped.</summary>
    public static byte[]? ReadBytes(string path)
    {
        if (!ResourceByPath.TryGetValue(path, out var resource))
        {
            return null;
        }
        using var stream = typeof(DataResources).Assembly.GetManifestResourceStream(resource)!;
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        return bytes.ToArray();
    }
}
