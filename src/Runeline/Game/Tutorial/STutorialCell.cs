using Engine;

namespace Runeline;

/// <summary>One page of a tutorial window: a title, a text and the looping clip that shows it being done.</summary>
public struct STutorialCell
{
    /// <summary>Text key of the page title.</summary>
    public string titleKey;

    /// <summary>Text key of the page text.</summary>
    public string contentKey;

    /// <summary>
    /// The clip's path in the content folder without its extension and language, such as "videos/tutorial/launch",
    /// whose clips are "videos/tutorial/en/launch.webm", "videos/tutorial/zh-Hans/launch.webm" and so on.
    /// </summary>
    public string videoKey;

    /// <summary>The language whose clip a page plays where it has none in the player's language.</summary>
    public const string FallbackLanguage = "en";

    public readonly string GetTitleKey() => titleKey ?? "";

    public readonly string GetContentKey() => contentKey ?? "";

    /// <summary>The clip's file in the read-only data folder for a language, named as its text table is ("zh-Hans").</summary>
    public readonly string GetVideoPath(string language)
    {
        var key = videoKey ?? "";
        var slash = key.LastIndexOf('/');
        var folder = slash < 0 ? "" : key[..(slash + 1)];
        return string.Format("{0}/{1}{2}/{3}.webm", Application.ContentPath, folder, language, key[(slash + 1)..]);
    }
}
