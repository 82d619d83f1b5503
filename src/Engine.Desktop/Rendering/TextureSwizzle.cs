using System.Runtime.InteropServices;
using Raylib_cs;

namespace Chairside.Engine.Desktop.Rendering;

/// <summary>
/// Sets which channels a texture's red, green, blue and alpha are read from (OpenGL 3.3), which Raylib does not
/// offer: through the entry point Raylib loaded for itself where its library exports it (Linux, macOS), else
/// through the system's OpenGL library (on Windows it exports the 1.1 functions, this one among them).
/// </summary>
internal static unsafe class TextureSwizzle
{
    public const int One = 1;
    public const int Red = 0x1903;

    private const int Texture2D = 0x0DE1;
    private const int SwizzleRgba = 0x8E46;

    private static delegate* unmanaged<int, int, int*, void> texParameteriv;

    /// <summary>Whether <see cref="TrySet"/> can work here. Needs the window (Raylib loads OpenGL as it opens).</summary>
    public static bool Available => Find() != null;

    /// <summary>Sets the four sources of a texture; false when no OpenGL entry point for it was found.</summary>
    public static bool TrySet(uint texture, int red, int green, int blue, int alpha)
    {
        var set = Find();
        if (set == null || texture == 0)
        {
            return false;
        }
        int* mask = stackalloc int[] { red, green, blue, alpha };
        Rlgl.EnableTexture(texture);
        set(Texture2D, SwizzleRgba, mask);
        Rlgl.DisableTexture();
        return true;
    }

    // Looked up until found: before the window opens, Raylib has not loaded its entry points yet.
    private static delegate* unmanaged<int, int, int*, void> Find()
    {
        if (texParameteriv != null)
        {
            return texParameteriv;
        }
        if (NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var raylib)
            && NativeLibrary.TryGetExport(raylib, "glad_glTexParameteriv", out var slot) && *(nint*)slot != 0)
        {
            texParameteriv = (delegate* unmanaged<int, int, int*, void>)*(nint*)slot;
        }
        else if (OperatingSystem.IsWindows() && NativeLibrary.TryLoad("opengl32.dll", out var gl)
            && NativeLibrary.TryGetExport(gl, "glTexParameteriv", out var entry))
        {
            texParameteriv = (delegate* unmanaged<int, int, int*, void>)entry;
        }
        return texParameteriv;
    }
}
