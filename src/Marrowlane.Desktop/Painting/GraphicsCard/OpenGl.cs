using System.Runtime.InteropServices;

namespace Marrowlane.Desktop;

/// <summary>
/// The few OpenGL 1.1 entry points Raylib does not expose, looked up in the system's GL library at
/// run time. Every desktop GL library exports these directly, so no context-specific loader is needed.
/// </summary>
internal sealed unsafe class OpenGl
{
    public const int Rgba = 0x1908, Bgra = 0x80E1;
    private const int Texture2D = 0x0DE1, UnsignedByte = 0x1401;
    private const int TextureMinFilter = 0x2801, TextureMagFilter = 0x2800, Nearest = 0x2600;
    private const int RendererName = 0x1F01;
    private const int UnpackRowLength = 0x0CF2;

    private readonly delegate* unmanaged<int, nint> getString;
    private readonly delegate* unmanaged<int, uint*, void> genTextures;
    private readonly delegate* unmanaged<int, uint*, void> deleteTextures;
    private readonly delegate* unmanaged<int, uint, void> bindTexture;
    private readonly delegate* unmanaged<int, int, int, void> texParameteri;
    private readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> texImage2D;
    private readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> texSubImage2D;
    private readonly delegate* unmanaged<int, int, void> pixelStorei;

    private OpenGl(nint library)
    {
        getString = (delegate* unmanaged<int, nint>)NativeLibrary.GetExport(library, "glGetString");
        genTextures = (delegate* unmanaged<int, uint*, void>)NativeLibrary.GetExport(library, "glGenTextures");
        deleteTextures = (delegate* unmanaged<int, uint*, void>)NativeLibrary.GetExport(library, "glDeleteTextures");
        bindTexture = (delegate* unmanaged<int, uint, void>)NativeLibrary.GetExport(library, "glBindTexture");
        texParameteri = (delegate* unmanaged<int, int, int, void>)NativeLibrary.GetExport(library, "glTexParameteri");
        texImage2D = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)NativeLibrary.GetExport(library, "glTexImage2D");
        texSubImage2D = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)NativeLibrary.GetExport(library, "glTexSubImage2D");
        pixelStorei = (delegate* unmanaged<int, int, void>)NativeLibrary.GetExport(library, "glPixelStorei");
    }

    /// <summary>The GL library's entry points, or null where it cannot be found or lacks one.</summary>
    public static OpenGl? TryLoad()
    {
        foreach (var name in LibraryNames())
        {
            if (NativeLibrary.TryLoad(name, out var library))
            {
                try
                {
                    return new OpenGl(library);
                }
                catch (EntryPointNotFoundException)
                {
                    return null;
                }
            }
        }
        return null;
    }

    /// <summary>The current context's renderer, such as "llvmpipe (LLVM 15.0.6, 256 bits)".</summary>
    public string Renderer => Marshal.PtrToStringAnsi(getString(RendererName)) ?? "";

    public uint CreateTexture(int width, int height, int internalFormat, int format)
    {
        uint id;
        genTextures(1, &id);
        bindTexture(Texture2D, id);
        texParameteri(Texture2D, TextureMinFilter, Nearest);
        texParameteri(Texture2D, TextureMagFilter, Nearest);
        texImage2D(Texture2D, 0, internalFormat, width, height, 0, format, UnsignedByte, null);
        bindTexture(Texture2D, 0);
        return id;
    }

    public void DeleteTexture(uint id) => deleteTextures(1, &id);

    /// <summary>
    /// Replaces a rectangle of a texture with pixels that start at its top-left pixel and lie
    /// <paramref name="rowLength"/> pixels from one row to the next.
    /// </summary>
    public void UploadTexture(uint id, PixelRect area, int rowLength, int format, ReadOnlySpan<uint> pixels)
    {
        bindTexture(Texture2D, id);
        pixelStorei(UnpackRowLength, rowLength);
        fixed (uint* data = pixels)
        {
            texSubImage2D(Texture2D, 0, area.Left, area.Top, area.Width, area.Height, format, UnsignedByte, data);
        }
        pixelStorei(UnpackRowLength, 0);
        bindTexture(Texture2D, 0);
    }

    private static string[] LibraryNames() =>
        OperatingSystem.IsWindows() ? ["opengl32.dll"]
        : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
        : ["libGL.so.1", "libGL.so"];
}
