using System.ComponentModel;
using System.Diagnostics;
using System.Reflection;

namespace Marrowlane.Platform;

/// <summary>
/// The game as an application: its version, the system it runs on, opening web pages in the
/// player's browser and asking to quit.
/// </summary>
public sealed class GameApplication
{
    private readonly Log log;
    private readonly IProcessLauncher launcher;

    /// <summary>Makes the facade; by default it starts real processes on the system it runs on.</summary>
    public GameApplication(Log log, IProcessLauncher? launcher = null, GamePlatform? platform = null)
    {
        this.log = log;
        this.launcher = launcher ?? new SystemProcessLauncher();
        Platform = platform ?? CurrentPlatform;
    }

    /// <summary>Raised once, on the first <see cref="Quit"/>.</summary>
    public event EventHandler? QuitRequested;

    /// <summary>The system this process runs on.</summary>
    public static GamePlatform CurrentPlatform =>
        OperatingSystem.IsWindows() ? GamePlatform.Windows
        : OperatingSystem.IsMacOS() ? GamePlatform.MacOS
        : GamePlatform.Linux;

    /// <summary>The version shown to players: the program's informational version without build metadata.</summary>
    public string Version { get; set; } = ProgramVersion();

    /// <summary>The system the game runs on.</summary>
    public GamePlatform Platform { get; }

    /// <summary>Whether something asked the game to quit; the desktop loop ends at the end of that frame.</summary>
    public bool IsQuitRequested { get; private set; }

    /// <summary>Raised when the game's window gains or loses the keyboard focus; the argument is whether it has it now.</summary>
    public Signal<bool> FocusChanged { get; } = new();

    /// <summary>Whether the game's window has the keyboard focus (always true headless).</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>Tells the game whether its window has the focus; raises <see cref="FocusChanged"/> on a change.</summary>
    public void SetFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus)
        {
            return;
        }
        HasFocus = hasFocus;
        FocusChanged.Raise(hasFocus);
    }

    /// <summary>Whether <paramref name="url"/> is an absolute http or https address with a host, the only kind <see cref="OpenUrl"/> opens.</summary>
    public static bool IsWebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && uri.Host.Length > 0;

    /// <summary>
    /// Opens an absolute http or https address in the player's browser; any other text is
    /// refused with a warning. The address goes to the system's opener as one argument, never
    /// through a shell. Returns whether the opener was started.
    /// </summary>
    public bool OpenUrl(string? url)
    {
        if (!IsWebAddress(url))
        {
            log.Warning($"Refused to open \"{url}\": only http and https web addresses are opened.");
            return false;
        }
        var address = new Uri(url!).AbsoluteUri;
        try
        {
            launcher.Start(OpenerFor(address));
            return true;
        }
        catch (Exception ex) when (ex is Win32Exception or PlatformNotSupportedException)
        {
            log.Warning($"Could not open {address}: {ex.Message}");
            return false;
        }
    }

    /// <summary>Asks the game to quit.</summary>
    public void Quit()
    {
        if (IsQuitRequested)
        {
            return;
        }
        IsQuitRequested = true;
        QuitRequested?.Invoke(this, System.EventArgs.Empty);
    }

    private ProcessStartInfo OpenerFor(string address)
    {
        if (Platform == GamePlatform.Windows)
        {
            // The shell opens the address alone with the default browser.
            return new ProcessStartInfo(address) { UseShellExecute = true };
        }
        var opener = new ProcessStartInfo(Platform == GamePlatform.MacOS ? "open" : "xdg-open") { UseShellExecute = false };
        opener.ArgumentList.Add(address);
        return opener;
    }

    /// <summary>The program's informational version without build metadata ("0.1.0").</summary>
    public static string ProgramVersion()
    {
        var assembly = Assembly.GetEntryAssembly() ?? typeof(GameApplication).Assembly;
        var version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? assembly.GetName().Version?.ToString()
            ?? "0";
        var metadata = version.IndexOf('+', StringComparison.Ordinal);
        return metadata < 0 ? version : version[..metadata];
    }
}
