using System.Runtime.InteropServices;
using Marrowlane.Content.Art;
using Raylib_cs;

namespace Marrowlane.Desktop;

/// <summary>Gives the window the game's icon in every desktop size, so the desktop never has to blur one.</summary>
internal static unsafe class WindowIcon
{
    public static void Set()
    {
        var sizes = GameIcon.DesktopSizes;
        var pixels = sizes.Select(size => GameIcon.Rgba(size)).ToArray();
        var pins = pixels.Select(p => GCHandle.Alloc(p, GCHandleType.Pinned)).ToArray();
        try
        {
            var images = stackalloc Image[sizes.Count];
            for (var i = 0; i < sizes.Count; i++)
            {
                images[i] = new Image
                {
                    Data = (void*)pins[i].AddrOfPinnedObject(),
                    Width = sizes[i],
                    Height = sizes[i],
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            }
            // The window library copies the pixels; they may go once it returns.
            Raylib.SetWindowIcons(images, sizes.Count);
        }
        finally
        {
            foreach (var pin in pins)
            {
                pin.Free();
            }
        }
    }
}
