using Marrowlane.Content.Scenes;
using Marrowlane.Platform;

namespace Marrowlane.Desktop;

/// <summary>Reads the command line and opens the game window.</summary>
public static class Program
{
    /// <summary>Entry point; the exit status is 0 after a normal quit, 1 on a failure, 2 on a wrong command line.</summary>
    public static int Main(string[] args)
    {
        var outcome = GameCommandLine.Parse(args, GameApplication.ProgramVersion(), Console.Out, Console.Error);
        if (outcome.Options is not { } options)
        {
            return outcome.ExitCode;
        }
        if (options.Replay is { Headless: true } replay)
        {
            return HeadlessReplay.Run(replay, Console.Out, Console.Error);
        }
        if (DisplayCheck.WhyNoDisplay(OperatingSystem.IsLinux(), Environment.GetEnvironmentVariable, X11.WhyRefused) is { } why)
        {
            Console.Error.WriteLine(why);
            return ExitCodes.Failure;
        }
        if (options.Replay is { } windowed)
        {
            return new ReplayWindow(windowed).Run();
        }
        return new GameWindow(options).Run(Scenes.Create(TestChannel.StartScene ?? SplashScene.Name), BootScene.Name);
    }
}
