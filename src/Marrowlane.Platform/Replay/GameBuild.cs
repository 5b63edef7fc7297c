using System.Reflection;

namespace Marrowlane.Platform;

/// <summary>
/// Which build of the game's logic this is: the module ids of the engine, the game and its
/// content, which change with any change to their code or data. Two builds of one version may
/// play a day differently, so a recording names the build that made it.
/// </summary>
public static class GameBuild
{
    private static readonly string[] LogicAssemblies = ["Marrowlane.Platform", "Marrowlane.Game", "Marrowlane.Content"];

    /// <summary>This process's build.</summary>
    public static string Current { get; } = string.Join("-", LogicAssemblies.Select(Id));

    private static string Id(string name)
    {
        try
        {
            return Assembly.Load(new AssemblyName(name)).ManifestModule.ModuleVersionId.ToString("N");
        }
        catch (FileNotFoundException)
        {
            return "none";
        }
    }
}
