using Marrowlane.Content.Art;
using Marrowlane.Tools.ContactSheet;
using StbImageWriteSharp;

// Lays every sheet of the art catalogue out on one labelled PNG, each sheet's entries as rows of frames.
const int Scale = 2;
const int Gap = 8;
const int LabelHeight = (TinyFont.Height * Scale) + 4;
const int MaxWidth = 1400;
const uint Background = 0x3a2e45FF;
const uint Tile = 0xc7b596FF;
const uint TileAlt = 0xb9a888FF;
const uint Label = 0xf4f1eaFF;

var output = args.Length > 0 ? args[0] : Path.Combine("docs", "art", "contact-sheet.png");
var catalogue = SpriteCatalogue.Default;

// Shelf packing: sheets left to right, a new shelf when the row is full.
var places = new List<(SheetAtlas Atlas, int X, int Y)>();
int x = Gap, y = Gap, shelf = 0, width = 0;
foreach (var atlas in catalogue.Sheets)
{
    var w = Math.Max(atlas.Texture.Width * Scale, (atlas.Sheet.Name.Length * (TinyFont.Width + 1) * Scale) - Scale);
    var h = (atlas.Texture.Height * Scale) + LabelHeight;
    if (x + w + Gap > MaxWidth && x > Gap)
    {
        x = Gap;
        y += shelf + Gap;
        shelf = 0;
    }
    places.Add((atlas, x, y));
    x += w + Gap;
    width = Math.Max(width, x);
    shelf = Math.Max(shelf, h);
}

var canvas = new Canvas(width, y + shelf + Gap);
canvas.Fill(0, 0, canvas.Width, canvas.Height, Background);
foreach (var (atlas, px, py) in places)
{
    canvas.Text(atlas.Sheet.Name, px, py, Scale, Label);
    var top = py + LabelHeight;
    // A floor-coloured checker behind the frames, so the outlines can be judged against the floor.
    for (var ty = 0; ty < atlas.Texture.Height; ty += 8)
    {
        for (var tx = 0; tx < atlas.Texture.Width; tx += 8)
        {
            var colour = ((tx + ty) / 8 % 2 == 0) ? Tile : TileAlt;
            canvas.Fill(px + (tx * Scale), top + (ty * Scale), Math.Min(8, atlas.Texture.Width - tx) * Scale, Math.Min(8, atlas.Texture.Height - ty) * Scale, colour);
        }
    }
    canvas.Blit(atlas.Texture, px, top, Scale);
}

Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(output))!);
using (var png = File.Create(output))
{
    new ImageWriter().WritePng(canvas.Pixels, canvas.Width, canvas.Height, ColorComponents.RedGreenBlueAlpha, png);
}
Console.WriteLine($"Wrote {output}: {catalogue.Sheets.Count} sheets, {catalogue.SpriteIds.Count} sprites, {canvas.Width}x{canvas.Height}.");
