using System.Text;

namespace Marrowlane.Platform;

/// <summary>
/// A console stream that never stops the game: a write that fails (the stream closed, a full disk,
/// /dev/full, a reader gone from the pipe) is dropped, and the next one is tried afresh.
/// </summary>
public sealed class BestEffortWriter(TextWriter inner) : TextWriter
{
    /// <summary>Standard output, best effort.</summary>
    public static TextWriter Out { get; } = new BestEffortWriter(Console.Out);

    /// <summary>Standard error, best effort.</summary>
    public static TextWriter Error { get; } = new BestEffortWriter(Console.Error);

    /// <inheritdoc />
    public override Encoding Encoding => inner.Encoding;

    /// <inheritdoc />
    public override void Write(char value) => Try(() => inner.Write(value));

    /// <inheritdoc />
    public override void Write(char[] buffer, int index, int count) => Try(() => inner.Write(buffer, index, count));

    /// <inheritdoc />
    public override void Write(string? value) => Try(() => inner.Write(value));

    /// <inheritdoc />
    public override void WriteLine(string? value) => Try(() => inner.WriteLine(value));

    /// <inheritdoc />
    public override void Flush() => Try(inner.Flush);

    private static void Try(Action write)
    {
        try
        {
            write();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            // Nobody reads this stream any more; the log file still has the line.
        }
    }
}
