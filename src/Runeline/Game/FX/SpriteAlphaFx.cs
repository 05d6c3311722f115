using System.Collections;
using Engine;
using Runeline.Tools;

namespace Runeline;

/// <summary>Fades a sprite in or out along one of a few prepared curves, such as a core's outline as the core falls.</summary>
public class SpriteAlphaFx : Component
{
    public SpriteRenderer? targetRenderer;
    public List<SpriteAlphaFxData> datas = new();

    /// <summary>The sprite's object is switched off when a fade ends.</summary>
    public bool disableOnFinished;

    [NonSerialized]
    public SpriteAlphaFxData currentData;

    public float CurrentDuration => currentData.duration;

    protected override void OnEnable() => PlayFx(0);

    /// <summary>Plays entry <paramref name="index"/>; a manual entry waits for <see cref="ApplyT"/>.</summary>
    public void PlayFx(int index)
    {
        if (index < 0 || index >= datas.Count)
            return;
        currentData = datas[index];
        if (!currentData.manual)
            StartRoutine(Fade(currentData));
    }

    /// <summary>Shows the current entry at progress <paramref name="t"/>, from 0 to 1.</summary>
    public void ApplyT(float t) => SetAlpha(currentData.curve?.Evaluate(t) ?? 1f);

    IEnumerator Fade(SpriteAlphaFxData data)
    {
        var passed = 0f;
        while (passed < data.duration)
        {
            passed += Time.deltaTime;
            SetAlpha(data.curve?.Evaluate(passed / data.duration) ?? 1f);
            yield return Wait.NextFrame;
        }
        SetAlpha(data.curve?.Evaluate(1f) ?? 1f);
        if (disableOnFinished)
            targetRenderer?.SceneObject.SetActive(false);
    }

    void SetAlpha(float alpha)
    {
        targetRenderer?.SetAlpha(alpha);
    }
}
