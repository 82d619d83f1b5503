using System.Globalization;
using Raylib_cs;

namespace Chairside.Engine.Desktop.Screenshots;

/// <summary>Saves what the window shows as a PNG at an absolute path (Raylib's own capture writes to the working folder).</summary>
public static class ScreenCapture
{
    /// <summary>Why a screenshot cannot go to <paramref name="path"/> whatever the disk says, or null when it may.</summary>
    public static string? Check(string? path)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            return "no file was named for it";
        }
        if (!string.Equals(Path.GetExtension(path), ".png", StringComparison.OrdinalIgnoreCase))
        {
            return $"'{path}' does not end in .png, and a screenshot is a PNG picture";
        }
        if (Directory.Exists(path))
        {
            return $"'{path}' is a folder";
        }
        return null;
    }

    /// <summary>
    /// Saves the frame drawn so far; call after drawing and before the buffers swap. False, with the reason in one
    /// line, when the picture could not be written.
    /// </summary>
    public static bool TrySave(string path, out string saved, out string problem)
    {
        saved = "";
        problem = Check(path) ?? "";
        if (problem.Length > 0)
        {
            return false;
        }
        try
        {
            saved = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(saved);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            problem = $"cannot write '{path}': {e.Message.TrimEnd('.')}";
            return false;
        }
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        bool written;
        // Raylib would add a line of its own about the failure; ours says it once, with the path.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        try
        {
            written = Raylib.ExportImage(image, saved);
        }
        finally
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.UnloadImage(image);
        }
        if (!written)
        {
            problem = $"cannot write '{saved}'";
        }
        return written;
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
