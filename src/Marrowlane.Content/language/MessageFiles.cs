using Marrowlane.Platform;

namespace Marrowlane.Content.Language;

/// <summary>
/// The shipped message files, data/lang/CODE/*.ftl, one folder a language; English's are the
/// fallback. Each language is read once a run and shared by the worlds made from it.
/// </summary>
public static class MessageFiles
{
    public const string Folder = "lang";

    public const string Extension = ".ftl";

    // The order the settings offer them in; a language not named here comes after, by its code.
    private static readonly string[] Offered = [Words.Fallback, "es", "de"];

    /// <summary>The shipped languages' codes, English first.</summary>
    public static IReadOnlyList<string> Codes { get; } =
        [.. DataResources.FilesUnder(Folder, Extension).Select(path => path[..path.IndexOf('/', StringComparison.Ordinal)]).Distinct()
            .OrderBy(code => Array.IndexOf(Offered, code) is var at and >= 0 ? at : Offered.Length).ThenBy(code => code, StringComparer.Ordinal)];

    private static readonly Lazy<IReadOnlyList<MessageCatalogue>> Shipped = new(() => [.. Codes.Select(Read)]);

    /// <summary>English's messages, which every language falls back to and the data files are checked against.</summary>
    public static MessageCatalogue English => Shipped.Value[0];

    /// <summary>The message files of one language, by their names: "menus.ftl".</summary>
    public static IReadOnlyList<string> FilesOf(string code) =>
        [.. DataResources.FilesUnder($"{Folder}/{code}", Extension).Where(file => !file.Contains('/', StringComparison.Ordinal))];

    /// <summary>One shipped language's messages.</summary>
    public static MessageCatalogue Read(string code) =>
        MessageCatalogue.Read(code, FilesOf(code).Select(file => (file, DataResources.ReadText("Message", file, $"{Folder}/{code}/{file}"))));

    /// <summary>Makes the shipped messages those every world speaks unless given others.</summary>
    public static void Ship() => Words.Ship(() => Shipped.Value);

    /// <summary>Gives a new world the shipped words, and logs what of them could not be read.</summary>
    public static void Install(World world)
    {
        Ship();
        world.Words = Words.Shipped(world.Log);
        foreach (var catalogue in Shipped.Value)
        {
            foreach (var problem in catalogue.Problems)
            {
                world.Log.Warning($"Message file lang/{catalogue.Code}/{problem}; those messages are shown in English.");
            }
        }
    }
}
