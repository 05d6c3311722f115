using Engine;

namespace Runeline;

/// <summary>
/// Offers one slot whose cloud copy differs from this device's: both summaries side by side, each with a
/// button that asks before that copy is kept.
/// </summary>
public sealed class CloudSaveSelector : Component, ILanguageUpdater
{
    public const string ANIM_SHOW_KEY = "_IsShow";
    public const string SLOT_TITLE_KEY = "ui_setting_savecloud_saveslottitle";

    public Text? saveSlotText;
    public SaveJsonDisplayer? localDataDisplayer;
    public SaveJsonDisplayer? cloudDataDisplayer;
    public Animator? anim;

    [NonSerialized]
    Action? onCloseAction;

    [NonSerialized]
    CloudSaveSelectData currentData;

    [NonSerialized]
    bool registered;

    public CloudSaveSelectData CurrentData => currentData;

    public void SetOnCloseAction(Action action) => onCloseAction = action;

    public void ShowSelect(CloudSaveSelectData data)
    {
        currentData = data;
        SceneObject.SetActive(true);
        LanguageManager.RegisterOnce(this, ref registered);
        OnUpdateLanguage();
        localDataDisplayer?.SetJson(data.localJson);
        cloudDataDisplayer?.SetJson(data.cloudJson);
        anim?.SetBool(ANIM_SHOW_KEY, true);
    }

    /// <summary>Keeps this device's copy: it goes up to the cloud.</summary>
    public void OverrideToLocal()
    {
        CloudSystem.Instance.UploadSave(currentData.index);
        CloseWindow();
    }

    /// <summary>Takes the cloud's copy; one that is not a valid slot leaves this device's and says so.</summary>
    public void OverrideToCloud()
    {
        if (!SaveSystem.Instance.OverrideSave(currentData.cloudJson, currentData.index))
            GameManager.Instance?.FloatingUiManager?.ShowWarningWindow(
                LanguageManager.Instance?.GetString(CloudSystem.ERROR_TITLE_KEY, false, false) ?? CloudSystem.ERROR_TITLE_KEY,
                LanguageManager.Instance?.GetString(CloudSystem.BAD_SLOT_KEY, false, false) ?? CloudSystem.BAD_SLOT_KEY
            );
        CloseWindow();
    }

    public void CloseWindow()
    {
        if (anim != null && anim.HasParameter(ANIM_SHOW_KEY))
            anim.SetBool(ANIM_SHOW_KEY, false);
        else
            OnCloseAnimEnd();
    }

    /// <summary>Called by the end of the close animation.</summary>
    public void OnCloseAnimEnd()
    {
        SceneObject.SetActive(false);
        onCloseAction?.Invoke();
    }

    public void OnUpdateLanguage()
    {
        if (saveSlotText == null)
            return;
        saveSlotText.fontKind = LanguageManager.Instance?.TitleKindWithFigures() ?? FontKind.Title;
        var format = LanguageManager.Instance?.GetString(SLOT_TITLE_KEY, false, false) ?? SLOT_TITLE_KEY;
        saveSlotText.SetText(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, currentData.index + 1));
    }
}
