namespace Runeline;

/// <summary>The three kinds of rich-text font each language supplies.</summary>
public enum FontType
{
    Title = 0,
    Content = 1,
    Handwriting = 2,
}
