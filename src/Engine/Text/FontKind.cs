namespace Engine;

/// <summary>The three roles a text's face can play; each language picks a face for each.</summary>
public enum FontKind
{
    Title = 0,
    Content = 1,
    Handwriting = 2,
}
