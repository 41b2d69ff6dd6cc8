namespace Quillvane.Engine.Text;

/// <summary>
/// A simple bidirectional ordering: a paragraph takes its direction from its first strong character, Hebrew and
/// Arabic letters run right to left, Latin letters and numbers keep their own order inside them, and neutral
/// characters take the direction of the letters on both sides (else the paragraph's). A single separator between
/// digits belongs to the number ("1:26", "1,234.50"). Levels follow the usual convention: even is left to right, odd
/// is right to left.
/// </summary>
public static class Bidi
{
    enum Kind : byte { Left, Right, Number, Neutral }

    /// <summary>Whether the first strong character of text[start..end) reads right to left.</summary>
    public static bool IsRightToLeft(string text, int start, int end)
    {
        for (int i = start; i < end; i++)
        {
            var kind = Classify(text[i]);
            if (kind == Kind.Left) return false;
            if (kind == Kind.Right) return true;
        }
        return false;
    }

    /// <summary>Writes the embedding level of each character of the paragraph text[start..end) into levels.</summary>
    public static void ResolveLevels(string text, int start, int end, Span<byte> levels)
    {
        bool rtl = IsRightToLeft(text, start, end);
        var paragraph = rtl ? Kind.Right : Kind.Left;
        Span<Kind> kinds = end - start <= 512 ? stackalloc Kind[end - start] : new Kind[end - start];
        var lastStrong = paragraph;
        for (int i = start; i < end; i++)
        {
            var kind = Classify(text[i]);
            if (kind is Kind.Left or Kind.Right) lastStrong = kind;
            // Numbers after Latin letters are simply part of the Latin text.
            else if (kind == Kind.Number && lastStrong == Kind.Left) kind = Kind.Left;
            kinds[i - start] = kind;
        }
        // Without this a time or an amount inside right-to-left text would come out with its parts swapped round.
        for (int i = 1; i < kinds.Length - 1; i++)
            if (kinds[i] == Kind.Neutral && IsNumberSeparator(text[start + i]) && kinds[i - 1] == Kind.Number && kinds[i + 1] == Kind.Number)
                kinds[i] = Kind.Number;
        for (int i = 0; i < kinds.Length; i++)
        {
            if (kinds[i] != Kind.Neutral) continue;
            int j = i;
            while (j < kinds.Length && kinds[j] == Kind.Neutral) j++;
            var before = i == 0 ? paragraph : AsStrong(kinds[i - 1]);
            var after = j == kinds.Length ? paragraph : AsStrong(kinds[j]);
            var resolved = before == after ? before : paragraph;
            kinds[i..j].Fill(resolved);
            i = j - 1;
        }
        for (int i = 0; i < kinds.Length; i++)
            levels[i] = kinds[i] switch
            {
                Kind.Left => (byte)(rtl ? 2 : 0),
                Kind.Right => 1,
                _ => 2, // a number inside right-to-left text
            };
    }

    /// <summary>
    /// Reorders items (in logical order, each with one level) into visual order: from the highest level down to
    /// the lowest odd one, every maximal sequence at that level or above is reversed.
    /// </summary>
    public static void Reorder<T>(Span<T> items, Func<T, byte> levelOf)
    {
        if (items.Length < 2) return;
        byte highest = 0, lowestOdd = byte.MaxValue;
        foreach (var item in items)
        {
            byte level = levelOf(item);
            highest = Math.Max(highest, level);
            if ((level & 1) == 1) lowestOdd = Math.Min(lowestOdd, level);
        }
        for (int level = highest; level >= lowestOdd && level > 0; level--)
        {
            for (int i = 0; i < items.Length; i++)
            {
                if (levelOf(items[i]) < level) continue;
                int j = i;
                while (j < items.Length && levelOf(items[j]) >= level) j++;
                items[i..j].Reverse();
                i = j;
            }
        }
    }

    static bool IsNumberSeparator(char c) => c is ',' or '.' or ':' or '/' or '\u066B' or '\u066C';

    static Kind AsStrong(Kind kind) => kind == Kind.Number ? Kind.Right : kind;

    static Kind Classify(char c)
    {
        if (c is >= '0' and <= '9') return Kind.Number;
        if (c is >= '\u0660' and <= '\u0669' or >= '\u06F0' and <= '\u06F9') return Kind.Number;
        if (c is >= '\u0590' and <= '\u08FF' or >= '\uFB1D' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFF') return Kind.Right;
        if (char.IsLetter(c) || char.IsSurrogate(c)) return Kind.Left;
        return Kind.Neutral;
    }
}
