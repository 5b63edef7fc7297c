using System.CommandLine;
using System.CommandLine.Invocation;

namespace Marrowlane.Desktop;

/// <summary>Prints "Marrowlane VERSION" for --version: the game's own version, whichever program hosts it.</summary>
internal sealed class VersionAction(string version) : SynchronousCommandLineAction
{
    public override int Invoke(ParseResult parseResult)
    {
        parseResult.InvocationConfiguration.Output.WriteLine($"Marrowlane {version}");
        return ExitCodes.Success;
    }
}
