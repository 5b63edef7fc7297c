namespace Marrowlane.Content.Audio;

/// <summary>A sound or music description that cannot be read, naming the file and line at fault.</summary>
public sealed class SoundFormatException : FormatException
{
    public SoundFormatException(string file, int line, string problem)
        : base($"{file}, line {line}: {problem}")
    {
        File = file;
        Line = line;
        Problem = problem;
    }

    /// <summary>The description's file, as the library names it.</summary>
    public string File { get; }

    /// <summary>The line at fault, counted from 1.</summary>
    public int Line { get; }

    /// <summary>What is wrong, without the place.</summary>
    public string Problem { get; }
}
