using Engine;
using Runeline.Tools.Objects;

namespace Runeline;

/// <summary>The rune-kind selector over a typed rune list: the kind's name between two arrows.</summary>
public sealed class ArtifactTypeSelector : Component
{
    public TransformUiSwitcher? backgroundSwitcher;

    public Fader? textFader;

    /// <summary>Fades the two arrows.</summary>
    public Fader? sideButtonFader;

    /// <summary>The kind's name.</summary>
    public FieldText? text;

    [NonSerialized]
    ArtifactType currentType;

    [NonSerialized]
    Action<ArtifactType>? onTypeChange;

    [NonSerialized]
    Action? onTextFaded;

    /// <summary>Setting it fades the name over and tells the list at once, without waiting for the fade.</summary>
    public ArtifactType CurrentType
    {
        get => currentType;
        set
        {
            currentType = value;
            if (textFader != null)
                textFader.FadeTo(0, onTextFaded ??= OnTextFaded);
            else
                OnTextFaded();
            onTypeChange?.Invoke(value);
        }
    }

    void OnTextFaded()
    {
        text?.SetText(LanguageManager.Instance?.GetString(ArtifactTypeFunction.GetLanguageKey(currentType), true, false) ?? "");
        textFader?.FadeTo(1);
    }

    public void NextType() => CurrentType = ArtifactTypeFunction.NextType(currentType);

    public void PreType() => CurrentType = ArtifactTypeFunction.PreType(currentType);

    public void SetOnTypeChange(Action<ArtifactType> callback) => onTypeChange = callback;

    public void Show()
    {
        if (backgroundSwitcher != null)
            backgroundSwitcher.OpenUi(() => sideButtonFader?.FadeTo(1));
        else
            sideButtonFader?.FadeTo(1);
    }

    public void Hide()
    {
        textFader?.FadeTo(0);
        if (sideButtonFader != null)
            sideButtonFader.FadeTo(0, () => backgroundSwitcher?.CloseUi());
        else
            backgroundSwitcher?.CloseUi();
    }
}
