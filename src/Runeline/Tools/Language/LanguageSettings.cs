using Engine;

namespace Runeline;

/// <summary>A text key whose resolved text is always shown in one colour.</summary>
public sealed class TextColor
{
    public string text = "";
    public Color color = Color.white;
}

/// <summary>A help key that shows another key's help title and text.</summary>
public sealed class KeyPair
{
    public string fromKey = "";
    public string toKey = "";
}

/// <summary>Small helpers for writing text keys.</summary>
public static class LanguageFunction
{
    /// <summary>The reference form of a key, to be expanded inside another text.</summary>
    public static string ToLanguageSpecialString(string text) => "${" + text + "}";
}

/// <summary>A text could not be expanded: a reference names a missing key, is unclosed, or refers back to itself.</summary>
public sealed class LanguageKeyException(string message) : KeyNotFoundException(message);
