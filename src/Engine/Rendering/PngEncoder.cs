using StbImageWriteSharp;

namespace Chairside.Engine.Rendering;

/// <summary>Encodes a picture as an 8-bit RGBA PNG, top row first.</summary>
public static class PngEncoder
{
    public static byte[] Encode(Texture texture)
    {
        using var buffer = new MemoryStream();
        Encode(texture, buffer);
        return buffer.ToArray();
    }

    public static void Encode(Texture texture, Stream destination)
    {
        ArgumentNullException.ThrowIfNull(texture);
        ArgumentNullException.ThrowIfNull(destination);
        new ImageWriter().WritePng(ToRgba8(texture), texture.Width, texture.Height, ColorComponents.RedGreenBlueAlpha, destination);
    }

    /// <summary>
    /// Writes the PNG to <paramref name="path"/>, replacing any earlier file. The bytes go to a side file first, so
    /// a reader never finds half a picture.
    /// </summary>
    public static void WriteFile(Texture texture, string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var temporary = full + ".tmp";
        try
        {
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                Encode(texture, file);
            }
            File.Move(temporary, full, overwrite: true);
        }
        catch
        {
            if (File.Exists(temporary))
            {
                File.Delete(temporary);
            }
            throw;
        }
    }

    /// <summary>16-bit channels rounded to the nearest 8-bit value.</summary>
    internal static byte[] ToRgba8(Texture texture)
    {
        var source = texture.Pixels;
        var bytes = new byte[source.Length];
        for (int i = 0; i < source.Length; i++)
        {
            bytes[i] = (byte)((source[i] * 255 + 32767) / 65535);
        }
        return bytes;
    }
}
