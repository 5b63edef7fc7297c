using Marrowlane.Content.Art;
using StbImageWriteSharp;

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
    using var png = File.Create(Path.Combine(folder, "marrowlane.png"));
    new ImageWriter().WritePng(GameIcon.Rgba(size), size, size, ColorComponents.RedGreenBlueAlpha, png);
}
Console.WriteLine($"Wrote the icon in {GameIcon.DesktopSizes.Count} sizes under {args[0]}.");
return 0;
