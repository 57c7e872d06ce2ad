using Raylib_cs;

namespace Skyhaul.Desktop;

/// <summary>Saves what the current frame has drawn to a PNG file.</summary>
public static class ScreenCapture
{
    /// <summary>
    /// Call between BeginDrawing and EndDrawing, after the frame is drawn: the back buffer is read before the swap.
    /// Raylib's own TakeScreenshot keeps only the file name and writes into the working folder, so it is not used.
    /// </summary>
    /// <returns>The full path written.</returns>
    /// <exception cref="IOException">The folder could not be made or the file could not be written.</exception>
    public static string SavePng(string path)
    {
        string fullPath = Path.GetFullPath(path);
        string? folder = Path.GetDirectoryName(fullPath);
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);

        // Shapes still queued in raylib's batch are not in the back buffer yet.
        Rlgl.DrawRenderBatchActive();
        Image image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, fullPath))
                throw new IOException($"could not write the screenshot to {fullPath}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }

        return fullPath;
    }
}
