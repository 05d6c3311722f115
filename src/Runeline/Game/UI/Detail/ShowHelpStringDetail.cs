using Engine;

namespace Runeline;

/// <summary>
/// Makes the help links of a text clickable: a click on a term opens the detail window on that term and
/// on every further term its explanation links to, each once.
/// </summary>
public sealed class ShowHelpStringDetail : Component, IPointerClickHandler
{
    /// <summary>Font sizes in interface units.</summary>
    public float titleSize = 56f;

    public float descSize = 40f;

    /// <summary>Links work only in a pause, while launching and on the upgrade board.</summary>
    public bool timingCheck;

    [NonSerialized]
    Text? linkText;

    protected override void OnCreate() => linkText = GetComponent<Text>();

    public void OnPointerClick(PointerEventData e)
    {
        if (timingCheck && !LinkTiming())
            return;
        var id = linkText?.FindLink(e.position);
        if (string.IsNullOrEmpty(id))
            return;
        ShowHelp(id);
    }

    static bool LinkTiming()
    {
        var state = GameStateMechineSystem.Instance.CurrentGameState;
        return state is PauseWithoutResumeTimeGameFlowState
            || state is PauseWithResumeTimeGameFlowState
            || state is LaunchingBallGameFlowState
            || state is UpgradeGameFlowState;
    }

    /// <summary>Explains the term of <paramref name="linkId"/> and, after it, each term its explanations link to.</summary>
    public void ShowHelp(string linkId)
    {
        var language = LanguageManager.Instance;
        if (language == null)
            return;
        var keys = new List<string> { language.GetReplaceHelpKey(linkId) };
        var records = new List<DetailTextData>();
        // The list grows while it is walked: each explanation adds the terms it links to that are not there yet.
        for (var i = 0; i < keys.Count; i++)
        {
            var key = keys[i];
            records.Add(new DetailTextData(language.GetHelpTitle(key), language.GetHelpDesc(key, keys), titleSize, new SContentStyle(descSize)));
        }
        if (records.Count > 0)
            EventCenter.PostEvent(new EventShowDtailText(records));
    }
}
