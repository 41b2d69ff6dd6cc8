/*
 * Flips the rows, forces alpha to full and hands the result to the window library's exporter.
 */
using Raylib_cs;

namespace Quillvane.PelloranGame.Desktop.Window;

/// <summary>Writes pixels read back from GL (rows from the bottom) as an opaque PNG.</summary>
static unsafe class Screenshot
{
    public static void WritePng(string path, byte[] bottomUp, int width, int height)
    {
        var topDown = new byte[bottomUp.Length];
        int row = width * 4;
        // With height 3, output row 0 comes from source row 2.
        for (int y = 0; y < height; y++) Buffer.BlockCopy(bottomUp, (height - 1 - y) * row, topDown, y * row, row);
        // Alpha is every fourth byte; blending may have left it below 255.
        for (int i = 3; i < topDown.Length; i += 4) topDown[i] = 255;
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        // Pinned because the exporter reads through a raw pointer.
        fixed (byte* p = topDown)
        {
            var image = new Image { Data = p, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            if (!Raylib.ExportImage(image, path)) throw new IOException($"could not write the screenshot {path}");
        }
    }
}
