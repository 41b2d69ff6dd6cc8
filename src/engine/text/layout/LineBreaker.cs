namespace Quillvane.Engine.Text;

/// <summary>Where lines end: at spaces, after hyphens, between CJK characters, at newlines, and inside over-long words.</summary>
static class LineBreaker
{
    /// <summary>
    /// Breaks resolved text into lines greedily, given each character's advance (a cluster's whole advance on its
    /// first character). A line ends at the last chance that fits (after a space, after a hyphen, between two
    /// CJK characters), at an explicit newline, or, for a word longer than the line, at the character that overflows.
    /// </summary>
    public static List<(int Start, int End)> Break(string text, float[] advances, bool[] clusterStart, float maxWidth)
    {
        var lines = new List<(int, int)>();
        int lineStart = 0, lastChance = -1;
        float width = 0;
        for (int i = 0; i <= text.Length; i++)
        {
            if (i == text.Length || text[i] == '\n')
            {
                lines.Add((lineStart, i));
                (lineStart, lastChance, width) = (i + 1, -1, 0);
                continue;
            }
            if (!clusterStart[i] && advances[i] == 0)
                continue;
            if (i > lineStart && CanBreakBefore(text, i)) lastChance = i;
            float advance = advances[i];
            if (width + advance > maxWidth && i > lineStart && !char.IsWhiteSpace(text[i]))
            {
                int end = lastChance > lineStart ? lastChance : i;
                // Cut inside a run with no chance to break, a mark that never starts a line takes the character
                // before it along.
                if (end == i && ClosesCjk(text[i]) && i - 1 > lineStart) end = i - 1;
                lines.Add((lineStart, end));
                lineStart = end;
                lastChance = -1;
                width = 0;
                for (int k = lineStart; k < i; k++) width += advances[k];
            }
            width += advance;
        }
        return lines;
    }

    static bool CanBreakBefore(string text, int i)
    {
        char before = text[i - 1], here = text[i];
        if (char.IsWhiteSpace(here)) return false;
        return before == ' ' || before == '\u3000' || before is '-' or '\u2010'
            || (IsCjk(before) && IsCjk(here) && !ClosesCjk(here) && !OpensCjk(before));
    }

    /// <summary>
    /// What never starts a line in Japanese or Chinese: commas, stops, closing brackets and quotes, the prolonged
    /// sound and iteration marks, and the small kana (in full and half width).
    /// </summary>
    static bool ClosesCjk(char c) => NeverFirst.Contains(c);

    const string NeverFirst = "、。，．！？：；」』）】〕〉》〗〙〛］｝｠〞〟ー・゛゜ゝゞヽヾ々〻"
        + "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿ｡｣､･ｧｨｩｪｫｬｭｮｯｰ";

    /// <summary>CJK opening brackets and quotes, which never end a line.</summary>
    static bool OpensCjk(char c) => "「『（【〔〈《〖〘〚［｛｟〝｢".Contains(c);

    static bool IsCjk(char c) =>
        c is >= '\u2E80' and <= '\u9FFF'      // radicals, kana, CJK symbols and punctuation, unified ideographs
            or >= '\uAC00' and <= '\uD7AF'    // Hangul syllables
            or >= '\uF900' and <= '\uFAFF'    // compatibility ideographs
            or >= '\uFF00' and <= '\uFFEF';   // full-width forms
}
