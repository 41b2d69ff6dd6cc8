/*
 * Turns a tagged string into the text to lay out, the text a player reads and a list of styled
 * spans, in one pass from left to right. Parse hands what stands between angle brackets to Read,
 * which names the tag and returns its value through the out parameters. Open colours and sizes sit
 * on stacks and bold is a count, so tags of different kinds may overlap without closing each
 * other.
 */
using System.Globalization;
using System.Text;
using Quillvane.Engine.Rendering;

namespace Quillvane.Engine.Text;

/// <summary>
/// Reads the tags a text may carry: &lt;color=#RRGGBB&gt; (or #RRGGBBAA, or a name) .. &lt;/color&gt;,
/// &lt;size=N&gt; (pixels) or &lt;size=N%&gt; .. &lt;/size&gt;, &lt;b&gt; .. &lt;/b&gt;, &lt;sprite=N&gt; and
/// &lt;sprite index=N&gt; (the icon registered for N). Anything else in angle brackets, and a sprite index with no
/// icon, is ordinary text.
/// </summary>
public static class RichTextParser
{
    static readonly Dictionary<string, Rgba> NamedColours = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Rgba.White,
        ["black"] = Rgba.Black,
        ["red"] = new(255, 0, 0),
        ["green"] = new(0, 255, 0),
        ["yellow"] = new(255, 235, 4),
        ["orange"] = new(255, 128, 0),
    };

    public static MarkedText Parse(string rich, Rgba colour, float size, FontWeight weight, IconAtlas? icons = null)
    {
        var text = new StringBuilder(rich.Length);
        var plain = new StringBuilder(rich.Length);
        var spans = new List<MarkedSpan>();
        var colours = new Stack<Rgba>();
        var sizes = new Stack<float>();
        int bold = 0, spanStart = 0;

        // Closes the run since spanStart in the style now in force, so it must run before a tag
        // changes the stacks or the bold count. An empty run, as between two adjacent tags, adds
        // no span.
        void Flush()
        {
            if (text.Length > spanStart)
                spans.Add(new MarkedSpan(spanStart, text.Length - spanStart, Current(colours, colour), Current(sizes, size),
                    bold > 0 ? FontWeight.Bold : weight));
            spanStart = text.Length;
        }

        for (int i = 0; i < rich.Length; i++)
        {
            char c = rich[i];
            int close = c == '<' ? rich.IndexOf('>', i + 1) : -1;
            if (close < 0)
            {
                text.Append(c);
                plain.Append(c);
                continue;
            }
            var tag = rich.AsSpan(i + 1, close - i - 1);
            var effect = Read(tag, size, icons, out var tagColour, out float tagSize, out var sprite);
            // Only the '<' is copied, and the scan goes on right after it, so a tag further in is
            // still found: "<3 <b>hi" first reads "3 <b", which fails, and then meets "<b>".
            if (effect == Tag.None)
            {
                text.Append(c);
                plain.Append(c);
                continue;
            }
            Flush();
            switch (effect)
            {
                case Tag.Colour: colours.Push(tagColour); break;
                case Tag.EndColour: colours.TryPop(out _); break;
                case Tag.Size: sizes.Push(tagSize); break;
                case Tag.EndSize: sizes.TryPop(out _); break;
                case Tag.Bold: bold++; break;
                // Held at zero, or a stray closing tag would cancel the next opening one.
                case Tag.EndBold: bold = Math.Max(0, bold - 1); break;
                case Tag.Sprite:
                    text.Append(MarkedText.SpriteMark);
                    // Flush has left spanStart where the mark now stands; moving it on afterwards
                    // keeps the mark out of the next text span.
                    spans.Add(new MarkedSpan(spanStart, 1, Rgba.White, Current(sizes, size), weight, sprite));
                    spanStart = text.Length;
                    break;
            }
            // Lands on the '>', which the loop's own step then passes.
            i = close;
        }
        Flush();
        return new MarkedText(text.ToString(), plain.ToString(), spans);
    }

    enum Tag { None, Colour, EndColour, Size, EndSize, Bold, EndBold, Sprite }

    static T Current<T>(Stack<T> stack, T fallback) => stack.TryPeek(out var top) ? top : fallback;

    static Tag Read(ReadOnlySpan<char> tag, float baseSize, IconAtlas? icons, out Rgba colour, out float size, out IconId sprite)
    {
        (colour, size, sprite) = (default, 0, default);
        if (tag.Equals("b", StringComparison.OrdinalIgnoreCase)) return Tag.Bold;
        if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase)) return Tag.EndBold;
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase)) return Tag.EndColour;
        if (tag.Equals("/size", StringComparison.OrdinalIgnoreCase)) return Tag.EndSize;
        if (Value(tag, "color=") is { } colourText && TryColour(colourText, out colour)) return Tag.Colour;
        if (Value(tag, "size=") is { } sizeText && TrySize(sizeText, baseSize, out size)) return Tag.Size;
        var spriteText = Value(tag, "sprite=") ?? Value(tag, "sprite index=");
        // A missing value parses as false, and NumberStyles.None turns down signs and spaces, so
        // "-1" stays text.
        if (int.TryParse(spriteText, NumberStyles.None, CultureInfo.InvariantCulture, out int index)
            && icons?.SpriteAt(index) is { } icon)
        {
            sprite = icon;
            return Tag.Sprite;
        }
        return Tag.None;
    }

    /// <summary>
    /// Null when the prefix does not match; otherwise outer spaces go first, then quotes, so
    /// color="red" gives red.
    /// </summary>
    static string? Value(ReadOnlySpan<char> tag, string prefix) =>
        tag.StartsWith(prefix, StringComparison.OrdinalIgnoreCase) ? tag[prefix.Length..].Trim().Trim('"').ToString() : null;

    static bool TryColour(string value, out Rgba colour)
    {
        colour = default;
        if (NamedColours.TryGetValue(value, out colour)) return true;
        // The lengths count the '#': six or eight digits, checked before Rgba.Hex reads them.
        if (value.Length is not (7 or 9) || value[0] != '#') return false;
        foreach (char h in value.AsSpan(1))
            if (!char.IsAsciiHexDigit(h)) return false;
        colour = Rgba.Hex(value);
        return true;
    }

    static bool TrySize(string value, float baseSize, out float size)
    {
        bool percent = value.EndsWith('%');
        var number = percent ? value[..^1] : value;
        size = 0;
        if (!float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out float n) || n <= 0) return false;
        // A percentage is of the size given to Parse, not of an enclosing tag: with 40, "50%" is
        // 20 even inside size=80.
        size = percent ? baseSize * n / 100f : n;
        return true;
    }
}
