using System.Runtime.InteropServices;
using Quillvane.Engine.Rendering;

namespace Quillvane.PelloranGame.Desktop.Drawing;

/// <summary>
/// GPU copies of the engine's textures, uploaded on first use and again when a texture's version changes. Each has a
/// few mipmap levels, so an icon or a line of text drawn smaller than its atlas holds it is averaged, not sampled
/// to sparkle; more levels would blend neighbouring glyphs of an atlas into one another.
/// </summary>
sealed unsafe class TextureCache : IDisposable
{
    struct Entry { public uint Id; public int Version; }

    readonly Dictionary<int, Entry> entries = new();
    uint white;

    /// <summary>A 1x1 white texture, bound when a batch draws no image.</summary>
    public uint White
    {
        get
        {
            if (white != 0) return white;
            uint id;
            Gl.GenTextures(1, &id);
            uint pixel = 0xFFFFFFFF;
            Gl.BindTexture(Gl.Texture2D, id);
            Gl.TexImage2D(Gl.Texture2D, 0, (int)Gl.Rgba8, 1, 1, 0, Gl.Rgba, Gl.UnsignedByte, &pixel);
            SetFiltering();
            Gl.GenerateMipmap(Gl.Texture2D);
            return white = id;
        }
    }

    public uint Resolve(Texture texture)
    {
        ref var e = ref CollectionsMarshal.GetValueRefOrAddDefault(entries, texture.Id, out bool existed);
        if (!existed)
        {
            uint id;
            Gl.GenTextures(1, &id);
            e.Id = id;
        }
        if (!existed || e.Version != texture.Version)
        {
            Gl.BindTexture(Gl.Texture2D, e.Id);
            Gl.PixelStorei(Gl.UnpackAlignment, 1);
            fixed (byte* p = texture.Pixels)
                Gl.TexImage2D(Gl.Texture2D, 0, (int)Gl.Rgba8, texture.Width, texture.Height, 0, Gl.Rgba, Gl.UnsignedByte, p);
            SetFiltering();
            Gl.GenerateMipmap(Gl.Texture2D);
            e.Version = texture.Version;
        }
        return e.Id;
    }

    const int MipLevels = 3;

    static void SetFiltering()
    {
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureMinFilter, (int)Gl.LinearMipmapLinear);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureMaxLevel, MipLevels);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureMagFilter, (int)Gl.Linear);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureWrapS, (int)Gl.ClampToEdge);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureWrapT, (int)Gl.ClampToEdge);
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) { uint id = e.Id; Gl.DeleteTextures(1, &id); }
        entries.Clear();
        if (white != 0) { uint id = white; Gl.DeleteTextures(1, &id); white = 0; }
    }
}
