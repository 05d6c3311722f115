using System.Collections;
using Engine;

namespace Runeline;

/// <summary>A name-and-description panel, as the game preparation and change-ball screens show their choices.</summary>
public sealed class SimpleDescPlane : Component, ILanguageUpdater
{
    public Text? nameText;
    public Text? descText;

    /// <summary>The layout group refreshed after a change of text.</summary>
    public LayoutGroup? fitter;

    protected override void OnStart() => LanguageManager.Instance?.RegisterLanguageUpdater(this);

    public void SetNameDesc(string name, string desc)
    {
        nameText?.SetText(name);
        descText?.SetText(Paragraphs(desc));
        if (fitter != null && fitter.SceneObject.ActiveInHierarchy)
            StartRoutine(RefreshFitter());
    }

    // Descriptions end each paragraph with two vertical tabs; here a paragraph is a line of its own.
    static string Paragraphs(string desc) =>
        desc.IndexOf('\u000B') < 0 ? desc : desc.Replace("\u000B\u000B", "\n").Replace("\u000B", "").TrimEnd('\n');

    // One frame later, once the texts have their new sizes.
    IEnumerator RefreshFitter()
    {
        yield return Wait.NextFrame;
        if (fitter == null)
            yield break;
        fitter.Enabled = false;
        fitter.Enabled = true;
    }

    public void OnUpdateLanguage()
    {
        if (nameText != null)
            nameText.Font = Fonts.Get(FontKind.Title);
        if (descText != null)
            descText.Font = Fonts.Get(FontKind.Content);
    }
}
