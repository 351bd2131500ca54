using System.Globalization;

namespace Pour.Engine.Text;

/// <summary>
/// A small bidirectional algorithm, enough for game texts: a paragraph whose first strong letter is
/// Arabic or Hebrew runs right to left; Latin letters and digits inside it stay left to right; spaces
/// and punctuation take the direction of the letters on both sides, else the paragraph's. Levels are
/// 0 (left to right), 1 (right to left) and 2 (left to right inside right to left).
/// </summary>
internal static class Bidi
{
    private enum Kind : byte { Neutral, Left, Right, Number }

    public static bool IsRightToLeft(int codepoint) =>
        codepoint is >= 0x0590 and <= 0x08FF && !IsArabicDigit(codepoint)
        || codepoint is >= 0xFB1D and <= 0xFDFF
        || codepoint is >= 0xFE70 and <= 0xFEFF && codepoint != 0xFEFF;

    private static bool IsArabicDigit(int c) => c is >= 0x0660 and <= 0x0669 or >= 0x06F0 and <= 0x06F9;

    public static bool ParagraphIsRightToLeft(string text, int start, int end)
    {
        for (int i = start; i < end; i++)
        {
            var kind = KindOf(text, i);
            if (kind == Kind.Right) return true;
            if (kind == Kind.Left) return false;
        }
        return false;
    }

    /// <summary>Fills levels[start..end) for one paragraph.</summary>
    public static void ResolveLevels(string text, int start, int end, bool rtl, byte[] levels)
    {
        const byte unresolved = 255;
        byte leftLevel = rtl ? (byte)2 : (byte)0;
        // Which side each resolved character pulls its neutral neighbours to: numbers count as
        // right-to-left unless they follow a left-to-right letter.
        var pullsRight = new bool[end - start];
        bool previousRight = rtl;
        for (int i = start; i < end; i++)
        {
            var kind = KindOf(text, i);
            if (kind == Kind.Neutral && i > start && IsMark(text, i))
            {
                levels[i] = levels[i - 1];
                pullsRight[i - start] = pullsRight[i - 1 - start];
                continue;
            }
            switch (kind)
            {
                case Kind.Left: levels[i] = leftLevel; previousRight = false; break;
                case Kind.Right: levels[i] = 1; previousRight = true; break;
                // Digits keep their own order; after Arabic letters they belong to the Arabic phrase.
                case Kind.Number: levels[i] = previousRight ? (byte)2 : leftLevel; break;
                default: levels[i] = unresolved; break;
            }
            pullsRight[i - start] = kind == Kind.Right || (kind == Kind.Number && previousRight);
        }
        for (int i = start; i < end; i++)
        {
            if (levels[i] != unresolved) continue;
            int stretchEnd = i;
            while (stretchEnd < end && levels[stretchEnd] == unresolved) stretchEnd++;
            bool before = i > start ? pullsRight[i - 1 - start] : rtl;
            bool after = stretchEnd < end ? pullsRight[stretchEnd - start] : rtl;
            byte level = before == after ? (before ? (byte)1 : leftLevel) : (rtl ? (byte)1 : (byte)0);
            for (int j = i; j < stretchEnd; j++) levels[j] = level;
            i = stretchEnd - 1;
        }
    }

    /// <summary>
    /// Visual order of a line's runs: from the highest level down to the lowest odd one, every
    /// stretch of runs at or above that level is reversed.
    /// </summary>
    public static void Reorder(List<byte> runLevels, List<int> order)
    {
        order.Clear();
        byte highest = 0, lowestOdd = 255;
        for (int i = 0; i < runLevels.Count; i++)
        {
            order.Add(i);
            byte level = runLevels[i];
            if (level > highest) highest = level;
            if ((level & 1) == 1 && level < lowestOdd) lowestOdd = level;
        }
        if (lowestOdd == 255) lowestOdd = highest % 2 == 1 ? highest : (byte)(highest + 1);
        for (int level = highest; level >= lowestOdd; level--)
        {
            for (int i = 0; i < order.Count; i++)
            {
                if (runLevels[order[i]] < level) continue;
                int stretchEnd = i;
                while (stretchEnd < order.Count && runLevels[order[stretchEnd]] >= level) stretchEnd++;
                order.Reverse(i, stretchEnd - i);
                i = stretchEnd;
            }
        }
    }

    private static Kind KindOf(string text, int i)
    {
        int cp = CodepointAt(text, i);
        if (cp < 0) return Kind.Neutral;
        if (IsRightToLeft(cp)) return Kind.Right;
        if (cp is >= '0' and <= '9' || IsArabicDigit(cp)) return Kind.Number;
        var category = CharUnicodeInfo.GetUnicodeCategory(cp);
        return category is UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter
            or UnicodeCategory.TitlecaseLetter or UnicodeCategory.ModifierLetter or UnicodeCategory.OtherLetter
            or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.LetterNumber
            ? Kind.Left : Kind.Neutral;
    }

    private static bool IsMark(string text, int i)
    {
        if (char.IsLowSurrogate(text[i])) return true;
        var category = CharUnicodeInfo.GetUnicodeCategory(text[i]);
        return category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark;
    }

    /// <summary>The codepoint starting at i; -1 for the low half of a surrogate pair.</summary>
    public static int CodepointAt(string text, int i)
    {
        char c = text[i];
        if (char.IsLowSurrogate(c) && i > 0 && char.IsHighSurrogate(text[i - 1])) return -1;
        if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            return char.ConvertToUtf32(c, text[i + 1]);
        return c;
    }
}
