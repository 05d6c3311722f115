namespace Engine;

/// <summary>
/// The faces the game ships, by role: a serif for titles, a rounded sans for content, a script for
/// handwriting, each falling back to the brush-style Chinese face. Loaded on first use and kept.
/// </summary>
public static class Fonts
{
    static Font? chinese,
        title,
        content,
        handwriting;

    /// <summary>The Chinese face, also the fallback of the other three.</summary>
    public static Font Chinese => chinese ??= new Font { file = "fonts/LXGWWenKai-Regular.ttf", address = "fonts/wenkai" };

    public static Font Title =>
        title ??= new Font
        {
            file = "fonts/EBGaramond12-Regular.otf",
            fallback = Chinese,
            address = "fonts/garamond",
        };

    public static Font Content =>
        content ??= new Font
        {
            file = "fonts/Quicksand-Regular.ttf",
            fallback = Chinese,
            address = "fonts/quicksand",
        };

    public static Font Handwriting =>
        handwriting ??= new Font
        {
            file = "fonts/DancingScript-Regular.otf",
            fallback = Chinese,
            address = "fonts/dancing-script",
        };

    public static Font Get(FontKind kind) =>
        kind switch
        {
            FontKind.Title => Title,
            FontKind.Handwriting => Handwriting,
            _ => Content,
        };
}
