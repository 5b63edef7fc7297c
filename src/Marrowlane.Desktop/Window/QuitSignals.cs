using System.Runtime.InteropServices;

namespace Marrowlane.Desktop;

/// <summary>
/// Ctrl+C in the terminal, or a polite kill, quits the game the way its close box does: at the
/// end of the frame, with a clean teardown, in place of the runtime's abrupt exit.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private volatile bool raised;

    public QuitSignals()
    {
        registrations = [.. new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM }.Select(signal => PosixSignalRegistration.Create(signal, Handle))];
    }

    /// <summary>Whether one of the signals came.</summary>
    public bool IsRaised => raised;

    public void Dispose()
    {
        foreach (var registration in registrations)
        {
            registration.Dispose();
        }
    }

    // Runs on a thread of its own; the main loop reads the flag.
    private void Handle(PosixSignalContext context)
    {
        context.Cancel = true;
        raised = true;
    }
}
