/*
 * Checks that a console whose writes throw neither breaks the caller nor stops later lines. The
 * theory runs once per exception in Failures: one Log gets a ConsoleLogSink over two
 * BestEffortWriters, the first around a readable StringWriter, the second around a FailingWriter.
 * Only the info line may turn up in the readable output, so the warning has to be lost on the
 * failing side without an exception.
 */
using Marrowlane.Platform;

namespace Marrowlane.Tests.Logging;

public sealed class ConsoleLogSinkTests
{
    /// <summary>A console nobody reads any more: every write fails as the system reports it.</summary>
    private sealed class FailingWriter(Exception failure) : TextWriter
    {
        public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;

        public override void Write(char value) => throw failure;

        public override void Write(string? value) => throw failure;

        public override void WriteLine(string? value) => throw failure;
    }

    public static TheoryData<Exception> Failures => new()
    {
        new IOException("No space left on device"),
        new UnauthorizedAccessException("Access to the path is denied.", new IOException("Bad file descriptor")),
        new IOException("Broken pipe"),
        new ObjectDisposedException("stdout"),
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_console_write_is_dropped_and_the_next_line_still_tried(Exception failure)
    {
        var output = new StringWriter();
        var failing = new BestEffortWriter(new FailingWriter(failure));
        var log = new Log();
        log.AddSink(new ConsoleLogSink(new BestEffortWriter(output), failing));

        log.Warning("DATA NOT FOUND! NEW DATA CREATED!");
        log.Info("SETTINGS LOADED");
        // Writes straight to the wrapper after the sink has used it; an exception escaping here
        // would fail the test before its assertion.
        failing.Write('x');
        failing.Flush();

        Assert.Equal("[info] SETTINGS LOADED" + Environment.NewLine, output.ToString());
    }
}
