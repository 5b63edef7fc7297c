namespace Marrowlane.Content.Art;

/// <summary>A palette or pixel map that cannot be read; the message starts with "file:line:".</summary>
public sealed class ArtFormatException : Exception
{
    public ArtFormatException(string file, int line, string problem)
        : base($"{file}:{line}: {problem}")
    {
        File = file;
        Line = line;
    }

    public ArtFormatException()
    {
        File = string.Empty;
    }

    public ArtFormatException(string message)
        : base(message)
    {
        File = string.Empty;
    }

    public ArtFormatException(string message, Exception innerException)
        : base(message, innerException)
    {
        File = string.Empty;
    }

    /// <summary>The file at fault.</summary>
    public string File { get; }

    /// <summary>The 1-based line at fault.</summary>
    public int Line { get; }
}
