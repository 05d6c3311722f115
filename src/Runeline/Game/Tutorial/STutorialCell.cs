using Engine;

namespace Runeline;

/// <summary>One page of a tutorial window: a title, a text and the looping clip that shows it being done.</summary>
public struct STutorialCell
{
    /// <summary>Text key of the page title.</summary>
    public string titleKey;

    /// <summary>Text key of the page text.</summary>
    public string contentKey;

    /// <summary>The clip's path in the content folder without its extension, such as "videos/tutorial/launch".</summary>
    public string videoKey;

    public readonly string GetTitleKey() => titleKey ?? "";

    public readonly string GetContentKey() => contentKey ?? "";

    /// <summary>The clip's file in the read-only data folder.</summary>
    public readonly string GetVideoPath() => string.Format("{0}/{1}.webm", Application.ContentPath, videoKey ?? "");
}
