using Marrowlane.Content.Scenes;
using Marrowlane.Platform;

namespace Marrowlane.Desktop;

/// <summary>Reads the command line and opens the game window.</summary>
public static class Program
{
    /// <summary>Entry point; the exit status is 0 after a normal quit, 1 on a failure, 2 on a wrong command line.</summary>
    public static int Main(string[] args)
    {
        FileSizeLimit.FailWritesInsteadOfDying();
        var outcome = GameCommandLine.Parse(args, GameApplication.ProgramVersion(), BestEffortWriter.Out, BestEffortWriter.Error);
        if (outcome.Options is not { } options)
        {
            return outcome.ExitCode;
        }
        if (DisplayCheck.WhyNoDisplay(OperatingSystem.IsLinux(), Environment.GetEnvironmentVariable, X11.WhyRefused) is { } why)
        {
            BestEffortWriter.Error.WriteLine(why);
            return ExitCodes.Failure;
        }
        return new GameWindow(options).Run(Scenes.Create(TestChannel.StartScene ?? SplashScene.Name), BootScene.Name);
    }
}
