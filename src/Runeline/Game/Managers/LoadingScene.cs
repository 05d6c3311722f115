using System.Collections;
using Engine;
using Runeline.Tools;

namespace Runeline;

/// <summary>The boot scene's loader: on its first frame it loads the main scene in the background and shows how far the load has come.</summary>
public sealed class LoadingScene : Component
{
    /// <summary>Shows the load's progress as a percentage; optional.</summary>
    public Text? loadingText;

    /// <summary>The build index of the scene to load.</summary>
    const int MainSceneIndex = 1;

    protected override void OnStart() => StartLoading();

    /// <summary>Starts the loading sequence; a second call starts a second load of the same scene.</summary>
    public void StartLoading() => StartRoutine(Load());

    IEnumerator Load()
    {
        // The boot scene shows for one whole frame before the load begins.
        yield return Wait.NextFrame;
        var load = Scenes.LoadAsync(MainSceneIndex);
        while (!load.isDone)
        {
            ShowProgress(load.progress);
            yield return Wait.NextFrame;
        }
        ShowProgress(1);
    }

    void ShowProgress(float progress)
    {
        if (loadingText.Exists())
            loadingText.SetText(MathTools.ToPercentString(progress));
    }
}
