namespace Quillvane.Engine.Rendering;

/// <summary>
/// An RGBA8 image that the renderer uploads on first use and again when <see cref="Version"/> changes
/// (glyph and icon atlases grow this way). Pixels are rows from the top, premultiplied alpha.
/// </summary>
public sealed class Texture
{
    static int nextId;

    public Texture(string name, int width, int height)
    {
        Id = Interlocked.Increment(ref nextId);
        Name = name;
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public int Id { get; }
    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }
    public int Version { get; private set; }

    /// <summary>Marks the pixels changed so the renderer uploads them again.</summary>
    public void Touch() => Version++;
}
