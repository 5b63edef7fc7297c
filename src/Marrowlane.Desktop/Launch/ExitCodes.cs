namespace Marrowlane.Desktop;

/// <summary>The program's exit statuses.</summary>
internal static class ExitCodes
{
    /// <summary>Played and quit, or printed what was asked.</summary>
    public const int Success = 0;

    /// <summary>Could not start (no display) or stopped on an error.</summary>
    public const int Failure = 1;

    /// <summary>The command line was wrong; the usage was printed.</summary>
    public const int Usage = 2;
}
