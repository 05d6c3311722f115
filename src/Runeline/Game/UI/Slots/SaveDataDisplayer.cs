using Engine;

namespace Runeline;

/// <summary>One save slot in the slot screen: its summary from the slot's file, and the buttons that make it current or delete it.</summary>
public sealed class SaveDataDisplayer : SaveSlotSummary
{
    /// <summary>The slot shown, 0 to 2.</summary>
    public int saveIndex;

    /// <summary>On for the current slot.</summary>
    public SwitchColorUi? activeSwitch;

    /// <summary>Asked before the slot is deleted; its confirming answer calls <see cref="DeleteData"/>.</summary>
    public QuestionWindowData? deleteQuestion;

    [NonSerialized]
    SaveSlotGroup? ownerGroup;

    [NonSerialized]
    bool showsEmpty;

    public void SetOwnerGroup(SaveSlotGroup group) => ownerGroup = group;

    public void UpdateData()
    {
        showsEmpty = !ShowJson(SaveSystem.GetSaveJson(saveIndex));
        UpdateActive();
    }

    public void UpdateActive() => activeSwitch?.SetSwitchOn(saveIndex == SaveSystem.Instance.CurrentSaveIndex);

    public void OnActiveButton()
    {
        var save = SaveSystem.Instance;
        if (saveIndex == save.CurrentSaveIndex)
            return;
        save.SetCurrentSaveIndex(saveIndex);
        // An empty slot that became current now holds a new record.
        if (showsEmpty)
            UpdateData();
        ownerGroup?.UpdateGroupActive();
    }

    public void OnDeleteButton() => deleteQuestion?.ShowWindow();

    public void DeleteData()
    {
        SaveSystem.Instance.DeleteSave(saveIndex);
        UpdateData();
    }
}
