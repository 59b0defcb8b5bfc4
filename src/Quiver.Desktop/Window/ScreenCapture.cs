using Raylib_cs;

namespace Quiver.Desktop.Window;

/// <summary>Saves what the window shows as an image file (raylib's own screenshot writes only into the working folder).</summary>
internal static class ScreenCapture
{
    /// <summary>Call after the frame is drawn and before it is shown; the format follows the extension (.png).</summary>
    public static void Save(string path)
    {
        string fullPath = Path.GetFullPath(path);
        string? folder = Path.GetDirectoryName(fullPath);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        Image image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, fullPath))
                throw new IOException($"--screenshot could not write '{fullPath}'; give a writable path ending in .png.");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
