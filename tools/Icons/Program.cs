using Marrowlane.Content.Art;
using Marrowlane.Tools.ContactSheet;

// Writes the game's icon as PNG files in the freedesktop icon theme layout under the given folder:
// FOLDER/hicolor/NxN/apps/marrowlane.png for every size a Linux desktop looks for.
if (args.Length != 1)
{
    Console.Error.WriteLine("Usage: Icons FOLDER");
    return 2;
}
foreach (var size in GameIcon.DesktopSizes)
{
    var folder = Path.Combine(args[0], "hicolor", $"{size}x{size}", "apps");
    Directory.CreateDirectory(folder);
    File.WriteAllBytes(Path.Combine(folder, "marrowlane.png"), PngEncoder.Encode(size, size, GameIcon.Rgba(size)));
}
Console.WriteLine($"Wrote the icon in {GameIcon.DesktopSizes.Count} sizes under {args[0]}.");
return 0;
