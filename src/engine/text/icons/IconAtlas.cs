using SkiaSharp;

namespace Quillvane.Engine.Text;

/// <summary>
/// The drawn icons: the game registers a drawing for each, and the atlas paints it with vector paths at the pixel
/// size it is shown at and keeps it in atlas pages (premultiplied RGBA). Sizes round up to whole pixels, so an icon
/// shown at many scales is painted a few times only. Inline &lt;sprite=N&gt; tags show the icon registered for N.
/// </summary>
public sealed class IconAtlas : IDisposable
{
    readonly AtlasPages pages;
    readonly SKTypeface textTypeface;
    readonly Dictionary<IconId, IconDrawing> drawings = new();
    readonly Dictionary<int, IconId> sprites = new();
    readonly Dictionary<(IconId Icon, int Size), AtlasRegion> regions = new();
    SKBitmap scratch = new(64, 64, SKColorType.Rgba8888, SKAlphaType.Premul);

    /// <param name="textTypeface">What the icons' own text is drawn in (the bold weight).</param>
    public IconAtlas(AtlasPages pages, SKTypeface textTypeface)
    {
        this.pages = pages;
        this.textTypeface = textTypeface;
    }

    /// <summary>
    /// Adds an icon; with <paramref name="spriteIndex"/>, texts show it for &lt;sprite=N&gt; and
    /// &lt;sprite index=N&gt;. A name or index given twice is refused, since the second would silently hide the first.
    /// </summary>
    public void Register(IconId icon, IconDrawing drawing, int? spriteIndex = null)
    {
        if (drawings.ContainsKey(icon)) throw new ArgumentException($"The icon \"{icon}\" is registered already.");
        if (spriteIndex is { } index && sprites.TryGetValue(index, out var shown))
            throw new ArgumentException($"Sprite {index} shows \"{shown}\" already.");
        drawings.Add(icon, drawing);
        if (spriteIndex is { } sprite) sprites.Add(sprite, icon);
    }

    /// <summary>The icon that &lt;sprite=N&gt; shows, or null for an index that has none (the tag stays text).</summary>
    public IconId? SpriteAt(int index) => sprites.TryGetValue(index, out var icon) ? icon : null;

    public bool IsRegistered(IconId icon) => drawings.ContainsKey(icon);

    /// <summary>The icon as a square <paramref name="pixelSize"/> screen pixels wide (default 64).</summary>
    public AtlasRegion Get(IconId icon, float pixelSize = 64)
    {
        int size = Math.Clamp((int)MathF.Ceiling(pixelSize), 1, pages.PageSize - 2);
        if (regions.TryGetValue((icon, size), out var found)) return found;
        var made = Paint(icon, size);
        regions[(icon, size)] = made;
        return made;
    }

    AtlasRegion Paint(IconId icon, int size)
    {
        if (!drawings.TryGetValue(icon, out var drawing))
            throw new InvalidOperationException($"No icon \"{icon}\" is registered with the text engine.");
        if (scratch.Width < size)
        {
            scratch.Dispose();
            scratch = new SKBitmap(size, size, SKColorType.Rgba8888, SKAlphaType.Premul);
        }
        scratch.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(scratch))
        {
            canvas.Scale(size / 100f);
            drawing(new IconCanvas(canvas, textTypeface));
        }
        return pages.Add(scratch, size, size);
    }

    public void Dispose() => scratch.Dispose();
}
