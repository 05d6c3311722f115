namespace Engine;

/// <summary>
/// Where a line may wrap: after spaces in Latin text, after the hyphen of a joined word, and between any
/// two characters of Chinese or Japanese, except that closing punctuation never starts a line and opening
/// punctuation never ends one.
/// </summary>
public static class LineBreaking
{
    public static bool IsSpace(int c) => c == ' ' || c == '\t' || c == 0x3000;

    /// <summary>Characters of the scripts that break between any two characters.</summary>
    public static bool IsCjk(int c) =>
        (c >= 0x2E80 && c <= 0x9FFF)
        || (c >= 0xAC00 && c <= 0xD7AF)
        || (c >= 0xF900 && c <= 0xFAFF)
        || (c >= 0xFE30 && c <= 0xFE4F)
        || (c >= 0xFF00 && c <= 0xFFEF)
        || (c >= 0x20000 && c <= 0x2FFFF);

    const string NoStart = "!%),.:;?]}¢°·’”…‥、。〉》」』】〕〗〙〛〞〟ー・ゝゞヽヾ！％），．：；？］｝～—‐–";
    const string NoEnd = "$(£¥[{‘“〈《「『【〔〖〘〚〝（［｛＄￡￥";

    /// <summary>True when the character may not begin a line (closing punctuation).</summary>
    public static bool IsNoStart(int c) => c < 0x10000 && NoStart.Contains((char)c);

    /// <summary>True when the character may not end a line (opening punctuation).</summary>
    public static bool IsNoEnd(int c) => c < 0x10000 && NoEnd.Contains((char)c);

    /// <summary>True when a line may end between <paramref name="before"/> and <paramref name="after"/>.</summary>
    public static bool CanBreakBetween(int before, int after)
    {
        if (IsSpace(after))
            return false;
        if (IsSpace(before))
            return true;
        if (IsCjk(before) || IsCjk(after))
            return !IsNoStart(after) && !IsNoEnd(before);
        // "Moon-" and "Tempered" read as the one word they are; a minus before a number stays with it.
        return before == '-' && after < 0x10000 && char.IsLetter((char)after);
    }
}
