using System.Globalization;
using Raylib_cs;

namespace Chairside.Engine.Desktop.Screenshots;

/// <summary>Saves what the window shows as a PNG at an absolute path (Raylib's own capture writes to the working folder).</summary>
public static class ScreenCapture
{
    /// <summary>Saves the frame drawn so far; call after drawing and before the buffers swap.</summary>
    public static string Save(string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, full))
            {
                throw new IOException($"The screenshot could not be written to {full}.");
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
        return full;
    }

    /// <summary>A fresh file name in <paramref name="folder"/> for a screenshot taken at <paramref name="when"/>.</summary>
    public static string NextPath(string folder, DateTime when)
    {
        var stem = "chairside-" + when.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var path = Path.Combine(folder, stem + ".png");
        for (int n = 2; File.Exists(path); n++)
        {
            path = Path.Combine(folder, $"{stem}-{n}.png");
        }
        return path;
    }
}
