using Engine;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Tints the field's border while a magic works.</summary>
public sealed class BorderOverrideColorMagicTriggerEffect : MagicTriggerEffect
{
    public Color borderColor;

    public override void Trigger(TriggerProperty triggerProperty) => GameManager.Instance?.sceneStageManager?.SetBorderOverrideColor(borderColor);
}

/// <summary>Fades the field border's tint in or out.</summary>
public sealed class BorderOverrideValueMagicTriggerEffect : MagicTriggerEffect
{
    /// <summary>Strength of the tint, 0 to 1.</summary>
    public float overrideValue;

    /// <summary>Seconds.</summary>
    public float fadeDuration;

    public override void Trigger(TriggerProperty triggerProperty) =>
        GameManager.Instance?.sceneStageManager?.FadeToOverrideValue(overrideValue, fadeDuration);
}

/// <summary>Shows or hides the line below which balls leave the field.</summary>
public sealed class FadeExitLineMagicTriggerEffect : MagicTriggerEffect
{
    public bool exitLineShow;

    public override void Trigger(TriggerProperty triggerProperty)
    {
        var stage = GameManager.Instance?.sceneStageManager;
        if (stage == null)
            return;
        if (exitLineShow)
            stage.FadeInExitLine();
        else
            stage.FadeOutExitLine();
    }
}
