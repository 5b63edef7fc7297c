using System.Runtime.InteropServices;

namespace Marrowlane.Desktop;

/// <summary>Raylib functions the binding does not expose with their real parameters.</summary>
internal static partial class NativeMethods
{
    /// <summary>glBlitFramebuffer with nearest filtering: corners (x0, y0, x1, y1) of source and destination.</summary>
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    internal static partial void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int bufferMask);
}
