namespace Marrowlane.Content;

/// <summary>The data files packed into the content assembly, by their path under data/.</summary>
internal static class DataResources
{
    /// <summary>One file's text; fails naming the file when it is not shipped.</summary>
    public static string ReadText(string kind, string name, string path)
    {
        var assembly = typeof(DataResources).Assembly;
        // Resource names carry the build machine's folder separator.
        var resource = assembly.GetManifestResourceNames()
            .FirstOrDefault(n => n.Replace('\\', '/') == "Marrowlane.Content." + path)
            ?? throw new InvalidOperationException($"{kind} file '{name}' is not part of the game.");
        using var stream = assembly.GetManifestResourceStream(resource)!;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
