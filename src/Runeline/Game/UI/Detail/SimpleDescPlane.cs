using System.Collections;
using Engine;

namespace Runeline;

/// <summary>A name over a description, for the screens that describe a choice (game preparation, change of ball).</summary>
public sealed class SimpleDescPlane : Component, ILanguageUpdater
{
    public Text? nameText;
    public Text? descText;

    /// <summary>The layout that sizes the panel to its texts.</summary>
    public LayoutGroup? fitter;

    /// <summary>The words' scrolling content, when they scroll: a new description starts at its top.</summary>
    public RectTransform? scrollContent;

    [NonSerialized]
    Routine? refresh;

    protected override void OnCreate()
    {
        LanguageManager.Instance?.RegisterLanguageUpdater(this);
        OnUpdateLanguage();
    }

    public void OnUpdateLanguage()
    {
        if (nameText.Exists())
            nameText!.fontKind = FontKind.Title;
        if (descText.Exists())
            descText!.fontKind = FontKind.Content;
    }

    public void SetNameDesc(string name, string desc)
    {
        nameText?.SetText(name);
        descText?.SetText(Paragraphs(desc));
        if (scrollContent != null)
            scrollContent.AnchoredPosition = System.Numerics.Vector2.Zero;
        if (fitter == null || !fitter.SceneObject.ActiveInHierarchy)
            return;
        if (refresh != null)
            StopRoutine(refresh);
        refresh = StartRoutine(Refit());
    }

    // Descriptions end each paragraph with two vertical tabs; here a paragraph is a line of its own.
    internal static string Paragraphs(string desc) =>
        desc.IndexOf('\u000B') < 0 ? desc : desc.Replace("\u000B\u000B", "\n").Replace("\u000B", "").TrimEnd('\n');

    // The texts have their new sizes one frame later; turning the layout off and on makes it measure again.
    IEnumerator Refit()
    {
        yield return null;
        refresh = null;
        if (fitter == null)
            yield break;
        fitter.Enabled = false;
        fitter.Enabled = true;
    }
}
