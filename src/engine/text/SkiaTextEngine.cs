using Quillvane.Engine.Hosting;

namespace Quillvane.Engine.Text;

/// <summary>
/// The text engine: the game's typeface with system fallbacks for other scripts, shaping, a simple bidirectional
/// order, line breaking, rich-text tags, and glyphs and icons rasterised into shared atlas pages. Runs headless
/// (Skia draws on the CPU). One per world; dispose it with the world.
/// </summary>
public sealed class SkiaTextEngine : ITextEngine, IDisposable
{
    const int CachedLayouts = 256;

    readonly FontSet fonts;
    readonly GlyphAtlas glyphs;
    readonly TextLayouter layouter;
    readonly LayoutCache cache = new(CachedLayouts);

    /// <param name="language">BCP 47 tag of the game's language, so shared Han characters take that language's forms.</param>
    /// <param name="fontFolder">Where the typeface files are; by default "fonts" beside the engine.</param>
    public SkiaTextEngine(ILog log, string language = "", string? fontFolder = null)
    {
        fonts = new FontSet(log, language, fontFolder);
        Pages = new AtlasPages("text atlas");
        glyphs = new GlyphAtlas(fonts, Pages);
        Icons = new IconAtlas(Pages, fonts.Typeface(fonts.Primary(FontWeight.Bold)));
        layouter = new TextLayouter(fonts, glyphs, Icons);
    }

    public IconAtlas Icons { get; }

    /// <summary>
    /// BCP 47 tag of the game's language; shared Han characters take its forms. Set it when the player's language is
    /// chosen or changes: texts laid out after that take the new forms.
    /// </summary>
    public string Language
    {
        get => fonts.Language;
        set
        {
            string before = fonts.Language;
            fonts.Language = value;
            if (fonts.Language != before) cache.Clear();
        }
    }

    /// <summary>The atlas pages glyphs and icons live in (the renderer sees them as the quads' textures).</summary>
    public AtlasPages Pages { get; }

    internal FontSet Fonts => fonts;

    public ITextLayout Layout(string richText, in TextStyle style, float maxWidth, float scale)
    {
        var key = new LayoutCache.Key(richText, style, maxWidth, scale);
        if (cache.TryGet(key, out var layout)) return layout;
        layout = layouter.Build(richText, style, maxWidth, scale);
        cache.Add(key, layout);
        return layout;
    }

    public void Dispose()
    {
        layouter.Dispose();
        glyphs.Dispose();
        Icons.Dispose();
        fonts.Dispose();
    }
}
