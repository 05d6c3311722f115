namespace Runeline;

/// <summary>A slot's summary built from a given text, as the cloud choice shows the device's and the cloud's copy side by side.</summary>
public sealed class SaveJsonDisplayer : SaveSlotSummary
{
    /// <summary>Asked before this copy of the slot is chosen.</summary>
    public QuestionWindowData? selectQuestion;

    public void SetJson(string json) => ShowJson(json ?? "");

    public void OnSelectButton() => selectQuestion?.ShowWindow();
}
