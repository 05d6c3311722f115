using System.Collections;

namespace Runeline;

/// <summary>
/// The move between a journal page's list and its detail: the shown group fades out, then the other one
/// fades in, each step waiting for the fade before it.
/// </summary>
static class InnerGroupChange
{
    public static IEnumerator Run(UiGroupSetting from, UiGroupSetting to, Action done)
    {
        from.SetActive(false);
        while (from.progress < 1)
            yield return null;
        to.StartShow();
        while (to.progress < 1)
            yield return null;
        done();
    }
}
